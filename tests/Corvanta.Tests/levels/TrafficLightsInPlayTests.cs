using Corvanta.Cars;
using Corvanta.Platform.Physics;

namespace Corvanta.Tests.Levels;

/// <summary>The lights of the generated lots with traffic, played headless: the traffic car on the loop waits before
/// the stop line while its light is red and drives on at green.</summary>
public sealed class TrafficLightsInPlayTests : LevelTest
{
    [Theory]
    [InlineData(50)]
    [InlineData(75)]
    public void The_traffic_car_waits_at_red_before_the_stop_line_and_goes_at_green(int level)
    {
        StartChallenge(level);
        var lights = GameObject.FindComponents<TrafficIntersectionController>().Single();
        var approach = lights.RoadSides[0].Require<RoadTrafficControl>();
        var red = lights.RedLights[0];
        var stopLine = lights.Transform.Find("StopLine")!;
        var traffic = GameObject.FindComponents<TrafficAIRealistic>().Single(driver => driver.GameObject.Name == "TrafficCar");
        var body = traffic.Require<Rigidbody>();
        float Short() => Vector3.Dot(stopLine.Position - (traffic.Transform.Position + traffic.Transform.Forward * 2.2f), traffic.Transform.Forward);

        // Held on its way round: it comes to a stand short of the line, under a red lamp, and stays while red lasts.
        RunUntil(() => traffic.trafficStop && approach.States == TrafficState.StopAll, maxSeconds: 60);
        RunUntil(() => body.Velocity.Length() < 0.05f && red.ActiveSelf, maxSeconds: 4);
        var waiting = traffic.Transform.Position;
        Assert.InRange(Short(), 0, 2.5f);
        RunUntil(() => approach.States == TrafficState.AllowAll, maxSeconds: lights.SignalSwitchingTime * 2);
        Assert.True(Vector3.Distance(waiting, traffic.Transform.Position) < 0.1f, "the traffic car crept on at red");

        // Green: let go within a second, it crosses the line and goes on round its loop.
        RunUntil(() => !traffic.trafficStop, maxSeconds: 1.1f);
        var point = traffic.wayPointNumber;
        RunUntil(() => Short() < -3 && traffic.wayPointNumber != point, maxSeconds: 8);
    }
}
