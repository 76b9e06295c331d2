namespace Corvanta.Platform.Rendering;

/// <summary>A line of text standing in the world, centred on its object and facing along its -z axis like a quad
/// (number plates, signs).</summary>
public sealed class TextMesh : Behaviour
{
    public string Text { get; set; } = "";

    public Color Color { get; set; } = Color.Black;

    /// <summary>The height of a line in world units.</summary>
    public float CharacterSize { get; set; } = 0.1f;

    /// <summary>The widest the text may be in world units; longer text shrinks to fit. 0 for no limit.</summary>
    public float MaxWidth { get; set; }

    protected override void OnEnable() => RenderWorld.Current.Texts.Add(this);

    protected override void OnDisable() => RenderWorld.Current.Texts.Remove(this);
}
