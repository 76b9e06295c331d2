/*
 * Takes one pooled coin for each coin of a win and starts it at a random height, turn and speed
 * above the roads. From there each coin moves and reports by itself.
 */
using Corvanta.Platform.Pools;

namespace Corvanta.Puzzle;

/// <summary>Drops a win's coins from the sky over the four roads in turn.</summary>
public sealed class CoinsRain : Behaviour
{
    public const string PoolName = "coins";

    public static CoinsRain? instance;

    private ObjectPool? _pool;

    /// <summary>The roads the coins fall over, in turn.</summary>
    public enum Road
    {
        Left = 0,
        Top = 1,
        Right = 2,
        Bottom = 3,
    }

    public void Rain(Level level, int count, EnvironmentController environment)
    {
        // Looks the pool up again if Awake found none.
        _pool ??= Pools.Get(PoolName);
        if (_pool is null) return;
        // Coins start between 10 units below and 10 above the camera's height, so they come down
        // spread out in time.
        var height = CameraController.Position.Y - 10;
        for (var i = 0; i < count; i++)
        {
            var coin = _pool.Take().Require<Coin>();
            // The index picks the road: 10 coins give 3 each to the left and top, 2 each to the
            // right and bottom.
            var position = GetRandomRoadPosition((Road)(i % 4), level);
            position.Y = height + 20 * Rng.Value;
            // The small addition keeps the quaternion's length above zero, which normalizing
            // needs.
            var rotation = Quaternion.Normalize(new Quaternion(Rng.Value, Rng.Value, Rng.Value, Rng.Value + 1e-3f));
            coin.Init(position, rotation, new Vector3(0, -1, 0) * (20 + 20 * Rng.Value));
        }
    }

    /// <summary>A point over a road, each coordinate uniform in that road's range.</summary>
    public static Vector3 GetRandomRoadPosition(Road road, Level level)
    {
        var (w, h) = (level.size.x, level.size.y);
        // Each band reaches from 3 units outside the board to 2 inside: on a board 6 wide, the
        // right road's x runs from 4 to 9.
        return road switch
        {
            Road.Left => new Vector3(Rng.Range(-3f, 2f), 0, Rng.Range(-3f, h + 3f)),
            Road.Top => new Vector3(Rng.Range(-3f, w + 3f), 0, Rng.Range(h - 2f, h + 3f)),
            Road.Right => new Vector3(Rng.Range(w - 2f, w + 3f), 0, Rng.Range(-3f, h + 3f)),
            _ => new Vector3(Rng.Range(-3f, w + 3f), 0, Rng.Range(-3f, 2f)),
        };
    }

    protected override void Awake()
    {
        instance = this;
        _pool = Pools.Get(PoolName);
    }

    [RunReset]
    private static void Reset() => instance = null;
}
