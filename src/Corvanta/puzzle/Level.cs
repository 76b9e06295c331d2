namespace Corvanta.Puzzle;

/// <summary>One puzzle: the board size in cells and the placements in spawn order.</summary>
public sealed class Level
{
    public Int2 size;
    public ObstacleData[] obstacles = [];
    public MovableObjectData[] movableObjects = [];

    public Int2 Size => size;

    public MovableObjectData[] MovableObjects => movableObjects;

    public int ObstaclesCount => obstacles.Length;

    public ObstacleData GetObstacle(int index) => obstacles[index];
}
