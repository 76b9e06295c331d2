namespace Corvanta.Platform.Rendering;

/// <summary>Something drawn with materials. <see cref="SharedMaterial"/> is the material as given (changes reach everyone
/// who uses it); <see cref="Material"/> makes this renderer its own copy on first use, like a per-object paint job.</summary>
public abstract class Renderer : Behaviour
{
    private Material?[] _materials = [null];
    private bool[] _owned = [false];

    /// <summary>The first material as given.</summary>
    public Material? SharedMaterial
    {
        get => _materials[0];
        set => SetMaterial(0, value, owned: false);
    }

    /// <summary>A copy of the list of materials as given; one per sub-mesh, the last one serving any sub-mesh beyond.</summary>
    public Material?[] SharedMaterials
    {
        get => (Material?[])_materials.Clone();
        set
        {
            _materials = value.Length == 0 ? [null] : (Material?[])value.Clone();
            _owned = new bool[_materials.Length];
        }
    }

    /// <summary>This renderer's own copy of its first material, made when first asked for.</summary>
    public Material Material
    {
        get => Own(0);
        set => SetMaterial(0, value, owned: true);
    }

    /// <summary>This renderer's own copies of all its materials.</summary>
    public Material[] Materials
    {
        get => [.. Enumerable.Range(0, _materials.Length).Select(Own)];
        set
        {
            SharedMaterials = value;
            Array.Fill(_owned, true);
        }
    }

    public int MaterialCount => _materials.Length;

    /// <summary>The box around what is drawn, in world space.</summary>
    public abstract BoundingBox Bounds { get; }

    /// <summary>The frame in which the window last drew this; 0 if it never did (always so in headless runs).</summary>
    public long DrawnFrame { get; set; }

    /// <summary>Whether an enabled camera that sees this layer has the bounds in its view. Worked out from the cameras,
    /// so headless runs and the window agree.</summary>
    public bool IsVisible
    {
        get
        {
            if (!IsActiveAndEnabled) return false;
            var (layer, bounds) = (GameObject.Layer, Bounds);
            foreach (var camera in RenderWorld.Current.Cameras)
            {
                if (camera.Sees(layer) && camera.CanSee(bounds)) return true;
            }

            return false;
        }
    }

    /// <summary>The material drawn for a sub-mesh, without making a copy.</summary>
    public Material? MaterialFor(int subMesh) => _materials[Math.Min(subMesh, _materials.Length - 1)];

    protected override void OnEnable() => RenderWorld.Current.Renderers.Add(this);

    protected override void OnDisable() => RenderWorld.Current.Renderers.Remove(this);

    protected internal override void OnCloned()
    {
        // The copy shares the original's materials until it asks for its own.
        _owned = new bool[_materials.Length];
    }

    private Material Own(int slot)
    {
        if (_owned[slot] && _materials[slot] is { } own) return own;
        var source = _materials[slot];
        var copy = source is null ? new Material() : new Material(source) { Name = source.Name + " (Instance)" };
        _materials[slot] = copy;
        _owned[slot] = true;
        return copy;
    }

    private void SetMaterial(int slot, Material? material, bool owned)
    {
        _materials[slot] = material;
        _owned[slot] = owned && material is not null;
    }
}
