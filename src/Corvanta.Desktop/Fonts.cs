using Raylib_cs;

namespace Corvanta.Desktop;

/// <summary>The game's one typeface, baked once at a large size with the Latin-1 letters and the euro sign, and scaled
/// down smoothly for smaller text.</summary>
internal sealed class Fonts : IDisposable
{
    private const int BakedSize = 64;
    private const string File = "fonts/DejaVuSans.ttf";

    public Fonts()
    {
        int[] codepoints = [.. Enumerable.Range(32, 95), .. Enumerable.Range(0xA0, 0x60), 0x20AC, 0x2022, 0x2013, 0x2014, 0x2026];
        Font = Raylib.LoadFontEx(ContentFiles.PathOf(File), BakedSize, codepoints, codepoints.Length);
        if (Font.Texture.Id == 0 || Font.GlyphCount < codepoints.Length / 2)
        {
            Log.Warning($"Font \"{File}\" could not be loaded; using Raylib's small built-in font.");
            Font = Raylib.GetFontDefault();
        }

        Raylib.SetTextureFilter(Font.Texture, TextureFilter.Bilinear);
    }

    public Font Font { get; }

    /// <summary>The space between letters for a size, as a share of it.</summary>
    public static float Spacing(float size) => size * 0.02f;

    public float Width(string text, float size) => Raylib.MeasureTextEx(Font, text, size, Spacing(size)).X;

    /// <summary>Draws a line with its top-left corner at a point (pixels from the top-left).</summary>
    public void Draw(string text, Vector2 topLeft, float size, Raylib_cs.Color color) =>
        Raylib.DrawTextEx(Font, text, topLeft, size, Spacing(size), color);

    public void Dispose()
    {
        if (Font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(Font);
    }
}
