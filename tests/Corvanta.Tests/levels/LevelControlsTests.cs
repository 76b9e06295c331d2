/*
 * Starts levels through the LevelTest helpers and works their pause, settings, steering, camera,
 * mirror and reward controls, by scripted pointer and keys or by calling Manager directly. A test
 * that needs the driving controls first waits for DrivingControls.Current, which is set some time
 * after the level starts; others act before that on purpose. Scripted input needs a Step before
 * its effect can be asserted. Prefs carry settings from one level start to the next, so tests set
 * them before the start or read them back afterwards.
 */
using Corvanta.Cars;
using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Platform.Input;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Rendering;
using Corvanta.Platform.Ui;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Tests.Levels;

public sealed class LevelControlsTests : LevelTest
{
    /// <summary>
    /// Looked up on each use, because Manager.p picks the car and a second level start in the same
    /// test brings another car object.
    /// </summary>
    private GameObject Car => Manager.Player[Manager.p];

    /// <summary>
    /// The condition ends the wait, not the time: 8 seconds is only the limit. Tests that
    /// dereference DrivingControls.Current call this first.
    /// </summary>
    private void WaitForControls() => RunUntil(() => DrivingControls.Current is not null, maxSeconds: 8);

    // The pointer turns the on-screen wheel about the wheel's own middle, not about a corner of the window.
    [Fact]
    public void A_quarter_turn_of_the_pointer_round_the_steering_wheel_turns_it_a_quarter()
    {
        StartMode(Keys.SteeringMode, Keys.SteeringLevels, 1);
        WaitForControls();
        var wheel = DrivingControls.Current!.SteeringWheel!;
        var middle = ScreenCenterOf("SteeringModeGas");
        // A third of the width is less than the half width, so the whole arc stays inside the
        // wheel's rectangle.
        var reach = wheel.Require<Corvanta.Platform.Ui.RectTransform>().ScreenRect.Width / 3;

        // The press lands at (0, reach) from the middle, which is angle zero of the sweep below,
        // so the wheel's final angle equals the angle swept.
        Corvanta.Platform.Input.Input.Script.PointerDown(middle + new Vector2(0, reach));
        Step();
        // Six moves of 15 degrees each take the pointer from (0, reach) to (reach, 0), with a
        // frame after each, so the wheel follows an arc instead of a single jump.
        for (var step = 1; step <= 6; step++)
        {
            var angle = MathF.PI / 2 * step / 6;
            Corvanta.Platform.Input.Input.Script.PointerMove(middle + reach * new Vector2(MathF.Sin(angle), MathF.Cos(angle)));
            Step();
        }

        Assert.Equal(90, wheel.Angle, 1);
        Corvanta.Platform.Input.Input.Script.PointerUp();
        Step();
    }

    // What the pause holds; the resume gives the player a free car and the controls, even where something held the
    // car before the pause that no spot or outcome accounts for.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pause_and_resume_hold_everything_and_give_the_player_a_free_car(bool carHeld)
    {
        StartChallenge(1);
        WaitForControls();
        var body = Car.Require<Rigidbody>();
        // Sets the state the pause will find. In the true case the car is already kinematic, and
        // the resume must still free it, not put the earlier hold back.
        body.IsKinematic = carHeld;

        Press("PauseButton");
        Assert.True(Manager.pausePanel!.ActiveSelf);
        Assert.Equal((0f, true, false), (Time.TimeScale, body.IsKinematic, Manager.PlayerController!.ActiveSelf));
        Assert.False(Manager.music!.IsPlaying);
        var frozen = Car.Transform.Position;
        // Ten frames at time scale zero: the car's position must come out exactly equal, not
        // merely close.
        Step(10);
        Assert.Equal(frozen, Car.Transform.Position);

        Press("ResumeButton");
        Step();
        Assert.False(Manager.pausePanel.ActiveSelf);
        // The same values are expected for both cases, so this is where a resume that restored the
        // old kinematic flag would fail.
        Assert.Equal((1f, false, true), (Time.TimeScale, body.IsKinematic, Manager.PlayerController.ActiveSelf));
        Assert.True(Manager.music.IsPlaying);
    }

    // The card comes with the car at the first level ever played, goes with its button, and never comes back.
    [Fact]
    public void The_gameplay_tutorial_shows_once_on_the_first_level_ever_played()
    {
        StartChallenge(1);
        Assert.False(Manager.gameplayTutorial!.ActiveSelf);
        WaitForControls();
        Assert.True(Manager.gameplayTutorial.ActiveInHierarchy);
        // The key is stored when the card appears, before its button is pressed, so closing the
        // card is not what marks it as seen.
        Assert.Equal(1, Prefs.GetInt(Keys.GamePlayFirstTime));
        PressButton("TutorialOkButton");
        Assert.False(Manager.gameplayTutorial.ActiveSelf);

        StartChallenge(2);
        WaitForControls();
        // One more frame after the controls arrive gives the card its chance to appear before its
        // absence is asserted.
        Step();
        Assert.False(Manager.gameplayTutorial!.ActiveSelf);
    }

    // Chosen on the pause panel of a challenge level, the wheel takes the arrows' place and steers the car; tilt
    // steers by the mouse's place across the window, and a return to the arrows brings them back.
    [Fact]
    public void Each_control_scheme_shows_its_control_and_steers_in_a_challenge_level()
    {
        StartChallenge(1);
        WaitForControls();
        var controls = DrivingControls.Current!;
        Press("PauseButton");
        ClickOn("SteeringToggle");
        Press("ResumeButton");
        Step();

        Assert.Equal(ControlScheme.SteeringWheel, DrivingControls.Scheme);
        // The two are hidden in different ways: the arrows stay active at scale zero, while the
        // wheel is switched by its active state. A check of ActiveSelf alone would miss hidden
        // arrows.
        Assert.Equal((Vector3.Zero, true), (controls.Left!.Transform.LocalScale, controls.SteeringWheel!.GameObject.ActiveInHierarchy));
        var middle = ScreenCenterOf("SteeringWheelPad");
        // Same sweep as in the quarter turn test, but with a fixed reach of 40 about the pad's
        // middle, starting at angle zero.
        Corvanta.Platform.Input.Input.Script.PointerDown(middle + new Vector2(0, 40));
        Step();
        for (var step = 1; step <= 6; step++)
        {
            var angle = MathF.PI / 2 * step / 6;
            Corvanta.Platform.Input.Input.Script.PointerMove(middle + 40 * new Vector2(MathF.Sin(angle), MathF.Cos(angle)));
            Step();
        }

        Assert.Equal(90, controls.SteeringWheel.Angle, 1);
        // Checks both ends of the chain: the value the controls give out and the one that has
        // arrived at the car. The threshold asks only for a clear turn, not for an exact share of
        // the wheel's angle.
        Assert.True(controls.Steer > 0.15f && Car.Require<CarController>().SteerInput > 0.15f, $"steer {controls.Steer}");
        Corvanta.Platform.Input.Input.Script.PointerUp();
        Step();

        Manager.TiltControl();
        var screen = new Vector2(Corvanta.Platform.Devices.Screen.Width, Corvanta.Platform.Devices.Screen.Height);
        // At 8% of the window's width the steering is already at its full -1. At 52%, a little off
        // the centre, it must be exactly 0, so the middle has a dead zone.
        Corvanta.Platform.Input.Input.Script.PointerMove(screen * new Vector2(0.08f, 0.55f));
        Step();
        Assert.False(controls.SteeringWheel.GameObject.ActiveSelf);
        Assert.True(GameObject.Find(ControlSchemeLayout.TiltHintName) is not null);
        Assert.Equal(-1, controls.Steer);
        Corvanta.Platform.Input.Input.Script.PointerMove(screen * new Vector2(0.52f, 0.55f));
        Step();
        Assert.Equal(0, controls.Steer);

        Manager.ArrowControl();
        // The arrows come back by scale, and the tilt hint must be gone as well as the wheel, so
        // no two schemes show at once.
        Assert.Equal(Vector3.One, controls.Left.Transform.LocalScale);
        Assert.True(GameObject.Find(ControlSchemeLayout.TiltHintName) is null && !controls.SteeringWheel.GameObject.ActiveSelf);
    }

    // The right-hand side puts the steering on the right and the pedals on the left, at once and at the next start. The
    // arrow pair moves over as a pair: left still steers from the left of the two, so they never read ▶ ◀.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_control_side_mirrors_the_controls(bool steeringMode)
    {
        if (steeringMode) StartMode(Keys.SteeringMode, Keys.SteeringLevels, 1);
        else StartChallenge(1);
        WaitForControls();
        var controls = DrivingControls.Current!;
        string steer = steeringMode ? "SteeringModeGas" : "Left";
        // Gives a position as a share of the window's width, so the mirror image of x is simply 1
        // - x.
        float X(string name) => ScreenCenterOf(name).X / Corvanta.Platform.Devices.Screen.Width;
        // With arrows, the Right arrow is measured before the change and the Left one after it. If
        // Left is at 0.1 and Right at 0.2, the moved pair stands at 0.8 and 0.9, and Left is where
        // Right was mirrored to: 1 - 0.2 = 0.8.
        var (gasBefore, steerBefore) = (X("Gas"), X(steeringMode ? steer : "Right"));
        void AssertMirrored()
        {
            Assert.Equal(1 - gasBefore, X("Gas"), 0.01);
            Assert.Equal(1 - steerBefore, X(steer), 0.01);
            if (!steeringMode) Assert.True(X("Left") < X("Right"), "The arrows read right, left.");
        }

        Manager.Setting();
        ClickOn("RightControls");
        Manager.SettingClose();
        Step();
        Assert.Equal(1, Prefs.GetInt(Keys.ControlSide));
        AssertMirrored();

        // The second start names the steering mode outright, so the level comes up with the same
        // kind of controls as the first and the positions measured before still apply.
        StartChallenge(1, (Keys.SteeringMode, steeringMode ? 1 : 0));
        WaitForControls();
        Step();
        AssertMirrored();
        // Shows that the second mirrored check looked at newly built controls which had read the
        // stored side, not at the first level's controls still in place.
        Assert.True(controls.IsDestroyed);
    }

    [Fact]
    public void A_handling_preset_chosen_in_the_settings_holds_for_the_cars_of_the_run()
    {
        StartChallenge(1);
        WaitForControls();
        Manager.Setting();
        ClickOn("HandlingSport");
        Assert.Equal(1, Car.Require<CarController>().HandlingIndex);
        // The index alone would not show that the preset took effect, so the car's grip is
        // compared with the table entry for the same index.
        Assert.Equal(HandlingPreset.Standard[1].Grip, Car.Require<CarController>().Grip);

        // Nothing is chosen again here: the new level's car has to pick the preset up by itself,
        // and the settings toggle has to show it.
        StartChallenge(2);
        WaitForControls();
        Assert.Equal(1, Car.Require<CarController>().HandlingIndex);
        Manager.Setting();
        Step();
        Assert.True(GameObject.Find("HandlingSport")!.Require<Corvanta.Platform.Ui.Toggle>().IsOn);
    }

    [Fact]
    public void Controls_hidden_before_the_hand_over_stay_hidden_after_a_pause()
    {
        StartChallenge(1);
        Assert.False(Manager.PlayerController!.ActiveSelf);
        // There is no wait for the controls on purpose. The pause comes while they are still
        // hidden, and the resume must bring back that state, whereas a resume after the hand-over
        // shows them.
        Manager.GamePause();
        Manager.GameResume();
        Assert.False(Manager.PlayerController.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_pause_before_the_drag_start_gives_no_early_throttle()
    {
        StartStage(1, 1);
        var gas = Manager.dragGas!.Require<DrivingButton>();
        // The state before the pause is recorded and compared afterwards, so the test asks only
        // that the pair of calls leaves it unchanged, whatever it was.
        var controlsShown = Manager.PlayerControllerDragRace!.ActiveSelf;
        var held = Car.Require<Rigidbody>().IsKinematic;

        Manager.GamePause();
        Assert.True(Manager.pausePanelDragRace!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Manager.GameResume();

        Assert.False(gas.Pressing);
        Assert.Equal((controlsShown, held, 1f), (Manager.PlayerControllerDragRace.ActiveSelf, Car.Require<Rigidbody>().IsKinematic,
            Time.TimeScale));
    }

    // Only Esc works under the pause: the rev key held there starts no race behind the panel.
    [Fact]
    public void The_rev_key_under_the_drag_pause_starts_no_countdown()
    {
        StartStage(1, 1);
        Step();
        Manager.GamePause();
        Input.Script.KeyDown(Key.Space);
        // The key is held for 30 frames under the pause, then released with a frame of its own
        // before the resume, so no held key is left over to start the race legitimately.
        Step(30);
        Input.Script.KeyUp(Key.Space);
        Step();
        Manager.GameResume();
        // Leaves time for a countdown that was wrongly set off to show itself before the two
        // checks.
        RunSeconds(5);

        Assert.False(GearShiftHandler.instance!.startAnim!.ActiveSelf, "The countdown started under the pause.");
        Assert.False(DashboardInput.RPMNeedleBool);
    }

    [Fact]
    public void The_settings_hold_the_car_without_stopping_time_and_closing_them_resumes()
    {
        StartChallenge(1);
        WaitForControls();
        var body = Car.Require<Rigidbody>();

        Press("SettingsButton");
        // Opening the settings raises the pause panel too, so closing them has to take both down.
        Assert.True(Manager.settingPanel!.ActiveSelf && Manager.pausePanel!.ActiveSelf);
        // Unlike the pause, which sets the time scale to 0, the settings leave it at 1 and hold
        // the car by its kinematic flag alone.
        Assert.Equal((1f, true), (Time.TimeScale, body.IsKinematic));

        Press("CloseButton");
        Assert.False(Manager.settingPanel.ActiveSelf || Manager.pausePanel.ActiveSelf);
        Assert.Equal((1f, false, true), (Time.TimeScale, body.IsKinematic, Manager.PlayerController!.ActiveSelf));
    }

    [Fact]
    public void Esc_pauses_and_resumes()
    {
        StartChallenge(1);
        WaitForControls();
        Platform.Input.Input.Script.KeyDown(Platform.Input.Key.Escape);
        Step();
        // The release gets its own frame, so the second key down counts as a new press and not as
        // the same one still held.
        Platform.Input.Input.Script.KeyUp(Platform.Input.Key.Escape);
        Step();
        Assert.True(Manager.pausePanel!.ActiveSelf);
        Platform.Input.Input.Script.KeyDown(Platform.Input.Key.Escape);
        Step();
        Assert.False(Manager.pausePanel.ActiveSelf);
    }

    [Fact]
    public void The_keyboard_reaches_the_respawn_speed_and_camera_buttons()
    {
        StartChallenge(1);
        WaitForControls();
        foreach (var key in (ReadOnlySpan<Platform.Input.Key>)[Platform.Input.Key.R, Platform.Input.Key.Digit2, Platform.Input.Key.C])
        {
            Platform.Input.Input.Script.KeyDown(key);
            Step();
            Platform.Input.Input.Script.KeyUp(key);
        }

        // One assertion for each key, in the order pressed: R leaves the body with constraints,
        // Digit2 stores speed 2 and C switches the camera once.
        Assert.NotEqual(RigidbodyConstraints.None, Car.Require<Rigidbody>().Constraints);
        Assert.Equal(2, Prefs.GetInt(Keys.Speed));
        Assert.Equal(1, ChaseCamera.Current!.SwitchCount);
    }

    // The race shows no camera or speed buttons, so their keys do nothing there (the wheel view would leave the race
    // watched from the track's surface).
    [Fact]
    public void The_camera_and_speed_keys_do_nothing_in_a_drag_race()
    {
        // Speed starts at 1, so a Digit2 that did work would store 2 and be seen.
        Prefs.SetInt(Keys.Speed, 1);
        StartStage(1, 1);
        Input.Script.KeyDown(Key.Space);
        // The rev key is held until the needle flag is set, so the keys are tried with the race
        // under way and not merely before it.
        RunUntil(() => DashboardInput.RPMNeedleBool, maxSeconds: 6);
        Input.Script.KeyUp(Key.Space);
        foreach (var key in (ReadOnlySpan<Key>)[Key.C, Key.Digit2, Key.C])
        {
            TapKey(key);
        }

        Assert.Equal(0, ChaseCamera.Current!.SwitchCount);
        Assert.Equal(ChaseView.ThirdPerson, ChaseCamera.Current.View);
        Assert.Equal(1, Prefs.GetInt(Keys.Speed));
    }

    /// <summary>
    /// Button names and stored values do not run parallel: MusicOff stores 0 and MusicOn 1, but
    /// VibrationOn stores 0 and VibrationOff 1. Each row starts from the opposite value, so
    /// VibrationOn begins at 1 and must end at 0.
    /// </summary>
    [Theory]
    [InlineData("MusicOff", "music", 0)]
    [InlineData("MusicOn", "music", 1)]
    [InlineData("SoundOff", "Sound", 0)]
    [InlineData("VibrationOn", "Vibration", 0)]
    [InlineData("VibrationOff", "Vibration", 1)]
    [InlineData("FrontCameraOn", "FrontCamera", 1)]
    public void A_settings_button_stores_its_key(string button, string key, int value)
    {
        // The button shown is the one that switches to the other state.
        Prefs.SetInt(key, 1 - value);
        StartChallenge(1);
        Manager.Setting();
        Press(button);
        Assert.Equal(value, Prefs.GetInt(key));
    }

    // Whichever of its two objects a setting's display pairs with a state, the switch shown draws the state in force,
    // and a click on it stores and shows the other.
    [Theory]
    [InlineData("Music", "music")]
    [InlineData("Sound", "Sound")]
    [InlineData("Vibration", "Vibration")]
    [InlineData("FrontCamera", "FrontCamera")]
    public void Each_settings_switch_reads_as_the_state_it_is_in(string name, string key)
    {
        Prefs.SetInt(key, 1);
        StartChallenge(1);
        Manager.Setting();
        Step();

        // Two clicks take the setting from 1 to 0 and back to 1, so both directions of the switch
        // are covered.
        foreach (var expected in (ReadOnlySpan<int>)[1, 0, 1])
        {
            // Exactly one object of the pair may be found. Its name is not trusted to tell the
            // state; LooksOn judges what it draws.
            var shown = Assert.Single((string[])[name + "On", name + "Off"], each => GameObject.Find(each) is not null);
            Assert.Equal((expected, expected == 1), (Prefs.GetInt(key), SettingSwitch.LooksOn(GameObject.Find(shown)!)));
            PressButton(shown);
        }
    }

    [Fact]
    public void The_front_camera_buttons_also_set_the_effects_volume_until_the_next_sound_setting()
    {
        StartChallenge(1);
        Manager.FrontCameraOff();
        Assert.Equal((0f, true, false), (Manager.source!.Volume, Manager.frontCameraOn!.ActiveSelf, Manager.frontCameraOff!.ActiveSelf));
        // Applies the stored sound setting again, which overrides the volume of 0 left by the
        // front camera call.
        Manager.SoundManage();
        Assert.Equal(1f, Manager.source.Volume);
    }

    /// <summary>
    /// In the second row both calls end at the wheel: steering mode overrides the scheme asked for.
    /// </summary>
    [Theory]
    [InlineData(0, ControlScheme.TouchArrows, ControlScheme.Tilt)]
    [InlineData(1, ControlScheme.SteeringWheel, ControlScheme.SteeringWheel)]
    public void The_arrow_and_tilt_schemes_keep_the_wheel_in_steering_mode(int steeringMode, ControlScheme arrows, ControlScheme tilt)
    {
        StartChallenge(1, (Keys.SteeringMode, steeringMode));
        Manager.ArrowControl();
        Assert.Equal(arrows, DrivingControls.Scheme);
        Manager.TiltControl();
        Assert.Equal(tilt, DrivingControls.Scheme);
    }

    [Fact]
    public void A_scheme_toggle_of_the_settings_picks_one_scheme()
    {
        StartChallenge(1);
        Manager.Setting();
        PressButton("SteeringToggle");
        Assert.Equal(ControlScheme.SteeringWheel, DrivingControls.Scheme);
        // All three toggles are read, since a click that turned one on without turning the others
        // off would still give the right scheme.
        Assert.Equal((true, false, false), (Manager.steeringToggle!.IsOn, Manager.arrowToggle!.IsOn, Manager.tiltToggle!.IsOn));
        PressButton("RightControls");
        Assert.Equal((1, false), (Prefs.GetInt(Keys.ControlSide), Manager.leftControlToggle!.IsOn));
    }

    // Steering mode keeps its wheel, so a click on Tilt leaves the wheel toggle on, on every panel.
    [Fact]
    public void In_steering_mode_the_tilt_toggle_reads_the_wheel_it_keeps()
    {
        StartMode(Keys.SteeringMode, Keys.SteeringLevels, 1);
        Manager.Setting();
        PressButton("TiltToggle");
        Assert.Equal(ControlScheme.SteeringWheel, DrivingControls.Scheme);
        Assert.Equal((true, false), (Manager.steeringToggle!.IsOn, Manager.tiltToggle!.IsOn));
        // The pause panel has its own copies of the toggles, which must follow a click made in the
        // settings.
        Assert.Equal((true, false), (Manager.PausesteeringToggle!.IsOn, Manager.PausetiltToggle!.IsOn));
    }

    [Fact]
    public void Steering_mode_drives_with_one_pedal_that_is_also_the_wheel()
    {
        StartMode(Keys.SteeringMode, Keys.SteeringLevels, 1);
        WaitForControls();
        var controls = DrivingControls.Current!;
        Assert.True(controls.SteeringModeGas!.ActiveSelf);
        Assert.Same(controls.SteeringModeGas, controls.Gas!.GameObject);
        Assert.Same(controls.SteeringModeGas, controls.SteeringWheel!.GameObject);
        // The brake is hidden by scale zero, as the arrows are in the wheel scheme, so its active
        // state would tell nothing.
        Assert.Equal(Vector3.Zero, controls.Brake!.Transform.LocalScale);
        Assert.Equal(ControlScheme.SteeringWheel, DrivingControls.Scheme);
    }

    /// <summary>
    /// Result 1 with code 1 pays 400 coins and clears the key. With code 40 nothing is paid and the
    /// 1 stays. Results 2 and 3 pay nothing, clear the key and open a panel each.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 400, 0)]
    [InlineData(1, 40, 0, 1)] // another scene's reward stays for it
    [InlineData(2, 1, 0, 0)]
    [InlineData(3, 1, 0, 0)]
    public void The_reward_result_is_taken_once(int result, int code, int coins, int keyAfter)
    {
        StartChallenge(1, (Keys.TotalCoins, 100));
        Manager.GamePlayMenuReward(code);
        Prefs.SetInt(Keys.RewardWacthed, result);
        // Three frames rather than one: a result paid again on each frame would give 100 + 3 * 400
        // = 1300 coins instead of 500.
        Step(3);
        Assert.Equal(100 + coins, Prefs.GetInt(Keys.TotalCoins));
        Assert.Equal(keyAfter, Prefs.GetInt(Keys.RewardWacthed));
        Assert.Equal(result == 2, Manager.rewardNotAvailablePanel!.ActiveSelf);
        Assert.Equal(result == 3, Manager.noInternetPanel!.ActiveSelf);
    }

    [Fact]
    public void A_lent_car_reward_plays_the_level_again_with_that_car()
    {
        StartChallenge(4, (Keys.Player, 2));
        Manager.GamePlayMenuReward(15);
        Prefs.SetInt(Keys.RewardWacthed, 1);
        // This frame lets the manager take the result and begin the reload; the loading must
        // finish before the new level's Manager is read.
        Step();
        FinishLoading();
        Step();
        // The player's own car, 2, is kept as the previous one while 5 is lent, and the result key
        // is back at 0, so the restarted level does not take the reward again.
        Assert.Equal((2, 5, 1, 0), (Prefs.GetInt(Keys.PlayerPrevious), Prefs.GetInt(Keys.Player), Prefs.GetInt(Keys.TryRewardPressed),
            Prefs.GetInt(Keys.RewardWacthed)));
        Assert.Equal(5, Manager.p);
        Assert.True(Manager.Player[5].ActiveSelf);
    }

    [Fact]
    public void GO_shows_for_a_second()
    {
        StartChallenge(1);
        StartCamera.startTextBool = true;
        Step();
        Assert.True(Manager.startText!.GameObject.ActiveSelf);
        Assert.Equal("GO!", Manager.startText.Content);
        // The flag is static and is cleared as soon as it is taken, so one request shows the text
        // once.
        Assert.False(StartCamera.startTextBool);
        RunSeconds(1.05f);
        Assert.False(Manager.startText.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_mirror_button_turns_the_car_s_mirror_camera_on_and_off()
    {
        StartChallenge(1);
        WaitForControls();
        Manager.SideMirrorActivationFn();
        var mirror = Car.Require<Player>().rightMirror!;
        Press("RightMirrorButton");
        // The button swaps two children of the mirror object: child 1 shows while the mirror
        // camera is on, child 0 while it is off.
        Assert.True(mirror.ActiveSelf && Manager.rightMirror!.Transform.GetChild(1).GameObject.ActiveSelf);
        Assert.False(Manager.rightMirror.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.NotNull(mirror.Require<Camera>().TargetTexture);
        Press("RightMirrorButton");
        Assert.False(mirror.ActiveSelf || Manager.rightMirror.Transform.GetChild(1).GameObject.ActiveSelf);
    }

    [Fact]
    public void The_camera_button_cycles_the_views_and_only_the_wheel_view_shows_the_mirrors()
    {
        StartChallenge(1);
        var chase = ChaseCamera.Current!;
        var sun = Manager.sun!.Require<Light>();
        var seen = new List<string>();
        // The cycle has six states, so the seventh press must give the same line as the first. The
        // wheel view is also the only one without sun shadows.
        for (var press = 0; press < 7; press++)
        {
            Press("CameraButton");
            seen.Add($"{chase.View} {chase.Distance}/{chase.Height} {(Manager.rightMirror!.ActiveSelf ? "mirrors" : "-")} {sun.Shadows}");
        }

        Assert.Equal(
        [
            "ThirdPerson 10/5.29 - Soft", "Wheel 10/5.29 mirrors None", "Fixed 10/5.29 - Soft", "Cinematic 10/5.29 - Soft",
            "Top 10/5.29 - Soft", "ThirdPerson 7/3.58 - Soft", "ThirdPerson 10/5.29 - Soft",
        ], seen);
    }

    // The fixed view follows the wheel view in the cycle; it must stand off the car, not at its wheel inside the body.
    [Fact]
    public void The_fixed_view_after_the_wheel_view_stands_behind_the_car_and_watches_it()
    {
        StartChallenge(1);
        RunUntil(() => DrivingControls.Current is not null, maxSeconds: 8);
        var chase = ChaseCamera.Current!;
        for (var press = 0; press < 3; press++)
        {
            Press("CameraButton");
            // Half a second in each view lets the camera settle at the wheel before the third
            // press, so a fixed view that just kept that place would be caught.
            RunSeconds(0.5f);
        }

        Assert.Equal(ChaseView.Fixed, chase.View);
        var car = Manager.Player[Manager.p].Transform;
        var camera = chase.Transform;
        var apart = Vector3.Distance(camera.Position, car.Position);
        Assert.True(apart > 6, $"The fixed view stands {apart:0.0} m from the car.");
        // The vector runs from camera to car. With the car facing +Z at z = 20 and the camera at z
        // = 12, the product is 8, positive, so the camera is behind.
        Assert.True(Vector3.Dot(car.Forward, car.Position - camera.Position) > 0, "The fixed view stands ahead of the car.");
    }
}
