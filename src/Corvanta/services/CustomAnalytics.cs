using Corvanta.Platform.Analytics;

namespace Corvanta.Services;

/// <summary>The game's entry to the event service.</summary>
public static class CustomAnalytics
{
    /// <summary>Sends a named event without parameters, spaces made underscores, and logs it. Never fails towards the
    /// caller.</summary>
    public static void eventMessage(string eventName)
    {
        try
        {
            var name = eventName.Replace(" ", "_");
            EventService.Current.LogEvent(name);
            Log.Info("Analytics: " + name);
        }
        catch (Exception error)
        {
            Log.Info("Analytics: Error in Analytics: " + error.Message);
        }
    }
}
