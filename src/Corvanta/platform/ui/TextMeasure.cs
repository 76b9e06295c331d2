namespace Corvanta.Platform.Ui;

/// <summary>Measures text for layout. The window installs its font's measure; without one (headless runs) every
/// character is <see cref="HeadlessAdvance"/> of the font size wide.</summary>
public static class TextMeasure
{
    /// <summary>The width of a character in the headless measure, in font sizes.</summary>
    public const float HeadlessAdvance = 0.55f;

    /// <summary>The width of a line of text at a font size (both in pixels). Set once per process by the window.</summary>
    public static Func<string, float, float>? Measure { get; set; }

    /// <summary>The width of one line of text at a font size, in the same units.</summary>
    public static float Width(string line, float fontSize) =>
        line.Length == 0 ? 0 : Measure?.Invoke(line, fontSize) ?? line.Length * fontSize * HeadlessAdvance;
}
