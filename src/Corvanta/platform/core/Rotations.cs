using static Corvanta.Platform.Core.MathUtil;

namespace Corvanta.Platform.Core;

/// <summary>Rotations in degrees. Yaw +90 turns +z to +x, positive pitch looks down; roll applies first, then pitch,
/// then yaw. In a product a * b, b applies first.</summary>
public static class Rotations
{
    /// <summary>The rotation of pitch, yaw and roll, degrees.</summary>
    public static Quaternion Euler(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromYawPitchRoll(yaw * DegToRad, pitch * DegToRad, roll * DegToRad);

    /// <summary>The rotation of pitch, yaw and roll given as X, Y and Z.</summary>
    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    /// <summary>A turn about the vertical axis.</summary>
    public static Quaternion Yaw(float degrees) => Euler(0, degrees, 0);

    /// <summary>A turn about any axis.</summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        Quaternion.CreateFromAxisAngle(axis.Normalized(), degrees * DegToRad);

    /// <summary>The rotation whose +z is the direction and whose +y is as near to up as it can be.</summary>
    public static Quaternion Look(Vector3 direction, Vector3? up = null)
    {
        var z = direction.Normalized();
        if (z == Vector3.Zero) return Quaternion.Identity;
        var x = Vector3.Cross(up ?? Vector3.UnitY, z).Normalized();
        if (x == Vector3.Zero) x = Vector3.Cross(z, MathF.Abs(z.Y) > 0.5f ? Vector3.UnitZ * z.Y : -Vector3.UnitY).Normalized();
        var y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
    }

    /// <summary>Blends along the shortest arc with t clamped to 0..1.</summary>
    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, Clamp01(t)));

    /// <summary>The angle between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b) => 2 * MathF.Acos(Clamp01(MathF.Abs(Quaternion.Dot(a, b)))) * RadToDeg;

    /// <summary>The vector turned by this rotation.</summary>
    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    /// <summary>Pitch, yaw and roll, each in 0..360 and rounded to a thousandth so that whole angles read back whole.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
        var pitch = MathF.Atan2(-m.M32, level);

        // Looking straight up or down, yaw and roll are the same turn; it is reported as yaw.
        var (yaw, roll) = level > 1e-4f ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22)) : (MathF.Atan2(-m.M13, m.M11), 0);
        return new Vector3(Tidy(pitch), Tidy(yaw), Tidy(roll));

        static float Tidy(float radians) => Repeat(MathF.Round(radians * RadToDeg, 3), 360);
    }
}
