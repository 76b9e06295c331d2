namespace Corvanta.Cars;

/// <summary>The computer car's RR wheel sensor.</summary>
public sealed class RREnemy : EnemyWheelSensor
{
    protected override void SetInside(bool inside) => Enemy.RRbool = inside;
}
