using System.Diagnostics;
using Corvanta.Platform.Preferences;

namespace Corvanta.Tests.Support;

/// <summary>Starts the game, or this test assembly, as a separate process.</summary>
public static class ChildProcess
{
    /// <summary>Runs the executable to its end.</summary>
    public static (int ExitCode, string Output, string Errors) RunGame(params string[] arguments) =>
        RunGameWithout([], arguments);

    /// <summary>Runs the executable to its end without some of this process's environment variables.</summary>
    public static (int ExitCode, string Output, string Errors) RunGameWithout(string[] variables, params string[] arguments)
    {
        using var process = Start("corvanta.dll", arguments, variables);
        return Finish(process);
    }

    /// <summary>How to run the executable to its end in a window: on this process's display, else under a virtual X
    /// server from xvfb-run; null when there is neither.</summary>
    public static Func<string[], (int ExitCode, string Output, string Errors)>? WindowedRunner()
    {
        var game = Path.Combine(AppContext.BaseDirectory, "corvanta.dll");
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            return arguments => RunGame(arguments);
        }

        var xvfb = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(folder => Path.Combine(folder, "xvfb-run")).FirstOrDefault(File.Exists);
        if (xvfb is null) return null;
        return arguments =>
        {
            var start = new ProcessStartInfo(xvfb, ["-a", "-s", "-screen 0 1920x1440x24", Environment.ProcessPath!, game, .. arguments])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using var process = Process.Start(start)!;
            return Finish(process);
        };
    }

    private static (int ExitCode, string Output, string Errors) Finish(Process process)
    {
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        if (process.WaitForExit(TimeSpan.FromMinutes(2))) return (process.ExitCode, output.Result, errors.Result);
        process.Kill();
        throw new TimeoutException("The game did not exit.");
    }

    /// <summary>Runs the executable to its end with some environment variables set to the values given.</summary>
    public static (int ExitCode, string Output, string Errors) RunGameWith(Dictionary<string, string> variables, params string[] arguments)
    {
        using var process = Start("corvanta.dll", arguments, set: variables);
        return Finish(process);
    }

    /// <summary>Runs the executable of another install folder to its end.</summary>
    public static (int ExitCode, string Output, string Errors) RunInstalled(string folder, params string[] arguments)
    {
        using var process = Start(Path.Combine(folder, "corvanta.dll"), arguments);
        return Finish(process);
    }

    /// <summary>Starts the executable and leaves it running.</summary>
    public static Process StartGame(params string[] arguments) => Start("corvanta.dll", arguments);

    /// <summary>Runs the executable to its end as a user that is not this one when this one is root, so that file
    /// permissions hold for it; otherwise as this user. Its home is the folder given.</summary>
    public static (int ExitCode, string Output, string Errors) RunGameUnprivileged(string home, params string[] arguments)
    {
        var root = Environment.UserName == "root";
        var game = Path.Combine(root ? ProgramOpenToOthers.Value : AppContext.BaseDirectory, "corvanta.dll");
        var start = root
            ? new ProcessStartInfo("setpriv", ["--reuid=65534", "--regid=65534", "--clear-groups", Environment.ProcessPath!, game, .. arguments])
            : new ProcessStartInfo(Environment.ProcessPath!, [game, .. arguments]);
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        start.Environment["HOME"] = home;
        using var process = Process.Start(start)!;
        return Finish(process);
    }

    // The other user must reach the program: a checkout in a folder closed to others (one made by mktemp -d) has its
    // program folder copied, once a run, to where every user may read it.
    private static readonly Lazy<string> ProgramOpenToOthers =
        new(() => OperatingSystem.IsWindows() ? AppContext.BaseDirectory : CopyWhereOthersReach());

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static string CopyWhereOthersReach()
    {
        var folder = AppContext.BaseDirectory;
        var open = true;
        for (var at = new DirectoryInfo(folder); at is not null && open; at = at.Parent) open = at.UnixFileMode.HasFlag(UnixFileMode.OtherExecute);
        if (open) return folder;

        var copy = Directory.CreateTempSubdirectory("corvanta-program-");
        File.SetUnixFileMode(copy.FullName, (UnixFileMode)0x1ED);
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy.FullName, Path.GetRelativePath(folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        AppDomain.CurrentDomain.ProcessExit += (_, _) => copy.Delete(recursive: true);
        return copy.FullName;
    }

    /// <summary>Starts a process that stores "key0", "key1", ... and prints each number once its write has returned.</summary>
    public static Process StartPreferenceWriter(string databasePath) => Start("Corvanta.Tests.dll", [databasePath]);

    /// <summary>Starts a process that saves transactions of "a0" and "b0", "a1" and "b1", ... and, once "a" of the
    /// chosen one is written, prints its number and waits to be killed there.</summary>
    public static Process StartTransactionWriter(string databasePath, int killAt) =>
        Start("Corvanta.Tests.dll", [databasePath, killAt.ToString()]);

    /// <summary>Starts a process that plays a game whose main thread hangs after it has saved "saved" = 1 and printed
    /// "ready", with the game's handling of Ctrl+C and termination requests in place. It starts with the signals'
    /// default handling: a test run started in the background ignores Ctrl+C and hands that on, and the runtime rightly
    /// leaves a signal ignored from the start alone.</summary>
    public static Process StartStuckGame(string databasePath) =>
        Start("Corvanta.Tests.dll", ["--stuck", databasePath], through: ["env", "--default-signal=INT,HUP,TERM"]);

    private static void Main(string[] arguments)
    {
        if (arguments[0] == "--stuck")
        {
            PlayStuck(arguments[1]);
            return;
        }

        var store = new PreferenceStore(SqlitePreferenceBackend.Open(arguments[0]));
        if (arguments.Length > 1) WriteTransactions(store, int.Parse(arguments[1]));
        for (var i = 0; i < 1_000_000; i++)
        {
            store.Set($"key{i}", i);
            Console.WriteLine(i);
        }
    }

    private static void PlayStuck(string databasePath)
    {
        using var store = new PreferenceStore(SqlitePreferenceBackend.Open(databasePath));
        using var runtime = new Runtime(new RuntimeOptions { Preferences = store });
        using var signals = new Corvanta.Desktop.QuitSignals(runtime);
        store.Set("saved", 1);
        Console.WriteLine("ready");
        Thread.Sleep(Timeout.Infinite);
    }

    private static void WriteTransactions(PreferenceStore store, int killAt)
    {
        for (var i = 0; ; i++)
        {
            using var pair = store.Begin();
            store.Set($"a{i}", i);
            if (i == killAt)
            {
                Console.WriteLine(i);
                Thread.Sleep(Timeout.Infinite);
            }

            store.Set($"b{i}", i);
        }
    }

    // The assembly is found beside this one unless given with its folder.
    // Through a launcher (a program and its arguments) when given, which then runs the runtime.
    private static Process Start(string assembly, string[] arguments, string[]? without = null, Dictionary<string, string>? set = null,
        string[]? through = null)
    {
        string[] command = [.. through ?? [], Environment.ProcessPath!, Path.Combine(AppContext.BaseDirectory, assembly), .. arguments];
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var variable in without ?? []) start.Environment.Remove(variable);
        foreach (var (name, value) in set ?? []) start.Environment[name] = value;
        return Process.Start(start)!;
    }
}
