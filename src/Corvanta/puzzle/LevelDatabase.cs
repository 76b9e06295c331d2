namespace Corvanta.Puzzle;

/// <summary>The levels in play order and the piece kinds; a level's index is its identity.</summary>
public sealed class LevelDatabase
{
    public Level[] levels = [];
    public Obstacle[] obstacles = [];
    public MovableObject[] movableObjects = [];
    public string? placeholderTexture, greenTexture, redTexture, itemBackgroundTexture;

    public int LevelsCount => levels.Length;

    public int ObstaclesCount => obstacles.Length;

    public int MovableObjectsCount => movableObjects.Length;

    /// <summary>The level, or null outside the list.</summary>
    public Level? GetLevel(int index) => At(levels, index);

    public Obstacle? GetObstacle(int index) => At(obstacles, index);

    public MovableObject? GetMovableObject(int index) => At(movableObjects, index);

    private static T? At<T>(T[] items, int index) where T : class => index >= 0 && index < items.Length ? items[index] : null;
}
