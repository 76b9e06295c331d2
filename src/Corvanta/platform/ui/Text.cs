namespace Corvanta.Platform.Ui;

/// <summary>A label: its content laid out in the element's rectangle with one font, wrapped at word breaks when
/// <see cref="Wrap"/> is set, optionally shrunk to fit (<see cref="BestFit"/>).</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    /// <summary>What it says; null reads as empty. Lines break at '\n'.</summary>
    public string Content
    {
        get;
        set => field = value ?? "";
    } = "";

    /// <summary>The font size in canvas units.</summary>
    public int FontSize
    {
        get;
        set => field = Math.Max(1, value);
    } = 24;

    /// <summary>Where the lines sit in the rectangle.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Draws the text heavier.</summary>
    public bool Bold { get; set; }

    /// <summary>Breaks lines that are wider than the rectangle; off, they run past its edges.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Line height in font sizes.</summary>
    public float LineSpacing { get; set; } = 1.15f;

    /// <summary>Shrinks the font (down to <see cref="MinSize"/>) until the text fits, and grows it up to
    /// <see cref="MaxSize"/>.</summary>
    public bool BestFit { get; set; }

    /// <summary>The smallest font size best fit may choose.</summary>
    public int MinSize { get; set; } = 10;

    /// <summary>The largest font size best fit may choose.</summary>
    public int MaxSize { get; set; } = 40;

    /// <summary>The width the text needs on one line per paragraph, in canvas units.</summary>
    public float PreferredWidth => Content.Split('\n').Max(line => TextMeasure.Width(line, FontSize));

    /// <summary>The height the text needs at its rectangle's width, in canvas units.</summary>
    public float PreferredHeight => Break(Content, FontSize, Wrap ? RectTransform.Size.X : float.PositiveInfinity).Count
        * FontSize * LineSpacing;

    private (LayoutInputs Inputs, TextLayout Layout)? _laidOut;

    /// <summary>Lays the text out for drawing, in screen pixels. The layout is kept until something it depends on
    /// changes: best fit tries every size from the largest down, measuring with the window's font each time, and the
    /// interface lays out every label every frame.</summary>
    public TextLayout Layout()
    {
        var scale = Canvas?.ScaleFactor ?? 1;
        var area = RectTransform.ScreenRect;
        var inputs = new LayoutInputs(Content, area, scale, FontSize, Alignment, Wrap, LineSpacing, BestFit, MinSize, MaxSize,
            TextMeasure.Measure);
        if (_laidOut is { } kept && kept.Inputs == inputs) return kept.Layout;
        var layout = LayOut(area, scale);
        _laidOut = (inputs, layout);
        return layout;
    }

    private TextLayout LayOut(UiRect area, float scale)
    {
        var size = BestFit ? FittingSize(area, scale) : FontSize * scale;
        var lines = Break(Content, size, Wrap ? area.Width : float.PositiveInfinity);
        var lineHeight = size * LineSpacing;
        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var blockHeight = lines.Count * lineHeight;
        var top = row switch
        {
            0 => area.Y + area.Height,
            1 => area.Y + (area.Height + blockHeight) / 2,
            _ => area.Y + blockHeight,
        };

        var placed = new List<TextLine>(lines.Count);
        for (var i = 0; i < lines.Count; i++)
        {
            var width = TextMeasure.Width(lines[i], size);
            var x = column switch
            {
                0 => area.X,
                1 => area.X + (area.Width - width) / 2,
                _ => area.X + area.Width - width,
            };
            placed.Add(new TextLine(lines[i], new UiRect(x, top - (i + 1) * lineHeight, width, lineHeight)));
        }

        return new TextLayout(size, placed);
    }

    private float FittingSize(UiRect area, float scale)
    {
        for (var size = Math.Max(MaxSize, MinSize); size > MinSize; size--)
        {
            var pixels = size * scale;
            var lines = Break(Content, pixels, Wrap ? area.Width : float.PositiveInfinity);
            var fits = lines.Count * pixels * LineSpacing <= area.Height + 0.01f
                && lines.All(line => TextMeasure.Width(line, pixels) <= area.Width + 0.01f);
            if (fits) return pixels;
        }

        return MinSize * scale;
    }

    /// <summary>Everything a layout is worked out from.</summary>
    private readonly record struct LayoutInputs(string Content, UiRect Area, float Scale, int FontSize, TextAnchor Alignment,
        bool Wrap, float LineSpacing, bool BestFit, int MinSize, int MaxSize, Func<string, float, float>? Measure);

    /// <summary>Greedy word wrap; a word wider than the line is broken between characters.</summary>
    internal static List<string> Break(string content, float size, float width)
    {
        var lines = new List<string>();
        foreach (var paragraph in content.Replace("\r", "", StringComparison.Ordinal).Split('\n'))
        {
            if (float.IsPositiveInfinity(width) || TextMeasure.Width(paragraph, size) <= width)
            {
                lines.Add(paragraph);
                continue;
            }

            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var joined = line.Length == 0 ? word : line + " " + word;
                if (TextMeasure.Width(joined, size) <= width)
                {
                    line = joined;
                    continue;
                }

                if (line.Length > 0) lines.Add(line);
                line = word;
                while (line.Length > 1 && TextMeasure.Width(line, size) > width)
                {
                    var fit = 1;
                    while (fit < line.Length && TextMeasure.Width(line[..(fit + 1)], size) <= width) fit++;
                    lines.Add(line[..fit]);
                    line = line[fit..];
                }
            }

            lines.Add(line);
        }

        return lines;
    }
}
