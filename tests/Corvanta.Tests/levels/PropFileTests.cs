/*
 * Appends a block of props to a valid parking bay and runs the text through the level reader and
 * then the validator. One test expects the block to pass as written; the other swaps a single
 * piece of it for a faulty one and expects exactly one problem, with its field, line and full
 * message. Both go through the same helper and the same constant text.
 */
using Corvanta.Scenes;
using Corvanta.Scenes.Levels;

namespace Corvanta.Tests.Levels;

/// <summary>What the level check asks of the per-level props in a file: entries named by level, a destination's end
/// point, and a spawner that is a trigger holding its car.</summary>
public sealed class PropFileTests
{
    private const string Bay = LevelFixtureText.Bay;

    private const string Props = """
        group CarGroups component=CarsPosition
          group Challenge
            group Level1 hidden
              car at=6,0.7,10 yaw=90
        group Destinations component=DestinationPoint
          group Level2 hidden
            group Destination at=0,0.25,22
        trigger SceneryCarSpawner component=CarsSpawner at=15,0.7,7 size=40,1.4,1
          car SceneryCar
            waypoint at=0,0,30
        """;

    /// <summary>
    /// Problems found while reading are returned alone; the validator sees only a document that
    /// read without any.
    /// </summary>
    private static List<LevelProblem> Problems(string props)
    {
        var (document, problems) = LevelFileReader.Read("Level1" + LevelScenes.Extension, Bay + props);
        return problems.Count > 0 ? problems : LevelValidator.Check(document, "Level1");
    }

    [Fact]
    public void Props_built_as_the_format_says_pass() => Assert.Empty(Problems(Props));

    [Theory]
    [InlineData("group Level1 hidden\n      car", "group Cars hidden\n      car", 14,
        "group \"Cars\" is no per-level entry: name it \"Level\" and a level number, 1 to 1000")]
    [InlineData("group Level2 hidden\n    group Destination at=0,0.25,22", "group Level0 hidden\n    group Destination at=0,0.25,22", 17,
        "group \"Level0\" is no per-level entry: name it \"Level\" and a level number, 1 to 1000")]
    [InlineData("    group Destination at=0,0.25,22\n", "", 17, "group \"Level2\" needs the point the guide line leads to as child 0")]
    [InlineData("\n  car SceneryCar\n    waypoint at=0,0,30", "", 19, "trigger \"SceneryCarSpawner\" needs its scenery car as child 0")]
    [InlineData("trigger SceneryCarSpawner", "prop SceneryCarSpawner", 19, "prop \"SceneryCarSpawner\" must be a trigger that the player's car drives into")]
    public void A_misbuilt_prop_is_reported_on_its_line(string part, string replacement, int line, string message)
    {
        // Replace leaves the text unchanged when it finds no match, so this catches a part that
        // has drifted from the props before the case fails for a misleading reason.
        Assert.Contains(part, Props);
        var problem = Assert.Single(Problems(Props.Replace(part, replacement)));
        Assert.Equal(("props", line, message), (problem.Field, problem.Line, problem.Message));
    }
}
