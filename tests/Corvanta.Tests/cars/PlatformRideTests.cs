/*
 * Tests cars being carried by moving platforms. On boarding, a car becomes a child of the carrier,
 * gets a high drag and moves with the animation; at the end it returns to its former parent with
 * its free drag. The ferry tests let the player's and the computer's car ride in real levels and
 * go on to a result, with Watch recording the ride frame by frame. The last two tests build their
 * own platform in front of the car in level 1, to cover carriers that cannot be used and a trigger
 * entered twice.
 */
using Corvanta.Cars;
using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Tweening;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Tests.Cars;

/// <summary>The ferry plates of the shipped levels, ridden for real by both cars.</summary>
public sealed class PlatformRideTests : ParkingTest
{
    // Challenge level 14 and vs-computer level 11 play the lot "Level8", which has a ferry up the way.
    private const int FerryChallenge = 14, FerryMultiplayer = 11;

    private static GameObject Ferry => GameObject.Find("Ferry")!;

    /// <summary>
    /// The ferry's children are used by position: 1 is the carrier, 2 the boarding trigger.
    /// </summary>
    private static Transform FerryCarrier => Ferry.Transform.GetChild(1);

    private GameObject Computer => Manager.carAI[Manager.carNo];

    // What a car went through on a ride: the frames it spent on the carrier, how far the carrier took it and how its
    // body and driver stood meanwhile.
    private sealed record RideLog(int FramesCarried, float Carried, float MaxDrag, bool DriverRested);

    /// <summary>
    /// Samples the car each time RunUntil asks whether to stop, and counts a frame when the car's
    /// parent is the carrier. The distance is the last carried Z minus the first, so 10 to 18 gives
    /// 8, and 0 if it never rode. DriverRested starts true and stays so without a ride, so it means
    /// something only together with FramesCarried.
    /// </summary>
    private RideLog Watch(GameObject car, Func<bool> until, float maxSeconds)
    {
        var (frames, from, to, maxDrag, rested) = (0, (float?)null, 0f, 0f, true);
        RunUntil(() =>
        {
            if (car.Transform.Parent == FerryCarrier)
            {
                frames++;
                from ??= car.Transform.Position.Z;
                to = car.Transform.Position.Z;
                maxDrag = MathF.Max(maxDrag, car.Require<Rigidbody>().Drag);
                // A car without a TrafficAIRealistic, or with a disabled one, counts as resting;
                // one enabled frame turns the result false for good.
                rested &= car.GetComponent<TrafficAIRealistic>() is not { Enabled: true };
            }

            return until();
        }, maxSeconds);
        return new RideLog(frames, from is { } z ? to - z : 0, maxDrag, rested);
    }

    [Fact]
    public void The_player_rides_the_ferry_up_the_aisle_is_let_go_and_parks()
    {
        StartChallenge(FerryChallenge);
        WaitForControls();
        var trigger = Ferry.Transform.GetChild(2).GameObject;
        // Remembered because boarding changes the parent, and the release has to restore exactly
        // this one.
        var home = Car.Transform.Parent;
        var gas = DrivingControls.Current!.Gas!;

        gas.Press();
        RunUntil(() => Car.Transform.Parent == FerryCarrier, maxSeconds: 10);
        gas.Release();
        // Boarding raises the drag, hides the trigger so that it cannot be entered again, and
        // starts the animation.
        Assert.Equal((PlatformRide.RideDrag, false, true), (Body.Drag, trigger.ActiveSelf, Ferry.Require<Animator>().Enabled));
        Assert.Same(trigger, Player.hitInfo);

        var boarded = Car.Transform.Position.Z;
        var ride = Watch(Car, () => Car.Transform.Parent != FerryCarrier, maxSeconds: 4);
        Assert.Same(home, Car.Transform.Parent);
        Assert.Equal(PlatformRide.FreeDrag, Body.Drag);
        // The plate goes 8 m, and the car with it; the car itself crept no more than a little on it.
        Assert.InRange(Car.Transform.Position.Z - boarded, 7.5f, 10);

        // Off the plate, the car drives on as before and the level can be won: up the far side of the aisle, then in.
        var marker = NextMarker();
        var spot = marker.Transform.Position;
        // Aims at the side of the aisle away from the spot, to leave room for the turn: a spot at
        // x 4, z 30 gives x -1.5, z 27.
        var lane = new Vector3(-MathF.Sign(spot.X) * 1.5f, 0, spot.Z - 3);
        var driver = new TestDriver(Car);
        RunUntil(() =>
        {
            driver.Towards(lane, Vector3.UnitZ, reverse: false, pace: 4);
            // Stops 7 m before the spot's Z, ahead of the aim point at 3 m, so the car is still
            // rolling straight when ParkIn takes over.
            return Car.Transform.Position.Z > spot.Z - 7;
        }, maxSeconds: 20);
        ParkIn(marker);
        Assert.True(Player.LevelClear);
        Assert.True(ride.FramesCarried > 0);
    }

    [Fact]
    public void The_computer_car_rides_the_ferry_with_its_driver_resting_and_then_wins_the_race()
    {
        StartMode(Keys.MultiplayerMode, Keys.MultiPlayerLevels, FerryMultiplayer);
        var trigger = Ferry.Transform.GetChild(2).GameObject;
        // The player's car is left standing, so the computer's car reaches the ferry first.
        RunUntil(() => Computer.Transform.Parent == FerryCarrier, maxSeconds: 15);
        Assert.Same(trigger, Enemy.hitInfo);
        Assert.False(trigger.ActiveSelf);

        // Runs on past the ride until the race is decided, so one log covers the ride and the
        // outcome.
        var ride = Watch(Computer, () => Player.IsDecided, maxSeconds: 40);

        Assert.True(ride.FramesCarried >= 40, $"the computer car rode {ride.FramesCarried} frames");
        // The plate travels 8 m; the range leaves a metre either way for the car shifting on it.
        Assert.InRange(ride.Carried, 7, 9);
        Assert.Equal(PlatformRide.RideDrag, ride.MaxDrag);
        Assert.True(ride.DriverRested, "the computer car's driver drove on during the ride");
        // gameOver means the player lost, which here happens when the computer's car parks first.
        Assert.True(Player.gameOver, "the computer car did not park after its ride");
    }

    [Fact]
    public void After_the_player_took_the_ferry_the_computer_car_drives_over_the_empty_way_and_still_parks()
    {
        StartMode(Keys.MultiplayerMode, Keys.MultiPlayerLevels, FerryMultiplayer);
        WaitForControls();
        // The player's car is put on the plate's trigger at once, before the computer car is released.
        var trigger = Ferry.Transform.GetChild(2).GameObject;
        // Keeps the car's own height and heading and sets it 1.5 m short of the trigger's centre,
        // from where it boards within 3 s.
        Body.Teleport(trigger.Transform.Position with { Y = Car.Transform.Position.Y } - new Vector3(0, 0, 1.5f), Car.Transform.Rotation);
        RunUntil(() => Car.Transform.Parent == FerryCarrier, maxSeconds: 3);

        var ride = Watch(Computer, () => Player.IsDecided, maxSeconds: 40);

        // The trigger is hidden once the player has boarded, so the computer's car finds no ride
        // and has to cross without one.
        Assert.Equal(0, ride.FramesCarried);
        Assert.True(Player.gameOver);
        Assert.True(Computer.GetComponent<TrafficAIRealistic>() is not null);
    }

    /// <summary>
    /// The trigger name decides which child would carry the car. With no carriers, the trigger is
    /// itself child 0, and there is no child 1. With the two hidden ones it becomes child 2, and
    /// child 1 exists but is inactive.
    /// </summary>
    [Theory]
    [InlineData("PlankDownTrigger", false, "would carry a car on its hidden child \"PlankDownTrigger\"")] // child 0 is the trigger itself
    [InlineData("PlankRoundUpTrigger", false, "has no child 1 to carry a car")]
    [InlineData("PlankSlide", true, "would carry a car on its hidden child \"Carrier1\"")]
    public void A_platform_that_cannot_carry_the_car_gives_no_ride_and_never_holds_or_hides_the_car(string name, bool hiddenCarriers,
        string warning)
    {
        StartChallenge(1);
        WaitForControls();
        var home = Car.Transform.Parent;
        var platform = new GameObject("FaultyPlatform");
        platform.Transform.Position = Car.Transform.Position + Car.Transform.Forward * 5;
        if (hiddenCarriers)
        {
            // Added before the trigger, because the order of creation sets the child index.
            platform.AddChild("Carrier0").SetActive(false);
            platform.AddChild("Carrier1").SetActive(false);
        }

        var animator = platform.AddComponent(new Animator { Enabled = false });
        var trigger = new GameObject(name, platform.Transform);
        trigger.Transform.Position = platform.Transform.Position + Vector3.UnitY * 0.5f;
        trigger.AddComponent(new BoxCollider { Size = new Vector3(6, 2, 1.5f), IsTrigger = true });
        var drag = Body.Drag;

        var gas = DrivingControls.Current!.Gas!;
        gas.Press();
        // Progress is read from Z, which works because the car in level 1 starts facing up the
        // lot. Going 3 m beyond the trigger proves that nothing held it.
        RunUntil(() => Car.Transform.Position.Z > trigger.Transform.Position.Z + 3, maxSeconds: 15);
        gas.Release();

        // Nothing of a ride may have begun: the drag is unchanged, the trigger still shown, the
        // animation off and the car visible.
        Assert.Equal((drag, true, false, true), (Body.Drag, trigger.ActiveSelf, animator.Enabled, Car.ActiveInHierarchy));
        Assert.Same(home, Car.Transform.Parent);
        Assert.Contains(LogLines, line => line.Contains(warning));
    }

    [Fact]
    public void A_car_that_comes_into_a_turntable_trigger_again_during_its_ride_is_still_let_go()
    {
        StartChallenge(1);
        WaitForControls();
        var home = Car.Transform.Parent;
        var table = new GameObject("Turntable");
        table.Transform.Position = Car.Transform.Position + Car.Transform.Forward * 5;
        var animator = table.AddComponent(new Animator { Enabled = false });
        // A quarter turn on the spot in 2 s, with no travel.
        animator.Clip.AddRange([new Keyframe(0, table.Transform.Position, Quaternion.Identity),
            new Keyframe(2, table.Transform.Position, Rotations.Yaw(90))]);
        var trigger = new GameObject("RotationTrigger", table.Transform);
        trigger.Transform.Position = table.Transform.Position + Vector3.UnitY * 0.5f;
        var box = trigger.AddComponent(new BoxCollider { Size = new Vector3(6, 2, 6), IsTrigger = true });

        var gas = DrivingControls.Current!.Gas!;
        gas.Press();
        // A turntable carries the car on its root object, unlike the ferry with its separate
        // carrier.
        RunUntil(() => Car.Transform.Parent == table.Transform, maxSeconds: 15);
        gas.Release();
        // Half way through the 2 s turn, so the second entry falls within the ride.
        RunSeconds(1);
        // Switched off and on, the trigger the car stands in sends it an entry again.
        box.Enabled = false;
        Step();
        box.Enabled = true;
        Step(2);

        // Well past the second left of the turn, so a ride begun anew or never ended by the second
        // entry would show.
        RunSeconds(4);
        Assert.Same(home, Car.Transform.Parent);
        Assert.Equal((PlatformRide.FreeDrag, false), (Body.Drag, trigger.ActiveSelf));
    }
}
