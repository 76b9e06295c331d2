namespace Corvanta.Platform.Vehicles;

/// <summary>The car's per-frame nitrous gate: a boost starts only when nitrous is on, the reserve is at least the
/// threshold and the throttle is at least <see cref="CarController.NitrousThrottle"/>.</summary>
public interface INitrousHook
{
    /// <summary>The reserve a boost needs, set every frame; the car's own threshold unless the game decides.</summary>
    float StartThreshold(CarController car) => car.NitrousThreshold;
}
