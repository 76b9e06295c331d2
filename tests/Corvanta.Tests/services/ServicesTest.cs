using Corvanta.Common;
using Corvanta.Platform.Ads;
using Corvanta.Services;

namespace Corvanta.Tests.Services;

/// <summary>Runs the start scene with the ad network in stepped mode: nothing arrives until the test releases it.</summary>
public abstract class ServicesTest : EngineTest
{
    /// <summary>A scene with the menu's build index, for the menu's paths.</summary>
    protected const string MenuStandIn = "TestMenu";

    /// <summary>Any scene other than the menu.</summary>
    protected const string LevelStandIn = "TestLevel";

    protected ServicesTest()
    {
        // Stand-ins for scenes not built yet; the menu comes first, so build index 1 still opens it.
        if (!SceneManager.Exists(SceneNames.Menu)) Runtime.Catalogue.Add(SceneNames.Menu, static () => { }, SceneNames.MenuIndex);
        if (!SceneManager.Exists(SceneNames.Puzzle)) Runtime.Catalogue.Add(SceneNames.Puzzle, static () => { });
        Runtime.Catalogue.Add(MenuStandIn, static () => { }, buildIndex: SceneNames.MenuIndex);
        Runtime.Catalogue.Add(LevelStandIn, static () => { });
        Sdk.PauseAroundFullScreen = PauseSimulation.None;
    }

    protected static AdsSdk Sdk => AdsSdk.Current;

    protected static ConsentService Consent => ConsentService.Current;

    protected static AdsCallerManager Manager => AdsCallerManager.Instance ?? throw new InvalidOperationException("No manager.");

    protected static int RewardWacthed => Prefs.GetInt(Keys.RewardWacthed);

    /// <summary>The names and kinds of the recorded calls, e.g. "Load Interstitial", from an index on.</summary>
    protected static List<string> CallsFrom(int first) => [.. Sdk.Calls.Skip(first).Select(call => call.ToString())];

    protected static List<string> Loads(int first = 0) =>
        [.. Sdk.Calls.Skip(first).Where(call => call.Name is "Load" or "LoadBanner").Select(call => call.ToString())];

    /// <summary>Starts the game with consent not needed and the network started; its first loads are parked.</summary>
    protected AdsCallerManager StartWithNetwork()
    {
        Consent.RegionStatus = ConsentStatus.NotRequired;
        LoadScene(SceneNames.Start);
        RunSeconds(0.25f);
        Assert.Equal(1, Sdk.Release("InitializationComplete"));
        Step(2);
        return Manager;
    }

    /// <summary>Starts the game and lets every first load succeed.</summary>
    protected AdsCallerManager StartWithAds()
    {
        var manager = StartWithNetwork();
        Deliver();
        return manager;
    }

    /// <summary>Delivers what the network has parked and lets the main thread handle it, until both are quiet.</summary>
    protected void Deliver()
    {
        for (var i = 0; i < 4; i++)
        {
            Sdk.ReleaseAll();
            Step();
        }
    }

    /// <summary>Steps frames until work on other threads has made the condition true; fails after a few real seconds.</summary>
    protected void StepUntil(Func<bool> condition, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string? text = null)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) Assert.Fail($"Not within 10 s: {text}");
            Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>The game goes to the background and comes back.</summary>
    protected void BackgroundAndReturn()
    {
        Runtime.SetPaused(true);
        Runtime.SetPaused(false);
    }
}
