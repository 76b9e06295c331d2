/*
 * Measures one step of `Time.FixedDeltaTime` in three generated worlds that differ in the number
 * of cars and boxes and in their shape. Each setup calls `Level`, which builds ground, barriers,
 * triggers and cars out of `Box` and `Scatter`; the benchmark methods then only step the runtime.
 * `Driver` keeps the cars moving and probing the ground, and `Listener` receives their contact
 * messages. The world carries on from step to step and is not reset between calls.
 */
using BenchmarkDotNet.Attributes;
using Corvanta.Platform.Physics;

namespace Corvanta.Bench;

/// <summary>The cost of one physics step (in a frame of its own) in a parking level and in a busy level.</summary>
public class PhysicsBenchmark
{
    private Runtime? _runtime;

    [GlobalSetup(Target = nameof(ParkingLevel))]
    public void SetUpParkingLevel() => Level(cars: 1, boxes: 100, triggers: 20);

    [Benchmark(Description = "Physics step, parking level (1 car with 4 sensors and 4 ground probes, 100 static boxes, 20 triggers); target 50 us")]
    public void ParkingLevel() => _runtime!.Step(Time.FixedDeltaTime);

    [GlobalSetup(Target = nameof(BusyLevel))]
    public void SetUpBusyLevel() => Level(cars: 6, boxes: 300, triggers: 20);

    [Benchmark(Description = "Physics step, busy level (6 such cars, 300 static boxes, 20 triggers); target 300 us")]
    public void BusyLevel() => _runtime!.Step(Time.FixedDeltaTime);

    [GlobalSetup(Target = nameof(DragStrip))]
    public void SetUpDragStrip() => Level(cars: 6, boxes: 300, triggers: 20, strip: true);

    [Benchmark(Description = "Physics step, drag strip (6 such cars, 300 static boxes, 20 triggers along 400 m); target 300 us")]
    public void DragStrip() => _runtime!.Step(Time.FixedDeltaTime);

    [GlobalCleanup]
    public void CleanUp() => _runtime?.Dispose();

    private void Level(int cars, int boxes, int triggers, bool strip = false)
    {
        _runtime = new Runtime();
        // A fixed seed gives the same layout on each run, so figures can be compared. Adding or
        // reordering draws from it changes the whole layout.
        var random = new Random(7);
        // `Scatter` reads this static field, so it must be set before the first barrier is placed.
        _strip = strip;
        // The ground counts as one of the boxes, which is why the barriers start at 1: 100 boxes
        // are the ground and 99 barriers. Its centre at -0.5 and height of 1 put its top at 0.
        Box("Ground", new Vector3(0, -0.5f, strip ? 150 : 0), strip ? new Vector3(30, 1, 420) : new Vector3(120, 1, 120));
        for (var i = 1; i < boxes; i++)
        {
            var barrier = Box($"Barrier{i}", Scatter(random, 0.5f), new Vector3(0.5f + random.NextSingle() * 3, 1, 0.5f + random.NextSingle() * 3));
            barrier.Transform.Rotation = Rotations.Yaw(random.NextSingle() * 360);
        }

        for (var i = 0; i < triggers; i++) Box($"FinishPoint{i}", Scatter(random, 0.5f), new Vector3(3, 1, 5), trigger: true);

        for (var i = 0; i < cars; i++)
        {
            // Six cars stand side by side at x = -40, -25 and on to 35, or on the strip in a line
            // at z = 0 to 75. A centre at 0.55 with a height of 1 leaves the car 0.05 above the
            // ground.
            var car = Box($"Car{i}", strip ? new Vector3(0, 0.55f, i * 15) : new Vector3(-40 + i * 15, 0.55f, 0), new Vector3(2, 1, 4));
            // With X and Z rotation frozen the box can turn only about the vertical axis, so it
            // cannot tip over.
            car.AddComponent(new Rigidbody { Mass = 1500, Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ });
            foreach (var corner in (ReadOnlySpan<Vector3>)[new(-0.8f, 0, 1.4f), new(0.8f, 0, 1.4f), new(-0.8f, 0, -1.4f), new(0.8f, 0, -1.4f)])
            {
                // `Box` sets the local position, so these corners are offsets from the car and the
                // sensors travel with it.
                Box("Sensor", corner, new Vector3(0.3f, 0.3f, 0.3f), trigger: true, parent: car.Transform);
            }

            car.AddComponent(new Driver { Phase = i });
            car.AddComponent<Listener>();
        }
    }

    /// <summary>
    /// Both ranges stay inside the ground: the strip gives x from -12 to 12 and z from -50 to 350
    /// on ground reaching from -60 to 360; the square gives -50 to 50 on ground reaching 60 each
    /// way.
    /// </summary>
    private static Vector3 Scatter(Random random, float height) => _strip
        ? new((random.NextSingle() - 0.5f) * 24, height, random.NextSingle() * 400 - 50)
        : new((random.NextSingle() - 0.5f) * 100, height, (random.NextSingle() - 0.5f) * 100);

    private static bool _strip;

    private static GameObject Box(string name, Vector3 position, Vector3 size, bool trigger = false, Transform? parent = null)
    {
        var box = new GameObject(name, parent);
        box.Transform.LocalPosition = position;
        box.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
        return box;
    }

    /// <summary>Drives in a slow circle, setting the velocity each step and probing the ground under each wheel, the way
    /// the car model does.</summary>
    private sealed class Driver : Behaviour
    {
        public int Phase;
        private int _steps;

        protected override void FixedUpdate()
        {
            var body = Require<Rigidbody>();
            // Each step turns the heading by 0.01 radians, so a circle takes about 628 steps.
            // `Phase` sets neighbouring cars one radian apart.
            var angle = (_steps++ + Phase * 100) * 0.01f;
            // Y is carried over so that falling and ground contact still act on the car.
            body.Velocity = new Vector3(MathF.Cos(angle) * 6, body.Velocity.Y, MathF.Sin(angle) * 6);

            // Each wheel looks for the ground, as the wheel model does.
            for (var x = -1; x <= 1; x += 2)
            {
                for (var z = -1; z <= 1; z += 2) Physics.Ground(Transform.TransformPoint(new Vector3(x * 0.8f, -0.3f, z * 1.4f)), out _, 1, Physics.AllLayers, body);
            }
        }
    }

    /// <summary>Takes every contact message, as the car's rules do.</summary>
    private sealed class Listener : Behaviour
    {
        public int Count;

        protected override void OnTriggerStay(Collider other) => Count++;

        protected override void OnCollisionStay(Collision collision) => Count++;
    }
}
