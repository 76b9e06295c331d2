/*
 * Runs whole drag races in the level scene through buttons, keys and stepped time, and checks the
 * countdown, tachometer, gear changes, opponent, cameras and end panels. Tests open with a stage
 * or challenge start, because the car, opponent and dashboard lookups search the loaded scene on
 * each use. RevToTheStart then brings a race to the moment DashboardInput.RPMNeedleBool turns
 * true, and Race steps on until PlayerHandler.LevelClear or PlayerHandler.gameOver decides it.
 * Those flags and the shift zone's indicator are static, so they are shared by the whole race and
 * must be right again after a restart.
 */
using Corvanta.Cars;
using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Platform.Input;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Rendering;
using Corvanta.Platform.Ui;
using Corvanta.Platform.Vehicles;
using Corvanta.Scenes;
using Corvanta.Tests.Levels;

namespace Corvanta.Tests.Cars;

public sealed class DragRaceTests : LevelTest
{
    /// <summary>
    /// Looked up on each read and not kept, so after a restart it gives the car of the newly loaded
    /// level.
    /// </summary>
    private static CarController Car => Manager.Player[Manager.p].Require<CarController>();

    private static CarController Opponent => GameObject.Find("AICar")!.Require<CarController>();

    private static Text Countdown => GameObject.Find("StartAnim")!.Require<Text>();

    private static Text Verdict => GameObject.Find("GearText")!.Require<Text>();

    private static DrivingButton Rev => GameObject.Find("RevButton")!.Require<DrivingButton>();

    /// <summary>
    /// False both when no object of that name is found and when it is found inactive. An
    /// Assert.False on it therefore also passes for a misspelt name, so keep the names in step with
    /// the scene.
    /// </summary>
    private static bool Shown(string name) => GameObject.Find(name) is { ActiveInHierarchy: true };

    // Holds the rev button until the race has started.
    private void RevToTheStart()
    {
        var rev = Rev;
        rev.Press();
        // The countdown takes about four seconds from the press, so six leaves a margin before the
        // wait gives up.
        RunUntil(() => DashboardInput.RPMNeedleBool, maxSeconds: 6);
        rev.Release();
    }

    // Races with the keyboard: the gear-up key at each "Shift the Gear!" when shifting, nothing when not.
    private float Race(bool shift)
    {
        // The 60 s limit counts from this call, so time spent in the countdown is not held against
        // the race.
        var start = Time.Now;
        var prompted = false;
        while (!PlayerHandler.LevelClear && !PlayerHandler.gameOver)
        {
            Assert.True(Time.Now - start < 60, "The race never finished.");
            var prompt = Shown("ShiftPrompt");
            // Taps only in the pass where the prompt goes from hidden to shown. Without the
            // comparison with the last pass, a prompt that stays up for many frames would bring a
            // tap in each of them and run the car through several gears.
            if (shift && prompt && !prompted) TapKey(Key.E);
            else Step();
            prompted = prompt;
        }

        return Time.Now - start;
    }

    [Fact]
    public void The_countdown_runs_a_second_a_step_from_the_first_rev_and_then_lets_the_car_go()
    {
        StartStage(1, 1);
        Assert.False(Shown("StartAnim"));
        Assert.Equal(RigidbodyConstraints.FreezeAll, Car.Require<Rigidbody>().Constraints);
        var rev = Rev;
        rev.Press();
        Step();
        var pressed = Time.Now;
        // Runs on to a moment counted from the press, less the time already gone. Each wait thus
        // makes up for the frame rounding of the one before: At(1.5) called at 0.52 s runs for
        // 0.98 s.
        void At(float seconds) => RunSeconds(seconds - (Time.Now - pressed));

        (string, Color)[] expected = [("3", Color.Yellow), ("2", Color.Red), ("1", Color.Green), ("GO", Color.Yellow)];
        for (var step = 0; step < expected.Length; step++)
        {
            // Samples each text in the middle of its second, at 0.5, 1.5, 2.5 and 3.5 s, so a
            // frame of rounding cannot land on its neighbour.
            At(step + 0.5f);
            Assert.Equal(expected[step], (Countdown.Content, Countdown.Color));
            Assert.False(DashboardInput.RPMNeedleBool);

            // Letting go does not stop it, and a second press does not start it over.
            if (step == 0) rev.Release();
            if (step == 1) rev.Press();
        }

        // Four steps of one second put the start at 4 s; the checks at 3.9 and 4.1 s close in on
        // it from both sides.
        At(3.9f);
        Assert.False(DashboardInput.RPMNeedleBool);
        At(4.1f);
        Assert.True(DashboardInput.RPMNeedleBool);
        Assert.False(Countdown.Enabled);
        // Nothing in this test touches the gas button, so the start itself has to hold it down.
        Assert.True(Manager.dragGas!.Require<DrivingButton>().Pressing);
        // Until now FreezeAll pinned the car to the line. FreezeRotation lets it move but keeps it
        // from turning or tipping.
        Assert.Equal(RigidbodyConstraints.FreezeRotation, Car.Require<Rigidbody>().Constraints);
        Assert.False(Shown("StartRace") || Shown("RevButton"));
        Assert.False(Shown("RayCastBlocker"));
        RunSeconds(1);
        Assert.True(Car.CurrentSpeed > 5 && Opponent.CurrentSpeed > 5, "Both cars are off the line.");
        Assert.False(Shown("StartCamera"), "The opening flight gave way to the chase camera at the start.");
    }

    [Fact]
    public void The_tachometer_needle_turns_clockwise_by_its_degrees_and_points_into_the_zone_arc_at_the_prompt()
    {
        StartStage(1, 1);
        var dashboard = Manager.DragRaceEssentials!.Require<DashboardInput>();
        var needle = GameObject.Find("Needle")!.Require<RectTransform>();
        var zone = GameObject.Find("ShiftZone")!.Require<Image>();
        var shifts = GameObject.Find("Tachometer")!.Require<GearShiftHandler>();

        // Clockwise degrees from the top of the dial; the scale runs from the lower left through the top.
        static float FromTop(float roll) => ((-roll % 360) + 540) % 360 - 180;
        // FromTop negates the roll, which grows anticlockwise, and folds it into -180 up to 180. A
        // roll of 270 gives -270 + 540 = 270, less 180 is 90, a quarter turn clockwise; a roll of
        // 90 gives -90.
        float NeedleFromTop() => FromTop(needle.Roll);

        var rev = Rev;
        rev.Press();
        RunSeconds(0.5f);
        Assert.InRange(dashboard.NeedleValue, 60, 75);
        // The angle from the top is the needle's value less RestRoll, so a value equal to RestRoll
        // points straight up.
        Assert.Equal(dashboard.NeedleValue - TachometerLook.RestRoll, NeedleFromTop(), 1);
        RunUntil(() => DashboardInput.RPMNeedleBool, maxSeconds: 6);
        rev.Release();

        // The arc covers the handler's zone: from its low edge clockwise over its width.
        var arcStart = FromTop(zone.RectTransform.Roll);
        Assert.Equal(shifts.ZoneLow - TachometerLook.RestRoll, arcStart, 1);
        // The fill amount is a share of the full circle: a zone 36 degrees wide would fill 0.1 of
        // it.
        Assert.Equal((shifts.ZoneHigh - shifts.ZoneLow) / 360, zone.FillAmount, 3);

        RunUntil(() => Shown("ShiftPrompt"), maxSeconds: 20);
        // Turns the fill back into degrees to get the arc's far end, and allows half a degree at
        // either end for the needle's travel within a frame.
        Assert.InRange(NeedleFromTop(), arcStart - 0.5f, arcStart + 360 * zone.FillAmount + 0.5f);
        Assert.Equal(Color.Hex(0x43a047), needle.Require<Image>().Color);
    }

    [Fact]
    public void Shifting_at_every_prompt_wins_the_first_race_and_the_level_completes_three_seconds_later()
    {
        StartStage(1, 1);
        RevToTheStart();
        Race(shift: true);

        Assert.True(PlayerHandler.LevelClear);
        Assert.True(Car.Gearbox.CurrentGear >= 2, "The car went up through the gears.");
        // The cars race towards larger Z, so the gap is positive when the player is ahead.
        var behind = Car.Transform.Position.Z - Opponent.Transform.Position.Z;
        Assert.True(behind > 5, $"The opponent is only {behind:0.0} m behind.");
        Assert.True(Shown("FinishBanner"), "The first car in shows the finish banner.");
        // The panel is still hidden at 2.8 s and up by 3.2 s, which brackets the three-second
        // delay.
        RunSeconds(2.8f);
        Assert.False(Manager.completePanelDragRace!.ActiveSelf);
        RunSeconds(0.4f);
        Assert.True(Manager.completePanelDragRace.ActiveSelf);
        Assert.Equal(RigidbodyConstraints.FreezeAll, Car.Require<Rigidbody>().Constraints);
        Assert.False(Car.EngineRunning);

        // The opponent arriving afterwards changes nothing.
        RunSeconds(5);
        Assert.False(PlayerHandler.gameOver);
        Assert.False(Manager.failedPanelDragRace!.ActiveSelf);
    }

    [Fact]
    public void Staying_in_first_gear_loses_and_the_level_fails_four_seconds_after_the_opponent_is_in()
    {
        StartStage(1, 1);
        RevToTheStart();
        Race(shift: false);

        Assert.True(PlayerHandler.gameOver);
        Assert.Equal(0, Car.Gearbox.CurrentGear);
        // Reached through its parent and judged by its own active flag: it must still be off when
        // the opponent is first over the line.
        var finish = GameObject.Find("Finish")!.Transform.GetChild(0).GameObject;
        Assert.False(finish.ActiveSelf);
        // Checks at 3.8 and 4.2 s bracket the four-second delay before the level fails.
        RunSeconds(3.8f);
        Assert.False(Manager.failedPanelDragRace!.ActiveSelf);
        RunSeconds(0.4f);
        Assert.True(Manager.failedPanelDragRace.ActiveSelf);
        Assert.False(PlayerHandler.LevelClear);
        Assert.False(Manager.completePanelDragRace!.ActiveSelf);
        Assert.Equal(RigidbodyConstraints.FreezeAll, Car.Require<Rigidbody>().Constraints);
    }

    // The bars count the way left down the strip: once a car is past the line its bar stays empty.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_progress_bars_only_ever_empty_and_the_winners_is_empty_from_its_finish(bool shift)
    {
        StartStage(1, 1);
        var handler = Manager.Player[Manager.p].Require<PlayerHandler>();
        var (player, enemy) = (handler.playerLevelBar!, handler.enemyLevelBar!);
        RevToTheStart();
        // The starting values are taken once the race is on, so however the bars are set up before
        // that is not judged.
        var (lastPlayer, lastEnemy) = (player.Value, enemy.Value);
        void Watch()
        {
            // Compares with the frame before and not with the start, so a rise in a single frame
            // is caught even if the bar ends lower than it began.
            Assert.True(player.Value <= lastPlayer && enemy.Value <= lastEnemy,
                $"A bar grew: player {lastPlayer:0.0} to {player.Value:0.0}, opponent {lastEnemy:0.0} to {enemy.Value:0.0}.");
            (lastPlayer, lastEnemy) = (player.Value, enemy.Value);
        }

        var prompted = false;
        // Steps the race here instead of calling Race, because Watch has to run after every step.
        while (!PlayerHandler.LevelClear && !PlayerHandler.gameOver)
        {
            Assert.True(Time.Now < 60, "The race never finished.");
            var prompt = Shown("ShiftPrompt");
            if (shift && prompt && !prompted) TapKey(Key.E);
            else Step();
            prompted = prompt;
            Watch();
        }

        // The cars may roll on after the decision. A bar that showed plain distance to the line
        // would grow again there, so 150 more steps are watched.
        for (var frame = 0; frame < 150; frame++)
        {
            Step();
            Watch();
        }

        // The player wins when shifting and the opponent when not, so this picks the winner's bar.
        Assert.Equal(0, shift ? player.Value : enemy.Value);
    }

    /// <summary>
    /// With the delay set to 0.25 s, a change in the zone engages after just that, and one outside
    /// it after 0.60 s, which is 0.35 s more. The opponent's changes take the same times but show
    /// no verdict, which the null stands for.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0.25f, "Perfect Gear Shift")]
    [InlineData(false, false, 0.60f, "Bad Gear Shift")]
    [InlineData(true, true, 0.25f, null)]
    [InlineData(false, true, 0.60f, null)]
    public void A_shift_is_graded_by_the_shift_zone(bool inZone, bool opponent, float engagesAfter, string? verdict)
    {
        StartStage(1, 1);
        var car = opponent ? Opponent : Car;
        car.Gearbox.GearShiftingDelay = 0.25f;
        // Sets the zone flag by hand, since the needle is not being revved. It has to be set
        // before ChangeGear so that the change is graded by it.
        GearShiftHandler.gearShiftDelayIndicator = inZone;
        car.ChangeGear(1);
        // RunUntil returns the seconds it ran, which here is the time from the call to the new
        // gear.
        var engaged = RunUntil(() => car.Gearbox.CurrentGear == 1, maxSeconds: 2);
        Assert.InRange(engaged, engagesAfter - 0.05f, engagesAfter + 0.05f);
        Assert.Equal(verdict is not null, Verdict.Enabled);
        if (verdict is null) return;
        Assert.Equal((verdict, inZone ? Color.Green : Color.Red), (Verdict.Content, Verdict.Color));
    }

    [Fact]
    public void The_verdict_hides_a_second_after_the_last_shift()
    {
        StartStage(1, 1);
        // Outside the zone a change takes 0.35 s more than this delay, so the first verdict comes
        // 0.45 s in and is up at the check at 0.8 s.
        Car.Gearbox.GearShiftingDelay = 0.1f;
        Car.ChangeGear(1);
        RunSeconds(0.8f);
        Assert.True(Verdict.Enabled);

        // The second verdict shows 0.45 s after its shift, and puts off the first one's hide (due at 1.45 s).
        Car.ChangeGear(2);
        // Now at 1.8 s, past the first hide at 1.45 s, while the second verdict came up at 0.8 +
        // 0.45 = 1.25 s.
        RunSeconds(1);
        Assert.True(Verdict.Enabled, "The second shift put off the first one's hide.");
        // Now at 2.35 s, just past the second verdict's own hide at 1.25 + 1 = 2.25 s.
        RunSeconds(0.55f);
        Assert.False(Verdict.Enabled);
        Assert.Equal("", Verdict.Content);
    }

    /// <summary>
    /// From gear 0 a speed of 90 is enough to go up and 40 is not; in gear 4 even 400 changes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(90, 0, 1)]
    [InlineData(40, 0, 0)]
    [InlineData(400, 4, 4)]
    public void The_needle_entering_the_zone_lets_a_fast_enough_opponent_change_up(float speed, int gear, int expected)
    {
        StartStage(1, 1);
        // With the gearbox's own changes switched off, a higher gear can only come from the needle
        // entering the zone.
        Opponent.Gearbox.Automatic = false;
        Opponent.Gearbox.CurrentGear = gear;
        Rev.Press();
        RunUntil(() =>
        {
            // The condition also writes the speed, at each check, because the standing car would
            // otherwise lose it before the needle reaches the zone.
            Opponent.CurrentSpeed = speed;
            return GearShiftHandler.gearShiftDelayIndicator;
        }, maxSeconds: 3);
        Assert.True(Shown("ShiftPrompt"));
        Assert.Equal(expected, Opponent.Gearbox.CurrentGear);

        // Held past the zone the needle leaves it, and the prompt goes.
        RunUntil(() => !GearShiftHandler.gearShiftDelayIndicator, maxSeconds: 3);
        Assert.False(Shown("ShiftPrompt"));
        Assert.Equal(expected, Opponent.Gearbox.CurrentGear);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_race_offers_nitrous_only_to_a_car_with_a_nitrous_part(bool owned)
    {
        // The key ends in the same number that Keys.Player is given below, so the part belongs to
        // the chosen car. It is stored before the stage starts so that it is there when the scene
        // is set up.
        if (owned) Prefs.SetInt("SolenoidJets_" + 3, 1);
        StartStage(1, 1, (Keys.Player, 3));
        Step(2);
        Assert.Equal(owned, Shown("DragNitrous"));
    }

    // The controls' corner takes no touch until "GO"; their keys wait as well (a gear taken on the line loses the first
    // race by some 50 m), and then work as ever.
    [Theory]
    [InlineData(Key.E)]
    [InlineData(Key.Q)]
    public void A_gear_key_pressed_in_the_countdown_does_nothing_and_works_from_GO(Key key)
    {
        StartStage(1, 1);
        Input.Script.KeyDown(Key.Space);
        // The taps fall at roughly 0.8, 1.6 and 2.4 s, all within the four-second countdown.
        for (var tap = 0; tap < 3; tap++)
        {
            RunSeconds(0.8f);
            TapKey(key);
        }

        RunUntil(() => DashboardInput.RPMNeedleBool, maxSeconds: 6);
        Input.Script.KeyUp(Key.Space);
        Assert.Equal(0, Car.Gearbox.CurrentGear);

        RunSeconds(1.5f);
        // Both rows shift up with E here. The gear is read once the change is over, and exactly 1
        // shows that no earlier tap was saved up and added to it.
        TapKey(Key.E);
        RunUntil(() => !Car.Gearbox.ChangingGear, maxSeconds: 3);
        Assert.Equal(1, Car.Gearbox.CurrentGear);
    }

    // The race car drives itself at full throttle from "GO": a tap on its gas, by key or by mouse, must not let it go.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_on_the_gas_in_the_race_keeps_full_throttle_and_the_first_race_is_still_won(bool byKey)
    {
        StartStage(1, 1);
        RevToTheStart();
        RunSeconds(1);
        if (byKey)
        {
            TapKey(Key.W);
        }
        else
        {
            var gas = GameObject.Find("DragGas")!.Require<DrivingButton>();
            // A step between press and release lets a frame see the button held.
            gas.Press();
            Step();
            gas.Release();
        }

        // Half a second gives a throttle released by the tap time to fall before it is read.
        RunSeconds(0.5f);
        Assert.Equal(1, Car.ThrottleInput);
        Race(shift: true);
        Assert.True(PlayerHandler.LevelClear, "The race was lost.");
    }

    [Fact]
    public void A_second_race_after_a_restart_keeps_the_players_car_and_its_own_handlers()
    {
        StartStage(1, 1);
        // Kept from the first race to show that the restart puts a new handler in the static
        // instance and does not leave the old scene's one there.
        var firstHandler = GearShiftHandler.instance;
        RevToTheStart();
        Manager.GameRestart();
        FinishLoading();
        Step(2);
        Assert.NotSame(firstHandler, GearShiftHandler.instance);
        Assert.True(GearShiftHandler.instance.IsAlive());
        Assert.True(Manager.Player[Manager.p].ActiveInHierarchy);
        // Statics outlast a scene, and the first race had already turned this one on, so the
        // restart has to clear it.
        Assert.False(DashboardInput.RPMNeedleBool);
        Assert.False(PlayerHandler.LevelClear || PlayerHandler.gameOver);
    }
    [Fact]
    public void The_needle_counts_an_entry_into_the_zone_both_rising_into_it_and_falling_back_into_it()
    {
        StartStage(1, 1);
        // The zone is set to 150 to 200 so that the waits for 230 and 140 below end clearly
        // outside it.
        var zone = GearShiftHandler.instance!;
        (zone.ZoneLow, zone.ZoneHigh) = (150, 200);
        var rev = Rev;

        // Held, the needle climbs through the zone and pins above it; let go, it falls back through; held again, it climbs in.
        rev.Press();
        RunUntil(() => zone.Dashboard!.NeedleValue > 230, maxSeconds: 2);
        // The count stays at one after the needle has left the zone at the top; only the indicator
        // goes off.
        Assert.Equal((1, false), (zone.ZoneEntries, GearShiftHandler.gearShiftDelayIndicator));
        rev.Release();
        RunUntil(() => GearShiftHandler.gearShiftDelayIndicator, maxSeconds: 1);
        Assert.Equal(2, zone.ZoneEntries);
        Assert.True(Shown("ShiftPrompt"));
        RunUntil(() => zone.Dashboard!.NeedleValue < 140, maxSeconds: 1);
        Assert.False(Shown("ShiftPrompt"));
        rev.Press();
        RunUntil(() => GearShiftHandler.gearShiftDelayIndicator, maxSeconds: 1);
        Assert.Equal(3, zone.ZoneEntries);
    }

    [Fact]
    public void An_opponent_racing_a_player_who_never_shifts_changes_up_once_per_zone_entry_or_at_its_limiter()
    {
        StartStage(1, 1);
        RevToTheStart();
        var zone = GearShiftHandler.instance!;
        var (entries, gear) = (zone.ZoneEntries, Opponent.Gearbox.CurrentGear);
        var (byItself, changing) = (0, false);
        while (!PlayerHandler.gameOver && !PlayerHandler.LevelClear)
        {
            Assert.True(Time.Now < 60, "The race never finished.");
            // Read before the step, because the step may change the gear and the speed has to be
            // judged by the limit of the gear being left.
            var top = Opponent.Gearbox.Gears[Opponent.Gearbox.CurrentGear].MaxSpeed;
            Step();

            // A change of its own goes through the gearbox, once the wheels have run its gear up to the limiter; one
            // paced by the needle raises the gear at the entry.
            if (Opponent.Gearbox.ChangingGear && !changing)
            {
                // Allows 3 % below the limiter: a gear that tops out at 100 km/h may be left from
                // 97.
                Assert.True(Opponent.CurrentSpeed >= top * 0.97f, $"The opponent began a change at {Opponent.CurrentSpeed:0} km/h of its gear's {top:0}.");
                byItself++;
            }

            changing = Opponent.Gearbox.ChangingGear;
            var (nowEntries, nowGear) = (zone.ZoneEntries, Opponent.Gearbox.CurrentGear);
            // One new zone entry allows one gear and no entry allows none. Steps in which the
            // gearbox is changing by itself are left out, since that change needs no entry.
            if (!changing) Assert.True(nowGear - gear <= nowEntries - entries, $"The opponent changed up from {gear} to {nowGear} on {nowEntries - entries} entries.");
            (entries, gear) = (nowEntries, nowGear);
        }

        Assert.Equal(0, Car.Gearbox.CurrentGear);
        Assert.True(byItself > 0, "Held back by the player's needle, the opponent never changed up by itself.");
    }

    [Fact]
    public void Ten_and_a_half_seconds_in_the_sweeping_race_camera_takes_over_with_the_progress_bars()
    {
        StartStage(1, 1);
        var handler = Manager.Player[Manager.p].Require<PlayerHandler>();
        var (follow, animated) = (handler.followCamera!, handler.animatedCamera!);
        RevToTheStart();
        // Stops 0.2 s short of the delay; the 0.4 s below then carries it 0.2 s past, so the
        // switch is seen from both sides.
        RunUntil(() => Time.Now >= PlayerHandler.CanvasDelay - 0.2f, maxSeconds: 12);
        Assert.Equal((true, false, 0f), (follow.ActiveInHierarchy, animated.ActiveInHierarchy, handler.mainCanvas!.Alpha));
        RunSeconds(0.4f);
        Assert.Equal((false, true, 1f), (follow.ActiveInHierarchy, animated.ActiveInHierarchy, handler.mainCanvas.Alpha));
        Assert.Same(animated.Require<Camera>(), Camera.Main);

        // It films the moving car from close by, and its view moves round the car over the loop.
        var car = Car.Transform;
        Step();
        // Taken in the car's own coordinates, so the car's travel down the strip cancels out and
        // only movement round it counts.
        var first = car.InverseTransformPoint(animated.Transform.Position);
        Assert.InRange(Vector3.Distance(animated.Transform.Position, car.Position), 2, 12);
        // A dot product above 0.9 means the camera looks within about 26 degrees of straight at
        // the car.
        Assert.True(Vector3.Dot(animated.Transform.Forward, Vector3.Normalize(car.Position - animated.Transform.Position)) > 0.9f);
        RunSeconds(3);
        Assert.True(Vector3.Distance(first, car.InverseTransformPoint(animated.Transform.Position)) > 2, "The camera moved round the car.");
    }

    // The arrow guides the car to a parking spot; a drag race has none, so over the racer it would only mislead.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_parking_arrow_floats_over_a_parking_car_and_never_over_a_drag_racer(bool drag, bool shown)
    {
        if (drag) StartStage(1, 1);
        else StartChallenge(3);
        // Single fails unless exactly one child has the name, so a missing arrow cannot pass for a
        // hidden one.
        var arrow = Manager.Player[Manager.p].Transform.Children.Single(child => child.GameObject.Name == "DirectionArrow");
        // Eleven seconds goes past the change to the race camera, so an arrow that came up only
        // then would be caught too.
        RunSeconds(drag ? 11 : 1);
        Assert.Equal(shown, arrow.GameObject.ActiveInHierarchy);
        Assert.Equal(shown, CameraStartPos.arrow is not null);
    }
}
