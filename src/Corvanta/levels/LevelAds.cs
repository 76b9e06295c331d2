using Corvanta.Services;

namespace Corvanta.Levels;

/// <summary>The level controller's calls to the ads manager. Each is safe when the run has no ads manager, so no
/// button stops half-way for want of one.</summary>
internal static class LevelAds
{
    /// <summary>An interstitial after a won level, if one is loaded.</summary>
    public static void LevelCompleteAdCall() => AdsCallerManager.Instance?.LevelCompleteAdCall();

    /// <summary>An interstitial if one is loaded.</summary>
    public static void ShowInterstitial() => AdsCallerManager.Instance?.ShowInterstitial();

    /// <summary>Shows the held rewarded ad; the result comes back through "RewardWacthed".</summary>
    public static void RewardedAdShowMultiple() => AdsCallerManager.Instance?.RewardedAdShowMultiple();

    /// <summary>Shows the medium-rectangle banner.</summary>
    public static void ShowBanner_2() => AdsCallerManager.Instance?.ShowBanner_2();

    /// <summary>Hides the medium-rectangle banner.</summary>
    public static void HideBanner_2() => AdsCallerManager.Instance?.HideBanner_2();
}
