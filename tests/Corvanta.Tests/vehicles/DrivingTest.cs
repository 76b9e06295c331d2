using Corvanta.Platform.Physics;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Tests.Vehicles;

/// <summary>A flat yard with one car, driven by scripted inputs at the headless frame rate.</summary>
public abstract class DrivingTest : EngineTest
{
    protected CarController Car { get; private set; } = null!;

    /// <summary>Loads a yard with a car at the origin facing +z; extra builds more into the scene.</summary>
    protected CarController LoadYard(Action? extra = null, Action<CarController>? setUp = null)
    {
        Runtime.Catalogue.Add("Yard", () =>
        {
            var ground = new GameObject("Ground");
            ground.Transform.Position = new Vector3(0, -0.5f, 0);
            ground.AddComponent(new BoxCollider { Size = new Vector3(2000, 1, 2000) });
            Car = VehicleBuilder.Build("TestCar", Vector3.Zero);
            Car.InputSource = CarInputSource.Script;
            setUp?.Invoke(Car);
            extra?.Invoke();
        });
        LoadScene("Yard");
        return Car;
    }

    /// <summary>Holds inputs for a while.</summary>
    protected void Drive(float seconds, float throttle = 0, float brake = 0, float steer = 0)
    {
        Car.ThrottleInput = throttle;
        Car.BrakeInput = brake;
        Car.SteerInput = steer;
        RunSeconds(seconds);
    }

    /// <summary>How far the car has moved along its starting heading.</summary>
    protected float Travelled => Car.Transform.Position.Z;
}
