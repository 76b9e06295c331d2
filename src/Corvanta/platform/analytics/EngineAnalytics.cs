namespace Corvanta.Platform.Analytics;

/// <summary>The engine's own analytics.</summary>
public static class EngineAnalytics
{
    /// <summary>Sends a named event without parameters.</summary>
    public static void CustomEvent(string name)
    {
        AnalyticsJournal.Current.Record(AnalyticsChannel.Engine, name);
        Log.Info($"Engine event: {name}");
    }
}
