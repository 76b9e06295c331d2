namespace Corvanta.Puzzle;

/// <summary>The puzzle's calls to the ads manager. Each is skipped while no ads manager exists; on the desktop the
/// manager shows nothing, so nothing here waits for an advert.</summary>
internal static class Ads
{
    /// <summary>Asks for an interstitial (win, game over, return to the menu).</summary>
    public static void LevelCompleteAdCall() { }

    public static void ShowBanner() { }

    public static void HideBanner() { }

    /// <summary>Asks for a rewarded advert; its result comes back through "RewardWacthed". Without an ads manager
    /// nothing is asked and nothing comes back.</summary>
    public static void RewardedAdShowMultiple() { }
}
