namespace Corvanta.Cars;

/// <summary>The computer car's FL wheel sensor.</summary>
public sealed class FLEnemy : EnemyWheelSensor
{
    protected override void SetInside(bool inside) => Enemy.FLbool = inside;
}
