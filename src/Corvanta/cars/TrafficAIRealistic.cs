namespace Corvanta.Cars;

/// <summary>What every waypoint-driven car shares.</summary>
public static class TrafficAIRealistic
{
    /// <summary>The cars wait for the level to start.</summary>
    public static bool stop;

    [RunReset]
    private static void Reset() => stop = false;
}
