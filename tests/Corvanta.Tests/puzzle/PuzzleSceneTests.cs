using Corvanta.Puzzle;

namespace Corvanta.Tests.Puzzle;

public sealed class PuzzleSceneTests : PuzzleTest
{
    [Fact]
    public void The_first_tap_brings_the_first_level_in_and_its_cars_leave_by_their_lanes()
    {
        StartPlaying();
        Assert.False(GameController.StartStage);
        Assert.Equal(2, Cars.Count);
        Assert.All(Cars, car => Assert.Equal(Vector3.One, car.Transform.LocalScale));

        var solution = LevelSolver.Solve(Current)!;
        foreach (var move in solution)
        {
            Swipe(LevelController.CurrentLevel == Current ? Cars.First(car => car.Data == Current.movableObjects[move.car]) : null!, move.direction);
            Settle();
        }

        Assert.True(GameController.WinStage);
    }
}
