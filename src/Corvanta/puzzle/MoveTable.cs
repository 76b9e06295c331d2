namespace Corvanta.Puzzle;

/// <summary>The move limits of the boss levels and the hints shown with some levels, by database index.</summary>
public static class MoveTable
{
    /// <summary>Swipes allowed on each limited level.</summary>
    public static readonly IReadOnlyDictionary<int, int> Limits = new Dictionary<int, int>
    {
        [10] = 90, [15] = 100, [20] = 60, [25] = 90, [31] = 120, [37] = 120, [42] = 80, [49] = 120, [53] = 140,
    };

    /// <summary>The swipes of a limited level, or 0.</summary>
    public static int LimitOf(int actualLevelId) => Limits.GetValueOrDefault(actualLevelId);

    /// <summary>The move counter, the moves display and the hints for a level. Hints are only switched on; the moves
    /// display follows the level, so a limit shown once does not stay on the free levels after it. The scene-start and
    /// game-over-replay versions lack the police car row; the replay version sets only the counter of a limited level.
    /// The cleared panel is the level order's business (<see cref="GameController.NextLevel"/>).</summary>
    public static void Apply(MoveTableVersion version, int actualLevelId)
    {
        var limit = LimitOf(actualLevelId);
        if (version == MoveTableVersion.Replay)
        {
            if (limit > 0) UITouchHandler.movesAmount = limit;
            return;
        }

        var ui = UIController.instance;
        var tutorial = TutorialController.instance;
        var full = version == MoveTableVersion.NextLevel;
        UITouchHandler.movesAmount = limit;
        ui?.movesLeft?.SetActive(limit > 0);
        if (limit > 0)
        {
            On(tutorial?.inGameTut, tutorial?.bossLevelTut);
            return;
        }

        if (actualLevelId == 4 && full) On(tutorial?.inGameTut, tutorial?.PoliceCar);
        else if (actualLevelId == 6) On(tutorial?.inGameTut, tutorial?.chickTut);
        else if (actualLevelId == 12) On(tutorial?.inGameTut, tutorial?.policemanTut);
        else if (actualLevelId == 22) On(tutorial?.inGameTut, tutorial?.DiscoManTut);
    }

    private static void On(params GameObject?[] objects)
    {
        foreach (var each in objects) each?.SetActive(true);
    }
}
