using Corvanta.Common;
using Corvanta.Platform.Devices;
using Corvanta.Platform.Ui;
using Corvanta.Platform.Vehicles;

using static Corvanta.Tests.Support.ClickChecks;

namespace Corvanta.Tests.Levels;

public sealed class LevelPanelLayoutTests : LevelTest
{
    // A control half hidden under another takes the player's click for the wrong thing: the middle of every shown
    // button and toggle of a panel, and the points halfway from there to its corners, must land on that control.
    [Theory]
    [InlineData("CompletePanel")]
    [InlineData("CompletePanelDragRace")]
    [InlineData("FailedPanel")]
    [InlineData("PausePanel")]
    [InlineData("PausePanelDragRace")]
    [InlineData("SettingPanel")]
    [InlineData("DragRaceUnlocked")]
    public void Every_control_of_a_level_panel_takes_a_click_at_its_middle(string panelName)
    {
        StartChallenge(1);
        var panel = FindAny(panelName);
        panel.SetActive(true);
        Step();

        AssertEveryControlClickable(panel);
    }

    [Fact]
    public void The_windscreen_cracks_of_a_lost_level_cover_none_of_its_controls()
    {
        StartChallenge(25);
        foreach (var crack in Manager.BrokenMirror) crack.SetActive(true);
        Manager.failedPanel!.SetActive(true);
        Step();

        AssertEveryControlClickable(Manager.failedPanel);
        Assert.All(Manager.BrokenMirror, crack =>
            Assert.NotSame(crack, EventSystem.Current.Raycast(crack.Require<RectTransform>().ScreenRect.Center)));
    }

    [Fact]
    public void A_drag_race_lost_with_the_own_car_leaves_clickable_ways_on_and_home_leads_to_the_menu()
    {
        StartStage(2, 4, (Keys.RewardPanelStatus, 1));
        Manager.Failed();
        Step();

        Assert.True(Manager.upgradePanel!.ActiveSelf && Manager.carTryPanel!.ActiveSelf);
        foreach (var shown in (GameObject[])[Manager.failedPanelDragRace!, Manager.upgradePanel, Manager.carTryPanel]) AssertEveryControlClickable(shown);

        PressButton("HomeButton");
        FinishLoading();
        Assert.Equal(SceneNames.Menu, SceneManager.ActiveScene.Name);
    }

    // The first levels' card and steering hint sit in the middle of the screen, under the see-through end panel: once
    // the level is decided they go, so nothing shows through the panel.
    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void A_decided_level_puts_the_first_levels_hints_away(bool steering, bool won)
    {
        if (steering) StartMode(Keys.SteeringMode, Keys.SteeringLevels, 1);
        else StartChallenge(1);
        RunUntil(() => Manager.gameplayTutorial!.ActiveSelf, maxSeconds: 10);
        GameObject[] hints = steering ? [Manager.gameplayTutorial!, Manager.steeringTutorial!] : [Manager.gameplayTutorial!];
        Assert.All(hints, hint => Assert.True(hint.ActiveInHierarchy, $"\"{hint.Name}\" is not shown."));

        if (won) Manager.Completed();
        else Manager.Failed();
        Step();
        Assert.All(hints, hint => Assert.False(hint.ActiveInHierarchy, $"\"{hint.Name}\" shows under the end panel."));
    }

    // The advice card belongs to the lost race's panel: inside its card at every window shape, under its buttons.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1440)]
    [InlineData(2560, 1080)]
    public void The_advice_of_a_lost_race_lies_inside_its_panel_and_clear_of_its_buttons(int width, int height)
    {
        Screen.Resize(width, height);
        StartStage(2, 4, (Keys.RewardPanelStatus, 1));
        Manager.Failed();
        Step();

        var card = Manager.failedPanelDragRace!.Transform.GetChild(0).GameObject.Require<RectTransform>().ScreenRect;
        var advice = Manager.upgradePanel!.Transform.GetChild(0).GameObject.Require<RectTransform>().ScreenRect;
        Assert.True(advice.Min.X >= card.Min.X && advice.Max.X <= card.Max.X && advice.Min.Y >= card.Min.Y && advice.Max.Y <= card.Max.Y,
            $"The advice at {advice} is not inside its panel at {card}.");
        foreach (var button in Manager.failedPanelDragRace.Transform.GetChild(0).Children.Where(child => child.GameObject.GetComponent<Button>() is not null))
        {
            var overlap = advice.Intersect(button.GameObject.Require<RectTransform>().ScreenRect);
            Assert.True(overlap.Width <= 0 || overlap.Height <= 0, $"The advice covers \"{button.GameObject.Name}\".");
        }
    }

    // The driving screen with its hints, its speed mark and (in steering mode) the moved gear button: every control the
    // player can see lies inside the window, and neither a hint nor a mark nor another control takes its clicks.
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)] // the wheel scheme on the right-hand side
    [InlineData(true, false, true)]
    public void Every_shown_driving_control_lies_on_the_screen_and_takes_its_own_clicks(bool steeringMode, bool wheel, bool rightSide)
    {
        if (wheel) DrivingControls.Scheme = ControlScheme.SteeringWheel;
        Prefs.SetInt(Keys.ControlSide, rightSide ? 1 : 0);
        if (steeringMode) StartMode(Keys.SteeringMode, Keys.SteeringLevels, 1);
        else StartChallenge(1);
        RunUntil(() => DrivingControls.Current is not null, maxSeconds: 8);
        foreach (var shown in (GameObject[])[Manager.f1!, Manager.f2!, Manager.nosBtn!]) shown.SetActive(true);
        Manager.SpeedCheck(2);
        Step();

        var hud = Manager.parkingEssentials!;
        var screen = hud.Require<RectTransform>().ScreenRect;
        var controls = hud.SelfAndDescendants(includeInactive: false)
            .Where(o => o.Components.Any(c => c is Selectable or DrivingButton or SteeringWheelControl) && o.Require<RectTransform>().ScreenRect.Width > 0).ToList();
        Assert.Contains(controls, o => o.Name == "GearButton");
        if (wheel) Assert.Contains(controls, o => o.Name == "SteeringWheelPad");
        foreach (var control in controls)
        {
            var rect = control.Require<RectTransform>().ScreenRect;
            Assert.True(rect.Min.X >= screen.Min.X && rect.Min.Y >= screen.Min.Y && rect.Max.X <= screen.Max.X && rect.Max.Y <= screen.Max.Y,
                $"\"{control.Name}\" at {rect} leaves the screen {screen}.");
        }

        AssertEveryControlClickable(hud, controls);
    }

    // After a lost race the offer to try other cars sits above the panel: no offer may cover the panel's edge or its
    // buttons, nor the race's progress bars above it.
    [Fact]
    public void The_try_car_offer_of_a_lost_race_lies_clear_of_its_panel_and_the_progress_bars()
    {
        StartStage(1, 1);
        Manager.failedPanelDragRace!.SetActive(true);
        Manager.carTryPanel!.SetActive(true);
        foreach (var offer in Manager.tryCar.Skip(2).Take(3)) offer.SetActive(true);
        Step();

        var card = Manager.failedPanelDragRace.Transform.Children.Single(child => child.GameObject.Name == "Card")
            .GameObject.Require<RectTransform>().ScreenRect;
        var bars = GameObject.All(includeInactive: false).Where(o => o.Components.OfType<Slider>().Any())
            .Select(o => o.Require<RectTransform>().ScreenRect).Where(rect => rect.Min.Y > card.Max.Y).ToList();
        Assert.NotEmpty(bars);
        foreach (var offer in Manager.tryCar.Where(offer => offer.ActiveSelf))
        {
            var rect = offer.Require<RectTransform>().ScreenRect;
            foreach (var other in (UiRect[])[card, .. bars])
            {
                var overlap = rect.Intersect(other);
                Assert.True(overlap.Width <= 0 || overlap.Height <= 0, $"\"{offer.Name}\" at {rect} covers {other}.");
            }
        }

        AssertEveryControlClickable(Manager.failedPanelDragRace);
        AssertEveryControlClickable(Manager.carTryPanel);
    }

    // A drag race does not steer, so the side setting has nothing to swap there: its pedal and shift button stay on
    // the right, clear of the tachometer at the lower left, on either setting.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_drag_race_keeps_its_buttons_clear_of_the_tachometer(int side)
    {
        StartStage(1, 1, (Keys.ControlSide, side));
        RunUntil(() => DrivingControls.Current is not null, maxSeconds: 8);
        Step();

        var dial = GameObject.Find("Tachometer")!.Require<RectTransform>().ScreenRect;
        var buttons = Manager.PlayerControllerDragRace!.SelfAndDescendants(includeInactive: false)
            .Where(o => o.Components.OfType<DrivingButton>().Any()).ToList();
        Assert.Contains(buttons, o => o.Name == "DragGas");
        Assert.Contains(buttons, o => o.Name == "GearUp");
        foreach (var button in buttons)
        {
            var overlap = button.Require<RectTransform>().ScreenRect.Intersect(dial);
            Assert.True(overlap.Width <= 0 || overlap.Height <= 0, $"\"{button.Name}\" lies under the tachometer at {dial}.");
        }
    }

    // A hand points at its control from above, on whichever side the player put the controls (in steering mode the
    // steering hand points at the wheel).
    [Theory]
    [InlineData("challenge", 0)]
    [InlineData("challenge", 1)]
    [InlineData("steering", 0)]
    [InlineData("steering", 1)]
    [InlineData("drag", 0)]
    [InlineData("drag", 1)]
    public void Every_finger_hint_stands_over_the_control_it_points_at(string mode, int side)
    {
        var dragRace = mode == "drag";
        if (dragRace) StartStage(1, 1, (Keys.ControlSide, side));
        else if (mode == "steering") StartMode(Keys.SteeringMode, Keys.SteeringLevels, 1, (Keys.ControlSide, side));
        else StartChallenge(1, (Keys.ControlSide, side));
        RunUntil(() => DrivingControls.Current is not null, maxSeconds: 8);
        Step();

        (GameObject Hint, string Control)[] pairs = dragRace
            ? [(Manager.raceFinger!, "DragGas")]
            : [(Manager.f1!, "Gas"), (Manager.f2!, mode == "steering" ? "SteeringModeGas" : "Right")];
        foreach (var (hint, controlName) in pairs)
        {
            Assert.True(hint.ActiveInHierarchy, $"\"{hint.Name}\" is not shown.");
            var hand = hint.Require<RectTransform>().ScreenRect;
            var control = FindAny(controlName).Require<RectTransform>().ScreenRect;
            Assert.True(hand.Center.X >= control.Min.X && hand.Center.X <= control.Max.X && hand.Min.Y >= control.Max.Y,
                $"\"{hint.Name}\" at {hand} is not over \"{controlName}\" at {control} (controls on side {side}).");

            // Drawn over its control, and no other control may hide it.
            var target = FindAny(controlName).Transform;
            if (target.Parent == hint.Transform.Parent) Assert.True(hint.Transform.SiblingIndex > target.SiblingIndex, $"\"{controlName}\" covers \"{hint.Name}\".");
            foreach (var other in GameObject.FindComponents<DrivingButton>().Where(button => button.GameObject.ActiveInHierarchy && button.Name != controlName))
            {
                var overlap = hand.Intersect(other.Require<RectTransform>().ScreenRect);
                Assert.True(overlap.Width <= 0 || overlap.Height <= 0 || other.Transform.LocalScale == Vector3.Zero,
                    $"\"{hint.Name}\" lies under \"{other.Name}\" (controls on side {side}).");
            }
        }
    }

    private static GameObject FindAny(string name) =>
        GameObject.All(includeInactive: true).FirstOrDefault(o => o.Name == name) ?? throw new InvalidOperationException($"No \"{name}\".");
}
