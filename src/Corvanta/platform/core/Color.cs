namespace Corvanta.Platform.Core;

/// <summary>An sRGB colour with opacity, each channel 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    /// <summary>Opaque white.</summary>
    public static Color White => new(1, 1, 1);
    /// <summary>Opaque black.</summary>
    public static Color Black => new(0, 0, 0);
    /// <summary>Opaque middle grey.</summary>
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    /// <summary>Opaque pure red.</summary>
    public static Color Red => new(1, 0, 0);
    /// <summary>Opaque pure green.</summary>
    public static Color Green => new(0, 1, 0);
    /// <summary>Opaque pure blue.</summary>
    public static Color Blue => new(0, 0, 1);
    /// <summary>Opaque warm yellow.</summary>
    public static Color Yellow => new(1, 0.92f, 0.02f);
    /// <summary>Fully transparent black.</summary>
    public static Color Clear => default;

    /// <summary>A colour from 0xRRGGBB.</summary>
    public static Color Hex(int rgb, float alpha = 1) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    /// <summary>Blends from a to b with t clamped to 0..1.</summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(MathUtil.Lerp(a.R, b.R, t), MathUtil.Lerp(a.G, b.G, t), MathUtil.Lerp(a.B, b.B, t), MathUtil.Lerp(a.A, b.A, t));

    /// <summary>Tints one colour by another.</summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>The same colour at another opacity.</summary>
    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The colour made darker (below 1) or brighter, with the same opacity.</summary>
    public Color Shade(float factor) => new(R * factor, G * factor, B * factor, A);
}
