namespace Corvanta.Cars;

/// <summary>Opens a level.</summary>
public sealed class StartCamera : Behaviour
{
    public static bool startTextBool;
    public static bool trafficAiStart;

    [RunReset]
    private static void Reset() => startTextBool = trafficAiStart = false;
}
