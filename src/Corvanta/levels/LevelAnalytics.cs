using Corvanta.Platform.Analytics;
using Corvanta.Services;

namespace Corvanta.Levels;

/// <summary>Sends the level controller's events: the engine's own analytics and the analytics sink.</summary>
internal static class LevelAnalytics
{
    public static void Engine(string name) => EngineAnalytics.CustomEvent(name);

    public static void Sink(string name) => CustomAnalytics.eventMessage(name);

    public static void Both(string name)
    {
        Engine(name);
        Sink(name);
    }
}
