using Corvanta.Platform.Vehicles;

namespace Corvanta.Levels;

/// <summary>Nitrous inside the car and its controls: while a boost runs every released button stays pressed, and a
/// boost needs the reserve that the car's first nitrous part asks for.</summary>
public sealed class NitrousRules : IButtonReleaseHook, INitrousHook
{
    public bool PressedAfterRelease(DrivingButton? button) => GameManager.Instance.OrNull()?.nosBool ?? false;

    public float StartThreshold(CarController car) => NitrousParts.ForStoredCar().Threshold;
}
