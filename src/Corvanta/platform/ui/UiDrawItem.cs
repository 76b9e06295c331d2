namespace Corvanta.Platform.Ui;

/// <summary>One graphic to draw, back to front, with the screen area (pixels, y up) its masks leave visible.</summary>
public readonly record struct UiDrawItem(Graphic Graphic, UiRect? Clip);
