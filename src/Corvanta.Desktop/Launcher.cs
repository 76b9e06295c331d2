using Corvanta.Common;
using Corvanta.Platform.Ads;
using Corvanta.Platform.Devices;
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

        var folder = DataFolder(line.DataDirectory);
        InstallCheck.Run();
        if (!line.Headless) DisplayProbe.Check();

        // Taken before the log is opened: a second instance must not even truncate the first one's log.
        using var instance = InstanceLock.Take(folder);
        using var log = new LogWriter(Path.Combine(folder, "corvanta.log"));
        using var preferences = OpenPreferences(Path.Combine(folder, "prefs.db"));
        foreach (var (key, value) in line.Settings) preferences.Set(key, value);

        var (saveProblems, damagedFiles) = (new SaveProblems(), new DamagedFiles());
        var (lastScene, scriptFailure) = Play(line, scene, new RuntimeOptions
        {
            SaveProblems = saveProblems,
            DamagedFiles = damagedFiles,
            Catalogue = catalogue,
            Preferences = preferences,
            DataDirectory = folder,

            // Only a person playing gets different luck each time; scripted runs repeat exactly.
            RandomSeed = line.Headless || line.InputFile is not null ? 1 : Random.Shared.Next(),
        });

        // What a busy store held back gets a last try before the run is judged.
        preferences.Flush();
        if (line.DumpPrefs) foreach (var (key, value) in preferences.Snapshot()) Console.WriteLine($"{key}={value}");
        if (line.PrintScene) Console.WriteLine($"scene={lastScene}");

        // A script must not take a run whose progress was lost, whose press missed, or that met a damaged level for a good one.
        if (scriptFailure is not null) Console.Error.WriteLine($"corvanta: --input {Path.GetFileName(line.InputFile)}: {scriptFailure}");
        return preferences.SaveProblem is null && saveProblems.First is null && damagedFiles.First is null && scriptFailure is null ? 0 : 1;
    }

    // A store the game may not write (another user's file, a read-only folder, a full disk) is left alone: the game
    // plays what it can read of it from memory and tells the player their progress will not be saved.
    private static PreferenceStore OpenPreferences(string path)
    {
        try
        {
            var backend = SqlitePreferenceBackend.Open(path);
            return new PreferenceStore(backend) { StartNotice = MovedAsideNotice(backend.MovedAside) };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            var problem = error.Message.ReplaceLineEndings(" ");
            try
            {
                var saved = SqlitePreferenceBackend.ReadOnly(path);
                Log.Warning($"The preference store cannot be written ({problem}); the saved progress is played, but progress will not be saved in this run.");
                return PreferenceStore.Unsaved($"{problem} (the store is read-only)", saved);
            }
            catch (Exception readError) when (readError is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The preference store cannot be opened ({problem}); progress will not be saved in this run.");
                return PreferenceStore.Unsaved(problem);
            }
        }
    }

    private static string? MovedAsideNotice(string? aside) => aside is null
        ? null
        : $"Your saved progress could not be read and a new game was started; the old save was kept as {Path.GetFileName(aside)}.";

    private static (string Scene, string? ScriptFailure) Play(CommandLine line, string scene, RuntimeOptions options)
    {
        using var runtime = new Runtime(options);
        using var signals = new QuitSignals(runtime);

        // Ads arrive by the game's own clock; a run nobody watches closes them itself.
        AdsSdk.Current.Mode = AdsSdkMode.Timed;
        AdsSdk.Current.AutoClose = line.Headless;
        if (line.Offline) Device.Current.InternetReachable = false;
        else Device.Current.Network = new NetworkReachability(SystemNetwork.HasRouteOut);
        StartServices.BuildWithFirstScene();
        if (line.Headless) HeadlessHost.Run(runtime, line, scene);
        else WindowHost.Run(runtime, line, scene);
        return (SceneManager.ActiveScene.Name, InputSystem.Current.Script.Failure);
    }

    // The folder is made here, after every check of the command line, so a refused run leaves nothing behind.
    private static string DataFolder(string? given)
    {
        var path = given ?? DefaultDataDirectory();
        var option = given is null ? "the data directory" : "--data-dir";
        if (File.Exists(path))
        {
            throw new UsageException($"{option} {path} is not a directory");
        }

        try
        {
            return Directory.CreateDirectory(path).FullName;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"{option} {path} cannot be made: {error.Message.ReplaceLineEndings(" ")}");
        }
    }

    private static string DefaultDataDirectory()
    {
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!Path.IsPathRooted(dataHome))
        {
            // Without a home the data would land in whatever folder the game was started from.
            var home = Environment.GetEnvironmentVariable("HOME");
            if (!Path.IsPathRooted(home)) throw new UsageException("neither HOME nor XDG_DATA_HOME is set; give --data-dir DIR");
            dataHome = Path.Combine(home, ".local", "share");
        }

        return Path.Combine(dataHome, "corvanta");
    }
}
