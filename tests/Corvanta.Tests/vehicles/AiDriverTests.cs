using Corvanta.Platform.Vehicles;

namespace Corvanta.Tests.Vehicles;

public class AiDriverTests : DrivingTest
{
    private sealed class NeverShift : IShiftPacer
    {
        public bool MayShiftUp(CarController car) => false;
    }

    private WaypointDriver LoadCourse(bool loop, params Vector3[] points)
    {
        WaypointDriver driver = null!;
        LoadYard(setUp: car =>
        {
            var course = new GameObject("Course");
            var waypoints = points.Select((p, i) => course.AddChild("Point" + i, p).Transform).ToList();
            driver = car.GameObject.AddComponent(new WaypointDriver { Waypoints = waypoints, Loop = loop, TargetSpeed = 35 });
        });
        return driver;
    }

    [Fact]
    public void TheDriverLapsASquareCourseThroughEveryPoint()
    {
        var driver = LoadCourse(loop: true, new(0, 0, 30), new(30, 0, 30), new(30, 0, 0), new(0, 0, 0));
        var visited = new HashSet<int>();
        RunUntil(() =>
        {
            visited.Add(driver.Current);
            return driver.Reached >= 8;
        }, 90);

        Assert.Equal(4, visited.Count);
        Assert.True(Car.CurrentSpeed <= 35.5f);
    }

    [Fact]
    public void TheDriverSlowsForASharpTurnAndStopsWhenTold()
    {
        var driver = LoadCourse(loop: false, new(0, 0, 60), new(-40, 0, 60));
        var slowest = float.MaxValue;
        var fastest = 0f;
        RunUntil(() =>
        {
            fastest = MathF.Max(fastest, Car.CurrentSpeed);
            if (Car.Transform.Position.Z > 45) slowest = MathF.Min(slowest, Car.CurrentSpeed);
            return driver.Reached >= 1;
        }, 30);
        Assert.True(fastest > 30 && slowest < 20, $"fastest {fastest}, slowest near the turn {slowest}");

        driver.Stop = true;
        RunSeconds(4);
        Assert.Equal(0, Car.CurrentSpeed, 1);
        driver.Stop = false;
        RunUntil(() => driver.Finished, 30);
        RunSeconds(4);
        Assert.Equal(0, Car.CurrentSpeed, 1);
        Assert.True(Vector3.Distance(Car.Transform.Position, new Vector3(-40, 0, 60)) < 12);
    }

    [Fact]
    public void TheDragDriverKeepsItsLaneAndChangesUpUnlessPaced()
    {
        LoadYard(setUp: car => car.TopSpeed = 200);
        var driver = Car.GameObject.AddComponent<DragDriver>();
        RunSeconds(12);
        Assert.True(Car.Gearbox.CurrentGear >= 2);
        Assert.InRange(Car.Transform.Position.X, -0.3f, 0.3f);
        Assert.True(Travelled > 150);

        driver.Enabled = false;
        Relaunch();
        LoadYard(setUp: car => car.TopSpeed = 200);
        VehicleHooks.ShiftPacer = new NeverShift();
        Car.GameObject.AddComponent<DragDriver>();
        RunSeconds(6);
        Assert.Equal(0, Car.Gearbox.CurrentGear);
    }
}
