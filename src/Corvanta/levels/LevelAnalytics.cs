using Corvanta.Platform.Analytics;

namespace Corvanta.Levels;

/// <summary>Sends the level controller's events: the engine's own analytics and the analytics sink.</summary>
internal static class LevelAnalytics
{
    public static void Engine(string name) => EngineAnalytics.CustomEvent(name);

    /// <summary>The sink takes names without spaces.</summary>
    public static void Sink(string name)
    {
        var sent = name.Replace(' ', '_');
        AnalyticsJournal.Current.Record(AnalyticsChannel.Sdk, sent);
        Log.Info($"Analytics: {sent}");
    }

    public static void Both(string name)
    {
        Engine(name);
        Sink(name);
    }
}
