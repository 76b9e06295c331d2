using Corvanta.Cars;
using Corvanta.Levels;

namespace Corvanta.Scenes.Levels;

/// <summary>Checks what the cars and the level controller need of a level file beyond its text: every marker in its
/// point hierarchy, the point groups that the tables' levels reach, and a drag stage's finish.</summary>
public static class LevelValidator
{
    private const string Hierarchy =
        "a marker sits in a point object with children 0 to 2, inside a point group, inside a point root with children 0 to 2";

    /// <summary>The problems of a document read without problems of its own; the file name must match the scene.</summary>
    public static List<LevelProblem> Check(LevelDocument document, string expectedSceneName)
    {
        var problems = new List<LevelProblem>();
        void Add(int line, string field, string message) => problems.Add(new LevelProblem(document.File, line, field, message));

        var scene = document.SceneName;
        if (scene != expectedSceneName)
        {
            Add(document.SceneLine, "scene", $"the scene \"{scene}\" must be in a file named \"{scene}{LevelScenes.Extension}\"");
        }

        var isStage = LevelTables.StageScenes.Contains(scene);
        var rows = LevelTables.Challenge.Select((row, i) => (Row: row, Label: $"challenge and steering level {i + 1}"))
            .Concat(LevelTables.Multiplayer.Select((row, i) => (Row: row, Label: $"multiplayer level {i + 1}")))
            .Where(each => each.Row.Scene == scene)
            .ToList();
        if (!isStage && rows.Count == 0) Add(document.SceneLine, "scene", $"no level table names the scene \"{scene}\"");

        var markers = document.AllNodes.Where(node => node.Kind == LevelVocabulary.Marker).ToList();
        foreach (var marker in markers)
        {
            if (MissingHierarchy(marker) is { } missing) Add(marker.Line, "marker", $"{marker} {missing}; {Hierarchy}");
        }

        foreach (var node in document.AllNodes.Where(node => node.ViewerLevel > LevelTables.Challenge.Count))
        {
            Add(node.Line, "viewer", $"there is no level {node.ViewerLevel}; the levels are 1 to {LevelTables.Challenge.Count}");
        }

        problems.AddRange(PlatformCheck.Carriers(document));
        problems.AddRange(IntersectionCheck.Problems(document));
        problems.AddRange(PropCheck.Problems(document));
        if (isStage) CheckFinish(document, Add);
        else if (rows.Count > 0 && markers.Count == 0) Add(document.SceneLine, "marker", "a parking level needs a marker");
        else CheckReachedGroups(document, markers, rows, Add);
        return problems;
    }

    /// <summary>What stops a car of a level that plays the scene: a start point on an obstacle, a spot (or the finish)
    /// it cannot drive to from its start point or from the spot before, and a spot whose mouth it cannot drive (or back)
    /// straight through. Spots are visited in the order of their point groups; a document that passes
    /// <see cref="Check"/> only.</summary>
    public static List<LevelProblem> CheckReach(LevelDocument document, SpawnTable spawns)
    {
        try
        {
            return CheckReachWithin(document, spawns);
        }
        catch (LevelTooLargeException error)
        {
            return [new LevelProblem(document.File, document.SceneLine, "reach", error.Message)];
        }
    }

    private static List<LevelProblem> CheckReachWithin(LevelDocument document, SpawnTable spawns)
    {
        var scene = document.SceneName;
        var starts = LevelTables.Challenge.Select((row, i) => (row.Scene, Start: spawns.Parking[i], Label: $"challenge and steering level {i + 1}"))
            .Concat(LevelTables.Multiplayer.Select((row, i) => (row.Scene, Start: spawns.Multiplayer[i], Label: $"multiplayer level {i + 1}")))
            .Concat(LevelTables.StageScenes.Select((stage, i) => (Scene: stage, Start: spawns.Drag[i], Label: $"drag stage {i + 1}")))
            .Where(each => each.Scene == scene)
            .ToList();
        // Markers of the point groups that show later need a way to them as well.
        var placed = LevelReach.Placed(document, includeHidden: true).ToList();
        var markers = placed.Where(each => each.Node.Kind == LevelVocabulary.Marker).OrderBy(each => GroupOf(each.Node)).ToList();
        var finishes = placed.Where(each => each.Node.Kind == LevelVocabulary.Finish).ToList();
        var reach = new LevelReach(document);
        var problems = new List<LevelProblem>();
        void Add(int line, string message) => problems.Add(new LevelProblem(document.File, line, "reach", message));
        var wide = $"by a car {2 * LevelReach.Clearance:0.#} m wide";

        foreach (var (_, start, label) in starts)
        {
            var from = $"the start point of {label} ({start.Position.X}, {start.Position.Z})";
            if (reach.FootprintHits(start.Position, start.Yaw) is { } onTop)
            {
                Add(onTop.Line, $"the car of {label} starts inside {onTop} at ({start.Position.X}, {start.Position.Z})");
                continue;
            }

            var at = start.Position;
            foreach (var (marker, world) in markers)
            {
                var lineUp = LevelReach.LineUp(world);
                var reverse = marker.Name == MarkerNames.ReverseFinish;
                if (!reach.CanReach(at, lineUp))
                {
                    Add(marker.Line, $"{marker} cannot be reached from {from} {wide}");
                    continue;
                }

                if (reach.EntryBlockedBy(world) is { } blocker)
                {
                    Add(marker.Line, $"{marker} of {label}: a car cannot {(reverse ? "back" : "drive")} straight in through its mouth; "
                        + $"{blocker} (line {blocker.Line}) is in the way");
                    continue;
                }

                // The car leaves a spot the way it came in, to the next one.
                (at, from) = (lineUp, $"the spot before it in {label}");
            }

            foreach (var (finish, _) in finishes.Where(goal => !reach.CanReach(start.Position, goal.World.Translation)))
            {
                Add(finish.Line, $"{finish} cannot be reached from {from} {wide}");
            }
        }

        problems.AddRange(PlatformCheck.Strands(document, reach, [.. markers.Select(each => LevelReach.LineUp(each.World))]));
        return problems;
    }

    // The index of a marker's point group under its root; markers outside the hierarchy come last.
    private static int GroupOf(LevelNode marker) =>
        marker.Parent?.Parent is { Parent: { } root } group ? root.Children.IndexOf(group) : int.MaxValue;

    private static string? MissingHierarchy(LevelNode marker)
    {
        if (marker.Children.Count == 0) return "needs a child 0, the point the car glides onto";
        if (marker.Parent is not { } point) return "has no point object above it";
        if (point.Children.Count < 3) return $"has a point object \"{point.Name}\" with {point.Children.Count} of its 3 children";
        if (point.Parent is not { } group) return $"has no point group above its point object \"{point.Name}\"";
        if (group.Parent is not { } root) return $"has no point root above its point group \"{group.Name}\"";
        if (root.Children.Count < 3) return $"has a point root \"{root.Name}\" with {root.Children.Count} of its 3 point groups";
        return null;
    }

    // A level with intermediate points switches on a later point group of the root; that group must hold the next marker.
    private static void CheckReachedGroups(LevelDocument document, List<LevelNode> markers, List<(ParkingRow Row, string Label)> rows,
        Action<int, string, string> add)
    {
        var roots = markers.Where(marker => MissingHierarchy(marker) is null)
            .Select(marker => marker.Parent!.Parent!.Parent!)
            .Distinct()
            .ToList();
        foreach (var (row, label) in rows)
        {
            int[] reached = row.Points switch { 0 => [], 1 => [row.TwoStep ? 1 : 2], _ => [1, 2] };
            foreach (var group in reached)
            {
                if (roots.Any(root => root.Children[group].SelfAndDescendants().Any(node => node.Kind == LevelVocabulary.Marker))) continue;
                add(document.SceneLine, "marker",
                    $"{label} has {row.Points} intermediate point(s), so point group {group} of the point root needs a marker");
            }
        }
    }

    private static void CheckFinish(LevelDocument document, Action<int, string, string> add)
    {
        var finishes = document.AllNodes.Where(node => node.Kind == LevelVocabulary.Finish).ToList();
        if (finishes.Count == 0) add(document.SceneLine, "finish", "a drag stage needs a finish line");
        foreach (var finish in finishes.Where(finish => finish.Parent is not { Children.Count: >= 2 }))
        {
            add(finish.Line, "finish", $"{finish} needs a parent whose child 1 shows when the first car arrives");
        }
    }
}
