namespace Corvanta.Platform.Ui;

/// <summary>How a canvas turns canvas units into screen pixels.</summary>
public enum CanvasScaleMode
{
    /// <summary>A fixed number of pixels per unit.</summary>
    ConstantPixelSize,

    /// <summary>The reference resolution fills the screen, matched by width, height or a blend of the two.</summary>
    ScaleWithScreenSize,
}
