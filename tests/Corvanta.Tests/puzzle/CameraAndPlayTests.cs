/*
 * Checks the puzzle's camera and plays whole levels through simulated input. The camera cases
 * compute the expected view from the board's size and compare it with where the camera ends up.
 * The playing cases ask LevelSolver for a list of moves, swipe the cars accordingly and let each
 * move settle before the next, since a later move may rely on the cells an earlier one has freed.
 */
using Corvanta.Platform.Devices;
using Corvanta.Puzzle;

namespace Corvanta.Tests.Puzzle;

public sealed class CameraAndPlayTests : PuzzleTest
{
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1000, 1100)]
    public void The_camera_fits_the_board_across_the_window_at_any_size(int width, int height)
    {
        OpenPuzzle();
        Screen.Resize(width, height);
        var level = LevelDatabaseTests.Board(6, 8, [], []);
        CameraController.Init(level);

        // The start view sees W + 5 across the board's centre, from edge to edge of the window.
        CameraController.instance!.fieldOfView = CameraController.SceneFieldOfView;
        // Half of the width seen is (6 + 5) / 2 = 5.5, measured from the board's centre at (3, 4).
        var left = CameraController.WorldToScreenPoint(new Vector3(3 - 5.5f, 0, 4));
        var right = CameraController.WorldToScreenPoint(new Vector3(3 + 5.5f, 0, 4));
        Assert.Equal(0, left.X, 1);
        Assert.Equal(width, right.X, 1);
        Assert.Equal(height / 2f, left.Y, 1);

        // The playing view turns by -15 degrees and fits the diagonal plus one, or more where the board would reach
        // the bands of the buttons.
        CameraController.ChangeAngleToGamePosition(level);
        // Gives the turn time to finish; the angle and position are compared only at rest.
        RunSeconds(0.6f);
        // Euler angles are read as 0 to 360, so -15 appears as 345.
        Assert.Equal(345, CameraController.Euler.Y, 1);
        var forward = CameraController.Forward;
        // The diagonal of a 6 by 8 board is 10, plus one makes 11; ClearWidth may widen that but
        // not narrow it.
        var fitted = CameraController.instance.ClearWidth(level, 11, CameraController.Rotation);
        Assert.InRange(fitted, 11, 11 * 3);
        Assert.Equal(CameraController.GetCameraPosition(new Vector3(3, 0, 4), fitted, forward), CameraController.Position);
    }

    [Fact]
    public void A_resized_window_keeps_the_board_fitted()
    {
        StartPlaying();
        RunSeconds(0.6f);
        var level = Current;
        Screen.Resize(1000, 1100);
        // A single frame has to be enough for the camera to follow the new window size.
        Step();
        var width = CameraController.instance!.ClearWidth(level, new Vector2(level.size.x, level.size.y).Length() + 1, CameraController.Rotation);
        var centre = new Vector3(level.size.x / 2f, 0, level.size.y / 2f);
        Assert.True(Vector3.Distance(CameraController.GetCameraPosition(centre, width, CameraController.Forward), CameraController.Position) < 1e-3f);
    }

    [Fact]
    public void The_bridge_scene_leads_to_the_puzzle()
    {
        LoadScene(Corvanta.Common.SceneNames.PuzzleBridge);
        RunUntil(() => SceneManager.ActiveScene.Name == Corvanta.Common.SceneNames.Puzzle, 5);
        RunUntil(() => UITouchHandler.Enabled, 5);
        Assert.True(GameController.StartStage);
    }

    [Fact]
    public void A_level_where_a_car_must_slide_aside_first_is_won_by_the_solver_s_drags()
    {
        // A ring of four cars, each held by the next and by a cone: the first must slide one cell aside.
        PlayFixture(7, 9, [(Cone, 1, 4, 0), (Cone, 5, 3, 0), (Cone, 2, 7, 0), (Cone, 6, 6, 0)],
            [(CarKind, 3, 4, 90), (CarKind, 5, 4, 0), (CarKind, 2, 5, 0), (CarKind, 5, 6, 90)]);
        var solution = LevelSolver.Solve(Current)!;
        // With exactly one move per car, each would simply leave; a longer solution proves that
        // some car moves more than once.
        Assert.True(solution.Count > Current.movableObjects.Length);
        foreach (var move in solution)
        {
            // A move names its car by index in the level's data, while Cars shrinks as cars leave,
            // so the car is found by its data and not by position in the list.
            Swipe(Cars.First(car => car.Data == Current.movableObjects[move.car]), move.direction);
            Settle();
        }

        Assert.True(GameController.WinStage);
    }

    [Theory]
    [InlineData(53, 30)]
    [InlineData(59, 30)]
    [InlineData(59, 15)]
    [InlineData(59, 60)]
    public void A_late_level_is_won_by_the_solver_s_drags(int level, int fps)
    {
        // Longer frames move cars further per step; 15 frames a second checks that the drags still
        // work with the coarsest steps.
        FrameSeconds = 1f / fps;
        Prefs.SetInt("settings_ActualLevelID", level);
        Prefs.SetInt("settings_CurrentLevelID", level);
        StartPlaying();
        Assert.True(Current.movableObjects.Length >= 20);
        var moves = LevelSolver.Solve(Current)!;
        for (var i = 0; i < moves.Count; i++)
        {
            var move = moves[i];
            var car = Cars.FirstOrDefault(car => car.Data == Current.movableObjects[move.car]);
            // A car that left earlier than the solver planned is reported with its move, instead
            // of failing later on a null.
            Assert.True(car is not null, $"Move {i} of {moves.Count}: car {move.car} is gone; {Cars.Count} cars left, level ended {LevelController.LevelEnded}.");
            Swipe(car, move.direction);
            Settle();
            // LevelEnded is also set by a win, so only an end without WinStage counts as a loss.
            Assert.False(LevelController.LevelEnded && !GameController.WinStage, "The level was lost.");
        }

        RunUntil(() => GameController.WinStage, 10);
    }

    [Fact]
    public void The_first_three_levels_are_won_by_dragging_their_cars_out()
    {
        StartPlaying();
        for (var played = 0; played < 3; played++)
        {
            // The flow itself must have moved on to the next level; the test does not choose it.
            Assert.Same(Database.GetLevel(played), Current);
            foreach (var move in LevelSolver.Solve(Current)!)
            {
                Swipe(Cars.First(car => car.Data == Current.movableObjects[move.car]), move.direction);
                Settle();
            }

            Assert.True(GameController.WinStage, $"Level {played} is not won.");
            RunUntil(() => UITouchHandler.Enabled, 10);
            Tap(new Vector2(Screen.Width / 2f, 40));
            // Input alone is not enough: running tweens could still be moving what the next swipe
            // aims at.
            RunUntil(() => UITouchHandler.Enabled && Tweens() == 0, 5);
        }

        Assert.Equal(3, GameController.CurrentLevelId);
        Assert.Equal(14 + 15 + 14, GameController.CoinsCount);
        // Level ids start at 0 and the label at 1, so id 3 reads as level 4.
        Assert.Equal("LEVEL 4", UIController.instance!.gameUI!.levelText);
    }
}
