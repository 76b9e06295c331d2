using Corvanta.Services;

namespace Corvanta.Puzzle;

/// <summary>The puzzle's calls to the ads manager. Each is skipped while no ads manager exists, the banner calls
/// included, so no step after them is lost.</summary>
internal static class Ads
{
    /// <summary>Whether an ads manager runs, so that a rewarded advert can be asked for.</summary>
    public static bool Available => AdsCallerManager.Instance is not null;

    /// <summary>Asks for an interstitial (win, game over, return to the menu).</summary>
    public static void LevelCompleteAdCall() => AdsCallerManager.Instance?.LevelCompleteAdCall();

    public static void ShowBanner() => AdsCallerManager.Instance?.ShowBanner();

    public static void HideBanner() => AdsCallerManager.Instance?.HideBanner();

    /// <summary>Asks for a rewarded advert; its result comes back through "RewardWacthed".</summary>
    public static void RewardedAdShowMultiple() => AdsCallerManager.Instance?.RewardedAdShowMultiple();
}
