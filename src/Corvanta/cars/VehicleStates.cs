namespace Corvanta.Cars;

/// <summary>What a waypoint-driven car does with its wheels this step.</summary>
public enum VehicleStates
{
    Speeding,
    SpeedClamper,
    NotSpeeding,
    Braking,
    empty,
}
