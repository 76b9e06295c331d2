namespace Corvanta.Cars;

/// <summary>The computer car's RL wheel sensor.</summary>
public sealed class RLEnemy : EnemyWheelSensor
{
    protected override void SetInside(bool inside) => Enemy.RLbool = inside;
}
