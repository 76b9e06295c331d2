namespace Corvanta.Platform.Vehicles;

/// <summary>The one-dimensional speed model along the car's heading: drive, air drag, rolling resistance and brakes.
/// Forces in newtons, speeds in m/s. Brakes and resistances only ever bring the speed towards zero.</summary>
public static class Longitudinal
{
    /// <summary>Gravity, m/s².</summary>
    public const float Gravity = 9.81f;

    /// <summary>Below this speed rolling resistance fades out, so a car at rest does not twitch.</summary>
    public const float RestSpeed = 0.05f;

    /// <summary>Force at the tyres from crank torque through the drivetrain.</summary>
    public static float DriveForce(float torque, float overallRatio, float efficiency, float wheelRadius) =>
        Finite.NonNegative(torque) * Finite.NonNegative(overallRatio) * Finite.NonNegative(efficiency)
        / MathF.Max(Finite.Or(wheelRadius, 0.34f), 0.05f);

    /// <summary>The most the tyres can pass to the road before they spin or lock.</summary>
    public static float GripLimit(float mass, float grip) => Finite.NonNegative(mass) * Gravity * Finite.NonNegative(grip);

    /// <summary>Air drag and rolling resistance at a speed, both as positive magnitudes.</summary>
    public static float Resistance(float speed, float mass, float dragCoefficient, float rollingCoefficient)
    {
        var v = MathF.Abs(Finite.Or(speed, 0));
        var drag = Finite.NonNegative(dragCoefficient) * v * v;
        var rolling = Finite.NonNegative(rollingCoefficient) * Finite.NonNegative(mass) * Gravity * MathF.Min(v / RestSpeed, 1);
        return drag + rolling;
    }

    /// <summary>One step: the signed drive force accelerates, then the stopping forces (brakes and resistance)
    /// slow the car towards rest without ever pushing it the other way.</summary>
    public static float Step(float speed, float driveForce, float stoppingForce, float mass, float seconds)
    {
        var m = MathF.Max(Finite.Or(mass, 1), 1);
        var dt = Finite.NonNegative(seconds);
        var v = Finite.Or(speed, 0) + Finite.Or(driveForce, 0) / m * dt;
        var stop = Finite.NonNegative(stoppingForce) / m * dt;
        return MathF.Abs(v) <= stop ? 0 : v - MathF.CopySign(stop, v);
    }
}
