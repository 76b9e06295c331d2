using Corvanta.Cars;
using Corvanta.Common;
using Corvanta.Platform.Physics;

namespace Corvanta.Tests.Cars;

/// <summary>The lights of an intersection built the way a level file builds them: approaches as triggers below the
/// controller, each holding its three lamps; cars are kinematic boxes tagged "Vehicle" with a driver on them.</summary>
public sealed class TrafficLightTests : EngineTest
{
    private readonly TrafficIntersectionController _lights;
    private readonly List<GameObject> _approaches = [];

    public TrafficLightTests()
    {
        _lights = new GameObject("Intersection").AddComponent(new TrafficIntersectionController { SignalSwitchingTime = 10 });
        for (var j = 0; j < 3; j++)
        {
            var side = _lights.GameObject.AddChild($"RoadSide{j}", new Vector3(20 * j, 1, 0));
            side.AddComponent(new BoxCollider { Size = new Vector3(3, 2, 3), IsTrigger = true });
            side.AddComponent(new RoadTrafficControl());
            var head = side.AddChild("SignalHead", new Vector3(2, 2, 0));
            foreach (var lamp in (string[])["RedLight", "YellowLight", "GreenLight"]) head.AddChild(lamp);
            _approaches.Add(side);
        }
    }

    private RoadTrafficControl Control(int j) => _approaches[j].Require<RoadTrafficControl>();

    // The lamp each approach shows (R, Y or G; ? for none or several) and its state (A allow, S stop).
    private string Lamps() => string.Concat(_approaches.Select(side =>
    {
        var shown = "RYG".Where((_, i) => side.Transform.Find(TrafficLamps[i])!.GameObject.ActiveSelf).ToArray();
        return shown.Length == 1 ? shown[0] : '?';
    }));

    private string States() => string.Concat(_approaches.Select(side => side.Require<RoadTrafficControl>().States == TrafficState.AllowAll ? 'A' : 'S'));

    private static readonly string[] TrafficLamps = ["RedLight", "YellowLight", "GreenLight"];

    private (GameObject Car, TrafficAIRealistic Driver) Car(string name, Vector3 at)
    {
        var car = new GameObject(name) { Tag = Tags.Vehicle, Transform = { Position = at } };
        car.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        car.AddComponent(new BoxCollider { Size = new Vector3(1.9f, 1, 4.4f) });

        // Switched off, so that nothing but the lights touches its stop flag.
        var driver = car.AddComponent(new TrafficAIRealistic());
        driver.Enabled = false;
        return (car, driver);
    }

    private void Move(GameObject car, Vector3 to)
    {
        car.Require<Rigidbody>().Teleport(to, Quaternion.Identity);
        Step(2);
    }

    // Three approaches at 10 s a phase: every approach flashes yellow for a second at each change, the one whose turn it
    // is then shows green and the others red; the state changes at once, before the lamps.
    [Theory]
    [InlineData(0.5f, "YYY", "ASS")]
    [InlineData(1.5f, "GRR", "ASS")]
    [InlineData(9.5f, "GRR", "ASS")]
    [InlineData(10.5f, "YYY", "SAS")]
    [InlineData(11.5f, "RGR", "SAS")]
    [InlineData(21.5f, "RRG", "SSA")]
    [InlineData(31.5f, "GRR", "ASS")]
    public void The_approaches_take_green_in_turn_each_through_a_second_of_yellow(float seconds, string lamps, string states)
    {
        RunSeconds(seconds);

        Assert.Equal((lamps, states), (Lamps(), States()));
    }

    [Fact]
    public void A_car_driving_into_a_red_approach_is_held_and_one_driving_into_a_green_one_is_not()
    {
        RunSeconds(1.5f);
        var (red, heldDriver) = Car("Red", new Vector3(20, 1, -30));
        var (green, freeDriver) = Car("Green", new Vector3(0, 1, -30));
        Step();

        Move(red, new Vector3(20, 1, 0));
        Move(green, new Vector3(0, 1, 0));

        Assert.Equal((true, false), (heldDriver.trafficStop, freeDriver.trafficStop));
        Assert.Equal((true, red), (Control(1).VehicleDetected, Control(1).CurrentVehicle));
        Assert.False(Control(0).VehicleDetected);
    }

    [Fact]
    public void Every_car_queued_at_red_goes_at_the_first_release_check_after_green_and_one_that_leaves_is_let_go()
    {
        RunSeconds(1.5f);
        var first = Car("First", new Vector3(20, 1, -30));
        var second = Car("Second", new Vector3(21, 1, -30));
        var third = Car("Third", new Vector3(22, 1, -30));
        Step();
        foreach (var (car, _) in (ReadOnlySpan<(GameObject, TrafficAIRealistic)>)[first, second, third]) Move(car, car.Transform.Position with { Z = 0 });
        Assert.True(first.Driver.trafficStop && second.Driver.trafficStop && third.Driver.trafficStop);

        // Leaving the trigger lets a car go whatever the light shows.
        Move(third.Car, new Vector3(22, 1, 30));
        Assert.False(third.Driver.trafficStop);

        // Approach 1 turns green at 10 s; its release checks run at 2 s and then every second.
        RunUntil(() => Time.Now > 9.5f, maxSeconds: 10);
        Assert.True(first.Driver.trafficStop && second.Driver.trafficStop);
        RunUntil(() => Control(1).States == TrafficState.AllowAll, maxSeconds: 1);
        RunSeconds(1.05f);
        Assert.False(first.Driver.trafficStop || second.Driver.trafficStop);
        Assert.Empty(Control(1).Held);
    }

    [Fact]
    public void A_car_inside_when_its_approach_turns_red_is_not_held()
    {
        RunSeconds(1.5f);
        var (car, driver) = Car("Inside", new Vector3(0, 1, -30));
        Step();
        Move(car, new Vector3(0, 1, 0));

        RunUntil(() => Control(0).States == TrafficState.StopAll, maxSeconds: 10);
        RunSeconds(2);

        Assert.False(driver.trafficStop);
    }

    [Fact]
    public void A_vehicle_with_no_driver_on_its_root_is_not_traffic_and_passes_unheld()
    {
        RunSeconds(1.5f);
        var standing = new GameObject("Standing") { Tag = Tags.Vehicle, Transform = { Position = new Vector3(20, 1, -30) } };
        standing.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        standing.AddComponent(new BoxCollider { Size = new Vector3(1.9f, 1, 4.4f) });
        Step();

        Move(standing, new Vector3(20, 1, 0));
        Move(standing, new Vector3(20, 1, 30));

        Assert.False(Control(1).VehicleDetected);
    }

    [Fact]
    public void An_intersection_missing_a_lamp_stays_off_with_a_warning_instead_of_switching_half_its_lights()
    {
        var broken = new GameObject("Broken").AddComponent(new TrafficIntersectionController());
        var side = broken.GameObject.AddChild("RoadSide");
        side.AddComponent(new RoadTrafficControl());
        side.AddChild("RedLight");
        side.AddChild("GreenLight");
        RunSeconds(1.5f);

        Assert.Contains(LogLines, line => line.Contains("Broken: the lights need approaches"));
        Assert.Equal(TrafficState.StopAll, side.Require<RoadTrafficControl>().States);
        Assert.Equal("GRR", Lamps());
    }
}
