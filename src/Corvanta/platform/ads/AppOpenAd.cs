using Corvanta.Platform.Devices;

namespace Corvanta.Platform.Ads;

/// <summary>A full-screen ad meant for the moment the game comes back to the foreground.</summary>
public sealed class AppOpenAd : FullScreenAd
{
    private AppOpenAd(AdsSdk sdk, string unitId) : base(sdk, AdKind.AppOpen, unitId) { }

    /// <summary>Loads an ad for that screen orientation; the callback comes on the network's thread.</summary>
    public static void Load(string unitId, ScreenOrientation orientation, AdRequest request, Action<AppOpenAd?, AdError?> callback)
    {
        var sdk = AdsSdk.Current;
        LoadCore(sdk, AdKind.AppOpen, unitId, request, orientation, () => new AppOpenAd(sdk, unitId), callback);
    }

    /// <summary>Shows the ad; a used or destroyed one reports <see cref="FullScreenAd.FailedToShow"/> instead.</summary>
    public void Show() => ShowCore();
}
