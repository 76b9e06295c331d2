namespace Corvanta.Puzzle;

/// <summary>The puzzle's tuning; only the tilt stages are read in play, a car's speed comes from its own object.</summary>
public sealed class GameConfigurations
{
    public float maxSpeed = 20;
    public float acceleration = 60;
    public CollisionData[] collisionData = [];

    public float MaxSpeed => maxSpeed;

    public float Acceleration => acceleration;

    public CollisionData[] CollisionData => collisionData;
}
