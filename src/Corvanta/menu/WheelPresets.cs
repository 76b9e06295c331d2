namespace Corvanta.Menu;

/// <summary>The ten camber presets (degrees) and ten suspension presets (metres of travel) of the garage; null leaves
/// that axle as it is.</summary>
public static class WheelPresets
{
    public static readonly (float? Front, float? Rear)[] Camber =
    [
        (0, 0), (null, 8), (-8, null), (null, -5), (5, 5), (-20, -20), (-20, 20), (-20, -10), (-2, -17), (-5, -3),
    ];

    public static readonly (float? Front, float? Rear)[] Suspension =
    [
        (0.2f, 0.2f), (0.3f, 0.3f), (null, 0.6f), (null, 0.15f), (0.5f, 0.5f), (0.7f, null), (0.55f, 0.55f),
        (0.75f, 0.75f), (0.35f, 0.35f), (0.95f, 0.95f),
    ];

    public static int Count => Camber.Length;
}
