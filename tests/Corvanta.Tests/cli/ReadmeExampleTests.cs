using System.Text.RegularExpressions;
using Corvanta.Platform.Input;

namespace Corvanta.Tests.Cli;

/// <summary>The README's examples run as written: every command line of the game in it (code blocks and inline code),
/// and its input script with the command that plays it. A windowed example runs headless, without the window's own
/// options, for a few seconds when it gives no end; the build, test and CI commands are the ones running this test.</summary>
public sealed partial class ReadmeExampleTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Every_game_command_and_script_of_the_readme_runs_without_an_error()
    {
        var readme = File.ReadAllText(Path.Combine(RepositoryRoot(), "README.md"));
        var script = Assert.Single(CodeBlocks(readme), IsScript);
        File.WriteAllText(_data.PathOf("script.txt"), script);

        var games = Commands(readme).Select(command => (Command: command, Arguments: GameArguments(command)))
            .Where(game => game.Arguments is not null).ToList();
        Assert.True(games.Count >= 8, $"Only {games.Count} game commands found in the README.");
        Assert.Contains(games, game => game.Arguments!.Contains("--input"));

        var runs = games.Select((game, i) => Task.Run(() => (game.Command, Result: ChildProcess.RunGame([.. ForTheTest(game.Arguments!, i)]))))
            .ToArray();
        var failures = runs.Select(run => run.Result)
            .Where(run => run.Result.ExitCode != 0 || run.Result.Errors.Contains("Error: ", StringComparison.Ordinal))
            .Select(run => $"{run.Command}\n  exit {run.Result.ExitCode}: {FirstProblem(run.Result.Errors)}").ToList();
        Assert.True(failures.Count == 0, string.Join('\n', failures));
    }

    // The game's own arguments of a README command, or null for one that is not a run of the game. A project named
    // by "dotnet run" must exist.
    private static List<string>? GameArguments(string command)
    {
        var words = Words(command);
        if (words is ["xvfb-run", ..]) words = [.. words.SkipWhile(word => word != "corvanta" && !word.EndsWith("corvanta.dll"))];
        if (words is ["dotnet", _, .. var dll] && words[1].EndsWith("corvanta.dll")) return dll;
        if (words is ["corvanta", .. var arguments]) return arguments.Any(word => word.StartsWith('[')) ? null : arguments;
        if (words is not ["dotnet", "run", "--project", var project, ..]) return null;

        Assert.True(Directory.EnumerateFiles(Path.Combine(RepositoryRoot(), project), "*.csproj").Any(), $"No project {project}: {command}");
        return project == "src/Corvanta.Desktop" ? [.. words.SkipWhile(word => word != "--").Skip(1)] : null;
    }

    // Each run gets its own data directory and the README's script; a windowed one runs headless.
    private List<string> ForTheTest(List<string> arguments, int run)
    {
        var result = new List<string> { "--data-dir", _data.PathOf($"run{run}") };
        for (var i = 0; i < arguments.Count; i++)
        {
            switch (arguments[i])
            {
                case "--screenshot": i++; break;
                case "--top-view" or "--headless": break;
                case "--input": result.AddRange(["--input", _data.PathOf("script.txt")]); i++; break;
                default: result.Add(arguments[i]); break;
            }
        }

        if (result.Contains("--check-levels")) return result;
        result.Add("--headless");
        if (!result.Contains("--seconds") && !result.Contains("--frames")) result.AddRange(["--seconds", "3"]);
        return result;
    }

    private static bool IsScript(string block)
    {
        var steps = block.Split('\n').Where(line => line.Trim() is { Length: > 0 } text && text[0] != '#').ToList();
        if (steps.Count == 0 || !steps.All(line => char.IsDigit(line[0]))) return false;
        InputScript.Parse(block, "README");
        return true;
    }

    // Indented code blocks' lines joined over their backslashes, and inline code that starts like a command.
    private static IEnumerable<string> Commands(string readme)
    {
        foreach (var block in CodeBlocks(readme))
        {
            foreach (var line in block.Replace("\\\n", " ").Split('\n')) yield return WithoutComment(line);
        }

        foreach (Match code in InlineCode().Matches(readme)) yield return code.Groups[1].Value;
    }

    private static IEnumerable<string> CodeBlocks(string readme)
    {
        var lines = readme.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            if (!lines[i].StartsWith("    ", StringComparison.Ordinal) || (i > 0 && lines[i - 1].Trim().Length > 0)) continue;
            var block = new List<string>();
            for (; i < lines.Length && lines[i].StartsWith("    ", StringComparison.Ordinal); i++) block.Add(lines[i][4..]);
            yield return string.Join('\n', block);
        }
    }

    private static string WithoutComment(string line) => Words(line).Count > 0 && line.TrimStart()[0] == '#'
        ? ""
        : Regex.Replace(line, @"\s+#\s.*$", "");

    // Words as a shell splits them, with double quotes.
    private static List<string> Words(string command) =>
        [.. WordPattern().Matches(command).Select(match => match.Groups[1].Success ? match.Groups[1].Value : match.Value)];

    private static string FirstProblem(string errors) =>
        errors.Split('\n').FirstOrDefault(line => line.StartsWith("Error: ", StringComparison.Ordinal) || line.StartsWith("corvanta:"))
        ?? errors.Trim().Split('\n').LastOrDefault() ?? "";

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Corvanta.slnx"))) return folder.FullName;
        }

        throw new InvalidOperationException("The repository holding this test was not found.");
    }

    [GeneratedRegex("`((?:corvanta|dotnet run) [^`]+)`")]
    private static partial Regex InlineCode();

    [GeneratedRegex("\"([^\"]*)\"|\\S+")]
    private static partial Regex WordPattern();
}
