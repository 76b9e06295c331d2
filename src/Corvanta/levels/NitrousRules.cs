using Corvanta.Platform.Vehicles;

namespace Corvanta.Levels;

/// <summary>Nitrous inside the car: a boost needs the reserve that the car's first nitrous part asks for.</summary>
public sealed class NitrousRules : INitrousHook
{
    public float StartThreshold(CarController car) => NitrousParts.ForStoredCar().Threshold;
}
