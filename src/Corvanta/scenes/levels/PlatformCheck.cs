using Corvanta.Cars;

namespace Corvanta.Scenes.Levels;

/// <summary>What the level check asks of a moving platform: each ride trigger under it has the child that is to carry
/// the car, and where the ride lets the car go there is a way on to the level's spots, so no platform strands a car.</summary>
public static class PlatformCheck
{
    private static IEnumerable<(LevelNode Platform, LevelNode Trigger)> Rides(IEnumerable<LevelNode> nodes) =>
        from platform in nodes
        where platform.Kind.Word == "platform"
        from trigger in platform.Children
        where trigger.Kind.Word == "trigger" && PlatformRide.Triggers.ContainsKey(trigger.Name)
        select (platform, trigger);

    /// <summary>Ride triggers whose platform lacks the carrying child (path points do not count: they leave the
    /// platform when it is built).</summary>
    public static IEnumerable<LevelProblem> Carriers(LevelDocument document)
    {
        foreach (var (platform, trigger) in Rides(document.AllNodes))
        {
            var (hides, carrier, _) = PlatformRide.Triggers[trigger.Name];
            if (carrier < 0) continue;
            var children = platform.Children.Where(child => child.Kind.Word != "waypoint").ToList();
            var why = carrier >= children.Count ? $"which has {children.Count} child(ren) besides its path"
                : children[carrier].Hidden ? "which starts hidden, and the car with it"
                : hides && children[carrier] == trigger ? "which is the trigger itself, hidden when the ride starts, and the car with it"
                : null;
            if (why is null) continue;
            yield return new LevelProblem(document.File, trigger.Line, "platform", $"{trigger} rides the car on child {carrier} of {platform}, {why}");
        }
    }

    /// <summary>Platforms that let a car go where it cannot drive on to any spot of the level.</summary>
    public static IEnumerable<LevelProblem> Strands(LevelDocument document, LevelReach reach, IReadOnlyList<Vector3> lineUps)
    {
        var placed = LevelReach.Placed(document, includeHidden: true).ToDictionary(each => each.Node, each => each.World);
        foreach (var (platform, trigger) in Rides(placed.Keys))
        {
            var (start, end) = PlatformMotion.Poses(platform, placed[platform]);
            if (!Matrix4x4.Invert(start, out var toPlatform)) continue;
            var boarded = placed[trigger].Translation with { Y = 0 };
            var letGo = Vector3.Transform(boarded, toPlatform * end) with { Y = 0 };
            if (lineUps.Any(lineUp => reach.CanReach(letGo, lineUp))) continue;
            yield return new LevelProblem(document.File, platform.Line, "platform",
                $"{platform} lets a car boarding at its {trigger.Name} go at ({letGo.X:0.#}, {letGo.Z:0.#}), "
                + $"from where no spot can be reached by a car {2 * LevelReach.Clearance:0.#} m wide");
        }
    }
}
