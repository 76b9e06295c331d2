/*
 * Starts levels in challenge, drag, steering and multiplayer mode, and once with no mode at all,
 * then checks what the start has built: car, spawn, scenes, opponent, hints, toggles and logged
 * events. The start takes its choices from stored settings and static state, so a test writes
 * these first, partly as key and value pairs handed to the start helper, and reads the result from
 * Manager. Level and stage numbers begin at 1 while the tables begin at 0, so level 3 stands at
 * index 2.
 */
using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Platform.Ui;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Tests.Levels;

public sealed class LevelStartTests : LevelTest
{
    [Fact]
    public void A_challenge_level_shows_the_chosen_car_at_its_spawn_in_its_level_scene()
    {
        Time.TimeScale = 0;
        // The drag and stunt flags are set as if left over from another mode; the start has to
        // clear both, or the level would count as two modes at once.
        StartChallenge(3, (Keys.Player, 5), (Keys.DragRace, 1), (Keys.StuntMode, 1));

        var car = Manager.Player[5];
        Assert.True(car.ActiveSelf);
        // Exactly one car may be active, so the start must also leave the other cars switched off.
        Assert.Single(Manager.Player, each => each.ActiveSelf);
        AssertStandsAt(Manager.levelTransformSM[2], car);
        Assert.False(car.Require<Corvanta.Cars.PlayerHandler>().Enabled);
        Assert.Equal(Corvanta.Platform.Physics.RigidbodyConstraints.None, car.Require<Corvanta.Platform.Physics.Rigidbody>().Constraints);
        // The scene's number is not the level's: challenge level 3 is played in the scene
        // "Level2", loaded on top of the base scene.
        Assert.Equal(["DriftRaceScene", "Level2"], LoadedScenes);
        Assert.Equal([false, true, false, false], Manager.levelObjects.Select(group => group.ActiveSelf));
        Assert.Equal("LEVEL NO: 3", Manager.currentLevel[0].Content);
        Assert.True(Manager.parkingEssentials!.ActiveSelf && Manager.ParkingStuntParts!.ActiveSelf);
        Assert.False(Manager.playerAIParent!.ActiveSelf || Manager.greenLightParent!.ActiveSelf || Manager.reverseBtn!.ActiveSelf);
        // The two event logs name the same mode differently, SimpleMode in one and ChallengeMode
        // in the other, so the names can't be shared between them.
        Assert.Equal(["Level_Start_SimpleMode_3", "Level_Started3"], EngineEvents);
        Assert.Equal(["Level_Start_ChallengeMode_3"], SinkEvents);
        Assert.Equal((0, 0), (Prefs.GetInt(Keys.DragRace), Prefs.GetInt(Keys.StuntMode)));

        // A restart from the pause panel arrives with time stopped.
        Assert.Equal(1, Time.TimeScale);
    }

    /// <summary>
    /// Both rows race level 2 of stage 4, so the finger hint depends on the number of unlocked
    /// levels, shown at 5 and gone at 6, and not on the level being raced.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void A_drag_stage_builds_the_race_and_its_opponent(int unlocked, bool fingerShown)
    {
        // Tilt is chosen beforehand to show that a drag race replaces it: the scheme ends as touch
        // arrows, and the arrow toggles of all three panels follow.
        DrivingControls.Scheme = ControlScheme.Tilt;
        StartStage(4, 2, (Keys.UnlockStageLevels(4), unlocked), (Keys.Levels, 7));

        Assert.Equal((0, 0, 0), (Prefs.GetInt(Keys.SimpleMode), Prefs.GetInt(Keys.SteeringMode), Prefs.GetInt(Keys.MultiplayerMode)));
        // The spawn goes by stage and not by level: stage 4 gives index 3, although level 2 is
        // raced.
        AssertStandsAt(Manager.levelTransform[3], Manager.Player[0]);
        Assert.True(Manager.Player[0].Require<Corvanta.Cars.PlayerHandler>().Enabled);
        var body = Manager.Player[0].Require<Corvanta.Platform.Physics.Rigidbody>();
        Assert.False(body.Interpolate);
        // The car is held on all axes at its place, so it can't roll off before the race lets it
        // go.
        Assert.Equal(Corvanta.Platform.Physics.RigidbodyConstraints.FreezeAll, body.Constraints);
        Assert.Equal(["DriftRaceScene", "Drift_Stag4"], LoadedScenes);
        Assert.True(Manager.DragRaceEssentials!.ActiveSelf);
        Assert.False(Manager.parkingEssentials!.ActiveSelf);
        Assert.Equal([21], Manager.playerAI.Select((body, i) => (body, i)).Where(each => each.body.ActiveSelf).Select(each => each.i));
        var opponent = Manager.AIPlayer!;
        Assert.Equal((320f, 2500f, 340f, 1000f, 9000f), (opponent.TopSpeed, opponent.PeakTorqueRpm, opponent.PeakTorque, opponent.IdleRpm, opponent.MaxRpm));
        Assert.Equal("LEVEL NO: 2", Manager.currentLevel[1].Content);
        // "Level_Started" takes its number from the challenge level key, here 7, even in a drag
        // race; the other event carries the stage and its own level.
        Assert.Equal(["Level_Start_Stage4_2", "Level_Started7"], EngineEvents);
        Assert.Equal(["Level_Start_Stage4_2"], SinkEvents);
        Assert.Equal(1, Prefs.GetInt(Keys.DragRace));
        Assert.Equal(fingerShown, Manager.raceFinger!.ActiveSelf);
        Assert.Equal(ControlScheme.TouchArrows, DrivingControls.Scheme);
        Assert.True(Manager.arrowToggle!.IsOn && Manager.PausearrowToggle!.IsOn && Manager.CompletearrowToggle!.IsOn);
        Assert.NotNull(GameObject.FindWithTag(Tags.DragFinish));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void A_steering_level_loads_its_scene_over_the_next_frames(int level, bool tutorialShown)
    {
        StartMode(Keys.SteeringMode, Keys.SteeringLevels, level, (Keys.Levels, 1));

        // Right after the start only the base scene is there. Anything that needs the level's own
        // objects has to wait for FinishLoading.
        Assert.Equal(["DriftRaceScene"], LoadedScenes);
        FinishLoading();
        Assert.Equal(["DriftRaceScene", "Level2"], LoadedScenes);
        Assert.Equal(tutorialShown, Manager.steeringTutorial!.ActiveSelf);
        Assert.Equal($"LEVEL NO: {level}", Manager.currentLevel[0].Content);
        Assert.Equal([$"Level_Start_SteeringMode_{level}"], SinkEvents);
        // The challenge level stored as 1 shows up again in the second event, while the first one
        // names the steering level.
        Assert.Equal([$"Level_Start_SteeringMode_{level}", "Level_Started1"], EngineEvents);
    }

    [Fact]
    public void Steering_mode_steers_with_the_wheel_and_offers_no_arrows()
    {
        StartMode(Keys.SteeringMode, Keys.SteeringLevels, 5);

        Assert.Equal(ControlScheme.SteeringWheel, DrivingControls.Scheme);
        Toggle[] steering = [Manager.steeringToggle!, Manager.PausesteeringToggle!, Manager.CompletesteeringToggle!];
        Toggle[] others = [Manager.arrowToggle!, Manager.tiltToggle!, Manager.PausearrowToggle!, Manager.PausetiltToggle!,
            Manager.CompletearrowToggle!, Manager.CompletetiltToggle!];
        Assert.All(steering, toggle => Assert.True(toggle.IsOn));
        Assert.All(others, toggle => Assert.False(toggle.IsOn));
        // Unticking the arrows is not enough: the group that holds them is hidden in the pause and
        // end panels, so the player can't switch away from the wheel there.
        Assert.False(Manager.PausearrowToggle!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.False(Manager.CompletearrowToggle!.Transform.Parent!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Side 0 means left, while 1 and also 2 mean right; the two toggles must always be opposite.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void The_control_side_toggles_follow_the_setting(int side, bool right)
    {
        DrivingControls.Scheme = ControlScheme.Tilt;
        StartChallenge(1, (Keys.ControlSide, side));

        Assert.Equal((right, !right), (Manager.rightControlToggle!.IsOn, Manager.leftControlToggle!.IsOn));
        Assert.True(Manager.tiltToggle!.IsOn);
        Assert.False(Manager.arrowToggle!.IsOn || Manager.steeringToggle!.IsOn);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 1)]
    public void A_multiplayer_level_places_the_computer_car_with_its_route(int level, int computerCar)
    {
        StartMode(Keys.MultiplayerMode, Keys.MultiPlayerLevels, level);

        var car = Manager.carAI[computerCar];
        Assert.True(car.ActiveSelf);
        // There are two computer cars, so 1 - computerCar is the one that must stay off: for level
        // 3 car 1 drives and car 0 is hidden.
        Assert.False(Manager.carAI[1 - computerCar].ActiveSelf);
        Assert.Equal(computerCar, Manager.carNo);
        AssertStandsAt(Manager.ailevelTransform[level - 1], car);
        AssertStandsAt(Manager.multiPlayerLevelTransform[level - 1], Manager.Player[0]);
        var route = Manager.multiplayerAWaypoints[level - 1].Transform.Children;
        Assert.NotEmpty(route);
        // The route is the list of the waypoint group's children in their order, so reordering
        // them in the scene changes the way the car drives.
        Assert.Equal(route, car.Require<Corvanta.Cars.TrafficAIRealistic>().wayPoints);
        Assert.Equal([$"Level_Start_MultiplayerMode_{level}"], SinkEvents);
    }

    [Fact]
    public void Without_a_mode_flag_nothing_is_built_and_the_start_still_runs()
    {
        StartLevel();

        Assert.DoesNotContain(Manager.Player, car => car.ActiveSelf);
        Assert.Equal(["DriftRaceScene"], LoadedScenes);
        // With no level stored the number reads as 0, and the general start event is logged even
        // though no mode was started.
        Assert.Equal(["Level_Started0"], EngineEvents);
        Assert.Empty(SinkEvents);
    }

    [Fact]
    public void A_stored_car_that_names_no_car_falls_back_to_car_0()
    {
        StartChallenge(1, (Keys.Player, 40));

        Assert.True(Manager.Player[0].ActiveSelf);
        Assert.Contains(LogLines, line => line.Contains("\"Player\" is 40"));
    }

    /// <summary>
    /// The count is static and outlives a level. Level 70 must bring the leftover 2 down to 0, and
    /// level 21, with its two steps, must set it to 1.
    /// </summary>
    [Fact]
    public void A_level_row_replaces_the_point_count_left_by_the_last_level()
    {
        GameManager.parkCounter = 2;
        StartChallenge(70);
        Assert.Equal(0, GameManager.parkCounter);

        StartChallenge(21);
        Assert.Equal(1, GameManager.parkCounter);
        Assert.True(Manager.TwoStep && Manager.greenLightParent!.ActiveSelf);
        Assert.False(Manager.reverseParkingLevel);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_level_viewer_keeps_its_object_only_in_its_own_challenge_level(int level, bool shown)
    {
        StartChallenge(level);
        Assert.Equal(shown, GameObject.Find("ReverseSign") is not null);
    }

    /// <summary>
    /// Steering level 2 is played while the challenge level is 1. If the viewer read the steering
    /// level, the sign would show as it does in challenge level 2.
    /// </summary>
    [Fact]
    public void A_level_viewer_reads_the_challenge_level_in_steering_mode_too()
    {
        StartMode(Keys.SteeringMode, Keys.SteeringLevels, 2, (Keys.Levels, 1));
        FinishLoading();
        Assert.Null(GameObject.Find("ReverseSign"));
    }

    /// <summary>
    /// The button shown offers the opposite of the present state: at setting 0 the volume is 0 and
    /// the "on" button is up, at 1 the volume is 1 and the "off" button is up.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0f)]
    [InlineData(1, false, 1f)]
    public void Music_and_sound_buttons_follow_the_settings(int setting, bool onShown, float volume)
    {
        StartChallenge(1, (Keys.Music, setting), (Keys.Sound, setting));

        Assert.Equal((onShown, !onShown, volume), (Manager.musicOn!.ActiveSelf, Manager.musicOff!.ActiveSelf, Manager.music!.Volume));
        Assert.Equal((onShown, !onShown, volume), (Manager.soundOn!.ActiveSelf, Manager.soundOff!.ActiveSelf, Manager.source!.Volume));
    }

    [Fact]
    public void An_unknown_music_setting_changes_nothing_and_a_missing_vibration_setting_is_created()
    {
        Prefs.DeleteKey(Keys.Vibration);
        StartChallenge(1, (Keys.Music, 7));

        // Setting 7 matches neither case, so both buttons keep the active state they have in the
        // scene and the volume stays at 1.
        Assert.Equal((true, true, 1f), (Manager.musicOn!.ActiveSelf, Manager.musicOff!.ActiveSelf, Manager.music!.Volume));
        Assert.Equal(1, Prefs.GetInt(Keys.Vibration));
        Assert.True(Manager.vibrationOn!.ActiveSelf);
        Assert.False(Manager.vibrationOff!.ActiveSelf);
    }

    [Fact]
    public void The_second_finger_hint_goes_after_ten_seconds()
    {
        StartChallenge(1);
        Assert.True(Manager.f1!.ActiveSelf && Manager.f2!.ActiveSelf);

        // The checks at 9.9 s and 10.1 s bracket the ten seconds; the first hint has no such limit
        // and stays.
        RunSeconds(9.9f);
        Assert.True(Manager.f2.ActiveSelf);
        RunSeconds(0.2f);
        Assert.False(Manager.f2.ActiveSelf);
        Assert.True(Manager.f1.ActiveSelf);
    }

    /// <summary>
    /// The number at the end of a part's key is the garage slot that owns it. A part of slot 3
    /// therefore gives the button to slot 3 and nothing to slot 4.
    /// </summary>
    [Theory]
    [InlineData("SolenoidJets_3", 3, true)]
    [InlineData("NitrousBottle_3", 4, false)]
    public void The_nitrous_button_shows_when_the_garage_slot_owns_a_nitrous_part(string part, int slot, bool shown)
    {
        GarageSlot.Current = slot;
        StartChallenge(1, (part, 1));
        Assert.Equal(shown, Manager.nosBtn!.ActiveSelf);
    }

    [Theory]
    [InlineData(2, 361, 7141)]
    [InlineData(27, 936, 8466)]
    public void The_drag_car_takes_its_engine_from_the_garage_slot(int slot, float torque, float maxRpm)
    {
        GarageSlot.Current = slot;
        StartStage(1, 1, (Keys.Player, slot));
        // The engine figures are assigned in this separate call, so it has to come before they are
        // read. Torque and top revs differ by slot, the other three are the same in both rows.
        Manager.AssignCarLateValues();

        var engine = Manager.Player[slot].Require<CarController>();
        Assert.Equal((240f, 2500f, torque, 1000f, maxRpm), (engine.TopSpeed, engine.PeakTorqueRpm, engine.PeakTorque, engine.IdleRpm, engine.MaxRpm));
    }

    /// <summary>
    /// The first call shows the card and remembers that it did; the second finds that mark and
    /// hides the card again.
    /// </summary>
    [Fact]
    public void The_gameplay_tutorial_shows_the_first_time_only()
    {
        StartChallenge(1);
        Manager.GamePlayTut();
        Assert.True(Manager.gameplayTutorial!.ActiveSelf);
        Manager.GamePlayTut();
        Assert.False(Manager.gameplayTutorial.ActiveSelf);
    }

    // The car has settled on the ground since it was placed, so only its place on the ground is compared.
    private static void AssertStandsAt(Transform spawn, GameObject car)
    {
        var (at, expected) = (car.Transform.Position, spawn.Position);
        Assert.True(Vector2.Distance(new(at.X, at.Z), new(expected.X, expected.Z)) < 0.05f, $"{car} is at {at}, not at {expected}");
    }

    private void ExpectNoLevelFile(string scene) => Assert.Contains(LogLines, line => line.Contains($"\"{scene}\" has no file yet"));
}
