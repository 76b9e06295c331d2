using Corvanta.Cars;
using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Platform.Physics;

namespace Corvanta.Tests.Cars;

/// <summary>Every vs-computer level, raced for real: the computer car wins by its own driving when the player does
/// nothing, and a player who drives in first wins.</summary>
public sealed class ComputerRaceTableTests : ParkingTest
{
    // The longest shipped route (with a wait at a hydraulic stop) takes the computer car about 31 s from the scene's start.
    private const float ComputerParksWithin = 40;

    public static TheoryData<int> AllLevels => [.. Enumerable.Range(1, LevelTables.Multiplayer.Count)];

    private GameObject Computer => Manager.carAI[Manager.carNo];

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void AnIdlePlayerLosesToTheComputerCarParkingByItsOwnDriving(int level)
    {
        StartMode(Keys.MultiplayerMode, Keys.MultiPlayerLevels, level);
        var hits = new List<string>();
        Computer.AddComponent(new HitRecorder(hits));
        var start = Computer.Transform.Position;

        RunUntil(() => Player.IsDecided, maxSeconds: ComputerParksWithin);

        Assert.True(Player.gameOver, "the level was not lost");
        Assert.Empty(hits);
        Assert.True(Vector3.Distance(start, Computer.Transform.Position) > 5, "the computer car never left its start");
        Assert.True(Computer.Require<Rigidbody>().IsKinematic);
        Assert.Equal(Car.Transform.Position.X, Manager.multiPlayerLevelTransform[level - 1].Position.X, 0.3f);
        RunUntil(() => Manager.failedPanel!.ActiveSelf, maxSeconds: 4);
        Assert.False(Manager.completePanel!.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(23)]
    [InlineData(30)]
    public void APlayerWhoDrivesInFirstWins(int level)
    {
        StartMode(Keys.MultiplayerMode, Keys.MultiPlayerLevels, level);
        WaitForControls();
        ParkIn(NextMarker());

        Assert.True(Player.LevelClear);
        Assert.False(Player.gameOver);
        RunUntil(() => Manager.completePanel!.ActiveSelf, maxSeconds: 4);
        Assert.False(Manager.failedPanel!.ActiveSelf);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(23)]
    [InlineData(30)]
    public void TheComputerCarRacesFasterThroughASpeedZoneAndStillParks(int level)
    {
        StartMode(Keys.MultiplayerMode, Keys.MultiPlayerLevels, level);
        var driver = Computer.Require<TrafficAIRealistic>();
        var (fastest, brakedFrom) = (0f, 0f);
        RunUntil(() => driver.speedIncreaseBool, maxSeconds: 20);
        Step();
        Assert.Equal((40f, 200f), (TrafficAIRealistic.topSpeed, TrafficAIRealistic.maxTorque));

        RunUntil(() =>
        {
            var speed = Computer.Require<Rigidbody>().Velocity.Length();
            fastest = MathF.Max(fastest, speed);
            if (driver.CurrentState == VehicleStates.Braking) brakedFrom = MathF.Max(brakedFrom, speed);
            return Player.IsDecided;
        }, maxSeconds: ComputerParksWithin);
        Assert.True(Player.gameOver);
        Assert.True(fastest > 6.5f, $"the computer car went no faster than {fastest:0.0} m/s");

        // The sharp turn into the spot at the head of the aisle comes up at more than the 5 m/s that brakes for it.
        Assert.True(brakedFrom > 5, $"the computer car braked from no more than {brakedFrom:0.0} m/s");
        Assert.Equal(300, Computer.Require<Rigidbody>().Mass);
    }

    [Theory]
    [InlineData(16)]
    [InlineData(18)]
    [InlineData(21)]
    [InlineData(28)]
    public void TheComputerCarWaitsAtAHydraulicStopUntilItSinksThenDrivesOnAndWins(int level)
    {
        StartMode(Keys.MultiplayerMode, Keys.MultiPlayerLevels, level);
        var lift = GameObject.FindComponents<HydraulicStop>().Single();
        var raised = lift.Transform.Position;
        var body = Computer.Require<Rigidbody>();
        var hits = new List<string>();
        Computer.AddComponent(new HitRecorder(hits));

        // Traffic is held at the start as well, so the wait begins when the computer car works the stop.
        RunUntil(() => lift.cycling, maxSeconds: 20);
        Assert.True(StartCamera.trafficAiStart);
        Assert.True(TrafficAIRealistic.stop && Computer.Require<TrafficAIRealistic>().trafficStop);
        RunSeconds(1);
        var waitingAt = Computer.Transform.Position;
        Assert.True(body.Velocity.Length() < 0.3f, $"the computer car is still moving at {body.Velocity.Length():0.0} m/s");
        RunSeconds(1);
        Assert.True(Vector3.Distance(waitingAt, Computer.Transform.Position) < 0.1f, "the computer car crept on past the stop");

        // The stop sinks and lets it go; it rises again once the car is clear, and the car still parks first.
        RunUntil(() => !TrafficAIRealistic.stop, maxSeconds: 2);
        Assert.True(lift.Transform.Position.Y < raised.Y - 2);
        RunUntil(() => !lift.cycling, maxSeconds: 10);
        Assert.Equal(raised, lift.Transform.Position);
        RunUntil(() => Player.IsDecided, maxSeconds: ComputerParksWithin);
        Assert.True(Player.gameOver, "the level was not lost");
        Assert.Empty(hits);
    }

    private sealed class HitRecorder(List<string> hits) : Behaviour
    {
        protected override void OnCollisionEnter(Collision collision)
        {
            if (collision.GameObject.Tag is Tags.Barrier or Tags.NonBarrier or Tags.Car or Tags.Vehicle or Tags.BarrierHandle)
            {
                hits.Add(collision.GameObject.Name);
            }
        }
    }
}
