namespace Corvanta.Platform.Physics;

/// <summary>A sphere; an uneven scale uses its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>The sphere's radius.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            Reshape();
        }
    }

    internal override WorldShape BuildShape(Transform transform)
    {
        var scale = Vector3.Abs(transform.WorldScale);
        return WorldShape.Sphere(transform.TransformPoint(Center), _radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
