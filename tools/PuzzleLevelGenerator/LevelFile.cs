/*
 * Rewrites the level file in place, as text laid out by hand so that each kind and level takes one
 * line. Levels travel as ready JSON strings, from FirstLevel or Line, and Write joins them
 * unparsed.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvanta.Tools.PuzzleLevelGenerator;

/// <summary>The level file: its piece kinds and first level are kept, the levels written one a line.</summary>
internal static class LevelFile
{
    public static string FirstLevel(string path) => JsonNode.Parse(File.ReadAllText(path))!["levels"]![0]!.ToJsonString();

    public static void Write(string path, IReadOnlyList<string> levels)
    {
        // Read before the overwrite below, since the kinds come from this same file.
        var root = JsonNode.Parse(File.ReadAllText(path))!;
        var text = new StringBuilder("{\n");
        // Only these sections and the levels are written; another top-level property would be
        // lost.
        foreach (var part in (string[])["movableKinds", "obstacleKinds", "collisionData"])
        {
            text.Append($"  \"{part}\": [\n");
            var items = root[part]!.AsArray().Select(item => "    " + Compact(item!)).ToList();
            text.Append(string.Join(",\n", items)).Append("\n  ],\n");
        }

        text.Append("  \"levels\": [\n").Append(string.Join(",\n", levels.Select(level => "    " + level))).Append("\n  ]\n}\n");
        File.WriteAllText(path, text.ToString());
    }

    /// <summary>
    /// Spaces go only after colons and before quoted names: {"a":1,"b":[2,3]} becomes {"a": 1, "b":
    /// [2,3]}.
    /// </summary>
    private static string Compact(JsonNode node) => node.ToJsonString(new JsonSerializerOptions { WriteIndented = false })
        .Replace(",\"", ", \"").Replace("\":", "\": ");

    /// <summary>A level as one line of the file.</summary>
    public static string Line(int width, int height, IEnumerable<Piece> pieces)
    {
        static string Placement(Piece p) => $"{{\"kind\": {p.Kind}, \"cell\": [{p.X}, {p.Y}], \"angle\": {p.Angle}}}";
        // Listed once because the pieces are walked twice, obstacles then cars.
        var all = pieces.ToList();
        return $"{{\"size\": [{width}, {height}], \"obstacles\": [{string.Join(", ", all.Where(p => !p.IsCar).Select(Placement))}], " +
            $"\"movables\": [{string.Join(", ", all.Where(p => p.IsCar).Select(Placement))}]}}";
    }
}
