using Corvanta.Cars;
using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Platform.Physics;
using Corvanta.Tests.Levels;

namespace Corvanta.Tests.Cars;

/// <summary>The driven cars show what they are about to do: head lights on, the blinker of the side they turn to
/// before a sharp turn, brake lights while they brake or stand on the brake; a traffic car looks like a parked one.</summary>
public sealed class CarLampTests : LevelTest
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(8, true)]
    [InlineData(23, true)]
    public void The_computer_car_blinks_to_the_side_its_route_turns_to_and_lights_its_brakes_when_it_brakes(int level, bool brakes)
    {
        StartMode(Keys.MultiplayerMode, Keys.MultiPlayerLevels, level);
        var driver = Manager.carAI[Manager.carNo].Require<TrafficAIRealistic>();
        var (blinks, braked) = (0, false);
        var was = false;
        RunUntil(() =>
        {
            var lit = driver.BlinkerLeft!.ActiveSelf || driver.BlinkerRight!.ActiveSelf;
            if (lit && !was)
            {
                // The side of the blinker is the side the route goes on to after the point the car drives for.
                blinks++;
                var next = driver.wayPoints[(driver.wayPointNumber + 1) % driver.wayPoints.Count].Position;
                Assert.Equal(driver.BlinkerLeft.ActiveSelf, driver.Transform.InverseTransformPoint(next).X < 0);
            }

            was = lit;
            Assert.False(driver.BlinkerLeft!.ActiveSelf && driver.BlinkerRight!.ActiveSelf, "both blinkers are lit");
            braked |= driver.CurrentState == VehicleStates.Braking && driver.BrakeLights!.ActiveSelf;
            Assert.True(driver.CurrentState is not (VehicleStates.Speeding or VehicleStates.SpeedClamper) || !driver.BrakeLights!.ActiveSelf,
                "the brake lights are lit while the car speeds");
            return Player.IsDecided;
        }, maxSeconds: 40);

        Assert.True(driver.HeadLights!.ActiveSelf, "the head lights are off");
        Assert.True(blinks >= 2, $"the car blinked {blinks} times");
        Assert.Equal(brakes, braked);
    }

    [Fact]
    public void A_traffic_car_has_wheels_and_windows_and_stands_at_a_red_light_on_its_brake_lights()
    {
        StartChallenge(50);
        var lights = GameObject.FindComponents<TrafficIntersectionController>().Single();
        var approach = lights.RoadSides[0].Require<RoadTrafficControl>();
        var traffic = GameObject.FindComponents<TrafficAIRealistic>().Single(driver => driver.GameObject.Name == "TrafficCar");
        foreach (var part in (string[])["FrontWheels", "RearWheels", "Windows", "Windscreen"])
        {
            Assert.True(traffic.Transform.Find(part) is { GameObject.ActiveSelf: true }, $"the traffic car has no {part}");
        }

        Assert.True(traffic.HeadLights!.ActiveSelf);
        RunUntil(() => traffic.trafficStop && approach.States == TrafficState.StopAll, maxSeconds: 60);
        RunUntil(() => traffic.Require<Rigidbody>().Velocity.Length() < 0.05f, maxSeconds: 4);
        Step(2);
        Assert.True(traffic.trafficStop);
        Assert.True(traffic.BrakeLights!.ActiveSelf, "the car waits at red with its brake lights off");
        RunUntil(() => !traffic.trafficStop, maxSeconds: lights.SignalSwitchingTime * 2);
        RunSeconds(1);
        Assert.False(traffic.BrakeLights.ActiveSelf, "the brake lights stayed on at green");
    }
}
