namespace Corvanta.Platform.Core;

/// <summary>How well one colour reads on another: relative luminance and the contrast ratio between two colours
/// (1 for equal colours, 21 for black on white), and the blend of a see-through colour over an opaque one.</summary>
public static class ColorContrast
{
    /// <summary>The ratio that small text needs to be read comfortably.</summary>
    public const float TextRatio = 4.5f;

    /// <summary>The relative luminance of the colour's sRGB channels, 0 for black to 1 for white.</summary>
    public static float Luminance(Color color) =>
        0.2126f * Linear(color.R) + 0.7152f * Linear(color.G) + 0.0722f * Linear(color.B);

    /// <summary>The contrast ratio of two opaque colours, at least 1, the same whichever comes first.</summary>
    public static float Ratio(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05f) / (Math.Min(la, lb) + 0.05f);
    }

    /// <summary>The opaque colour seen where a colour with its own opacity lies over an opaque one.</summary>
    public static Color Over(Color top, Color bottom) =>
        new(bottom.R + (top.R - bottom.R) * top.A, bottom.G + (top.G - bottom.G) * top.A, bottom.B + (top.B - bottom.B) * top.A);

    /// <summary>White, or the dark ink when white would not reach <see cref="TextRatio"/> on the background.</summary>
    public static Color TextOn(Color background, Color dark) =>
        Ratio(Color.White, background) >= TextRatio ? Color.White : dark;

    private static float Linear(float channel)
    {
        var c = Math.Clamp(channel, 0, 1);
        return c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
    }
}
