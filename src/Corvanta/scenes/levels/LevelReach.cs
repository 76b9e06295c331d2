using Corvanta.Common;

namespace Corvanta.Scenes.Levels;

/// <summary>Whether a car can drive from a start point to a level's markers and finish: a walk over the ground on a
/// fine grid around every solid object shown at the start, kept a car's half width away from each. Ramps and decks
/// (solids tagged "ramp") are road, not obstacles. The car's own footprint is checked where it starts and on the
/// straight run through a spot's mouth.</summary>
public sealed class LevelReach
{
    /// <summary>Half a car's width with a little room to spare, in metres.</summary>
    public const float Clearance = 1.05f;

    /// <summary>The car's footprint: half its width and half its length, with a few centimetres to spare.</summary>
    public static readonly Vector2 Footprint = new(1.0f, 2.3f);

    /// <summary>How far beyond a spot's mouth the car's centre must run straight, in metres: half a car's length.</summary>
    public const float StraightRun = 1.0f;

    // The marker's half length, where its mouth is.
    private const float SpotHalfLength = 2.8f;

    /// <summary>The most cells the grid may have: a square kilometre.</summary>
    public const long MaxCells = 4_000_000;

    /// <summary>The most steps (a cell tried against an object, a footprint point against an object, a cell walked) one
    /// check may take, which keeps it under a few seconds whatever the file holds.</summary>
    public const long MaxWork = 400_000_000;

    private const float Cell = 0.5f;

    // Solid objects lower than this are kerb paint a car rolls over; higher than this it drives under.
    private const float LowestObstacle = 0.05f;
    private const float HighestObstacle = 1.6f;

    private readonly List<(Matrix4x4 ToLocal, Vector3 Half, LevelNode Node)> _obstacles = [];
    private readonly Vector2 _min;
    private readonly int _width, _depth;
    private readonly bool[] _blocked;
    private long _work;

    public LevelReach(LevelDocument document)
    {
        var ground = new List<(Vector2 Min, Vector2 Max)>();
        foreach (var (node, world) in Placed(document))
        {
            if (node.Kind.Word == "ground")
            {
                var at = world.Translation;
                ground.Add((new(at.X - node.Size.X / 2, at.Z - node.Size.Z / 2), new(at.X + node.Size.X / 2, at.Z + node.Size.Z / 2)));
            }
            else if (node.Collider == LevelCollider.Solid && node.Tag != Tags.Ramp && IsInCarHeight(node, world)
                     && !LiftsOutOfTheWay(node, world) && Matrix4x4.Invert(world, out var toLocal))
            {
                _obstacles.Add((toLocal, node.Size / 2, node));
            }
        }

        if (ground.Count == 0) ground.Add((new(-60, -60), new(60, 60)));
        _min = new(ground.Min(g => g.Min.X), ground.Min(g => g.Min.Y));
        var max = new Vector2(ground.Max(g => g.Max.X), ground.Max(g => g.Max.Y));
        var (width, depth) = (Math.Ceiling(((double)max.X - _min.X) / Cell), Math.Ceiling(((double)max.Y - _min.Y) / Cell));
        if (width * depth > MaxCells)
        {
            throw new LevelTooLargeException($"the ground is too large to check: {width * Cell:0} x {depth * Cell:0} m, "
                + $"at most {MaxCells * Cell * Cell / 1e6:0.#} square km");
        }

        (_width, _depth) = ((int)width, (int)depth);
        Spend((long)_width * _depth * (ground.Count + _obstacles.Count));
        _blocked = new bool[_width * _depth];
        for (var z = 0; z < _depth; z++)
        {
            for (var x = 0; x < _width; x++)
            {
                var point = CentreOf(x, z);
                _blocked[z * _width + x] = !ground.Any(g => Inside(point, g.Min, g.Max, Clearance))
                    || _obstacles.Any(o => Hits((o.ToLocal, o.Half + new Vector3(Clearance, 0, Clearance)), point));
            }
        }
    }

    /// <summary>The objects of the file with their world transforms, without those hidden at the start unless asked.</summary>
    public static IEnumerable<(LevelNode Node, Matrix4x4 World)> Placed(LevelDocument document, bool includeHidden = false)
    {
        var pending = new Stack<(LevelNode, Matrix4x4)>(document.Roots.Select(root => (root, Matrix4x4.Identity)).Reverse());
        while (pending.TryPop(out var next))
        {
            var (node, parent) = next;
            if (node.Hidden && !includeHidden) continue;
            var world = Matrix4x4.CreateFromQuaternion(Rotations.Euler(node.EulerAngles)) * Matrix4x4.CreateTranslation(node.Position) * parent;
            yield return (node, world);
            for (var i = node.Children.Count - 1; i >= 0; i--) pending.Push((node.Children[i], world));
        }
    }

    /// <summary>The first solid object that the car's footprint (widened on each side by that much) overlaps when its
    /// centre stands at the point with that heading, or null when it stands clear.</summary>
    public LevelNode? FootprintHits(Vector3 centre, float yaw, float widen = 0)
    {
        var turn = Rotations.Yaw(yaw);
        var half = Footprint + new Vector2(widen, 0);
        var (across, along) = ((int)MathF.Ceiling(2 * half.X / (Cell / 2)), (int)MathF.Ceiling(2 * half.Y / (Cell / 2)));
        Spend((long)(across + 1) * (along + 1) * _obstacles.Count);
        for (var j = 0; j <= along; j++)
        {
            for (var i = 0; i <= across; i++)
            {
                var local = new Vector3(-half.X + 2 * half.X * i / across, 0, -half.Y + 2 * half.Y * j / along);
                var point = centre + Vector3.Transform(local, turn);
                foreach (var obstacle in _obstacles)
                {
                    if (Hits((obstacle.ToLocal, obstacle.Half), new Vector2(point.X, point.Z))) return obstacle.Node;
                }
            }
        }

        return null;
    }

    /// <summary>The point a car lines up on to drive (or back) straight into a spot, in front of its mouth.</summary>
    public static Vector3 LineUp(Matrix4x4 spot) =>
        spot.Translation - Vector3.Normalize(new Vector3(spot.M31, 0, spot.M33)) * (SpotHalfLength + StraightRun);

    /// <summary>The first solid object in the way of a car running straight from the line-up point into the spot, its
    /// heading along the spot's; null when the way is clear.</summary>
    public LevelNode? EntryBlockedBy(Matrix4x4 spot)
    {
        var axis = Vector3.Normalize(new Vector3(spot.M31, 0, spot.M33));
        var yaw = MathF.Atan2(axis.X, axis.Z) * 180 / MathF.PI;
        for (var run = 0f; run <= SpotHalfLength + StraightRun + 0.01f; run += Cell / 2)
        {
            if (FootprintHits(spot.Translation - axis * run, yaw) is { } hit) return hit;
        }

        return null;
    }

    /// <summary>Whether the ground point can be driven to from the start point.</summary>
    public bool CanReach(Vector3 start, Vector3 goal)
    {
        var (from, to) = (Index(start), Index(goal));
        if (from < 0 || to < 0) return false;
        var seen = new bool[_blocked.Length];
        var queue = new Queue<int>([from]);
        seen[from] = true;
        while (queue.TryDequeue(out var cell))
        {
            Spend(1);
            if (cell == to) return true;
            var (x, z) = (cell % _width, cell / _width);
            for (var dz = -1; dz <= 1; dz++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    var (nx, nz) = (x + dx, z + dz);
                    if (nx < 0 || nz < 0 || nx >= _width || nz >= _depth) continue;
                    var next = nz * _width + nx;
                    if (seen[next] || _blocked[next]) continue;
                    seen[next] = true;
                    queue.Enqueue(next);
                }
            }
        }

        return false;
    }

    private void Spend(long steps)
    {
        _work += steps;
        if (_work > MaxWork) throw new LevelTooLargeException($"the level is too large to check: more than {MaxWork:N0} steps");
    }

    /// <summary>The name of the trigger that holds a car while its platform, a gate's arm, lifts out of its way.</summary>
    public const string GateTrigger = "PlankUpTrigger";

    // A gate's arm blocks the lane only until the car waiting at it has it lifted: the way is where the arm ends up.
    private static bool LiftsOutOfTheWay(LevelNode node, Matrix4x4 world) =>
        node.Kind.Word == "platform" && node.Children.Any(child => child.Kind.Word == "trigger" && child.Name == GateTrigger)
        && !IsInCarHeight(node, PlatformMotion.Poses(node, world).End);

    private static bool IsInCarHeight(LevelNode node, Matrix4x4 world)
    {
        var (bottom, top) = (world.Translation.Y - node.Size.Y / 2, world.Translation.Y + node.Size.Y / 2);
        return top > LowestObstacle && bottom < HighestObstacle;
    }

    private static bool Hits((Matrix4x4 ToLocal, Vector3 Half) obstacle, Vector2 point)
    {
        var local = Vector3.Transform(new Vector3(point.X, 0, point.Y), obstacle.ToLocal);
        return MathF.Abs(local.X) <= obstacle.Half.X && MathF.Abs(local.Z) <= obstacle.Half.Z;
    }

    private static bool Inside(Vector2 point, Vector2 min, Vector2 max, float margin) =>
        point.X >= min.X + margin && point.X <= max.X - margin && point.Y >= min.Y + margin && point.Y <= max.Y - margin;

    private Vector2 CentreOf(int x, int z) => _min + new Vector2((x + 0.5f) * Cell, (z + 0.5f) * Cell);

    // The free cell nearest to a point within a metre, since a start point or a spot's centre may sit on a cell's edge.
    private int Index(Vector3 point)
    {
        var (cx, cz) = ((int)MathF.Floor((point.X - _min.X) / Cell), (int)MathF.Floor((point.Z - _min.Y) / Cell));
        for (var ring = 0; ring <= 2; ring++)
        {
            for (var dz = -ring; dz <= ring; dz++)
            {
                for (var dx = -ring; dx <= ring; dx++)
                {
                    var (x, z) = (cx + dx, cz + dz);
                    if (x >= 0 && z >= 0 && x < _width && z < _depth && !_blocked[z * _width + x]) return z * _width + x;
                }
            }
        }

        return -1;
    }
}
