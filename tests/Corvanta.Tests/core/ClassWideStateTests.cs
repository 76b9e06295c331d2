/*
 * Covers state that outlives a single scene: static game fields, the screen, device requests and
 * the event journals. Relaunch stands for a new run, which must reset the fields but keep stored
 * preferences.
 */
using Corvanta.Cars;
using Corvanta.Common;
using Corvanta.Platform.Analytics;
using Corvanta.Platform.Devices;

namespace Corvanta.Tests.Core;

public sealed class ClassWideStateTests : EngineTest
{
    [Fact]
    public void ANewRunStartsFromCleanClassWideStateButKeepsTheStore()
    {
        Player.hitCounter = 4;
        Player.gameOver = true;
        GarageSlot.Current = 5;
        Screen.Orientation = ScreenOrientation.Portrait;
        // The stored 2 differs from the 5 set in memory, so reading 2 after the relaunch shows
        // that the slot comes from the store.
        Prefs.SetInt(Keys.Player, 2);

        Relaunch();
        Assert.Equal((0, false), (Player.hitCounter, Player.gameOver));
        Assert.Equal(2, GarageSlot.Current);
        Assert.Equal((1280, 720), (Screen.Width, Screen.Height));
    }

    [Fact]
    public void DeviceRequestsAreRecordedAndOnlyWebLinksOpen()
    {
        Device.Current.Vibrate(200);
        Assert.Equal([200], Device.Current.Vibrations);
        Assert.True(Device.Current.OpenLink("https://example.org/privacy"));
        // A local file, a script, text shaped like a command option and an empty string must be
        // turned down.
        foreach (var link in new[] { "file:///etc/passwd", "javascript:alert(1)", "--help", "" })
        {
            Assert.False(Device.Current.OpenLink(link));
        }

        Device.Current.CopyToClipboard("share me");
        Assert.Equal("share me", Device.Current.Clipboard);
    }

    [Fact]
    public void AnalyticsEventsAreJournaledPerChannel()
    {
        EngineAnalytics.CustomEvent("Level_1_Start");
        Assert.Equal(["Level_1_Start"], EngineEvents);
        Assert.Empty(SinkEvents);
    }
}
