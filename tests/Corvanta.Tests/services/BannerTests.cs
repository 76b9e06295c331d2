/*
 * Follows the bottom banner and the medium rectangle from creation through loading, showing,
 * refreshing and failure. The tests script or time the ad SDK's load outcomes, start the manager
 * and let pending callbacks through with Deliver. They then compare the manager's counters with
 * what the SDK reports as visible. The first successful load hides a banner, so a show counts only
 * after that.
 */
using Corvanta.Common;
using Corvanta.Platform.Ads;
using Corvanta.Platform.Devices;
using Corvanta.Platform.Ui;
using Corvanta.Services;

namespace Corvanta.Tests.Services;

public sealed class BannerTests : ServicesTest
{
    [Fact]
    public void TheFirstLoadHidesABannerAndLaterRefreshesLeaveItAsTheGameSetIt()
    {
        var manager = StartWithNetwork();
        // Called while the loads are still pending, to show that an early request does not survive
        // the first load.
        manager.ShowBanner();
        Deliver();
        Assert.Equal((2, 2), (AdsCallerManager.BannerAdCounter, AdsCallerManager.BannerAdCounter_2));
        Assert.False(manager.bannerView!.IsVisible, "a show before the first load is undone by it");
        Assert.Empty(Sdk.VisibleBanners);
        Assert.Contains("Banner ad loaded.", LogLines);

        manager.ShowBanner();
        manager.ShowBanner_2();
        Assert.Equal([(AdPosition.Bottom, AdSize.Banner), (AdPosition.BottomLeft, AdSize.MediumRectangle)],
            Sdk.VisibleBanners.Select(view => (view.Position, view.Size)));
        // A refresh loads again, but this time the counter is past its first load and the banner
        // stays visible.
        manager.bannerView.Refresh();
        Deliver();
        Assert.True(manager.bannerView.IsVisible);

        manager.HideBanner();
        manager.HideBanner_2();
        Assert.Empty(Sdk.VisibleBanners);
    }

    [Fact]
    public void AFreshBannerIsNeverOnScreenOrUnderThePointerBeforeItsFirstLoadHidesIt()
    {
        Consent.RegionStatus = ConsentStatus.NotRequired;
        // With timed loads the banners arrive somewhere within the 45 frames, so checking after
        // every step covers the moments before, during and after the first load.
        Sdk.Mode = AdsSdkMode.Timed;
        LoadScene(SceneNames.Start);
        for (var frame = 0; frame < 45; frame++)
        {
            Step();
            Assert.Empty(Sdk.VisibleBanners);
            // A banner also exists as a button that could catch clicks, so its absence is checked
            // apart from its visibility.
            Assert.DoesNotContain(GameObject.FindComponents<Button>(), button => button.Name.StartsWith("Banner ", StringComparison.Ordinal));
        }

        Assert.Equal((2, 2), (AdsCallerManager.BannerAdCounter, AdsCallerManager.BannerAdCounter_2));
        Manager.ShowBanner();
        Step();
        Assert.Contains(GameObject.FindComponents<Button>(), button => button.Name == "Banner Bottom");
    }

    [Fact]
    public void TheBottomBannerRetriesTwiceInARunAndTheSmallOneNever()
    {
        for (var i = 0; i < 4; i++) Sdk.Script(AdKind.Banner).Enqueue(LoadOutcome.Error("No fill"));
        var manager = StartWithNetwork();
        Sdk.Script(AdKind.Banner).Clear();
        manager.Use2ndBannerBool = false;
        // Filled again after the start, so that loads made in either phase meet a failure. Four
        // outcomes are more than the three attempts of the bottom banner, so the script does not
        // end its retries.
        for (var i = 0; i < 4; i++) Sdk.Script(AdKind.Banner).Enqueue(LoadOutcome.Error("No fill"));
        Deliver();
        var bottom = Sdk.Calls.Where(call => call.Name.StartsWith("CreateBanner 320x50 Bottom", StringComparison.Ordinal));
        // One first attempt and two retries make three creations. The load counter stays 0 because
        // nothing arrived, while the failure counter reaches 3.
        Assert.Equal(3, bottom.Count());
        Assert.Equal(3, LogLines.Count(line => line == "Banner ad failed to load with error: No fill"));
        Assert.Equal((0, 3), (AdsCallerManager.BannerAdCounter, manager.Bannercounter_1));

        var before = Sdk.Calls.Count;
        manager.InitSamllBanner();
        Deliver();
        // Only calls made after the mark are listed: one load and no retry, with one failure
        // counted.
        Assert.Equal(["LoadBanner Banner"], Loads(before));
        Assert.Equal((0, 1), (AdsCallerManager.SmallBannerAdCounter_3, manager.Bannercounter_3));
    }

    /// <summary>
    /// The first two cases each miss one side by a single pixel and the third meets both exactly,
    /// so the limits are inclusive and both must hold.
    /// </summary>
    [Theory]
    [InlineData(799, 480, false)]
    [InlineData(800, 479, false)]
    [InlineData(800, 480, true)]
    public void TheRectangleNeedsAScreenOfAtLeast800By480(int width, int height, bool created)
    {
        // The size has to be set before the start, because that is when the rectangle is created
        // or left out.
        Screen.Resize(width, height);
        var manager = StartWithAds();
        Assert.Equal(created, manager.RectangleBanner is not null);
        Assert.Equal(created ? 2 : 1, AdsCallerManager.BannerAdCounter_2);
        manager.ShowBanner_2();
        Assert.Equal(created, Sdk.VisibleBanners.Any(view => view.Position == AdPosition.BottomLeft));
    }
}
