namespace Corvanta.Desktop;

/// <summary>The parts of a windowed frame whose processor time <c>--frame-stats</c> reports one by one, in frame order.</summary>
public enum FramePhase
{
    /// <summary>Input, physics, behaviours and everything else the game does outside drawing.</summary>
    Simulation,

    /// <summary>The sun's shadow map.</summary>
    ShadowMap,

    /// <summary>The cameras' views: sky, meshes, lines, texts, particles.</summary>
    Cameras,

    /// <summary>The screen canvases, the driver's work on their triangles included.</summary>
    Interface,

    /// <summary>Handing the frame to the window system (with software GL, the wait for the rasteriser and the copy).</summary>
    Present,
}
