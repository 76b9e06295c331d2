namespace Corvanta.Puzzle;

/// <summary>A box on the puzzle board (a car, an obstacle, a road trigger, a button). It counts only while its object
/// is active, it is enabled and its scale is not zero; its size follows the object's scale.</summary>
public sealed class PieceCollider : Behaviour
{
    public Vector3 center;
    public Vector3 size = Vector3.One;
    public bool isTrigger;

    /// <summary>The centre in the world.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(center);

    /// <summary>Half the size in the world, along the object's own axes.</summary>
    public Vector3 HalfExtents => Vector3.Abs(size * Transform.WorldScale) * 0.5f;

    public Quaternion Rotation => Transform.Rotation;

    public int Layer => GameObject.Layer;

    private IPieceContacts? _listener;
    private bool _listenerKnown;

    /// <summary>What is told of this box's contacts: the first <see cref="IPieceContacts"/> on its object or above.</summary>
    internal IPieceContacts? Listener
    {
        get
        {
            if (!_listenerKnown) (_listener, _listenerKnown) = (GetComponentInParent<IPieceContacts>(), true);
            return _listener;
        }
    }

    internal bool Counts => IsActiveAndEnabled && HalfExtents is { X: > 0, Y: > 0, Z: > 0 };

    protected override void OnEnable() => PuzzlePhysics.Current.Register(this);

    protected internal override void OnCloned() => (_listener, _listenerKnown) = (null, false);

    protected override void OnDisable() => PuzzlePhysics.Current.Unregister(this);
}
