using static Corvanta.Platform.Core.MathUtil;

namespace Corvanta.Platform.Vehicles;

/// <summary>A wheel on a spring below its object's position, belonging to the nearest rigid body above it. Motor and
/// brake torque and the steering angle stay as set until set again; every physics step the body's wheels together
/// move it (see the car model), so code can drive a car through its wheels without a car controller.</summary>
public sealed partial class WheelCollider : Behaviour
{
    private float _suspensionDistance = 0.2f;
    private float _spin;

    /// <summary>Metres.</summary>
    public float Radius { get; set; } = 0.34f;

    /// <summary>Kilograms; the wheel's spin inertia.</summary>
    public float Mass { get; set; } = 20;

    /// <summary>How quickly a free wheel stops spinning, per second.</summary>
    public float DampingRate { get; set; } = 0.25f;

    /// <summary>The spring's travel below the wheel's mount, metres.</summary>
    public float SuspensionDistance
    {
        get => _suspensionDistance;
        set => _suspensionDistance = Finite.NonNegative(value);
    }

    /// <summary>The wheel's spring and damper.</summary>
    public SuspensionSpring Suspension { get; set; } = SuspensionSpring.Default;

    /// <summary>Tilt of the wheel's top towards the car (negative) or away from it, degrees.</summary>
    public float Camber { get; set; }

    /// <summary>The tyre's grip along its rolling direction.</summary>
    public WheelFrictionCurve ForwardFriction { get; set; } = WheelFrictionCurve.Forward;

    /// <summary>The tyre's grip across its rolling direction.</summary>
    public WheelFrictionCurve SidewaysFriction { get; set; } = WheelFrictionCurve.Sideways;

    /// <summary>N·m; positive drives forward.</summary>
    public float MotorTorque { get; set; }

    /// <summary>N·m; brakes only ever slow the wheel to a stop.</summary>
    public float BrakeTorque { get; set; }

    /// <summary>Degrees, positive to the right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>Revolutions per minute, positive rolling forward.</summary>
    public float Rpm { get; internal set; }

    /// <summary>True when the ground was in reach at the last physics step.</summary>
    public bool IsGrounded { get; internal set; }

    /// <summary>How far the spring was pressed in at the last step, 0 (extended) .. 1.</summary>
    public float Compression { get; internal set; }

    /// <summary>The share of the car's load on this wheel at the last step.</summary>
    internal float LoadShare { get; set; }

    /// <summary>Forward slip at the last step (for wheel-spin effects).</summary>
    public float ForwardSlip { get; internal set; }

    /// <summary>Sideways slip at the last step.</summary>
    public float SidewaysSlip { get; internal set; }

    /// <summary>Whether the wheel sits on the left of the object it is mounted on.</summary>
    public bool IsLeft => Transform.LocalPosition.X < 0;

    /// <summary>Where the wheel's centre is and how it is turned: steer, camber and spin.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var bodyRotation = Transform.Rotation;
        position = WorldCentre;
        var roll = IsLeft ? Camber : -Camber;
        rotation = Quaternion.Normalize(bodyRotation * Rotations.Euler(0, SteerAngle, 0) * Rotations.Euler(_spin, 0, roll));
    }

    /// <summary>Where the wheel's centre is: below its mount by the spring's travel left.</summary>
    internal Vector3 WorldCentre
    {
        get
        {
            var mount = Transform.Position;
            var down = -Transform.Up;
            var travel = SuspensionDistance * (1 - Compression);
            return mount + down * travel;
        }
    }

    /// <summary>How far the wheel has turned about its axle, degrees (for its look).</summary>
    public float SpinAngle => _spin;

    /// <summary>Turns the wheel's spin for its look, from its rpm over a step.</summary>
    internal void Spin(float seconds) => _spin = Repeat(_spin + Rpm * 6 * seconds, 360);
}
