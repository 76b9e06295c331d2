using Corvanta.Cars;

namespace Corvanta.Scenes.Levels;

/// <summary>What the per-level props of a level file need to run: a scenery car's spawner is a trigger with the car as
/// its child 0, a guide destination entry has its end point as child 0, and a per-level entry's name carries a level
/// number. Without them a prop would fail in every frame or show nothing, with no sign why.</summary>
public static class PropCheck
{
    public static IEnumerable<LevelProblem> Problems(LevelDocument document)
    {
        LevelProblem Problem(LevelNode node, string message) => new(document.File, node.Line, "props", message);
        foreach (var node in document.AllNodes)
        {
            if (node.Components.Contains(nameof(CarsSpawner)))
            {
                if (node.Collider != LevelCollider.Trigger || node.Size == Vector3.Zero)
                {
                    yield return Problem(node, $"{node} must be a trigger that the player's car drives into");
                }

                if (node.Children.Count == 0) yield return Problem(node, $"{node} needs its scenery car as child 0");
            }

            var entries = node.Components.Contains(nameof(DestinationPoint)) ? node.Children
                : node.Components.Contains(nameof(CarsPosition)) ? node.Children.SelectMany(holder => holder.Children).ToList()
                : [];
            foreach (var entry in entries)
            {
                if (!IsEntry(entry.Name))
                {
                    yield return Problem(entry, $"{entry} is no per-level entry: name it \"{LevelPropWiring.EntryPrefix}\" and a level number, 1 to 1000");
                }
                else if (node.Components.Contains(nameof(DestinationPoint)) && entry.Children.Count == 0)
                {
                    yield return Problem(entry, $"{entry} needs the point the guide line leads to as child 0");
                }
            }
        }
    }

    private static bool IsEntry(string name) =>
        name.StartsWith(LevelPropWiring.EntryPrefix, StringComparison.Ordinal)
        && int.TryParse(name.AsSpan(LevelPropWiring.EntryPrefix.Length), out var level) && level is > 0 and <= 1000;
}
