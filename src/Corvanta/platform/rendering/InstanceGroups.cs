namespace Corvanta.Platform.Rendering;

/// <summary>What one view draws of the loose renderers (<see cref="StaticBatcher.Loose"/>), sorted for few draw calls:
/// opaque surfaces in <see cref="InstanceGroup"/>s by mesh, sub-mesh and material, in the order they first come;
/// see-through surfaces apart, farthest first, for they must blend over what lies behind them; lines as they come.
/// A puzzle's cars, all built of the same few shapes and paints, so draw in a few calls even while they move. Every
/// list is kept between frames, so a steady frame allocates nothing.</summary>
public sealed class InstanceGroups
{
    /// <summary>A group with fewer members is drawn as a plain draw: one object gains nothing from an instanced draw,
    /// for which Raylib makes a buffer each time.</summary>
    public const int FewestInstanced = 2;

    private readonly Dictionary<(Mesh, int, Material?), InstanceGroup> _byKey = [];
    private readonly List<InstanceGroup> _groups = [];
    private readonly List<InstanceGroup> _spare = [];
    private readonly List<(float Distance, MeshRenderer Renderer, int SubMesh)> _seeThrough = [];
    private readonly List<LineRenderer> _lines = [];

    public IReadOnlyList<InstanceGroup> Groups => _groups;

    /// <summary>The see-through surfaces in view, farthest from the eye first.</summary>
    public IReadOnlyList<(float Distance, MeshRenderer Renderer, int SubMesh)> SeeThrough => _seeThrough;

    public IReadOnlyList<LineRenderer> Lines => _lines;

    /// <summary>Sorts what the camera sees of the renderers (its layers, its view) and marks each as drawn this frame.</summary>
    public void Gather(IReadOnlyList<Renderer> renderers, Camera camera, in Matrix4x4 viewProjection)
    {
        Clear();
        var eye = camera.Transform.Position;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!camera.Sees(renderer.GameObject.Layer) || !Camera.BoxInView(viewProjection, renderer.Bounds)) continue;
            switch (renderer)
            {
                case MeshRenderer { Mesh: { } mesh } meshRenderer:
                    var model = meshRenderer.Transform.LocalToWorld;
                    for (var sub = 0; sub < mesh.SubMeshCount; sub++)
                    {
                        var material = meshRenderer.MaterialFor(sub);
                        if (material is { Transparent: true })
                        {
                            _seeThrough.Add((Vector3.DistanceSquared(eye, renderer.Bounds.Center), meshRenderer, sub));
                        }
                        else
                        {
                            Add(meshRenderer, sub, material, model);
                        }
                    }

                    break;
                case LineRenderer line:
                    _lines.Add(line);
                    break;
            }

            renderer.DrawnFrame = Time.FrameCount;
        }

        _seeThrough.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
    }

    /// <summary>Empties every list, keeping what they hold room for.</summary>
    public void Clear()
    {
        foreach (var group in _groups)
        {
            group.Release();
            _spare.Add(group);
        }

        _groups.Clear();
        _byKey.Clear();
        _seeThrough.Clear();
        _lines.Clear();
    }

    /// <summary>Puts one sub-mesh of a renderer in the group of its mesh and material (null: grouped by mesh alone, as a
    /// depth pass draws them).</summary>
    public void Add(MeshRenderer renderer, int subMesh, Material? material, in Matrix4x4 model)
    {
        var key = (renderer.Mesh!, subMesh, material);
        if (!_byKey.TryGetValue(key, out var group))
        {
            group = _spare.Count > 0 ? _spare[^1] : new InstanceGroup();
            if (_spare.Count > 0) _spare.RemoveAt(_spare.Count - 1);
            group.Reset(key.Item1, subMesh, material);
            _byKey[key] = group;
            _groups.Add(group);
        }

        group.Add(renderer, model);
    }
}
