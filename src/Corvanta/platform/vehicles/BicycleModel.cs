using static Corvanta.Platform.Core.MathUtil;

namespace Corvanta.Platform.Vehicles;

/// <summary>The kinematic bicycle: the car turns about the centre of a circle of radius wheelbase / tan(steer), and
/// reversing turns it the other way by itself. Yaw in degrees, +90 facing +x; positive steer turns right.</summary>
public static class BicycleModel
{
    /// <summary>Steering angles are held short of a right angle, where the circle would shrink to nothing.</summary>
    public const float MaxSteer = 80;

    /// <summary>Yaw rate in degrees per second at a speed (m/s) and front-wheel angle (degrees).</summary>
    public static float YawRate(float speed, float steerDegrees, float wheelbase)
    {
        var length = MathF.Max(Finite.Or(wheelbase, 2.6f), 0.5f);
        var steer = Finite.Clamp(steerDegrees, -MaxSteer, MaxSteer, 0) * DegToRad;
        return Finite.Or(speed, 0) * MathF.Tan(steer) / length * RadToDeg;
    }

    /// <summary>The radius of the circle driven at full lock.</summary>
    public static float TurningRadius(float steerDegrees, float wheelbase)
    {
        var tan = MathF.Tan(Finite.Clamp(MathF.Abs(steerDegrees), 0, MaxSteer, 0) * DegToRad);
        return tan > 0 ? MathF.Max(Finite.Or(wheelbase, 2.6f), 0.5f) / tan : float.PositiveInfinity;
    }

    /// <summary>The heading on the ground plane for a yaw.</summary>
    public static Vector3 Heading(float yawDegrees) =>
        new(MathF.Sin(yawDegrees * DegToRad), 0, MathF.Cos(yawDegrees * DegToRad));

    /// <summary>Advances a ground pose by one step (semi-implicit: the new yaw sets the direction of travel).</summary>
    public static (Vector3 Position, float Yaw) Step(Vector3 position, float yaw, float speed, float steerDegrees,
        float wheelbase, float seconds)
    {
        var dt = Finite.NonNegative(seconds);
        var newYaw = Repeat(yaw + YawRate(speed, steerDegrees, wheelbase) * dt, 360);
        return (position + Heading(newYaw) * (Finite.Or(speed, 0) * dt), newYaw);
    }
}
