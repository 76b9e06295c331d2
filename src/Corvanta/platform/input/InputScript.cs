using System.Globalization;

namespace Corvanta.Platform.Input;

/// <summary>Reads input scripts: one step per line, <c>SECONDS down KEY</c>, <c>SECONDS up KEY</c>,
/// <c>SECONDS click X Y</c> (0..1 of the window from its top-left corner) and <c>SECONDS press NAME</c>. Blank lines and
/// lines starting with # are skipped.</summary>
public static class InputScript
{
    private static readonly Dictionary<string, Key> Aliases = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Return"] = Key.Enter,
        ["Esc"] = Key.Escape,
        ["Up"] = Key.UpArrow,
        ["Down"] = Key.DownArrow,
        ["Left"] = Key.LeftArrow,
        ["Right"] = Key.RightArrow,
        ["Shift"] = Key.LeftShift,
        ["Ctrl"] = Key.LeftControl,
        ["Alt"] = Key.LeftAlt,
    };

    // Only the names of the keys themselves: enum parsing would also take numbers ("+999") and lists ("A,B").
    private static readonly Dictionary<string, Key> Names =
        Enum.GetValues<Key>().Where(key => key != Key.None).ToDictionary(key => key.ToString(), StringComparer.OrdinalIgnoreCase);

    /// <summary>The largest script read.</summary>
    public const long MaxFileBytes = 4 << 20;

    /// <summary>Reads a script file, which must be a regular file under <see cref="MaxFileBytes"/>.</summary>
    public static List<InputStep> Load(string path) => Parse(BoundedFile.ReadText(path, MaxFileBytes), Path.GetFileName(path));

    /// <summary>Reads script text; the source names it in error messages.</summary>
    public static List<InputStep> Parse(string text, string source = "input")
    {
        var steps = new List<InputStep>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            try
            {
                steps.Add(ParseLine(line));
            }
            catch (FormatException error)
            {
                throw new InputScriptException($"{source} line {i + 1}: {error.Message}");
            }
        }

        // Steps of the same time keep the order they were written in.
        return [.. steps.OrderBy(step => step.Seconds)];
    }

    /// <summary>The key of a name as scripts write it: a <see cref="Key"/> name, a single letter or digit, or an alias
    /// (Return, Esc, Up, Down, Left, Right, Shift, Ctrl, Alt); any case.</summary>
    public static Key? ParseKey(string name)
    {
        if (Aliases.TryGetValue(name, out var alias)) return alias;
        if (name is [>= '0' and <= '9'] digit) return Key.Digit0 + (digit[0] - '0');
        return Names.TryGetValue(name, out var key) ? key : null;
    }

    private static InputStep ParseLine(string line)
    {
        var parts = line.Split((char[]?)null, 3, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2) throw new FormatException($"expected \"SECONDS ACTION ...\", not \"{line}\"");
        if (!double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            || !double.IsFinite(seconds) || seconds < 0)
        {
            throw new FormatException($"the time must be a number of seconds, 0 or more, not \"{parts[0]}\"");
        }

        var rest = parts.Length > 2 ? parts[2].Trim() : "";
        return parts[1].ToLowerInvariant() switch
        {
            "down" => new InputStep(seconds, InputStepKind.KeyDown, KeyOf(rest)),
            "up" => new InputStep(seconds, InputStepKind.KeyUp, KeyOf(rest)),
            "click" => new InputStep(seconds, InputStepKind.Click, Point: PointOf(rest)),
            "press" => rest.Length > 0
                ? new InputStep(seconds, InputStepKind.Press, Text: rest)
                : throw new FormatException("press needs the name of an object"),
            // Text as a keyboard types it, into the field that has the focus; the rest of the line, as written.
            "type" => rest.Length > 0
                ? new InputStep(seconds, InputStepKind.Type, Text: rest)
                : throw new FormatException("type needs the text to type"),
            "wheel" => float.TryParse(rest, NumberStyles.Float, CultureInfo.InvariantCulture, out var notches) && float.IsFinite(notches)
                ? new InputStep(seconds, InputStepKind.Wheel, Amount: notches)
                : throw new FormatException($"wheel needs a number of notches, not \"{rest}\""),
            _ => throw new FormatException($"unknown action \"{parts[1]}\" (down, up, click, press, type or wheel)"),
        };
    }

    private static Key KeyOf(string name) =>
        name.Length == 0 ? throw new FormatException("a key name is missing")
        : ParseKey(name) ?? throw new FormatException($"unknown key \"{name}\"");

    private static Vector2 PointOf(string text)
    {
        var numbers = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (numbers.Length != 2) throw new FormatException($"click needs X Y, not \"{text}\"");
        return new Vector2(Fraction(numbers[0]), Fraction(numbers[1]));

        static float Fraction(string number) =>
            float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value is >= 0 and <= 1
                ? value
                : throw new FormatException($"click positions are 0..1 of the window, not \"{number}\"");
    }
}
