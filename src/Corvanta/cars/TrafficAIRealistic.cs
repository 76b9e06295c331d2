namespace Corvanta.Cars;

/// <summary>Drives a car along its waypoints; what every waypoint-driven car shares is class-wide.</summary>
public sealed class TrafficAIRealistic : Behaviour
{
    /// <summary>The cars wait for the level to start.</summary>
    public static bool stop;

    /// <summary>The route, in driving order.</summary>
    public List<Transform> wayPoints = [];

    [RunReset]
    private static void Reset() => stop = false;
}
