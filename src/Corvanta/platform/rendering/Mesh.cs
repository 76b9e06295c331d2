namespace Corvanta.Platform.Rendering;

/// <summary>Triangles with a position, normal and texture coordinate per vertex, in one or more index lists (sub-meshes)
/// that a renderer draws with its materials in order. Front faces wind clockwise as seen from outside.</summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private Color[]? _colors;
    private int[][] _triangles = [[]];

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }

    /// <summary>Grows with every change, so that a renderer knows when to upload the mesh again.</summary>
    public int Version { get; private set; }

    /// <summary>The box around the vertices, in the mesh's own space.</summary>
    public BoundingBox Bounds { get; private set; }

    public IReadOnlyList<Vector3> Vertices => _vertices;

    public IReadOnlyList<Vector3> Normals => _normals;

    public IReadOnlyList<Vector2> UV => _uv;

    /// <summary>Vertex colours that tint the material, or null for white.</summary>
    public IReadOnlyList<Color>? Colors => _colors;

    public int SubMeshCount => _triangles.Length;

    public int TriangleCount => _triangles.Sum(list => list.Length) / 3;

    /// <summary>A unit cube centred on the origin.</summary>
    public static Mesh Cube { get; } = Primitives.Box(Vector3.One);

    /// <summary>A cylinder of diameter 1 and height 2 along y, centred on the origin.</summary>
    public static Mesh Cylinder { get; } = Primitives.Cylinder(0.5f, 2, 20);

    /// <summary>A sphere of diameter 1.</summary>
    public static Mesh Sphere { get; } = Primitives.Sphere(0.5f, 12, 16);

    /// <summary>A 10 by 10 square in the xz plane facing up.</summary>
    public static Mesh Plane { get; } = Primitives.Plane(10, 10);

    /// <summary>A 1 by 1 square in the xy plane that faces -z, towards a camera that looks along +z.</summary>
    public static Mesh Quad { get; } = Primitives.Quad(1, 1);

    /// <summary>The shared mesh of a primitive.</summary>
    public static Mesh Of(PrimitiveType type) => type switch
    {
        PrimitiveType.Cube => Cube,
        PrimitiveType.Cylinder => Cylinder,
        PrimitiveType.Sphere => Sphere,
        PrimitiveType.Plane => Plane,
        _ => Quad,
    };

    /// <summary>Replaces the whole mesh. Normals and texture coordinates may be omitted (flat normals, zero
    /// coordinates); each index list holds three vertex indices per triangle.</summary>
    public void Set(Vector3[] vertices, int[][] triangles, Vector3[]? normals = null, Vector2[]? uv = null, Color[]? colors = null)
    {
        if (triangles.Length == 0) triangles = [[]];
        foreach (var list in triangles)
        {
            if (list.Length % 3 != 0) throw new ArgumentException("Index lists hold three indices per triangle.", nameof(triangles));
            foreach (var index in list)
            {
                if ((uint)index >= (uint)vertices.Length) throw new ArgumentException($"Index {index} has no vertex.", nameof(triangles));
            }
        }

        if (normals is not null && normals.Length != vertices.Length) throw new ArgumentException("One normal per vertex.", nameof(normals));
        if (uv is not null && uv.Length != vertices.Length) throw new ArgumentException("One coordinate per vertex.", nameof(uv));
        if (colors is not null && colors.Length != vertices.Length) throw new ArgumentException("One colour per vertex.", nameof(colors));

        _vertices = vertices;
        _triangles = triangles;
        _normals = normals ?? FaceNormals(vertices, triangles);
        _uv = uv ?? new Vector2[vertices.Length];
        _colors = colors;
        Bounds = BoundingBox.Around(vertices);
        Version++;
    }

    /// <inheritdoc cref="Set(Vector3[], int[][], Vector3[], Vector2[], Color[])"/>
    public void Set(Vector3[] vertices, int[] triangles, Vector3[]? normals = null, Vector2[]? uv = null, Color[]? colors = null) =>
        Set(vertices, [triangles], normals, uv, colors);

    /// <summary>The index list of one sub-mesh.</summary>
    public ReadOnlySpan<int> GetTriangles(int subMesh) => _triangles[subMesh];

    private static Vector3[] FaceNormals(Vector3[] vertices, int[][] triangles)
    {
        var normals = new Vector3[vertices.Length];
        foreach (var list in triangles)
        {
            for (var i = 0; i < list.Length; i += 3)
            {
                var (a, b, c) = (vertices[list[i]], vertices[list[i + 1]], vertices[list[i + 2]]);
                var normal = Vector3.Cross(b - a, c - a);
                normals[list[i]] += normal;
                normals[list[i + 1]] += normal;
                normals[list[i + 2]] += normal;
            }
        }

        for (var i = 0; i < normals.Length; i++) normals[i] = normals[i].Normalized();
        return normals;
    }
}
