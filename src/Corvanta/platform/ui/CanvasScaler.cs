namespace Corvanta.Platform.Ui;

/// <summary>Scales a screen canvas with the window, so an interface laid out for the reference resolution fits any
/// window size. Put it on the canvas object.</summary>
public sealed class CanvasScaler : Component
{
    /// <summary>The layout size of landscape interfaces.</summary>
    public static readonly Vector2 Landscape = new(1280, 720);

    /// <summary>The layout size of portrait interfaces.</summary>
    public static readonly Vector2 Portrait = new(720, 1280);

    /// <summary>Whether the canvas scales with the screen or keeps a constant pixel size.</summary>
    public CanvasScaleMode ScaleMode
    {
        get;
        set => LayoutChanges.Set(ref field, value);
    } = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>The layout size the interface was designed at.</summary>
    public Vector2 ReferenceResolution
    {
        get;
        set => LayoutChanges.Set(ref field, value);
    } = Landscape;

    /// <summary>0 matches the width, 1 the height, between them a blend (in log space).</summary>
    public float Match
    {
        get;
        set => LayoutChanges.Set(ref field, value);
    }

    /// <summary>Pixels per unit in <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ConstantScale
    {
        get;
        set => LayoutChanges.Set(ref field, value);
    } = 1;

    /// <summary>Pixels per canvas unit for a screen of that size.</summary>
    public float ScaleFor(Vector2 screen)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize) return ConstantScale > 0 ? ConstantScale : 1;
        var reference = Vector2.Max(ReferenceResolution, Vector2.One);
        var byWidth = MathF.Log2(screen.X / reference.X);
        var byHeight = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2, byWidth + (byHeight - byWidth) * MathUtil.Clamp01(Match));
    }
}
