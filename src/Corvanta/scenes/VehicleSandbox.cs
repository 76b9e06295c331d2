using Corvanta.Platform.Input;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Rendering;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Scenes;

/// <summary>A developer scene for trying the car: a yard with boxes to bump and a ramp to jump, driven by the keyboard
/// (arrows or WASD, Space handbrake, Shift nitrous, Q or E for the gear, C for the camera view, R to start over).
/// It is in no menu.</summary>
public static class VehicleSandbox
{
    public const string SceneName = "VehicleSandbox";

    public static void Build()
    {
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(50, 30, 0);
        RenderSettings.Sun = sun.AddComponent(new Light { Intensity = 1.1f });
        RenderSettings.Skybox = RenderSettings.DefaultSky;

        Solid("Ground", new Vector3(0, -0.5f, 0), new Vector3(400, 1, 400), Quaternion.Identity, Color.Hex(0x5E6B5A));
        Solid("Ramp", new Vector3(0, 0.9f, 30), new Vector3(6, 0.4f, 10), Rotations.Euler(-10, 0, 0), Color.Hex(0xD9A441));
        for (var i = 0; i < 8; i++)
        {
            var angle = 22.5f + i * 45f;
            var at = BicycleModel.Heading(angle) * 18 + Vector3.UnitY * 0.6f;
            var colour = Color.Hex(0x9B59B6).Shade(0.8f + i * 0.05f);
            Solid("Box" + i, at, new Vector3(1.2f, 1.2f, 1.2f), Rotations.Yaw(angle), colour);
        }

        var car = VehicleBuilder.Build("SandboxCar", Vector3.Zero);
        car.IsPlayerCar = true;
        car.GetComponent<CarBody>()!.NeonGlow.SetActive(false);
        car.UseNitrous = true;
        var controls = new GameObject("DrivingControls").AddComponent<DrivingControls>();
        controls.GearPressed += car.ToggleDirection;

        var rig = new GameObject("ChaseCamera");
        rig.Transform.Position = new Vector3(0, 4, -8);
        rig.AddComponent(new ChaseCamera { Target = car.Transform });
        rig.AddComponent(new ShowcaseCamera { Target = car.Transform }).Enabled = false;
        var pivot = rig.AddChild("Pivot");
        var view = pivot.AddChild("Camera");
        view.Tag = Camera.MainCameraTag;
        view.AddComponent(new Camera { FieldOfView = 60 });
        var chase = rig.GetComponent<ChaseCamera>()!;
        (chase.WheelCamera, chase.FixedCamera, chase.CinematicCamera) = (view, view, view);
        rig.AddComponent(new SandboxKeys { Car = car });
    }

    /// <summary>The sandbox's own keys: the camera view and a fresh start.</summary>
    private sealed class SandboxKeys : Behaviour
    {
        public CarController Car { get; init; } = null!;

        protected override void Update()
        {
            if (Platform.Input.Input.GetKeyDown(Key.C)) Require<ChaseCamera>().ChangeView();
            if (!Platform.Input.Input.GetKeyDown(Key.R) || Car.Body is not { } body) return;
            body.Teleport(Vector3.Zero, Quaternion.Identity);
            Require<ChaseCamera>().Snap();
        }
    }

    private static void Solid(string name, Vector3 position, Vector3 size, Quaternion rotation, Color colour)
    {
        var shape = MeshRenderer.CreatePrimitive(PrimitiveType.Cube, name, new Material(name, colour));
        shape.Transform.SetPose(position, rotation);
        shape.Transform.LocalScale = size;
        shape.AddComponent(new BoxCollider());
    }
}
