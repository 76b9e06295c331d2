namespace Corvanta.Platform.Rendering;

/// <summary>Collects faces for a generated mesh. Flat faces get their own vertices, so low-poly shapes look faceted.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uv = [];
    private readonly List<List<int>> _subMeshes = [[]];
    private int _current;

    /// <summary>The index list that the next faces go to; it is created when needed.</summary>
    public int SubMesh
    {
        get => _current;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            while (_subMeshes.Count <= value) _subMeshes.Add([]);
            _current = value;
        }
    }

    public int VertexCount => _vertices.Count;

    /// <summary>When set, every flat face added is turned to face away from this point (for convex shapes).</summary>
    public Vector3? Inside { get; set; }

    /// <summary>Adds one vertex and returns its index.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv = default)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _uv.Add(uv);
        return _vertices.Count - 1;
    }

    /// <summary>Adds a triangle of existing vertices, clockwise as seen from outside.</summary>
    public void Indices(int a, int b, int c) => _subMeshes[_current].AddRange([a, b, c]);

    /// <summary>A flat triangle, clockwise as seen from outside.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector2 uvA = default, Vector2 uvB = default, Vector2 uvC = default)
    {
        var normal = Vector3.Cross(b - a, c - a).Normalized();
        if (Inside is { } inside && Vector3.Dot(normal, (a + b + c) / 3 - inside) < 0)
        {
            (b, c, uvB, uvC, normal) = (c, b, uvC, uvB, -normal);
        }

        Indices(Vertex(a, normal, uvA), Vertex(b, normal, uvB), Vertex(c, normal, uvC));
    }

    /// <summary>A flat four-sided face given bottom-left, top-left, top-right, bottom-right as seen from outside; the
    /// texture spans it once.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d) =>
        Quad(a, b, c, d, new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0));

    /// <summary>A flat four-sided face with a texture coordinate per corner.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 uvA, Vector2 uvB, Vector2 uvC, Vector2 uvD)
    {
        var normal = (Vector3.Cross(b - a, c - a) + Vector3.Cross(c - a, d - a)).Normalized();
        if (Inside is { } inside && Vector3.Dot(normal, (a + b + c + d) / 4 - inside) < 0)
        {
            (b, d, uvB, uvD, normal) = (d, b, uvD, uvB, -normal);
        }

        var (ia, ib, ic, id) = (Vertex(a, normal, uvA), Vertex(b, normal, uvB), Vertex(c, normal, uvC), Vertex(d, normal, uvD));
        Indices(ia, ib, ic);
        Indices(ia, ic, id);
    }

    /// <summary>A flat rectangle around a centre, facing along its normal, with "up" giving its second axis.</summary>
    public void Face(Vector3 center, Vector3 normal, Vector3 up, float halfWidth, float halfHeight)
    {
        var right = Vector3.Cross(normal, up) * halfWidth;
        var rise = up * halfHeight;
        Quad(center - right - rise, center - right + rise, center + right + rise, center + right - rise);
    }

    /// <summary>A box between two corners, all six faces outward.</summary>
    public void Box(Vector3 min, Vector3 max) =>
        Box((min + max) / 2, Quaternion.Identity, (max - min) / 2);

    /// <summary>A turned box around a centre, with half its size along each of its own axes.</summary>
    public void Box(Vector3 center, Quaternion rotation, Vector3 half)
    {
        var (x, y, z) = (rotation.Rotate(Vector3.UnitX), rotation.Rotate(Vector3.UnitY), rotation.Rotate(Vector3.UnitZ));
        var inside = Inside;
        Inside = null;
        Face(center + z * half.Z, z, y, half.X, half.Y);
        Face(center - z * half.Z, -z, y, half.X, half.Y);
        Face(center + x * half.X, x, y, half.Z, half.Y);
        Face(center - x * half.X, -x, y, half.Z, half.Y);
        Face(center + y * half.Y, y, z, half.X, half.Z);
        Face(center - y * half.Y, -y, -z, half.X, half.Z);
        Inside = inside;
    }

    /// <summary>A ring of smooth side faces between two circles about an axis through the origin, with flat caps
    /// when asked. Angles start at the axis's "zero" direction.</summary>
    public void Tube(Vector3 axis, Vector3 zero, float radius, float from, float to, int segments, bool caps)
    {
        axis = axis.Normalized();
        var side = Vector3.Cross(axis, zero).Normalized();
        zero = Vector3.Cross(side, axis);
        Vector3 Spoke(int i) => Rim(zero, side, 2 * MathF.PI * i / segments);
        for (var i = 0; i < segments; i++)
        {
            var (n0, n1) = (Spoke(i), Spoke(i + 1));
            var (u0, u1) = ((float)i / segments, (float)(i + 1) / segments);
            var a = Vertex(axis * from + n1 * radius, n1, new Vector2(u1, 0));
            var b = Vertex(axis * to + n1 * radius, n1, new Vector2(u1, 1));
            var c = Vertex(axis * to + n0 * radius, n0, new Vector2(u0, 1));
            var d = Vertex(axis * from + n0 * radius, n0, new Vector2(u0, 0));
            Indices(a, b, c);
            Indices(a, c, d);
        }

        if (!caps) return;
        Disc(axis * to, axis, zero, radius, segments);
        Disc(axis * from, -axis, zero, radius, segments);
    }

    /// <summary>A flat disc facing along its normal; its texture coordinates map the disc into the unit square.</summary>
    public void Disc(Vector3 center, Vector3 normal, Vector3 zero, float radius, int segments)
    {
        normal = normal.Normalized();
        var side = Vector3.Cross(normal, zero).Normalized();
        zero = Vector3.Cross(side, normal);
        var middle = Vertex(center, normal, new Vector2(0.5f, 0.5f));
        var first = VertexCount;
        for (var i = 0; i < segments; i++)
        {
            var angle = 2 * MathF.PI * i / segments;
            var (cos, sin) = (MathF.Cos(angle), MathF.Sin(angle));
            Vertex(center + (zero * cos + side * sin) * radius, normal, new Vector2(0.5f + cos / 2, 0.5f + sin / 2));
        }

        for (var i = 0; i < segments; i++) Indices(middle, first + (i + 1) % segments, first + i);
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name);
        mesh.Set([.. _vertices], [.. _subMeshes.Select(list => list.ToArray())], [.. _normals], [.. _uv]);
        return mesh;
    }

    private static Vector3 Rim(Vector3 zero, Vector3 side, float angle) => zero * MathF.Cos(angle) + side * MathF.Sin(angle);
}
