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

    /// <summary>Where the drawn text lands: it is drawn in the pixels of a font of <paramref name="pixelSize"/>, x to the
    /// right and y down from its top-left, <paramref name="pixelWidth"/> wide. The result puts it centred on the object,
    /// a line <see cref="CharacterSize"/> high (narrower to fit <see cref="MaxWidth"/>), readable from the -z side, and
    /// flat on the object's plane whatever depth the drawing gives its glyphs.</summary>
    public Matrix4x4 Placement(float pixelWidth, float pixelSize)
    {
        var perPixel = CharacterSize / pixelSize;
        if (MaxWidth > 0 && pixelWidth * perPixel > MaxWidth) perPixel = MaxWidth / pixelWidth;
        // The font drawing stacks its glyphs a little apart in depth, a whole unit off the drawing plane: a plate
        // would float a metre away from its car.
        return Matrix4x4.CreateTranslation(-pixelWidth / 2, -pixelSize / 2, 0) * Matrix4x4.CreateScale(perPixel, -perPixel, 0)
            * Transform.LocalToWorld;
    }

    protected override void OnEnable() => RenderWorld.Current.Texts.Add(this);

    protected override void OnDisable() => RenderWorld.Current.Texts.Remove(this);
}
