namespace Corvanta.Cars;

/// <summary>The rear-left wheel's sensor.</summary>
public sealed class RL : WheelSensor
{
    protected override void SetInside(bool inside) => Player.RLbool = inside;
}
