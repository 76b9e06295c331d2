namespace Corvanta.Platform.Rendering;

/// <summary>What a camera paints before it draws the scene.</summary>
public enum CameraClearFlags
{
    /// <summary>The scene's sky.</summary>
    Skybox,

    /// <summary>The camera's background colour.</summary>
    SolidColor,

    /// <summary>Nothing but depth, so the picture is drawn over what earlier cameras drew.</summary>
    DepthOnly,

    Nothing,
}
