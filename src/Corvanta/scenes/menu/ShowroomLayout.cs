namespace Corvanta.Scenes.Menu;

/// <summary>Where the showroom's cars stand and where the garage camera looks at them from. Cars stand in a row along
/// -x, so the next car lies to the right of the screen, each turned so the camera sees it three-quarters on.</summary>
internal static class ShowroomLayout
{
    public const float Spacing = 12;

    /// <summary>Yaw of every showroom car, degrees.</summary>
    public const float CarYaw = 50;

    public static Vector3 CarPosition(int slot) => new(-slot * Spacing, 0, 0);

    /// <summary>The camera's showcase spot for a car.</summary>
    public static Vector3 ShowcaseSpot(int slot) => CarPosition(slot) + new Vector3(0, 1.6f, 6.2f);

    /// <summary>The point the camera looks at in the showcase.</summary>
    public static Vector3 LookPoint(int slot) => CarPosition(slot) + new Vector3(0, 0.15f, 0);

    /// <summary>Close-ups of one part: where the camera stands and what it looks at, in the car's own space (x right,
    /// y up, z forward; the car is about 4.2 long and 1.8 wide).</summary>
    public static readonly (string Part, Vector3 Position, Vector3 Direction)[] CloseUps =
    [
        ("Wheels", new(-2.6f, 0.7f, 2.4f), new(-0.85f, 0.35f, 1.3f)),
        ("Decals", new(-4.2f, 1.4f, 0.2f), new(0, 0.7f, 0)),
        ("RimColor", new(-2.4f, 0.6f, 2.0f), new(-0.85f, 0.35f, 1.3f)),
        ("Neon", new(-3.4f, 0.35f, 1.0f), new(0, 0.05f, 0)),
        ("Mirror", new(-1.9f, 1.35f, 1.9f), new(-0.95f, 1.0f, 0.6f)),
        ("BodyColor", new(-3.2f, 1.9f, 3.6f), new(0, 0.6f, 0)),
        ("Camber", new(-1.2f, 0.6f, -4.2f), new(0, 0.35f, -1.3f)),
        ("Suspension", new(-2.8f, 0.9f, -2.0f), new(-0.85f, 0.5f, -1.3f)),
        ("NoPlate", new(0.3f, 0.9f, -4.4f), new(0, 0.55f, -2.1f)),
    ];

    /// <summary>Where the garage camera rests while the main menu shows.</summary>
    public static Vector3 MenuViewOffset => new(-3.5f, 2.6f, 9.5f);
}
