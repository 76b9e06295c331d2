/*
 * Exercises what the ad layer draws over the game (consent dialog, ad card, banners) by scripting
 * pointer and key input and reading back the objects on screen. Apart from the consent test, which
 * loads the start scene itself to get the dialog, the tests begin with StartWithAds, so consent is
 * out of the way and the first loads have succeeded. Network callbacks stay parked until Deliver
 * releases them, and input needs frames to take effect, so the order is act, step or deliver, then
 * assert.
 */
using Corvanta.Common;
using Corvanta.Platform.Ads;
using Corvanta.Platform.Audio;
using Corvanta.Platform.Devices;
using Corvanta.Platform.Input;
using Corvanta.Platform.Ui;
using Corvanta.Services;

namespace Corvanta.Tests.Services;

public sealed class OverlayTests : ServicesTest
{
    /// <summary>
    /// Runs three frames after the press, so that a scene load or a dialog closing has taken effect
    /// before the caller asserts.
    /// </summary>
    private void Press(string name)
    {
        Input.Script.Press(name);
        Step(3);
    }

    /// <summary>
    /// Looked up anew on each read, so it follows whichever ad the card shows now; it throws when
    /// there is no overlay.
    /// </summary>
    private static string CardTitle => AdOverlay.Current!.Card.Transform.Find("Title")!.GameObject.Require<Text>().Content;

    [Fact]
    public void TheConsentDialogTakesThePointerUntilAnsweredAndThenTheStartButtonOpensTheMenu()
    {
        LoadScene(SceneNames.Start);
        // The start button appears about 4 seconds in, so 4.1 seconds is enough for the lookup by
        // name below to find it while the dialog is still open.
        RunSeconds(4.1f);
        Assert.True(AdOverlay.Current!.ConsentDialog.ActiveSelf);
        var startButton = GameObject.Find("StartBtn")!.Require<RectTransform>().ScreenRect.Center;
        Assert.True(EventSystem.Current.Raycast(startButton)!.Transform.IsChildOf(AdOverlay.Current.ConsentDialog.Transform));

        // The click lands on the button's centre, but the dialog lies on top there, so the scene
        // must stay the same.
        Input.Script.ClickAt(startButton);
        Step(3);
        Assert.Equal(SceneNames.Start, SceneManager.ActiveScene.Name);
        Press("DoNotConsent");
        Assert.False(AdOverlay.Current.ConsentDialog.ActiveSelf);
        // Refusing also counts as an answer: the status becomes Obtained and only the personalised
        // flag stays false.
        Assert.Equal((ConsentStatus.Obtained, false), (Consent.Status, Consent.Personalised));

        Press("StartBtn");
        Assert.Equal(SceneNames.Menu, SceneManager.ActiveScene.Name);
        Assert.NotNull(AdOverlay.Current);
    }

    [Fact]
    public void AnInterstitialCardBlocksTheGameUntilItsCloseButtonIsPressed()
    {
        var manager = StartWithAds();
        LoadScene(LevelStandIn);
        manager.LevelCompleteAdCall();
        // The key goes down under the card and is not released in this test, so the later check
        // shows that the card hides the held key from the game only while it is up.
        Input.Script.KeyDown(Key.UpArrow);
        Step();
        Assert.True(AdOverlay.Current!.Card.ActiveSelf);
        Assert.Equal("Test ad (interstitial)", CardTitle);
        Assert.False(Input.GetKey(Key.UpArrow));
        Assert.True(AudioListener.Pause);

        Press("CloseAd");
        // The close callback is parked like the others; the manager logs the closing once Deliver
        // has let it through.
        Deliver();
        Assert.False(AdOverlay.Current.Card.ActiveSelf);
        Assert.True(Input.GetKey(Key.UpArrow));
        Assert.False(AudioListener.Pause);
        Assert.Contains("Interstitial ad closed.", LogLines);
    }

    [Theory]
    [InlineData(ScreenOrientation.LandscapeLeft)]
    [InlineData(ScreenOrientation.Portrait)]
    public void TheCardAndTheDialogFitTheScreenInEitherOrientation(ScreenOrientation orientation)
    {
        var manager = StartWithAds();
        Screen.Orientation = orientation;
        manager.ShowInterstitial();
        var consentFlow = GameObject.Find("UmpManagerz")!.Require<UmpManagerz>();
        // StartWithAds set the region to NotRequired, so it has to change before the reset for the
        // dialog to open. The card is still up, which lets one pass measure both.
        Consent.RegionStatus = ConsentStatus.Required;
        consentFlow.ResetConsentCaller();
        Step(4);
        Assert.True(AdOverlay.Current!.ConsentDialog.ActiveSelf);
        var screen = new UiRect(0, 0, Screen.Width, Screen.Height);
        var card = AdOverlay.Current.Card.GetComponentsInChildren<RectTransform>();
        foreach (var part in card.Concat(AdOverlay.Current.ConsentDialog.GetComponentsInChildren<RectTransform>()))
        {
            // The intersection equals the part only if the part lies wholly on the screen; one
            // starting at x = -10 would be cut to 0 and differ.
            Assert.True(screen.Intersect(part.ScreenRect) == part.ScreenRect, $"{part.Name} at {part.ScreenRect} leaves {screen}");
        }
    }

    [Fact]
    public void InTimedModeARewardedCardCountsDownGrantsItsRewardAndThenCloses()
    {
        var manager = StartWithAds();
        // Switched after StartWithAds, because that start releases the parked callbacks by hand.
        // From here the ad runs on game time and no Deliver is needed.
        Sdk.Mode = AdsSdkMode.Timed;
        Sdk.AutoClose = true;
        LoadScene(LevelStandIn);
        manager.RewardedAdShowMultiple();
        Step();
        Assert.Equal("Test ad (rewarded)", CardTitle);
        Assert.Equal("Skip", AdOverlay.Current!.CloseButton.Transform.GetChild(0).GameObject.Require<Text>().Content);
        // The reward may not come within the first 4.5 seconds but must come in the second after
        // that; the card closes after it, and then an ad is ready again.
        RunSeconds(4.5f);
        Assert.Equal(0, RewardWacthed);
        RunUntil(() => RewardWacthed == 1, maxSeconds: 1);
        RunUntil(() => !AdOverlay.Current.Card.ActiveSelf, maxSeconds: 1);
        RunUntil(() => manager.rewardedInterstitialAd is not null, maxSeconds: 2);
    }

    [Fact]
    public void BannersShowAsLabelledRectanglesAtTheirPlacesAndSurviveSceneLoads()
    {
        var manager = StartWithAds();
        manager.ShowBanner();
        manager.ShowBanner_2();
        LoadScene(LevelStandIn);
        Step();
        var bottom = GameObject.Find("Banner Bottom")!.Require<RectTransform>().ScreenRect;
        var rectangle = GameObject.Find("Banner BottomLeft")!.Require<RectTransform>().ScreenRect;
        Assert.Equal("Test banner 320x50", GameObject.Find("Banner Bottom")!.Transform.GetChild(0).GameObject.Require<Text>().Content);
        // Screen y starts at the bottom edge, so the first banner is centred and touches y = 0,
        // while the second has its lower left corner at the origin.
        Assert.Equal((Screen.Width / 2f, 0f), (bottom.Center.X, bottom.Min.Y));
        Assert.Equal(Vector2.Zero, rectangle.Min);

        manager.HideBanner();
        Step();
        Assert.Null(GameObject.Find("Banner Bottom"));
        Assert.NotNull(GameObject.Find("Banner BottomLeft"));
    }
}
