using Corvanta.Platform.Physics;

namespace Corvanta.Platform.Rendering;

/// <summary>Cuts a window's draw calls: mesh renderers that stand still once a scene has loaded are merged per layer,
/// per stretch of ground (so the view test still culls) and per material into <see cref="StaticBatch"/>es. A renderer
/// under a rigid body or with a see-through material stays on its own for the rest of its life. One that has moved,
/// hidden or changed its mesh, materials or layer since it was merged leaves its batch (built again without it) and
/// draws on its own until it has stood still for <see cref="RejoinFrames"/>; after <see cref="MostRejoins"/> such
/// returns it has shown that it keeps changing and stays on its own for good. A puzzle's pieces, still between moves,
/// so merge again, while a prop that moves now and then does not rebuild its batch for ever. Call
/// <see cref="Prepare"/> once per drawn frame; headless runs never do, so they pay nothing.</summary>
public sealed class StaticBatcher
{
    /// <summary>Frames a renderer must have stood still before it is merged. None: scenery merges in the frame it first
    /// shows, and whatever moves after that leaves its batch for good.</summary>
    public const int StillFrames = 0;

    /// <summary>Frames a renderer that left its batch must stand still before it is merged again: a second at the
    /// window's 30 frames a second, so a piece that stops only for a moment is not merged just to leave again.</summary>
    public const int RejoinFrames = 30;

    /// <summary>How often a renderer may come back to the batches before it stays on its own for good.</summary>
    public const int MostRejoins = 8;

    /// <summary>The side of a stretch of ground that is merged together, in metres.</summary>
    public const float CellSize = 64;

    /// <summary>Vertices per merged mesh, so that every one keeps 16-bit indices.</summary>
    private const int MostVertices = 60000;

    private readonly Dictionary<MeshRenderer, Track> _tracks = new(ReferenceEqualityComparer.Instance);
    private readonly List<Renderer> _loose = [];
    private readonly List<StaticBatch> _batches = [];
    private readonly List<MeshRenderer> _ready = [];
    private readonly HashSet<Material> _live = new(ReferenceEqualityComparer.Instance);

    /// <summary>What a renderer without a material is drawn with.</summary>
    private static readonly Material Plain = new("Plain");
    private long _frame;

    /// <summary>The renderers to draw one by one this frame, in the order the render world holds them.</summary>
    public IReadOnlyList<Renderer> Loose => _loose;

    /// <summary>The merged batches standing this frame.</summary>
    public IReadOnlyList<StaticBatch> Batches => _batches;

    /// <summary>Counts every change to <see cref="Batches"/>, so that what was drawn from them can be kept until it changes.</summary>
    public int Version { get; private set; }

    /// <summary>Sorts this frame's renderers into batches and loose ones, and merges what has come to stand still.</summary>
    public void Prepare()
    {
        _frame++;
        _loose.Clear();
        _ready.Clear();
        foreach (var batch in _batches)
        {
            batch.SeenThisFrame = 0;
            if (batch.ColoursHold(_live)) continue;
            batch.Broken = true;
        }

        foreach (var renderer in RenderWorld.Current.Renderers)
        {
            if (renderer is not MeshRenderer { Mesh: not null } mesh)
            {
                _loose.Add(renderer);
                continue;
            }

            if (!_tracks.TryGetValue(mesh, out var track)) _tracks[mesh] = track = new Track(mesh, _frame);
            if (track.Batch is { } batch)
            {
                if (track.Matches(mesh))
                {
                    batch.SeenThisFrame++;
                    continue;
                }

                // It moved, hid or changed after it was merged: it draws on its own until it stands still again.
                track.Leave(_frame);
                track.Restart(mesh, _frame);
                batch.Broken = true;
                track.Batch = null;
                _loose.Add(renderer);
                continue;
            }

            _loose.Add(renderer);
            if (track.Dynamic) continue;
            if (!track.Matches(mesh)) track.Restart(mesh, _frame);
            else if (_frame - track.Since >= (track.Left == 0 ? StillFrames : RejoinFrames)) _ready.Add(mesh);
        }

        BreakUp();
        if (_ready.Count > 0) Merge();
        if (_tracks.Count > 2 * RenderWorld.Current.Renderers.Count + 64) ForgetGone();
    }

    /// <summary>Takes down every broken batch, and any whose members were not all seen (one was switched off or
    /// destroyed); the members still standing are merged again at once, the missing ones stay on their own.</summary>
    private void BreakUp()
    {
        for (var i = _batches.Count - 1; i >= 0; i--)
        {
            var batch = _batches[i];
            if (!batch.Broken && batch.SeenThisFrame == batch.Members.Count) continue;
            _batches.RemoveAt(i);
            Version++;
            foreach (var member in batch.Members)
            {
                var track = _tracks[member];
                if (track.Batch != batch) continue;
                track.Batch = null;
                if (member.IsActiveAndEnabled && track.Matches(member))
                {
                    // Drawn loose this frame only; it joins the rebuilt batch below.
                    _loose.Add(member);
                    _ready.Add(member);
                }
                else
                {
                    track.Leave(_frame);
                }
            }
        }
    }

    /// <summary>Merges the ready renderers with the batches of the same layer and stretch, which are built again.</summary>
    private void Merge()
    {
        Version++;
        var groups = new Dictionary<(int Layer, int X, int Z), List<MeshRenderer>>();
        foreach (var renderer in _ready) GroupOf(groups, renderer).Add(renderer);
        for (var i = _batches.Count - 1; i >= 0; i--)
        {
            var batch = _batches[i];
            if (!groups.TryGetValue(batch.Key, out var group)) continue;
            group.AddRange(batch.Members);
            _batches.RemoveAt(i);
        }

        foreach (var (key, group) in groups)
        {
            var batch = Build(key, group);
            foreach (var member in group) _tracks[member].Batch = batch;
            _batches.Add(batch);
        }

        var merged = new HashSet<Renderer>(_ready, ReferenceEqualityComparer.Instance);
        _loose.RemoveAll(merged.Contains);
    }

    private static List<MeshRenderer> GroupOf(Dictionary<(int, int, int), List<MeshRenderer>> groups, MeshRenderer renderer)
    {
        var key = KeyOf(renderer.GameObject.Layer, renderer.Bounds.Center);
        if (!groups.TryGetValue(key, out var group)) groups[key] = group = [];
        return group;
    }

    private static (int, int, int) KeyOf(int layer, Vector3 center) =>
        (layer, (int)MathF.Floor(center.X / CellSize), (int)MathF.Floor(center.Z / CellSize));

    /// <summary>One world-space mesh per look (texture, tiling, glow, lighting), in the order the members first use
    /// them. Materials that differ only in colour share a mesh: the colour goes into the vertices, and the batch checks
    /// every frame that it still holds (<see cref="StaticBatch.ColoursHold"/>). A material whose colour changed after
    /// that keeps a mesh of its own from then on, drawn with its live colour.</summary>
    private StaticBatch Build((int Layer, int X, int Z) key, List<MeshRenderer> members)
    {
        var bounds = members[0].Bounds;
        var byLook = new Dictionary<object, (Material Drawn, List<(MeshRenderer Renderer, int SubMesh, Color Tint)> Pieces)>();
        var order = new List<object>();
        var baked = new Dictionary<Material, Color>(ReferenceEqualityComparer.Instance);
        foreach (var member in members)
        {
            bounds = bounds.Encapsulate(member.Bounds);
            for (var sub = 0; sub < member.Mesh!.SubMeshCount; sub++)
            {
                var material = member.MaterialFor(sub) ?? Plain;
                var live = _live.Contains(material);
                object look = live ? material : new SurfaceLook(material);
                if (!byLook.TryGetValue(look, out var entry))
                {
                    var drawn = live ? material : new Material(material) { Name = $"Static batch ({material.Name})", Color = Color.White };
                    byLook[look] = entry = (drawn, []);
                    order.Add(look);
                }

                if (!live) baked.TryAdd(material, material.Color);
                entry.Pieces.Add((member, sub, live ? Color.White : material.Color));
            }
        }

        var parts = new List<(Mesh, Material)>();
        foreach (var look in order) MergeInto(parts, byLook[look].Drawn, byLook[look].Pieces);
        return new StaticBatch(key, members, parts, bounds, [.. baked.Select(pair => (pair.Key, new SurfaceLook(pair.Key), pair.Value))]);
    }

    private static void MergeInto(List<(Mesh, Material)> parts, Material material, List<(MeshRenderer Renderer, int SubMesh, Color Tint)> pieces)
    {
        var (vertices, normals, uv, indices) = (new List<Vector3>(), new List<Vector3>(), new List<Vector2>(), new List<int>());
        List<Color>? colors = null;
        foreach (var (renderer, sub, tint) in pieces)
        {
            var mesh = renderer.Mesh!;
            if (vertices.Count + mesh.Vertices.Count > MostVertices && vertices.Count > 0)
            {
                parts.Add((Made(material, vertices, normals, uv, indices, colors), material));
                (vertices, normals, uv, indices, colors) = ([], [], [], [], null);
            }

            var matrix = renderer.Transform.LocalToWorld;
            var normalMatrix = Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : matrix;
            var start = vertices.Count;

            // Only the vertices this sub-mesh uses, so a car's many sub-meshes do not each copy the whole car.
            var remap = new Dictionary<int, int>();
            foreach (var index in mesh.GetTriangles(sub))
            {
                if (!remap.TryGetValue(index, out var made))
                {
                    made = remap[index] = vertices.Count - start;
                    vertices.Add(Vector3.Transform(mesh.Vertices[index], matrix));
                    normals.Add(Vector3.TransformNormal(mesh.Normals[index], normalMatrix).Normalized());
                    uv.Add(mesh.UV[index]);
                    var color = (mesh.Colors?[index] ?? Color.White) * tint;
                    if (colors is null && color != Color.White) colors = [.. Enumerable.Repeat(Color.White, vertices.Count - 1)];
                    colors?.Add(color);
                }

                indices.Add(start + made);
            }
        }

        if (indices.Count > 0) parts.Add((Made(material, vertices, normals, uv, indices, colors), material));
    }

    private static Mesh Made(Material material, List<Vector3> vertices, List<Vector3> normals, List<Vector2> uv, List<int> indices,
        List<Color>? colors)
    {
        var mesh = new Mesh($"Static batch ({material.Name})");
        mesh.Set([.. vertices], [.. indices], [.. normals], [.. uv], colors is null ? null : [.. colors]);
        return mesh;
    }

    private void ForgetGone()
    {
        foreach (var (renderer, track) in _tracks.ToList())
        {
            // A destroyed renderer has no object to ask any more: its own flag says it is gone.
            if (track.Batch is null && (renderer.IsDestroyed || renderer.GameObject.IsDestroyed)) _tracks.Remove(renderer);
        }
    }

    /// <summary>What a renderer looked like when last seen, and since when it has looked so.</summary>
    private sealed class Track
    {
        private int _version, _meshVersion, _layer;
        private Mesh? _mesh;
        private Material?[] _materials = [];

        public Track(MeshRenderer renderer, long frame)
        {
            Restart(renderer, frame);

            // Bodies move, and see-through surfaces are sorted by distance every frame.
            Dynamic = renderer.GetComponentInParent<Rigidbody>() is not null || Enumerable.Range(0, renderer.MaterialCount)
                .Any(i => renderer.MaterialFor(i) is { Transparent: true });
        }

        public long Since { get; private set; }

        /// <summary>Whether it draws on its own for the rest of its life.</summary>
        public bool Dynamic { get; private set; }

        /// <summary>How often it has left a batch.</summary>
        public int Left { get; private set; }

        public StaticBatch? Batch { get; set; }

        public bool Matches(MeshRenderer renderer)
        {
            var mesh = renderer.Mesh;
            if (renderer.Transform.Version != _version || mesh != _mesh || mesh!.Version != _meshVersion
                || renderer.GameObject.Layer != _layer || renderer.MaterialCount != _materials.Length)
            {
                return false;
            }

            for (var i = 0; i < _materials.Length; i++)
            {
                if (renderer.MaterialFor(i) != _materials[i]) return false;
            }

            return true;
        }

        /// <summary>It left its batch: it waits to stand still again, or after too many returns stays on its own.</summary>
        /// <summary>The renderer is not read here: it may have been destroyed. What it looks like now is taken when it
        /// is next seen (it no longer matches).</summary>
        public void Leave(long frame)
        {
            Left++;
            if (Left > MostRejoins) Dynamic = true;
            Since = frame;
        }

        public void Restart(MeshRenderer renderer, long frame)
        {
            (_version, _mesh, _meshVersion, _layer, Since) =
                (renderer.Transform.Version, renderer.Mesh, renderer.Mesh?.Version ?? 0, renderer.GameObject.Layer, frame);

            // Kept when the count holds: something that moves every frame restarts every frame.
            if (_materials.Length != renderer.MaterialCount) _materials = new Material?[renderer.MaterialCount];
            for (var i = 0; i < _materials.Length; i++) _materials[i] = renderer.MaterialFor(i);
        }
    }
}
