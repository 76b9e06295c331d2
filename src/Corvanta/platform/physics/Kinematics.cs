namespace Corvanta.Platform.Physics;

/// <summary>Turning rotations into angular velocities and back.</summary>
internal static class Kinematics
{
    /// <summary>The angular velocity (radians per second, world axes) that turns one rotation into the other in dt.</summary>
    public static Vector3 Spin(Quaternion from, Quaternion to, float dt)
    {
        var delta = to * Quaternion.Conjugate(from);
        if (delta.W < 0) delta = -delta;
        var sin = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
        if (sin < 1e-7f) return Vector3.Zero;
        var angle = 2 * MathF.Atan2(sin, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) * (angle / (sin * dt));
    }

    /// <summary>A rotation turned by an angular velocity for dt.</summary>
    public static Quaternion Turn(Quaternion rotation, Vector3 spin, float dt)
    {
        var angle = spin.Length() * dt;
        if (angle < 1e-9f) return rotation;
        return Quaternion.Normalize(Quaternion.CreateFromAxisAngle(spin / spin.Length(), angle) * rotation);
    }
}
