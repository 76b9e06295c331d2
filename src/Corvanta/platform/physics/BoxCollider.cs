namespace Corvanta.Platform.Physics;

/// <summary>A box, oriented with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>The full size in the object's own space.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            Reshape();
        }
    }

    /// <summary>Half the size in the world, with the object's scale; the box is turned as the object is.</summary>
    public Vector3 WorldHalfExtents => Shape.HalfExtents;

    internal override WorldShape BuildShape(Transform transform) => WorldShape.Box(
        transform.TransformPoint(Center), transform.Rotation, _size * transform.WorldScale * 0.5f);
}
