namespace Corvanta.Cars;

/// <summary>The computer car's FR wheel sensor.</summary>
public sealed class FREnemy : EnemyWheelSensor
{
    protected override bool CountsOnEntry => true;

    protected override void SetInside(bool inside) => Enemy.FRbool = inside;
}
