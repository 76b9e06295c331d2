using System.Text.RegularExpressions;
using Corvanta.Platform.Input;

namespace Corvanta.Tests.Cli;

/// <summary>The documents' examples run as written: every command line of the game in the README and in docs/ (code
/// blocks and inline code), and a document's input script with the command that plays it. Each runs headless, without
/// the window's own options, for a few seconds when it gives no end; a windowed example also runs in a window when
/// there is a display or xvfb-run, so that what only a window shows (an advert card that nobody closes) is seen. The
/// build, test and CI commands are the ones running this test.</summary>
public sealed partial class ReadmeExampleTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Every_game_command_and_script_of_the_documents_runs_without_an_error()
    {
        var games = Documents().SelectMany((document, i) => GamesOf(document, i)).ToList();
        Assert.True(games.Count >= 8, $"Only {games.Count} game commands found in the documents.");
        Assert.Contains(games, game => game.Arguments.Contains("--input"));

        var headless = games.Select((game, i) => Task.Run(() => (game.Command, Result: ChildProcess.RunGame([.. ForTheTest(game.Arguments, $"run{i}", windowed: false)]))))
            .ToArray();
        var windowed = ChildProcess.WindowedRunner() is { } runner
            ? games.Where(game => IsWindowed(game.Arguments)).Select((game, i) =>
                (Command: game.Command + "  (in a window)", Result: runner([.. ForTheTest(game.Arguments, $"window{i}", windowed: true)]))).ToList()
            : [];
        var failures = headless.Select(run => run.Result).Concat(windowed)
            .Where(run => run.Result.ExitCode != 0 || run.Result.Errors.Contains("Error: ", StringComparison.Ordinal))
            .Select(run => $"{run.Command}\n  exit {run.Result.ExitCode}: {FirstProblem(run.Result.Errors)}").ToList();
        Assert.True(failures.Count == 0, string.Join('\n', failures));
    }

    // The README and every document in docs/ (not the notes waiting to be folded in).
    private static IEnumerable<string> Documents()
    {
        var root = Repository.Root();
        yield return Path.Combine(root, "README.md");
        foreach (var document in Directory.EnumerateFiles(Path.Combine(root, "docs"), "*.md").Order()) yield return document;
    }

    // A document's game commands; its input script, when it has one, stands in for the file its command names.
    private IEnumerable<(string Command, List<string> Arguments)> GamesOf(string document, int number)
    {
        var text = File.ReadAllText(document);
        var scripts = CodeBlocks(text).Where(IsScript).ToList();
        Assert.True(scripts.Count <= 1, $"{document} holds more than one input script.");
        var script = _data.PathOf($"script{number}.txt");
        if (scripts.Count == 1) File.WriteAllText(script, scripts[0]);

        foreach (var command in Commands(text))
        {
            if (GameArguments(command) is not { } arguments) continue;
            var input = arguments.IndexOf("--input");
            if (input >= 0 && scripts.Count == 1) arguments[input + 1] = script;
            else if (input >= 0) arguments[input + 1] = Path.Combine(Repository.Root(), arguments[input + 1]);
            yield return ($"{Path.GetFileName(document)}: {command.Trim()}", arguments);
        }
    }

    // The game's own arguments of a documented command, or null for one that is not a run of the game. A project named
    // by "dotnet run" must exist.
    private static List<string>? GameArguments(string command)
    {
        var words = Words(command);
        if (words is ["xvfb-run", ..]) words = [.. words.SkipWhile(word => word != "corvanta" && !word.EndsWith("corvanta.dll"))];
        if (words is ["dotnet", _, .. var dll] && words[1].EndsWith("corvanta.dll")) return dll;
        if (words is ["corvanta", .. var arguments]) return arguments.Any(word => word.StartsWith('[')) ? null : arguments;
        if (words is not ["dotnet", "run", "--project", var project, ..]) return null;

        Assert.True(Directory.EnumerateFiles(Path.Combine(Repository.Root(), project), "*.csproj").Any(), $"No project {project}: {command}");
        return project == "src/Corvanta.Desktop" ? [.. words.SkipWhile(word => word != "--").Skip(1)] : null;
    }

    private static bool IsWindowed(List<string> arguments) =>
        !arguments.Contains("--headless") && !arguments.Contains("--check-levels") && !arguments.Contains("--help");

    // Each run gets its own data directory; a windowed example runs headless, or in a window with its screenshot
    // going to the run's own folder.
    private List<string> ForTheTest(List<string> arguments, string run, bool windowed)
    {
        var result = new List<string> { "--data-dir", _data.PathOf(run) };
        for (var i = 0; i < arguments.Count; i++)
        {
            switch (arguments[i])
            {
                case "--screenshot" when windowed: result.AddRange(["--screenshot", _data.PathOf($"{run}.png")]); i++; break;
                case "--screenshot": i++; break;
                case "--top-view" when !windowed: break;
                case "--headless": break;
                default: result.Add(arguments[i]); break;
            }
        }

        if (result.Contains("--check-levels") || result.Contains("--help")) return result;
        if (!windowed) result.Add("--headless");
        if (!result.Contains("--seconds") && !result.Contains("--frames")) result.AddRange(["--seconds", "3"]);
        return result;
    }

    private static bool IsScript(string block)
    {
        var steps = block.Split('\n').Where(line => line.Trim() is { Length: > 0 } text && text[0] != '#').ToList();
        if (steps.Count == 0 || !steps.All(line => char.IsDigit(line[0]))) return false;
        InputScript.Parse(block, "document");
        return true;
    }

    // Indented code blocks' lines joined over their backslashes, and inline code that starts like a command.
    private static IEnumerable<string> Commands(string document)
    {
        foreach (var block in CodeBlocks(document))
        {
            foreach (var line in block.Replace("\\\n", " ").Split('\n')) yield return WithoutComment(line);
        }

        foreach (Match code in InlineCode().Matches(document)) yield return code.Groups[1].Value;
    }

    private static IEnumerable<string> CodeBlocks(string document)
    {
        var lines = document.Split('\n');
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

    [GeneratedRegex("`((?:corvanta|dotnet run) [^`]+)`")]
    private static partial Regex InlineCode();

    [GeneratedRegex("\"([^\"]*)\"|\\S+")]
    private static partial Regex WordPattern();
}
