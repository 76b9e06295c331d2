/*
 * Holds the fixed level data of the car modes as read-only lists, built once when the class is
 * first used. A level's number is nothing but its position, so inserting or removing a row
 * renumbers every level after it. One scene may serve several rows that differ only in their
 * rules, which is why SceneNames removes duplicates after joining both parking tables and the
 * stage scenes. StageScenes and Stages run in parallel and must keep the same length and order.
 * Row turns a level number into an index with a bounds check, so number 91 of the 90 challenge
 * rows gives null rather than an exception.
 */
namespace Corvanta.Levels;

/// <summary>The level design of the car modes. Level numbers are 1-based; row n of a table is entry n - 1.</summary>
public static class LevelTables
{
    /// <summary>Challenge mode; steering mode plays the very same rows.</summary>
    public static IReadOnlyList<ParkingRow> Challenge { get; } =
    [
        new("Level1", ObjectGroup: 0), // 1
        new("Level1", ObjectGroup: 2, ReverseHint: true), // 2
        new("Level2", ObjectGroup: 1), // 3
        new("Level2", ObjectGroup: 1, ReverseHint: true), // 4
        new("Level3", ObjectGroup: 3), // 5
        new("Level3", ObjectGroup: 3, ReverseHint: true), // 6
        new("Level4"), // 7
        new("Level4Reverse", ReverseHint: true, LastInReverse: true), // 8
        new("Level5"), // 9
        new("Level17Bonus", Points: 2, LightsShown: true), // 10
        new("Level9", ReverseHint: true), // 11
        new("Level5Reverse", ReverseHint: true, LastInReverse: true), // 12
        new("Level7"), // 13
        new("Level8"), // 14
        new("Level10", Points: 2, LightsShown: true), // 15
        new("Level6"), // 16
        new("Level11"), // 17
        new("Level9"), // 18
        new("Level12"), // 19
        new("Level16", LastInReverse: true), // 20
        new("Level2S21", Points: 1, LightsShown: true, TwoStep: true), // 21
        new("Level2S21.1", Points: 1, LightsShown: true, TwoStep: true), // 22
        new("Level2S22", Points: 1, LightsShown: true, TwoStep: true), // 23
        new("Level2S23", Points: 1, LightsShown: true, TwoStep: true), // 24
        new("Level2S24", Points: 1, LightsShown: true, TwoStep: true), // 25
        new("Level2S25", Points: 1, LightsShown: true, TwoStep: true), // 26
        new("Level2S26", Points: 1, LightsShown: true, TwoStep: true), // 27
        new("Level2S27", Points: 1, LightsShown: true, TwoStep: true), // 28
        new("Level2S28", Points: 1, LightsShown: true, TwoStep: true), // 29
        new("Level2S29", Points: 1, LightsShown: true, ReverseHint: true, TwoStep: true), // 30
        new("Level2S30", Points: 1, LightsShown: true, TwoStep: true), // 31
        new("Level2S31", Points: 1, LightsShown: true, TwoStep: true), // 32
        new("Level2S32", Points: 1, LightsShown: true, TwoStep: true), // 33
        new("Level2S33", Points: 1, LightsShown: true, TwoStep: true), // 34
        new("Level2S34", Points: 1, LightsShown: true, TwoStep: true), // 35
        new("Level2S35", Points: 1, LightsShown: true, TwoStep: true), // 36
        new("Level2S36", Points: 1, LightsShown: true, ReverseHint: true, TwoStep: true), // 37
        new("LevelM02", LightsShown: true), // 38
        new("Level13"), // 39
        new("Level14"), // 40
        new("Level15"), // 41
        new("Level14", ReverseHint: true), // 42
        new("Level25"), // 43
        new("Level26"), // 44
        new("Level27"), // 45
        new("Level28"), // 46
        new("Level29", LastInReverse: true), // 47
        new("Level30", Points: 2, LightsShown: true), // 48
        new("Level31", Points: 1, TwoStep: true), // 49
        new("Level32", LastInReverse: true), // 50
        new("Level33", ReverseHint: true), // 51
        new("Level34"), // 52
        new("Level35", Points: 2, LightsShown: true), // 53
        new("Level36"), // 54
        new("Level37", ReverseHint: true), // 55
        new("Level38", LastInReverse: true), // 56
        new("Level39"), // 57
        new("Level40", Points: 2, LightsShown: true), // 58
        new("Level41", LastInReverse: true), // 59
        new("Level42"), // 60
        new("LevelM03"), // 61
        new("LevelM04"), // 62
        new("LevelH01", Points: 1, TwoStep: true), // 63
        new("LevelH02", Points: 1, ReverseHint: true, TwoStep: true), // 64
        new("LevelH03", Points: 1, ReverseHint: true, TwoStep: true), // 65
        new("LevelH04", Points: 1, TwoStep: true), // 66
        new("LevelH05", Points: 1, TwoStep: true), // 67
        new("LevelH06", Points: 1, TwoStep: true), // 68
        new("LevelH07", Points: 1, TwoStep: true), // 69
        new("LevelH08"), // 70
        new("LevelH09"), // 71
        new("LevelH10"), // 72
        new("LevelH11"), // 73
        new("LevelH12"), // 74
        new("LevelH13"), // 75
        new("LevelH14"), // 76
        new("LevelH15"), // 77
        new("LevelH16"), // 78
        new("LevelH17"), // 79
        new("LevelH18"), // 80
        new("LevelH19"), // 81
        new("LevelH20"), // 82
        new("LevelH21"), // 83
        new("LevelH22"), // 84
        new("LevelH23"), // 85
        new("LevelH24"), // 86
        new("LevelH25"), // 87
        new("LevelH26"), // 88
        new("LevelH27"), // 89
        new("LevelH28"), // 90
    ];

    /// <summary>Multiplayer mode against one computer car.</summary>
    public static IReadOnlyList<ParkingRow> Multiplayer { get; } =
    [
        new("Level1", ObjectGroup: 0), // 1
        new("Level2", ObjectGroup: 1), // 2
        new("Level1", ObjectGroup: 2, ReverseHint: true, ReverseAI: true), // 3
        new("Level2", ObjectGroup: 1, ReverseHint: true, ReverseAI: true), // 4
        new("Level3", ObjectGroup: 3), // 5
        new("Level3", ObjectGroup: 3, ReverseHint: true, ReverseAI: true), // 6
        new("Level4"), // 7
        new("Level5"), // 8
        new("Level9", ReverseHint: true, ReverseAI: true), // 9
        new("Level7"), // 10
        new("Level8"), // 11
        new("Level6"), // 12
        new("Level11"), // 13
        new("Level9"), // 14
        new("Level12"), // 15
        new("Level13"), // 16
        new("Level14"), // 17
        new("Level15"), // 18
        new("Level14", ReverseHint: true, ReverseAI: true), // 19
        new("Level25"), // 20
        new("Level26"), // 21
        new("Level33", ReverseHint: true, ReverseAI: true), // 22
        new("Level34"), // 23
        new("Level37", ReverseHint: true, ReverseAI: true), // 24
        new("LevelH13"), // 25
        new("LevelH16"), // 26
        new("LevelH19"), // 27
        new("Level29"), // 28
        new("LevelH09"), // 29
        new("LevelH10"), // 30
    ];

    /// <summary>The scene of each drag stage, stage N at entry N - 1.</summary>
    public static IReadOnlyList<string> StageScenes { get; } =
    [
        "Drift_Stag1", "Drag_race 2", "Drift_Stag3", "Drift_Stag4", "Drift_Stag5",
        "Drift_Stag7", "Drift_Stag13", "Drift_Stag8", "Drift_Stag9", "Drift_Stag10",
    ];

    /// <summary>The opponents of each drag stage, stage N at entry N - 1, level n at entry n - 1 of that.</summary>
    public static IReadOnlyList<IReadOnlyList<DragRow>> Stages { get; } =
    [
        Stage([7, 11, 12, 13, 14, 15, 16, 17, 18, 19],
            [300, 300, 300, 320, 320, 340, 360, 380, 400, 420],
            [278, 279, 285, 290, 300, 310, 320, 330, 340, 350], softStarts: 3),
        Stage([0, 1, 2, 3, 4, 5, 6, 7, 8, 9], StandardSpeeds, [300, 320, 330, 340, 350, 360, 370, 380, 390, 400]),
        Stage([10, 11, 12, 13, 14, 15, 16, 17, 18, 19], StandardSpeeds, [300, 320, 340, 350, 360, 370, 380, 390, 400, 420]),
        Stage([20, 21, 22, 23, 24, 25, 26, 27, 20, 21], StandardSpeeds, [330, 340, 350, 370, 390, 400, 420, 440, 450, 460]),
        Stage([10, 9, 8, 7, 6, 20, 19, 18, 17, 16], StandardSpeeds, [330, 350, 380, 400, 400, 410, 420, 430, 440, 450]),
        Stage([12, 15, 8, 17, 13, 9, 16, 7, 18, 22], StandardSpeeds, [330, 340, 350, 360, 380, 390, 400, 420, 440, 450]),
        Stage([0, 3, 5, 7, 9, 11, 13, 15, 17, 20], StandardSpeeds, [330, 340, 350, 380, 400, 410, 450, 460, 480, 500]),
        Stage([20, 15, 10, 5, 0, 27, 25, 23, 22, 21], StandardSpeeds, [330, 350, 400, 410, 440, 450, 460, 470, 480, 500]),
        Stage([25, 20, 21, 22, 23, 5, 10, 7, 8, 20], StandardSpeeds, [330, 350, 400, 450, 490, 500, 500, 500, 510, 550]),
        Stage([27, 26, 24, 23, 20, 17, 16, 15, 11, 13],
            [300, 320, 380, 400, 420, 430, 450, 460, 480, 500],
            [300, 310, 320, 330, 340, 350, 360, 370, 380, 400]),
    ];

    /// <summary>Every level and stage scene the tables name, each once, in table order.</summary>
    public static IEnumerable<string> SceneNames =>
        Challenge.Concat(Multiplayer).Select(row => row.Scene).Concat(StageScenes).Distinct();

    /// <summary>The row of level n, or null when the table has none (0, negative, past the end).</summary>
    public static T? Row<T>(IReadOnlyList<T> table, int n) where T : class => n >= 1 && n <= table.Count ? table[n - 1] : null;

    /// <summary>
    /// The top speeds shared by stages 2 to 9, entry i belonging to level i + 1: level 1 gets 300
    /// and level 10 gets 420. This is computed on each read, not stored, because static
    /// initialisers run in the order they are written: a stored value placed down here would still
    /// be null while Stages above is being built, and Stage would fail on it. Each read makes a new
    /// array, so no two stages share one. Stage reads entries 0 to 9, so fewer than ten would throw
    /// and make the whole class unusable, while entries past the tenth would be ignored.
    /// </summary>
    private static float[] StandardSpeeds => [300, 320, 340, 350, 360, 370, 380, 390, 400, 420];

    // Levels 1 to 9 share their engine's shape; the tenth opponent revs higher from a higher idle.
    private static DragRow[] Stage(int[] bodies, float[] topSpeeds, float[] torques, int softStarts = 0) =>
    [
        .. Enumerable.Range(0, 10).Select(i => i == 9
            ? new DragRow(bodies[i], topSpeeds[i], TorqueRpm: 2000, torques[i], IdleRpm: 2000, MaxRpm: 10000)
            : new DragRow(bodies[i], topSpeeds[i], TorqueRpm: 2500, torques[i], IdleRpm: 1000, MaxRpm: i < softStarts ? 7000 : 9000)),
    ];
}
