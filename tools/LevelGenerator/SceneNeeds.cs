using Corvanta.Levels;

namespace Corvanta.Tools.LevelGenerator;

/// <summary>What the rows that load one scene ask of it: how many spots in which point groups, whether the last one is
/// entered in reverse, which levels show the reverse hint, and how far up the ladder the scene first appears.</summary>
public sealed record SceneNeeds(string Scene, int FirstLevel, int Spots, bool TwoStep, bool LastInReverse, int[] HintLevels,
    int[] NoHintLevels, int[] MultiplayerLevels, int[] ChallengeLevels)
{
    /// <summary>0 at the first level of the ladder, 1 at the last.</summary>
    public float Difficulty => (FirstLevel - 1) / (float)(LevelTables.Challenge.Count - 1);

    /// <summary>The point group of the root that holds spot k (the last one included).</summary>
    public int GroupOf(int k) => k == 0 ? 0 : TwoStep ? 1 : Spots == 2 ? 2 : k;

    public static SceneNeeds Of(string scene)
    {
        var rows = LevelTables.Challenge.Select((row, i) => (Row: row, Level: i + 1)).Where(each => each.Row.Scene == scene).ToList();
        var points = rows.Max(each => each.Row.Points);
        var twoStep = rows.Any(each => each.Row.TwoStep);
        return new SceneNeeds(scene, rows.Min(each => each.Level), points + 1, twoStep,
            rows.Any(each => each.Row.LastInReverse),
            [.. rows.Where(each => each.Row.ReverseHint).Select(each => each.Level)],
            [.. rows.Where(each => !each.Row.ReverseHint).Select(each => each.Level)],
            [.. LevelTables.Multiplayer.Select((row, i) => (row, i + 1)).Where(each => each.row.Scene == scene).Select(each => each.Item2)],
            [.. rows.Select(each => each.Level)]);
    }
}
