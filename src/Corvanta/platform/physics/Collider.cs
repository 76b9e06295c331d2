namespace Corvanta.Platform.Physics;

/// <summary>A solid or trigger volume in the object's own space: its centre, size and radius scale with the object.
/// It belongs to the nearest <see cref="Rigidbody"/> up its hierarchy, if any; without one it is static scenery (which
/// may still be moved). Switching it off or hiding its object ends its contacts without exit messages. A volume with no
/// extent (a side, radius or scale of zero) meets nothing and stops no ray.</summary>
public abstract class Collider : Behaviour
{
    private WorldShape _shape;
    private int _shapeVersion = -1;
    private int _bodyStamp = -1;
    private int _bodyVersion = -1;
    private int _stepVersion = -1;
    private bool _shapeDirty = true;
    private Rigidbody? _body;
    private Transform? _transform;
    private Aabb _lastStepBounds;
    private Vector3 _center;

    private protected Collider()
    {
    }

    /// <summary>A trigger reports overlaps and stops nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The middle of the volume in the object's own space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            Reshape();
        }
    }

    /// <summary>Sliding friction, 0 (ice) to about 1 (rubber); the two colliders' values are averaged.</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>How much of the approach speed comes back after a hit, 0 to 1; the larger of the two values is used.</summary>
    public float Bounciness { get; set; }

    /// <summary>The body this collider moves with: the nearest one up its hierarchy that is in play.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            if (World is not { } world) return FindBody();
            RefreshBody(world.StructureVersion);
            return _body;
        }
    }

    /// <summary>The object's layer, as the layer masks and the layer matrix read it.</summary>
    public int Layer => GameObject.Layer;

    /// <summary>The world box around the volume as it stands now.</summary>
    public Aabb Bounds => Shape.Bounds;

    /// <summary>True while the collider takes part in physics (enabled on an active object).</summary>
    public bool IsRegistered => World is not null;

    /// <summary>The middle of the volume in the world.</summary>
    public Vector3 WorldCenter => Shape.Center;

    /// <summary>The collider's point nearest a world point; the point itself when it lies inside.</summary>
    public Vector3 ClosestPoint(Vector3 point) => Narrowphase.ClosestPoint(Shape, point);

    internal PhysicsWorld? World { get; private set; }

    /// <summary>Stable for the run, in the order colliders first came into play; orders contacts and messages.</summary>
    internal int Id { get; set; }

    internal Rigidbody? Body => _body;

    /// <summary>The world shape, rebuilt when the transform or the collider's values have changed.</summary>
    internal ref readonly WorldShape Shape => ref FreshShape();

    /// <summary>The world shape for the step's pair tests, which keeps its box axes for the collider's other pairs.</summary>
    internal ref readonly WorldShape PairShape
    {
        get
        {
            ref var shape = ref FreshShape();
            shape.KeepAxes();
            return ref shape;
        }
    }

    /// <summary>How fast the collider's centre and orientation moved over the last step, for scenery moved by code.</summary>
    internal Vector3 StepVelocity { get; private set; }

    internal Vector3 StepSpin { get; private set; }

    internal Vector3 LastStepCenter { get; private set; }

    internal Quaternion LastStepRotation { get; private set; }

    internal bool HasStepPose { get; private set; }

    /// <summary>The body's or the collider's own identity in collision pairs.</summary>
    internal int EntityId => _body?.Id ?? Id;

    /// <summary>Brings the attached body up to date; returns true when it changed.</summary>
    internal bool RefreshBody(int structureVersion)
    {
        var version = (_transform ??= Transform).Version;
        if (version == _bodyVersion && structureVersion == _bodyStamp) return false;
        (_bodyVersion, _bodyStamp) = (version, structureVersion);
        var found = FindBody();
        if (found == _body) return false;
        _body?.MarkMassDirty();
        found?.MarkMassDirty();
        _body = found;
        return true;
    }

    /// <summary>Measures how far the shape moved since the last step.</summary>
    internal void BeginStep(float dt)
    {
        // Scenery that has not changed since the last step (most of a level) takes the short way: no motion, one
        // more still step.
        var version = (_transform ??= Transform).Version;
        if (HasStepPose && !_shapeDirty && version == _stepVersion)
        {
            StepVelocity = StepSpin = Vector3.Zero;
            StillSteps++;
            return;
        }

        ref readonly var shape = ref Shape;
        if (HasStepPose && dt > 0 && (shape.Center != LastStepCenter || shape.Rotation != LastStepRotation))
        {
            StepVelocity = (shape.Center - LastStepCenter) / dt;
            StepSpin = Kinematics.Spin(LastStepRotation, shape.Rotation, dt);
        }
        else
        {
            StepVelocity = StepSpin = Vector3.Zero;
        }

        _stepVersion = version;
        StillSteps = HasStepPose && shape.Bounds == _lastStepBounds ? StillSteps + 1 : 0;
        (LastStepCenter, LastStepRotation, HasStepPose, _lastStepBounds) = (shape.Center, shape.Rotation, true, shape.Bounds);
    }

    /// <summary>How many physics steps in a row the collider has stood still.</summary>
    internal int StillSteps { get; private set; }

    /// <summary>Where the query index keeps it, or -1 while it is searched one by one.</summary>
    internal int IndexSlot { get; set; } = -1;

    /// <summary>The velocity of the surface at a world point: its body's, or the motion given to it by code.</summary>
    internal Vector3 SurfaceVelocity(Vector3 point) => _body is { } body
        ? body.GetPointVelocity(point)
        : StepVelocity + Vector3.Cross(StepSpin, point - LastStepCenter);

    internal abstract WorldShape BuildShape(Transform transform);

    private ref WorldShape FreshShape()
    {
        // Queries read every collider's shape, so the transform is kept at hand rather than looked up each time.
        var transform = _transform ??= Transform;
        var version = transform.Version;
        if (_shapeDirty || version != _shapeVersion)
        {
            _shape = BuildShape(transform);
            _shapeVersion = version;
            _shapeDirty = false;
        }

        return ref _shape;
    }

    private protected void Reshape() => _shapeDirty = true;

    protected sealed override void OnEnable() => Runtime.Current.Get<PhysicsWorld>().Register(this);

    protected sealed override void OnDisable() => World?.Unregister(this);

    protected internal override void OnCloned()
    {
        World = null;
        Id = 0;
        _body = null;
        _transform = null;
        _shapeDirty = true;
        _bodyStamp = _bodyVersion = _shapeVersion = -1;
        HasStepPose = false;
        StillSteps = 0;
        IndexSlot = -1;
    }

    internal void Attach(PhysicsWorld? world)
    {
        World = world;
        HasStepPose = false;
        StillSteps = 0;
        _bodyStamp = -1;
        if (world is null)
        {
            _body?.MarkMassDirty();
            _body = null;
        }
    }

    private Rigidbody? FindBody()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody { IsRegistered: true } body) return body;
            }
        }

        return null;
    }
}
