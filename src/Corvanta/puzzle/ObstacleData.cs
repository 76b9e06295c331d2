namespace Corvanta.Puzzle;

/// <summary>An obstacle's placement: kind, front-left cell and yaw in degrees.</summary>
public sealed class ObstacleData
{
    public Obstacle element = new();
    public Int2 position;
    public int angle;
}
