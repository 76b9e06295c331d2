/*
 * Checks the text format of level files from the single line up to the whole check command.
 * LevelFileReader.Read turns text into a document and a list of problems, LevelValidator.Check
 * applies the rules for the scene, and LevelValidator.CheckReach tests whether a car can get from
 * its start points into the spots. LevelCheck.Run joins these steps with a spawn table and returns
 * an exit code. Most tests take the one valid level below, change or append a line, and look for
 * the problem's line, field and message, so its line numbering matters throughout.
 */
using Corvanta.Scenes;
using Corvanta.Scenes.Levels;

namespace Corvanta.Tests.Levels;

public sealed class LevelFileTests
{
    private const string GoodLevel = """
        # a bay with its point hierarchy
        scene Level1
        ground
        group ParkingPoints
          group Points0
            group Point at=0,0,22
              prop Celebration hidden
              marker FinishPoint at=0,0.25,0
                group ParkTarget
              prop Guide
          group Points1 hidden
          group Points2 hidden
        barrier at=2,0.5,22 size=0.3,1,6 color=#ff0000
        """;

    /// <summary>
    /// The validator runs only on text that was read without problems, so a test sees either
    /// reading faults or rule faults, never a mix. The scene argument sets the file name and may
    /// differ from the name inside the text.
    /// </summary>
    private static List<LevelProblem> Problems(string text, string scene = "Level1")
    {
        var (document, problems) = LevelFileReader.Read(scene + LevelScenes.Extension, text);
        return problems.Count > 0 ? problems : LevelValidator.Check(document, scene);
    }

    [Fact]
    public void A_line_of_thousands_of_faults_reports_the_first_ones_and_a_count_of_the_rest()
    {
        var faults = string.Join(' ', Enumerable.Repeat("nosuchflag", 2_000));
        var (_, problems) = LevelFileReader.Read("Level1.level", $"scene Level1\nground {faults}\n");

        Assert.Equal(LevelFileReader.MaxProblems + 1, problems.Count);
        Assert.All(problems.Take(LevelFileReader.MaxProblems), problem => Assert.Contains("nosuchflag", problem.Message));
        Assert.Matches(@"^Level1\.level:3: file: 19\d\d more problems are left out$", problems[^1].ToString());
    }

    [Fact]
    public void Every_shipped_level_file_passes()
    {
        var files = LevelScenes.ShippedFiles();
        // Assert.All passes on an empty list, so a known file must be found first.
        Assert.Contains(files, file => file.EndsWith("Drift_Stag1.level", StringComparison.Ordinal));
        Assert.All(files, file => Assert.Empty(LevelScenes.Check(file).Problems));
    }

    [Fact]
    public void A_complete_bay_passes_and_reads_its_fields()
    {
        var (document, problems) = LevelFileReader.Read("Level1.level", GoodLevel);
        Assert.Empty(problems);
        Assert.Empty(LevelValidator.Check(document, "Level1"));
        // The barrier is the last root and is written without a name, so it also shows that name
        // and tag fall back to "Barrier".
        var barrier = document.Roots[^1];
        Assert.Equal(("Barrier", "Barrier", 13), (barrier.Name, barrier.Tag, barrier.Line));
        Assert.Equal(new Vector3(0.3f, 1, 6), barrier.Size);
        Assert.Equal(Color.Red, barrier.Color);
    }

    /// <summary>
    /// The problem is placed on the marker's line, not where the line is missing. Taking out the
    /// Celebration prop above it moves the marker from 8 to 7; the other two removals lie below it
    /// and leave it at 8.
    /// </summary>
    [Theory]
    [InlineData("      prop Celebration hidden\n", "", 7, "has a point object \"Point\" with 2 of its 3 children")]
    [InlineData("        group ParkTarget\n", "", 8, "needs a child 0, the point the car glides onto")]
    [InlineData("  group Points2 hidden\n", "", 8, "has a point root \"ParkingPoints\" with 2 of its 3 point groups")]
    public void A_marker_without_its_point_hierarchy_fails_naming_what_is_missing(string line, string replacement, int at,
        string missing)
    {
        var problem = Assert.Single(Problems(GoodLevel.Replace(line, replacement)));
        Assert.Equal(("marker", at), (problem.Field, problem.Line));
        Assert.Contains(missing, problem.Message);
        Assert.Contains("point root with children 0 to 2", problem.Message);
    }

    [Fact]
    public void A_marker_outside_any_point_root_fails()
    {
        var problem = Assert.Single(Problems("scene Level1\nmarker FinishPoint\n  group ParkTarget\n"));
        Assert.Equal("Level1.level:2: marker: marker \"FinishPoint\" has no point object above it; a marker sits in a point object "
            + "with children 0 to 2, inside a point group, inside a point root with children 0 to 2", problem.ToString());
    }

    [Theory]
    [InlineData("scene Level1\nwall at=0,0,0\n", 2, "kind", "unknown kind \"wall\"")]
    [InlineData("scene Level1\nbarrier at=0,0\n", 2, "at", "three numbers")]
    [InlineData("scene Level1\nbarrier at=0,x,0\n", 2, "at", "\"x\" is not a number")]
    [InlineData("scene Level1\nbarrier size=1,-1,1\n", 2, "size", "cannot be negative")]
    [InlineData("scene Level1\nbarrier colour=#ffffff\n", 2, "colour", "unknown field")]
    [InlineData("scene Level1\nbarrier color=red\n", 2, "color", "#rrggbb")]
    [InlineData("scene Level1\nbarrier Wall shiny\n", 2, "shiny", "unknown word")]
    [InlineData("scene Level1\nbarrier at=0,0,0 at=1,1,1\n", 2, "at", "given twice")]
    [InlineData("scene Level1\ngroup\n", 2, "name", "needs a name")]
    [InlineData("scene Level1\nmarker Spot\n", 2, "name", "\"FinishPoint\" or \"ReverseFinishPoint\"")]
    [InlineData("scene Level1\ngroup A\n    group B\n", 3, "indent", "at most one level deeper")]
    [InlineData("scene Level1\ngroup A\n\tgroup B\n", 3, "indent", "not tabs")]
    [InlineData("scene Level1\nprop Sign viewer=0\n", 2, "viewer", "1 or more")]
    [InlineData("scene Level1\nprop Sign component=Teleporter\n", 2, "component", "unknown component")]
    [InlineData("scene \"Level1\nground\n", 1, "quote", "not closed")]
    [InlineData("ground\nscene Level1\n", 1, "scene", "must come before any object")]
    [InlineData("# nothing but a comment\n", 1, "scene", "must start with")]
    public void A_faulty_line_is_reported_with_its_line_and_field(string text, int line, string field, string message)
    {
        // Only the first problem is compared, since one fault may bring others after it. In the
        // indent row, four spaces under "group A" are two levels, as each level takes two spaces.
        var problem = Problems(text)[0];
        Assert.Equal((line, field), (problem.Line, problem.Field));
        Assert.Contains(message, problem.Message);
    }

    /// <summary>
    /// File name and text vary separately here, so the first row can put scene Level1 into a file
    /// called Level2. Other problems may appear beside the expected one.
    /// </summary>
    [Theory]
    [InlineData("Level2", "scene Level1", "must be in a file named \"Level1.level\"")]
    [InlineData("Level99", "scene Level99", "no level table names the scene \"Level99\"")]
    [InlineData("Level1", "scene Level1\nprop Sign viewer=91", "there is no level 91")]
    [InlineData("Drift_Stag1", "scene Drift_Stag1\nground", "a drag stage needs a finish line")]
    [InlineData("Drift_Stag1", "scene Drift_Stag1\nfinish", "needs a parent whose child 1 shows")]
    [InlineData("Level1", "scene Level1\nground", "a parking level needs a marker")]
    public void Scene_rules_are_checked(string file, string text, string message) =>
        Assert.Contains(Problems(text, file), problem => problem.Message.Contains(message));

    [Fact]
    public void A_level_with_intermediate_points_needs_markers_in_the_groups_it_reaches()
    {
        // Level17Bonus is played with two intermediate points: groups 1 and 2 must each hold the next spot.
        var problems = Problems(GoodLevel.Replace("scene Level1", "scene Level17Bonus"), "Level17Bonus");
        Assert.Equal(2, problems.Count);
        Assert.Contains("point group 1", problems[0].Message);
        Assert.Contains("point group 2", problems[1].Message);
    }

    /// <summary>
    /// The wall pairs measure the gap a car needs. Centres at -31 and 31 with width 58 end at -2
    /// and 2, leaving 4 m, which passes; centres at -30.5 and 30.5 with width 59 leave 2 m, which
    /// does not. A hidden group, a kerb 0.04 high and a box tagged as a ramp do not block the way.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("barrier Wall at=0,0.6,15 size=120,1.2,0.5\n", "cannot be reached from the start point of challenge and steering level 1 (0, -8)")]
    [InlineData("barrier Wall at=-31,0.6,15 size=58,1.2,0.5\nbarrier Wall at=31,0.6,15 size=58,1.2,0.5\n", null)]
    [InlineData("barrier Wall at=-30.5,0.6,15 size=59,1.2,0.5\nbarrier Wall at=30.5,0.6,15 size=59,1.2,0.5\n", "cannot be reached")]
    [InlineData("group Later hidden\n  barrier Wall at=0,0.6,15 size=120,1.2,0.5\n", null)]
    [InlineData("barrier Kerb at=0,0.02,15 size=120,0.04,0.5\n", null)]
    [InlineData("car at=0,0.7,-8\n", "the car of challenge and steering level 1 starts inside car \"ParkedCar\" at (0, -8)")]
    [InlineData("cone at=0,0.35,18.5\n", "challenge and steering level 1: a car cannot drive straight in through its mouth; cone \"Cone\" (line 14)")]
    [InlineData("cone at=-1.1,0.35,21\n", "a car cannot drive straight in")]
    [InlineData("box Deck at=0,0.5,15 size=120,1,0.5 tag=ramp\n", null)]
    public void A_car_must_be_able_to_drive_from_every_start_point_into_every_spot(string obstacles, string? problem)
    {
        // Level1 is played as challenge levels 1 and 2 and multiplayer levels 1 and 3, each from its own start point.
        var text = GoodLevel + "\n" + obstacles;
        var (document, problems) = LevelFileReader.Read("Level1.level", text);
        // Reading must succeed first, so whatever is found below comes from the reach check and
        // not from a badly written row.
        Assert.Empty(problems);
        var spawns = SpawnTable.Parse("parking 1 0,0,-8 0\nmultiplayer 3 -20,0,0 0\n");

        var reach = LevelValidator.CheckReach(document, spawns);

        if (problem is null)
        {
            Assert.Empty(reach);
            return;
        }

        Assert.Contains(reach, each => each.Message.Contains(problem));
        Assert.All(reach, each => Assert.Equal("reach", each.Field));
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("barrier Block at=0,0.6,19.5 size=1,1.2,0.5\n", "a car cannot back straight in through its mouth")]
    public void A_spot_entered_in_reverse_is_checked_from_its_mouth(string obstacles, string? problem)
    {
        var text = GoodLevel.Replace("marker FinishPoint", "marker ReverseFinishPoint") + "\n" + obstacles;
        var (document, _) = LevelFileReader.Read("Level1.level", text);

        var reach = LevelValidator.CheckReach(document, SpawnTable.Parse("parking 1 0,0,-8 0\n"));

        if (problem is null) Assert.Empty(reach);
        else Assert.Contains(reach, each => each.Message.Contains(problem) && each.Line == 8);
    }

    /// <summary>
    /// The expected texts begin with the field name, so they are matched against the whole printed
    /// problem and not its message alone.
    /// </summary>
    [Theory]
    [InlineData("ground size=3e38,0.2,3e38\n", "size: 3e38 is out of range")]
    [InlineData("box Far at=-5001,0,0\n", "at: -5001 is out of range")]
    [InlineData("box Turned yaw=1e9\n", "yaw: 1e9 is out of range")]
    [InlineData("prop Guide viewer=100000\n", "viewer: a level number of 1 or more, up to 1000")]
    public void Every_number_of_a_level_file_is_bounded(string line, string problem)
    {
        var (_, problems) = LevelFileReader.Read("Level1.level", GoodLevel + "\n" + line);
        Assert.Contains(problems, each => each.ToString().Contains(problem));
    }

    [Fact]
    public void Object_counts_and_nesting_are_bounded()
    {
        // Five cones too many give one problem rather than five, and the document keeps just the
        // first MaxObjects. The nested text indents each group two spaces further than the last,
        // so it goes past the depth limit without an indent fault.
        var many = string.Concat(Enumerable.Repeat("cone\n", LevelFileReader.MaxObjects + 5));
        var deep = string.Concat(Enumerable.Range(0, LevelFileReader.MaxDepth + 2).Select(depth => new string(' ', 2 * depth) + "group G\n"));

        var (crowded, manyProblems) = LevelFileReader.Read("Level1.level", "scene Level1\n" + many);
        var (_, deepProblems) = LevelFileReader.Read("Level1.level", "scene Level1\n" + deep);

        Assert.Equal(LevelFileReader.MaxObjects, crowded.Roots.Count);
        Assert.Single(manyProblems, each => each.Message.Contains($"at most {LevelFileReader.MaxObjects} objects"));
        Assert.Contains(deepProblems, each => each.Message.Contains($"at most {LevelFileReader.MaxDepth} levels deep"));
    }

    /// <summary>
    /// The rows reach different limits: the first ground is refused for its size, while the second
    /// is small enough but costs too many steps with the obstacles added.
    /// </summary>
    [Theory]
    [InlineData("ground at=0,0,0 size=5000,0.2,5000\n", "the ground is too large to check")]
    [InlineData("ground at=0,0,0 size=900,0.2,900\n", "the level is too large to check")]
    public void The_reach_check_is_bounded_in_cells_and_steps(string ground, string problem)
    {
        // A thousand obstacles over a large lot: each cell is tried against each of them.
        var walls = string.Concat(Enumerable.Range(0, 1000).Select(n => $"barrier W{n} at={n % 40 * 10 - 200},0.5,{n / 40 * 10 + 40} size=0.3,1,1\n"));
        var (document, problems) = LevelFileReader.Read("Level1.level", GoodLevel.Replace("ground\n", ground) + "\n" + walls);
        Assert.Empty(problems);

        var reach = LevelValidator.CheckReach(document, SpawnTable.Parse("parking 1 0,0,-8 0\n"));

        Assert.Contains(reach, each => each.Message.Contains(problem));
    }

    [Fact]
    public void The_validator_command_passes_shipped_levels_and_fails_a_broken_file()
    {
        using var folder = new TempFolder();
        var broken = folder.PathOf("Level2.level");
        // The scene name matches the file name, so the fault looked for is the marker's: "Points"
        // holds one child where three are needed.
        File.WriteAllText(broken, "scene Level2\ngroup Points\n  marker FinishPoint\n    group ParkTarget\n");

        // Runs the game as a separate process, which covers the real exit codes and output
        // streams. Without a path it checks the shipped levels.
        var shipped = ChildProcess.RunGame("--check-levels");
        var failed = ChildProcess.RunGame("--check-levels", broken);

        Assert.Equal(0, shipped.ExitCode);
        Assert.Contains("passed", shipped.Output);
        Assert.Equal(1, failed.ExitCode);
        Assert.Contains("Level2.level:3: marker: marker \"FinishPoint\" has a point object \"Points\" with 1 of its 3 children",
            failed.Errors);
    }

    [Fact]
    public void A_faulty_spawn_table_fails_the_check_with_its_line_rather_than_crashing_it()
    {
        using var folder = new TempFolder();
        var level = folder.PathOf("Level1.level");
        File.WriteAllText(level, GoodLevel);
        var (output, errors) = (new StringWriter(), new StringWriter());
        var reads = 0;

        // The same level is passed twice while the callback counts its calls, which shows that one
        // run reads the spawn table once for both files. Its second line has a word in place of
        // the level number, and that must come back as a reported error and exit code 1, not as an
        // exception.
        var exitCode = LevelCheck.Run([level, level], output, errors, () =>
        {
            reads++;
            return SpawnTable.Parse("parking 1 0,0,0 0\nparking one 0,0,0 0\n");
        });

        Assert.Equal(1, exitCode);
        Assert.Equal(1, reads);
        Assert.Contains("spawns.txt:2: ", errors.ToString());
        Assert.Contains("failed", output.ToString());
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("barrier Block at=3,0.6,8 size=3,1.2,0.5", "ran into barrier \"Block\" (line 14)")]
    [InlineData("car Parked at=2,0.7,14", "ran into car \"Parked\" (line 14)")]
    public void The_check_drives_each_computer_route_and_names_what_stops_it(string obstacle, string? hit)
    {
        using var folder = new TempFolder();
        var level = folder.PathOf("Level1.level");
        File.WriteAllText(level, GoodLevel + "\n" + obstacle + "\n");
        var (output, errors) = (new StringWriter(), new StringWriter());

        var exitCode = LevelCheck.Run([level], output, errors, () => SpawnTable.Parse("""
            multiplayer 1 -3,0,0 0
            computer 1 3,0,0 0
            route 1 3,0,10 0,0,18 0,0,24
            multiplayer 3 -3,0,0 0
            computer 3 3,0,0 0
            route 3 3,0,10 0,0,18 0,0,24
            """));

        if (hit is null)
        {
            // Comparing the error text before the exit code makes a failing run print the problems
            // it found.
            Assert.Equal("", errors.ToString());
            Assert.Equal(0, exitCode);
            return;
        }

        Assert.Equal(1, exitCode);
        Assert.Contains($"spawns.txt:3: route: the computer car of multiplayer level 1 (Level1.level) {hit}", errors.ToString());
        Assert.Contains($"spawns.txt:6: route: the computer car of multiplayer level 3 (Level1.level) {hit}", errors.ToString());
    }
}
