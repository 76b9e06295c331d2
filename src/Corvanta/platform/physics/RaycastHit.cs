namespace Corvanta.Platform.Physics;

/// <summary>Where a ray met a collider.</summary>
/// <param name="Point">The world point on the collider's surface.</param>
/// <param name="Normal">The surface normal there, facing the ray's origin side.</param>
/// <param name="Distance">From the ray's origin to the point.</param>
/// <param name="Collider">The collider that was hit.</param>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    /// <summary>The body the collider belongs to, if any.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The collider's transform.</summary>
    public Transform Transform => Collider.Transform;
}
