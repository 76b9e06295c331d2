namespace Corvanta.Scenes.Levels;

/// <summary>Whether a car can drive from a start point to a level's markers and finish: a walk over the ground on a
/// fine grid around every solid object shown at the start, kept a car's half width away from each.</summary>
public sealed class LevelReach
{
    /// <summary>Half a car's width with a little room to spare, in metres.</summary>
    public const float Clearance = 1.05f;

    private const float Cell = 0.5f;

    // Solid objects lower than this are kerb paint a car rolls over; higher than this it drives under.
    private const float LowestObstacle = 0.05f;
    private const float HighestObstacle = 1.6f;

    private readonly List<(Matrix4x4 ToLocal, Vector3 Half)> _obstacles = [];
    private readonly Vector2 _min;
    private readonly int _width, _depth;
    private readonly bool[] _blocked;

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
            else if (node.Collider == LevelCollider.Solid && IsInCarHeight(node, world) && Matrix4x4.Invert(world, out var toLocal))
            {
                _obstacles.Add((toLocal, node.Size / 2 + new Vector3(Clearance, 0, Clearance)));
            }
        }

        if (ground.Count == 0) ground.Add((new(-60, -60), new(60, 60)));
        _min = new(ground.Min(g => g.Min.X), ground.Min(g => g.Min.Y));
        var max = new Vector2(ground.Max(g => g.Max.X), ground.Max(g => g.Max.Y));
        (_width, _depth) = ((int)MathF.Ceiling((max.X - _min.X) / Cell), (int)MathF.Ceiling((max.Y - _min.Y) / Cell));
        _blocked = new bool[_width * _depth];
        for (var z = 0; z < _depth; z++)
        {
            for (var x = 0; x < _width; x++)
            {
                var point = CentreOf(x, z);
                _blocked[z * _width + x] = !ground.Any(g => Inside(point, g.Min, g.Max, Clearance)) || _obstacles.Any(o => Hits(o, point));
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
