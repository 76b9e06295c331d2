using Corvanta.Platform.Physics;
using Corvanta.Platform.Rendering;

namespace Corvanta.Platform.Vehicles;

/// <summary>Builds a drivable car: a rigid body with a body-shaped box, a generated low-poly model, four wheel
/// colliders at the model's wheels, a car controller wired to them, and its sounds. The root's origin rests on the
/// ground and the root is tagged "Player"; callers retag other cars.</summary>
public static class VehicleBuilder
{
    /// <summary>Builds a car under a parent (or at the top of the scene) at a ground position and yaw; with a paint, the
    /// model uses those materials (shared with every car given the same paint).</summary>
    public static CarController Build(string name, Vector3 position, float yaw = 0, CarStyle? style = null,
        Transform? parent = null, CarPaint? paint = null)
    {
        style ??= new CarStyle();
        var root = new GameObject(name, parent);
        root.Tag = "Player";
        root.Transform.SetPose(position, Rotations.Yaw(yaw));
        var model = CarModel.Build(root, style, paint);

        var body = root.AddComponent(new Rigidbody { Mass = 1500, AngularDrag = 0.5f });
        var height = style.BodyHeight + style.CabinHeight;
        root.AddComponent(new BoxCollider
        {
            Center = new Vector3(0, style.GroundClearance + height / 2 + 0.05f, 0),
            Size = new Vector3(style.Width, height, style.Length),
        });

        var suspension = 0.2f;
        var wheels = new WheelCollider[4];
        for (var i = 0; i < 4; i++)
        {
            var mount = model.WheelMounts[i].LocalPosition;
            var rest = SuspensionSpring.Default.TargetPosition;
            var at = mount + Vector3.UnitY * (suspension * (1 - rest));
            var holder = root.AddChild("WheelCollider" + CarBody.WheelNames[i][5..], at);
            wheels[i] = holder.AddComponent(new WheelCollider { Radius = style.WheelRadius, SuspensionDistance = suspension });
        }

        root.AddComponent(new CarVisuals { Model = model, WheelColliders = wheels });
        root.AddComponent(CarSounds.Standard());
        _ = body;
        return root.AddComponent(new CarController
        {
            FrontLeft = wheels[0], FrontRight = wheels[1], RearLeft = wheels[2], RearRight = wheels[3],
        });
    }
}
