/*
 * Lets the physics carry a car in challenge levels and reads where it ends up. The first test
 * waits for the controls, holds the gas until 1 m short of the spot, then brakes to a near stop
 * before measuring. The second only lets the car settle.
 */
using Corvanta.Platform.Vehicles;

namespace Corvanta.Tests.Levels;

public sealed class LevelDrivingTests : LevelTest
{
    [Fact]
    public void The_first_level_s_bay_is_reached_by_driving_straight_on()
    {
        StartChallenge(1);
        var car = Manager.Player[0].Transform;
        RunUntil(() => DrivingControls.Current is not null, maxSeconds: 6);
        var controls = DrivingControls.Current!;

        // A new level drives in the slow speed mode, so the car rolls almost no way once the gas is let go.
        var spot = GameObject.Find("FinishPoint")!.Transform.Position;
        controls.Gas!.Press();
        RunUntil(() => car.Position.Z > spot.Z - 1, maxSeconds: 20);
        controls.Gas.Release();
        controls.Brake!.Press();
        RunUntil(() => Manager.Player[0].Require<Corvanta.Platform.Physics.Rigidbody>().Velocity.Length() < 0.1f, maxSeconds: 10);

        Assert.InRange(car.Position.X - spot.X, -0.5f, 0.5f);
        Assert.InRange(car.Position.Z - spot.Z, -2.5f, 2.5f);
    }

    [Fact]
    public void A_car_in_a_late_level_stands_on_its_floor()
    {
        StartChallenge(80);
        RunSeconds(2);
        // Below -0.2 the car has sunk or fallen through; above 0.05 it is perched on something.
        Assert.InRange(Manager.Player[0].Transform.Position.Y, -0.2f, 0.05f);
    }
}
