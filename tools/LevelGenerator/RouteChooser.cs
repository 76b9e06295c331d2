using Corvanta.Levels;
using Corvanta.Scenes;
using Corvanta.Scenes.Levels;

namespace Corvanta.Tools.LevelGenerator;

/// <summary>Picks each generated multiplayer level's computer route by driving the candidates headless, as the
/// level check does, and keeping the first one on which the computer car parks.</summary>
public static class RouteChooser
{
    public static List<string> Choose(string folder, string spawnText, Dictionary<int, List<string>> candidates)
    {
        var documents = LevelTables.SceneNames
            .Select(scene => Path.Combine(folder, scene + LevelScenes.Extension))
            .Where(File.Exists)
            .Select(path => LevelFileReader.Read(Path.GetFileName(path), File.ReadAllText(path)).Document)
            .ToDictionary(document => document.SceneName);
        // The route chosen last time is tried first, so that a run over unchanged lots is quick.
        var previous = File.Exists(Path.Combine(folder, SpawnTable.FileName))
            ? File.ReadAllLines(Path.Combine(folder, SpawnTable.FileName)).Where(line => line.StartsWith("route ", StringComparison.Ordinal)).ToHashSet()
            : [];
        var chosen = new List<string>();
        foreach (var (level, routes) in candidates.OrderBy(each => each.Key))
        {
            var pick = routes.OrderBy(route => previous.Contains(route) ? 0 : 1).FirstOrDefault(route =>
                ComputerRouteDrive.Drive(level, SpawnTable.Parse(spawnText + "\n" + route), documents).Parked);
            if (pick is null) Console.Error.WriteLine($"multiplayer level {level}: none of {routes.Count} routes parks; the first is kept");
            chosen.Add(pick ?? routes[0]);
        }

        return chosen;
    }
}
