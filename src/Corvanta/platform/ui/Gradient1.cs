namespace Corvanta.Platform.Ui;

/// <summary>Shades the graphic on the same object from bottom to top: every vertex takes <see cref="bottomColor"/>
/// blended to <see cref="topColor"/> by its height between the lowest and the highest vertex, in place of the
/// graphic's own colour (a control's tint and the canvas groups' alpha still apply). The heights are the element's own,
/// so a turned element's gradient turns with it.</summary>
public sealed class Gradient1 : Behaviour
{
    /// <summary>The colour of the highest vertices.</summary>
    public Color topColor = Color.White;

    /// <summary>The colour of the lowest vertices.</summary>
    public Color bottomColor = Color.Black;

    /// <summary>The gradient of a graphic, or null when it has none that is enabled.</summary>
    public static Gradient1? Of(Graphic graphic) =>
        graphic.GetComponent<Gradient1>() is { IsActiveAndEnabled: true } gradient ? gradient : null;

    /// <summary>The blend at a height from 0 (the lowest vertex) to 1 (the highest); all vertices at one height take
    /// the bottom colour.</summary>
    public Color At(float height) => Color.Lerp(bottomColor, topColor, float.IsFinite(height) ? Math.Clamp(height, 0, 1) : 0);
}
