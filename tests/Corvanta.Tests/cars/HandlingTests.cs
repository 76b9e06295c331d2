/*
 * Runs a car through a started level and checks what its handling does there: engine profiles,
 * ramps, moving platforms, checkpoints, the drag start, stunt flight and the nitrous boost. The
 * usual path is to start a level, wait for the controls, place a trigger ahead with TriggerAhead
 * and hold the gas with DriveUntil until the trigger has had its effect. The results are then read
 * from the car's controller, its body and the manager. Other tests set a flag or call a profile
 * method directly and step the engine, so they need no driving.
 */
using Corvanta.Cars;
using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Tweening;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Tests.Cars;

public sealed class HandlingTests : ParkingTest
{
    private CarController Controller => Car.Require<CarController>();

    /// <summary>
    /// Bundles the six engine values into one tuple so that a whole profile is compared in one
    /// assertion. The order here must match the expected tuples in the tests.
    /// </summary>
    private static (float, float, float, float, float, float) Engine(CarController car) =>
        (car.TopSpeed, car.PeakTorque, car.PeakTorqueRpm, car.IdleRpm, car.MaxRpm, car.BrakeTorque);

    // A trigger box on the road this far ahead of the car.
    private GameObject TriggerAhead(string name, string tag, float ahead, Transform? parent = null)
    {
        // The box is 2 high and its centre is lifted by 0.5, so it reaches from 0.5 below the
        // car's origin to 1.5 above it. The name and tag are what tell the game which trigger this
        // is.
        var at = Car.Transform.Position + Car.Transform.Forward * ahead + Vector3.UnitY * 0.5f;
        var trigger = new GameObject(name, parent) { Tag = tag };
        trigger.Transform.Position = at;
        trigger.AddComponent(new BoxCollider { Size = new Vector3(6, 2, 1.5f), IsTrigger = true });
        return trigger;
    }

    /// <summary>
    /// Needs the on-screen controls to exist, since it reads DrivingControls.Current without a
    /// check, so callers run WaitForControls first. The condition is evaluated again and again
    /// while the gas is down, which lets a caller record passing states inside it.
    /// </summary>
    private void DriveUntil(Func<bool> condition, float maxSeconds = 15)
    {
        var gas = DrivingControls.Current!.Gas!;
        gas.Press();
        RunUntil(condition, maxSeconds);
        gas.Release();
    }

    [Fact]
    public void A_parking_car_is_calmed_and_remembers_its_own_engine()
    {
        StartChallenge(1);
        WaitForControls();
        var player = Car.Require<Player>();
        Assert.False(Controller.UseExhaustFlame);
        Assert.Equal(0.23f, Controller.EngineSoundMaxVolume);
        Assert.Equal((6f, 2f), (DrivingControls.ButtonSensitivity, DrivingControls.ButtonGravity));

        // The car's own values are read from the player before the controller is spoiled with 1
        // and 1. Otherwise the call could do nothing and the comparison would still hold.
        var own = (player.p_maxspeed, player.p_maxEngineTorque, player.p_maxEngineTorqueAtRPM, player.p_minEngineRPM,
            player.p_maxEngineRPM, player.p_brakes);
        (Controller.TopSpeed, Controller.PeakTorque) = (1, 1);
        player.ParkingLevelCarValuesAtStart();
        Assert.Equal(own, Engine(Controller));
    }

    [Fact]
    public void Leaving_a_ramp_leaves_the_gentle_profile_with_nitrous_and_turbo_on()
    {
        StartChallenge(1);
        WaitForControls();
        var ramp = TriggerAhead("Ramp", Tags.Ramp, 4);
        var seenRamp = false;
        DriveUntil(() =>
        {
            // The strong profile is gone by the time the drive ends, so the flag keeps any
            // sighting of it. The drive ends 4 past the ramp's centre, beyond its 1.5 deep box.
            seenRamp |= Controller.TopSpeed == 220 && Controller.PeakTorque == 500;
            return Car.Transform.Position.Z > ramp.Transform.Position.Z + 4;
        });

        Assert.True(seenRamp, "the strong profile applies while the car is on the ramp");
        Assert.Equal((120, 300, 1500, 2000, 3000, 100000), Engine(Controller));
        Assert.True(Controller.UseNitrous && Controller.UseTurbo);

        // No speed mode is in force after the ramp, so no mark may say one is; a speed button picks one again.
        GameObject[] marks = [Manager.speed1X!, Manager.speed2X!, Manager.speed3X!];
        Assert.All(marks, mark => Assert.False(mark.ActiveSelf, $"\"{mark.Name}\" stays lit after the ramp."));
        Assert.True(Manager.speedIndicator!.ActiveSelf);
        Assert.Equal(GameManager.RampSpeedNotice, Manager.speedIndicator.Transform.GetChild(0).GameObject.Require<Corvanta.Platform.Ui.Text>().Content);
        // Speed mode 2 lights the second mark only and brings back the normal top speed, replacing
        // the 120 left by the ramp.
        Manager.SpeedCheck(2);
        Assert.Equal([false, true, false], marks.Select(mark => mark.ActiveSelf));
        Assert.Equal(SpeedMode.Normal.TopSpeed, Controller.TopSpeed);
    }

    /// <summary>
    /// The carrier number says what the car's parent becomes: -2 leaves it as it was, -1 is the
    /// platform itself, and 0 or 1 is the platform's child with that index. The hidden flag says
    /// whether the trigger switches off on contact, and release is the length of the ride in
    /// seconds. PlankRoundUpTrigger, for example, hangs the car on Carrier1 for 5 seconds.
    /// </summary>
    [Theory]
    [InlineData("PlankUpTrigger", true, -2, 2.5f)]
    [InlineData("PlankRoundUpTrigger", true, 1, 5)]
    [InlineData("PlankDownTrigger", true, 0, 3)]
    [InlineData("PlankSlide", true, 1, 2.5f)]
    [InlineData("RotationTrigger", false, -1, 2.5f)]
    public void A_platform_carries_the_car_and_lets_it_go_with_its_drag_restored(string name, bool hidden, int carrier, float release)
    {
        StartChallenge(1);
        WaitForControls();
        var home = Car.Transform.Parent;
        var platform = new GameObject("Platform");
        platform.Transform.Position = Car.Transform.Position + Car.Transform.Forward * 5;
        // The carriers go in before the trigger, which also becomes a child of the platform, so
        // they hold the child indexes 0 and 1 that the test looks up.
        platform.AddChild("Carrier0");
        platform.AddChild("Carrier1");
        // Starts disabled, so that finding it enabled later shows that the contact with the
        // trigger started the platform.
        var animator = platform.AddComponent(new Animator { Enabled = false });
        animator.Clip.AddRange([new Keyframe(0, platform.Transform.Position, Quaternion.Identity),
            new Keyframe(release, platform.Transform.Position + new Vector3(0, 0, 3), Quaternion.Identity)]);
        var trigger = TriggerAhead(name, GameObject.Untagged, 4, platform.Transform);

        DriveUntil(() => Player.hitInfo == trigger);
        var expected = carrier switch { -2 => home, -1 => platform.Transform, _ => platform.Transform.GetChild(carrier) };
        Assert.Same(expected, Car.Transform.Parent);
        Assert.Equal((10f, !hidden, true), (Body.Drag, trigger.ActiveSelf, animator.Enabled));

        // An obstacle hit during the ride is not what the release hides.
        var barrier = new GameObject("Barrier");
        Player.hitInfo = barrier;
        // Brackets the release from both sides: with 2.5 the car must still be carried after 2.3
        // seconds and be free after 2.6.
        RunSeconds(release - 0.2f);
        Assert.Same(expected, Car.Transform.Parent);
        RunSeconds(0.3f);
        Assert.Same(home, Car.Transform.Parent);
        // The trigger ends up hidden in every case, also for RotationTrigger, which stays visible
        // during the ride.
        Assert.Equal((0.01f, false, true), (Body.Drag, trigger.ActiveSelf, barrier.ActiveSelf));
    }

    [Fact]
    public void A_car_on_a_moving_carrier_moves_with_it()
    {
        StartChallenge(1);
        WaitForControls();
        var platform = new GameObject("Platform");
        platform.AddChild("Carrier0");
        platform.AddChild("Carrier1");
        var animator = platform.AddComponent(new Animator { Enabled = false });
        animator.Clip.AddRange([new Keyframe(0, Vector3.Zero, Quaternion.Identity), new Keyframe(5, new Vector3(4, 0, 0), Quaternion.Identity)]);
        TriggerAhead("PlankRoundUpTrigger", GameObject.Untagged, 3, platform.Transform);

        DriveUntil(() => Car.Transform.Parent == platform.Transform.GetChild(1));
        RunSeconds(1);
        var x = Car.Transform.Position.X;
        RunSeconds(2);
        // The clip moves 4 in 5 seconds, or 0.8 a second, so two seconds should carry the car
        // about 1.6. The ride lasts 5 seconds, so the car is still attached when this is measured.
        Assert.InRange(Car.Transform.Position.X - x, 1.2f, 2.0f);
    }

    [Fact]
    public void A_checkpoint_moves_the_respawn_point_of_the_level()
    {
        StartChallenge(1);
        WaitForControls();
        var checkpoint = TriggerAhead("Checkpoint", Tags.RespawnPoint, 4);
        // Turned by 90 degrees so that a copied rotation can be told from an unturned one: the dot
        // product of those two would be about 0.71, far below the 0.999 asked for.
        checkpoint.Transform.Rotation = Rotations.Yaw(90);
        DriveUntil(() => Vector3.Distance(Manager.levelTransformSM[0].Position, checkpoint.Transform.Position) < 0.01f);
        Assert.True(Quaternion.Dot(Manager.levelTransformSM[0].Rotation, checkpoint.Transform.Rotation) > 0.999f);

        Manager.RespawnPlayer();
        Step();
        // Heights are left out because the checkpoint's centre was raised above the road, while
        // the car is put back on its wheels.
        Assert.InRange(Vector3.Distance(Car.Transform.Position with { Y = 0 }, checkpoint.Transform.Position with { Y = 0 }), 0, 0.3f);
    }

    [Fact]
    public void The_drag_start_bonus_goes_once_at_the_first_rev()
    {
        StartStage(1, 1);
        Step();
        Assert.Equal((240, 800, 2500, 1000, 7000, 100000), Engine(Controller));
        Assert.Equal(1850, Body.Mass);

        // Raising the flag stands for the first rev. The profile checked above is the state before
        // it, and peak torque then drops from 800 to a value that depends on the garage slot: slot
        // 2 gives 300 + 46 + 15 = 361, with a rev limit of 7000 + 106 + 35 = 7141.
        GearShiftHandler.RPMNeedleStartRot = true;
        Step(5);
        var slot = GarageSlot.Current;
        Assert.Equal((300 + 23 * slot + 15f, 7000 + 53 * slot + 35f), (Controller.PeakTorque, Controller.MaxRpm));
        Assert.True(Car.Require<Player>().startWheelRotBool);
    }

    [Fact]
    public void A_rev_flag_left_over_from_a_race_does_nothing_in_a_parking_level()
    {
        // The flag is static and so does not go away with a level. It is raised before the level
        // starts, as an earlier race would leave it.
        GearShiftHandler.RPMNeedleStartRot = true;
        StartChallenge(1);
        Step();
        var before = Engine(Controller);
        Step(5);
        Assert.Equal(before, Engine(Controller));
        Assert.False(Car.Require<Player>().startWheelRotBool);
    }

    [Theory]
    [InlineData(6, 3000)]
    [InlineData(10, 3000)]
    [InlineData(7, 4000)]
    public void The_stunt_profile_depends_on_the_level(int level, float maxRpm)
    {
        // The level is started only to set its number; the profile method is then called directly.
        // Levels 6 and 10 share a rev limit of 3000, level 7 gets 4000, and the other values are
        // the same.
        StartChallenge(level);
        Car.Require<Player>().StuntLevelStartCarValues();
        Assert.Equal((140, 300, 1500, 2000, maxRpm, 100000), Engine(Controller));
        Assert.Equal((3f, 5f), (DrivingControls.ButtonSensitivity, DrivingControls.ButtonGravity));
    }

    [Fact]
    public void A_stunt_car_flies_to_its_target_at_a_capped_pace_and_is_free_once_it_lands()
    {
        StartChallenge(1);
        WaitForControls();
        var player = Car.Require<Player>();
        var target = new GameObject("StuntTarget");
        target.Transform.Position = Car.Transform.Position + new Vector3(0, 20, 30);
        // Lifts the car to the target's height, which leaves 30 to cover, straight ahead. After
        // one second at 10 a second about 20 should remain, as the distance check below expects.
        Body.Teleport(Car.Transform.Position + new Vector3(0, 20, 0), Car.Transform.Rotation);
        (player.Target, player.stuntStart) = (target.Transform, true);

        var start = Body.Position;
        RunSeconds(1);
        // 10 m a second towards the target, however far it is; gravity still pulls the body between the moves.
        Assert.InRange(Body.Position.Z - start.Z, 9, 10.2f);
        Assert.InRange(Vector3.Distance(player.position, target.Transform.Position), 19.5f, 21.5f);

        // The flight is switched off so that the car can fall, and back on only once a wheel
        // touches the ground. A grounded car must then keep a body that is neither kinematic nor
        // constrained.
        player.stuntStart = false;
        RunUntil(() => Controller.Wheels.Any(wheel => wheel.IsGrounded), maxSeconds: 5);
        player.stuntStart = true;
        Step(2);
        Assert.Equal((false, RigidbodyConstraints.None), (Body.IsKinematic, Body.Constraints));
    }

    [Theory]
    [InlineData(40, 1, false)] // below the 50 that the nitrous bottle asks for
    [InlineData(60, 1, true)]
    [InlineData(60, 0.5f, false)] // not enough throttle
    public void A_boost_starts_only_with_the_reserve_the_part_asks_for_and_full_throttle(float reserve, float throttle, bool boosts)
    {
        // Stored before the level starts, so the part is already owned when the car is set up.
        Prefs.SetInt("NitrousBottle_0", 1);
        StartChallenge(1);
        WaitForControls();
        Controller.UseNitrous = true;
        Controller.NitrousReserve = reserve;
        // Makes the controller take the throttle and boost written below instead of input from the
        // on-screen buttons.
        Controller.InputSource = CarInputSource.Script;
        Controller.ThrottleInput = throttle;
        Controller.BoostInput = 1;
        Step(2);
        Assert.Equal(boosts, Controller.NitrousRunning);
    }
}
