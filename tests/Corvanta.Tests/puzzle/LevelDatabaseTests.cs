using Corvanta.Puzzle;

namespace Corvanta.Tests.Puzzle;

public sealed class LevelDatabaseTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private static LevelDatabase Shipped => LevelDatabaseFile.Shipped.Database;

    [Fact]
    public void The_shipped_database_holds_every_level_the_flow_names()
    {
        Assert.True(Shipped.LevelsCount >= 60);
        var first = Shipped.GetLevel(0)!.movableObjects;
        Assert.Equal(2, first.Length);
        Assert.NotEqual(first[0].element.Size, first[1].element.Size);
        // The level whose hint card brings a piece is the first it stands on, and it comes back on later levels.
        foreach (var (index, kind) in (ReadOnlySpan<(int, string)>)[(4, "cone"), (6, "chick"), (12, "policeman"), (22, "discoman")])
        {
            var standsOn = Enumerable.Range(0, Shipped.LevelsCount).Where(i => Shipped.levels[i].obstacles.Any(o => o.element.name == kind)).ToList();
            Assert.Equal(index, standsOn[0]);
            Assert.True(standsOn.Count >= 4, $"The {kind} comes back on {standsOn.Count - 1} levels only.");
        }

        Assert.Contains(Shipped.levels, level => level.obstacles.Any(o => o.element.name == Obstacle.Granny));
        Assert.Null(Shipped.GetLevel(-1));
        Assert.Null(Shipped.GetLevel(Shipped.LevelsCount));
        Assert.Equal(3, LevelDatabaseFile.Shipped.Configurations.CollisionData.Length);
    }

    /// <summary>The solver's figures of every shipped level, printed for the README (run this test with
    /// <c>--logger "console;verbosity=detailed"</c> to see the table).</summary>
    [Fact]
    public void Every_shipped_level_is_solved_and_the_ladder_grows_harder()
    {
        var figures = new List<LevelFigures>();
        output.WriteLine("level  cars  free  rounds  slides  swipes  careless  limit");
        for (var index = 0; index < Shipped.LevelsCount; index++)
        {
            var limit = MoveTable.LimitOf(index);
            var level = LevelSolver.Measure(Shipped.levels[index], limit > 0 ? 31 : 0, index);
            Assert.True(level is not null, $"Level {index} cannot be cleared.");
            var f = level.Value;
            if (limit > 0) Assert.True(f.Swipes < limit, $"Level {index} needs {f.Swipes} of {limit} swipes.");
            figures.Add(f);
            output.WriteLine($"{index,5} {f.Cars,5} {f.FreeAtStart,5} {f.Rounds,7} {f.SlidesAside,7} {f.Swipes,7} {(limit > 0 ? f.CarelessSwipes : 0),9} {limit,6}");
        }

        // By thirds of the ladder: more cars, deeper dependencies, more cars to slide aside first, a smaller share
        // free at the start.
        var thirds = figures.Chunk(20).Select(third => (
            Cars: third.Average(f => f.Cars), Rounds: third.Average(f => f.Rounds), Slides: third.Average(f => f.SlidesAside),
            Free: third.Average(f => f.FreeAtStart / (double)f.Cars), MinCars: third.Min(f => f.Cars), MinRounds: third.Min(f => f.Rounds))).ToArray();
        Assert.InRange(thirds[0].Cars, 5, 12);
        Assert.InRange(thirds[1].Cars, 13, 21);
        Assert.True(thirds[2].MinCars >= 20, $"The last third starts at {thirds[2].MinCars} cars.");
        Assert.True(thirds[0].Rounds < thirds[1].Rounds && thirds[1].Rounds < thirds[2].Rounds && thirds[2].Rounds >= 9 && thirds[2].MinRounds >= 6,
            $"Rounds by thirds: {thirds[0].Rounds}, {thirds[1].Rounds}, {thirds[2].Rounds}.");
        Assert.True(thirds[0].Slides < thirds[1].Slides && thirds[1].Slides < thirds[2].Slides && thirds[2].Slides >= 2,
            $"Slides aside by thirds: {thirds[0].Slides}, {thirds[1].Slides}, {thirds[2].Slides}.");
        Assert.True(thirds[0].Free > thirds[1].Free && thirds[1].Free > thirds[2].Free && thirds[2].Free <= 0.37,
            $"Shares free at the start by thirds: {thirds[0].Free:0.00}, {thirds[1].Free:0.00}, {thirds[2].Free:0.00}.");

        // The middle third keeps growing in depth, not only in cars: its free levels need more slides aside and more
        // rounds in its second half than in its first.
        var middle = Enumerable.Range(20, 20).Where(i => MoveTable.LimitOf(i) == 0).ToList();
        var (early, late) = (middle.Where(i => i < 30).Select(i => figures[i]).ToList(), middle.Where(i => i >= 30).Select(i => figures[i]).ToList());
        Assert.True(late.Average(f => f.SlidesAside) > early.Average(f => f.SlidesAside), "The slides aside stall in the middle third.");
        Assert.True(late.Average(f => f.Rounds) > early.Average(f => f.Rounds), "The rounds stall in the middle third.");

        // No cliff: the first car to slide aside comes on a smaller board, with fewer cars than the level before.
        Assert.All(figures.Take(8), f => Assert.Equal(0, f.SlidesAside));
        Assert.All(figures.Skip(8), f => Assert.True(f.SlidesAside >= 1, "A level after the first eight needs no car slid aside."));
        Assert.True(figures[8].Cars < figures[7].Cars, $"Level 8 brings the first slide with {figures[8].Cars} cars after {figures[7].Cars}.");
        Assert.True(Shipped.levels[8].size.x * Shipped.levels[8].size.y <= Shipped.levels[7].size.x * Shipped.levels[7].size.y);

        // A limited level is the deepest or the largest of its neighbourhood, and its limit matters: the solver needs
        // a fifth of it or more, but never more than half, and careless play runs out of moves on most of them (no
        // granny stands on a limited level, so careless play fails by the count).
        foreach (var limited in MoveTable.Limits.Keys)
        {
            var around = Enumerable.Range(limited - 2, 5).Where(i => i != limited && i > 0 && i < figures.Count).Select(i => figures[i]).ToList();
            Assert.True(figures[limited].Cars >= around.Max(f => f.Cars) || figures[limited].Rounds >= around.Max(f => f.Rounds),
                $"Limited level {limited} is easier than its neighbours.");
            var limit = MoveTable.LimitOf(limited);
            Assert.InRange(figures[limited].Swipes / (double)limit, 0.2, 0.5);
            Assert.DoesNotContain(Shipped.levels[limited].obstacles, o => o.element.name == Obstacle.Granny);
        }

        var missed = MoveTable.Limits.Count(pair => figures[pair.Key].CarelessSwipes >= pair.Value);
        Assert.True(missed * 3 >= MoveTable.Limits.Count * 2, $"Careless play misses only {missed} of the move limits.");

        // No two levels put four cars or more in the same places.
        var places = Shipped.levels.Select(level => level.movableObjects.Select(m => (m.element.name, m.position, m.angle)).ToHashSet()).ToList();
        for (var i = 1; i < places.Count; i++)
            for (var j = i + 1; j < places.Count; j++)
                Assert.True(places[i].Intersect(places[j]).Count() < 4, $"Levels {i} and {j} repeat a block.");
    }

    /// <summary>Every obstacle on a shipped board is there for a reason: without it the best solution changes.</summary>
    [Fact]
    public void Every_obstacle_of_a_shipped_level_changes_its_solution()
    {
        for (var index = 1; index < Shipped.LevelsCount; index++)
        {
            var level = Shipped.levels[index];
            var full = LevelSolver.Measure(level)!.Value;
            for (var i = 0; i < level.obstacles.Length; i++)
            {
                var without = new Level { size = level.size, movableObjects = level.movableObjects, obstacles = [.. level.obstacles.Where((_, j) => j != i)] };
                var figures = LevelSolver.Measure(without);
                Assert.True(figures is not { } f || (f.Swipes, f.Rounds, f.FreeAtStart) != (full.Swipes, full.Rounds, full.FreeAtStart),
                    $"Level {index}: the {level.obstacles[i].element.name} at {level.obstacles[i].position.x},{level.obstacles[i].position.y} changes nothing.");
            }
        }
    }

    /// <summary>The generator's lock: the car across the van's way has to slide right first; then the van, the car
    /// it held, the van that car held and at last the slid car leave, one a round. The van stands under a granny.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lock_needs_one_car_slid_aside_and_careless_play_runs_into_its_granny(bool granny)
    {
        var car = Kind<MovableObject>("car", 1, 2);
        var van = Kind<MovableObject>("van", 1, 3);
        var cone = Kind<Obstacle>("cone", 1, 1);
        var stop = granny ? Kind<Obstacle>(Obstacle.Granny, 1, 2) : Kind<Obstacle>("barrier", 1, 2);
        var level = Board(8, 10, [(stop, 3, 0, 0), (cone, 6, 5, 0), (cone, 1, 6, 0), (cone, 0, 2, 0)],
            [(van, 3, 4, 180), (car, 3, 5, 90), (van, 1, 5, 180), (car, 1, 2, 270)]);

        var figures = LevelSolver.Measure(level, 31, 7)!.Value;
        Assert.Equal((0, 4, 1, 5), (figures.FreeAtStart, figures.Rounds, figures.SlidesAside, figures.Swipes));
        Assert.Equal(new SolverMove(1, 1), LevelSolver.Solve(level)![0]);
        if (granny) Assert.Equal(LevelFigures.CarelessCap, figures.CarelessSwipes);
        else Assert.InRange(figures.CarelessSwipes, 6, 100);
    }

    [Fact]
    public void The_solver_never_slides_into_a_granny_and_knows_a_boxed_in_car()
    {
        // A car in row 1 with a granny on its left: only the right way out is safe.
        var granny = Kind<Obstacle>(Obstacle.Granny, 1, 1);
        var car = Kind<MovableObject>("car", 1, 2);
        var level = Board(4, 3, [(granny, 0, 1, 0)], [(car, 2, 1, 90)]);
        Assert.Equal([new SolverMove(0, 1)], LevelSolver.Solve(level));

        var cone = Kind<Obstacle>("cone", 1, 1);
        var boxed = Board(4, 3, [(cone, 0, 1, 0), (cone, 3, 1, 0)], [(car, 2, 1, 90)]);
        Assert.Null(LevelSolver.Solve(boxed));
    }

    [Theory]
    [InlineData("""{"movableKinds":[{"name":"a","shopIndex":0,"size":[1,2]},{"name":"b","shopIndex":1,"size":[1,2]}],"obstacleKinds":[],"collisionData":[],"levels":[LEVEL,LEVEL]}""", "footprint")]
    [InlineData("""{"movableKinds":[{"name":"a","shopIndex":0,"size":[1,2]}],"obstacleKinds":[],"collisionData":[],"levels":[LEVEL]}""", "two levels")]
    [InlineData("""{"movableKinds":[{"name":"a","shopIndex":0,"size":[1,2]}],"obstacleKinds":[],"collisionData":[],"levels":[LEVEL,{"size":[3,3],"obstacles":[],"movables":[{"kind":0,"cell":[0,0],"angle":45}]}]}""", "angle")]
    [InlineData("""{"movableKinds":[{"name":"a","shopIndex":0,"size":[1,2]}],"obstacleKinds":[],"collisionData":[],"levels":[LEVEL,{"size":[3,3],"obstacles":[],"movables":[{"kind":0,"cell":[0,2],"angle":0}]}]}""", "leaves the board")]
    [InlineData("""{"movableKinds":[{"name":"a","shopIndex":0,"size":[1,2]}],"obstacleKinds":[],"collisionData":[],"levels":[LEVEL,{"size":[3,3],"obstacles":[],"movables":[{"kind":0,"cell":[0,0],"angle":0},{"kind":0,"cell":[0,1],"angle":0}]}]}""", "two pieces")]
    [InlineData("""{"movableKinds":[{"name":"a","shopIndex":0,"size":[1,2]}],"obstacleKinds":[],"collisionData":[],"levels":[LEVEL,{"size":[3,3],"obstacles":[],"movables":[{"kind":4,"cell":[0,0],"angle":0}]}]}""", "kind 4")]
    [InlineData("""{"levels": [""", "not valid")]
    public void A_database_the_game_could_not_play_is_refused(string json, string problem)
    {
        json = json.Replace("LEVEL", """{"size":[3,3],"obstacles":[],"movables":[{"kind":0,"cell":[0,0],"angle":0}]}""");
        var error = Assert.Throws<InvalidDataException>(() => LevelDatabaseFile.Parse(json));
        Assert.Contains(problem, error.Message);
    }

    private static T Kind<T>(string name, int x, int y) where T : new()
    {
        object kind = typeof(T) == typeof(Obstacle)
            ? new Obstacle { name = name, fieldElement = new FieldElement { size = new Int2(x, y) } }
            : new MovableObject { name = name, fieldElement = new FieldElement { size = new Int2(x, y) } };
        return (T)kind;
    }

    internal static Level Board(int width, int height, (Obstacle Kind, int X, int Y, int Angle)[] obstacles,
        (MovableObject Kind, int X, int Y, int Angle)[] cars) => new()
        {
            size = new Int2(width, height),
            obstacles = [.. obstacles.Select(o => new ObstacleData { element = o.Kind, position = new Int2(o.X, o.Y), angle = o.Angle })],
            movableObjects = [.. cars.Select(c => new MovableObjectData { element = c.Kind, position = new Int2(c.X, c.Y), angle = c.Angle })],
        };
}
