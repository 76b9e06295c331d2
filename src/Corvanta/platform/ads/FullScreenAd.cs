using Corvanta.Platform.Devices;

namespace Corvanta.Platform.Ads;

/// <summary>A loaded interstitial, rewarded interstitial or app-open ad. It can be shown once; its events come on the
/// network's thread.</summary>
public abstract class FullScreenAd
{
    private protected FullScreenAd(AdsSdk sdk, AdKind kind, string unitId) => (Sdk, Kind, UnitId) = (sdk, kind, unitId);

    /// <summary>The ad came on screen.</summary>
    public event Action? Opened;

    /// <summary>The player closed the ad.</summary>
    public event Action? Closed;

    /// <summary>A show did not happen, with the reason.</summary>
    public event Action<AdError>? FailedToShow;

    /// <summary>The ad was seen.</summary>
    public event Action? Impression;

    /// <summary>The player tapped the ad.</summary>
    public event Action? Clicked;

    /// <summary>The ad earned that much.</summary>
    public event Action<AdValue>? Paid;

    /// <summary>Interstitial, rewarded interstitial or app-open.</summary>
    public AdKind Kind { get; }

    /// <summary>The ad unit it was loaded from.</summary>
    public string UnitId { get; }

    /// <summary>True once a show began; an ad is shown only once.</summary>
    public bool IsShown { get; private set; }

    /// <summary>True once destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    private protected AdsSdk Sdk { get; }

    /// <summary>True while the ad is loaded, not yet shown and not destroyed; never throws.</summary>
    public bool CanShow() => !IsShown && !IsDestroyed;

    /// <summary>Releases the ad; it can no longer be shown.</summary>
    public void Destroy()
    {
        Sdk.Record("Destroy", Kind, UnitId);
        IsDestroyed = true;
    }

    internal void RaiseOpened() => Sdk.Raise("Opened", Kind, Opened);

    internal void RaiseClosed() => Sdk.Raise("Closed", Kind, Closed);

    internal void RaiseImpression() => Sdk.Raise("Impression", Kind, Impression);

    internal void RaiseClicked() => Sdk.Raise("Clicked", Kind, Clicked);

    internal void RaiseFailedToShow(AdError error) => Sdk.Raise("FailedToShow", Kind, () => FailedToShow?.Invoke(error));

    internal void RaisePaid(AdValue value) => Sdk.Raise("Paid", Kind, () => Paid?.Invoke(value));

    /// <summary>Shows the ad; a used or destroyed one reports a failure to show instead, and nothing throws.</summary>
    private protected void ShowCore()
    {
        Sdk.Record("Show", Kind, UnitId);
        if (!CanShow())
        {
            Sdk.Park("FailedToShow", 0, () => RaiseFailedToShow(new AdError("The ad has already been used.")));
            return;
        }

        IsShown = true;
        Sdk.BeginShowing(this);
    }

    /// <summary>Asks the network for an ad; exactly one of ad and error, or neither, reaches the callback.</summary>
    private protected static void LoadCore<T>(AdsSdk sdk, AdKind kind, string unitId, AdRequest request,
        ScreenOrientation? orientation, Func<T> make, Action<T?, AdError?> callback) where T : FullScreenAd
    {
        sdk.Record("Load", kind, unitId, request, orientation);
        var outcome = sdk.NextLoad(kind);
        sdk.Park($"Loaded {kind}", outcome.Delay, () =>
        {
            var ad = outcome.Fills ? make() : null;
            var error = outcome.ErrorMessage is { } message ? new AdError(message) : null;
            sdk.Raise(ad is null ? "LoadFailed" : "Loaded", kind, () => callback(ad, error));
        });
    }
}
