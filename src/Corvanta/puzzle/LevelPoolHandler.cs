/*
 * Keeps a pool of ready-made pieces for each obstacle and car kind in the level database.
 * LevelController.Init builds the pools, LevelObjectsSpawner takes pieces by kind, and
 * LevelController returns them all between levels. The pools must be built before the first spawn.
 */
using Corvanta.Platform.Pools;

namespace Corvanta.Puzzle;

/// <summary>One pool per piece kind, filled from the selected skins.</summary>
public sealed class LevelPoolHandler : Behaviour
{
    private const int InitialSize = 5;

    /// <summary>
    /// Keyed by the database's own kind objects, which the loaded placements also refer to, so a
    /// placement's element finds its pool directly.
    /// </summary>
    public static Dictionary<Obstacle, ObjectPool> obstaclePools = [];
    public static Dictionary<MovableObject, ObjectPool> movablePools = [];

    private static LevelDatabase Database => GameController.instance!.LevelDatabase;

    public static void InitPools()
    {
        obstaclePools = [];
        movablePools = [];
        InitObstaclePools();
        InitMovablePools();
    }

    public static void InitObstaclePools()
    {
        for (var i = 0; i < Database.ObstaclesCount; i++)
        {
            var kind = Database.obstacles[i];
            obstaclePools[kind] = Pools.Add("Obstacle_" + i, PuzzleSkins.GetObstacleObject(kind), InitialSize);
        }
    }

    public static void InitMovablePools()
    {
        foreach (var kind in Database.movableObjects)
        {
            // Named by footprint, so a 2 by 4 car gives Movable_2x4. LevelDatabaseFile.Check
            // refuses two car kinds of one size, which would collide here; obstacles may share a
            // size because their names use the index.
            movablePools[kind] = Pools.Add(string.Format("Movable_{0}x{1}", kind.Size.x, kind.Size.y),
                PuzzleSkins.GetMovableObject(kind), InitialSize);
        }
    }

    /// <summary>
    /// Throws for a kind without a pool.
    /// </summary>
    public static ObjectPool GetObstaclePool(Obstacle kind) => obstaclePools[kind];

    public static ObjectPool GetMovablePool(MovableObject kind) => movablePools[kind];

    public static void ReturnObstaclesToPool()
    {
        foreach (var pool in obstaclePools.Values) pool.ReturnAll();
    }

    /// <summary>
    /// Leaves the spawner's car list alone; it still names the returned cars until the next spawn
    /// clears it.
    /// </summary>
    public static void ReturnMovablesToPool()
    {
        foreach (var pool in movablePools.Values) pool.ReturnAll();
    }

    public static void DeleteObstaclePools()
    {
        foreach (var pool in obstaclePools.Values) pool.Destroy();
        obstaclePools.Clear();
    }

    public static void DeleteMovablesPools()
    {
        foreach (var pool in movablePools.Values) pool.Destroy();
        movablePools.Clear();
    }

    [RunReset]
    private static void Reset() => (obstaclePools, movablePools) = ([], []);
}
