namespace Corvanta.Platform.Ui;

/// <summary>Shades the graphic on the same object from one colour to another instead of one flat tint (the colours
/// multiply the graphic's draw colour).</summary>
public sealed class UiGradient : Behaviour
{
    /// <summary>The colour at the bottom (or the left when <see cref="Horizontal"/>).</summary>
    public Color From { get; set; } = Color.White;

    /// <summary>The colour at the top (or the right when <see cref="Horizontal"/>).</summary>
    public Color To { get; set; } = Color.White;

    /// <summary>Runs the gradient from left to right instead of bottom to top.</summary>
    public bool Horizontal { get; set; }

    /// <summary>The gradient of a graphic, or null when it has none that is enabled.</summary>
    public static UiGradient? Of(Graphic graphic) =>
        graphic.GetComponent<UiGradient>() is { IsActiveAndEnabled: true } gradient ? gradient : null;
}
