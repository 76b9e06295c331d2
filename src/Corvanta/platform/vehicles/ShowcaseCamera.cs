namespace Corvanta.Platform.Vehicles;

/// <summary>Circles a car and looks at it; it sits on the chase camera's object and takes over when enabled.</summary>
public sealed class ShowcaseCamera : Behaviour
{
    /// <summary>The car shown; the player's car when none is set.</summary>
    public Transform? Target { get; set; }

    /// <summary>How far from the car the camera stands, metres.</summary>
    public float Distance { get; set; } = 7;

    /// <summary>How high above the car the camera stands, metres.</summary>
    public float Height { get; set; } = 2.5f;

    /// <summary>Degrees per second.</summary>
    public float Speed { get; set; } = 25;

    /// <summary>The angle round the car, degrees.</summary>
    public float Angle { get; private set; }

    /// <summary>The entry of the template-car list this showcase has selected.</summary>
    public int SelectedIndex { get; set; }

    /// <summary>The showcase of the loaded scenes, hidden ones included.</summary>
    public static ShowcaseCamera? Current => GameObject.FindComponent<ShowcaseCamera>(includeInactive: true);

    protected override void OnEnable()
    {
        if (Followed() is { } target)
        {
            var offset = Transform.Position - target.Position;
            Angle = MathF.Atan2(offset.X, offset.Z) * MathUtil.RadToDeg;
        }
    }

    protected override void LateUpdate()
    {
        if (Followed() is not { } target) return;
        Angle = MathUtil.Repeat(Angle + Finite.Or(Speed, 0) * Time.DeltaTime, 360);
        var focus = target.Position + Vector3.UnitY * 0.8f;
        var around = BicycleModel.Heading(Angle) * Finite.NonNegative(Distance);
        var position = target.Position + around + Vector3.UnitY * Finite.Or(Height, 0);
        Transform.SetPose(position, Rotations.Look(focus - position));
    }

    private Transform? Followed() => Target.IsAlive() ? Target : CarController.PlayerCar.OrNull()?.Transform;
}
