namespace Corvanta.Platform.Ui;

/// <summary>One laid-out line of a text: what it says and where it is drawn, in screen pixels with y up.</summary>
public readonly record struct TextLine(string Content, UiRect Rect);
