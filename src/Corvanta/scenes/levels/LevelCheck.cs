using Corvanta.Levels;

namespace Corvanta.Scenes.Levels;

/// <summary>The level validator of the command line: checks the given level files, or every shipped one with the
/// spawn table, and reports each problem on a line of its own.</summary>
public static class LevelCheck
{
    /// <summary>Returns 0 when every file passes, 1 otherwise.</summary>
    public static int Run(IReadOnlyList<string> files, TextWriter output, TextWriter errors) =>
        Run(files, output, errors, SpawnTable.Load);

    /// <summary>The same with the spawn table read by <paramref name="loadSpawns"/>, once for all the files.</summary>
    internal static int Run(IReadOnlyList<string> files, TextWriter output, TextWriter errors, Func<SpawnTable> loadSpawns)
    {
        var shipped = files.Count == 0;
        var paths = shipped ? LevelScenes.ShippedFiles() : [.. files];
        var (spawns, spawnProblem) = ReadSpawnTable(loadSpawns);
        var failed = 0;
        var passed = new Dictionary<string, LevelDocument>();
        var read = new List<LevelDocument>();
        foreach (var path in paths)
        {
            var (document, problems) = LevelScenes.Check(path, spawns);
            read.Add(document);
            foreach (var problem in problems) errors.WriteLine(problem);
            if (problems.Count > 0) failed++;
            else passed.TryAdd(document.SceneName, document);
        }

        // The computer car of every vs-computer row played on a good file drives its route as in play.
        if (spawns is not null)
        {
            var stuck = RouteProblems(spawns, passed).ToList();
            foreach (var problem in stuck) errors.WriteLine(problem);
            if (stuck.Count > 0) failed++;
        }

        // Without a readable table no level's start can be checked, so the table's own fault fails the run.
        if (spawnProblem is not null)
        {
            errors.WriteLine(spawnProblem);
            failed++;
        }

        // Over the shipped files, what the levels bring into play: a rule no level uses is not in the game.
        if (shipped)
        {
            var unused = LevelMechanisms.Report(read, output);
            foreach (var problem in unused) errors.WriteLine(problem);
            if (unused.Count > 0) failed++;
        }

        output.WriteLine(failed == 0 ? $"{paths.Count} level file(s) passed" : $"{failed} of {paths.Count} file(s) failed");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>A problem for each vs-computer level whose scene is given and whose computer car does not park by
    /// its own driving: the route's line of the spawn table, the level, and what the car ran into.</summary>
    public static IEnumerable<LevelProblem> RouteProblems(SpawnTable spawns, IReadOnlyDictionary<string, LevelDocument> documents)
    {
        for (var level = 1; level <= LevelTables.Multiplayer.Count; level++)
        {
            var scene = LevelTables.Multiplayer[level - 1].Scene;
            if (!documents.TryGetValue(scene, out var document)) continue;
            var result = ComputerRouteDrive.Drive(level, spawns, documents);
            if (result.Parked) continue;
            yield return new LevelProblem(SpawnTable.FileName, spawns.RouteLines[level - 1], "route",
                $"the computer car of multiplayer level {level} ({document.File}) {result.Message}");
        }
    }

    private static (SpawnTable? Table, string? Problem) ReadSpawnTable(Func<SpawnTable> load)
    {
        try
        {
            return (load(), null);
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            return (null, error.Message);
        }
    }
}
