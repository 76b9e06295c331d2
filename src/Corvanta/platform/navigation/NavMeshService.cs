using Corvanta.Platform.Physics;

namespace Corvanta.Platform.Navigation;

/// <summary>The run's walkable grid, kept while the still solid colliders stay as they are, and the last way found on
/// it, kept while its start and end cells stay the same: a guide redrawn ten times a second from a car standing still
/// costs a look over the colliders, not a search.</summary>
internal sealed class NavMeshService : RuntimeService
{
    // How far around the start and the end the grid reaches.
    private const float Margin = 40;

    private NavGrid? _grid;
    private int _signature;
    private (int From, int To) _lastCells = (-1, -1);
    private Vector3[] _lastCorners = [];
    private readonly HashSet<string> _roadTags = [];

    /// <summary>Makes solid scenery of this tag road instead of an obstacle; the grid is worked out again.</summary>
    public void AddRoadTag(string tag)
    {
        if (_roadTags.Add(tag)) _grid = null;
    }

    public Vector3[] Find(Vector3 from, Vector3 to)
    {
        var world = Physics.Physics.World;
        var signature = Signature(world);
        var box = new Aabb(Vector3.Min(from, to) - new Vector3(Margin), Vector3.Max(from, to) + new Vector3(Margin));
        if (_grid is null || signature != _signature || !_grid.Covers(from) || !_grid.Covers(to))
        {
            _grid = new NavGrid(box, MathF.Min(from.Y, to.Y), Obstacles(world, _roadTags));
            _signature = signature;
            _lastCells = (-1, -1);
        }

        var cells = (_grid.CellOf(from), _grid.CellOf(to));
        if (cells == _lastCells) return _lastCorners;
        _lastCells = cells;
        _lastCorners = _grid.FindPath(from, to);
        return _lastCorners;
    }

    // A car meets still solid scenery: walls, kerbs, parked cars, cones; what the game tags as road (ramps, decks) is
    // none. Bodies (cars, drums) move, so they are not part of the ground's shape.
    internal static IEnumerable<Collider> Obstacles(PhysicsWorld world, IReadOnlySet<string>? roadTags = null)
    {
        foreach (var collider in world.Colliders)
        {
            if (IsObstacle(collider, roadTags)) yield return collider;
        }
    }

    private static bool IsObstacle(Collider collider, IReadOnlySet<string>? roadTags) =>
        !collider.IsTrigger && collider.IsActiveAndEnabled && collider.AttachedRigidbody is null
        && roadTags?.Contains(collider.Tag) != true;

    private int Signature(PhysicsWorld world)
    {
        var hash = new HashCode();
        var colliders = world.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!IsObstacle(collider, _roadTags)) continue;
            hash.Add(collider.Id);
            hash.Add(collider.Bounds.Center);
        }

        return hash.ToHashCode();
    }
}
