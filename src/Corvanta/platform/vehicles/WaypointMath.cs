using static Corvanta.Platform.Core.MathUtil;

namespace Corvanta.Platform.Vehicles;

/// <summary>The sums behind the AI drivers; angles in degrees, distances in metres, speeds in m/s.</summary>
public static class WaypointMath
{
    /// <summary>The signed angle on the ground from the car's heading to a point, positive to the right.</summary>
    public static float BearingTo(Vector3 position, float yaw, Vector3 point)
    {
        var to = point - position;
        if (to.X == 0 && to.Z == 0) return 0;
        return DeltaAngle(yaw, MathF.Atan2(to.X, to.Z) * RadToDeg);
    }

    /// <summary>The steering input (-1..1) that points the front wheels at a bearing.</summary>
    public static float SteerFor(float bearing, float maxSteerAngle) =>
        maxSteerAngle > 0 ? Math.Clamp(bearing / maxSteerAngle, -1, 1) : 0;

    /// <summary>How far a car needs to slow from one speed to another at a deceleration.</summary>
    public static float BrakingDistance(float speed, float targetSpeed, float deceleration)
    {
        var v = MathF.Abs(Finite.Or(speed, 0));
        var u = MathF.Min(Finite.NonNegative(targetSpeed), v);
        return deceleration > 0 ? (v * v - u * u) / (2 * deceleration) : float.PositiveInfinity;
    }

    /// <summary>How sharply the course turns at a waypoint, 0 (straight on) .. 180.</summary>
    public static float TurnAt(Vector3 previous, Vector3 at, Vector3 next)
    {
        var a = at - previous;
        var b = next - at;
        a.Y = b.Y = 0;
        return a == Vector3.Zero || b == Vector3.Zero ? 0 : MathUtil.Angle(a, b);
    }

    /// <summary>The speed to aim for at a distance before a corner, so that the car arrives at the corner speed.</summary>
    public static float ApproachSpeed(float cruise, float cornerSpeed, float distance, float deceleration)
    {
        var corner = MathF.Max(cornerSpeed, 0);
        var fromCorner = MathF.Sqrt(corner * corner + 2 * MathF.Max(deceleration, 0) * MathF.Max(distance, 0));
        return MathF.Min(cruise, fromCorner);
    }
}
