using System.Globalization;
using Corvanta.Levels;

namespace Corvanta.Scenes;

/// <summary>The start points of the gameplay scene, per mode and level, from content/levels/spawns.txt. A level the
/// file does not list starts at the mode's default point.</summary>
public sealed class SpawnTable
{
    public const string FileName = "spawns.txt";

    private static readonly SpawnPose ParkingDefault = new(Vector3.Zero, 0);
    private static readonly SpawnPose ComputerDefault = new(new Vector3(4, 0, 0), 0);
    private static readonly SpawnPose DragDefault = new(new Vector3(-4, 0, 0), 0);

    /// <summary>Challenge and steering levels, entry level - 1.</summary>
    public SpawnPose[] Parking { get; } = Filled(LevelTables.Challenge.Count, ParkingDefault);

    /// <summary>The player's car in multiplayer levels.</summary>
    public SpawnPose[] Multiplayer { get; } = Filled(LevelTables.Multiplayer.Count, ParkingDefault);

    /// <summary>The computer car in multiplayer levels.</summary>
    public SpawnPose[] Computer { get; } = Filled(LevelTables.Multiplayer.Count, ComputerDefault);

    /// <summary>The player's car in each drag stage, entry stage - 1.</summary>
    public SpawnPose[] Drag { get; } = Filled(LevelTables.StageScenes.Count, DragDefault);

    /// <summary>The computer car's route in each multiplayer level; empty for a level the file gives none.</summary>
    public Vector3[][] Routes { get; } = [.. Enumerable.Range(0, LevelTables.Multiplayer.Count).Select(_ => Array.Empty<Vector3>())];

    /// <summary>The line of the file that gave each multiplayer level's route, or 0 for none.</summary>
    public int[] RouteLines { get; } = new int[LevelTables.Multiplayer.Count];

    /// <summary>The shipped table.</summary>
    public static SpawnTable Load() => Parse(ContentFiles.ReadText(Path.Combine("levels", FileName)));

    /// <summary>Reads the table; a faulty line throws <see cref="InvalidDataException"/> naming its line.</summary>
    public static SpawnTable Parse(string text)
    {
        var table = new SpawnTable();
        var lines = text.ReplaceLineEndings("\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var words = lines[i].Split('#')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            try
            {
                table.Read(words, i + 1);
            }
            catch (FormatException error)
            {
                throw new InvalidDataException($"{FileName}:{i + 1}: {error.Message}");
            }
        }

        return table;
    }

    private static SpawnPose[] Filled(int count, SpawnPose pose) => [.. Enumerable.Repeat(pose, count)];

    private void Read(string[] words, int line)
    {
        if (words.Length < 3) throw new FormatException("write MODE LEVEL followed by a position (and a heading)");
        var (mode, level) = (words[0], Number(words[1]));
        if (mode == "route")
        {
            Routes[Index(Routes.Length, level)] = [.. words[2..].Select(Position)];
            RouteLines[Index(Routes.Length, level)] = line;
            return;
        }

        if (words.Length != 4) throw new FormatException($"write {mode} LEVEL x,y,z YAW");
        var pose = new SpawnPose(Position(words[2]), Float(words[3]));
        var poses = mode switch
        {
            "parking" => Parking,
            "multiplayer" => Multiplayer,
            "computer" => Computer,
            "drag" => Drag,
            _ => throw new FormatException($"unknown mode \"{mode}\"; modes are parking, multiplayer, computer, drag, route"),
        };
        poses[Index(poses.Length, level)] = pose;
    }

    private static int Index(int count, int level) =>
        level >= 1 && level <= count ? level - 1 : throw new FormatException($"level {level} is not in 1 to {count}");

    private static int Number(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : throw new FormatException($"\"{text}\" is not a level number");

    private static Vector3 Position(string text) => text.Split(',') is [var x, var y, var z]
        ? new Vector3(Float(x), Float(y), Float(z))
        : throw new FormatException($"a position is x,y,z, not \"{text}\"");

    private static float Float(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw new FormatException($"\"{text}\" is not a number");
}
