using Corvanta.Scenes;
using Corvanta.Scenes.Levels;

namespace Corvanta.Tests.Levels;

/// <summary>Moving platforms in level files: how their path, speed and wait become the move they play, and what the
/// check says of a platform that cannot carry a car or strands one.</summary>
public sealed class PlatformLevelFileTests
{
    // A bay straight ahead of the start point (0, 0, -8), and a ferry on the way.
    private const string Level = LevelFixtureText.Bay + """
        platform Ferry at=0,0.02,0 size=4,0.04,8 speed=4 wait=0.5
          group Front
          group Carrier
          trigger PlankSlide at=0,1,2.8
          waypoint at=PATH
        """;

    private static LevelDocument Read(string text)
    {
        var (document, problems) = LevelFileReader.Read("Level1.level", text);
        Assert.Empty(problems);
        return document;
    }

    private static LevelNode Ferry(LevelDocument document) => document.AllNodes.Single(node => node.Name == "Ferry");

    [Theory]
    // A slide: 8 m at 4 m a second after the wait.
    [InlineData("0,0,8", "", 2.5f, 0, 8, 0)]
    // A quarter turn on the spot at 45 degrees a second.
    [InlineData("0,0,0 yaw=90", "", 2.5f, 0, 0, 90)]
    // A slide and a turn at once take as long as the slower of the two.
    [InlineData("0,0,2 yaw=180", "", 4.5f, 0, 2, 180)]
    // The path is the platform's own: a platform turned to face +x slides along +x.
    [InlineData("0,0,8", " yaw=90", 2.5f, 8, 0, 90)]
    public void A_platform_plays_its_path_once_from_where_it_stands(string path, string turn, float seconds, float x, float z, float yaw)
    {
        var document = Read(Level.Replace("at=PATH", "at=" + path).Replace("speed=4", "speed=4" + turn));

        var clip = PlatformMotion.Clip(Ferry(document));

        Assert.Equal(3, clip.Count);
        Assert.Equal((0.5f, clip[0].LocalPosition), (clip[1].Time, clip[1].LocalPosition));
        Assert.Equal(seconds, clip[^1].Time, 0.01f);
        Assert.Equal(new Vector3(x, 0.02f, z), clip[^1].LocalPosition, new Vector3Comparer(0.01f));
        var facing = Vector3.Transform(Vector3.UnitZ, clip[^1].LocalRotation);
        Assert.Equal(yaw, (MathF.Atan2(facing.X, facing.Z) * 180 / MathF.PI + 360) % 360, 0.5f);
    }

    [Fact]
    public void A_platform_without_a_path_stands_still()
    {
        var document = Read(Level.Replace("\n  waypoint at=PATH", ""));
        Assert.Empty(PlatformMotion.Clip(Ferry(document)));
    }

    [Theory]
    [InlineData("speed=4", "speed=0", "speed", "above 0")]
    [InlineData("speed=4", "speed=-2", "speed", "above 0")]
    [InlineData("wait=0.5", "wait=-1", "wait", "cannot be negative")]
    [InlineData("wait=0.5", "wait=soon", "wait", "not a number")]
    public void A_platform_needs_a_speed_above_0_and_a_wait_of_0_or_more(string field, string faulty, string key, string message)
    {
        var (_, problems) = LevelFileReader.Read("Level1.level", Level.Replace("PATH", "0,0,8").Replace(field, faulty));
        var problem = Assert.Single(problems);
        Assert.Equal((12, key), (problem.Line, problem.Field));
        Assert.Contains(message, problem.Message);
    }

    [Theory]
    [InlineData("group Front\n  group Carrier\n  trigger PlankSlide", null)]
    [InlineData("trigger RotationTrigger", null)] // carried by the platform itself
    [InlineData("group Front\n  group Carrier\n  trigger PlankRoundUpTrigger", null)]
    [InlineData("group Front\n  trigger PlankDownTrigger", null)]
    // A path point is not a child the car can ride on: it leaves the platform when the level is built.
    [InlineData("waypoint at=0,0,1\n  trigger PlankRoundUpTrigger", "which has 1 child(ren) besides its path")]
    [InlineData("group Front\n  group Carrier hidden\n  trigger PlankSlide", "which starts hidden")]
    // Child 0 is the trigger itself, which hides as the ride starts and would hide the car for good.
    [InlineData("trigger PlankDownTrigger\n  group Front\n  group Carrier", "which is the trigger itself")]
    public void Every_ride_trigger_has_a_child_of_its_platform_to_carry_the_car(string children, string? problem)
    {
        var text = Level.Replace("PATH", "0,0,8").Replace("  group Front\n  group Carrier\n  trigger PlankSlide", "  " + children);
        var (document, read) = LevelFileReader.Read("Level1.level", text);
        Assert.Empty(read);

        var problems = LevelValidator.Check(document, "Level1");

        if (problem is null)
        {
            Assert.Empty(problems);
            return;
        }

        var found = Assert.Single(problems);
        Assert.Equal("platform", found.Field);
        Assert.Contains(problem, found.Message);
    }

    [Theory]
    [InlineData("0,0,8", "", null)]
    // Carried into a pocket walled off from the rest of the lot.
    [InlineData("30,0,0", "barrier at=27,0.6,0 size=0.5,1.2,12\nbarrier at=33,0.6,0 size=0.5,1.2,12\nbarrier at=30,0.6,6 size=6,1.2,0.5\nbarrier at=30,0.6,-6 size=6,1.2,0.5\n",
        "platform \"Ferry\" lets a car boarding at its PlankSlide go at (30, 2.8), from where no spot can be reached")]
    // Carried off the ground altogether.
    [InlineData("0,0,200", "", "go at (0, 202.8)")]
    public void The_check_tells_a_platform_that_strands_the_car_it_carries(string path, string walls, string? problem)
    {
        var document = Read(Level.Replace("PATH", path) + "\n" + walls);
        var spawns = SpawnTable.Parse("parking 1 0,0,-8 0\n");

        var problems = LevelValidator.CheckReach(document, spawns);

        if (problem is null) Assert.Empty(problems);
        else Assert.Contains(problems, each => each.Field == "platform" && each.Line == 12 && each.Message.Contains(problem));
    }

    [Theory]
    // The arm lifts above the car: the way through the gate is open to the check, as to the car that waits at it.
    [InlineData("PlankUpTrigger", "0,2.6,0", true)]
    // An arm that lifts too little, or a gate that carries the car instead of lifting, still closes the way.
    [InlineData("PlankUpTrigger", "0,0.2,0", false)]
    [InlineData("PlankSlide", "0,2.6,0", false)]
    public void A_gate_arm_counts_where_its_lift_leaves_it(string trigger, string lift, bool reached)
    {
        var document = Read(LevelFixtureText.Bay + $"""
            barrier GateWallWest at=-32,0.6,9 size=59,1.2,0.5
            barrier GateWallEast at=32,0.6,9 size=59,1.2,0.5
            platform GateArm at=0,1.05,9 size=5,0.15,0.15
              group Carrier
              group Arm
              trigger {trigger} at=0,-0.05,-2.6 size=5,2,0.6
              waypoint at={lift}
            """);
        var spawns = SpawnTable.Parse("parking 1 0,0,0 0\n");

        var problems = LevelValidator.CheckReach(document, spawns);

        Assert.Equal(reached, !problems.Any(problem => problem.Message.Contains("cannot be reached")));
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 v) => 0;
    }
}
