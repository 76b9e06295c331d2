using System.Globalization;
using System.Text;

namespace Corvanta.Tools.LevelGenerator;

/// <summary>The lines of one level file: one object per line, two spaces of indent per level of nesting.</summary>
public sealed class LevelText
{
    private readonly StringBuilder _text = new();

    /// <summary>Writes everything mirrored left to right: x and every turn about the vertical change sign.</summary>
    public bool Mirrored { get; init; }

    public void Comment(string text) => _text.Append("# ").AppendLine(text);

    public void Blank() => _text.AppendLine();

    /// <summary>Writes one object line; the words are the kind, the name and flags, then the fields.</summary>
    public void Line(int depth, string words, Vector3? at = null, float yaw = 0, Vector3? size = null, string? extra = null)
    {
        _text.Append(' ', depth * 2).Append(words);
        if (at is { } position) _text.Append(" at=").Append(Triple(Mirror(position)));
        if (MathF.Abs(yaw) > 0.01f) _text.Append(" yaw=").Append(Number(Mirrored ? -yaw : yaw));
        if (size is { } box) _text.Append(" size=").Append(Triple(box));
        if (extra is not null) _text.Append(' ').Append(extra);
        _text.AppendLine();
    }

    public override string ToString() => _text.ToString();

    public Vector3 Mirror(Vector3 v) => Mirrored ? v with { X = -v.X } : v;

    public static string Triple(Vector3 v) => $"{Number(v.X)},{Number(v.Y)},{Number(v.Z)}";

    public static string Number(float value)
    {
        var rounded = MathF.Round(value, 2);
        return (rounded == 0 ? 0 : rounded).ToString("0.##", CultureInfo.InvariantCulture);
    }
}
