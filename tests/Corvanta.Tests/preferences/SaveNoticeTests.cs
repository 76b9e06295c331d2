using Corvanta.Common;
using Corvanta.Platform.Preferences;
using Corvanta.Platform.Ui;

namespace Corvanta.Tests.Preferences;

public sealed class SaveNoticeTests : EngineTest
{
    [Fact]
    public void A_store_that_stops_saving_is_told_to_the_player_once_and_logged_once_while_play_goes_on()
    {
        var store = new PreferenceStore(new RecordingBackend(failure: "disk I/O error (the disk is full)"));
        RelaunchWithStore(store);
        LoadScene(SceneNames.Menu);
        Prefs.SetInt(Keys.TotalCoins, 900);
        Prefs.SetInt(Keys.TotalCoins, 800);
        Step(3);

        var notice = GameObject.Find("SaveNotice")!.Require<SaveNotice>();
        Assert.Equal("Progress cannot be saved: disk I/O error (the disk is full)", notice.Message);
        Assert.Single(LogLines, line => line.Contains("cannot be saved"));
        ExpectError("Progress cannot be saved: disk I/O error");
        Assert.Equal(800, Prefs.GetInt(Keys.TotalCoins));

        GameObject.Find("SaveNoticeOK")!.Require<Button>().Press();
        Step(2);
        Assert.Null(GameObject.Find("SaveNotice"));
    }
}
