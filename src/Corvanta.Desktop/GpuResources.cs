/*
 * Keeps GPU copies of engine meshes, textures and render targets in dictionaries keyed by the
 * engine object, so a draw asks for its copy and an upload happens only on a miss or a changed
 * version. Each lookup stamps its entry with the frame counter, which EndFrame advances and Sweep
 * compares against to free what has gone unused. Textures that name a content file take a separate
 * path, keyed by file path, that neither versions nor sweeps them. Returned handles belong to this
 * class and can be unloaded by a later lookup or sweep, so callers should ask again for each draw
 * rather than keep them.
 */
using Corvanta.Platform.Rendering;
using Raylib_cs;
using EngineMesh = Corvanta.Platform.Rendering.Mesh;
using EngineRenderTexture = Corvanta.Platform.Rendering.RenderTexture;
using EngineTexture = Corvanta.Platform.Rendering.Texture2D;
using TextureWrap = Corvanta.Platform.Rendering.TextureWrap;

namespace Corvanta.Desktop;

/// <summary>The GPU copies of the engine's meshes and textures, made on first use and made again when the engine's
/// version changes. Things not drawn for a while are freed, so scene changes do not pile up GPU memory.</summary>
internal sealed class GpuResources : IDisposable
{
    private const int UnusedFramesBeforeFree = 300;

    /// <summary>
    /// Keys compare by reference, so two engine objects with equal contents still get separate GPU
    /// copies.
    /// </summary>
    private readonly Dictionary<EngineMesh, Entry<Raylib_cs.Mesh[]>> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineTexture, Entry<Raylib_cs.Texture2D>> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineRenderTexture, Entry<RenderTexture2D>> _targets = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, Raylib_cs.Texture2D> _files = [];
    private long _frame;

    /// <summary>One GPU mesh per sub-mesh.</summary>
    public Raylib_cs.Mesh[] MeshOf(EngineMesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var entry) && entry.Version == mesh.Version)
        {
            entry.LastUsed = _frame;
            return entry.Value;
        }

        // An entry found here has an outdated version, since a miss leaves it null. Its buffers
        // are freed first because Uploaded overwrites the dictionary slot, the only record of
        // them.
        if (entry is not null) Unload(entry.Value);
        return Uploaded(mesh);
    }

    // Apart from the lookup above, because a lambda over the mesh would make the lookup allocate on every draw.
    private Raylib_cs.Mesh[] Uploaded(EngineMesh mesh)
    {
        // ToArray runs the uploads at once and only once; index i of the result is sub-mesh i.
        var uploaded = Enumerable.Range(0, mesh.SubMeshCount).Select(i => Upload(mesh, i)).ToArray();
        _meshes[mesh] = new Entry<Raylib_cs.Mesh[]>(uploaded, mesh.Version, _frame);
        return uploaded;
    }

    public Raylib_cs.Texture2D TextureOf(EngineTexture texture)
    {
        // File-backed textures return before the version check, so a version change does not
        // reload them.
        if (texture.ContentFile is { } file) return FileTexture(file, texture.Smooth, texture.Wrap);
        if (_textures.TryGetValue(texture, out var entry) && entry.Version == texture.Version)
        {
            entry.LastUsed = _frame;
            return entry.Value;
        }

        if (entry is not null) Raylib.UnloadTexture(entry.Value);
        var made = Upload(texture);
        _textures[texture] = new Entry<Raylib_cs.Texture2D>(made, texture.Version, _frame);
        return made;
    }

    /// <summary>The GPU target of a render texture, with a depth buffer.</summary>
    public RenderTexture2D TargetOf(EngineRenderTexture target)
    {
        if (_targets.TryGetValue(target, out var entry))
        {
            entry.LastUsed = _frame;
            return entry.Value;
        }

        var made = Raylib.LoadRenderTexture(target.Width, target.Height);
        Raylib.SetTextureFilter(made.Texture, TextureFilter.Bilinear);
        // Version 0 is a filler: targets are looked up without a version check and keep the size
        // they were made with.
        _targets[target] = new Entry<RenderTexture2D>(made, 0, _frame);
        return made;
    }

    /// <summary>Whether a render texture has a GPU target yet (it has once a camera drew into it).</summary>
    public bool TryTarget(EngineRenderTexture target, out RenderTexture2D made)
    {
        var found = _targets.TryGetValue(target, out var entry);
        made = found ? entry!.Value : default;
        // Reading a target counts as use, so one that is still shown survives the sweep even when
        // no camera draws into it any more.
        if (found) entry!.LastUsed = _frame;
        return found;
    }

    /// <summary>A PNG of the content folder; files stay loaded for the whole run.</summary>
    public Raylib_cs.Texture2D FileTexture(string relativePath, bool smooth = true, TextureWrap wrap = TextureWrap.Repeat)
    {
        // The path alone is the key, so the filter and wrap of the first request hold for later
        // ones. A failed load is stored too, which keeps the warning to one per path.
        if (_files.TryGetValue(relativePath, out var known)) return known;
        var texture = Raylib.LoadTexture(ContentFiles.PathOf(relativePath));
        if (texture.Id == 0) Log.Warning($"Texture \"{relativePath}\" could not be loaded.");
        Raylib.SetTextureFilter(texture, smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(texture, wrap == TextureWrap.Repeat ? Raylib_cs.TextureWrap.Repeat : Raylib_cs.TextureWrap.Clamp);
        return _files[relativePath] = texture;
    }

    /// <summary>Frees what has gone unused; call once per frame.</summary>
    public void EndFrame()
    {
        _frame++;
        // Sweeping every 60th frame means an entry goes 300 to 359 frames after its last use: one
        // last used at frame 10 is kept at 300 (290 unused) and freed at 360 (350 unused).
        if (_frame % 60 != 0) return;
        Sweep(_meshes, Unload);
        Sweep(_textures, Raylib.UnloadTexture);
        Sweep(_targets, Raylib.UnloadRenderTexture);
    }

    public void Dispose()
    {
        foreach (var entry in _meshes.Values) Unload(entry.Value);
        foreach (var entry in _textures.Values) Raylib.UnloadTexture(entry.Value);
        foreach (var entry in _targets.Values) Raylib.UnloadRenderTexture(entry.Value);
        foreach (var texture in _files.Values) Raylib.UnloadTexture(texture);
        _meshes.Clear();
        _textures.Clear();
        _targets.Clear();
        // Clearing the dictionaries leaves a second Dispose with nothing to unload twice.
        _files.Clear();
    }

    private void Sweep<TKey, TValue>(Dictionary<TKey, Entry<TValue>> entries, Action<TValue> unload) where TKey : notnull
    {
        // Loops over a copied list because entries are removed on the way.
        foreach (var (key, entry) in entries.ToList())
        {
            if (_frame - entry.LastUsed < UnusedFramesBeforeFree) continue;
            unload(entry.Value);
            entries.Remove(key);
        }
    }

    private static void Unload(Raylib_cs.Mesh[] meshes)
    {
        foreach (var mesh in meshes) Raylib.UnloadMesh(mesh);
    }

    private static unsafe Raylib_cs.Mesh Upload(EngineMesh source, int subMesh)
    {
        var indices = source.GetTriangles(subMesh);

        // Raylib indexes with 16 bits; bigger meshes go up without an index list.
        var indexed = source.Vertices.Count <= ushort.MaxValue;
        // An indexed sub-mesh carries all the source's vertices; an unindexed one gets a vertex
        // per index. With 70,000 vertices and 300 indices, count is 300 and the mesh has 100
        // triangles.
        var count = indexed ? source.Vertices.Count : indices.Length;
        var mesh = new Raylib_cs.Mesh(count, indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        if (source.Colors is not null) mesh.AllocColors();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uv = mesh.TexCoordsAs<Vector2>();
        var colors = source.Colors is null ? default : mesh.ColorsAs<Raylib_cs.Color>();
        for (var i = 0; i < count; i++)
        {
            // Without an index list, vertices are written out in triangle order, repeating shared
            // ones.
            var v = indexed ? i : indices[i];
            positions[i] = source.Vertices[v];
            normals[i] = source.Normals[v];
            uv[i] = source.UV[v];
            if (source.Colors is { } tints) colors[i] = Rl.Of(tints[v]);
        }

        if (indexed)
        {
            mesh.AllocIndices();
            var list = mesh.IndicesAs<ushort>();
            // The cast loses nothing for valid indices, which stay below the 65,535 vertex limit
            // checked above.
            for (var i = 0; i < indices.Length; i++) list[i] = (ushort)indices[i];
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static unsafe Raylib_cs.Texture2D Upload(EngineTexture source)
    {
        var pixels = source.Pixels;
        var image = Raylib.GenImageColor(source.Width, source.Height, Raylib_cs.Color.White);
        // GenImageColor makes 8-bit RGBA pixels, which is the layout of Color, so the data can be
        // written through this pointer.
        var data = (Raylib_cs.Color*)image.Data;
        for (var i = 0; i < pixels.Length; i++) data[i] = Rl.Of(pixels[i]);
        var texture = Raylib.LoadTextureFromImage(image);
        // The texture has its own copy on the GPU by now, so the image in main memory can go.
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, source.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(texture, source.Wrap == TextureWrap.Repeat ? Raylib_cs.TextureWrap.Repeat : Raylib_cs.TextureWrap.Clamp);
        return texture;
    }

    /// <summary>
    /// A class rather than a struct, so setting LastUsed on a looked-up entry changes the stored
    /// one.
    /// </summary>
    private sealed class Entry<T>(T value, int version, long lastUsed)
    {
        public T Value { get; } = value;
        public int Version { get; } = version;
        public long LastUsed { get; set; } = lastUsed;
    }
}
