/*
 * Checks what limits and helps the driver: speed modes, gear shifts, nitrous and respawn. Each
 * test starts a level through the helpers it inherits, acts by calling the manager, pressing a
 * named button or scripting a key, and lets frames run with Step, RunSeconds or RunUntil. Only
 * then does it read the car, the manager's fields and Prefs. Some inputs are static, such as
 * GameManager.vechicleSpeedReverse and GarageSlot.Current, so where a test sets them relative to
 * the level start matters.
 */
using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Platform.Input;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Ui;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Tests.Levels;

public sealed class DrivingAidsTests : LevelTest
{
    /// <summary>
    /// Marks a row whose call must leave the car's limits alone. No row expects -1 as a real top
    /// speed, so the marker cannot be mistaken for one.
    /// </summary>
    private const float Unchanged = -1;

    /// <summary>
    /// Looked up again on each read, so it follows Manager.p and any level started later. It needs
    /// a started level.
    /// </summary>
    private CarController Car => Manager.Player[Manager.p].Require<CarController>();

    /// <summary>
    /// Bundles the three limits so that one assertion compares them together, in the order top
    /// speed, rpm, torque that the test rows use.
    /// </summary>
    private static (float, float, float) Limits(CarController car) => (car.TopSpeed, car.MaxRpm, car.PeakTorque);

    /// <summary>
    /// In reverse the level matters: mode 2 at level 9 limits the car to 50, while at level 5 it
    /// leaves the car alone and the reverse mode at 0. Mode 1 in reverse limits at level 12 but not
    /// at level 9. Mode 5 sets no limits, yet at level 9 it is still recorded as the reverse mode.
    /// </summary>
    [Theory]
    [InlineData(12, 0, 1, -1, 50, 1030, 200, 1)]
    [InlineData(9, 0, 1, -1, Unchanged, 0, 0, 1)]
    [InlineData(9, 0, 2, -1, 50, 1030, 200, 2)]
    [InlineData(5, 0, 2, -1, Unchanged, 0, 0, 0)]
    [InlineData(5, 0, 2, 1, 80, 1020, 160, 0)]
    [InlineData(9, 0, 3, -1, 100, 1050, 200, 3)]
    [InlineData(5, 0, 3, 1, 100, 1050, 200, 0)]
    [InlineData(9, 5, 2, 1, 80, 1020, 160, 2)] // multiplayer level 5 with challenge level 9 left in "Levels"
    [InlineData(9, 0, 5, 1, Unchanged, 0, 0, 5)]
    public void A_speed_mode_limits_the_car_by_its_gear_and_level(int levels, int multiplayerLevel, int mode, int gear,
        float top, float maxRpm, float torque, int reverseMode)
    {
        // The multiplayer start also stores a challenge level, because the reverse mode is
        // expected to follow "Levels" even while another mode is played.
        if (multiplayerLevel > 0) StartMode(Keys.MultiplayerMode, Keys.MultiPlayerLevels, multiplayerLevel, (Keys.Levels, levels));
        else StartChallenge(levels);
        (Car.TopSpeed, Car.MaxRpm, Car.PeakTorque) = (333, 3333, 333);
        // The gear is written directly instead of shifted: a shift can apply limits itself and
        // would overwrite the 333 values before SpeedCheck runs.
        Manager.gearValue = gear;
        // The level start may already have set this flag, so for a mode outside 1 to 3 the
        // expected result is the old value, not false.
        var onceBefore = Manager.once;

        Manager.SpeedCheck(mode);

        Assert.Equal(top == Unchanged ? (333, 3333, 333) : (top, maxRpm, torque), Limits(Car));
        Assert.Equal(reverseMode, GameManager.vechicleSpeedReverse);
        Assert.Equal(mode is >= 1 and <= 3 || onceBefore, Manager.once);
        // Modes 1 to 3 are stored as the chosen speed; mode 5 must leave the preference reading 0.
        Assert.Equal(mode is >= 1 and <= 3 ? mode : 0, Prefs.GetInt(Keys.Speed));
    }

    [Fact]
    public void A_new_level_drives_slow_without_a_notice_and_a_press_shows_the_notice_for_a_second()
    {
        StartChallenge(1);
        RunSeconds(2.1f);
        Assert.Equal((10, 1000, 145), Limits(Car));
        Assert.Equal(1, Prefs.GetInt(Keys.Speed));
        Assert.True(Manager.speed1X!.ActiveSelf);
        Assert.False(Manager.speedIndicator!.ActiveSelf);

        RunSeconds(0.9f);
        Press("SpeedButton2");
        // The text sits on the indicator's first child. The same object is read again after the
        // second press, so both notices must reuse it.
        var notice = Manager.speedIndicator.Transform.GetChild(0).GameObject.Require<Text>();
        Assert.Equal(("Normal Speed Mode Activated!", Color.Green), (notice.Content, notice.Color));
        Assert.Equal((80, 1020, 160), Limits(Car));
        Assert.True(Manager.speed2X!.ActiveSelf && !Manager.speed1X.ActiveSelf);

        // The second press comes 0.5 s after the first. After 0.9 s more, the first press is 1.4 s
        // old but the second only 0.9 s, so the notice must still show; 0.2 s later the second is
        // 1.1 s old and the notice is gone.
        RunSeconds(0.5f);
        Press("SpeedButton3");
        RunSeconds(0.9f);
        Assert.True(Manager.speedIndicator.ActiveSelf, "a second press restarts the notice's second");
        Assert.Equal("High Speed Mode Activated!", notice.Content);
        RunSeconds(0.2f);
        Assert.False(Manager.speedIndicator.ActiveSelf);
    }

    [Fact]
    public void The_gear_button_shifts_and_a_reverse_limit_level_limits_each_gear()
    {
        StartChallenge(9);
        // Waits for the controls, whose gear button is pressed below, and for the time by which
        // the start speed mode has been applied.
        RunUntil(() => DrivingControls.Current is not null && Time.Now > 2.1f, maxSeconds: 8);
        Assert.Equal(1, GameManager.vechicleSpeedReverse);

        Manager.changeGear();
        Step();
        // The lever's scrollbar reads 1 in reverse and 0 in forward, so it must agree with the
        // gear value and the gearbox.
        Assert.Equal((-1, -1, 1f), (Manager.gearValue, Car.Gearbox.Direction, Manager.gearscrollbar!.Value));
        Assert.Equal((50, 1030, 200), Limits(Car));

        DrivingControls.Current!.Gear!.Press();
        RunSeconds(0.6f);
        Assert.Equal((1, 1, 0f), (Manager.gearValue, Car.Gearbox.Direction, Manager.gearscrollbar.Value));
        // Speed mode 1 is still active: back in forward gear its limits of 10, 1000 and 145
        // replace the reverse ones.
        Assert.Equal((10, 1000, 145), Limits(Car));

        // Neutral (no direction) goes to forward gear 1.
        Car.Gearbox.Direction = 0;
        // The manager's gear value is still 1 here, so a shift that merely flipped it would give
        // -1. Ending at 1 shows that the gearbox direction decides.
        Manager.changeGear();
        RunSeconds(0.6f);
        Assert.Equal((1, 1, 0f), (Manager.gearValue, Car.Gearbox.Direction, Manager.gearscrollbar.Value));
    }

    // Dragged by the mouse from D up to R and back, the lever shifts as the gear button does: the car's gear, the GEAR
    // tile and the log follow it.
    [Fact]
    public void The_gear_lever_dragged_to_R_and_back_to_D_shifts_the_car()
    {
        StartChallenge(1);
        RunUntil(() => DrivingControls.Current is not null, maxSeconds: 8);
        var track = Manager.gearscrollbar!.Require<Corvanta.Platform.Ui.RectTransform>().ScreenRect;
        // Both points lie 10 inside the ends of the track, so the drag starts and ends on the
        // lever's own area. Y grows upwards, so D is near Min.Y and R near Max.Y.
        var (bottom, top) = (new Vector2(track.Center.X, track.Min.Y + 10), new Vector2(track.Center.X, track.Max.Y - 10));

        Drag(bottom, top);
        RunSeconds(0.6f);
        Assert.Equal((-1, -1, 1f), (Manager.gearValue, Car.Gearbox.Direction, Manager.gearscrollbar.Value));
        // The tile of the gear not engaged must not be found at all, so a shift has to swap the
        // two tiles.
        Assert.True(GameObject.Find("ReverseIndicator") is not null && GameObject.Find("DriveIndicator") is null);
        Assert.Contains("gear = -1", LogLines);

        Drag(top, bottom);
        RunSeconds(0.6f);
        Assert.Equal((1, 1, 0f), (Manager.gearValue, Car.Gearbox.Direction, Manager.gearscrollbar.Value));
        Assert.True(GameObject.Find("DriveIndicator") is not null && GameObject.Find("ReverseIndicator") is null);
        Assert.Contains("gear = 1", LogLines);
    }

    [Fact]
    public void A_drag_race_after_a_limited_level_shifts_without_limits()
    {
        StartStage(1, 1);
        // Stands for the reverse mode a limited level leaves behind. It is set after the start, so
        // the start cannot overwrite it before the shift.
        GameManager.vechicleSpeedReverse = 1;
        var before = Limits(Car);
        Car.ChangeGear(-1);
        RunSeconds(1);
        Assert.Equal(before, Limits(Car));
        Assert.Equal(-1, Manager.gearValue);
    }

    /// <summary>
    /// The order is the game's, not the array's: the second row lists the bottle first, yet expects
    /// 2.7 and 20 instead of the 2 and 50 that the bottle gives alone. With no part the values are
    /// 5 and 5.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 5, 5)]
    [InlineData(new[] { "NitrousBottle_", "WiresPiping_" }, 2.7f, 20)]
    [InlineData(new[] { "SolenoidJets_", "NitrousBottle_" }, 2.5f, 30)]
    [InlineData(new[] { "NitrousBottle_" }, 2, 50)]
    [InlineData(new[] { "NitrousController_", "NitrousBottle_" }, 3, 5)]
    public void The_first_nitrous_part_in_order_sets_the_drain_and_the_start_threshold(string[] parts, float drain, float threshold)
    {
        // The number is appended to the name, giving keys such as "NitrousBottle_4", which match
        // the car chosen by Keys.Player below.
        foreach (var part in parts) Prefs.SetInt(part + 4, 1);
        StartChallenge(1, (Keys.Player, 4));
        Manager.nosBtn!.SetActive(true);
        Manager.NosBtnClick();
        Step();
        Assert.Equal(drain, Manager.waitTime);
        Assert.Equal(threshold, VehicleHooks.Nitrous.StartThreshold(Car));
    }

    // The button shows for a car with a nitrous part, so a press must boost that car; a car without one gets nothing
    // from the key of the hidden button.
    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void Nitrous_boosts_a_car_with_a_nitrous_part_in_a_level_and_in_a_race(bool dragRace, bool owned)
    {
        if (owned) Prefs.SetInt("SolenoidJets_0", 1);
        if (dragRace)
        {
            StartLevel((Keys.Stage(1), 1), (Keys.StageLevels(1), 1));
            // Space is held until the race accepts driving input; nitrous pressed earlier would
            // prove nothing about the boost.
            Input.Script.KeyDown(Key.Space);
            RunUntil(() => DashboardInput.RPMNeedleBool, maxSeconds: 6);
            Input.Script.KeyUp(Key.Space);
        }
        else
        {
            StartChallenge(1);
            RunUntil(() => DrivingControls.Current is not null, maxSeconds: 8);
            Input.Script.KeyDown(Key.W);
        }

        RunSeconds(1);
        Input.Script.KeyDown(Key.LeftShift);
        var boosted = false;
        // Samples each frame and keeps a hit, so a boost that ends within the 30 frames still
        // counts.
        for (var frame = 0; frame < 30; frame++)
        {
            Step();
            boosted |= Car.NitrousRunning;
        }

        Assert.Equal(owned, boosted);
        // A full charge is 100, so a car without a part must still have exactly that or more, and
        // one with a part less.
        Assert.Equal(owned, Car.NitrousReserve < 100);

        // What is spent stays spent until the level ends.
        Input.Script.KeyUp(Key.LeftShift);
        for (var frame = 0; frame < 60; frame++)
        {
            var left = Car.NitrousReserve;
            Step();
            Assert.True(Car.NitrousReserve <= left, "The nitrous charge filled up again.");
        }
    }

    [Fact]
    public void A_tap_on_nitrous_runs_the_full_gauge_and_keeps_released_buttons_pressed_meanwhile()
    {
        // The garage slot owns a part, so the button shows; the car "Player" has none, so a full gauge lasts 5 s.
        GarageSlot.Current = 3;
        Prefs.SetInt("WiresPiping_3", 1);
        StartChallenge(1);
        RunUntil(() => DrivingControls.Current is not null, maxSeconds: 8);
        var controls = DrivingControls.Current!;
        var nitrous = controls.Nitrous!;
        Assert.True(nitrous.GameObject.ActiveInHierarchy);

        nitrous.Press();
        Step();
        nitrous.Release();
        // The release has already happened, yet both the button and the boost must stay on: one
        // tap commits the whole gauge.
        Assert.True(nitrous.Pressing && Manager.nosBool);
        RunSeconds(2);
        controls.Gas!.Press();
        controls.Gas.Release();
        Assert.True(controls.Gas.Pressing, "a release while nitrous runs keeps the gas pressed");

        // About 2 s of the 5 s gauge are used up, so roughly 3 s must remain; the range allows for
        // single frames.
        var seconds = RunUntil(() => !Manager.nosBool, maxSeconds: 5);
        Assert.InRange(seconds, 2.8f, 3.1f);
        Assert.False(nitrous.GameObject.ActiveSelf);
        Assert.True(controls.Done);
        Assert.True(controls.Gas.Pressing, "the gas stays pressed until it is pressed and released again");
        controls.Gas.Press();
        controls.Gas.Release();
        Assert.False(controls.Gas.Pressing);
    }

    [Theory]
    [InlineData("SimpleMode", "Levels", 3)]
    [InlineData("SteeringMode", "SteeringLevels", 2)]
    [InlineData("MultiplayerMode", "MultiPlayerLevels", 4)]
    [InlineData("Stage1", "Stage1_Levels", 1)]
    public void Respawn_puts_the_car_back_and_holds_it_for_a_second(string mode, string levelKey, int level)
    {
        StartMode(mode, levelKey, level);
        var car = Manager.Player[Manager.p];
        var body = car.Require<Rigidbody>();
        // Frees the body first, so that the car can be moved and the frozen axes seen later can
        // only come from the respawn.
        body.Constraints = RigidbodyConstraints.None;
        body.IsKinematic = false;
        car.Transform.Position += new Vector3(3, 0, 6);
        // The physics body is moved along with the transform, so the next step does not work from
        // two different positions.
        body.Teleport(car.Transform.Position, car.Transform.Rotation);
        Step();
        var moved = car.Transform.Position;
        var running = Car.EngineRunning;

        Manager.RespawnPlayer();
        Step();
        // Levels count from 1 and the spawn arrays from 0, so challenge level 3 uses index 2.
        // Challenge and steering share one array. A drag stage has no spawn here: the car must
        // stay where it was moved.
        var spawn = mode switch
        {
            "SimpleMode" or "SteeringMode" => Manager.levelTransformSM[level - 1].Position,
            "MultiplayerMode" => Manager.multiPlayerLevelTransform[level - 1].Position,
            _ => moved,
        };
        Assert.InRange(Vector3.Distance(Flat(car.Transform.Position), Flat(spawn)), 0, 0.3f);
        // The engine state is inverted during the hold and must be back to its earlier value once
        // the second has passed.
        Assert.Equal(!running, Car.EngineRunning);
        Assert.Equal(RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotation,
            body.Constraints);

        RunSeconds(1);
        Assert.Equal((RigidbodyConstraints.None, 0.01f, running), (body.Constraints, body.Drag, Car.EngineRunning));
    }

    /// <summary>
    /// Drops the height, so a car that settles or falls a little does not count against the 0.3
    /// allowed distance.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => v with { Y = 0 };
}
