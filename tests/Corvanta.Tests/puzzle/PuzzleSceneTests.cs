/*
 * Plays the puzzle scene from end to end: one test clears the first level with the solver's moves,
 * the other goes from the menu into the puzzle and back, checking the screen orientation on both
 * sides.
 */
using Corvanta.Common;
using Corvanta.Platform.Devices;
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
            // The solver names a car by its index in the level, but cars that have left drop out
            // of the spawned list, so the car is matched by its placement. Settling after each
            // swipe clears the lane for the next move.
            Swipe(Cars.First(car => car.Data == Current.movableObjects[move.car]), move.direction);
            Settle();
        }

        Assert.True(GameController.WinStage);
    }

    [Fact]
    public void The_menu_s_puzzle_choice_leads_through_the_bridge_to_a_portrait_puzzle_and_back()
    {
        LoadScene(SceneNames.Menu);
        Step(5);
        Corvanta.Menu.MenuManager.Instance!.ModeSelectParkingEscape();
        RunUntil(() => SceneManager.ActiveScene.Name == SceneNames.Puzzle, 10);
        Assert.Equal(ScreenOrientation.Portrait, Screen.Orientation);
        RunUntil(() => UITouchHandler.Enabled, 5);
        Tap(Screen.Size / 2);
        RunUntil(() => UITouchHandler.Enabled && Tweens() == 0, 5);
        Assert.Equal(2, Cars.Count);

        UIController.instance!.gameUI!.MainMenu();
        RunUntil(() => SceneManager.ActiveScene.Name == SceneNames.Menu, 5);
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.Orientation);
    }
}
