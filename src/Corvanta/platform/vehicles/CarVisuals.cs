using Corvanta.Platform.Rendering;

namespace Corvanta.Platform.Vehicles;

/// <summary>Puts a generated car's wheels where its wheel colliders are: on the ground under the springs, turned by
/// the steering, spun by the rolling, tilted by the camber.</summary>
public sealed class CarVisuals : Behaviour
{
    private (float Front, float Rear) _camber = (float.NaN, float.NaN);

    /// <summary>The generated car whose wheels are placed.</summary>
    public CarBody? Model { get; set; }

    /// <summary>The wheel colliders in the model's wheel order (front left, front right, rear left, rear right).</summary>
    public WheelCollider?[] WheelColliders { get; set; } = [];

    protected override void LateUpdate()
    {
        if (!Model.IsAlive()) return;
        var count = Math.Min(Model.Wheels.Length, WheelColliders.Length);
        for (var i = 0; i < count; i++)
        {
            if (WheelColliders[i].OrNull() is not { } collider) continue;
            Model.WheelMounts[i].Position = collider.WorldCentre;
            Model.Wheels[i].LocalRotation = Rotations.Euler(collider.SpinAngle, collider.SteerAngle, 0);
        }

        // The model tilts wheel tops inwards for positive angles; a camber angle tilts them in when negative.
        var camber = (Front: -(At(0)?.Camber ?? 0), Rear: -(At(2)?.Camber ?? 0));
        if (camber != _camber)
        {
            _camber = camber;
            Model.SetCamber(camber.Front, camber.Rear);
        }
    }

    private WheelCollider? At(int index) => index < WheelColliders.Length ? WheelColliders[index] : null;
}
