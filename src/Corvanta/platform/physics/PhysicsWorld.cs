namespace Corvanta.Platform.Physics;

/// <summary>The run's physics: it steps the bodies after every FixedUpdate, finds the contacts, resolves them and sends
/// the trigger and collision messages. Use it through <see cref="Physics"/>.</summary>
public sealed partial class PhysicsWorld : RuntimeService
{
    /// <summary>Solid shapes closer than this count as touching for collision messages.</summary>
    internal const float TouchDistance = 0.01f;

    /// <summary>How far ahead solid contacts are found, besides the distance the bodies cover in a step.</summary>
    private const float ContactMargin = 0.02f;

    /// <summary>Metres (or radians) per step below which a body is taken to be at rest and left where it is.</summary>
    private const float RestMotion = 1e-6f;

    private readonly List<Collider> _colliders = [];
    private readonly List<Rigidbody> _bodies = [];
    private readonly Broadphase _broadphase = new();
    private readonly QueryIndex _queries = new();
    private readonly ContactSolver _solver = new();
    private readonly ContactTracker _triggers = new();
    private readonly ContactTracker _collisions = new() { IsCollisionTracker = true };
    private readonly uint[] _ignoredLayers = new uint[32];
    private readonly List<(Collider A, Collider B)> _triggerCandidates = [];
    private int _nextId;
    private int _structureVersion;
    private Manifold _manifold;

    /// <summary>The acceleration of bodies that use gravity, m/s².</summary>
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>The colliders in play, in the order they came into play.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>The bodies in play.</summary>
    public IReadOnlyList<Rigidbody> Bodies => _bodies;

    /// <summary>Makes two layers pass through each other (no contacts, no triggers), or meet again.</summary>
    public void IgnoreLayerCollision(int first, int second, bool ignore = true)
    {
        CheckLayer(first);
        CheckLayer(second);
        if (ignore)
        {
            _ignoredLayers[first] |= 1u << second;
            _ignoredLayers[second] |= 1u << first;
        }
        else
        {
            _ignoredLayers[first] &= ~(1u << second);
            _ignoredLayers[second] &= ~(1u << first);
        }
    }

    /// <summary>Whether bodies of the two layers pass through each other.</summary>
    public bool GetIgnoreLayerCollision(int first, int second)
    {
        CheckLayer(first);
        CheckLayer(second);
        return (_ignoredLayers[first] & (1u << second)) != 0;
    }

    /// <summary>Changes whenever a body comes into or leaves play, so colliders look for their body again.</summary>
    internal int StructureVersion => _structureVersion;

    internal void Register(Collider collider)
    {
        if (collider.IsRegistered) return;
        if (collider.Id == 0) collider.Id = ++_nextId;
        collider.Attach(this);
        _colliders.Add(collider);
        _broadphase.Add(collider);
        _queries.Add(collider);
    }

    internal void Unregister(Collider collider)
    {
        if (collider.World != this) return;
        _triggers.Forget(collider);
        _collisions.Forget(collider);
        _colliders.Remove(collider);
        _broadphase.Remove(collider);
        _queries.Remove(collider);
        collider.Attach(null);
    }

    internal void Register(Rigidbody body)
    {
        if (body.IsRegistered) return;
        if (body.Id == 0) body.Id = ++_nextId;
        body.Attach(this);
        _bodies.Add(body);
        _structureVersion++;
    }

    internal void Unregister(Rigidbody body)
    {
        if (body.World != this) return;
        _triggers.Forget(body);
        _collisions.Forget(body);
        _bodies.Remove(body);
        body.Attach(null);
        _structureVersion++;
    }

    internal void ComputeMassOf(Rigidbody body)
    {
        foreach (var collider in _colliders) collider.RefreshBody(_structureVersion);
        body.ComputeMass(_colliders);
    }

    protected internal override void PhysicsStep()
    {
        if (_colliders.Count == 0 && _bodies.Count == 0) return;
        var dt = Time.FixedDeltaTime;
        _triggers.BeginStep();
        _collisions.BeginStep();

        foreach (var collider in _colliders) collider.RefreshBody(_structureVersion);
        foreach (var body in _bodies) BeginBody(body, dt);
        foreach (var collider in _colliders) collider.BeginStep(dt);
        _queries.Update(_colliders);

        _solver.Clear();
        _broadphase.Update(dt);
        _broadphase.FindPairs(this, dt);
        _solver.Solve();

        foreach (var body in _bodies) EndBody(body, dt);

        // Triggers are tested where the bodies end the step, which is where the player sees them.
        foreach (var (a, b) in _triggerCandidates)
        {
            if (Narrowphase.Overlap(a.PairShape, b.PairShape)) _triggers.Touch(ContactPair.KeyOf(a.Id, b.Id), a, b, out _);
        }

        _triggerCandidates.Clear();

        _collisions.Collect();
        _triggers.Collect();
        MessageDispatch.Send(_collisions.Events, collisions: true);
        MessageDispatch.Send(_triggers.Events, collisions: false);
    }

    protected internal override void Shutdown()
    {
        foreach (var collider in _colliders.ToArray()) Unregister(collider);
        foreach (var body in _bodies.ToArray()) Unregister(body);
    }

    /// <summary>Called by the broad phase for each pair of colliders whose boxes overlap.</summary>
    internal void Consider(Collider a, Collider b, float dt)
    {
        var bodyA = a.Body;
        var bodyB = b.Body;
        if (bodyA == bodyB && bodyA is not null) return;
        if (bodyA is null && bodyB is null) return;
        if ((_ignoredLayers[a.Layer] & (1u << b.Layer)) != 0) return;
        if (a.Id > b.Id) (a, b, bodyA, bodyB) = (b, a, bodyB, bodyA);

        ref readonly var shapeA = ref a.PairShape;
        ref readonly var shapeB = ref b.PairShape;
        if (!shapeA.HasVolume || !shapeB.HasVolume) return;

        if (a.IsTrigger || b.IsTrigger)
        {
            _triggerCandidates.Add((a, b));
            return;
        }

        var dynamicA = bodyA is { IsKinematic: false };
        var dynamicB = bodyB is { IsKinematic: false };
        if (!dynamicA && !dynamicB) return;

        var reach = ((bodyA?.Velocity.Length() ?? 0) + (bodyB?.Velocity.Length() ?? 0)) * dt;
        if (!Narrowphase.Collide(shapeA, shapeB, ContactMargin + reach, ref _manifold)) return;
        _solver.Add(ContactPair.KeyOf(a.Id, b.Id), a, b, _manifold, dt);
        if (_manifold.MinSeparation > TouchDistance) return;
        NoteCollision(a, b);
    }

    private void NoteCollision(Collider a, Collider b)
    {
        // Collisions are counted per pair of bodies, so a car made of several boxes hits a wall once.
        var (entityA, entityB) = (a.EntityId, b.EntityId);
        var (sideA, sideB, normal) = entityA <= entityB ? (a, b, _manifold.Normal) : (b, a, -_manifold.Normal);
        var pair = _collisions.Touch(ContactPair.KeyOf(entityA, entityB), sideA, sideB, out var seen);
        var colliderKey = ContactPair.KeyOf(a.Id, b.Id);
        if (seen && colliderKey >= pair.ColliderKey) return;
        (pair.A, pair.B, pair.ColliderKey) = (sideA, sideB, colliderKey);
        var point = _manifold.Points[0];
        var relative = sideA.SurfaceVelocity(point) - sideB.SurfaceVelocity(point);
        pair.ForA.Fill(sideA, sideB, _manifold, -normal, relative);
        pair.ForB.Fill(sideB, sideA, _manifold, normal, -relative);
    }

    private void BeginBody(Rigidbody body, float dt)
    {
        body.EnsureMass();
        var transform = body.Transform;
        var (position, rotation) = (transform.Position, transform.Rotation);
        var (movePosition, moveRotation) = body.TakeMove();
        if (body.IsKinematic)
        {
            // A kinematic body's velocity is the motion code gave it: a pending move, else the last step's change.
            var (from, fromRotation) = body.HasStepPose ? (body.StepPosition, body.StepRotation) : (position, rotation);
            var velocity = movePosition is { } target ? (target - position) / dt : (position - from) / dt;
            var spin = moveRotation is { } turn ? Kinematics.Spin(rotation, turn, dt) : Kinematics.Spin(fromRotation, rotation, dt);
            body.SetKinematicMotion(velocity, spin);
            body.StepPosition = movePosition ?? position;
            body.StepRotation = moveRotation ?? rotation;
            if (movePosition is not null || moveRotation is not null) transform.SetPose(body.StepPosition, body.StepRotation);
            body.CenterWorld = body.StepPosition + Vector3.Transform(body.LocalCenterOfMass, body.StepRotation);
            body.HasStepPose = true;
            return;
        }

        if (movePosition is not null || moveRotation is not null)
        {
            (position, rotation) = (movePosition ?? position, moveRotation ?? rotation);
            transform.SetPose(position, rotation);
        }

        body.StepPosition = position;
        body.StepRotation = rotation;
        body.CenterWorld = position + Vector3.Transform(body.LocalCenterOfMass, rotation);
        body.HasStepPose = true;
        body.IntegrateForces(Gravity, dt);
    }

    private static void EndBody(Rigidbody body, float dt)
    {
        if (body.IsKinematic) return;

        // Built from the step's own pose, and motions below a micrometre (what the solver leaves on a body at rest) are
        // not applied, so a body at rest keeps its exact pose and leaves its transform alone.
        var turning = body.AngularVelocity.Length() * dt > RestMotion;
        var moving = body.Velocity.Length() * dt > RestMotion;
        if (!turning && !moving) return;
        var rotation = turning ? Kinematics.Turn(body.StepRotation, body.AngularVelocity, dt) : body.StepRotation;
        var before = Vector3.Transform(body.LocalCenterOfMass, body.StepRotation);
        var after = turning ? Vector3.Transform(body.LocalCenterOfMass, rotation) : before;
        var position = body.StepPosition + (moving ? body.Velocity * dt : Vector3.Zero) + (before - after);
        body.CenterWorld = position + after;
        body.StepPosition = position;
        body.StepRotation = rotation;
        body.Transform.SetPose(position, rotation);
    }

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or >= 32) throw new ArgumentOutOfRangeException(nameof(layer), "Layers are 0 to 31.");
    }
}
