namespace Corvanta.Platform.Ads;

/// <summary>A banner at a fixed place on the screen. A new view is visible until hidden; it shows something only once
/// an ad has loaded into it. Its events come on the network's thread.</summary>
public sealed class BannerView
{
    private readonly AdsSdk _sdk;

    /// <summary>Creates the view; safe from any thread.</summary>
    public BannerView(string unitId, AdSize size, AdPosition position)
    {
        _sdk = AdsSdk.Current;
        (UnitId, Size, Position) = (unitId, size, position);
        _sdk.Record($"CreateBanner {size.Width}x{size.Height} {position}", AdKind.Banner, unitId);
        _sdk.Track(this);
    }

    /// <summary>An ad has loaded into the view.</summary>
    public event Action? Loaded;

    /// <summary>A load brought no ad, with the network's reason.</summary>
    public event Action<AdError>? LoadFailed;

    /// <summary>The banner's ad was seen.</summary>
    public event Action? Impression;

    /// <summary>The player tapped the banner.</summary>
    public event Action? Clicked;

    /// <summary>The banner opened something over the game.</summary>
    public event Action? Opened;

    /// <summary>What the banner opened was closed.</summary>
    public event Action? Closed;

    /// <summary>The banner's ad earned that much.</summary>
    public event Action<AdValue>? Paid;

    /// <summary>The ad unit the view loads from.</summary>
    public string UnitId { get; }

    /// <summary>The banner's size in phone pixels.</summary>
    public AdSize Size { get; }

    /// <summary>Where on the screen the banner sits.</summary>
    public AdPosition Position { get; }

    /// <summary>False once hidden or destroyed; a visible view shows only with <see cref="HasAd"/>.</summary>
    public bool IsVisible { get; private set; } = true;

    /// <summary>True once an ad has loaded into the view and the main thread has had its load handlers' work.</summary>
    public bool HasAd { get; private set; }

    /// <summary>True once destroyed; the view then loads and shows nothing.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Fetches an ad into the view.</summary>
    public void LoadAd(AdRequest request)
    {
        _sdk.Record("LoadBanner", AdKind.Banner, UnitId, request);
        var outcome = _sdk.NextLoad(AdKind.Banner);
        _sdk.Park("Loaded Banner", outcome.Delay, () =>
        {
            if (IsDestroyed) return;
            if (outcome.Fills) Deliver();
            else _sdk.Raise("LoadFailed", AdKind.Banner, () => LoadFailed?.Invoke(new AdError(outcome.ErrorMessage ?? "No fill")));
        });
    }

    /// <summary>Makes the view visible again, unless it was destroyed.</summary>
    public void Show()
    {
        _sdk.Record("ShowBanner", AdKind.Banner, UnitId);
        IsVisible = !IsDestroyed;
    }

    /// <summary>Takes the view off the screen; its ad stays loaded.</summary>
    public void Hide()
    {
        _sdk.Record("HideBanner", AdKind.Banner, UnitId);
        IsVisible = false;
    }

    /// <summary>Takes the view off the screen for good.</summary>
    public void Destroy()
    {
        _sdk.Record("DestroyBanner", AdKind.Banner, UnitId);
        (IsDestroyed, IsVisible) = (true, false);
        _sdk.Forget(this);
    }

    /// <summary>The network puts a fresh ad into the view, as it does every so often.</summary>
    public void Refresh() => _sdk.Park("Loaded Banner", 0, () =>
    {
        if (!IsDestroyed) Deliver();
    });

    private void Deliver()
    {
        _sdk.Raise("Loaded", AdKind.Banner, Loaded);

        // The ad reaches the screen on the main thread, after what the game's load handler handed it there (a game
        // that hides its fresh banner does so there), so a banner to be hidden never shows for a frame to be clicked.
        _sdk.RunOnMainThread(() => HasAd |= !IsDestroyed);
        _sdk.Raise("Impression", AdKind.Banner, Impression);
        _sdk.Raise("Paid", AdKind.Banner, () => Paid?.Invoke(new AdValue("USD", 1_500)));
    }

    /// <summary>The player taps the banner: it opens the advertiser's page and comes back.</summary>
    public void Click() => _sdk.Park("Clicked Banner", 0, () =>
    {
        _sdk.Raise("Clicked", AdKind.Banner, Clicked);
        _sdk.Raise("Opened", AdKind.Banner, Opened);
        _sdk.Raise("Closed", AdKind.Banner, Closed);
    });
}
