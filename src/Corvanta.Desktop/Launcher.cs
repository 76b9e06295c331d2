using Corvanta.Common;
using Corvanta.Platform.Ads;
using Corvanta.Platform.Input;
using Corvanta.Platform.Preferences;
using Corvanta.Scenes;
using Corvanta.Scenes.Levels;

namespace Corvanta.Desktop;

/// <summary>Sets a run up from the command line, plays it and reports on it.</summary>
internal static class Launcher
{
    /// <summary>Returns the process's exit code.</summary>
    public static int Run(CommandLine line)
    {
        if (line.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        if (line.LevelsToCheck is { } files) return LevelCheck.Run(files, Console.Out, Console.Error);

        var catalogue = GameScenes.CreateCatalogue();
        var scene = line.Scene ?? SceneNames.Start;
        if (!catalogue.Contains(scene))
        {
            throw new UsageException($"unknown scene \"{scene}\"; known scenes: {string.Join(", ", catalogue.Names)}");
        }

        // A script that cannot be read must stop the run before a --set value is stored.
        if (line.InputFile is { } script) HeadlessHost.ReadScript(script);

        var folder = Directory.CreateDirectory(line.DataDirectory ?? DefaultDataDirectory()).FullName;

        // Taken before the log is opened: a second instance must not even truncate the first one's log.
        using var instance = InstanceLock.Take(folder);
        using var log = new LogWriter(Path.Combine(folder, "corvanta.log"));
        using var preferences = OpenPreferences(Path.Combine(folder, "prefs.db"));
        foreach (var (key, value) in line.Settings) preferences.Set(key, value);

        var saveProblems = new SaveProblems();
        var (lastScene, scriptFailure) = Play(line, scene, new RuntimeOptions
        {
            SaveProblems = saveProblems,
            Catalogue = catalogue,
            Preferences = preferences,
            DataDirectory = folder,

            // Only a person playing gets different luck each time; scripted runs repeat exactly.
            RandomSeed = line.Headless || line.InputFile is not null ? 1 : Random.Shared.Next(),
        });

        if (line.DumpPrefs) foreach (var (key, value) in preferences.Snapshot()) Console.WriteLine($"{key}={value}");
        if (line.PrintScene) Console.WriteLine($"scene={lastScene}");

        // A script must not take a run whose progress was lost, or whose press missed, for a good one.
        if (scriptFailure is not null) Console.Error.WriteLine($"corvanta: --input {Path.GetFileName(line.InputFile)}: {scriptFailure}");
        return preferences.SaveProblem is null && saveProblems.First is null && scriptFailure is null ? 0 : 1;
    }

    // A store the game may not open (another user's file, a folder in its place) leaves the file alone: the game plays
    // from memory and tells the player their progress will not be saved.
    private static PreferenceStore OpenPreferences(string path)
    {
        try
        {
            return new PreferenceStore(SqlitePreferenceBackend.Open(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            var problem = error.Message.ReplaceLineEndings(" ");
            Log.Warning($"The preference store cannot be opened ({problem}); progress will not be saved in this run.");
            return PreferenceStore.Unsaved(problem);
        }
    }

    private static (string Scene, string? ScriptFailure) Play(CommandLine line, string scene, RuntimeOptions options)
    {
        using var runtime = new Runtime(options);
        using var signals = new QuitSignals(runtime);

        // Ads arrive by the game's own clock; a run nobody watches closes them itself.
        AdsSdk.Current.Mode = AdsSdkMode.Timed;
        AdsSdk.Current.AutoClose = line.Headless;
        StartServices.BuildWithFirstScene();
        if (line.Headless) HeadlessHost.Run(runtime, line, scene);
        else WindowHost.Run(runtime, line, scene);
        return (SceneManager.ActiveScene.Name, InputSystem.Current.Script.Failure);
    }

    private static string DefaultDataDirectory()
    {
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!Path.IsPathRooted(dataHome))
        {
            dataHome = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }

        return Path.Combine(dataHome, "corvanta");
    }
}
