using Corvanta.Platform.Rendering;

namespace Corvanta.Bench;

/// <summary>What the scene model costs: building a generated car, a headless frame of a full car park, and the
/// per-camera work a window does before it draws (walking the renderers, their bounds and the view test).</summary>
internal sealed class RenderBenchmark : IBenchmark
{
    public void Run()
    {
        using var runtime = new Runtime();
        var number = 0;
        Measure.PerCall("Build one generated car (about 25 parts)", 200, 300, () =>
        {
            var car = CarModel.Build(new GameObject("Car"), CarStyle.Catalogue(number++));
            car.GameObject.Destroy();
            runtime.Step(Runtime.HeadlessStep);
        });

        for (var i = 0; i < 30; i++)
        {
            var car = CarModel.Build(new GameObject($"Parked {i}"), CarStyle.Catalogue(i));
            car.Transform.Position = new Vector3(i % 10 * 4, 0, i / 10 * 7);
        }

        var paint = new Material("Prop");
        for (var i = 0; i < 300; i++)
        {
            MeshRenderer.CreatePrimitive((PrimitiveType)(i % 4), $"Prop {i}", paint).Transform.Position = new Vector3(i % 20 * 2, 0, i / 20 * 2);
        }

        new GameObject("Sparks").AddComponent(new ParticleEmitter { RateOverTime = 60, StartLifetime = 1 });
        var camera = new GameObject("Camera").AddComponent(new Camera());
        camera.Transform.Position = new Vector3(20, 15, -20);
        camera.Transform.LookAt(new Vector3(20, 0, 15));
        runtime.Step(Runtime.HeadlessStep);

        Measure.PerCall("Headless frame: 30 cars, 300 props, one emitter", 2000, 200, () => runtime.Step(Runtime.HeadlessStep));
        Measure.PerCall($"Renderer walk for one camera ({RenderWorld.Current.Renderers.Count} renderers)", 500, 1000, () =>
        {
            var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix;
            var seen = 0;
            foreach (var renderer in RenderWorld.Current.Renderers)
            {
                if (camera.Sees(renderer.GameObject.Layer) && Camera.BoxInView(viewProjection, renderer.Bounds)) seen++;
            }

            _ = RenderWorld.Current.CamerasInDrawOrder();
            if (seen == 0) throw new InvalidOperationException("The camera sees nothing.");
        });
    }
}
