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
        foreach (var path in paths)
        {
            var (_, problems) = LevelScenes.Check(path, spawns);
            foreach (var problem in problems) errors.WriteLine(problem);
            if (problems.Count > 0) failed++;
        }

        // Without a readable table no level's start can be checked, so the table's own fault fails the run.
        if (spawnProblem is not null)
        {
            errors.WriteLine(spawnProblem);
            failed++;
        }

        output.WriteLine(failed == 0 ? $"{paths.Count} level file(s) passed" : $"{failed} of {paths.Count} file(s) failed");
        return failed == 0 ? 0 : 1;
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
