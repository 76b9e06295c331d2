namespace Corvanta.Platform.Ads;

/// <summary>A full-screen ad the player closes when they like (after a short wait).</summary>
public sealed class InterstitialAd : FullScreenAd
{
    private InterstitialAd(AdsSdk sdk, string unitId) : base(sdk, AdKind.Interstitial, unitId) { }

    /// <summary>Loads an ad; the callback comes on the network's thread.</summary>
    public static void Load(string unitId, AdRequest request, Action<InterstitialAd?, AdError?> callback)
    {
        var sdk = AdsSdk.Current;
        LoadCore(sdk, AdKind.Interstitial, unitId, request, null, () => new InterstitialAd(sdk, unitId), callback);
    }

    /// <summary>Shows the ad; a used or destroyed one reports <see cref="FullScreenAd.FailedToShow"/> instead.</summary>
    public void Show() => ShowCore();
}
