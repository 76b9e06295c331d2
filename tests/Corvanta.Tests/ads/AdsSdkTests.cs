/*
 * Checks when the ad calls answer, on which thread and in what order. A test makes a request
 * through InterstitialAd, AppOpenAd, BannerView or Sdk, and the answer stays parked until Release
 * or ReleaseAll lets it run; the timed test switches Sdk.Mode so that running time delivers it
 * instead. Whole lists of parked calls, callbacks and banners are compared, so nothing from
 * another test may be left in the current SDK.
 */
using Corvanta.Platform.Ads;
using Corvanta.Platform.Devices;

namespace Corvanta.Tests.Ads;

public sealed class AdsSdkTests : EngineTest
{
    private static readonly AdRequest Request = new AdRequestBuilder().AddKeyword("game").AddExtra("npa", "0").Build();

    private static AdsSdk Sdk => AdsSdk.Current;

    [Fact]
    public void SteppedCallbacksWaitForTheTestAndRunOnTheNetworksThread()
    {
        var seen = new List<(InterstitialAd?, AdError?, int)>();
        InterstitialAd.Load("unit", Request, (ad, error) => seen.Add((ad, error, Environment.CurrentManagedThreadId)));
        // Thirty frames bring no answer: in this mode passing time alone delivers nothing.
        Step(30);
        Assert.Empty(seen);
        Assert.Equal(["Loaded Interstitial"], Sdk.Parked);

        // Release has run the callback by the time it returns, though on another thread, so the
        // list can be read straight away.
        Assert.True(Sdk.Release());
        var (loaded, failure, thread) = Assert.Single(seen);
        Assert.NotNull(loaded);
        Assert.Null(failure);
        Assert.Equal(Sdk.ThreadId, thread);
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
        var call = Sdk.Calls.Single(each => each.Name == "Load");
        Assert.Equal(("unit", Request), (call.UnitId, call.Request));
    }

    [Fact]
    public void TheThreadCheckCatchesAHandlerThatTouchesTheSceneFromTheNetworksThread()
    {
        InterstitialAd.Load("unit", Request, (_, _) => new GameObject("made off the main thread"));
        Sdk.ReleaseAll();
        ExpectError("Scene objects may only be used on the main thread.");
    }

    [Fact]
    public void AUsedOrDestroyedAdReportsAFailureToShowInsteadOfThrowing()
    {
        InterstitialAd? loaded = null;
        InterstitialAd.Load("unit", Request, (ad, _) => loaded = ad);
        Sdk.ReleaseAll();
        var failures = new List<string>();
        loaded!.FailedToShow += error => failures.Add(error.Message);
        loaded.Show();
        // The ad counts as used from the call to Show, before its opening callbacks are released.
        Assert.False(loaded.CanShow());
        Sdk.ReleaseAll();
        Sdk.UserClose();
        Sdk.ReleaseAll();

        // One Show after closing and one after Destroy give the same message, so destroying a used
        // ad adds no second kind of failure.
        loaded.Show();
        loaded.Destroy();
        loaded.Show();
        Sdk.ReleaseAll();
        Assert.Equal(["The ad has already been used.", "The ad has already been used."], failures);
        Assert.Equal(["Opened", "Impression", "Paid", "Closed"],
            Sdk.Callbacks.Where(each => each.Kind == AdKind.Interstitial && each.Name != "Loaded").Select(each => each.Name).Take(4));
    }

    [Theory]
    [InlineData(true, 1f, "Loaded")]
    [InlineData(true, 0f, "LoadFailed No fill")]
    [InlineData(false, 1f, "LoadFailed No network")]
    public void TimedLoadsArriveAfterTheirDelayAsTheFillRateAndTheNetworkAllow(bool online, float fillRate, string outcome)
    {
        Sdk.Mode = AdsSdkMode.Timed;
        Sdk.FillRate = fillRate;
        Device.Current.InternetReachable = online;
        var seen = new List<string>();
        AppOpenAd.Load("unit", ScreenOrientation.LandscapeLeft, Request,
            (ad, error) => seen.Add(ad is not null ? "Loaded" : $"LoadFailed {error?.Message}"));
        // The answer is due between 0.4 and 0.6 s. Fill rates of 1 and 0 leave the outcome nothing
        // to chance.
        RunSeconds(0.4f);
        Assert.Empty(seen);
        RunSeconds(0.2f);
        Assert.Equal([outcome], seen);
    }

    [Fact]
    public void ANewBannerIsVisibleUntilHiddenAndShowsOnlyOnceAnAdHasLoadedAndTheMainThreadHadIt()
    {
        var view = new BannerView("unit", AdSize.Banner, AdPosition.Top);
        Assert.True(view.IsVisible);
        Assert.Empty(Sdk.VisibleBanners);
        view.LoadAd(Request);
        // The load has now been answered on the network's thread, but the banner appears only with
        // the next main-thread frame.
        Sdk.ReleaseAll();
        Assert.Empty(Sdk.VisibleBanners);
        Step();
        Assert.Equal([view], Sdk.VisibleBanners);
        view.Destroy();
        // A refresh after Destroy must not bring the banner back.
        view.Refresh();
        Sdk.ReleaseAll();
        Assert.Empty(Sdk.VisibleBanners);
    }

    [Fact]
    public void OnlyTheFirstStartUpCounts()
    {
        var completions = 0;
        Sdk.Initialize(_ => completions++);
        Sdk.Initialize(_ => completions++);
        // ReleaseAll returns how many callbacks it ran; the second start-up call adds none.
        Assert.Equal(1, Sdk.ReleaseAll());
        Assert.Equal(1, completions);
        Assert.True(Sdk.IsInitialized);
    }
}
