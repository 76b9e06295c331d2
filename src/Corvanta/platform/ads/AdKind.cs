namespace Corvanta.Platform.Ads;

/// <summary>The kinds of ad the network serves; each has its own queue of scripted load results.</summary>
public enum AdKind
{
    Interstitial,
    RewardedInterstitial,
    AppOpen,
    Banner,
}
