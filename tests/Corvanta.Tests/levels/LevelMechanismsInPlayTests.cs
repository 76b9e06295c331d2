using Corvanta.Cars;
using Corvanta.Common;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Tweening;
using Corvanta.Platform.Ui;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Tests.Levels;

/// <summary>The shipped levels' barrier arms, checkpoints, platforms and stunt jump, played as a player meets them:
/// the car is put where the piece starts and driven into it with the gas.</summary>
public sealed class LevelMechanismsInPlayTests : Corvanta.Tests.Cars.ParkingTest
{
    // The level as the player gets it: the start camera has handed the car over.
    private void Play(int level)
    {
        StartChallenge(level);
        WaitForControls();
        RunSeconds(0.5f);
    }

    private void PutCar(float x, float z, float yaw)
    {
        Body.Constraints = RigidbodyConstraints.None;
        Body.IsKinematic = false;
        Body.Teleport(new Vector3(x, 0, z), Rotations.Yaw(yaw));
        Step();
    }

    private static void Gas(bool on)
    {
        // Once a level is lost the controls are gone, and with them the pedal.
        if (DrivingControls.Current?.Gas is not { } gas) return;
        if (on) gas.Press();
        else gas.Release();
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static float Heading(Transform transform)
    {
        var forward = transform.Forward;
        return (MathF.Atan2(forward.X, forward.Z) * 180 / MathF.PI + 360) % 360;
    }

    [Theory]
    // Challenge level 10 is in the protected band, where counted hits never lose; level 21 is in the failing band.
    [InlineData(10, 9.75f, 40, 0)]
    [InlineData(21, -9.75f, 12, 0)]
    public void Driving_into_a_barrier_arm_with_no_hit_left_loses_the_level(int level, float x, float z, float yaw)
    {
        Play(level);
        Player.hitCounter = 1;
        PutCar(x, z, yaw);

        Gas(true);
        RunUntil(() => Player.gameOver, maxSeconds: 8);
        Gas(false);

        Assert.Equal(0, Player.hitCounter);
        Assert.True(Body.IsKinematic, "the car is held");
        var arm = Arms().Single(each => Vector2.Distance(Flat(each.Transform.Position), new Vector2(x, z)) < 6);
        Assert.False(arm.Require<Collider>().Enabled, "the arm counts once");
        RunSeconds(3);
        Assert.True(Manager.failedPanel!.ActiveSelf, "the level-failed panel shows");
        var title = Manager.failedPanel.Transform.GetChild(0).GetChild(0).GameObject;
        Assert.Equal("Title", title.Name);
        Assert.NotNull(Gradient1.Of(title.Require<Text>()));
    }

    [Fact]
    public void A_barrier_arm_hit_with_hits_left_uses_one_up_and_the_arm_lets_the_car_through()
    {
        Play(21);
        var hits = Player.hitCounter;
        PutCar(-9.75f, 12, 0);

        Gas(true);
        RunUntil(() => Car.Transform.Position.Z > 15.5f, maxSeconds: 20);
        Gas(false);

        Assert.Equal((hits - 1, false), (Player.hitCounter, Player.gameOver));
    }

    [Fact]
    public void A_respawn_after_a_checkpoint_starts_from_the_checkpoint()
    {
        Play(10);
        PutCar(0, 22, 0);
        Gas(true);
        RunUntil(() => Car.Transform.Position.Z > 30, maxSeconds: 10);
        Gas(false);
        PutCar(6, 50, 90);

        Manager.RespawnPlayer();
        Step();

        Assert.InRange(Vector2.Distance(Flat(Car.Transform.Position), new Vector2(0, 26)), 0, 0.3f);
        Assert.InRange(Heading(Car.Transform), 0, 1);
    }

    [Theory]
    // The gate's arm lifts while the car waits before it; the car stays where it stopped.
    [InlineData(21, "PlankUpTrigger", 0, 2, 0, 2.5f, 0, 6, 0)]
    // The plate up the lane carries the car 6 m.
    [InlineData(5, "PlankDownTrigger", 0, 1.5f, 0, 3, 0, 11, 0)]
    // The turntable turns the car a quarter round, to face the bay.
    [InlineData(5, "RotationTrigger", 0.5f, 19, 0, 2.5f, 0.5f, 24, 90)]
    // The turn-round lift of level 2 sets the car down facing back the way it came, its rear to the bay.
    [InlineData(2, "PlankRoundUpTrigger", 0, 5, 0, 5, 0, 11, 180)]
    public void A_platform_carries_the_car_and_lets_it_go(int level, string trigger, float x, float z, float yaw, float ride,
        float endX, float endZ, float endYaw)
    {
        Play(level);
        var rideTrigger = GameObject.Find(trigger)!;
        var parent = Car.Transform.Parent;
        PutCar(x, z, yaw);

        Gas(true);
        RunUntil(() => !rideTrigger.ActiveSelf || Body.Drag == PlatformRide.RideDrag, maxSeconds: 10);
        Gas(false);
        Assert.Equal(PlatformRide.RideDrag, Body.Drag);
        RunSeconds(ride + 0.2f);

        Assert.Equal(PlatformRide.FreeDrag, Body.Drag);
        Assert.Same(parent, Car.Transform.Parent);
        Assert.False(rideTrigger.ActiveSelf);
        Assert.InRange(Vector2.Distance(Flat(Car.Transform.Position), new Vector2(endX, endZ)), 0, 2.5f);
        var turned = MathF.Abs((Heading(Car.Transform) - endYaw + 540) % 360 - 180);
        Assert.InRange(turned, 0, 10);
        Assert.False(Player.gameOver);

        // Let go, it drives on under its own power.
        var before = Car.Transform.Position;
        Gas(true);
        RunSeconds(1.5f);
        Assert.True(Vector3.Distance(before, Car.Transform.Position) > 0.5f,
            $"the car drives on after the ride: {before} to {Car.Transform.Position}, drag {Body.Drag}, kinematic {Body.IsKinematic}, {Body.Constraints}");
    }

    [Fact]
    public void The_stunt_jump_flies_the_car_over_the_hedge_onto_its_landing()
    {
        Play(10);
        var hits = Player.hitCounter;
        PutCar(-9.4f, 19, 0);
        var car = Car.Require<Player>();

        Gas(true);
        RunUntil(() => car.stuntStart, maxSeconds: 10);
        RunUntil(() => Car.Transform.Position.Z > 34, maxSeconds: 4);
        Gas(false);
        RunUntil(() => car.playerCar!.Wheels.All(wheel => wheel.IsGrounded), maxSeconds: 4);

        Assert.Equal("Landing", car.Target!.GameObject.Name);
        Assert.InRange(Vector2.Distance(Flat(Car.Transform.Position), new Vector2(-9.4f, 40)), 0, 4);
        Assert.Equal(hits, Player.hitCounter);
        Assert.False(Body.IsKinematic);
        Assert.Equal(RigidbodyConstraints.None, Body.Constraints);
    }

    [Fact]
    public void Level_21_s_black_car_is_gone_once_its_first_spot_is_parked_in_and_its_parked_car_is_silent()
    {
        Play(21);
        var black = GameObject.Find("BlackCar")!;
        var silent = GameObject.FindComponents<EngineKill>().Single().Require<CarController>();
        Assert.False(silent.EngineRunning);
        Assert.True(black.ActiveInHierarchy, "the black car stands by the last spot while a point is left");

        PutCar(0, 12, 0);
        ParkIn(NextMarker());
        Step();

        Assert.Equal(0, Corvanta.Levels.GameManager.parkCounter);
        Assert.False(black.ActiveSelf);
    }

    [Fact]
    public void Level_10_s_white_car_turns_its_wheels()
    {
        Play(10);
        var wheel = GameObject.Find("WheelFrontLeft")!.Transform;
        var before = wheel.LocalRotation;

        RunSeconds(0.25f);

        Assert.True(GameObject.Find("WhiteCar")!.ActiveInHierarchy);
        var turned = 2 * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(before, wheel.LocalRotation)), 0, 1)) * 180 / MathF.PI;
        Assert.InRange(turned, 60, 120);
    }

    private static List<GameObject> Arms() =>
        [.. GameObject.FindComponents<Corvanta.Scenes.Levels.LevelPart>(includeInactive: true).Where(part => part.Kind == "handle")
            .Select(part => part.GameObject)];
}
