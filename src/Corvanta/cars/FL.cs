namespace Corvanta.Cars;

/// <summary>The front-left wheel's sensor.</summary>
public sealed class FL : WheelSensor
{
    protected override void SetInside(bool inside) => Player.FLbool = inside;
}
