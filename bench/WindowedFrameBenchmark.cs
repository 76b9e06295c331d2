/*
 * Runs the built desktop game in a virtual display and prints the frame statistics it reports, so
 * the timing happens in the child process and not here. `Run` finds the repository root and the
 * Release build, then calls `Play` for three runs: a drive with shadows, the same drive without
 * them, and the puzzle. `Play` starts the process, waits for it and picks out one line of its
 * output.
 */
using System.Diagnostics;

namespace Corvanta.Bench;

/// <summary>The window's frame, reported by the game's own <c>--frame-stats</c> (the main thread's time, the whole
/// process's processor time, draw calls and the bytes a frame allocates): challenge level 47 at 1280x720 under Xvfb, a
/// scripted 20 s drive (<c>bench/level47-drive.txt</c>), with the sun's shadows and without them; and the puzzle's last
/// level, started and left standing. Needs <c>xvfb-run</c>; without it the figures are skipped with a line saying so.</summary>
internal sealed class WindowedFrameBenchmark : IBenchmark
{
    private static readonly string[] Level47 = ["--scene", "DriftRaceScene", "--set", "SimpleMode=1", "--set", "Levels=47", "--set", "UnlockLevels=1"];

    public void Run()
    {
        var root = FindRoot(AppContext.BaseDirectory);
        var game = Path.Combine(root, "src", "Corvanta.Desktop", "bin", "Release", "net10.0", "corvanta.dll");
        if (!OnPath("xvfb-run") || !File.Exists(game))
        {
            Console.WriteLine("Windowed frames: skipped (needs xvfb-run and a Release build of src/Corvanta.Desktop)");
            return;
        }

        var drive = Path.Combine(root, "bench", "level47-drive.txt");
        Play(game, "Level 47 in a 1280x720 window, 20 s scripted drive (target: at most 150 draw calls per camera, main thread median " +
            "at most 4 ms, whole process at most 1.2x its cost without shadows, 0 B a frame)", [.. Level47, "--input", drive, "--seconds", "20"]);
        // Apart from the shadow switch the arguments match the first run, so the difference
        // between the two reports is the cost of shadows.
        Play(game, "The same drive without shadows", [.. Level47, "--input", drive, "--seconds", "20", "--shadows", "off"]);
        var tap = Path.Combine(root, "bench", "puzzle-start.txt");
        Play(game, "The puzzle's last level in its 720x1280 window, started and left standing for 10 s (target: at most 150 draw calls " +
            "per camera, in the second its cars pop in too, 0 B a frame)", ["--scene", "Game", "--set", "settings_ActualLevelID=59", "--set",
            "settings_CurrentLevelID=59", "--input", tap, "--seconds", "10"]);
    }

    private static void Play(string game, string name, string[] arguments)
    {
        // A data folder of its own gives each run fresh preferences and leaves the user's alone;
        // the `finally` removes it even when the start fails.
        var data = Directory.CreateTempSubdirectory("corvanta-bench-");
        try
        {
            var start = new ProcessStartInfo("xvfb-run")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            // `-a` lets xvfb-run pick a free display number. The 1920x1440 screen has room for
            // both the 1280x720 and the 720x1280 window.
            foreach (var argument in (string[])["-a", "-s", "-screen 0 1920x1440x24", "dotnet", game, "--data-dir", data.FullName,
                         .. arguments, "--frame-stats"])
            {
                // Arguments are added one by one so that those with spaces, such as the `-screen`
                // setting, arrive whole without manual quoting.
                start.ArgumentList.Add(argument);
            }

            using var process = Process.Start(start)!;
            // Standard error is drained in the background while standard output is read. Reading
            // them in turn could hang: the child would block on a full error pipe and never close
            // its output.
            var errors = process.StandardError.ReadToEndAsync();
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            // Only the first report line counts. Without one, the exit code and the first line of
            // standard error are printed instead, and the next run still goes ahead.
            var line = output.Split('\n').FirstOrDefault(text => text.StartsWith("frame-stats:", StringComparison.Ordinal));
            Console.WriteLine(line is null
                ? $"{name}: no frame report (exit code {process.ExitCode}): {errors.Result.Split('\n').FirstOrDefault()}"
                : $"{name}: {line}");
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Climbs from the given folder until one holds `Corvanta.slnx`, since the benchmark runs from
    /// a build folder deep below the root. If none does, the current directory is used.
    /// </summary>
    private static string FindRoot(string from)
    {
        for (var folder = new DirectoryInfo(from); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Corvanta.slnx"))) return folder.FullName;
        }

        return Directory.GetCurrentDirectory();
    }

    /// <summary>
    /// Looks for a file of exactly this name in each folder of `PATH`; an unset variable is
    /// replaced by empty text so that splitting does not throw.
    /// </summary>
    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(folder => File.Exists(Path.Combine(folder, program)));
}
