/*
 * Checks that SKIP wins the level only when its rewarded ad has paid out. Both tests reach the
 * second level, press SKIP and then play the end of the ad, as a reward followed by a close or as
 * a close alone, calling Deliver after each SDK event before its effect is checked.
 */
using Corvanta.Common;
using Corvanta.Platform.Devices;
using Corvanta.Puzzle;
using Corvanta.Tests.Services;

namespace Corvanta.Tests.Puzzle;

public sealed class PuzzleRewardTests : ServicesTest
{
    /// <summary>The first level is guided and hides SKIP; the second shows it.</summary>
    private void OpenSecondLevel()
    {
        Prefs.SetInt("settings_ActualLevelID", 1);
        Prefs.SetInt("settings_CurrentLevelID", 1);
        LoadScene(SceneNames.Puzzle);
    }

    [Fact]
    public void Skip_asks_for_a_rewarded_ad_and_skips_once_it_has_been_watched()
    {
        PressSkipOnTheSecondLevel();
        Assert.False(GameController.WinStage);
        Sdk.CompleteRewardedView();
        Deliver();
        Sdk.UserClose();
        Deliver();
        Assert.True(GameController.WinStage);
        // The skip spends the reward: both counters are back at 0, so nothing is left over for
        // another one.
        Assert.Equal(0, RewardWacthed);
        Assert.Equal(0, UIController.instance!.gameUI!.rewardValue);
    }

    [Fact]
    public void An_ad_closed_before_its_reward_does_not_skip()
    {
        PressSkipOnTheSecondLevel();
        Sdk.UserClose();
        Deliver();
        // Half a second of frames gives a delayed skip the time to show itself.
        RunSeconds(0.5f);
        Assert.False(GameController.WinStage);
    }

    // Past the second level's start screen, SKIP shows; pressing it asks for the video.
    private void PressSkipOnTheSecondLevel()
    {
        StartWithAds();
        OpenSecondLevel();
        RunUntil(() => UITouchHandler.Enabled, 5);
        UITouchHandler.instance!.OnPointerDown(Screen.Size / 2);
        UITouchHandler.instance.OnPointerUp(Screen.Size / 2);
        RunUntil(() => UITouchHandler.Enabled && UIController.instance!.gameUI!.skipShown, 5);
        RunSeconds(0.6f);

        PressButton("SkipButton");
        Assert.NotNull(Sdk.Showing);
    }
}
