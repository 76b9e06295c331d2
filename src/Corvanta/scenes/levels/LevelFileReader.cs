/*
 * Turns level text into a tree of LevelNode objects in a LevelDocument, plus a list of problems.
 * Read makes one reader per file and feeds it the lines; ReadLine cuts a line into words and
 * passes them to ReadHeader or, once indent, kind, depth and count are accepted, to ReadObject,
 * which fills a node through ReadFlag and ReadField. A new node finds its parent in the chain of
 * open objects that earlier lines left behind, so lines must be read in file order. Faults go
 * through Problem, which stamps them with the current line number.
 */
using System.Globalization;

namespace Corvanta.Scenes.Levels;

/// <summary>Reads the text of a level file (the format is described in content/levels/README.md). It never throws on
/// bad text: each fault becomes a <see cref="LevelProblem"/> and the rest of the file is still read.</summary>
public sealed class LevelFileReader
{
    private const int IndentWidth = 2;

    /// <summary>The largest position, size or angle a file may give, in metres or degrees: far beyond any lot, yet small
    /// enough that sums and grids over it stay finite and small.</summary>
    public const float MaxNumber = 5000;

    /// <summary>The most objects a file may hold.</summary>
    public const int MaxObjects = 20_000;

    /// <summary>The deepest an object may sit below its root line.</summary>
    public const int MaxDepth = 32;

    /// <summary>
    /// Equals the highest level number LevelPropWiring accepts in a per-level entry's name.
    /// </summary>
    private const int MaxViewerLevel = 1000;

    /// <summary>The most problems reported for one file; the rest are counted on one more line.</summary>
    public const int MaxProblems = 50;

    /// <summary>
    /// Keep in step with the switch in ReadFlag: a flag missing here would be taken for the
    /// object's name when it comes first.
    /// </summary>
    private static readonly string[] Flags = ["hidden", "solid", "trigger", "nocollider"];

    private readonly LevelDocument _document;
    private readonly List<LevelProblem> _problems = [];
    /// <summary>
    /// The chain from a root to the last accepted object: index d holds the open object at depth d,
    /// so Count is the deepest level the next line may take.
    /// </summary>
    private readonly List<LevelNode> _open = [];
    private int _line;
    private int _objects;
    private int _problemsLeftOut;

    private LevelFileReader(string file) => _document = new LevelDocument(file);

    /// <summary>Reads a whole file; the problems are those of its text alone (see <see cref="LevelValidator"/> for the rest).</summary>
    public static (LevelDocument Document, List<LevelProblem> Problems) Read(string file, string text)
    {
        var reader = new LevelFileReader(file);
        foreach (var line in text.ReplaceLineEndings("\n").Split('\n'))
        {
            // Counted before reading, so numbers start at 1 and blank or comment lines count too.
            reader._line++;
            reader.ReadLine(line);
        }

        // Also catches scene "", which ReadHeader accepts but which leaves the name empty.
        if (reader._document.SceneName.Length == 0) reader.Problem("scene", "the file must start with \"scene NAME\"", line: 1);
        if (reader._problemsLeftOut > 0)
        {
            // Added directly, since Problem would only count it once the list is full; the list
            // can thus hold MaxProblems + 1 entries.
            reader._problems.Add(new LevelProblem(file, reader._line, "file", $"{reader._problemsLeftOut} more problems are left out"));
        }

        return (reader._document, reader._problems);
    }

    private void ReadLine(string line)
    {
        var indent = line.Length - line.TrimStart(' ').Length;
        // Blank and comment lines give no words and end here, so tabs in them are not reported.
        if (Tokens(line) is not [var word, .. var rest]) return;
        if (line.AsSpan(0, line.Length - line.TrimStart().Length).Contains('\t'))
        {
            Problem("indent", "indent with spaces, not tabs");
            return;
        }

        if (word == "scene")
        {
            ReadHeader(indent, rest);
            return;
        }

        // With one root open, indents 0 and 2 pass and 4 fails. A rejected line leaves _open
        // unchanged, so later lines are measured against the last accepted object.
        if (indent % IndentWidth != 0 || indent / IndentWidth > _open.Count)
        {
            Problem("indent", $"indent by {IndentWidth} spaces per level, at most one level deeper than the line above");
            return;
        }

        if (_document.SceneName.Length == 0 && _document.Roots.Count == 0) Problem("scene", "\"scene NAME\" must come before any object");
        var kind = LevelVocabulary.Find(word);
        if (kind is null)
        {
            Problem("kind", $"unknown kind \"{word}\"; known kinds: {string.Join(", ", LevelVocabulary.Words)}");
            return;
        }

        var depth = indent / IndentWidth;
        // The limit also bounds the recursion in LevelNode.SelfAndDescendants.
        if (depth > MaxDepth)
        {
            Problem("indent", $"objects may sit at most {MaxDepth} levels deep");
            return;
        }

        // The count keeps rising past the limit, so only the first object too many is reported.
        if (++_objects > MaxObjects)
        {
            if (_objects == MaxObjects + 1) Problem("kind", $"a file holds at most {MaxObjects} objects; the rest are left out");
            return;
        }

        var node = ReadObject(kind, rest);
        // Closes objects at this depth or deeper: with A, B, C open, a line at depth 1 drops B and
        // C, joins A's children and leaves A and itself open. The indent check keeps depth within
        // Count, so the range is valid.
        _open.RemoveRange(depth, _open.Count - depth);
        if (depth == 0) _document.Roots.Add(node);
        else _open[depth - 1].Add(node);
        _open.Add(node);
    }

    private void ReadHeader(int indent, List<string> rest)
    {
        if (indent != 0 || _document.SceneName.Length > 0 || _document.Roots.Count > 0)
        {
            Problem("scene", "\"scene NAME\" must be the first line and appear once");
        }
        else if (rest is not [var name] || name.Contains('='))
        {
            Problem("scene", "write the scene's name after \"scene\", in quotes if it holds a space");
        }
        else
        {
            (_document.SceneName, _document.SceneLine) = (name, _line);
        }
    }

    private LevelNode ReadObject(LevelKind kind, List<string> tokens)
    {
        // "Gate solid at=0,0,5" gives the name Gate, "solid at=0,0,5" gives none. Quotes are
        // already gone, so a quoted flag word still counts as a flag.
        var name = tokens is [var first, ..] && !first.Contains('=') && !Flags.Contains(first) ? first : null;
        if (name is not null) tokens = tokens[1..];
        if (name is null && kind.Name is null) Problem("name", $"a {kind.Word} needs a name after the word \"{kind.Word}\"");
        if (name is not null && kind.AllowedNames is { } allowed && !allowed.Contains(name))
        {
            Problem("name", $"a {kind.Word} is named {string.Join(" or ", allowed.Select(n => $"\"{n}\""))}, not \"{name}\"");
        }

        // A node is made even after a name problem, so the lines below still have a parent.
        var node = new LevelNode(kind, name ?? kind.Name ?? kind.AllowedNames?[0] ?? kind.Word, _line);
        var seen = new HashSet<string>();
        foreach (var token in tokens)
        {
            // Only the first '=' splits: tag=a=b sets the tag to "a=b".
            if (token.Split('=', 2) is [var key, var value])
            {
                // The first value of a repeated key stands; component may repeat because its
                // values add up.
                if (!seen.Add(key) && key != "component") Problem(key, "given twice");
                else ReadField(node, key, value);
            }
            else
            {
                ReadFlag(node, token);
            }
        }

        return node;
    }

    /// <summary>
    /// Among the collider flags the last one on the line wins.
    /// </summary>
    private void ReadFlag(LevelNode node, string flag)
    {
        switch (flag)
        {
            case "hidden": node.Hidden = true; break;
            case "solid": node.Collider = LevelCollider.Solid; break;
            case "trigger": node.Collider = LevelCollider.Trigger; break;
            case "nocollider": node.Collider = LevelCollider.None; break;
            default: Problem(flag, $"unknown word \"{flag}\"; flags are {string.Join(", ", Flags)}, fields are key=value"); break;
        }
    }

    private void ReadField(LevelNode node, string key, string value)
    {
        switch (key)
        {
            case "at": if (Vector(key, value) is { } at) node.Position = at; break;
            case "rot": if (Vector(key, value) is { } rot) node.EulerAngles = rot; break;
            // Replaces Y alone, so order counts: rot=10,20,30 yaw=90 gives 10,90,30, while the
            // reverse order gives 10,20,30.
            case "yaw": if (Number(key, value) is { } yaw) node.EulerAngles = node.EulerAngles with { Y = yaw }; break;
            case "size":
                if (Vector(key, value) is { } size)
                {
                    if (size.X < 0 || size.Y < 0 || size.Z < 0) Problem(key, "sizes cannot be negative");
                    else node.Size = size;
                }

                break;
            case "color": if (Colour(key, value) is { } colour) node.Color = colour; break;
            case "tag":
                if (value.Length == 0) Problem(key, "give a tag");
                else node.Tag = value;
                break;
            case "viewer":
                if (int.TryParse(value, CultureInfo.InvariantCulture, out var level) && level is >= 1 and <= MaxViewerLevel) node.ViewerLevel = level;
                else Problem(key, $"a level number of 1 or more, up to {MaxViewerLevel}, not \"{value}\"");
                break;
            case "component":
                if (LevelComponents.Contains(value)) node.Components.Add(value);
                else Problem(key, $"unknown component \"{value}\"; known: {string.Join(", ", LevelComponents.Names)}");
                break;
            case "speed": if (Number(key, value) is { } speed) node.Speed = PlatformMotion.CheckSpeed(speed, message => Problem(key, message)); break;
            case "wait": if (Number(key, value) is { } wait) node.Wait = PlatformMotion.CheckWait(wait, message => Problem(key, message)); break;
            default: Problem(key, "unknown field; fields are at, yaw, rot, size, color, tag, viewer, component, speed, wait"); break;
        }
    }

    private float? Number(string key, string text)
    {
        // Invariant culture keeps '.' as the decimal point, as commas separate a vector's parts.
        // The finite test turns away NaN and infinity.
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || !float.IsFinite(number))
        {
            Problem(key, $"\"{text}\" is not a number");
            return null;
        }

        if (MathF.Abs(number) <= MaxNumber) return number;
        Problem(key, $"{text} is out of range: numbers go from -{MaxNumber} to {MaxNumber}");
        return null;
    }

    private Vector3? Vector(string key, string text)
    {
        var parts = text.Split(',');
        if (parts.Length != 3)
        {
            Problem(key, $"three numbers x,y,z without spaces, not \"{text}\"");
            return null;
        }

        // All three parts are parsed before the null test, so "1,a,b" reports both bad parts.
        var (x, y, z) = (Number(key, parts[0]), Number(key, parts[1]), Number(key, parts[2]));
        return x is null || y is null || z is null ? null : new Vector3(x.Value, y.Value, z.Value);
    }

    private Color? Colour(string key, string text)
    {
        if (text is ['#', .. var hex] && hex.Length is 6 or 8
            && uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
        {
            // #11223380 has alpha 0x80 / 255, about 0.5, and the shift leaves 0x112233; six digits
            // mean fully opaque.
            var alpha = hex.Length == 8 ? (value & 0xff) / 255f : 1;
            return Color.Hex((int)(hex.Length == 8 ? value >> 8 : value), alpha);
        }

        Problem(key, $"a colour is #rrggbb or #rrggbbaa, not \"{text}\"");
        return null;
    }

    // A damaged file can hold a problem every few bytes; the first ones say enough, and the log stays readable.
    private void Problem(string field, string message, int? line = null)
    {
        if (_problems.Count < MaxProblems) _problems.Add(new LevelProblem(_document.File, line ?? _line, field, message));
        else _problemsLeftOut++;
    }

    // Words split at spaces; a double-quoted word may hold spaces; a word that starts with '#' starts a comment.
    private List<string> Tokens(string line)
    {
        var tokens = new List<string>();
        var word = new System.Text.StringBuilder();
        // The second flag says a word has begun, even an empty one, so "" yields an empty word
        // while a run of spaces yields none.
        var (quoted, any) = (false, false);
        foreach (var c in line)
        {
            // Quotes may open inside a word: tag="a b" is one word. Likewise the '#' in
            // color=#ff0000 is kept, because the word has already begun.
            if (c == '"') (quoted, any) = (!quoted, true);
            else if (!quoted && c == '#' && !any) break;
            else if (!quoted && char.IsWhiteSpace(c)) Flush();
            else (_, any) = (word.Append(c), true);
        }

        // The rest of the line has become part of one word, which is still flushed and read.
        if (quoted) Problem("quote", "a quote is not closed");
        Flush();
        return tokens;

        void Flush()
        {
            if (any) tokens.Add(word.ToString());
            word.Clear();
            any = false;
        }
    }
}
