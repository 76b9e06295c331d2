namespace Corvanta.Platform.Physics;

/// <summary>Moves its object and every collider below it (down to the next body) as one rigid whole. A dynamic body
/// follows forces, gravity and contacts; a kinematic one goes only where code puts it, pushes dynamic bodies and
/// keeps reporting triggers. The transform stays the truth: moving it (or a parent) between steps teleports the
/// body. Angular velocities are in radians per second; all axes are world axes.</summary>
public sealed class Rigidbody : Behaviour
{
    private float _mass = 1;
    private bool _isKinematic;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3? _centerOfMass;
    private Vector3 _force;
    private Vector3 _torque;
    private Vector3? _movePosition;
    private Quaternion? _moveRotation;
    private RigidbodyConstraints _constraints;

    /// <summary>Kilograms; values at or below zero count as a tiny mass.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            var mass = float.IsFinite(value) && value > 1e-4f ? value : 1e-4f;
            if (mass == _mass) return;
            _mass = mass;
            MarkMassDirty();
        }
    }

    /// <summary>Linear damping per second: each step the velocity becomes v / (1 + drag * dt).</summary>
    public float Drag { get; set; }

    /// <summary>Angular damping per second, the same law as <see cref="Drag"/>.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Whether gravity pulls the body.</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>A kinematic body ignores forces and contacts and keeps its pose; its velocity reads the motion code gave
    /// it over the last step. Clearing the flag starts the body at rest.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            _velocity = _angularVelocity = Vector3.Zero;
            MarkMassDirty();
        }
    }

    /// <summary>World axes the body may not move along or turn about. Setting them stops motion on those axes.</summary>
    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            MarkMassDirty();
            _velocity = MaskLinear(_velocity);
            _angularVelocity = MaskAngular(_angularVelocity);
        }
    }

    /// <summary>Asks the renderer to smooth the pose between physics steps; the simulation itself ignores it.</summary>
    public bool Interpolate { get; set; }

    /// <summary>The fastest the body may spin, radians per second.</summary>
    public float MaxAngularVelocity { get; set; } = 50;

    /// <summary>Metres per second at the centre of mass. Setting it on a kinematic body does nothing.</summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set => _velocity = _isKinematic ? _velocity : MaskLinear(Finite(value));
    }

    /// <summary>Radians per second about the centre of mass. Setting it on a kinematic body does nothing.</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set => _angularVelocity = _isKinematic ? _angularVelocity : MaskAngular(Finite(value));
    }

    /// <summary>From the object's position along its own (unscaled) axes; by default the middle of the body's solid colliders.</summary>
    public Vector3 CenterOfMass
    {
        get
        {
            EnsureMass();
            return LocalCenterOfMass;
        }
        set
        {
            _centerOfMass = value;
            MarkMassDirty();
        }
    }

    /// <summary>The centre of mass in the world.</summary>
    public Vector3 WorldCenterOfMass => Transform.Position + Vector3.Transform(CenterOfMass, Transform.Rotation);

    /// <summary>The body's world position; setting it moves it at once, keeping its velocity.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>The body's world rotation; setting it turns it at once.</summary>
    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>True unless the body is kinematic.</summary>
    public bool IsDynamic => !_isKinematic;

    /// <summary>True while the body takes part in physics (enabled on an active object).</summary>
    public bool IsRegistered => World is not null;

    internal PhysicsWorld? World { get; private set; }

    internal int Id { get; set; }

    internal Vector3 LocalCenterOfMass { get; private set; }

    internal Vector3 InverseMass { get; private set; }

    /// <summary>The inverse of the principal moments in the body's own axes.</summary>
    internal Vector3 InverseInertia { get; private set; }

    internal bool MassDirty { get; private set; } = true;

    internal Vector3 StepPosition { get; set; }

    internal Quaternion StepRotation { get; set; }

    internal bool HasStepPose { get; set; }

    /// <summary>Where the centre of mass is during the step.</summary>
    internal Vector3 CenterWorld { get; set; }

    /// <summary>Resets the centre of mass to the middle of the colliders.</summary>
    public void ResetCenterOfMass()
    {
        _centerOfMass = null;
        MarkMassDirty();
    }

    /// <summary>Moves the body to a world position over the next physics step; a kinematic body gets the velocity of the
    /// move, so dynamic bodies it pushes or carries follow it.</summary>
    public void MovePosition(Vector3 position) => _movePosition = position;

    /// <summary>Turns the body to a world rotation over the next physics step.</summary>
    public void MoveRotation(Quaternion rotation) => _moveRotation = Quaternion.Normalize(rotation);

    /// <summary>Puts the body somewhere at once and stops it, as a respawn does.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        Transform.SetPose(position, rotation);
        _velocity = _angularVelocity = _force = _torque = Vector3.Zero;
        _movePosition = null;
        _moveRotation = null;
        HasStepPose = false;
    }

    /// <summary>Pushes the body at its centre of mass. Ignored by kinematic bodies.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !IsFinite(force)) return;
        switch (mode)
        {
            case ForceMode.Force: _force += force; break;
            case ForceMode.Acceleration: _force += force * _mass; break;
            case ForceMode.Impulse: Velocity += force / _mass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
        }
    }

    /// <summary>A force in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Transform.TransformDirection(force), mode);

    /// <summary>Turns the body; newton metres for <see cref="ForceMode.Force"/>, radians per second for a velocity change.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !IsFinite(torque)) return;
        switch (mode)
        {
            case ForceMode.Force: _torque += torque; break;
            case ForceMode.Acceleration: _torque += ApplyInertia(torque); break;
            case ForceMode.Impulse: AngularVelocity += ApplyInverseInertia(torque); break;
            case ForceMode.VelocityChange: AngularVelocity += torque; break;
        }
    }

    /// <summary>A torque about the body's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Transform.TransformDirection(torque), mode);

    /// <summary>A force at a world point: it pushes and, off the centre of mass, turns.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, force), mode);
    }

    /// <summary>The world velocity of a world point moving with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 point) => _velocity + Vector3.Cross(_angularVelocity, point - (HasStepPose ? CenterWorld : WorldCenterOfMass));

    protected override void OnEnable() => Runtime.Current.Get<PhysicsWorld>().Register(this);

    protected override void OnDisable() => World?.Unregister(this);

    protected internal override void OnCloned()
    {
        World = null;
        Id = 0;
        HasStepPose = false;
        MassDirty = true;
        _force = _torque = Vector3.Zero;
        _movePosition = null;
        _moveRotation = null;
    }

    internal void Attach(PhysicsWorld? world)
    {
        World = world;
        HasStepPose = false;
        MarkMassDirty();
    }

    internal void MarkMassDirty() => MassDirty = true;

    /// <summary>Mass properties from the solid colliders that belong to this body, as boxes around them.</summary>
    internal void ComputeMass(List<Collider> colliders)
    {
        MassDirty = false;
        var (position, rotation) = (Transform.Position, Transform.Rotation);
        var inverse = Quaternion.Conjugate(rotation);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var collider in colliders)
        {
            if (collider.Body != this || collider.IsTrigger) continue;
            ref readonly var shape = ref collider.Shape;
            var relative = inverse * shape.Rotation;
            var reach = shape.Kind == ShapeKind.Box
                ? Reach(relative, shape.HalfExtents)
                : Vector3.Abs(Vector3.Transform(shape.P1 - shape.Center, inverse)) + new Vector3(shape.Radius);
            var center = Vector3.Transform(shape.Center - position, inverse);
            min = Vector3.Min(min, center - reach);
            max = Vector3.Max(max, center + reach);
        }

        if (min.X > max.X) (min, max) = (new Vector3(-0.5f), new Vector3(0.5f));
        LocalCenterOfMass = _centerOfMass ?? (min + max) * 0.5f;
        var size = Vector3.Max(max - min, new Vector3(0.05f));
        var square = size * size;
        var moments = new Vector3(square.Y + square.Z, square.X + square.Z, square.X + square.Y) * (_mass / 12);
        InverseInertia = _isKinematic ? Vector3.Zero : MaskInertia(Vector3.One / moments);
        InverseMass = _isKinematic ? Vector3.Zero : MaskLinear(new Vector3(1 / _mass));
    }

    internal void EnsureMass()
    {
        if (MassDirty && World is { } world) world.ComputeMassOf(this);
    }

    /// <summary>Applies the inverse inertia to a world vector, with frozen axes left out.</summary>
    internal Vector3 ApplyInverseInertia(Vector3 world)
    {
        var rotation = HasStepPose ? StepRotation : Transform.Rotation;
        var local = Vector3.Transform(world, Quaternion.Conjugate(rotation)) * InverseInertia;
        return MaskAngular(Vector3.Transform(local, rotation));
    }

    internal Vector3 MaskLinear(Vector3 v) => new(
        (_constraints & RigidbodyConstraints.FreezePositionX) != 0 ? 0 : v.X,
        (_constraints & RigidbodyConstraints.FreezePositionY) != 0 ? 0 : v.Y,
        (_constraints & RigidbodyConstraints.FreezePositionZ) != 0 ? 0 : v.Z);

    internal Vector3 MaskAngular(Vector3 v) => new(
        (_constraints & RigidbodyConstraints.FreezeRotationX) != 0 ? 0 : v.X,
        (_constraints & RigidbodyConstraints.FreezeRotationY) != 0 ? 0 : v.Y,
        (_constraints & RigidbodyConstraints.FreezeRotationZ) != 0 ? 0 : v.Z);

    /// <summary>Adds this step's gravity, forces and drag to the velocities.</summary>
    internal void IntegrateForces(Vector3 gravity, float dt)
    {
        var acceleration = _force / _mass + (UseGravity ? gravity : Vector3.Zero);
        var velocity = (_velocity + acceleration * dt) / (1 + MathF.Max(0, Drag) * dt);
        var spin = (_angularVelocity + ApplyInverseInertia(_torque) * dt) / (1 + MathF.Max(0, AngularDrag) * dt);
        var speed = spin.Length();
        if (speed > MaxAngularVelocity && speed > 0) spin *= MaxAngularVelocity / speed;
        _velocity = MaskLinear(velocity);
        _angularVelocity = MaskAngular(spin);
        _force = _torque = Vector3.Zero;
    }

    /// <summary>Sets the velocities a kinematic body had over the last step.</summary>
    internal void SetKinematicMotion(Vector3 velocity, Vector3 spin) => (_velocity, _angularVelocity) = (velocity, spin);

    /// <summary>An impulse at an offset from the centre of mass, as the contact solver applies it.</summary>
    internal void ApplyImpulse(Vector3 impulse, Vector3 offset)
    {
        _velocity += InverseMass * impulse;
        _angularVelocity += ApplyInverseInertia(Vector3.Cross(offset, impulse));
    }

    /// <summary>The velocity of a point at an offset from the centre of mass during the step.</summary>
    internal Vector3 VelocityAt(Vector3 offset) => _velocity + Vector3.Cross(_angularVelocity, offset);

    /// <summary>How hard it is to change the velocity at an offset along a direction (the inverse effective mass).</summary>
    internal float InverseMassAlong(Vector3 offset, Vector3 direction) =>
        Vector3.Dot(direction, InverseMass * direction) +
        Vector3.Dot(Vector3.Cross(ApplyInverseInertia(Vector3.Cross(offset, direction)), offset), direction);

    /// <summary>The pending move, taken once by the step.</summary>
    internal (Vector3? Position, Quaternion? Rotation) TakeMove()
    {
        var move = (_movePosition, _moveRotation);
        (_movePosition, _moveRotation) = (null, null);
        return move;
    }

    private Vector3 ApplyInertia(Vector3 world)
    {
        var rotation = Transform.Rotation;
        var local = Vector3.Transform(world, Quaternion.Conjugate(rotation));
        var inverse = InverseInertia;
        local = new Vector3(inverse.X > 0 ? local.X / inverse.X : 0, inverse.Y > 0 ? local.Y / inverse.Y : 0, inverse.Z > 0 ? local.Z / inverse.Z : 0);
        return Vector3.Transform(local, rotation);
    }

    private Vector3 MaskInertia(Vector3 inverse) =>
        (_constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation ? Vector3.Zero : inverse;

    private static Vector3 Reach(Quaternion rotation, Vector3 half)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        return new Vector3(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static Vector3 Finite(Vector3 v) => IsFinite(v) ? v : Vector3.Zero;
}
