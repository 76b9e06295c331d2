/*
 * Checks how the result of a rewarded ad travels from the ad manager to the scene that asked. The
 * manager writes a number to the RewardWacthed preference, and the scene polls it each frame and
 * sets it back to 0: 1 means granted, 2 means no ad, and the menu variant writes 3 when it has
 * none. Tests that need the receiving side place a RewardAsker; the others read the number
 * directly, where nothing resets it. CompleteRewardedView and UserClose play the viewer, and
 * Deliver or ReleaseAll with Step brings the callbacks through.
 */
using Corvanta.Common;
using Corvanta.Platform.Ads;
using Corvanta.Platform.Devices;
using Corvanta.Services;

namespace Corvanta.Tests.Services;

public sealed class RewardedTests : ServicesTest
{
    /// <summary>Asks for a rewarded ad the way the game's scenes do, and polls the hand-off every frame.</summary>
    private sealed class RewardAsker : Behaviour
    {
        public int rewardValue;
        /// <summary>
        /// One entry for each result consumed, so a test can tell one grant from a repeated one.
        /// </summary>
        public List<string> Seen { get; } = [];

        public void Ask(int code)
        {
            AdsCallerManager.Instance!.RewardedAdShowMultiple();
            // Setting the code after the ad call is early enough, because only Update reads it, on
            // a later frame.
            rewardValue = code;
        }

        protected override void Update()
        {
            var value = Prefs.GetInt(Keys.RewardWacthed);
            // 0 means no result is waiting. Any value other than 0 and 1 is recorded as "not
            // available".
            if (value == 0) return;
            Seen.Add(value == 1 ? $"granted {rewardValue}" : "not available");
            // Without this reset the next frame would read the same result and record it again.
            Prefs.SetInt(Keys.RewardWacthed, 0);
        }
    }

    /// <summary>
    /// The asker is created after the load, so that it lives in the scene just loaded.
    /// </summary>
    private RewardAsker AskerIn(string scene)
    {
        LoadScene(scene);
        return new GameObject("Asker").AddComponent<RewardAsker>();
    }

    [Fact]
    public void AWatchedAdReachesThePollingSceneOnTheFrameAfterTheReward()
    {
        var manager = StartWithAds();
        var asker = AskerIn(LevelStandIn);
        asker.Ask(12);
        Assert.True(manager.otherAdsShowingBool);
        Assert.Equal(AdKind.RewardedInterstitial, Sdk.Showing?.Kind);
        Deliver();

        // Taken after the ad is showing, so Loads(before) lists only the loads that the reward and
        // the closing cause.
        var before = Sdk.Calls.Count;
        Sdk.CompleteRewardedView();
        Sdk.ReleaseAll();
        // ReleaseAll has run the callback on the network's thread, but the value changes only once
        // the main thread runs a frame. The first Step writes 1 and the second lets the asker read
        // it and record "granted 12".
        Assert.Equal(0, RewardWacthed);
        Step();
        Assert.Equal(1, RewardWacthed);
        Step();
        Assert.Equal(["granted 12"], asker.Seen);
        Assert.Equal(0, Prefs.GetInt(AdKeys.CashDB));

        Sdk.UserClose();
        Deliver();
        Assert.False(manager.otherAdsShowingBool);
        Assert.Contains("Rewarded interstitial ad closed.", LogLines);
        Assert.Equal(["Load RewardedInterstitial", "Load RewardedInterstitial"], Loads(before));
        Assert.Equal(Sdk.ThreadId, Sdk.Callbacks.Last(call => call.Name == "Reward").ThreadId);
    }

    [Fact]
    public void ARewardEarnedInTheMenuAlsoAddsToCashDB()
    {
        StartWithAds();
        var asker = AskerIn(MenuStandIn);
        asker.Ask(1);
        Sdk.CompleteRewardedView();
        Deliver();
        Assert.Equal(["granted 1"], asker.Seen);
        Assert.Equal(500, Prefs.GetInt(AdKeys.CashDB));
    }

    [Fact]
    public void ClosingBeforeTheEndGrantsNothing()
    {
        var manager = StartWithAds();
        var asker = AskerIn(LevelStandIn);
        asker.Ask(1);
        Deliver();
        // Closed without CompleteRewardedView, so no reward callback is raised, yet the showing
        // flag must still be cleared.
        Sdk.UserClose();
        Deliver();
        Assert.Empty(asker.Seen);
        Assert.False(manager.otherAdsShowingBool);
    }

    [Theory]
    [InlineData(LevelStandIn, 2, false)]
    [InlineData(MenuStandIn, 0, true)]
    public void WithNoAdTheLevelHearsAtOnceAndTheMenuShowsItsMessage(string scene, int value, bool message)
    {
        // Queued before the start, so that the very first load takes this outcome and the manager
        // is left without an ad.
        Sdk.Script(AdKind.RewardedInterstitial).Enqueue(LoadOutcome.Error("No fill"));
        var manager = StartWithAds();
        LoadScene(scene);
        var before = Sdk.Calls.Count;
        manager.RewardedAdShowMultiple();
        Assert.Equal(value, RewardWacthed);
        Assert.Equal(message, manager.VideoNotAvailbleMSG!.ActiveSelf);
        Assert.Equal(["Load RewardedInterstitial"], Loads(before));
        Assert.False(manager.otherAdsShowingBool);
        RunSeconds(3);
        Assert.False(manager.VideoNotAvailbleMSG.ActiveSelf, "the message goes away by itself");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALowMemoryDeviceOrNoInternetNeverShowsOrLoads(bool lowMemory)
    {
        var manager = StartWithAds();
        LoadScene(LevelStandIn);
        // Both conditions are set after an ad has loaded, so the refusal comes from the device
        // state and not from a missing ad.
        if (lowMemory) Prefs.SetInt(AdKeys.LowerDvc, 1);
        else Device.Current.InternetReachable = false;
        var before = Sdk.Calls.Count;
        manager.RewardedAdShowMultiple();
        Assert.Equal(2, RewardWacthed);
        Assert.Null(Sdk.Showing);
        Assert.Empty(Loads(before));
    }

    [Fact]
    public void AShownAdIsNeverOfferedAgainEvenWhenTheNextLoadsFail()
    {
        var manager = StartWithAds();
        var asker = AskerIn(LevelStandIn);
        asker.Ask(1);
        // A watched and closed ad starts two loads, so two failures are needed to leave no
        // replacement. The third, queued below, is for the load that the next request starts.
        Sdk.Script(AdKind.RewardedInterstitial).Enqueue(LoadOutcome.Error("No fill"));
        Sdk.Script(AdKind.RewardedInterstitial).Enqueue(LoadOutcome.Error("No fill"));
        Sdk.CompleteRewardedView();
        Sdk.UserClose();
        Deliver();
        Assert.Equal(["granted 1"], asker.Seen);

        // An unchanged number of Show calls proves that the used ad is not played a second time.
        var shows = Sdk.Calls.Count(call => call.Name == "Show");
        Sdk.Script(AdKind.RewardedInterstitial).Enqueue(LoadOutcome.Error("No fill"));
        asker.Ask(1);
        Assert.Equal(shows, Sdk.Calls.Count(call => call.Name == "Show"));
        Step();
        Assert.Equal(["granted 1", "not available"], asker.Seen);
        Assert.False(manager.otherAdsShowingBool);
    }

    [Fact]
    public void AFailedShowTellsTheAskingSceneAndClearsTheFlag()
    {
        var manager = StartWithAds();
        var asker = AskerIn(LevelStandIn);
        // The ad is loaded but playback fails, so the scene gets its "not available" through the
        // callback, after Deliver, and not from the request itself.
        Sdk.FailNextShow("Playback failed.");
        asker.Ask(1);
        Deliver();
        Assert.Contains("Rewarded interstitial ad failed to show with error: Playback failed.", LogLines);
        Assert.Equal(["not available"], asker.Seen);
        Assert.False(manager.otherAdsShowingBool);
        Assert.NotNull(manager.rewardedInterstitialAd);
    }

    [Theory]
    [InlineData(0, 500)]
    [InlineData(1, 1000)]
    public void TheMenuVariantGrantsItsLevelOnceAndReportsSuccess(int level, int cash)
    {
        StartWithAds();
        LoadScene(MenuStandIn);
        Manager.RewardedAdShow_Menu(level);
        var ad = (RewardedInterstitialAd)Sdk.Showing!;
        Sdk.CompleteRewardedView();
        Deliver();
        // With the mark cleared, the same ad completes a second view. The cash must stay at one
        // grant: 500 for level 0, not 1000.
        ad.RewardGranted = false;
        Sdk.CompleteRewardedView();
        Deliver();
        Assert.Equal((1, cash), (RewardWacthed, Prefs.GetInt(AdKeys.CashDB)));
        Assert.Contains("Rewarded interstitial granded a reward: 1", LogLines);
    }

    [Fact]
    public void TheMenuVariantWithoutAnAdWritesThree()
    {
        Sdk.Script(AdKind.RewardedInterstitial).Enqueue(LoadOutcome.Error("No fill"));
        var manager = StartWithAds();
        LoadScene(MenuStandIn);
        manager.RewardedAdShow_Menu(0);
        // This variant reports a missing ad as 3, whereas RewardedAdShowMultiple in the menu
        // leaves the value at 0; both show the message.
        Assert.Equal(3, RewardWacthed);
        Assert.True(manager.VideoNotAvailbleMSG!.ActiveSelf);
        Assert.Contains("Rewarded interstitial ad is not ready yet.", LogLines);
    }
}
