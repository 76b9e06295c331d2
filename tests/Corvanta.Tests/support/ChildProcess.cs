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
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        if (process.WaitForExit(TimeSpan.FromMinutes(2))) return (process.ExitCode, output.Result, errors.Result);
        process.Kill();
        throw new TimeoutException("The game did not exit.");
    }

    /// <summary>Starts a process that stores "key0", "key1", ... and prints each number once its write has returned.</summary>
    public static Process StartPreferenceWriter(string databasePath) => Start("Corvanta.Tests.dll", [databasePath]);

    private static void Main(string[] arguments)
    {
        var store = new PreferenceStore(SqlitePreferenceBackend.Open(arguments[0]));
        for (var i = 0; i < 1_000_000; i++)
        {
            store.Set($"key{i}", i);
            Console.WriteLine(i);
        }
    }

    private static Process Start(string assembly, string[] arguments, string[]? without = null)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, [Path.Combine(AppContext.BaseDirectory, assembly), .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var variable in without ?? []) start.Environment.Remove(variable);
        return Process.Start(start)!;
    }
}
