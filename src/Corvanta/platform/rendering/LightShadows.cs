namespace Corvanta.Platform.Rendering;

/// <summary>The shadows a light asks for. The renderer draws none yet; the game's switches are kept as state.</summary>
public enum LightShadows
{
    None,
    Hard,
    Soft,
}
