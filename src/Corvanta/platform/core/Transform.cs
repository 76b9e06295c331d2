namespace Corvanta.Platform.Core;

/// <summary>An object's place in the hierarchy and in the world: x right, y up, z forward, angles in degrees.</summary>
public sealed class Transform : Component
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld;
    private Quaternion _rotation;
    private Vector3 _scale;
    private int _version;
    private bool _stale = true;

    internal Transform(GameObject owner, Transform? parent)
    {
        Owner = owner;
        Parent = parent;
        parent?._children.Add(this);
        LayoutChanges.Record();
    }

    /// <summary>Set once the object has a component that lays itself out from this transform's local pose.</summary>
    internal bool CountsLayoutChanges { get; set; }

    /// <summary>The parent, or null for a scene's top-level object.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>The topmost ancestor, or this when there is no parent.</summary>
    public Transform Root => Parent?.Root ?? this;

    /// <summary>The children in sibling order.</summary>
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>How many children there are.</summary>
    public int ChildCount => _children.Count;

    /// <summary>The position among the parent's children; setting it reorders them.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            CheckUsable();
            if (Parent?._children is not { } siblings) return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            LayoutChanges.Record();
        }
    }

    /// <summary>The position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => SetLocal(value, _localRotation, _localScale);
    }

    /// <summary>The rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => SetLocal(_localPosition, value, _localScale);
    }

    /// <summary>The scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set => SetLocal(_localPosition, _localRotation, value);
    }

    /// <summary>Pitch, yaw and roll relative to the parent, each read back in 0..360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    /// <summary>The position in the world; setting it moves the local position to match.</summary>
    public Vector3 Position
    {
        get => Fresh()._localToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    /// <summary>The rotation in the world; setting it turns the local rotation to match.</summary>
    public Quaternion Rotation
    {
        get => Fresh()._rotation;
        set => LocalRotation = Quaternion.Normalize(Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value);
    }

    /// <summary>Pitch, yaw and roll in the world, each read back in 0..360.</summary>
    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The product of the scales up the hierarchy; exact unless a rotated child sits under an uneven scale.</summary>
    public Vector3 WorldScale => Fresh()._scale;

    /// <summary>The local-to-world matrix (row vectors, as <see cref="Vector3.Transform(Vector3, Matrix4x4)"/> uses it).</summary>
    public ref readonly Matrix4x4 LocalToWorld => ref Fresh()._localToWorld;

    /// <summary>Changes whenever the world pose or the ancestry may have changed; lets callers cache what they derive.</summary>
    public int Version => Fresh()._version;

    /// <summary>The world direction of the local +Z axis.</summary>
    public Vector3 Forward => TransformDirection(Vector3.UnitZ);

    /// <summary>The world direction of the local +X axis.</summary>
    public Vector3 Right => TransformDirection(Vector3.UnitX);

    /// <summary>The world direction of the local +Y axis.</summary>
    public Vector3 Up => TransformDirection(Vector3.UnitY);

    /// <summary>The child at that index; throws when there is none.</summary>
    public Transform GetChild(int index)
    {
        CheckUsable();
        return (uint)index < (uint)_children.Count
            ? _children[index]
            : throw new ArgumentOutOfRangeException(nameof(index), $"{Owner} has no child {index}.");
    }

    /// <summary>The first object of that name at any depth below this one, active or not.</summary>
    public Transform? Find(string name) => GameObject.SelfAndDescendants().Skip(1).FirstOrDefault(o => o.Name == name)?.Transform;

    /// <summary>True when this is the given transform or lies anywhere below it.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || (Parent?.IsChildOf(ancestor) ?? false);

    /// <summary>Moves this to the end of another parent's children, or to the top of its scene for null.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        CheckUsable();
        parent?.CheckUsable();
        if (parent == Parent) return;
        if (parent?.IsChildOf(this) == true) throw new InvalidOperationException($"{Owner} cannot be its own ancestor.");

        var (position, rotation, scale, scene) = (Position, Rotation, WorldScale, GameObject.Scene);
        Detach();
        Parent = parent;
        if (parent is null) scene.AddRoot(GameObject);
        else parent._children.Add(this);
        LayoutChanges.Record();
        MarkStale();
        if (keepWorldPose)
        {
            LocalScale = parent is null ? scale : Unscale(scale, parent.WorldScale);
            SetPose(position, rotation);
        }

        GameObject.RefreshActive();
    }

    /// <summary>Sets the world position and rotation.</summary>
    public void SetPose(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns the forward axis towards a world point; nothing happens when the point is this position.</summary>
    public void LookAt(Vector3 point, Vector3? up = null)
    {
        var direction = point - Position;
        if (direction.LengthSquared() > 1e-12f) Rotation = Rotations.Look(direction, up);
    }

    /// <summary>Turns about the object's own axes.</summary>
    public void Rotate(Vector3 eulerAngles) => LocalRotation = Quaternion.Normalize(_localRotation * Rotations.Euler(eulerAngles));

    /// <summary>Local point to world, with scale.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>World point to local, with scale.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent?.InverseTransformPoint(world) ?? world;
        return Unscale(Vector3.Transform(inParent - _localPosition, Quaternion.Conjugate(_localRotation)), _localScale);
    }

    /// <summary>Local direction to world, without scale.</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>World direction to local, without scale.</summary>
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Conjugate(Rotation));

    internal void Detach()
    {
        Parent?._children.Remove(this);
        Parent = null;
        Owner!.RootOf?.RemoveRoot(Owner);
        LayoutChanges.Record();
    }

    internal void MarkDestroyed() => IsDestroyed = _stale = true;

    private void SetLocal(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        CheckUsable();
        if (position == _localPosition && rotation == _localRotation && scale == _localScale) return;
        (_localPosition, _localRotation, _localScale) = (position, rotation, scale);
        if (CountsLayoutChanges) LayoutChanges.Record();
        MarkStale();
    }

    private void MarkStale()
    {
        // A stale transform's descendants are stale already.
        if (_stale) return;
        _stale = true;
        foreach (var child in _children) child.MarkStale();
    }

    private Transform Fresh()
    {
        if (_stale) Recompute();
        return this;
    }

    private void Recompute()
    {
        CheckUsable();
        _localToWorld = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
        _localToWorld.Translation = _localPosition;
        (_rotation, _scale) = (_localRotation, _localScale);
        if (Parent?.Fresh() is { } parent)
        {
            _localToWorld *= parent._localToWorld;
            _rotation = parent._rotation * _localRotation;
            _scale *= parent._scale;
        }

        _version++;
        _stale = false;
    }

    private static Vector3 Unscale(Vector3 value, Vector3 scale) => new(
        scale.X == 0 ? 0 : value.X / scale.X, scale.Y == 0 ? 0 : value.Y / scale.Y, scale.Z == 0 ? 0 : value.Z / scale.Z);
}
