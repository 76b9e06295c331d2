namespace Corvanta.Platform.Rendering;

/// <summary>Opaque surfaces of one frame that share a mesh, a sub-mesh and a material, so they look alike but for
/// where they stand: the window draws them in one instanced call. Its arrays are kept from frame to frame.</summary>
public sealed class InstanceGroup
{
    private Matrix4x4[] _models = new Matrix4x4[4];
    private MeshRenderer[] _renderers = new MeshRenderer[4];

    public Mesh Mesh { get; private set; } = null!;

    public int SubMesh { get; private set; }

    /// <summary>The material every member draws this sub-mesh with; none in a pass that draws depth only.</summary>
    public Material? Material { get; private set; }

    public int Count { get; private set; }

    /// <summary>The members' object-to-world matrices; the first <see cref="Count"/> are this frame's.</summary>
    public ReadOnlySpan<Matrix4x4> Models => _models.AsSpan(0, Count);

    /// <summary>The members, in the order of <see cref="Models"/>.</summary>
    public ReadOnlySpan<MeshRenderer> Renderers => _renderers.AsSpan(0, Count);

    internal void Reset(Mesh mesh, int subMesh, Material? material)
    {
        Array.Clear(_renderers, 0, Count);
        (Mesh, SubMesh, Material, Count) = (mesh, subMesh, material, 0);
    }

    internal void Add(MeshRenderer renderer, in Matrix4x4 model)
    {
        if (Count == _models.Length)
        {
            Array.Resize(ref _models, Count * 2);
            Array.Resize(ref _renderers, Count * 2);
        }

        _models[Count] = model;
        _renderers[Count++] = renderer;
    }

    internal void Release()
    {
        Array.Clear(_renderers, 0, Count);
        (Mesh, Material, Count) = (null!, null, 0);
    }
}
