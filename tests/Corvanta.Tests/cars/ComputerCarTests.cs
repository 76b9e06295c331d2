/*
 * Plays levels frame by frame and reads who wins and how the driven cars behave. The race tests
 * start a multiplayer level, and most wait for StartCamera.trafficAiStart, the release that lets
 * the cars go; whichever car parks first then sets Player.gameOver or Player.LevelClear. The
 * traffic test starts challenge levels and follows the car named TrafficCar round its route. Cars
 * are looked up through Manager, so a level has to be started before Computer or Driver is used.
 */
using Corvanta.Cars;
using Corvanta.Common;
using Corvanta.Platform.Physics;

namespace Corvanta.Tests.Cars;

/// <summary>The multiplayer race: the computer car drives its route once traffic is released and parks by the same
/// markers as the player's car.</summary>
public sealed class ComputerCarTests : ParkingTest
{
    /// <summary>
    /// Manager.carAI holds more than one computer car; carNo picks the one that races.
    /// </summary>
    private GameObject Computer => Manager.carAI[Manager.carNo];

    private TrafficAIRealistic Driver => Computer.Require<TrafficAIRealistic>();

    private void StartRace() => StartMode(Keys.MultiplayerMode, Keys.MultiPlayerLevels, 1);

    [Fact]
    public void TheComputerCarWaitsForTheReleaseThenDrivesItsRouteAndParksFirstToLoseTheLevel()
    {
        StartRace();
        var start = Computer.Transform.Position;
        // The driver is switched on before the release but has a torque of 0, so the car must stay
        // where it is during this gap.
        RunUntil(() => Driver.Enabled, maxSeconds: 8);
        Assert.False(StartCamera.trafficAiStart);
        RunSeconds(0.5f);
        Assert.True(Vector3.Distance(start, Computer.Transform.Position) < 0.1f, "the computer car left before the release");
        Assert.Equal(0, TrafficAIRealistic.maxTorque);

        RunUntil(() => StartCamera.trafficAiStart, maxSeconds: 3);
        RunUntil(() => Player.gameOver, maxSeconds: 30);
        Assert.True(Computer.Require<Rigidbody>().IsKinematic);
        // The spot lies in this range of Z, so the level was lost by parking and not by a stop
        // along the way.
        Assert.InRange(Computer.Transform.Position.Z, 19, 25);
        Assert.False(Player.LevelClear);

        // The player's car is stopped at once; the failure follows after the settling time, once.
        Assert.False(Car.Require<Corvanta.Platform.Vehicles.CarController>().EngineRunning);
        Assert.False(Manager.failedPanel!.ActiveSelf);
        // RunUntil returns the seconds it ran, which puts the settling time at about 2.5 s.
        var failed = RunUntil(() => Manager.failedPanel.ActiveSelf, maxSeconds: 4);
        Assert.InRange(failed, 2.4f, 2.6f);

        // The player did not park: the failure panel has no "PARKED!" behind its title.
        Assert.False(Manager.parkImage!.ActiveSelf);
        // Time enough for a late completion panel to show up, which must not happen once the level
        // is lost.
        RunSeconds(3);
        Assert.False(Manager.completePanel!.ActiveSelf);
    }

    [Fact]
    public void ThePlayerParkingFirstWinsAndTheComputerCarStops()
    {
        StartRace();
        WaitForControls();
        ParkIn(NextMarker());
        Assert.True(Player.LevelClear);
        Step();
        Assert.True(Computer.Require<Rigidbody>().IsKinematic);
        Assert.False(Driver.Enabled);
        // These limits are static, so they hold for every driver at once and not just for this
        // car.
        Assert.Equal((0f, 0f, true), (TrafficAIRealistic.topSpeed, TrafficAIRealistic.maxTorque, TrafficAIRealistic.stop));
        var stoppedAt = Computer.Transform.Position;

        RunSeconds(3);
        Assert.True(Manager.completePanel!.ActiveSelf);
        Assert.False(Manager.failedPanel!.ActiveSelf);
        Assert.True(Vector3.Distance(stoppedAt, Computer.Transform.Position) < 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AReverseSpotTakesTheComputerCarOnlyWhileThePlayerIsInReverse(bool playerInReverse)
    {
        StartRace();
        var marker = NextMarker();
        // The name decides what kind of spot a marker is, so renaming it turns the ordinary finish
        // into a reverse one.
        marker.Name = MarkerNames.ReverseFinish;
        Manager.reverseParkBool = playerInReverse;
        RunUntil(() => StartCamera.trafficAiStart, maxSeconds: 8);
        // With the player not in reverse the level is not lost, so the run ends once the car is
        // past Z 21.5, inside the spot; waiting for gameOver alone would use up the 30 s.
        RunUntil(() => Player.gameOver || Computer.Transform.Position.Z > 21.5f, maxSeconds: 30);

        Assert.Equal(playerInReverse, Player.gameOver);
        if (!playerInReverse) Assert.Equal(MarkerLook.Wrong, ColourOf(marker));
    }

    [Fact]
    public void BothComputerCarsRaceForTheComputerWithTheirOwnParkingState()
    {
        StartRace();
        // Covers the cars that are not racing too, since carNo may pick another one.
        Assert.All(Manager.carAI, car =>
        {
            Assert.Equal(Tags.EnemyAI, car.Tag);
            Assert.NotNull(car.GetComponent<Enemy>());
            // The names are sorted before comparing, so the order of the wheels under the car does
            // not matter. One sensor of each type is expected, on the car's direct children.
            Assert.Equal(["FLEnemy", "FREnemy", "RLEnemy", "RREnemy"],
                car.Transform.Children.SelectMany(child => child.GameObject.Components).OfType<EnemyWheelSensor>().Select(s => s.GetType().Name).Order());
        });
    }

    [Fact]
    public void TheComputerCarIsSeeThroughWhileThePlayersCarIsClose()
    {
        StartRace();
        var enemy = Computer.Require<Enemy>();
        var glass = Computer.Require<FollowTarget>().transparentMaterial;
        Step();
        Assert.All(enemy.bodyMaterial, renderer => Assert.Same(enemy.bodyMat, renderer.SharedMaterial));

        // At 2.5 m the car turns to glass and at 4 m it is solid again, so the switch lies between
        // the two distances.
        Body.Teleport(Computer.Transform.Position + new Vector3(-2.5f, 0, 0), Quaternion.Identity);
        Step();
        // Assert.All passes on an empty list, so this keeps the material checks from proving
        // nothing.
        Assert.NotEmpty(enemy.bodyMaterial);
        Assert.All(enemy.bodyMaterial, renderer => Assert.Same(glass, renderer.SharedMaterial));

        Body.Teleport(Computer.Transform.Position + new Vector3(-4, 0, 0), Quaternion.Identity);
        Step();
        Assert.All(enemy.bodyMaterial, renderer => Assert.Same(enemy.bodyMat, renderer.SharedMaterial));
    }

    [Theory]
    [InlineData(50)]
    [InlineData(60)]
    [InlineData(75)]
    public void TrafficWaitsForTheReleaseThenGoesRoundItsLoopWithoutMeetingAWall(int level)
    {
        StartChallenge(level);
        var traffic = GameObject.FindComponents<TrafficAIRealistic>().Single(driver => driver.GameObject.Name == "TrafficCar");
        var hits = new List<string>();
        traffic.GameObject.AddComponent(new HitLog(hits));
        var start = traffic.Transform.Position;
        // A copy of the positions, compared at the end to show that driving the loop leaves the
        // route as it was.
        var route = traffic.wayPoints.Select(point => point.Position).ToList();
        // The player already has the controls here while traffic is still held.
        RunUntil(() => Manager.PlayerController!.ActiveSelf, maxSeconds: 8);
        Assert.False(StartCamera.trafficAiStart);
        Assert.True(Vector3.Distance(start, traffic.Transform.Position) < 0.1f, "the traffic car left before the release");

        // Twice round the loop, each point reached in turn.
        RunUntil(() => StartCamera.trafficAiStart, maxSeconds: 3);
        var reached = 0;
        var last = traffic.wayPointNumber;
        RunUntil(() =>
        {
            // Each change of the target point counts as one point reached; a route of 4 points
            // needs 8 changes for two rounds.
            if (traffic.wayPointNumber != last) (reached, last) = (reached + 1, traffic.wayPointNumber);
            return reached >= 2 * route.Count;
        }, maxSeconds: 80);
        Assert.True(hits.Count == 0, $"the traffic car ran into {string.Join(", ", hits)}");
        Assert.Equal(route, traffic.wayPoints.Select(point => point.Position));
    }

    /// <summary>
    /// Writes each collision of the car it is added to into the test's own list. Nothing is
    /// filtered out, so a touch of any object fails the test.
    /// </summary>
    private sealed class HitLog(List<string> hits) : Behaviour
    {
        /// <summary>
        /// The position is that of the traffic car, to show where on the loop it hit something.
        /// </summary>
        protected override void OnCollisionEnter(Platform.Physics.Collision collision) => hits.Add($"{collision.GameObject.Name} at {Transform.Position}");
    }
}
