using Corvanta.Cars;
using Corvanta.Platform.Tweening;

namespace Corvanta.Scenes.Levels;

/// <summary>A level file names no references, so the props that hold some take them from the objects under them
/// once those are built: per-level entries are children named "Level" + the level number, and a scenery car is the
/// spawner's child 0, driving along its own waypoints.</summary>
public static class LevelPropWiring
{
    /// <summary>The prefix of a per-level entry's name: "Level7" serves level 7.</summary>
    public const string EntryPrefix = "Level";

    /// <summary>Under a car-group holder, the groups of the challenge and steering levels and of the vs-computer levels.</summary>
    public const string ChallengeGroups = "Challenge", MultiplayerGroups = "Multiplayer";

    /// <summary>How fast a scenery car drives along its waypoints, in metres per second.</summary>
    public const float SceneryCarSpeed = 6;

    /// <summary>Fills the references of the props on a built object, whose children are built.</summary>
    public static void Wire(GameObject built, LevelNode node)
    {
        if (built.GetComponent<CarsPosition>() is { } groups)
        {
            groups.carPos.position = Entries(built.Transform.Find(ChallengeGroups));
            groups.carPosMultiplayer.position = Entries(built.Transform.Find(MultiplayerGroups));
        }

        if (built.GetComponent<DestinationPoint>() is { } destinations) destinations.destinationPoint.position = Entries(built.Transform);
        if (built.GetComponent<CarsSpawner>() is { } spawner && node.Children.Count > 0) spawner.car = SceneryCar(built.Transform.GetChild(0), node.Children[0]);
    }

    // Entry n is the child named "Level" + n; the numbers between have none.
    private static Transform?[] Entries(Transform? holder)
    {
        if (holder is null) return [];
        var byLevel = new Dictionary<int, Transform>();
        foreach (var child in holder.Children)
        {
            var name = child.GameObject.Name;
            if (name.StartsWith(EntryPrefix, StringComparison.Ordinal) && int.TryParse(name.AsSpan(EntryPrefix.Length), out var level)
                && level is > 0 and <= 1000)
            {
                byLevel.TryAdd(level, child);
            }
        }

        var entries = new Transform?[byLevel.Count == 0 ? 0 : byLevel.Keys.Max() + 1];
        foreach (var (level, entry) in byLevel) entries[level] = entry;
        return entries;
    }

    // The car's drive: from where its spawner places it through its waypoints (given from the car, in the spawner's
    // space) at a steady speed, turned along each leg; it waits, switched off, until its spawner starts it.
    private static GameObject SceneryCar(Transform car, LevelNode carNode)
    {
        var animator = car.GameObject.AddComponent(new Animator { Enabled = false });
        var (at, time, heading) = (Vector3.Zero, 0f, Quaternion.Identity);
        animator.Clip.Add(new Keyframe(0, at, heading));
        foreach (var waypoint in carNode.Children.Where(child => child.Kind.Word == "waypoint"))
        {
            var next = waypoint.Position with { Y = 0 };
            var leg = next - at;
            if (leg.LengthSquared() < 1e-4f) continue;
            var turned = Rotations.Yaw(MathF.Atan2(leg.X, leg.Z) * 180 / MathF.PI);
            // A short turn on the spot before each leg, so the car never drives sideways.
            animator.Clip.Add(new Keyframe(time += 0.4f, at, turned));
            animator.Clip.Add(new Keyframe(time += leg.Length() / SceneryCarSpeed, next, turned));
            (at, heading) = (next, turned);
        }

        return car.GameObject;
    }
}
