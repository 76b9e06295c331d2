namespace Corvanta.Platform.Ui;

/// <summary>Where a canvas is drawn.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over the whole screen, on top of the 3D view; takes the pointer.</summary>
    ScreenSpaceOverlay,

    /// <summary>A flat rectangle in the 3D world at the canvas object's pose, one world unit per canvas unit times its
    /// scale. The pointer does not reach it; click its buttons from code.</summary>
    WorldSpace,
}
