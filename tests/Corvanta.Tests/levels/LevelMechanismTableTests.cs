/*
 * Checks the count of level mechanisms, first over the shipped levels and then over three small
 * documents with known contents. LevelMechanisms.Count gives the number of levels per mechanism,
 * and Report writes that as a table and returns a problem for each one left unused.
 */
using Corvanta.Scenes.Levels;

namespace Corvanta.Tests.Levels;

/// <summary>The full level check's table of what the shipped levels bring into play.</summary>
public sealed class LevelMechanismTableTests
{
    [Fact]
    public void Every_mechanism_is_used_by_a_shipped_level()
    {
        var documents = LevelScenes.ShippedFiles().Select(path => LevelFileReader.Read(path, File.ReadAllText(path)).Document);

        var unused = LevelMechanisms.Count(documents).Where(each => each.Levels == 0).Select(each => each.Mechanism.Name);

        // A mechanism may go unused only if it is listed in Unplaceable; a new one that no shipped
        // level contains fails here.
        Assert.Empty(unused.Except(LevelMechanisms.Unplaceable.Keys));
    }

    [Fact]
    public void The_table_counts_the_levels_of_each_mechanism_and_names_those_used_nowhere()
    {
        static LevelDocument Read(string text) => LevelFileReader.Read("Level1.level", text).Document;
        var arm = Read("scene Level1\nhandle at=0,0.9,4\n");
        var ride = Read("scene Level1\nhandle at=0,0.9,4\nplatform Table size=5,0.04,5\n  trigger RotationTrigger\n  waypoint yaw=90\n");
        // A ride trigger counts only under a platform; a spawner's name only on a spawner with its car.
        var strays = Read("scene Level1\ntrigger PlankUpTrigger\ntrigger WhiteCarOff component=CarsSpawner\n");
        var output = new StringWriter();

        var problems = LevelMechanisms.Report([arm, ride, strays], output);

        var table = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // The handle stands in two documents and counts 2. RotationTrigger sits under a platform
        // in one and counts 1, while the stray PlankUpTrigger stays at 0.
        Assert.Contains(table, line => line.StartsWith("handle barrier (BarrierHandle)") && line.EndsWith(" 2"));
        Assert.Contains(table, line => line.StartsWith("platform ride (RotationTrigger)") && line.EndsWith(" 1"));
        Assert.Contains(table, line => line.StartsWith("platform ride (PlankUpTrigger)") && line.EndsWith(" 0"));
        // Handle and RotationTrigger are the two in use, so the remaining mechanisms each give a
        // problem.
        Assert.Equal(LevelMechanisms.All.Count - 2, problems.Count);
        Assert.Contains("mechanism: scenery car going (WhiteCarOff) is used by no shipped level", problems);
        Assert.DoesNotContain(problems, problem => problem.Contains("RotationTrigger"));
    }
}
