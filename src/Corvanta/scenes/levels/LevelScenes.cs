using Corvanta.Levels;
using Corvanta.Scenes;

namespace Corvanta.Scenes.Levels;

/// <summary>The level scene files in content/levels: one file per scene, named after it.</summary>
public static class LevelScenes
{
    public const string Extension = ".level";

    /// <summary>The largest level file read: a hundred times the largest lot.</summary>
    public const long MaxFileBytes = 1 << 20;

    /// <summary>The folder of the shipped level files.</summary>
    public static string Folder => ContentFiles.PathOf("levels");

    /// <summary>The file that holds a scene, whether or not it exists.</summary>
    public static string PathOf(string scene) => Path.Combine(Folder, scene + Extension);

    /// <summary>Every shipped level file, sorted by name.</summary>
    public static List<string> ShippedFiles() =>
        Directory.Exists(Folder) ? [.. Directory.GetFiles(Folder, "*" + Extension).Order(StringComparer.Ordinal)] : [];

    /// <summary>Registers every scene the level tables name and every shipped level file. A scene is read when it loads;
    /// one whose file is missing or faulty loads empty and logs why, so the gameplay scene around it still runs.</summary>
    public static void AddTo(SceneCatalogue catalogue)
    {
        var names = LevelTables.SceneNames.Concat(ShippedFiles().Select(Path.GetFileNameWithoutExtension)).OfType<string>();
        foreach (var name in names.Distinct()) catalogue.Add(name, () => Load(name));
    }

    /// <summary>Reads and checks one file against the shipped spawn table; no problems means the file is good.</summary>
    public static (LevelDocument Document, List<LevelProblem> Problems) Check(string path) => Check(path, SpawnTable.Load());

    /// <summary>Reads and checks one file; without a spawn table the starts of its parking levels are not checked.</summary>
    public static (LevelDocument Document, List<LevelProblem> Problems) Check(string path, SpawnTable? spawns)
    {
        var file = Path.GetFileName(path);
        string text;
        try
        {
            text = BoundedFile.ReadText(path, MaxFileBytes);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return (new LevelDocument(file), [new LevelProblem(file, 0, "file", error.Message)]);
        }

        var (document, problems) = LevelFileReader.Read(file, text);
        if (problems.Count == 0) problems.AddRange(LevelValidator.Check(document, Path.GetFileNameWithoutExtension(path)));
        if (problems.Count == 0 && spawns is not null) problems.AddRange(LevelValidator.CheckReach(document, spawns));
        return (document, problems);
    }

    /// <summary>Builds a shipped scene into the scene being loaded, or leaves it empty with a log line.</summary>
    internal static void Load(string scene)
    {
        var path = PathOf(scene);
        if (!File.Exists(path))
        {
            Log.Warning($"Level scene \"{scene}\" has no file yet ({scene}{Extension}); it loads empty.");
            return;
        }

        var (document, problems) = Check(path);
        if (problems.Count > 0)
        {
            foreach (var problem in problems) Log.Error($"Level scene \"{scene}\": {problem}");
            Runtime.Current.Options.DamagedFiles.Report(
                $"The level file {scene}{Extension} is damaged, so this level is empty; reinstall the game.");
            return;
        }

        LevelBuilder.Build(document);
    }
}
