using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Platform.Ads;
using Corvanta.Platform.Ui;

namespace Corvanta.Tests.Services;

/// <summary>The ads of a car level, from a game started at the start scene.</summary>
public sealed class LevelAdsTests : ServicesTest
{
    [Fact]
    public void ACompletedLevelShowsAnInterstitialCardAndTheRectangleBannerIsHiddenWhenALevelStarts()
    {
        var manager = StartWithAds();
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
        Assert.All(controls, button => Assert.True(
            EventSystem.Current.Raycast(button.Require<RectTransform>().ScreenRect.Center)!.Transform.IsChildOf(AdOverlay.Current.Card.Transform)));
    }
}
