namespace Corvanta.Cars;

/// <summary>The rear-right wheel's sensor.</summary>
public sealed class RR : WheelSensor
{
    protected override void SetInside(bool inside) => Player.RRbool = inside;
}
