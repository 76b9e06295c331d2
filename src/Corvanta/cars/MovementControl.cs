using Corvanta.Platform.Input;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Cars;

/// <summary>The simplest car: the arrow keys turn the front wheels and drive all four, and the tyres follow their
/// wheels. It needs four wheels and four tyres.</summary>
public sealed class MovementControl : Behaviour
{
    public WheelCollider[] wheelColliders = [];
    public Transform[] tyreMeshes = [];
    public float maxTorque = 50;

    public const float MaxSteerAngle = 45;

    private bool Complete => wheelColliders.Length >= 4 && tyreMeshes.Length >= 4;

    protected override void Update()
    {
        if (!Complete) return;
        for (var i = 0; i < 4; i++)
        {
            wheelColliders[i].GetWorldPose(out var position, out var rotation);
            tyreMeshes[i].Position = position;
            tyreMeshes[i].Rotation = rotation;
        }
    }

    protected override void FixedUpdate()
    {
        if (!Complete) return;
        var steer = Input.GetAxis("Horizontal") * MaxSteerAngle;
        wheelColliders[0].SteerAngle = wheelColliders[1].SteerAngle = steer;
        var torque = Input.GetAxis("Vertical") * maxTorque;
        for (var i = 0; i < 4; i++) wheelColliders[i].MotorTorque = torque;
    }
}
