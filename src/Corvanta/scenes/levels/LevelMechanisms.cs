using Corvanta.Cars;
using Corvanta.Common;

namespace Corvanta.Scenes.Levels;

/// <summary>The rules of play that only level files bring into the game, each found by what a file must hold for a
/// player to meet it. The full level check counts the shipped files that use each and fails on one that none uses,
/// unless <see cref="Unplaceable"/> says why no level can hold it.</summary>
public static class LevelMechanisms
{
    /// <summary>A mechanism and the test that finds it on one object of a file.</summary>
    public sealed record Mechanism(string Name, Func<LevelNode, bool> Uses);

    public static IReadOnlyList<Mechanism> All { get; } =
    [
        new("handle barrier (BarrierHandle)", node => node.Tag == Tags.BarrierHandle),
        new("checkpoint (RespawnPoint)", node => node.Tag == Tags.RespawnPoint && node.Collider == LevelCollider.Trigger),
        .. PlatformRide.Triggers.Keys.Select(name => new Mechanism($"platform ride ({name})", node => IsRide(node, name))),
        new($"ramp ({Tags.Ramp})", node => node.Tag == Tags.Ramp && node.Collider == LevelCollider.Trigger),
        new($"stunt flight ({nameof(StuntStart)})", node => node.Components.Contains(nameof(StuntStart)) && node.Children.Count > 0),
        Component(nameof(EngineKill)),
        Component(nameof(WheelRotation)),
        Component(nameof(ScrollingTextures)),
        new($"scenery car ({nameof(CarsSpawner)})", node => IsSpawner(node)),
        new($"scenery car going ({CarsSpawner.WhiteCarOff})", node => IsSpawner(node) && node.Name == CarsSpawner.WhiteCarOff),
        new($"scenery car going ({CarsSpawner.BlackCarOff})", node => IsSpawner(node) && node.Name == CarsSpawner.BlackCarOff),
    ];

    /// <summary>Mechanisms that no level can hold, each with the reason (the README's list of what the game does not do
    /// gives the same one).</summary>
    public static IReadOnlyDictionary<string, string> Unplaceable { get; } = new Dictionary<string, string>();

    /// <summary>How many of the documents use each mechanism, in the order of <see cref="All"/>.</summary>
    public static List<(Mechanism Mechanism, int Levels)> Count(IEnumerable<LevelDocument> documents)
    {
        var list = documents.ToList();
        return [.. All.Select(mechanism => (mechanism, list.Count(document => document.AllNodes.Any(mechanism.Uses))))];
    }

    /// <summary>Writes the table and returns the problem lines of the mechanisms that no document uses.</summary>
    public static List<string> Report(IEnumerable<LevelDocument> documents, TextWriter output)
    {
        var counts = Count(documents);
        var width = counts.Max(each => each.Mechanism.Name.Length);
        output.WriteLine("mechanism".PadRight(width) + "  levels");
        var problems = new List<string>();
        foreach (var (mechanism, levels) in counts)
        {
            var why = levels == 0 && Unplaceable.TryGetValue(mechanism.Name, out var reason) ? $"  (not placed: {reason})" : "";
            output.WriteLine($"{mechanism.Name.PadRight(width)}  {levels,6}{why}");
            if (levels == 0 && why.Length == 0) problems.Add($"mechanism: {mechanism.Name} is used by no shipped level");
        }

        return problems;
    }

    private static Mechanism Component(string name) => new(name, node => node.Components.Contains(name));

    private static bool IsSpawner(LevelNode node) =>
        node.Components.Contains(nameof(CarsSpawner)) && node.Collider == LevelCollider.Trigger && node.Children.Count > 0;

    private static bool IsRide(LevelNode node, string name) =>
        node.Kind.Word == "trigger" && node.Name == name && node.Parent?.Kind.Word == "platform";
}
