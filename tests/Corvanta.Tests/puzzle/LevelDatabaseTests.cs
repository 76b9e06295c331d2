using Corvanta.Puzzle;

namespace Corvanta.Tests.Puzzle;

public sealed class LevelDatabaseTests
{
    private static LevelDatabase Shipped => LevelDatabaseFile.Shipped.Database;

    [Fact]
    public void The_shipped_database_holds_every_level_the_flow_names()
    {
        Assert.True(Shipped.LevelsCount >= 60);
        var first = Shipped.GetLevel(0)!.movableObjects;
        Assert.Equal(2, first.Length);
        Assert.NotEqual(first[0].element.Size, first[1].element.Size);
        foreach (var (index, kind) in (ReadOnlySpan<(int, string)>)[(6, "chick"), (12, "policeman"), (22, "discoman")])
        {
            Assert.Contains(Shipped.GetLevel(index)!.obstacles, o => o.element.name == kind);
        }

        Assert.Contains(Shipped.levels, level => level.obstacles.Any(o => o.element.name == Obstacle.Granny));
        Assert.Null(Shipped.GetLevel(-1));
        Assert.Null(Shipped.GetLevel(Shipped.LevelsCount));
        Assert.Equal(3, LevelDatabaseFile.Shipped.Configurations.CollisionData.Length);
    }

    [Fact]
    public void Every_shipped_level_can_be_cleared_within_its_move_limit_and_they_grow_harder()
    {
        var depths = new List<int>();
        for (var index = 0; index < Shipped.LevelsCount; index++)
        {
            var solution = LevelSolver.Solve(Shipped.levels[index]);
            Assert.True(solution is not null, $"Level {index} cannot be cleared.");
            var limit = MoveTable.LimitOf(index);
            if (limit > 0) Assert.True(solution.Count < limit, $"Level {index} needs {solution.Count} of {limit} swipes.");
            depths.Add(solution.Count);
        }

        for (var i = 1; i < depths.Count; i++) Assert.True(depths[i] >= depths[i - 1], $"Level {i} is easier than level {i - 1}.");
        Assert.True(depths[^1] >= depths[0] + 10);

        // Some levels cannot be cleared car by car: a car has to slide aside first.
        Assert.True(Enumerable.Range(0, depths.Count).Count(i => depths[i] > Shipped.levels[i].movableObjects.Length) >= 8);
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
