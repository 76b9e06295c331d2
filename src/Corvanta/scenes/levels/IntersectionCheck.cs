using Corvanta.Cars;

namespace Corvanta.Scenes.Levels;

/// <summary>What the lights of a level file need to run: an intersection with approaches, each a trigger with its
/// road control and its three lamps, and no road control outside an intersection (it would hold its cars for good,
/// since no light ever turns it green).</summary>
public static class IntersectionCheck
{
    private static readonly string[] Lamps =
        [TrafficIntersectionController.Red, TrafficIntersectionController.Yellow, TrafficIntersectionController.Green];

    public static IEnumerable<LevelProblem> Problems(LevelDocument document)
    {
        LevelProblem Problem(LevelNode node, string message) => new(document.File, node.Line, "lights", message);
        foreach (var node in document.AllNodes)
        {
            var isIntersection = node.Components.Contains(nameof(TrafficIntersectionController));
            if (isIntersection && !node.Children.Any(IsApproach))
            {
                yield return Problem(node, $"{node} has no approach: a child with component={nameof(RoadTrafficControl)}");
            }

            if (!IsApproach(node)) continue;
            if (node.Parent is not { } parent || !parent.Components.Contains(nameof(TrafficIntersectionController)))
            {
                yield return Problem(node, $"{node} must be a child of an object with component={nameof(TrafficIntersectionController)}");
                continue;
            }

            if (node.Collider != LevelCollider.Trigger || node.Size == Vector3.Zero)
            {
                yield return Problem(node, $"{node} must be a trigger that the cars drive into");
            }

            foreach (var lamp in Lamps.Where(lamp => !node.SelfAndDescendants().Skip(1).Any(below => below.Name == lamp)))
            {
                yield return Problem(node, $"{node} needs a lamp named \"{lamp}\" below it");
            }
        }
    }

    private static bool IsApproach(LevelNode node) => node.Components.Contains(nameof(RoadTrafficControl));

}
