namespace Corvanta.Platform.Vehicles;

/// <summary>One forward gear: its ratio, the speed at which the engine reaches its maximum RPM in it, and the speed
/// at which the automatic box changes up. Speeds in km/h.</summary>
public readonly record struct Gear(float Ratio, float MaxSpeed, float TargetSpeedForNextGear);
