/*
 * Drives the puzzle through its input paths and checks what moves on the screen: a scripted mouse,
 * an arrow key and direct calls to the touch handler act on cars, and the last two tests measure
 * the replay and skip buttons. Scripted input is followed by a step or a timed wait before its
 * effect is asserted, because it is taken up as frames run. The touch handler can also be called
 * directly with no frame in between, as the short drag does.
 */
using Corvanta.Platform.Devices;
using Corvanta.Platform.Input;
using Corvanta.Platform.Ui;
using Corvanta.Puzzle;
using InputKey = Corvanta.Platform.Input.Key;

namespace Corvanta.Tests.Puzzle;

public sealed class PuzzleInputTests : PuzzleTest
{
    [Fact]
    public void The_mouse_taps_the_start_screen_and_drags_a_car_off_the_board()
    {
        OpenPuzzle();
        Input.Script.ClickAt(new Vector2(360, 640));
        RunUntil(() => !GameController.StartStage, 1);
        // Waits for both conditions, because the car's screen point is read next and must not be
        // that of a piece still tweening in.
        RunUntil(() => UITouchHandler.Enabled && Tweens() == 0, 5);
        Assert.True(UIController.instance!.gameUI!.skipShown);

        var car = Cars[0];
        var from = CameraController.WorldToScreenPoint(car.Position);
        var way = BoardGeometry.SlidesAlongX(car.Data.angle) ? Vector2.UnitX : Vector2.UnitY;
        Input.Script.PointerDown(from);
        Step(2);
        Input.Script.PointerMove(from + way * 30);
        Step();
        Input.Script.PointerMove(from + way * 90);
        Step();
        Input.Script.PointerUp();
        RunUntil(() => car.IsFinishing, 2);
        Assert.True(UITouchHandler.CanReplay);
    }

    [Fact]
    public void An_arrow_key_swipes_the_car_under_the_pointer_and_a_short_drag_does_nothing()
    {
        StartPlaying();
        var car = Cars[0];
        var at = CameraController.WorldToScreenPoint(car.Position);
        // Whichever axis the car has, one of these two 50-pixel drags lies along it, yet neither
        // may start a slide; the 90-pixel drag of the mouse test does.
        UITouchHandler.instance!.OnPointerDown(at);
        UITouchHandler.instance.OnDrag(at + new Vector2(0, 50));
        UITouchHandler.instance.OnDrag(at + new Vector2(50, 0));
        UITouchHandler.instance.OnPointerUp(at);
        Assert.False(car.isMoving);

        // No button is held: the key acts on the car the pointer rests on, so the pointer is moved
        // and a frame run first.
        Input.Script.PointerMove(at);
        Step();
        Input.Script.KeyDown(BoardGeometry.SlidesAlongX(car.Data.angle) ? InputKey.RightArrow : InputKey.UpArrow);
        Step();
        Assert.True(car.isMoving);
        Assert.Equal(BoardGeometry.SlidesAlongX(car.Data.angle) ? Vector3.UnitX : Vector3.UnitZ, car.movementDirection);
    }

    [Fact]
    public void The_replay_and_skip_buttons_slide_in_and_out()
    {
        StartPlaying();
        var ui = UIController.instance!.gameUI!;
        RunSeconds(0.6f);
        Assert.Equal(new Vector2(0, GameUIController.ButtonRowY), ui.skipButton!.AnchoredPosition);
        // x = 200 is the tucked-away place and x = 0 the shown one; replay slides in only after
        // the swipe below.
        Assert.Equal(new Vector2(200, GameUIController.ButtonRowY), ui.replayButton!.AnchoredPosition);
        Swipe(Cars[0], -1);
        RunSeconds(0.6f);
        Assert.Equal(new Vector2(0, GameUIController.ButtonRowY), ui.replayButton.AnchoredPosition);
        Assert.Equal("LEVEL 1", ui.levelLabel!.Content);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(600, 1300)]
    [InlineData(1000, 1000)]
    [InlineData(1280, 720)]
    public void The_replay_and_skip_buttons_stay_clear_of_every_board_size(int width, int height)
    {
        StartPlaying();
        Screen.Resize(width, height);
        var ui = UIController.instance!.gameUI!;
        ui.SetReplayButtonVisibility(true);
        foreach (var level in Database.levels.DistinctBy(level => level.size))
        {
            CameraController.ChangeAngleToGamePosition(level);
            RunSeconds(0.6f);
            var corners = new[] { (0, 0), (level.size.x, 0), (0, level.size.y), (level.size.x, level.size.y) }
                .Select(c => CameraController.WorldToScreenPoint(new Vector3(c.Item1, 0, c.Item2))).ToArray();
            // Screen y grows upwards, so the corner with the smallest y marks the board's lower
            // edge, and the top of each button has to stay under it.
            var lowest = corners.Min(point => point.Y);
            foreach (var button in (RectTransform[])[ui.skipButton!, ui.replayButton!])
            {
                Assert.True(button.ScreenRect.Max.Y < lowest, $"{button.Name} reaches {button.ScreenRect.Max.Y}, the {level.size} board {lowest} ({width}x{height}).");
                Assert.True(button.ScreenRect.Min.Y >= 0 && button.ScreenRect.Min.X >= 0 && button.ScreenRect.Max.X <= width);
            }

            Assert.All(corners, point => Assert.InRange(point.X, 0, width));
        }
    }
}
