using System.Runtime.CompilerServices;
using Corvanta.Platform.Physics;

namespace Corvanta.Platform.Navigation;

/// <summary>A fine grid over the ground with the cells a car's centre cannot stand on (within half a car's width of a
/// solid obstacle at car height) blocked, searched with A* over its eight neighbours and the way pulled taut into
/// straight legs between corners.</summary>
internal sealed class NavGrid
{
    /// <summary>Metres per cell.</summary>
    public const float Cell = 0.5f;

    /// <summary>How far the car's centre keeps from an obstacle: a little under half its width, so a guide still finds
    /// the way between parked cars into a tight bay.</summary>
    public const float Clearance = 0.9f;

    // Things lower than this over the ground are rolled over, higher than this driven under.
    private const float LowestObstacle = 0.05f, HighestObstacle = 1.6f;

    // The grid stops growing here (a square of 400 m), so a far-off point cannot make it huge.
    private const float MaxSide = 400;

    // How far a start or an end off the free ground is moved onto it, in cells.
    private const int SnapRings = 6;

    private readonly Vector2 _min;
    private readonly int _width, _depth;
    private readonly bool[] _blocked;

    // The blocked cells counted over every rectangle from the grid's corner: (w + 1) by (d + 1), the first row and
    // column nought, so any rectangle's count takes four look-ups.
    private readonly int[] _blockedBefore;

    // The search's state, kept from one search to the next: the guide asks for a way ten times a second, and clearing
    // or allocating a score per cell each time cost more than the search itself. A cell's cost and origin count only
    // when its stamp is the current search's; the three lie side by side, so a look at a cell touches one cache line.
    private Reach[] _reached = [];
    private int _search;
    private readonly CellQueue _open = new();
    private readonly List<int> _way = [];
    private readonly List<Vector3> _corners = [];

    public NavGrid(Aabb box, float floor, IEnumerable<Collider> obstacles)
    {
        var size = Vector3.Min(box.Max - box.Min, new Vector3(MaxSide));
        var centre = box.Center;
        _min = new Vector2(centre.X - size.X / 2, centre.Z - size.Z / 2);
        _width = Math.Max(1, (int)MathF.Ceiling(size.X / Cell));
        _depth = Math.Max(1, (int)MathF.Ceiling(size.Z / Cell));
        _blocked = new bool[_width * _depth];
        foreach (var obstacle in obstacles) Block(obstacle, floor);
        _blockedBefore = CountBlocked();
    }

    public int Width => _width;

    public int Depth => _depth;

    public bool IsBlocked(int x, int z) => _blocked[z * _width + x];

    public bool Covers(Vector3 point)
    {
        var (x, z) = Coordinates(point);
        return x >= 0 && z >= 0 && x < _width && z < _depth;
    }

    /// <summary>The cell under a point, or -1 off the grid.</summary>
    public int CellOf(Vector3 point)
    {
        var (x, z) = Coordinates(point);
        return x >= 0 && z >= 0 && x < _width && z < _depth ? z * _width + x : -1;
    }

    /// <summary>The corners of the way from one point to the other, the two points themselves first and last; none
    /// when either lies off the free ground (beyond a few metres) or no way joins them.</summary>
    public Vector3[] FindPath(Vector3 from, Vector3 to)
    {
        var (start, goal) = (Snap(from), Snap(to));
        if (start < 0 || goal < 0) return [];
        if (start == goal) return [from, to];
        var cells = Way(start, goal);
        if (cells.Count == 0) return [];

        _corners.Clear();
        _corners.Add(from);
        var anchor = 0;
        while (anchor < cells.Count - 1)
        {
            // The furthest cell of the way still in a straight line of sight from the anchor.
            var next = anchor + 1;
            while (next + 1 < cells.Count && InSight(cells[anchor], cells[next + 1])) next++;
            if (next < cells.Count - 1) _corners.Add(PointOf(cells[next], from, to));
            anchor = next;
        }

        _corners.Add(to);
        return [.. _corners];
    }

    /// <summary>The cells of the cheapest way between two free cells, both ends included; none when no way joins them.
    /// The list is the grid's own, good until its next search.</summary>
    internal IReadOnlyList<int> Way(int start, int goal)
    {
        Search(start, goal);
        return _way;
    }

    private void Block(Collider obstacle, float floor)
    {
        var bounds = obstacle.Bounds;
        if (bounds.Max.Y <= floor + LowestObstacle || bounds.Min.Y >= floor + HighestObstacle) return;
        ref readonly var shape = ref obstacle.Shape;
        if (!shape.HasVolume) return;
        var (x0, z0) = Coordinates(bounds.Min - new Vector3(Clearance));
        var (x1, z1) = Coordinates(bounds.Max + new Vector3(Clearance));
        (x0, z0, x1, z1) = (Math.Max(0, x0), Math.Max(0, z0), Math.Min(_width - 1, x1), Math.Min(_depth - 1, z1));
        var toLocal = Quaternion.Inverse(shape.Rotation);
        var half = shape.Kind == ShapeKind.Box ? shape.HalfExtents : bounds.Extents;
        var rotation = shape.Kind == ShapeKind.Box ? toLocal : Quaternion.Identity;
        var centre = shape.Kind == ShapeKind.Box ? shape.Center : bounds.Center;
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var point = _min + new Vector2((x + 0.5f) * Cell, (z + 0.5f) * Cell);
                var local = Vector3.Transform(new Vector3(point.X, centre.Y, point.Y) - centre, rotation);
                if (MathF.Abs(local.X) <= half.X + Clearance && MathF.Abs(local.Z) <= half.Z + Clearance) _blocked[z * _width + x] = true;
            }
        }
    }

    // Compiled optimised from its first call: a search runs a few hundred steps ten times a second, too few calls for
    // the runtime to promote it soon, so most of each search would otherwise run in the unoptimised first tier.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Search(int start, int goal)
    {
        BeginSearch();
        _way.Clear();
        var (reached, search, open) = (_reached, _search, _open);
        var (goalX, goalZ) = (goal % _width, goal / _width);
        reached[start] = new Reach { Cost = 0, From = 0, Stamp = search };
        open.Enqueue(start, Estimate(start % _width, start / _width, goalX, goalZ));
        while (open.TryDequeue(out var cell, out var priority))
        {
            if (cell == goal)
            {
                Trace(start, goal);
                return;
            }

            var (x, z) = (cell % _width, cell / _width);
            var cost = reached[cell].Cost;
            if (priority > cost + Estimate(x, z, goalX, goalZ) + 1e-3f) continue;
            for (var dz = -1; dz <= 1; dz++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    var (nx, nz) = (x + dx, z + dz);
                    if (nx < 0 || nz < 0 || nx >= _width || nz >= _depth || IsBlocked(nx, nz)) continue;
                    // No cutting a blocked corner.
                    if (dx != 0 && dz != 0 && (IsBlocked(x + dx, z) || IsBlocked(x, z + dz))) continue;
                    var next = nz * _width + nx;
                    var step = cost + (dx != 0 && dz != 0 ? MathF.Sqrt(2) : 1);
                    ref var reach = ref reached[next];
                    if (reach.Stamp == search && step >= reach.Cost) continue;
                    reach = new Reach { Cost = step, From = cell, Stamp = search };
                    open.Enqueue(next, step + Estimate(nx, nz, goalX, goalZ));
                }
            }
        }
    }

    // A new stamp for the cells this search reaches; the buffers are made at the first search and wiped only when the
    // stamps run out.
    private void BeginSearch()
    {
        if (_reached.Length == 0) _reached = new Reach[_blocked.Length];
        if (_search == int.MaxValue)
        {
            Array.Clear(_reached);
            _search = 0;
        }

        _search++;
        _open.Clear();
    }

    private void Trace(int start, int goal)
    {
        _way.Add(goal);
        for (var cell = goal; cell != start;) _way.Add(cell = _reached[cell].From);
        _way.Reverse();
    }

    // The octile distance, in cells: exact on an open grid, so the search stays short.
    private static float Estimate(int x, int z, int goalX, int goalZ)
    {
        var (dx, dz) = (Math.Abs(x - goalX), Math.Abs(z - goalZ));
        return Math.Max(dx, dz) + (MathF.Sqrt(2) - 1) * Math.Min(dx, dz);
    }

    // Whether the straight line between two cells' centres stays on free cells, looked at every quarter cell. The line
    // never leaves the rectangle of cells with the two at its corners, so a rectangle with nothing blocked answers
    // at once; only a line near an obstacle is walked.
    private bool InSight(int a, int b)
    {
        var (cellAx, cellAz, cellBx, cellBz) = (a % _width, a / _width, b % _width, b / _width);
        if (BlockedIn(Math.Min(cellAx, cellBx), Math.Min(cellAz, cellBz), Math.Max(cellAx, cellBx), Math.Max(cellAz, cellBz)) == 0) return true;
        var (ax, az, bx, bz) = (cellAx + 0.5f, cellAz + 0.5f, cellBx + 0.5f, cellBz + 0.5f);
        var steps = (int)MathF.Ceiling(MathF.Max(MathF.Abs(bx - ax), MathF.Abs(bz - az)) * 4);
        for (var i = 1; i < steps; i++)
        {
            var t = (float)i / steps;
            var (x, z) = ((int)(ax + (bx - ax) * t), (int)(az + (bz - az) * t));
            if (IsBlocked(x, z)) return false;
        }

        return true;
    }

    private int[] CountBlocked()
    {
        var stride = _width + 1;
        var before = new int[stride * (_depth + 1)];
        for (var z = 0; z < _depth; z++)
        {
            var row = 0;
            for (var x = 0; x < _width; x++)
            {
                if (_blocked[z * _width + x]) row++;
                before[(z + 1) * stride + x + 1] = before[z * stride + x + 1] + row;
            }
        }

        return before;
    }

    // The blocked cells in the rectangle of cells from (x0, z0) to (x1, z1), both corners included.
    private int BlockedIn(int x0, int z0, int x1, int z1)
    {
        var stride = _width + 1;
        return _blockedBefore[(z1 + 1) * stride + x1 + 1] - _blockedBefore[z0 * stride + x1 + 1] - _blockedBefore[(z1 + 1) * stride + x0] + _blockedBefore[z0 * stride + x0];
    }

    // A free cell at or near the point's own, nearest ring first.
    private int Snap(Vector3 point)
    {
        var (cx, cz) = Coordinates(point);
        for (var ring = 0; ring <= SnapRings; ring++)
        {
            var (best, bestDistance) = (-1, int.MaxValue);
            for (var dz = -ring; dz <= ring; dz++)
            {
                for (var dx = -ring; dx <= ring; dx++)
                {
                    if (Math.Max(Math.Abs(dx), Math.Abs(dz)) != ring) continue;
                    var (x, z) = (cx + dx, cz + dz);
                    if (x < 0 || z < 0 || x >= _width || z >= _depth || IsBlocked(x, z)) continue;
                    if (dx * dx + dz * dz < bestDistance) (best, bestDistance) = (z * _width + x, dx * dx + dz * dz);
                }
            }

            if (best >= 0) return best;
        }

        return -1;
    }

    // A corner at its cell's centre, at a height between the ends' by how far along the straight line it lies.
    private Vector3 PointOf(int cell, Vector3 from, Vector3 to)
    {
        var point = _min + new Vector2((cell % _width + 0.5f) * Cell, (cell / _width + 0.5f) * Cell);
        var flat = new Vector2(to.X - from.X, to.Z - from.Z);
        var t = flat.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(point - new Vector2(from.X, from.Z), flat) / flat.LengthSquared(), 0, 1) : 0;
        return new Vector3(point.X, from.Y + (to.Y - from.Y) * t, point.Y);
    }

    private (int X, int Z) Coordinates(Vector3 point) =>
        ((int)MathF.Floor((point.X - _min.X) / Cell), (int)MathF.Floor((point.Z - _min.Y) / Cell));

    private struct Reach
    {
        public float Cost;
        public int From, Stamp;
    }
}
