namespace Corvanta.Platform.Physics;

/// <summary>A cylinder with round ends along one of the object's axes; the height includes both ends.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2;
    private int _direction = 1;

    /// <summary>The radius of the round ends and of the cylinder between them.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            Reshape();
        }
    }

    /// <summary>The capsule's whole length, end caps included.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            Reshape();
        }
    }

    /// <summary>The axis it lies along: 0 x, 1 y (upright, the default), 2 z.</summary>
    public int Direction
    {
        get => _direction;
        set
        {
            _direction = value is >= 0 and <= 2 ? value : throw new ArgumentOutOfRangeException(nameof(value), "Axes are 0 to 2.");
            Reshape();
        }
    }

    internal override WorldShape BuildShape(Transform transform)
    {
        var scale = Vector3.Abs(transform.WorldScale);
        var (along, across) = _direction switch
        {
            0 => (scale.X, MathF.Max(scale.Y, scale.Z)),
            1 => (scale.Y, MathF.Max(scale.X, scale.Z)),
            _ => (scale.Z, MathF.Max(scale.X, scale.Y)),
        };
        var radius = _radius * across;
        var half = MathF.Max(0, _height * along * 0.5f - radius);
        var axis = _direction switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
        var center = transform.TransformPoint(Center);
        var reach = transform.TransformDirection(axis) * half;
        return WorldShape.Capsule(center - reach, center + reach, radius);
    }
}
