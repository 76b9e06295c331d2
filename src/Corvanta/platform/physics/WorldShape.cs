namespace Corvanta.Platform.Physics;

/// <summary>A collider's shape placed in the world: an oriented box, a sphere, or a capsule (a segment with a radius).</summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Quaternion Rotation;

    /// <summary>Box: half the size along each of its own axes.</summary>
    public Vector3 HalfExtents;

    /// <summary>Sphere and capsule.</summary>
    public float Radius;

    /// <summary>Capsule: the ends of its inner segment (both equal the centre for a sphere).</summary>
    public Vector3 P0, P1;

    public Aabb Bounds;

    // A collider's box keeps its axes once a pair test has asked for them, so its other pairs of the step reuse them.
    private Vector3 _axisX, _axisY, _axisZ;
    private bool _hasAxes;

    public readonly Vector3 AxisX => _hasAxes ? _axisX : Vector3.Transform(Vector3.UnitX, Rotation);
    public readonly Vector3 AxisY => _hasAxes ? _axisY : Vector3.Transform(Vector3.UnitY, Rotation);
    public readonly Vector3 AxisZ => _hasAxes ? _axisZ : Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>Works out the box's axes now and keeps them for every later read of this shape.</summary>
    public void KeepAxes()
    {
        if (_hasAxes || Kind != ShapeKind.Box) return;
        (_axisX, _axisY, _axisZ) = (AxisX, AxisY, AxisZ);
        _hasAxes = true;
    }

    /// <summary>False for a shape with no volume (a collider on an object scaled to zero), which meets nothing.</summary>
    public readonly bool HasVolume => Kind == ShapeKind.Box
        ? HalfExtents.X > 0 && HalfExtents.Y > 0 && HalfExtents.Z > 0
        : Radius > 0;

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var shape = new WorldShape { Kind = ShapeKind.Box, Center = center, Rotation = rotation, HalfExtents = Vector3.Abs(halfExtents) };
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var h = shape.HalfExtents;
        var reach = new Vector3(
            MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
            MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
            MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
        shape.Bounds = new Aabb(center - reach, center + reach);
        shape.P0 = shape.P1 = center;
        return shape;
    }

    public static WorldShape Sphere(Vector3 center, float radius) => Capsule(center, center, radius, ShapeKind.Sphere);

    public static WorldShape Capsule(Vector3 p0, Vector3 p1, float radius, ShapeKind kind = ShapeKind.Capsule)
    {
        radius = MathF.Abs(radius);
        var r = new Vector3(radius);
        return new WorldShape
        {
            Kind = kind,
            Center = (p0 + p1) * 0.5f,
            Rotation = Quaternion.Identity,
            Radius = radius,
            P0 = p0,
            P1 = p1,
            Bounds = new Aabb(Vector3.Min(p0, p1) - r, Vector3.Max(p0, p1) + r),
        };
    }

    /// <summary>Box: a world point in the box's own unscaled axes, relative to its centre.</summary>
    public readonly Vector3 ToLocal(Vector3 world) => Vector3.Transform(world - Center, Quaternion.Conjugate(Rotation));

    public readonly Vector3 ToWorld(Vector3 local) => Center + Vector3.Transform(local, Rotation);
}
