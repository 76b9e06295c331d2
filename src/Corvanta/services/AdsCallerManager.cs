using Corvanta.Common;
using Corvanta.Platform.Ads;
using Corvanta.Platform.Devices;

namespace Corvanta.Services;

/// <summary>The one advertising component of a run: starts the ad network, keeps one interstitial, one app-open ad and
/// one rewarded ad loaded, and shows them when a scene asks. Scenes reach it through <see cref="Instance"/> and hear back
/// only through "RewardWacthed". Every network callback is carried to the main thread before it touches anything.</summary>
public sealed partial class AdsCallerManager : Behaviour
{
    private const string PaidFormat = "{0} (currency: {1}, value: {2}";

    private static AdsCallerManager? _stored;

    /// <summary>Life of a loaded app-open ad.</summary>
    public readonly TimeSpan APPOPEN_TIMEOUT = TimeSpan.FromHours(4);

    /// <summary>The unit identifiers of each platform (scene values); the Android set is the one used.</summary>
    public AdUnitIds AndroidAdUnits = AdUnitIds.For("android");
    public AdUnitIds IosAdUnits = AdUnitIds.For("ios");

    /// <summary>The medium-rectangle banner is used.</summary>
    public bool Use2ndBannerBool = true;

    /// <summary>The bottom banner is used.</summary>
    public bool UseBanner = true;

    /// <summary>The manager's own "no video available" message, shown in the menu; its own close hides it.</summary>
    public GameObject? VideoNotAvailbleMSG;

    /// <summary>The last status line.</summary>
    public string statusText = "";

    internal DateTimeOffset appOpenExpireTime;
    internal bool otherAdsShowingBool;
    internal AppOpenAd? appOpenAd;
    internal bool isShowingAppOpenAd;
    internal InterstitialAd? interstitialAd;
    internal int npaValue;

    /// <summary>One of the manager's own full-screen ads is on screen: from its show to its close or failed show.</summary>
    internal bool fullScreenAdUp;

    // The pause in effect began while an own ad was up, so the return that ends it is that ad's close, not the player's.
    private bool _pausedByOwnAd;

    private AdUnitIds _units = AdUnitIds.For("android");
    private AdsSdk _sdk = null!;

    /// <summary>The manager of the run, or the first one in the loaded scenes (then kept across loads); null when no
    /// scene holds one.</summary>
    public static AdsCallerManager? Instance
    {
        get
        {
            if (_stored.IsAlive()) return _stored;
            _stored = GameObject.FindComponent<AdsCallerManager>();
            _stored?.GameObject.KeepAcrossScenes();
            return _stored;
        }
    }

    private static bool Gate => Prefs.GetInt(AdKeys.PServicesDB) == 0 && Device.Current.InternetReachable;

    private static bool InMenu => SceneManager.ActiveScene.BuildIndex == SceneNames.MenuIndex;

    private bool IsKept => _stored == this;

    /// <summary>Shows the held interstitial if it can be shown; nobody waits for it.</summary>
    public bool ShowInterstitial()
    {
        if (interstitialAd is not { } ad || !ad.CanShow())
        {
            otherAdsShowingBool = false;
            return false;
        }

        otherAdsShowingBool = true;
        fullScreenAdUp = true;
        ad.Show();
        return true;
    }

    /// <summary>The interstitial call of the scenes.</summary>
    public void LevelCompleteAdCall() => ShowInterstitial();

    public void LevelFailedAdCall() => ShowInterstitial();

    public void PauseAdCall() => ShowInterstitial();

    /// <summary>Loads a new interstitial (gated).</summary>
    public void RequestInterstitial()
    {
        if (!Gate) return;

        // The destroyed ad stays in the field until a load replaces it, so nothing can be shown in between.
        interstitialAd?.Destroy();
        InterstitialAd.Load(_units.Interstitial, CreateAdRequest(), (ad, error) => OnMain(() => OnInterstitialLoaded(ad, error)));
    }

    /// <summary>The request every load uses. Ads are personalised, and the mediated network told so, only when the
    /// preference allows it and the consent service says the player agreed or need not be asked.</summary>
    public AdRequest CreateAdRequest()
    {
        var personalised = Prefs.GetInt(AdKeys.Npa) == 0 && ConsentInformation.CanPersonaliseAds;
        _sdk.SetMediationConsent("gdpr.consent", personalised);
        _sdk.SetMediationConsent("privacy.consent", personalised);
        var builder = new AdRequestBuilder();
        if (personalised) builder.AddKeyword("game");
        return builder.AddExtra("npa", personalised ? npaValue.ToString() : "1").Build();
    }

    /// <summary>Writes a status line at once and keeps it as <see cref="statusText"/> from the next frame.</summary>
    public void PrintStatus(string message)
    {
        Log.Info(message);
        _sdk.RunOnMainThread(() => statusText = message);
    }

    /// <summary>Starts the ad network.</summary>
    public void DelaySett() => _sdk.Initialize(HandleInitCompleteAction);

    /// <summary>The end of the network's start-up, on its thread: the first loads wait for the main thread and for the
    /// consent flow.</summary>
    public void HandleInitCompleteAction(InitializationStatus status) => OnMain(() =>
    {
        statusText = "Initialization complete.";
        ConsentFlow.WhenSettled(() =>
        {
            if (this.IsAlive()) LoadFirstAds();
        });
    });

    protected override void Awake()
    {
        _sdk = AdsSdk.Current;
        npaValue = Prefs.GetInt(AdKeys.Npa);
        _units = AndroidAdUnits;
        Prefs.SetInt(Keys.RewardWacthed, 0);
        if (!_stored.IsAlive())
        {
            _stored = this;
            GameObject.KeepAcrossScenes();
        }
        else if (_stored.GameObject != GameObject)
        {
            Enabled = false;
            GameObject.Destroy();
        }
    }

    protected override void Start()
    {
        BannerAdCounter = BannerAdCounter_2 = SmallBannerAdCounter_3 = 0;
        Prefs.SetInt(AdKeys.LowerDvc, Device.Current.MemoryMegabytes <= 1024 ? 1 : 0);
        if (Prefs.GetInt(AdKeys.LowerDvc) == 0) Invoke(nameof(DelaySett), 0.2f);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            _pausedByOwnAd = fullScreenAdUp;
            return;
        }

        if (!IsKept) return;
        if (otherAdsShowingBool || _pausedByOwnAd || fullScreenAdUp)
        {
            otherAdsShowingBool = _pausedByOwnAd = false;
            return;
        }

        ShowAppOpenAd();
    }

    [RunReset]
    private static void Reset()
    {
        _stored = null;
        RewardEarned = null;
        BannerAdCounter = BannerAdCounter_2 = SmallBannerAdCounter_3 = 0;
    }

    private void LoadFirstAds()
    {
        if (Prefs.GetInt(AdKeys.LowerDvc) == 0) RequestAndLoadRewardedInterstitialAd();
        if (UseBanner)
        {
            InitBanner();
            if (Use2ndBannerBool) RequestBanner_2();
        }

        RequestInterstitial();
        RequestAndLoadAppOpenAd();
    }

    private void OnInterstitialLoaded(InterstitialAd? ad, AdError? error)
    {
        if (error is not null)
        {
            PrintStatus("Interstitial ad failed to load with error: " + error.Message);
            return;
        }

        if (ad is null)
        {
            PrintStatus("Interstitial ad failed to load.");
            Prefs.SetInt(AdKeys.AdScreenShow, 0);
            return;
        }

        Prefs.SetInt(AdKeys.AdScreenShow, 1);
        PrintStatus("Interstitial ad loaded.");
        interstitialAd = ad;
        ad.Opened += () => OnMain(() =>
        {
            PrintStatus("Interstitial ad opening.");
            otherAdsShowingBool = true;
        });
        ad.Closed += () => OnMain(() =>
        {
            otherAdsShowingBool = true;
            fullScreenAdUp = false;
            PrintStatus("Interstitial ad closed.");
            RequestInterstitial();
        });
        ad.Impression += () => OnMain(() => PrintStatus("Interstitial ad recorded an impression."));
        ad.Clicked += () => OnMain(() => PrintStatus("Interstitial ad recorded a click."));
        ad.FailedToShow += failure => OnMain(() =>
        {
            PrintStatus("Interstitial ad failed to show with error: " + failure.Message);
            fullScreenAdUp = false;
            RequestInterstitial();
        });
        ad.Paid += value => OnMain(() => PrintPaid("Interstitial ad received a paid event.", value));
    }

    private void PrintPaid(string what, AdValue value) => PrintStatus(string.Format(PaidFormat, what, value.CurrencyCode, value.Value));

    /// <summary>Carries a network callback to the main thread; a manager destroyed meanwhile ignores it.</summary>
    private void OnMain(Action action) => _sdk.RunOnMainThread(() =>
    {
        if (this.IsAlive()) action();
    });
}
