/*
 * Exercises the TrafficAIRealistic driver at two levels. Some tests call DecideState or
 * ApplyWheels directly, so the choice of a state is checked apart from the forces that state puts
 * on the wheels. The others attach colliders, move the car with Teleport and let Step or
 * RunSeconds run the engine, so that triggers, limits and blinkers act as they would in play. The
 * constructor builds a new car for each test case, but the limits and the common stop flag are
 * static on TrafficAIRealistic, and the release and game-over flags are static on StartCamera and
 * Player, so building a new car does not set them.
 */
using Corvanta.Cars;
using Corvanta.Common;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Tests.Cars;

/// <summary>The waypoint driver's decisions on a small fixture: a car at the origin facing +z, with a waypoint
/// ahead and a next one that either continues straight on or turns sharply.</summary>
public sealed class WaypointDriverTests : EngineTest
{
    private readonly GameObject _car;
    private readonly Rigidbody _body;
    private readonly TrafficAIRealistic _driver;
    private readonly WheelCollider[] _wheels;
    private readonly GameObject _brakeLights;

    public WaypointDriverTests()
    {
        _car = new GameObject("Car");
        _body = _car.AddComponent(new Rigidbody { Mass = 300, UseGravity = false });
        // The order matters: indices 0 and 1 are the front wheels (z = 1.4) and 2 and 3 the rear
        // ones, left before right. The tests slice the array as [..2] and [2..] and rely on this.
        _wheels = [.. new[] { (-0.8f, 1.4f), (0.8f, 1.4f), (-0.8f, -1.4f), (0.8f, -1.4f) }
            .Select((at, i) => _car.AddChild($"Wheel{i}", new Vector3(at.Item1, 0.3f, at.Item2)).AddComponent(new WheelCollider()))];
        _brakeLights = _car.AddChild("BrakeLights", active: false);
        // PointRemainingDistance and brakeValue come back in the expectations: a waypoint 1 unit
        // away counts as reached while one 6 units away does not, and 300 is the brake torque of
        // the NotSpeeding row.
        _driver = _car.AddComponent(new TrafficAIRealistic
        {
            WheelFL = _wheels[0], WheelFR = _wheels[1], WheelRL = _wheels[2], WheelRR = _wheels[3],
            BrakeLights = _brakeLights, PointRemainingDistance = 2, brakeValue = 300,
        });
    }

    /// <summary>
    /// Each point becomes the Transform of a new object, in the order given. The driver's
    /// wayPointNumber indexes this list and is not touched here, so a test that starts elsewhere
    /// sets it itself.
    /// </summary>
    private void Route(params Vector3[] points) =>
        _driver.wayPoints = [.. points.Select((at, i) => new GameObject($"Point{i}") { Transform = { Position = at } }.Transform)];

    // (speed, distance to the point, sharp turn after it, point off to the side, stopped, state before) -> state
    [Theory]
    [InlineData(3, 30, false, false, false, VehicleStates.Speeding, VehicleStates.Speeding)]
    [InlineData(3, 30, false, false, false, VehicleStates.Braking, VehicleStates.SpeedClamper)]
    [InlineData(8, 15, true, false, false, VehicleStates.Speeding, VehicleStates.Braking)]
    [InlineData(8, 6, true, false, false, VehicleStates.Speeding, VehicleStates.Speeding)]
    [InlineData(8, 25, true, false, false, VehicleStates.Speeding, VehicleStates.Speeding)]
    [InlineData(8, 15, false, true, false, VehicleStates.Speeding, VehicleStates.Braking)]
    [InlineData(8, 30, false, false, false, VehicleStates.Braking, VehicleStates.Braking)]
    [InlineData(12, 30, false, false, false, VehicleStates.Speeding, VehicleStates.NotSpeeding)]
    [InlineData(0, 30, false, false, true, VehicleStates.Speeding, VehicleStates.NotSpeeding)]
    [InlineData(3, 30, false, false, true, VehicleStates.Speeding, VehicleStates.Braking)]
    public void TheStateFollowsSpeedCourseAndStops(float speed, float distance, bool sharpTurn, bool aside, bool stopped,
        VehicleStates before, VehicleStates expected)
    {
        // The rows are read against this limit: 12 is above it and gives NotSpeeding, while 8 and
        // 3 are below it, so there the course, the stop flag or the state before decides.
        TrafficAIRealistic.topSpeed = 10;
        var point = aside ? new Vector3(distance, 0, 0) : new Vector3(0, 0, distance);
        // The next point lies 10 units beyond the first, either at a right angle towards +x or
        // straight on along the line from the origin. A sharp turn brakes the car at distance 15
        // but not at 6 or 25, so braking belongs to a middle range only.
        Route(point, point + (sharpTurn ? new Vector3(10, 0, 0) : Vector3.Normalize(point) * 10));
        _driver.trafficStop = stopped;
        _driver.CurrentState = before;
        _body.Velocity = new Vector3(0, 0, speed);

        _driver.DecideState();

        Assert.Equal(expected, _driver.CurrentState);
        // The nearest point in the rows is 6 units away, outside the reach of 2, so the index must
        // stay where it was.
        Assert.Equal(0, _driver.wayPointNumber);
    }

    [Fact]
    public void AReachedPointOnlyAdvancesTheIndexAndTheLastLeadsToTheFirst()
    {
        Route(new Vector3(0, 0, 1), new Vector3(0, 0, 20));
        _driver.wayPointNumber = 1;
        // The car stands 1 unit from the last point (19 against 20), within the reach of 2, so the
        // index wraps from 1 to 0. Braking and a steering value of 0 must survive the call, which
        // shows that it picks no new state or steering for the new point.
        _car.Transform.Position = new Vector3(0, 0, 19);
        _driver.CurrentState = VehicleStates.Braking;
        _driver.DecideState();
        Assert.Equal((0, VehicleStates.Braking, 0f), (_driver.wayPointNumber, _driver.CurrentState, _driver.steerUsedValue));
    }

    [Theory]
    [InlineData(VehicleStates.Speeding, 0, 35, 0, 0, false)]
    [InlineData(VehicleStates.SpeedClamper, 0, 0, 0, 0, false)]
    [InlineData(VehicleStates.NotSpeeding, 0, 50, 300, 0, true)]
    [InlineData(VehicleStates.Braking, 0, 0, 50, 2, true)]
    [InlineData(VehicleStates.Braking, 6, 0, 50, 6, true)]
    public void EachStatePutsItsForcesOnTheRearWheels(VehicleStates state, float speed, float motor, float brake, float drag,
        bool brakeLights)
    {
        (TrafficAIRealistic.topSpeed, TrafficAIRealistic.maxTorque) = (6, 35);
        // Starting at 50 makes an untouched torque visible: NotSpeeding leaves the motor at 50 and
        // only brakes with 300, while Braking cuts the motor to 0 and leaves the brake at 50. The
        // drag of 9 set next appears in no expectation, so each state must set the drag itself.
        foreach (var wheel in _wheels[2..]) (wheel.MotorTorque, wheel.BrakeTorque) = (50, 50);
        _body.Drag = 9;
        (_driver.CurrentState, _driver.currentSpeed, _driver.steerUsedValue) = (state, speed, 12);

        _driver.ApplyWheels();

        Assert.All(_wheels[2..], wheel => Assert.Equal((motor, brake), (wheel.MotorTorque, wheel.BrakeTorque)));
        Assert.Equal((drag, brakeLights), (_body.Drag, _brakeLights.ActiveSelf));
        // Steering goes to the front wheels in each of the states, with the 12 taken unchanged
        // from steerUsedValue.
        Assert.All(_wheels[..2], wheel => Assert.Equal(12, wheel.SteerAngle));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHydraulicStopSinksUnderAWaitingDrivenCarOnlyAndRisesOnceItIsClear(bool driven)
    {
        var stop = new GameObject("HydraulicStop") { Tag = Tags.Hydraulic };
        stop.Transform.Position = new Vector3(0, 1, 50);
        stop.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2.4f, 2, 2.5f) });
        var lift = stop.AddComponent<HydraulicStop>();
        _car.AddComponent(new BoxCollider { Size = new Vector3(1.8f, 1, 4) });
        // Without the driver the car is only a body with a collider. It stands in the same
        // trigger, yet the stop must neither start its cycle nor sink.
        if (!driven) _driver.Destroy();
        StartCamera.trafficAiStart = true;
        Step();

        // The car is put right under the stop at z = 50. After 2 seconds the cycle is running and
        // the traffic is held; 0.6 seconds later the stop has sunk from y = 1 to -4 and let the
        // traffic go.
        _body.Teleport(new Vector3(0, 0.5f, 50), Quaternion.Identity);
        RunSeconds(2);
        Assert.Equal(driven, lift.cycling);
        Assert.Equal(driven, TrafficAIRealistic.stop);
        RunSeconds(0.6f);
        Assert.Equal(driven ? -4 : 1, stop.Transform.Position.Y, 0.01f);
        Assert.False(TrafficAIRealistic.stop, "the sunk stop still holds the car");

        // It stays down while the car is still over it, and comes back once the car has gone on.
        RunSeconds(2);
        Assert.Equal(driven, lift.cycling);
        // At z = 58 the car's box reaches back to 56 and the trigger ends at 51.25, so they no
        // longer touch and two steps are enough to bring the stop back to y = 1.
        _body.Teleport(new Vector3(0, 0.5f, 58), Quaternion.Identity);
        Step(2);
        Assert.False(lift.cycling);
        Assert.Equal(1, stop.Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void ASpeedZoneRaisesTheLimitsAndAHydraulicBarrierStopsTheCarUntilItIsLeft()
    {
        var zone = new GameObject("Speedo");
        zone.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(4, 4, 4) });
        // Only the tag and the trigger make this a barrier. It has no HydraulicStop component, so
        // nothing sinks and the hold can end only when the car leaves.
        var barrier = new GameObject("Lift") { Tag = Tags.Hydraulic };
        barrier.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(4, 4, 4) });
        barrier.Transform.Position = new Vector3(0, 0, 50);
        zone.Transform.Position = new Vector3(0, 0, 100);
        _car.AddComponent(new BoxCollider { Size = new Vector3(1.8f, 1, 4) });
        // The mass starts away from 300 so that the zone's change to it can be seen.
        _body.Mass = 900;
        // The points lie far beyond the places the car is moved to, the nearest being 50 units
        // from z = 150, so no waypoint is reached during the test.
        Route(new Vector3(0, 0, 200), new Vector3(0, 0, 300));
        StartCamera.trafficAiStart = true;

        Step();
        Assert.Equal((6f, 35f), (TrafficAIRealistic.topSpeed, TrafficAIRealistic.maxTorque));

        _body.Teleport(barrier.Transform.Position, Quaternion.Identity);
        RunSeconds(0.2f);
        Assert.True(TrafficAIRealistic.stop && _driver.trafficStop, "a hydraulic barrier stops the traffic");
        RunSeconds(0.2f);
        Assert.True(_driver.trafficStop, "the stop holds while the car is inside the barrier");
        _body.Teleport(new Vector3(0, 0, 70), Quaternion.Identity);
        RunSeconds(0.2f);
        Assert.False(TrafficAIRealistic.stop || _driver.trafficStop);

        _body.Teleport(zone.Transform.Position, Quaternion.Identity);
        RunSeconds(0.2f);
        Assert.Equal((40f, 200f, 300f), (TrafficAIRealistic.topSpeed, TrafficAIRealistic.maxTorque, _body.Mass));
        _body.Teleport(new Vector3(0, 0, 150), Quaternion.Identity);
        RunSeconds(0.2f);
        // Leaving the zone brings the limits back to 6 and 35, but the mass stays at the 300 the
        // zone gave it.
        Assert.Equal((6f, 35f, 300f), (TrafficAIRealistic.topSpeed, TrafficAIRealistic.maxTorque, _body.Mass));
    }

    [Fact]
    public void BeforeTheReleaseNothingDrivesAndADecidedLevelStopsEvenACarWithoutARoute()
    {
        // A torque set by hand must be back at 0 after one step, because the traffic has not been
        // released yet.
        TrafficAIRealistic.maxTorque = 35;
        Step();
        Assert.Equal((0f, 0f), (TrafficAIRealistic.maxTorque, _wheels[2].MotorTorque));

        StartCamera.trafficAiStart = true;
        // No route was set in this test, so the end of the level has to be handled without reading
        // a waypoint. One step disables the driver, clears both limits and raises the common stop
        // flag as well as the car's own.
        Player.gameOver = true;
        Step();
        Assert.False(_driver.Enabled);
        Assert.Equal((0f, 0f, true, true), (TrafficAIRealistic.topSpeed, TrafficAIRealistic.maxTorque, TrafficAIRealistic.stop, _driver.trafficStop));
    }

    [Theory]
    [InlineData(10, "BlinkerRight")]
    [InlineData(-10, "BlinkerLeft")]
    public void ASharpTurnAheadFlashesTheBlinkerOfItsSide(float nextX, string lit)
    {
        var left = _car.AddChild("BlinkerLeft", active: false);
        var right = _car.AddChild("BlinkerRight", active: false);
        (_driver.BlinkerLeft, _driver.BlinkerRight) = (left, right);
        // The car faces +z, so a next point at x = 10 is a turn to the right and one at x = -10 a
        // turn to the left.
        Route(new Vector3(0, 0, 30), new Vector3(nextX, 0, 30));
        var lamp = lit == "BlinkerLeft" ? left : right;
        var other = lamp == left ? right : left;

        Step();
        Assert.True(lamp.ActiveSelf);
        // The lamp changes about every half second: still lit after 0.45 seconds, dark at about
        // 0.55 and lit again at about 1.05. The checks keep 0.05 seconds away from each change so
        // that the frame length does not decide them.
        RunSeconds(0.45f);
        Assert.True(lamp.ActiveSelf);
        RunSeconds(0.1f);
        Assert.False(lamp.ActiveSelf);
        RunSeconds(0.5f);
        Assert.True(lamp.ActiveSelf);
        Assert.False(other.ActiveSelf);
    }
}
