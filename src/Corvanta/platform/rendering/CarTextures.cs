/*
 * Paints small textures from formulas, not image files. Three arrays hold lazy entries, and the
 * public lookups wrap the caller's number to an index and read the entry's Value, which runs its
 * painter on first use. Each painter goes through Make, which calls it with the centre of a pixel
 * as u and v. The helpers further down work out colours from u and v alone and hold no state, so a
 * picture comes out the same each time.
 */
namespace Corvanta.Platform.Rendering;

/// <summary>Ready-made pictures for generated cars: body decals (mapped along the sides, nose to tail), rim patterns
/// and number-plate styles. Each is made once per process and shared; use them as the main texture of a car's
/// body, rim or plate material.</summary>
public static class CarTextures
{
    /// <summary>
    /// A decal's number is its position here, so inserting or reordering entries changes the
    /// picture that a given number yields; append new ones instead.
    /// </summary>
    private static readonly Lazy<Texture2D>[] DecalList =
    [
        new(() => Make("Stripes", 64, 32, (u, v) => Math.Abs(v - 0.5f) < 0.09f || Math.Abs(v - 0.5f) is > 0.14f and < 0.2f ? White : Red)),
        new(() => Make("Flames", 64, 32, Flames)),
        new(() => Make("Checker", 64, 32, (u, v) => ((int)(u * 16) + (int)(v * 8)) % 2 == 0 ? White : Black)),
        new(() => Make("Camo", 64, 32, Camo)),
        new(() => Make("Tiger", 64, 32, (u, v) => MathF.Sin(u * 40 + MathF.Sin(v * 9) * 2.5f) > 0.55f ? Black : Orange)),
        new(() => Make("Dots", 64, 32, (u, v) => Dot(u * 16, v * 8) ? Yellow : Purple)),
        new(() => Make("Bolt", 64, 32, Bolt)),
        new(() => Make("Sunset", 64, 32, (u, v) => Color.Lerp(Orange, Purple, v) * (MathF.Sin(u * 30) > 0.92f ? new Color(1.2f, 1.2f, 1.2f) : Color.White))),
    ];

    private static readonly Lazy<Texture2D>[] RimList =
    [
        new(() => Make("Brushed", 64, 64, (u, v) => Color.White.Shade(0.82f + 0.18f * Noise(u * 3, v * 60)))),
        new(() => Make("Carbon", 64, 64, (u, v) => ((int)(u * 16) + (int)(v * 16)) % 2 == 0 ? Gray(0.18f) : Gray(0.32f))),
        new(() => Make("Gold", 64, 64, (u, v) => Color.Lerp(Color.Hex(0xF7D774), Color.Hex(0xB8860B), Ring(u, v)))),
        new(() => Make("BlackChrome", 64, 64, (u, v) => Gray(0.12f + 0.3f * MathF.Pow(1 - Ring(u, v), 3)))),
        new(() => Make("RedLip", 64, 64, (u, v) => Ring(u, v) > 0.8f ? Red : Gray(0.8f))),
        new(() => Make("Neon", 64, 64, (u, v) => Ring(u, v) is > 0.55f and < 0.7f ? Color.Hex(0x00E5FF) : Gray(0.2f))),
        new(() => Make("Star", 64, 64, (u, v) => StarArm(u, v) ? Color.White : Gray(0.35f))),
        new(() => Make("Rings", 64, 64, (u, v) => (int)(Ring(u, v) * 6) % 2 == 0 ? Gray(0.85f) : Gray(0.45f))),
    ];

    /// <summary>
    /// A null band leaves the plate in its background colour inside the border.
    /// </summary>
    private static readonly Lazy<Texture2D>[] PlateList =
    [
        new(() => Plate("White", Gray(0.96f), Color.Hex(0x1F4FBF))),
        new(() => Plate("Yellow", Color.Hex(0xF7D117), null)),
        new(() => Plate("Black", Gray(0.1f), null)),
        new(() => Plate("Blue", Color.Hex(0x1F4FBF), Gray(0.96f))),
        new(() => Plate("Green", Color.Hex(0x2E9E4F), null)),
        new(() => Plate("Red", Color.Hex(0xC0392B), Gray(0.1f))),
    ];

    private static Color White => Color.White;
    private static Color Black => Gray(0.06f);
    private static Color Red => Color.Hex(0xD0312D);
    private static Color Orange => Color.Hex(0xF39C12);
    private static Color Yellow => Color.Hex(0xF7DC3B);
    private static Color Purple => Color.Hex(0x6C3483);

    /// <summary>
    /// Reads only the array's length, so asking for the count paints nothing.
    /// </summary>
    public static int DecalCount => DecalList.Length;

    public static int RimCount => RimList.Length;

    public static int PlateCount => PlateList.Length;

    /// <summary>A body decal by number (numbers wrap).</summary>
    public static Texture2D Decal(int number) => DecalList[Wrap(number, DecalList.Length)].Value;

    /// <summary>A rim pattern by number (numbers wrap).</summary>
    public static Texture2D Rim(int number) => RimList[Wrap(number, RimList.Length)].Value;

    /// <summary>A plate style by number (numbers wrap); the plate text is drawn over it.</summary>
    public static Texture2D Plate(int number) => PlateList[Wrap(number, PlateList.Length)].Value;

    /// <summary>
    /// C#'s % keeps the sign of the dividend, so count is added before a second %: with 8 entries,
    /// -1 gives -1, then 7, while 8 gives 0. The count must be above zero.
    /// </summary>
    private static int Wrap(int number, int count) => ((number % count) + count) % count;

    /// <summary>Makes a picture from a function of u (left to right) and v (bottom to top), both 0..1.</summary>
    private static Texture2D Make(string name, int width, int height, Func<float, float, Color> paint) =>
        Texture2D.Generate(name, width, height, (x, y) => paint((x + 0.5f) / width, 1 - (y + 0.5f) / height));

    private static Texture2D Plate(string name, Color background, Color? band) => Make(name, 64, 16, (u, v) =>
    {
        // At 64 by 16 pixels these limits catch just the outermost pixel on each side: the centre
        // of the second column is at u = 0.023, and of the second row at v = 0.094.
        var border = u < 0.02f || u > 0.98f || v < 0.08f || v > 0.92f;
        if (border) return background.Shade(0.55f);
        // Tested after the border, so the strip fills columns 1 to 5 and the darker edge still
        // runs round it.
        return band is { } strip && u < 0.1f ? strip : background;
    });

    private static Color Gray(float level) => new(level, level, level);

    /// <summary>
    /// Distance from the middle, 0 at the centre and 1 where the inscribed circle touches the
    /// edges; the corners would reach 1.41 and are clamped to 1.
    /// </summary>
    private static float Ring(float u, float v) => MathUtil.Clamp01(2 * Vector2.Distance(new Vector2(u, v), new Vector2(0.5f, 0.5f)));

    /// <summary>
    /// Keeps only the fractions, so the same spot repeats in each unit cell. In the decal a cell is
    /// 4 by 4 pixels, of which the middle 2 by 2 fall within 0.3.
    /// </summary>
    private static bool Dot(float x, float y) => Vector2.Distance(new Vector2(x - MathF.Floor(x), y - MathF.Floor(y)), new Vector2(0.5f)) < 0.3f;

    private static bool StarArm(float u, float v)
    {
        // Five times the angle makes the cosine peak five times per turn, one per arm. The jump of
        // Atan2 at the left side becomes ten pi, whole turns, so no seam shows.
        var angle = MathF.Atan2(v - 0.5f, u - 0.5f) * 5;
        return MathF.Cos(angle) > 0.6f && Ring(u, v) > 0.2f;
    }

    private static float Noise(float x, float y)
    {
        // A repeatable hash, not a random draw: the cast drops fractions, and the int product
        // relies on unchecked wrap-around. The mask keeps the result in 0..1 even when n is
        // negative.
        var n = (int)(x * 57 + y * 131) * 1103515245 + 12345;
        return ((n >> 16) & 255) / 255f;
    }

    private static Color Flames(float u, float v)
    {
        // Tongues of fire licking back from the nose (u = 1) along the lower half.
        var reach = 0.35f + 0.25f * MathF.Sin(v * 25) * MathF.Sin(v * 7 + 1);
        // Runs from 0 at a tongue's tip to 1 at the nose. With reach 0.35 the tip is at u = 0.65,
        // and u = 0.825 gives 0.5. Reach stays within 0.1 to 0.6, so the division is never by
        // zero.
        var heat = (u - (1 - reach)) / reach;
        if (v > 0.7f || heat < 0) return Black;
        return Color.Lerp(Color.Hex(0xE74C3C), Yellow, heat);
    }

    private static Color Camo(float u, float v)
    {
        // Three sines sum to between -3 and 3, and the switch takes the first limit passed. At u =
        // v = 0 the sum is 0, which is not above 0, so the third colour is chosen.
        var blob = MathF.Sin(u * 23) + MathF.Sin(v * 17 + u * 5) + MathF.Sin((u + v) * 11);
        return blob switch
        {
            > 1 => Color.Hex(0x3B4A2A),
            > 0 => Color.Hex(0x6B7B3A),
            > -1 => Color.Hex(0x8E7F55),
            _ => Color.Hex(0x2B2B22),
        };
    }

    private static Color Bolt(float u, float v)
    {
        // A zigzag of six pieces, rising in even ones and falling in odd ones so that their ends
        // meet. It stays between 0.41 and 0.59: u = 0.25 is halfway down piece 1 and gives 0.5.
        var zig = 0.5f + 0.18f * (((int)(u * 6) % 2 == 0) ? (u * 6 % 1) : 1 - (u * 6 % 1)) - 0.09f;
        return Math.Abs(v - zig) < 0.07f ? Yellow : Color.Hex(0x1B2631);
    }
}
