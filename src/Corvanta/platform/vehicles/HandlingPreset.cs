namespace Corvanta.Platform.Vehicles;

/// <summary>A way for a car to handle: tyre grip, full lock slow and fast, and how quickly the wheels turn.</summary>
public sealed record HandlingPreset(string Name, float Grip, float MaxSteerAngle, float HighSpeedSteerAngle, float SteerSpeed)
{
    /// <summary>Balanced, sporty and loose, in that order.</summary>
    public static IReadOnlyList<HandlingPreset> Standard { get; } =
    [
        new("Balanced", 1.1f, 35, 10, 140),
        new("Sport", 1.3f, 32, 8, 200),
        new("Loose", 0.8f, 40, 14, 120),
    ];
}
