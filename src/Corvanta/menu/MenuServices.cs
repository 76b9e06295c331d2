using Corvanta.Platform.Analytics;

namespace Corvanta.Menu;

/// <summary>The menu's calls to the ads manager and the analytics services. Without an ads manager in the run the ad
/// calls do nothing.</summary>
internal static class MenuServices
{
    /// <summary>Sends an event to the engine's analytics, then to the analytics sink.</summary>
    public static void Event(string name) => Event(name, name);

    public static void Event(string engineName, string sinkName)
    {
        EngineAnalytics.CustomEvent(engineName);
    }

    public static void HideBanner()
    {
    }

    public static void ShowBanner_2()
    {
    }

    /// <summary>Asks for an interstitial, which shows only if one is loaded.</summary>
    public static void AskInterstitial()
    {
    }
}
