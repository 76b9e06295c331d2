namespace Corvanta.Platform.Vehicles;

/// <summary>A wheel's suspension: spring force per metre, damper per m/s, and the rest point as a share of the travel
/// (0 fully extended, 1 fully compressed).</summary>
public record struct SuspensionSpring(float Spring, float Damper, float TargetPosition)
{
    /// <summary>A car's usual spring, damper and rest position.</summary>
    public static SuspensionSpring Default => new(35000, 4500, 0.5f);
}
