using Corvanta.Platform.Analytics;
using Corvanta.Services;

namespace Corvanta.Menu;

/// <summary>The menu's calls to the ads manager and the analytics services. Without an ads manager in the run the ad
/// calls do nothing, so a handler never stops half-way for want of one.</summary>
internal static class MenuServices
{
    /// <summary>Sends an event to the engine's analytics, then to the analytics sink.</summary>
    public static void Event(string name) => Event(name, name);

    public static void Event(string engineName, string sinkName)
    {
        EngineAnalytics.CustomEvent(engineName);
        CustomAnalytics.eventMessage(sinkName);
    }

    /// <summary>Hides the bottom banner.</summary>
    public static void HideBanner() => AdsCallerManager.Instance?.HideBanner();

    /// <summary>Shows the medium-rectangle banner.</summary>
    public static void ShowBanner_2() => AdsCallerManager.Instance?.ShowBanner_2();

    /// <summary>Shows the held rewarded ad; the result comes back through "RewardWacthed".</summary>
    public static void RewardedAdShowMultiple() => AdsCallerManager.Instance?.RewardedAdShowMultiple();

    /// <summary>Asks for an interstitial, which shows only if one is loaded.</summary>
    public static void AskInterstitial() => AdsCallerManager.Instance?.LevelCompleteAdCall();
}
