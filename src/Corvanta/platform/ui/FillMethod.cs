namespace Corvanta.Platform.Ui;

/// <summary>The direction a filled image grows in.</summary>
public enum FillMethod
{
    /// <summary>From the left edge (or the right, with the origin flipped).</summary>
    Horizontal,

    /// <summary>From the bottom edge (or the top, with the origin flipped).</summary>
    Vertical,

    /// <summary>A pie slice, clockwise from the top.</summary>
    Radial360,
}
