using Corvanta.Platform.Physics;

namespace Corvanta.Tests.Physics;

public sealed class TriggerRuleTests : PhysicsTest
{
    /// <summary>A kinematic car with a wheel sensor, moved by code, and a static parking marker.</summary>
    private (GameObject Car, GameObject Sensor, GameObject Marker) ParkingFixture()
    {
        var marker = Box("FinishPoint", new Vector3(10, 0, 0), new Vector3(3, 1, 5), trigger: true);
        var car = Box("Car", Vector3.Zero, new Vector3(2, 1, 4));
        Body(car, kinematic: true);
        var sensor = Box("FL", new Vector3(-0.8f, 0, 1.5f), new Vector3(0.3f, 0.3f, 0.3f), trigger: true, parent: car.Transform);
        Listen(car);
        Listen(sensor);
        Listen(marker);
        return (car, sensor, marker);
    }

    [Fact]
    public void EnterOnceThenStayEveryStepWhileStillThenExit()
    {
        var (car, _, _) = ParkingFixture();
        StepPhysics();
        Assert.Empty(Messages);

        car.Transform.Position = new Vector3(10, 0, 0);
        StepPhysics();
        Assert.Contains("FL: TriggerEnter FinishPoint", Messages);
        Assert.Contains("Car: TriggerEnter FinishPoint", Messages);
        Assert.Contains("FinishPoint: TriggerEnter FL", Messages);

        Messages.Clear();
        StepPhysics(5);
        Assert.Equal(5, Messages.Count(m => m == "FL: TriggerStay FinishPoint"));
        Assert.Equal(5, Messages.Count(m => m == "FinishPoint: TriggerStay Car"));
        Assert.DoesNotContain(Messages, m => m.Contains("Enter") || m.Contains("Exit"));

        Messages.Clear();
        car.Transform.Position = new Vector3(30, 0, 0);
        StepPhysics(2);

        // The car hears both of its colliders leave: its own box and, through its body, the sensor.
        Assert.Equal(
        [
            "FinishPoint: TriggerExit Car", "Car: TriggerExit FinishPoint",
            "FinishPoint: TriggerExit FL", "FL: TriggerExit FinishPoint", "Car: TriggerExit FinishPoint",
        ], Messages);
    }
}
