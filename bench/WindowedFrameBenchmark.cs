using System.Diagnostics;

namespace Corvanta.Bench;

/// <summary>The window's frame: challenge level 47 at 1280x720 under Xvfb, a scripted 20 s drive
/// (<c>bench/level47-drive.txt</c>), reported by the game's own <c>--frame-stats</c>. Needs <c>xvfb-run</c>; without it
/// the figure is skipped with a line saying so.</summary>
internal sealed class WindowedFrameBenchmark : IBenchmark
{
    private const string Name = "Level 47 in a 1280x720 window, 20 s scripted drive";

    public void Run()
    {
        var root = FindRoot(AppContext.BaseDirectory);
        var game = Path.Combine(root, "src", "Corvanta.Desktop", "bin", "Release", "net10.0", "corvanta.dll");
        if (!OnPath("xvfb-run") || !File.Exists(game))
        {
            Console.WriteLine($"{Name}: skipped (needs xvfb-run and a Release build of src/Corvanta.Desktop)");
            return;
        }

        var data = Directory.CreateTempSubdirectory("corvanta-bench-");
        try
        {
            var start = new ProcessStartInfo("xvfb-run")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var argument in (string[])["-a", "-s", "-screen 0 1920x1440x24", "dotnet", game, "--data-dir", data.FullName,
                         "--scene", "DriftRaceScene", "--set", "SimpleMode=1", "--set", "Levels=47", "--set", "UnlockLevels=1",
                         "--input", Path.Combine(root, "bench", "level47-drive.txt"), "--seconds", "20", "--frame-stats"])
            {
                start.ArgumentList.Add(argument);
            }

            using var process = Process.Start(start)!;
            var errors = process.StandardError.ReadToEndAsync();
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            var line = output.Split('\n').FirstOrDefault(text => text.StartsWith("frame-stats:", StringComparison.Ordinal));
            Console.WriteLine(line is null
                ? $"{Name}: no frame report (exit code {process.ExitCode}): {errors.Result.Split('\n').FirstOrDefault()}"
                : $"{Name} (target: at most 150 draw calls per camera, main thread median at most 4 ms): {line}");
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static string FindRoot(string from)
    {
        for (var folder = new DirectoryInfo(from); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Corvanta.slnx"))) return folder.FullName;
        }

        return Directory.GetCurrentDirectory();
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(folder => File.Exists(Path.Combine(folder, program)));
}
