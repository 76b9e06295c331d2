namespace Corvanta.Platform.Vehicles;

/// <summary>Which wheels the engine drives. Biased drives all four with more of the torque at the rear.</summary>
public enum Drivetrain
{
    FWD,
    RWD,
    AWD,
    BIASED,
}
