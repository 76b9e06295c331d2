namespace Corvanta.Platform.Rendering;

/// <summary>How a surface looks: a colour, an optional texture with offset and tiling, a glow, and named shader values.
/// One material may be shared by many renderers; a change to it shows on all of them.</summary>
public sealed class Material
{
    /// <summary>The names that map to the properties of this class.</summary>
    public const string ColorName = "_Color";
    public const string MainTextureName = "_MainTex";
    public const string EmissionName = "_EmissionColor";

    private readonly Dictionary<string, object> _values = [];

    public Material(string name = "Material", Color? color = null)
    {
        Name = name;
        Color = color ?? Color.White;
    }

    /// <summary>A copy with every value of the source; later changes to either do not reach the other.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Color = source.Color;
        MainTexture = source.MainTexture;
        MainTextureOffset = source.MainTextureOffset;
        MainTextureScale = source.MainTextureScale;
        EmissionColor = source.EmissionColor;
        Transparent = source.Transparent;
        Unlit = source.Unlit;
        DoubleSided = source.DoubleSided;
        foreach (var (key, value) in source._values) _values[key] = value;
    }

    public string Name { get; set; }

    /// <summary>The main colour ("_Color"); it tints the texture.</summary>
    public Color Color { get; set; }

    /// <summary>The main texture ("_MainTex"), or null for plain colour.</summary>
    public Texture? MainTexture { get; set; }

    /// <summary>Shifts the texture, in texture widths.</summary>
    public Vector2 MainTextureOffset { get; set; }

    /// <summary>How often the texture repeats across the surface.</summary>
    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    /// <summary>Light the surface gives off itself, added after lighting ("_EmissionColor"); black for none.</summary>
    public Color EmissionColor { get; set; } = Color.Black;

    /// <summary>Blends by the colour's opacity and is drawn after opaque surfaces.</summary>
    public bool Transparent { get; set; }

    /// <summary>Ignores the sun: the surface shows its colour as it is (glows, signs, the sky).</summary>
    public bool Unlit { get; set; }

    /// <summary>Seen from both sides.</summary>
    public bool DoubleSided { get; set; } = true;

    /// <summary>Whether a shader value of that name has been set (the named properties always exist).</summary>
    public bool HasProperty(string name) => name is ColorName or MainTextureName or EmissionName || _values.ContainsKey(name);

    public void SetColor(string name, Color color)
    {
        switch (name)
        {
            case ColorName: Color = color; break;
            case EmissionName: EmissionColor = color; break;
            default: _values[name] = color; break;
        }
    }

    public Color GetColor(string name) => name switch
    {
        ColorName => Color,
        EmissionName => EmissionColor,
        _ => _values.GetValueOrDefault(name) is Color color ? color : default,
    };

    // Set every frame by what animates a material, mostly to the value it already holds: an equal value is not boxed
    // anew, so a frame that changes nothing allocates nothing.
    public void SetFloat(string name, float value)
    {
        if (_values.TryGetValue(name, out var old) && old is float held && BitConverter.SingleToInt32Bits(held) == BitConverter.SingleToInt32Bits(value)) return;
        _values[name] = value;
    }

    public float GetFloat(string name) => _values.GetValueOrDefault(name) is float value ? value : 0;

    public void SetVector(string name, Vector4 value)
    {
        if (_values.TryGetValue(name, out var old) && old is Vector4 held && held.Equals(value)) return;
        _values[name] = value;
    }

    public Vector4 GetVector(string name) => _values.GetValueOrDefault(name) is Vector4 value ? value : default;

    public void SetTexture(string name, Texture? texture)
    {
        if (name == MainTextureName) MainTexture = texture;
        else if (texture is null) _values.Remove(name);
        else _values[name] = texture;
    }

    public Texture? GetTexture(string name) => name == MainTextureName ? MainTexture : _values.GetValueOrDefault(name) as Texture;

    /// <summary>Sets the offset of the main texture; other names are kept as vectors.</summary>
    public void SetTextureOffset(string name, Vector2 offset)
    {
        if (name == MainTextureName) MainTextureOffset = offset;
        else _values[name + "_Offset"] = new Vector4(offset, 0, 0);
    }

    public Vector2 GetTextureOffset(string name) =>
        name == MainTextureName ? MainTextureOffset : GetVector(name + "_Offset") is var v ? new Vector2(v.X, v.Y) : default;

    public override string ToString() => $"Material \"{Name}\"";
}
