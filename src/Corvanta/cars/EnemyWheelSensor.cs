namespace Corvanta.Cars;

/// <summary>A wheel sensor of the computer car: it reports to the computer car's own parking state.</summary>
public abstract class EnemyWheelSensor : WheelSensor
{
    protected override ParkingState State => Enemy.Parking;
}
