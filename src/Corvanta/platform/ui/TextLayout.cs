namespace Corvanta.Platform.Ui;

/// <summary>A text broken into lines and placed in its rectangle, ready to draw.</summary>
/// <param name="FontSize">The size drawn, in screen pixels (best fit and the canvas scale applied).</param>
public sealed record TextLayout(float FontSize, IReadOnlyList<TextLine> Lines);
