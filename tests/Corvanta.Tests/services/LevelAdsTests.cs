/*
 * Plays ads inside running levels and checks how they share the screen and the keys with the game.
 * Each test starts the ads first, writes the level choice into the preferences where a car level
 * is needed, and then loads the scene. Cards come from AdOverlay and banners from the SDK. The
 * tests look at what a click would hit, what Esc does and what a watched reward changes.
 */
using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Platform.Ads;
using Corvanta.Platform.Devices;
using Corvanta.Platform.Ui;
using Corvanta.Puzzle;

namespace Corvanta.Tests.Services;

/// <summary>The ads of a car level and of the puzzle, in a game started at the start scene.</summary>
public sealed class LevelAdsTests : ServicesTest
{
    [Fact]
    public void ACompletedLevelShowsAnInterstitialCardAndTheRectangleBannerIsHiddenWhenALevelStarts()
    {
        var manager = StartWithAds();
        // Shown before the level loads, so that the empty list afterwards proves the level hid it.
        manager.ShowBanner_2();
        foreach (var key in (string[])[Keys.UnlockLevels, Keys.Music, Keys.Sound, Keys.Vibration]) Prefs.SetInt(key, 1);
        Prefs.SetInt(Keys.SimpleMode, 1);
        Prefs.SetInt(Keys.Levels, 1);
        LoadScene(SceneNames.Gameplay);
        RunUntil(() => !SceneManager.IsLoading, maxSeconds: 2);
        Assert.Empty(Sdk.VisibleBanners);

        GameManager.Instance!.Completed();
        Step();
        Assert.True(AdOverlay.Current!.Card.ActiveSelf);
        Assert.Equal(AdKind.Interstitial, Sdk.Showing?.Kind);
        var controls = GameObject.FindComponents<Button>().Where(button => !button.Transform.IsChildOf(AdOverlay.Current.Transform)).ToList();
        Assert.NotEmpty(controls);
        // The centre of each game button must hit something inside the card, so no click gets
        // through to the finished level.
        Assert.All(controls, button => Assert.True(
            EventSystem.Current.Raycast(button.Require<RectTransform>().ScreenRect.Center)!.Transform.IsChildOf(AdOverlay.Current.Card.Transform)));
    }

    // The pause shows the medium-rectangle banner at the lower left: it must leave every control of either pause panel
    // to the player's click.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePauseBannerLeavesEveryPauseControlClickable(bool dragRace)
    {
        StartWithAds();
        foreach (var key in (string[])[Keys.UnlockLevels, Keys.Music, Keys.Sound, Keys.Vibration]) Prefs.SetInt(key, 1);
        // The drag race is chosen by its stage keys and the ordinary level by the simple mode
        // keys; each leads to its own pause panel below.
        Prefs.SetInt(dragRace ? Keys.Stage(1) : Keys.SimpleMode, 1);
        Prefs.SetInt(dragRace ? Keys.StageLevels(1) : Keys.Levels, 1);
        LoadScene(SceneNames.Gameplay);
        RunUntil(() => !SceneManager.IsLoading, maxSeconds: 2);
        RunSeconds(1);

        var manager = GameManager.Instance!;
        manager.GamePause();
        Step();
        // The pause can also bring up a card, which would cover the panel and catch the raycasts,
        // so it is closed first.
        if (AdOverlay.Current!.Card.ActiveSelf) Sdk.UserClose();
        Step(2);
        Assert.Contains(Sdk.VisibleBanners, banner => banner.Position == AdPosition.BottomLeft);
        var panel = dragRace ? manager.pausePanelDragRace! : manager.pausePanel!;
        // Only active objects with a Selectable count, since an inactive one cannot be clicked
        // anyway.
        var controls = panel.SelfAndDescendants(includeInactive: false).Where(o => o.Components.OfType<Selectable>().Any()).ToList();
        Assert.NotEmpty(controls);
        foreach (var control in controls)
        {
            var hit = EventSystem.Current.Raycast(control.Require<RectTransform>().ScreenRect.Center);
            // A hit on a child such as a label still belongs to the control. Anything else, the
            // banner included, fails and is named in the message.
            Assert.True(hit is not null && hit.Transform.IsChildOf(control.Transform), $"A click on \"{control.Name}\" lands on \"{hit?.Name}\".");
        }
    }

    // One Esc is one action: the press that closes a card over a running level does not pause it as well.
    [Fact]
    public void TheEscThatClosesACardOverALevelDoesNotPauseIt()
    {
        var ads = StartWithAds();
        // Switched only after the start, so the first ad is already loaded and the timing applies
        // to the card itself.
        Sdk.Mode = AdsSdkMode.Timed;
        // Made before the level, as the menu's banners make it on the normal road: it then runs before the level's keys.
        AdOverlay.Ensure();
        foreach (var key in (string[])[Keys.UnlockLevels, Keys.Music, Keys.Sound, Keys.Vibration]) Prefs.SetInt(key, 1);
        Prefs.SetInt(Keys.SimpleMode, 1);
        Prefs.SetInt(Keys.Levels, 1);
        LoadScene(SceneNames.Gameplay);
        RunUntil(() => !SceneManager.IsLoading, maxSeconds: 2);
        RunSeconds(1);
        Assert.True(ads.ShowInterstitial());
        Step();
        // A timed card refuses to close at first; an Esc pressed too early would not test the
        // closing press.
        RunUntil(() => Sdk.CanClose, maxSeconds: 5);

        TapKey(Corvanta.Platform.Input.Key.Escape);
        Assert.False(AdOverlay.Current!.Card.ActiveSelf);
        Assert.False(GameManager.Instance!.pausePanel!.ActiveSelf, "the Esc that closed the card paused the level too");

        TapKey(Corvanta.Platform.Input.Key.Escape);
        Assert.True(GameManager.Instance.pausePanel.ActiveSelf, "a second Esc pauses");
    }

    [Fact]
    public void AWatchedRewardedCardSkipsThePuzzleLevel()
    {
        StartWithAds();
        Sdk.Mode = AdsSdkMode.Timed;
        LoadScene(SceneNames.PuzzleBridge);
        RunUntil(() => SceneManager.ActiveScene.Name == SceneNames.Puzzle, maxSeconds: 3);
        RunUntil(() => UITouchHandler.Enabled, maxSeconds: 5);
        UITouchHandler.instance!.OnPointerDown(Screen.Size / 2);
        UITouchHandler.instance.OnPointerUp(Screen.Size / 2);
        // The tap in the middle of the screen starts the puzzle. The skip is tried only once input
        // is back and StartStage has fallen, so that it does not meet a stage still being set up.
        RunUntil(() => UITouchHandler.Enabled && !GameController.StartStage, maxSeconds: 5);
        var puzzle = GameObject.FindComponent<GameUIController>()!;
        Assert.False(GameController.WinStage);

        puzzle.GamePlayMenuReward(1);
        Step();
        Assert.True(AdOverlay.Current!.Card.ActiveSelf);
        // Stops at the step where the reward is reported. The one further step lets the puzzle use
        // it, which sets the value back to 0 and wins the stage.
        RunUntil(() => RewardWacthed == 1, maxSeconds: 6);
        Step();
        Assert.Equal(0, RewardWacthed);
        Assert.True(GameController.WinStage, "the reward skips the level");
        // Earning the reward does not close the card; the player still has to press its close
        // button.
        Press("CloseAd");
        Assert.False(AdOverlay.Current.Card.ActiveSelf);
    }

    /// <summary>
    /// Steps three times after the scripted press, so that its effect is in place when the caller
    /// checks.
    /// </summary>
    private void Press(string name)
    {
        Corvanta.Platform.Input.Input.Script.Press(name);
        Step(3);
    }
}
