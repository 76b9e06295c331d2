/*
 * Checks the built-in level tables against values written out a second time here. The parking
 * tests walk the challenge and multiplayer tables by level number, turn that number into a
 * zero-based index, and compare the row found with one built from the rules or the list in this
 * class. The drag tests sample chosen rows by value and check the shape of the remaining ones, and
 * the last tests cover the list of scene names and lookups outside a table. No state is shared, so
 * the tests can run in any order.
 */
using Corvanta.Levels;

namespace Corvanta.Tests.Levels;

public sealed class LevelTableTests
{
    // The parking tables written out again from the level design's own rules (ranges and their formulas), so that a
    // slip in either the data or these rules shows as a row that differs.
    private static ParkingRow ExpectedChallenge(int n) => n switch
    {
        1 => new("Level1", 0),
        2 => new("Level1", 2, ReverseHint: true),
        3 => new("Level2", 1),
        4 => new("Level2", 1, ReverseHint: true),
        5 => new("Level3", 3),
        6 => new("Level3", 3, ReverseHint: true),
        7 => new("Level4"),
        8 => new("Level4Reverse", ReverseHint: true, LastInReverse: true),
        9 => new("Level5"),
        10 => new("Level17Bonus", Points: 2, LightsShown: true),
        11 => new("Level9", ReverseHint: true),
        12 => new("Level5Reverse", ReverseHint: true, LastInReverse: true),
        13 => new("Level7"),
        14 => new("Level8"),
        15 => new("Level10", Points: 2, LightsShown: true),
        16 => new("Level6"),
        17 => new("Level11"),
        18 => new("Level9"),
        19 => new("Level12"),
        20 => new("Level16", LastInReverse: true),
        21 => new("Level2S21", Points: 1, LightsShown: true, TwoStep: true),
        22 => new("Level2S21.1", Points: 1, LightsShown: true, TwoStep: true),
        >= 23 and <= 37 => new($"Level2S{n - 1}", Points: 1, LightsShown: true, ReverseHint: n is 30 or 37, TwoStep: true),
        38 => new("LevelM02", LightsShown: true),
        39 => new("Level13"),
        40 => new("Level14"),
        41 => new("Level15"),
        42 => new("Level14", ReverseHint: true),
        >= 43 and <= 46 => new($"Level{n - 18}"),
        47 or 50 or 56 or 59 => new($"Level{n - 18}", LastInReverse: true),
        48 or 53 or 58 => new($"Level{n - 18}", Points: 2, LightsShown: true),
        49 => new("Level31", Points: 1, TwoStep: true),
        51 or 55 => new($"Level{n - 18}", ReverseHint: true),
        >= 52 and <= 60 => new($"Level{n - 18}"),
        61 => new("LevelM03"),
        62 => new("LevelM04"),
        63 or (>= 66 and <= 69) => new($"LevelH{n - 62:00}", Points: 1, TwoStep: true),
        64 or 65 => new($"LevelH{n - 62:00}", Points: 1, ReverseHint: true, TwoStep: true),
        _ => new($"LevelH{n - 62:00}"),
    };

    /// <summary>
    /// Index 0 is level 1. A null Objects means the expected row gives no number there, which
    /// differs from the 0 of the first entry. Reverse is one flag here but fills two fields of the
    /// row it is compared with.
    /// </summary>
    private static readonly (string Scene, int? Objects, bool Reverse)[] ExpectedMultiplayer =
    [
        ("Level1", 0, false), ("Level2", 1, false), ("Level1", 2, true), ("Level2", 1, true), ("Level3", 3, false),
        ("Level3", 3, true), ("Level4", null, false), ("Level5", null, false), ("Level9", null, true), ("Level7", null, false),
        ("Level8", null, false), ("Level6", null, false), ("Level11", null, false), ("Level9", null, false),
        ("Level12", null, false), ("Level13", null, false), ("Level14", null, false), ("Level15", null, false),
        ("Level14", null, true), ("Level25", null, false), ("Level26", null, false), ("Level33", null, true),
        ("Level34", null, false), ("Level37", null, true), ("LevelH13", null, false), ("LevelH16", null, false),
        ("LevelH19", null, false), ("Level29", null, false), ("LevelH09", null, false), ("LevelH10", null, false),
    ];

    /// <summary>
    /// The expected row comes from the first switch arm that matches, so arm order matters: level
    /// 53 is taken by the arm for 48, 53 and 58 and becomes Level35 with 2 points, before the wider
    /// range 52 to 60 could claim it. Levels 70 to 90 fall through to the last arm, giving LevelH08
    /// to LevelH28.
    /// </summary>
    [Fact]
    public void Every_challenge_row_follows_the_level_design()
    {
        // The loop below stops at 90, so without this count a surplus row would go unnoticed.
        Assert.Equal(90, LevelTables.Challenge.Count);
        // The level number sits on both sides of the comparison only so that a failure message
        // shows which level differs.
        for (var n = 1; n <= 90; n++) Assert.Equal((n, ExpectedChallenge(n)), (n, LevelTables.Challenge[n - 1]));
    }

    [Fact]
    public void Every_multiplayer_row_follows_the_level_design()
    {
        Assert.Equal(30, LevelTables.Multiplayer.Count);
        for (var n = 1; n <= 30; n++)
        {
            var (scene, objects, reverse) = ExpectedMultiplayer[n - 1];
            // One flag sets both ReverseHint and ReverseAI, so a multiplayer row that has one
            // without the other fails. Level 3, for example, expects Level1 with 2 objects and
            // both set.
            var expected = new ParkingRow(scene, objects, ReverseHint: reverse, ReverseAI: reverse);
            Assert.Equal((n, expected), (n, LevelTables.Multiplayer[n - 1]));
        }
    }

    /// <summary>
    /// The columns are stage, level, body, top, torque rpm, torque, idle and max. Stage and level
    /// count from 1, so the last case reads Stages[9][9]. Rows compare by value with no tolerance
    /// for the float figures.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 7, 300, 2500, 278, 1000, 7000)]
    [InlineData(1, 2, 11, 300, 2500, 279, 1000, 7000)]
    [InlineData(1, 4, 13, 320, 2500, 290, 1000, 9000)]
    [InlineData(3, 10, 19, 420, 2000, 420, 2000, 10000)]
    [InlineData(4, 9, 20, 400, 2500, 450, 1000, 9000)]
    [InlineData(8, 6, 27, 370, 2500, 450, 1000, 9000)]
    [InlineData(10, 3, 24, 380, 2500, 320, 1000, 9000)]
    [InlineData(10, 10, 13, 500, 2000, 400, 2000, 10000)]
    public void Drag_rows_give_the_opponent_body_and_engine(int stage, int level, int body, float top, float torqueRpm, float torque,
        float idle, float max) =>
        Assert.Equal(new DragRow(body, top, torqueRpm, torque, idle, max), LevelTables.Stages[stage - 1][level - 1]);

    /// <summary>
    /// Covers in outline the rows that the sampled values leave out. InRange includes both ends, so
    /// 28 body numbers are allowed, and the scene lists are indexed from 0: StageScenes[5] belongs
    /// to stage 6.
    /// </summary>
    [Fact]
    public void Drag_stages_hold_ten_levels_with_bodies_of_the_garage()
    {
        Assert.Equal(10, LevelTables.Stages.Count);
        Assert.All(LevelTables.Stages, stage => Assert.Equal(10, stage.Count));
        Assert.All(LevelTables.Stages.SelectMany(stage => stage), row => Assert.InRange(row.Body, 0, 27));
        Assert.Equal("Drift_Stag7", LevelTables.StageScenes[5]);
        Assert.Equal("Drag_race 2", LevelTables.StageScenes[1]);
    }

    /// <summary>
    /// The 90 challenge rows use 85 different scenes, because Level1, Level2, Level3, Level9 and
    /// Level14 serve two rows each. The multiplayer rows add no new scene, and the 10 stages bring
    /// the total to 95. A repeated name in the list would break this count.
    /// </summary>
    [Fact]
    public void The_tables_name_85_parking_scenes_and_10_stages()
    {
        var names = LevelTables.SceneNames.ToList();
        Assert.Equal(95, names.Count);
        Assert.Contains("Level2S21.1", names);
        // Challenge level 10 uses Level17Bonus, and no row uses plain Level17.
        Assert.DoesNotContain("Level17", names);
    }

    /// <summary>
    /// Row takes the level number itself, not an index. The cases 0 and 91 lie just outside the 90
    /// rows, and the result must be null instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(91)]
    public void A_level_number_outside_the_table_has_no_row(int n) => Assert.Null(LevelTables.Row(LevelTables.Challenge, n));
}
