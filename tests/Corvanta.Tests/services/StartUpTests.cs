/*
 * Checks what happens between launch and the first playable scene: the consent dialog, the delayed
 * start of the ad network, the single ad manager, the timed splash and bridge scenes, and the
 * puzzle's initialiser object. Device, consent and screen state is set before the scene loads
 * wherever the start-up code has to see it. Delays are checked from both sides, by running game
 * time to just short of the moment and then past it. Ad callbacks wait until a test releases them,
 * which separates what the network's thread does from what the next main-thread frame does.
 */
using Corvanta.Common;
using Corvanta.Platform.Ads;
using Corvanta.Platform.Devices;
using Corvanta.Services;

namespace Corvanta.Tests.Services;

public sealed class StartUpTests : ServicesTest
{
    [Fact]
    public void FirstRunShowsTheConsentDialogThenTheStartButtonLeadsToTheMenu()
    {
        LoadScene(SceneNames.Start);
        // Slowed between two loads of the same scene, to show that loading it puts the time scale
        // back to 1.
        Time.TimeScale = 0.5f;
        LoadScene(SceneNames.Start);
        Assert.Equal(1, Time.TimeScale);
        Step(2);
        Assert.True(Consent.IsFormShowing);
        Assert.Contains("Update underAge=False", Consent.Calls);

        var button = GameObject.Find("SplashVideo")!.Require<SplashVideo>().StartBtn!;
        RunUntil(() => button.ActiveSelf);
        // The button is due at 4 seconds; the range leaves room for whole frames and float
        // rounding.
        Assert.InRange(Time.Now, 3.99f, 4.05f);
        Assert.True(Consent.IsFormShowing, "the button comes while the dialog still waits");

        Consent.Answer(personalised: true);
        Step(3);
        Assert.False(Consent.IsFormShowing);
        GameObject.Find("SplashVideo")!.Require<SplashVideo>().startgame();
        Assert.Equal(SceneNames.Menu, SceneManager.ActiveScene.Name);
        Assert.NotNull(AdsCallerManager.Instance);
    }

    [Fact]
    public void TheNetworkStartsAfterAFifthOfASecondAndItsFirstLoadsComeInOrderOnTheMainThread()
    {
        Consent.RegionStatus = ConsentStatus.NotRequired;
        LoadScene(SceneNames.Start);
        // The start is due at 0.2 seconds: after 0.17 it must not have happened, and after 0.23 in
        // total it must have happened once.
        RunSeconds(0.17f);
        Assert.DoesNotContain("Initialize", CallsFrom(0));
        RunSeconds(0.06f);
        Assert.Equal(["Initialize"], CallsFrom(0).Where(call => call == "Initialize"));

        // Only the completion is released and no frame is run, so it has arrived on the network's
        // thread while the loads still wait for the main thread.
        Sdk.Release("InitializationComplete");
        var completion = Sdk.Callbacks.Single(call => call.Name == "InitializationComplete");
        Assert.Equal(Sdk.ThreadId, completion.ThreadId);
        Assert.NotEqual(Environment.CurrentManagedThreadId, completion.ThreadId);
        Assert.Empty(Loads());

        Step();
        Assert.Equal("Initialization complete.", Manager.statusText);
        // The order is part of the check, and the two banner entries are two separate banners.
        Assert.Equal(["Load RewardedInterstitial", "LoadBanner Banner", "LoadBanner Banner", "Load Interstitial", "Load AppOpen"],
            Loads());
        Assert.All(Sdk.Calls, call => Assert.Equal(Environment.CurrentManagedThreadId, call.ThreadId));
        Assert.Equal(ScreenOrientation.LandscapeLeft, Sdk.Calls.Single(call => call.Kind == AdKind.AppOpen).Orientation);
    }

    [Theory]
    [InlineData(1024, 1)]
    [InlineData(1025, 0)]
    public void ALowMemoryDeviceNeverStartsTheNetworkButStillGetsAppOpenAds(int megabytes, int lowerDvc)
    {
        Device.Current.MemoryMegabytes = megabytes;
        Consent.RegionStatus = ConsentStatus.NotRequired;
        LoadScene(SceneNames.Start);
        // Well past the 0.2 second delay, so a missing Initialize means it is not coming, not that
        // it is late.
        RunSeconds(1);
        Assert.Equal(lowerDvc, Prefs.GetInt(AdKeys.LowerDvc));
        Assert.Equal(lowerDvc == 0, Sdk.Calls.Any(call => call.Name == "Initialize"));
        if (lowerDvc == 0) return;

        Assert.False(Manager.ShowInterstitial());
        Manager.RewardedAdShowMultiple();
        Assert.Equal(2, RewardWacthed);
        Assert.Empty(Loads());

        // The first return finds no app-open ad and only loads one; after Deliver has brought it,
        // the second return shows it.
        BackgroundAndReturn();
        Assert.Equal(["Load AppOpen"], Loads());
        Deliver();
        BackgroundAndReturn();
        Assert.Same(Manager.appOpenAd, Sdk.Showing);
    }

    [Fact]
    public void ACopyInALaterSceneClearsTheHandOffAndLeavesTheFirstManagerInCharge()
    {
        var first = StartWithAds();
        Runtime.Catalogue.Add("WithCopy", static () => new GameObject("Copy").AddComponent<AdsCallerManager>());
        // A leftover result, which the copy must clear as it starts.
        Prefs.SetInt(Keys.RewardWacthed, 1);
        LoadScene("WithCopy");
        Step();
        Assert.Equal(0, RewardWacthed);
        Assert.Same(first, AdsCallerManager.Instance);
        Assert.Null(GameObject.Find("Copy"));
        // Long enough for the copy to have started the network itself, had it stayed alive.
        RunSeconds(1);
        Assert.Single(Sdk.Calls, call => call.Name == "Initialize");
    }

    [Fact]
    public void InstanceIsNoneWithoutAManagerAndFindsOneLaterPlacedInAScene()
    {
        // The start scene is skipped, so no manager has been created yet.
        LoadScene(LevelStandIn);
        Assert.Null(AdsCallerManager.Instance);

        var placed = new GameObject("Ads").AddComponent<AdsCallerManager>();
        Assert.Same(placed, AdsCallerManager.Instance);
        LoadScene(LevelStandIn);
        Assert.Same(placed, AdsCallerManager.Instance);
        // Destruction takes effect with the frame that follows, so Instance is read after the
        // Step.
        placed.GameObject.Destroy();
        Step();
        Assert.Null(AdsCallerManager.Instance);
    }

    [Fact]
    public void SplashScriptSetsTheScreenUpAndOpensTheMenuAfterTwoSeconds()
    {
        Screen.Orientation = ScreenOrientation.Portrait;
        // Time scale and orientation begin at the wrong values, so the check below can pass only
        // if the splash script sets them.
        Time.TimeScale = 0;
        Runtime.Catalogue.Add("Splash", static () => new GameObject("Splash").AddComponent<SplashScript>());
        LoadScene("Splash");
        Assert.Equal((1f, ScreenOrientation.LandscapeLeft, true), (Time.TimeScale, Screen.Orientation, Screen.NeverSleep));
        RunSeconds(1.9f);
        Assert.False(SceneManager.IsLoading);
        RunUntil(() => SceneManager.ActiveScene.Name == SceneNames.Menu, maxSeconds: 1);
    }

    [Fact]
    public void TheBridgeKeepsPortraitAndOpensThePuzzleAfterTwoSeconds()
    {
        Screen.Orientation = ScreenOrientation.Portrait;
        LoadScene(SceneNames.PuzzleBridge);
        RunSeconds(1.9f);
        Assert.False(SceneManager.IsLoading);
        RunUntil(() => SceneManager.ActiveScene.Name == SceneNames.Puzzle, maxSeconds: 1);
        Assert.Equal(ScreenOrientation.Portrait, Screen.Orientation);
    }

    [Fact]
    public void ThePuzzleInitialiserIsActiveOnlyInThePuzzleAndRestartsKeepOneHolder()
    {
        LoadScene(SceneNames.Start);
        // A function and not a list, so each call searches again; inactive objects are included
        // because they would otherwise be missed.
        var holders = () => GameObject.All(includeInactive: true).Where(each => each.Name == "InitializerEnabler").ToList();
        // Kept across the scene loads below, so the checks follow the same object and not a new
        // one made by each scene.
        var child = holders().Single().Transform.GetChild(0).GameObject;
        var seen = new List<(string, bool)>();
        foreach (var scene in new[] { SceneNames.Menu, SceneNames.PuzzleBridge, SceneNames.Puzzle, SceneNames.Menu })
        {
            LoadScene(scene);
            Step();
            seen.Add((scene, child.ActiveSelf));
        }

        Assert.Equal([(SceneNames.Menu, false), (SceneNames.PuzzleBridge, false), (SceneNames.Puzzle, true), (SceneNames.Menu, false)],
            seen);
        // Loading the start scene again could add a second holder; two frames later there must
        // still be only one.
        LoadScene(SceneNames.Start);
        Step(2);
        Assert.Single(holders());
    }
}
