/*
 * Measures building and destroying one generated car, a headless frame of a car park, and the
 * visibility walk a camera makes over its renderers. The last two share `SetUpCarPark`, which ends
 * with one step because `RendererWalk` takes none itself.
 */
using BenchmarkDotNet.Attributes;
using Corvanta.Platform.Rendering;

namespace Corvanta.Bench;

/// <summary>What the scene model costs: building a generated car, a headless frame of a full car park, and the
/// per-camera work a window does before it draws (walking the renderers, their bounds and the view test).</summary>
public class RenderBenchmark
{
    private Runtime? _runtime;
    private Camera? _camera;
    private int _number;

    [GlobalSetup(Target = nameof(BuildCar))]
    public void SetUpRuntime() => _runtime = new Runtime();

    [Benchmark(Description = "Build one generated car (about 25 parts); target 300 us")]
    public void BuildCar()
    {
        // Each call builds the next catalogue number, so the figure covers varied styles.
        // Destroying the car and stepping are part of the measured time and keep cars from piling
        // up over thousands of calls.
        var car = CarModel.Build(new GameObject("Car"), CarStyle.Catalogue(_number++));
        car.GameObject.Destroy();
        _runtime!.Step(Runtime.HeadlessStep);
    }

    [GlobalSetup(Targets = [nameof(CarParkFrame), nameof(RendererWalk)])]
    public void SetUpCarPark()
    {
        SetUpRuntime();
        for (var i = 0; i < 30; i++)
        {
            var car = CarModel.Build(new GameObject($"Parked {i}"), CarStyle.Catalogue(i));
            // Integer division makes rows of ten: car 23 stands at x = 12, z = 14.
            car.Transform.Position = new Vector3(i % 10 * 4, 0, i / 10 * 7);
        }

        var paint = new Material("Prop");
        for (var i = 0; i < 300; i++)
        {
            // The shape cycles through the enum values 0 to 3, and all props share one material.
            // Rows hold twenty: prop 45 stands at x = 10, z = 4.
            MeshRenderer.CreatePrimitive((PrimitiveType)(i % 4), $"Prop {i}", paint).Transform.Position = new Vector3(i % 20 * 2, 0, i / 20 * 2);
        }

        new GameObject("Sparks").AddComponent(new ParticleEmitter { RateOverTime = 60, StartLifetime = 1 });
        _camera = new GameObject("Camera").AddComponent(new Camera());
        _camera.Transform.Position = new Vector3(20, 15, -20);
        _camera.Transform.LookAt(new Vector3(20, 0, 15));
        _runtime!.Step(Runtime.HeadlessStep);
    }

    [Benchmark(Description = "Headless frame: 30 cars, 300 props, one emitter; target 200 us")]
    public void CarParkFrame() => _runtime!.Step(Runtime.HeadlessStep);

    [Benchmark(Description = "Renderer walk for one camera (the car park's renderers); target 1,000 us")]
    public int RendererWalk()
    {
        var camera = _camera!;
        var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix;
        var seen = 0;
        foreach (var renderer in RenderWorld.Current.Renderers)
        {
            // The layer test comes first, so renderers the camera ignores skip the costlier box
            // test.
            if (camera.Sees(renderer.GameObject.Layer) && Camera.BoxInView(viewProjection, renderer.Bounds)) seen++;
        }

        // The list is dropped, but building it belongs to the per-camera cost being measured.
        _ = RenderWorld.Current.CamerasInDrawOrder();
        // Returning the count keeps the walk from being optimised away, and a count of zero means
        // the scene or camera is set up wrongly.
        return seen == 0 ? throw new InvalidOperationException("The camera sees nothing.") : seen;
    }

    [GlobalCleanup]
    public void CleanUp() => _runtime?.Dispose();
}
