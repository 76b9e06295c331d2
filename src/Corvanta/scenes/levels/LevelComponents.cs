using Corvanta.Cars;
using Corvanta.Platform.Physics;

namespace Corvanta.Scenes.Levels;

/// <summary>The components a level file may put on an object by name ("component=ReverseCheck"). Subsystems that own
/// level behaviours (moving platforms, props) add theirs here.</summary>
public static class LevelComponents
{
    private static readonly Dictionary<string, Func<Component>> Factories = new()
    {
        [nameof(ReverseCheck)] = static () => new ReverseCheck(),
        [nameof(MultiplayerObjectsHandler)] = static () => new MultiplayerObjectsHandler(),
        [nameof(NormalModeObjectsHandler)] = static () => new NormalModeObjectsHandler(),
        [nameof(FinishPoint)] = static () => new FinishPoint { scaleUp = true },
        // Arrows on the road run along it, towards where they lead.
        [nameof(ScrollingTextures)] = static () => new ScrollingTextures { horizontalScrollSpeed = 0, verticalScrollSpeed = 0.5f },
        [nameof(moveObstacle)] = static () => new moveObstacle { speed = 30 },
        [nameof(MovingDrumTrigger)] = static () => new MovingDrumTrigger(),
        [nameof(LookAtCamera)] = static () => new LookAtCamera(),
        [nameof(CarsPosition)] = static () => new CarsPosition(),
        [nameof(CarsSpawner)] = static () => new CarsSpawner(),
        [nameof(DestinationPoint)] = static () => new DestinationPoint(),
        [nameof(EngineKill)] = static () => new EngineKill(),
        [nameof(WheelRotation)] = static () => new WheelRotation { speed = 360 },
        [nameof(TrafficIntersectionController)] = static () => new TrafficIntersectionController(),
        [nameof(RoadTrafficControl)] = static () => new RoadTrafficControl(),
        [nameof(HydraulicStop)] = static () => new HydraulicStop(),
        [nameof(StuntStart)] = static () => new StuntStart(),

        // A drum stands still, held by its body, until its trigger lets it fall.
        ["Drum"] = static () => new Rigidbody { IsKinematic = true, Mass = 40 },
    };

    public static IEnumerable<string> Names => Factories.Keys.Order();

    public static bool Contains(string name) => Factories.ContainsKey(name);

    /// <summary>Makes a new component of that name; the caller adds it to an object.</summary>
    public static Component Create(string name) =>
        Factories.TryGetValue(name, out var factory) ? factory() : throw new ArgumentException($"No level component \"{name}\".");

    /// <summary>Lets level files name a component; a second registration of a name replaces the first.</summary>
    public static void Register(string name, Func<Component> factory) => Factories[name] = factory;
}
