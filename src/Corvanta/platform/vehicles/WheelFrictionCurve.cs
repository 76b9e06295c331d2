namespace Corvanta.Platform.Vehicles;

/// <summary>A tyre's grip against slip. The car model uses the stiffness as a grip multiplier; the slip points are kept
/// for the wheel-spin effects that read them.</summary>
public record struct WheelFrictionCurve(float ExtremumSlip, float ExtremumValue, float AsymptoteSlip, float AsymptoteValue,
    float Stiffness)
{
    /// <summary>The usual curve along the rolling direction.</summary>
    public static WheelFrictionCurve Forward => new(0.4f, 1, 0.8f, 0.5f, 1);

    /// <summary>The usual curve across the rolling direction.</summary>
    public static WheelFrictionCurve Sideways => new(0.2f, 1, 0.5f, 0.75f, 1);
}
