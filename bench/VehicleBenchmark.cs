/*
 * Measures one step of `Time.FixedDeltaTime` with one or six cars made by `VehicleBuilder`. Both
 * setups go through `Yard`, which builds the ground, the barriers and the cars and sets constant
 * driving inputs, so the benchmark methods only step. The cars drive on from call to call, as the
 * yard is not rebuilt.
 */
using BenchmarkDotNet.Attributes;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Bench;

/// <summary>The cost of one physics step with cars driving on their wheels: the player's car alone, and six cars.</summary>
public class VehicleBenchmark
{
    private Runtime? _runtime;

    [GlobalSetup(Target = nameof(OneCar))]
    public void SetUpOneCar() => Yard(cars: 1);

    [Benchmark(Description = "Vehicle step, 1 car driving on 4 wheels, 100 static boxes; target 60 us")]
    public void OneCar() => _runtime!.Step(Time.FixedDeltaTime);

    [GlobalSetup(Target = nameof(SixCars))]
    public void SetUpSixCars() => Yard(cars: 6);

    [Benchmark(Description = "Vehicle step, 6 cars driving on 4 wheels, 100 static boxes; target 300 us")]
    public void SixCars() => _runtime!.Step(Time.FixedDeltaTime);

    [GlobalCleanup]
    public void CleanUp() => _runtime?.Dispose();

    private void Yard(int cars)
    {
        _runtime = new Runtime();
        // The fixed seed repeats the same barrier layout on each run.
        var random = new Random(3);
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent(new BoxCollider { Size = new Vector3(400, 1, 400) });
        // Starts at 1 because the ground is the first of the 100 static boxes.
        for (var i = 1; i < 100; i++)
        {
            var box = new GameObject("Barrier" + i);
            // Barriers fall between -150 and 150 in x and 50 and 350 in z, clear of the cars'
            // starting line at z = 0.
            var (x, z) = ((random.NextSingle() - 0.5f) * 300, (random.NextSingle() - 0.5f) * 300 + 200);
            box.Transform.Position = new Vector3(x, 0.5f, z);
            box.AddComponent(new BoxCollider { Size = Vector3.One });
        }

        for (var i = 0; i < cars; i++)
        {
            var car = VehicleBuilder.Build("Car" + i, new Vector3(-40 + i * 15, 0, 0));
            // The inputs below are set only once; the scripted source lets them stand for the
            // whole run.
            car.InputSource = CarInputSource.Script;
            car.ThrottleInput = 0.6f;
            car.SteerInput = 0.3f;
            car.TopSpeed = 30;
        }
    }
}
