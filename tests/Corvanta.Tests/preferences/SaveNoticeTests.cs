/*
 * Checks how trouble with saving or with damaged files reaches the player through the SaveNotice
 * object on screen. Each case causes a problem through a failing backend, a start notice or a
 * damage report, then steps frames so the notice can appear, and looks it up by name. Pressing
 * SaveNoticeOK dismisses it; a store that saves again removes it without a press.
 */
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
        // A second write while saving fails must add neither another notice nor another log line.
        Prefs.SetInt(Keys.TotalCoins, 800);
        Step(3);

        var notice = GameObject.Find("SaveNotice")!.Require<SaveNotice>();
        Assert.Equal("Progress cannot be saved: disk I/O error (the disk is full)", notice.Message);
        Assert.Single(LogLines, line => line.Contains("cannot be saved"));
        ExpectError("Progress cannot be saved: disk I/O error");
        // Reads come from memory, so the last value holds although no save succeeded.
        Assert.Equal(800, Prefs.GetInt(Keys.TotalCoins));

        GameObject.Find("SaveNoticeOK")!.Require<Button>().Press();
        Step(2);
        // The backend still fails here, so a dismissed notice must stay away while the same
        // problem lasts.
        Assert.Null(GameObject.Find("SaveNotice"));
    }

    [Fact]
    public void The_bar_goes_away_once_a_busy_store_saves_again_and_comes_back_if_it_fails_anew()
    {
        var backend = new RecordingBackend(failure: "database is locked");
        var store = new PreferenceStore(backend);
        RelaunchWithStore(store);
        Prefs.SetInt(Keys.TotalCoins, 900);
        ExpectError("Progress cannot be saved: database is locked");
        LoadScene(SceneNames.Menu);
        Step(2);
        Assert.NotNull(GameObject.Find("SaveNotice"));

        backend.Failure = null;
        // The store waits at least FirstWait after a first failure before it tries again; the
        // extra 50 ms keeps the test clear of that limit.
        Thread.Sleep(PreferenceStore.FirstWait + TimeSpan.FromMilliseconds(50));
        // Nothing is written in between, so the pending 900 has to be saved without a new Set.
        Step(2);
        Assert.Null(GameObject.Find("SaveNotice"));
        Assert.Null(store.SaveProblem);
        Assert.Equal(900, backend.Values[Keys.TotalCoins]);

        backend.Failure = "disk I/O error";
        // Saving had recovered, so this failure counts as new and brings the notice back with its
        // own text.
        Prefs.SetInt(Keys.TotalCoins, 5);
        Step(2);
        Assert.Equal("Progress cannot be saved: disk I/O error", GameObject.Find("SaveNotice")!.Require<SaveNotice>().Message);
        ExpectError("Progress cannot be saved: disk I/O error");
    }

    [Fact]
    public void A_save_moved_aside_at_start_is_told_on_screen_once()
    {
        RelaunchWithStore(new PreferenceStore { StartNotice = "Your saved progress could not be read" });
        LoadScene(SceneNames.Menu);
        Step(2);
        Assert.Equal("Your saved progress could not be read", GameObject.Find("SaveNotice")!.Require<SaveNotice>().Message);

        GameObject.Find("SaveNoticeOK")!.Require<Button>().Press();
        // Loading the menu again must not repeat a notice the player has already dismissed.
        LoadScene(SceneNames.Menu);
        Step(3);
        Assert.Null(GameObject.Find("SaveNotice"));
    }

    [Fact]
    public void A_damaged_shipped_file_met_in_play_is_told_on_screen_once()
    {
        LoadScene(SceneNames.Menu);
        Runtime.Current.Options.DamagedFiles.Report("The level file Level1.level is damaged");
        // The second report is neither shown in place of the first nor brought up after the first
        // is dismissed.
        Runtime.Current.Options.DamagedFiles.Report("The level file Level2.level is damaged");
        Step(2);
        Assert.Equal("The level file Level1.level is damaged", GameObject.Find("SaveNotice")!.Require<SaveNotice>().Message);

        GameObject.Find("SaveNoticeOK")!.Require<Button>().Press();
        Step(3);
        Assert.Null(GameObject.Find("SaveNotice"));
    }
}
