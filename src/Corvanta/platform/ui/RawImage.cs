using Corvanta.Platform.Rendering;

namespace Corvanta.Platform.Ui;

/// <summary>Shows a texture (a mirror's or a proximity camera's view) over the element's rectangle.</summary>
public sealed class RawImage : Graphic
{
    /// <summary>What to show; null draws a plain rectangle of <see cref="Graphic.Color"/>.</summary>
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown, in 0..1 of it, y up; a negative width mirrors it (side mirrors).</summary>
    public UiRect UvRect { get; set; } = new(0, 0, 1, 1);
}
