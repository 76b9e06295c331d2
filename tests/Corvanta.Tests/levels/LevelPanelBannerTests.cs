/*
 * Opens the pause, settings and end panels of a level started with adverts, and checks that their
 * controls can still be clicked. The tests share one path: start the level with ads, open a panel,
 * get any full-screen advert out of the way, then test the clicks. Advert events take effect only
 * after Deliver and a Step, so both come before a panel is judged.
 */
using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Platform.Vehicles;
using Corvanta.Tests.Services;

using static Corvanta.Tests.Support.ClickChecks;

namespace Corvanta.Tests.Levels;

// The panels of a level opened as the player opens them, with the adverts that come with them: no banner may lie over
// a control of a shown panel.
public sealed class LevelPanelBannerTests : ServicesTest
{
    private static GameManager Level => GameManager.Instance!;

    [Fact]
    public void The_pause_and_the_settings_opened_from_it_keep_every_control_clickable()
    {
        StartLevelWithAds();
        Level.GamePause();
        CloseInterstitial();
        // Without a visible banner the click check below would pass while proving nothing.
        Assert.NotEmpty(Sdk.VisibleBanners);
        AssertEveryControlClickable(Level.pausePanel!);

        Level.Setting();
        Deliver();
        Step();
        AssertEveryControlClickable(Level.settingPanel!);

        Level.SettingClose();
        Deliver();
        Step();
        Assert.Empty(Sdk.VisibleBanners);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_panels_keep_every_control_clickable(bool won)
    {
        StartLevelWithAds();
        if (won) Level.Completed();
        else Level.Failed();
        CloseInterstitial();
        AssertEveryControlClickable(won ? Level.completePanel! : Level.failedPanel!);
    }

    private void StartLevelWithAds()
    {
        StartWithAds();
        // These settings must be stored before the scene loads, because the level reads its mode
        // and number as it starts.
        foreach (var key in (string[])[Keys.UnlockLevels, Keys.Music, Keys.Sound, Keys.Vibration, Keys.SimpleMode, Keys.Levels,
                     Keys.GamePlayFirstTime])
        {
            Prefs.SetInt(key, 1);
        }

        LoadScene(SceneNames.Gameplay);
        RunUntil(() => DrivingControls.Current is not null, maxSeconds: 8);
    }

    private void CloseInterstitial()
    {
        if (Sdk.Showing is not null)
        {
            // The advert is closed only once its close delay has run out, with a tenth of a second
            // to spare. When none is showing, the pending events are still delivered.
            RunSeconds(Sdk.CloseDelay + 0.1f);
            Sdk.UserClose();
        }

        Deliver();
        Step();
    }
}
