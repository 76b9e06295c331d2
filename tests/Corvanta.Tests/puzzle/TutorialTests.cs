/*
 * Covers the guided steps of the first level, the looser hints shown when it is played unguided,
 * and the hint cards of later levels. The guided tests swipe the cars in turn and follow the
 * controller's static step number and active flag, along with which cars accept input. The hint
 * tests follow a value kept in the preferences, which is 1 while the first level's hints run and 2
 * once they are over. Fades and departing cars take game time, so the tests wait before reading
 * the canvas or the list of cars.
 */
using Corvanta.Platform.Ui;
using Corvanta.Puzzle;
using Corvanta.Puzzle.Store;

namespace Corvanta.Tests.Puzzle;

public sealed class TutorialTests : PuzzleTest
{
    private static TutorialController Tutorial => TutorialController.instance!;

    /// <summary>
    /// Evaluated on each use in the order of the board's cars, and it gets shorter once a car has
    /// left.
    /// </summary>
    private static bool[] Interactable => Cars.Select(car => car.IsInteractable).ToArray();

    /// <summary>
    /// The vector runs from the end of the swipe back to its start, so a positive x means Left and
    /// a negative y means Top. 61 against 60 picks the longer axis, while 60 against 60 counts as
    /// vertical.
    /// </summary>
    [Theory]
    [InlineData(-60, 60, SwipeDirection.Down)]
    [InlineData(60, 0, SwipeDirection.Left)]
    [InlineData(0, -60, SwipeDirection.Top)]
    [InlineData(-60, 0, SwipeDirection.Right)]
    [InlineData(61, 60, SwipeDirection.Left)]
    [InlineData(60, 61, SwipeDirection.Down)]
    public void A_swipe_goes_the_way_of_its_longer_axis_and_a_tie_is_vertical(float x, float y, SwipeDirection expected) =>
        Assert.Equal(expected, TutorialController.Classify(new Vector2(x, y)));

    [Fact]
    public void The_first_level_guides_one_car_at_a_time_and_takes_only_the_shown_way()
    {
        StartPlaying(guided: true);
        Assert.True(TutorialController.Active);
        Assert.True(Tutorial.tutorialCanvas!.ActiveSelf);
        Assert.False(UIController.instance!.gameUI!.skipShown);
        // The first car accepts input only after the pointer has had time to appear.
        RunSeconds(0.6f);
        Assert.Equal([true, false], Interactable);

        // The other car cannot be picked; the step's car refuses the wrong way, and the same press may go on the right way.
        Swipe(Cars[1], 1);
        Assert.False(Cars[1].isMoving);
        // The handler is called directly, because one press has to be dragged first the wrong way
        // and then the right way without being released.
        var handler = UITouchHandler.instance!;
        var press = CameraController.WorldToScreenPoint(Cars[0].Position);
        handler.OnPointerDown(press);
        handler.OnDrag(press - new Vector2(0, 80));
        Assert.False(Cars[0].isMoving);
        Assert.Equal(0, TutorialController.CurrentStepId);
        handler.OnDrag(press + new Vector2(0, 80));
        handler.OnPointerUp(press + new Vector2(0, 80));
        Assert.True(Cars[0].isMoving);

        // The next car takes over at once, so the first cannot be swiped again during the pointer's fade.
        Assert.Equal(1, TutorialController.CurrentStepId);
        Assert.False(Cars[0].IsInteractable);
        Assert.True(Cars[1].IsInteractable);
        // The first car has to leave the board before Single below can find the second one alone.
        Settle();
        Swipe(Cars.Single(), 1);
        Assert.False(TutorialController.Active);
        // The tutorial counts as over at the last swipe, but its canvas stays on until the fade is
        // done.
        RunSeconds(0.6f);
        Assert.False(Tutorial.tutorialCanvas.ActiveSelf);
        RunUntil(() => GameController.WinStage, 10);
    }

    [Fact]
    public void The_pointer_runs_from_the_cars_back_to_its_front_the_way_the_step_goes()
    {
        StartPlaying(guided: true);
        var (car, van) = (Cars[0], Cars[1]);
        var (up, down) = (Tutorial.PointerPath(car, SwipeDirection.Top), Tutorial.PointerPath(car, SwipeDirection.Down));
        Assert.True(up.End.Y > up.Start.Y && down.End.Y < down.Start.Y);
        // Opposite directions use the same two points with the ends swapped, so the pointer covers
        // the same stretch of the car either way.
        Assert.Equal(up.Start, down.End);
        var (left, right) = (Tutorial.PointerPath(van, SwipeDirection.Left), Tutorial.PointerPath(van, SwipeDirection.Right));
        Assert.True(left.End.X < left.Start.X && right.End.X > right.Start.X);

        // One loop at a time, even when the level is set up again mid-step: the pointer walks one path up the screen.
        TutorialController.Init(Current);
        var heights = new List<float>();
        for (var i = 0; i < 50; i++)
        {
            Step();
            heights.Add(Tutorial.pointerImage!.RectTransform.AnchoredPosition.Y);
        }

        // A second loop running beside the first would pull the pointer back and show up as a
        // drop. The small tolerance only absorbs rounding.
        Assert.All(heights.Zip(heights.Skip(1)), pair => Assert.True(pair.Second >= pair.First - 0.001f));
        // A pointer standing still would satisfy the check above, so it must also have risen
        // overall.
        Assert.True(heights[^1] > heights[0]);
    }

    [Fact]
    public void A_car_skin_bought_mid_tutorial_restarts_the_steps_with_the_new_cars()
    {
        StartPlaying(guided: true);
        Swipe(Cars[0], 1);
        Settle();
        Assert.Equal(1, TutorialController.CurrentStepId);

        Assert.True(StoreController.TryToBuyProduct(2));
        // The new skin sets the level up again with both cars, including the one already gone, so
        // the step number has to fall back from 1 to 0.
        Step(2);
        Assert.Equal(0, TutorialController.CurrentStepId);
        RunSeconds(0.6f);
        Assert.Equal([true, false], Interactable);
        Swipe(Cars[0], 1);
        Settle();
        Swipe(Cars.Single(), 1);
        RunUntil(() => GameController.WinStage, 10);
    }

    /// <summary>
    /// Swiping BlueCar swaps the first hint for the second, and GreenCar after it removes the
    /// second. GreenCar alone leaves the first hint up, so it counts only once BlueCar has gone.
    /// With RedCar swiped first, BlueCar no longer brings up the second hint and the in-game hint
    /// is off too.
    /// </summary>
    [Theory]
    [InlineData("RedCar,BlueCar", false, false, false)]
    [InlineData("BlueCar", false, true, true)]
    [InlineData("BlueCar,GreenCar", false, false, true)]
    [InlineData("GreenCar", true, false, true)]
    public void The_first_levels_hints_follow_the_swiped_cars(string swipes, bool first, bool second, bool inGame)
    {
        PlayFixture(7, 8, [], [(CarKind, 0, 3, 0), (VanKind, 2, 3, 0), (Database.movableObjects[2], 4, 3, 0)]);
        // The fixture is not the real first level, so the value that starts the hints is set by
        // hand and picked up in the next step.
        Prefs.SetInt(TutorialController.StartTutorialKey, 1);
        Step();
        var hints = Tutorial.startTut!.Transform;
        Assert.True(hints.GameObject.ActiveSelf && Tutorial.inGameTut!.ActiveSelf);
        foreach (var name in swipes.Split(','))
        {
            Swipe(Cars.First(car => car.Transform.GetChild(0).GameObject.Name == name), -1);
            Step();
        }

        Assert.Equal(2, Prefs.GetInt(TutorialController.StartTutorialKey));
        Assert.Equal((first, second, inGame), (hints.GetChild(0).GameObject.ActiveSelf, hints.GetChild(1).GameObject.ActiveSelf, Tutorial.inGameTut!.ActiveSelf));
    }

    [Fact]
    public void Hints_of_the_first_level_end_when_it_is_left_without_them_and_never_start_on_another_level()
    {
        StartPlaying();
        Assert.Equal(1, Prefs.GetInt(TutorialController.StartTutorialKey));
        UIController.instance!.gameUI!.SkipButton();
        // The tap that leads to the next level is sent only when the win stage is up and touches
        // are accepted again.
        RunUntil(() => GameController.WinStage && UITouchHandler.Enabled, 10);
        Tap(Corvanta.Platform.Devices.Screen.Size / 2);
        RunUntil(() => GameController.ActualLevelId == 1 && !GameController.WinStage && UITouchHandler.Enabled, 10);
        Assert.Equal(2, Prefs.GetInt(TutorialController.StartTutorialKey));
        Assert.False(Tutorial.startTut!.ActiveSelf);

        // Even with the value back at 0, a start on level id 1 must leave it alone, since only the
        // first level may begin these hints.
        Prefs.SetInt(TutorialController.StartTutorialKey, 0);
        Relaunch();
        StartPlaying();
        Assert.Equal(1, GameController.ActualLevelId);
        Assert.Equal(0, Prefs.GetInt(TutorialController.StartTutorialKey));
        Assert.False(Tutorial.startTut!.ActiveSelf);
    }

    [Theory]
    [InlineData(4, "PoliceCar")]
    [InlineData(6, "ChickTut")]
    [InlineData(10, "BossLevelTut")]
    [InlineData(12, "PolicemanTut")]
    [InlineData(22, "DiscoManTut")]
    [InlineData(25, "BossLevelTut")]
    public void Each_hint_comes_with_its_level_and_goes_with_it(int level, string hint)
    {
        // The game opens one level early, where no card may show, so the card is seen to arrive
        // with the move to its own level.
        Prefs.SetInt("settings_CurrentLevelID", level - 1);
        Prefs.SetInt("settings_ActualLevelID", level - 1);
        OpenPuzzle();
        var cards = new[] { Tutorial.PoliceCar!, Tutorial.chickTut!, Tutorial.bossLevelTut!, Tutorial.policemanTut!, Tutorial.DiscoManTut! };
        Assert.All(cards, card => Assert.False(card.ActiveInHierarchy));

        GameController.NextLevel(false);
        Step();
        // Single also proves that no other card came up with the expected one.
        var shown = cards.Single(card => card.ActiveInHierarchy);
        Assert.Equal(hint, shown.Name);
        Assert.NotEmpty(shown.Transform.Find("Line")!.GameObject.GetComponent<Text>()!.Content);
        Assert.NotNull(shown.Transform.Find("Picture")!.GameObject.GetComponent<Image>()!.Sprite);

        // A card goes at a tap; the limited level's marker stays for its level.
        Click(ScreenCenterOf(hint).X / Corvanta.Platform.Devices.Screen.Width, 1 - ScreenCenterOf(hint).Y / Corvanta.Platform.Devices.Screen.Height);
        Assert.Equal(hint == "BossLevelTut", shown.ActiveSelf);

        // Moving on must also clear the marker that outlasted the tap.
        GameController.NextLevel(false);
        Step();
        Assert.All(cards, card => Assert.False(card.ActiveInHierarchy));
    }
}
