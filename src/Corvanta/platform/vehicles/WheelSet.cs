using Corvanta.Platform.Physics;
using static Corvanta.Platform.Core.MathUtil;
using World = Corvanta.Platform.Physics.Physics;

namespace Corvanta.Platform.Vehicles;

/// <summary>The wheels of one body and the step that moves it: the wheels' torques through the speed model along the
/// heading, the steered wheels through the bicycle model for the turn, and the springs for the height and tilt over
/// the ground. An airborne body is left to the physics.</summary>
internal sealed class WheelSet(Rigidbody body, WheelWorld world)
{
    // How quickly the tyres kill sideways sliding, per second at stiffness 1.
    private const float SideGrip = 10;

    // How much of the ride-height error the springs close per step.
    private const float SpringShare = 0.35f;

    private readonly List<WheelCollider> _wheels = [];
    private Probes _probes = new(0);
    private long _lastStep = -1;
    private Vector3 _groundVelocity;

    // The run's physics, looked up once: a set lives and dies in one run.
    private PhysicsWorld? _physics;

    public Rigidbody Body { get; } = body;

    /// <summary>Set by a car controller: its resistances, grip and speed limits (m/s) for the next step.</summary>
    public CarController? Controller { get; set; }

    public float ForwardLimit { get; set; } = float.PositiveInfinity;

    public float ReverseLimit { get; set; } = float.PositiveInfinity;

    /// <summary>Signed speed along the heading at the end of the last step, m/s.</summary>
    public float Speed { get; private set; }

    public bool AnyGrounded { get; private set; }

    public IReadOnlyList<WheelCollider> Wheels => _wheels;

    public void Add(WheelCollider wheel)
    {
        if (!_wheels.Contains(wheel)) _wheels.Add(wheel);
    }

    /// <summary>Set once the last wheel has left: the world no longer knows this set, and a wheel that joins the
    /// body again starts a new one.</summary>
    public bool Dropped { get; private set; }

    public void Leave(WheelCollider wheel)
    {
        _wheels.Remove(wheel);
        if (_wheels.Count > 0) return;
        Dropped = true;
        world.Drop(this);
    }

    public void StepOnce()
    {
        if (_lastStep == world.StepNumber) return;
        _lastStep = world.StepNumber;
        Step(Time.FixedDeltaTime);
    }

    private void Step(float dt)
    {
        if (!Body.IsAlive() || !Body.IsRegistered)
        {
            Speed = 0;
            AnyGrounded = false;
            foreach (var wheel in _wheels) wheel.IsGrounded = false;
            return;
        }

        // A held (kinematic) car moves only where code puts it, but its wheels still feel the ground.
        if (Body.IsKinematic)
        {
            Speed = 0;
            _groundVelocity = Vector3.Zero;
            AnyGrounded = Probe() > 0;
            return;
        }

        var rotation = Body.Rotation;
        var grounded = Probe();
        AnyGrounded = grounded > 0;
        if (!AnyGrounded)
        {
            _groundVelocity = Vector3.Zero;
            foreach (var wheel in _wheels) Coast(wheel, dt);
            Speed = Vector3.Dot(Body.Velocity, Vector3.Transform(Vector3.UnitZ, rotation));
            return;
        }

        var mass = Body.Mass;
        var (normal, groundVelocity, rideError) = GroundUnder(grounded);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var heading = (forward - normal * Vector3.Dot(forward, normal)).Normalized();
        if (heading == Vector3.Zero) return;
        var side = Vector3.Cross(normal, heading);

        // The tyres hold the car on moving ground: it keeps its speed relative to the ground it stood on last step.
        var relative = Body.Velocity - _groundVelocity;
        _groundVelocity = groundVelocity;
        var v = Vector3.Dot(relative, heading);
        var lateral = Vector3.Dot(relative, side);

        var car = Controller.OrNull();
        var share = grounded / (float)_wheels.Count;
        var grip = Longitudinal.GripLimit(mass, car?.Grip ?? 1.1f) * share;
        float drive = 0, brake = 0, forwardStiffness = 0, sideStiffness = 0;
        foreach (var wheel in _wheels)
        {
            if (!wheel.IsGrounded) continue;
            var radius = MathF.Max(Finite.Or(wheel.Radius, 0.34f), 0.05f);
            drive += Finite.Or(wheel.MotorTorque, 0) / radius;
            brake += Finite.NonNegative(wheel.BrakeTorque) / radius;
            forwardStiffness += Finite.NonNegative(wheel.ForwardFriction.Stiffness);
            sideStiffness += Finite.NonNegative(wheel.SidewaysFriction.Stiffness);
        }

        forwardStiffness /= grounded;
        sideStiffness /= grounded;
        var tractionLimit = grip * forwardStiffness;
        var wheelSpin = MathF.Abs(drive) > tractionLimit;
        drive = Math.Clamp(drive, -tractionLimit, tractionLimit) + (car?.NitrousForce ?? 0);
        var stopping = MathF.Min(brake, tractionLimit)
            + Longitudinal.Resistance(v, mass, car?.DragCoefficient ?? 0.43f, car?.RollingResistance ?? 0.015f);
        var next = Longitudinal.Step(v, drive, stopping, mass, dt);
        next = Math.Clamp(next, -Limit(ReverseLimit), Limit(ForwardLimit));

        var (front, rear, wheelbase) = Axles();
        var turn = (MathF.Tan(front * DegToRad) - MathF.Tan(rear * DegToRad)) / wheelbase;
        var yawRate = next * turn;
        lateral *= MathF.Exp(-SideGrip * sideStiffness * dt);
        var lift = Math.Clamp(rideError * SpringShare / dt, -4, 4);

        var velocity = groundVelocity + heading * next + side * lateral + normal * lift;
        if (Body.UseGravity) velocity -= World.Gravity * dt;
        Body.Velocity = velocity;
        var newHeading = Vector3.Transform(heading, Quaternion.CreateFromAxisAngle(normal, yawRate * dt));
        Body.AngularVelocity = Kinematics.Spin(rotation, Rotations.Look(newHeading, normal), dt);

        Speed = next;
        foreach (var wheel in _wheels) Roll(wheel, next, lateral, wheelSpin, dt);
    }

    // No limit set (code driving the wheels without a car controller) means none: only NaN or a negative is no speed.
    private static float Limit(float limit) => float.IsPositiveInfinity(limit) ? limit : Finite.NonNegative(limit);

    /// <summary>Looks for the ground under every wheel; returns how many found it within their reach.</summary>
    private int Probe()
    {
        var count = _wheels.Count;
        if (_probes.Length != count) _probes = new Probes(count);
        var (mounts, reaches, hits, founds) = (_probes.Mounts, _probes.Reaches, _probes.Hits, _probes.Found);
        for (var i = 0; i < count; i++)
        {
            var wheel = _wheels[i];
            reaches[i] = wheel.SuspensionDistance + MathF.Max(Finite.Or(wheel.Radius, 0.34f), 0.05f);
            mounts[i] = wheel.Transform.Position;
            _probes.Distances[i] = reaches[i] * 2 + 0.5f;
        }

        // One search of the scenery for all the wheels: they stand close together, so they look at the same colliders.
        (_physics ??= World.World).Ground(mounts, _probes.Distances, World.AllLayers, Body, hits, founds);
        var grounded = 0;
        for (var i = 0; i < count; i++)
        {
            var (wheel, hit, reach) = (_wheels[i], hits[i], reaches[i]);
            var found = founds[i] && hit.Distance <= reach + 0.02f;
            wheel.IsGrounded = found;
            wheel.Ground = found ? hit : default;
            wheel.Compression = found && wheel.SuspensionDistance > 0
                ? Clamp01((reach - hit.Distance) / wheel.SuspensionDistance)
                : found ? 1 : 0;
            if (found) grounded++;
        }

        return grounded;
    }

    /// <summary>The averaged ground normal and velocity under the grounded wheels, and how far (metres, positive up)
    /// the body sits from its rest height over them.</summary>
    private (Vector3 Normal, Vector3 Velocity, float RideError) GroundUnder(int grounded)
    {
        var normal = Vector3.Zero;
        var velocity = Vector3.Zero;
        var error = 0f;
        var root = Body.Transform.Root;
        foreach (var wheel in _wheels)
        {
            if (!wheel.IsGrounded) continue;
            var hit = wheel.Ground;
            normal += hit.Normal;

            // Ground in the car's own hierarchy (a platform it has been parented to) carries it by moving its parent.
            if (hit.Collider.Transform.Root != root) velocity += hit.Velocity;
            var rest = MathF.Max(wheel.Radius, 0.05f) + wheel.SuspensionDistance * (1 - Clamp01(wheel.Suspension.TargetPosition));
            error += rest - hit.Distance;
            wheel.LoadShare = 1f / grounded;
        }

        normal = normal.Normalized();
        return (normal == Vector3.Zero ? Vector3.UnitY : normal, velocity / grounded, error / grounded);
    }

    /// <summary>Average steering of the front and of the rear wheels, and the distance between the axles.</summary>
    /// <remarks>Reads the mounts the probes took this step: nothing moves the wheels in between.</remarks>
    private (float Front, float Rear, float Wheelbase) Axles()
    {
        var bodyTransform = Body.Transform;
        var (mounts, along) = (_probes.Mounts, _probes.Along);
        var count = _wheels.Count;
        float middle = 0;
        for (var i = 0; i < count; i++) middle += along[i] = bodyTransform.InverseTransformPoint(mounts[i]).Z;
        middle /= count;
        float frontZ = 0, rearZ = 0, frontSteer = 0, rearSteer = 0;
        int fronts = 0, rears = 0;
        for (var i = 0; i < count; i++)
        {
            var (wheel, z) = (_wheels[i], along[i]);
            var steer = Finite.Clamp(wheel.SteerAngle, -BicycleModel.MaxSteer, BicycleModel.MaxSteer, 0);
            if (z >= middle)
            {
                frontZ += z;
                frontSteer += steer;
                fronts++;
            }
            else
            {
                rearZ += z;
                rearSteer += steer;
                rears++;
            }
        }

        var wheelbase = fronts > 0 && rears > 0 ? frontZ / fronts - rearZ / rears : 2.6f;
        return (fronts > 0 ? frontSteer / fronts : 0, rears > 0 ? rearSteer / rears : 0, MathF.Max(wheelbase, 0.5f));
    }

    private static void Roll(WheelCollider wheel, float speed, float lateral, bool spinning, float dt)
    {
        var radius = MathF.Max(wheel.Radius, 0.05f);
        if (wheel.IsGrounded)
        {
            wheel.Rpm = speed / (2 * MathF.PI * radius) * 60;
            wheel.ForwardSlip = spinning && wheel.MotorTorque != 0 ? MathF.Sign(wheel.MotorTorque) * 0.6f : 0;
            wheel.SidewaysSlip = lateral / MathF.Max(MathF.Abs(speed), 1);
        }
        else
        {
            Coast(wheel, dt);
        }

        wheel.Spin(dt);
    }

    private static void Coast(WheelCollider wheel, float dt)
    {
        wheel.IsGrounded = false;
        wheel.Compression = 0;
        wheel.ForwardSlip = wheel.SidewaysSlip = 0;
        var free = wheel.MotorTorque / MathF.Max(wheel.Mass * wheel.Radius * wheel.Radius, 0.1f) * dt * 60 / (2 * MathF.PI);
        wheel.Rpm = (wheel.BrakeTorque > 0 ? 0 : wheel.Rpm + free) * MathF.Max(0, 1 - Finite.NonNegative(wheel.DampingRate) * dt);
        wheel.Spin(dt);
    }

    /// <summary>The ground probes' arguments and answers, one slot per wheel, kept so a step allocates nothing.</summary>
    private sealed class Probes(int count)
    {
        public int Length => Mounts.Length;

        public readonly Vector3[] Mounts = new Vector3[count];
        public readonly float[] Reaches = new float[count];
        public readonly float[] Along = new float[count];
        public readonly float[] Distances = new float[count];
        public readonly GroundHit[] Hits = new GroundHit[count];
        public readonly bool[] Found = new bool[count];
    }
}
