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
        using var log = new LogWriter(Path.Combine(folder, "corvanta.log"));
        using var preferences = new PreferenceStore(SqlitePreferenceBackend.Open(Path.Combine(folder, "prefs.db")));
        foreach (var (key, value) in line.Settings) preferences.Set(key, value);

        var (lastScene, scriptFailure) = Play(line, scene, new RuntimeOptions
        {
            Catalogue = catalogue,
            Preferences = preferences,
            DataDirectory = folder,

            // Only a person playing gets different luck each time; scripted runs repeat exactly.
            RandomSeed = line.Headless || line.InputFile is not null ? 1 : Random.Shared.Next(),
        });

        if (line.DumpPrefs) foreach (var (key, value) in preferences.Snapshot()) Console.WriteLine($"{key}={value}");
        if (line.PrintScene) Console.WriteLine($"scene={lastScene}");
        if (scriptFailure is null) return 0;
        Console.Error.WriteLine($"corvanta: --input {Path.GetFileName(line.InputFile)}: {scriptFailure}");
        return 1;
    }

    private static (string Scene, string? ScriptFailure) Play(CommandLine line, string scene, RuntimeOptions options)
    {
        using var runtime = new Runtime(options);
        using var signals = new QuitSignals(runtime);

        // Ads arrive by the game's own clock; a run nobody watches closes them itself.
        AdsSdk.Current.Mode = AdsSdkMode.Timed;
        AdsSdk.Current.AutoClose = line.Headless;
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
