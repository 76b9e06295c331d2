namespace Corvanta.Platform.Rendering;

/// <summary>The shadows a light casts: none, hard-edged, or soft (filtered edges).</summary>
public enum LightShadows
{
    None,
    Hard,
    Soft,
}
