/*
 * Checks how the game learns whether it is online and what the menu does when that changes. Fake
 * builds a NetworkReachability over a probe that returns _online and counts its calls, with time
 * taken from _clock. A changed _online is therefore seen only after the clock has moved on by
 * CheckInterval, or on the first question.
 */
using Corvanta.Common;
using Corvanta.Menu;
using Corvanta.Platform.Devices;
using Corvanta.Tests.Services;

namespace Corvanta.Tests.Menu;

public sealed class NetworkReachabilityTests : ServicesTest
{
    private readonly ManualClock _clock = new();
    private bool _online = true;
    private int _probes;

    private NetworkReachability Fake() => new(() =>
    {
        _probes++;
        return _online;
    }, _clock);

    [Fact]
    public void The_network_is_asked_at_most_every_few_seconds_and_a_failing_probe_means_offline()
    {
        var network = Fake();
        Assert.True(network.Reachable);
        _online = false;
        // One millisecond short of the interval the kept answer still holds: true, with the probe
        // count at 1 although _online is already false.
        _clock.Now += NetworkReachability.CheckInterval - TimeSpan.FromMilliseconds(1);
        Assert.True(network.Reachable);
        Assert.Equal(1, _probes);

        // This millisecond completes the interval, so the next read probes again.
        _clock.Now += TimeSpan.FromMilliseconds(1);
        Assert.False(network.Reachable);
        Assert.Equal(2, _probes);

        var broken = new NetworkReachability(() => throw new InvalidOperationException("no interfaces"), _clock);
        Assert.False(broken.Reachable);
        Assert.Contains(LogLines, line => line.Contains("The network state cannot be read (no interfaces)"));
    }

    [Fact]
    public void A_set_answer_wins_over_the_network_and_without_either_the_game_is_online()
    {
        Assert.True(Device.Current.InternetReachable);
        Device.Current.Network = Fake();
        // The fake has not been asked yet, so this change still reaches its first probe.
        _online = false;
        Assert.False(Device.Current.InternetReachable);
        Device.Current.InternetReachable = true;
        Assert.True(Device.Current.InternetReachable);
    }

    [Fact]
    public void Losing_the_network_shows_the_offline_notices_and_its_return_brings_the_videos_back()
    {
        var manager = StartWithAds();
        LoadScene(SceneNames.Menu);
        Step();
        var menu = MenuManager.Instance!;
        Device.Current.Network = Fake();
        _online = false;
        _clock.Now += NetworkReachability.CheckInterval;

        PressButton("FreeCoinsButton");
        Assert.True(manager.VideoNotAvailbleMSG!.ActiveInHierarchy);
        Assert.Null(Sdk.Showing);
        PressButton("PrivacyButton");
        Assert.True(menu.netPanel!.ActiveInHierarchy);
        // Both notices must close by themselves, as no button is pressed here.
        RunUntil(() => !manager.VideoNotAvailbleMSG.ActiveInHierarchy && !menu.netPanel.ActiveInHierarchy, 4);

        _online = true;
        _clock.Now += NetworkReachability.CheckInterval;
        // Read after the refused press, so the difference below is the reward of the one video
        // that follows.
        var coins = Prefs.GetInt(Keys.TotalCoins);
        PressButton("FreeCoinsButton");
        Deliver();
        Sdk.CompleteRewardedView();
        Sdk.UserClose();
        Deliver();
        Assert.Equal(coins + MenuManager.CoinsRewardAmount, Prefs.GetInt(Keys.TotalCoins));
        Assert.False(manager.VideoNotAvailbleMSG.ActiveInHierarchy);
    }
}
