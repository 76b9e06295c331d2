using System.Text.RegularExpressions;
using Corvanta.Platform.Navigation;

namespace Corvanta.Tests.Core;

/// <summary>The engine layer stands on its own: no file under src/Corvanta/platform names a namespace of the game, so
/// the engine can be reused and tested without it.</summary>
public sealed class LayeringTests
{
    [Fact]
    public void The_engine_layer_names_no_namespace_of_the_game()
    {
        var game = typeof(NavMesh).Assembly.GetTypes().Select(type => type.Namespace)
            .OfType<string>().Where(name => !name.StartsWith("Corvanta.Platform", StringComparison.Ordinal)).Distinct().ToList();
        Assert.Contains("Corvanta.Common", game);
        var pattern = new Regex(@"\b(" + string.Join('|', game.Select(Regex.Escape)) + @")\b");

        var engine = Path.Combine(Repository.Root(), "src", "Corvanta", "platform");
        var offenders = Directory.EnumerateFiles(engine, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => File.ReadLines(file).Select((line, i) => (file, line, i)))
            .Where(each => pattern.IsMatch(each.line))
            .Select(each => $"{Path.GetRelativePath(engine, each.file)}:{each.i + 1}: {each.line.Trim()}").ToList();
        Assert.True(offenders.Count == 0, string.Join('\n', offenders));
    }
}
