namespace Corvanta.Platform.Rendering;

/// <summary>The still mesh renderers of one layer and one stretch of ground, merged into one world-space mesh per
/// material. Each mesh is drawn with its material as it is at draw time, so a colour change of a shared material
/// shows at once.</summary>
public sealed class StaticBatch
{
    private readonly (Material Source, SurfaceLook Look, Color Color)[] _baked;

    internal StaticBatch((int Layer, int X, int Z) key, List<MeshRenderer> members, List<(Mesh Mesh, Material Material)> parts,
        BoundingBox bounds, (Material, SurfaceLook, Color)[] baked) => (Key, Members, Parts, Bounds, _baked) = (key, members, parts, bounds, baked);

    public int Layer => Key.Layer;

    /// <summary>The layer and the stretch of ground, in cells of <see cref="StaticBatcher.CellSize"/>.</summary>
    internal (int Layer, int X, int Z) Key { get; }

    /// <summary>The renderers merged here; none of them is drawn on its own while the batch stands.</summary>
    public IReadOnlyList<MeshRenderer> Members { get; }

    /// <summary>One merged mesh (in world space, a single sub-mesh) per material.</summary>
    public IReadOnlyList<(Mesh Mesh, Material Material)> Parts { get; }

    /// <summary>The world box around every member, for the view test.</summary>
    public BoundingBox Bounds { get; }

    /// <summary>Set once a member moved, hid or changed its mesh or materials; the batch is then built again without it.</summary>
    internal bool Broken { get; set; }

    internal int SeenThisFrame { get; set; }

    /// <summary>Whether every material merged into the vertices still has the colour and look it was merged with; one
    /// that changed is added to the live ones, which keep meshes of their own from the next build on.</summary>
    internal bool ColoursHold(HashSet<Material> live)
    {
        var hold = true;
        foreach (var (source, look, color) in _baked)
        {
            if (source.Color == color && new SurfaceLook(source) == look) continue;
            live.Add(source);
            hold = false;
        }

        return hold;
    }
}
