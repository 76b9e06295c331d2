namespace Corvanta.Levels;

/// <summary>The limits a speed mode puts on the player car: top speed (km/h), maximum RPM and peak torque.</summary>
public readonly record struct SpeedMode(float TopSpeed, float MaxRpm, float PeakTorque)
{
    public static readonly SpeedMode Slow = new(10, 1000, 145);
    public static readonly SpeedMode Normal = new(80, 1020, 160);
    public static readonly SpeedMode High = new(100, 1050, 200);

    /// <summary>The reverse gear's limits of the reverse-limit levels.</summary>
    public static readonly SpeedMode Reverse = new(50, 1030, 200);

    /// <summary>Writes the limits onto a car.</summary>
    public void ApplyTo(Platform.Vehicles.CarController car) => (car.TopSpeed, car.MaxRpm, car.PeakTorque) = (TopSpeed, MaxRpm, PeakTorque);
}
