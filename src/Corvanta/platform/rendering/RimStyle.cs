namespace Corvanta.Platform.Rendering;

/// <summary>The look of a wheel's rim.</summary>
public enum RimStyle
{
    /// <summary>A flat disc that shows the rim texture whole.</summary>
    Disc,
    FiveSpoke,
    MultiSpoke,

    /// <summary>A deep outer ring around a small disc.</summary>
    Dish,
}
