namespace Corvanta.Services;

/// <summary>The ad unit identifiers of one platform.</summary>
public sealed record AdUnitIds(string Banner, string RectangleBanner, string SmallBanner, string Interstitial,
    string RewardedInterstitial, string AppOpen)
{
    /// <summary>A set whose identifiers name the platform and the ad kind.</summary>
    public static AdUnitIds For(string platform) => new($"{platform}/banner", $"{platform}/rectangle", $"{platform}/small-banner",
        $"{platform}/interstitial", $"{platform}/rewarded-interstitial", $"{platform}/app-open");
}
