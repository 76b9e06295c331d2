/*
 * Exercises the interstitial's cycle of load, show, close and reload, with its failures and the
 * gate that blocks new loads. The manager asks the SDK, whose callbacks wait until Deliver passes
 * them on, so log lines and flags are checked after it. Tests remember the length of the SDK's
 * call list and look only at loads made later. One loaded ad serves one show.
 */
using Corvanta.Platform.Ads;
using Corvanta.Services;

namespace Corvanta.Tests.Services;

public sealed class InterstitialTests : ServicesTest
{
    [Fact]
    public void ALoadedInterstitialShowsOnceAndItsCloseLoadsTheNext()
    {
        var manager = StartWithAds();
        Assert.Equal(1, Prefs.GetInt(AdKeys.AdScreenShow));
        Assert.Contains("Interstitial ad loaded.", LogLines);

        var before = Sdk.Calls.Count;
        Assert.True(manager.ShowInterstitial());
        Assert.True(manager.otherAdsShowingBool);
        Assert.Equal(AdKind.Interstitial, Sdk.Showing?.Kind);
        Deliver();
        Assert.Contains("Interstitial ad opening.", LogLines);
        Assert.Contains("Interstitial ad received a paid event. (currency: USD, value: 12500", LogLines);

        Sdk.UserClose();
        // The close has been made but its callback is not delivered, so no new ad exists. The
        // refused show also clears the flag, and the later close sets it again.
        Assert.False(manager.ShowInterstitial(), "the shown ad is used and the next one is not there yet");
        Assert.False(manager.otherAdsShowingBool);
        Deliver();
        Assert.Contains("Interstitial ad closed.", LogLines);
        Assert.True(manager.otherAdsShowingBool, "the close leaves the flag set");
        Assert.Equal(["Load Interstitial"], Loads(before));
        // The SDK calls back on its own thread, so the manager must not count on being called from
        // the game's thread.
        Assert.All(Sdk.Callbacks.Where(call => call.Kind == AdKind.Interstitial),
            call => Assert.Equal(Sdk.ThreadId, call.ThreadId));
        Assert.True(manager.ShowInterstitial());
    }

    /// <summary>
    /// The two failures differ in the preference: an error leaves the 1 set beforehand, while a
    /// result with neither ad nor error writes 0.
    /// </summary>
    [Theory]
    [InlineData(false, "Interstitial ad failed to load with error: No fill", 1)]
    [InlineData(true, "Interstitial ad failed to load.", 0)]
    public void AFailedLoadIsLoggedAndNotRetried(bool neither, string line, int adScreenShow)
    {
        Prefs.SetInt(AdKeys.AdScreenShow, 1);
        Sdk.Script(AdKind.Interstitial).Enqueue(neither ? LoadOutcome.Neither() : LoadOutcome.Error("No fill"));
        var manager = StartWithAds();
        Assert.Contains(line, LogLines);
        Assert.Equal(adScreenShow, Prefs.GetInt(AdKeys.AdScreenShow));
        Assert.Single(Loads(), call => call == "Load Interstitial");
        Assert.False(manager.ShowInterstitial());
    }

    [Fact]
    public void AFailedShowIsLoggedAndLoadsAFreshAd()
    {
        var manager = StartWithAds();
        var before = Sdk.Calls.Count;
        Sdk.FailNextShow("The screen is busy.");
        // The show reports true because an ad was there to try; the failure arrives later as a
        // callback, which then loads the replacement.
        Assert.True(manager.ShowInterstitial());
        Deliver();
        Assert.Contains("Interstitial ad failed to show with error: The screen is busy.", LogLines);
        Assert.Equal(["Load Interstitial"], Loads(before));
    }

    /// <summary>
    /// Each case closes the gate in one way only, by the preference or by the missing network, so
    /// either is enough.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void TheGateStopsLoadsButNotTheShowOfALoadedAd(int servicesOff, bool offline)
    {
        var manager = StartWithAds();
        // Set after the start, when an ad is already loaded. The three requests then add no loads,
        // but the show still succeeds.
        Prefs.SetInt(AdKeys.PServicesDB, servicesOff);
        Platform.Devices.Device.Current.InternetReachable = !offline;
        var before = Sdk.Calls.Count;
        manager.RequestInterstitial();
        manager.InitBanner();
        manager.RequestAndLoadRewardedInterstitialAd();
        Assert.Empty(Loads(before));
        Assert.True(manager.ShowInterstitial());
    }
}
