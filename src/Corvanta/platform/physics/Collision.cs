namespace Corvanta.Platform.Physics;

/// <summary>What a collision message tells one side about the other. The same instance is refilled every step, so keep
/// what you need from it, not the instance itself.</summary>
public sealed class Collision
{
    private readonly ContactPoint[] _contacts = new ContactPoint[Manifold.Capacity];
    private int _count;

    internal Collision()
    {
    }

    /// <summary>The other side's collider that touches (the first one, when several do).</summary>
    public Collider Collider { get; private set; } = null!;

    /// <summary>This side's collider that touches.</summary>
    public Collider ThisCollider { get; private set; } = null!;

    /// <summary>The other side's body, if it has one.</summary>
    public Rigidbody? Rigidbody => Collider.Body;

    /// <summary>The other body's object, or the other collider's object when it has no body.</summary>
    public GameObject GameObject => (Collider.Body ?? (Component)Collider).GameObject;

    /// <summary>The transform of <see cref="GameObject"/>.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>This side's velocity minus the other's at the contact, measured when the touch was found: its length
    /// is the strength of the hit.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    /// <summary>The points of contact; none in an exit message.</summary>
    public ReadOnlySpan<ContactPoint> Contacts => _contacts.AsSpan(0, _count);

    /// <summary>How many contact points the collision has.</summary>
    public int ContactCount => _count;

    /// <summary>The direction this side is pushed, from the other towards this one; zero in an exit message.</summary>
    public Vector3 Normal => _count > 0 ? _contacts[0].Normal : Vector3.Zero;

    /// <summary>One contact point by index.</summary>
    public ContactPoint GetContact(int index) =>
        (uint)index < (uint)_count ? _contacts[index] : throw new ArgumentOutOfRangeException(nameof(index));

    internal void Fill(Collider self, Collider other, in Manifold manifold, Vector3 normal, Vector3 relativeVelocity)
    {
        (ThisCollider, Collider, RelativeVelocity) = (self, other, relativeVelocity);
        _count = manifold.Count;
        for (var i = 0; i < _count; i++) _contacts[i] = new ContactPoint(manifold.Points[i], normal, manifold.Separations[i]);
    }

    internal void ClearContacts() => _count = 0;
}
