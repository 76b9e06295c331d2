using Corvanta.Platform.Vehicles;

namespace Corvanta.Cars;

/// <summary>Keeps a car of the scenery silent: its engine is stopped when the scene starts.</summary>
public sealed class EngineKill : Behaviour
{
    protected override void Start() => Require<CarController>().StopEngine();
}
