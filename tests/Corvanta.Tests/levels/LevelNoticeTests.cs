/*
 * Checks how the two notices of a failed reward request come up and go away: on their own timer,
 * over a paused level, when shown again and on a click. The first two tests take the whole path:
 * they ask for a reward, store a failed result and step, so that the level reads the result and
 * shows its notice. The last two switch the panel on directly, which leaves only its own closing
 * to be measured.
 */
using Corvanta.Common;

namespace Corvanta.Tests.Levels;

public sealed class LevelNoticeTests : LevelTest
{
    private GameObject Notice(bool offline) => offline ? Manager.noInternetPanel! : Manager.rewardNotAvailablePanel!;

    /// <summary>
    /// Stored result 2 brings up the not-available notice and 3 the no-internet one. Looking at 2.3
    /// s and again at 2.6 s brackets the limit of 2.5 s.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void A_failed_reward_notice_closes_by_itself_after_two_and_a_half_seconds(int result, bool offline)
    {
        StartChallenge(1);
        Manager.GamePlayMenuReward(1);
        Prefs.SetInt(Keys.RewardWacthed, result);
        Step();
        var notice = Notice(offline);
        Assert.True(notice.ActiveSelf);
        RunSeconds(2.3f);
        Assert.True(notice.ActiveSelf);
        RunSeconds(0.3f);
        Assert.False(notice.ActiveSelf);
    }

    // The drag pause carries its own coins button; a notice it brings up must not stay over the pause's buttons.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_reward_notice_closes_under_the_pause_too(bool dragRace)
    {
        if (dragRace) StartStage(1, 1);
        else StartChallenge(1);
        Step();
        Manager.GamePause();
        Manager.GamePlayMenuReward(1);
        Prefs.SetInt(Keys.RewardWacthed, 2);
        Step();
        var notice = Notice(offline: false);
        Assert.True(notice.ActiveSelf);
        RunSeconds(2.6f);
        Assert.False(notice.ActiveSelf, "The notice stays over the paused level.");
        // Time is still stopped here, so a countdown on scaled game time could not have closed the
        // notice.
        Assert.Equal(0, Time.TimeScale);
    }

    [Fact]
    public void A_notice_shown_again_gets_its_full_time()
    {
        StartChallenge(1);
        var notice = Notice(offline: false);
        notice.SetActive(true);
        RunSeconds(2);
        notice.SetActive(false);
        notice.SetActive(true);
        // Three seconds have now passed since the first showing but one since the second, so a
        // timer that was not restarted would already have closed it.
        RunSeconds(1);
        Assert.True(notice.ActiveSelf);
        RunSeconds(1.6f);
        Assert.False(notice.ActiveSelf);
    }

    [Fact]
    public void A_click_on_a_notice_closes_it_at_once()
    {
        StartChallenge(1);
        var notice = Notice(offline: true);
        notice.SetActive(true);
        Step();
        PressButton(notice.Name);
        Assert.False(notice.ActiveSelf);
    }
}
