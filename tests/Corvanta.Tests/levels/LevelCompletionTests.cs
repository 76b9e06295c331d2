/*
 * Checks what happens once a level is decided: coins, unlocks, panels and reports on a win, then
 * the ways onward through Next and Skipped. Tests store the starting preferences through the start
 * helpers, call the manager or press a button, and read Prefs, events or loaded scenes. A scene
 * change finishes only in FinishLoading, so results that depend on the new level are read after
 * it.
 */
using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Platform.Audio;

namespace Corvanta.Tests.Levels;

public sealed class LevelCompletionTests : LevelTest
{
    /// <summary>
    /// Only a win on the newest level raises the count: level 5 with 5 unlocked gives 6, with 7
    /// unlocked it stays 7. Challenge mode stops at exactly 85, yet 86 goes on to 87. Multiplayer
    /// stops at 30 and a drag stage at 10.
    /// </summary>
    [Theory]
    [InlineData("SimpleMode", "Levels", "UnlockLevels", 5, 5, 6)]
    [InlineData("SimpleMode", "Levels", "UnlockLevels", 5, 7, 7)]
    [InlineData("SimpleMode", "Levels", "UnlockLevels", 85, 85, 85)]
    [InlineData("SimpleMode", "Levels", "UnlockLevels", 86, 86, 87)]
    [InlineData("SteeringMode", "SteeringLevels", "UnlockSteeringLevels", 14, 14, 15)]
    [InlineData("MultiplayerMode", "MultiPlayerLevels", "UnlockMultiplayerLevels", 30, 30, 30)]
    [InlineData("MultiplayerMode", "MultiPlayerLevels", "UnlockMultiplayerLevels", 29, 29, 30)]
    [InlineData("Stage3", "Stage3_Levels", "Unlock_Stage3_Levels", 10, 10, 10)]
    [InlineData("Stage3", "Stage3_Levels", "Unlock_Stage3_Levels", 9, 9, 10)]
    public void Completing_the_newest_level_unlocks_the_next_up_to_the_cap(string flag, string levelKey, string unlockKey, int level,
        int unlocked, int expected)
    {
        StartMode(flag, levelKey, level, (unlockKey, unlocked), (Keys.TotalCoins, 1000));
        // Set to a non-zero value after the start, so the 0 expected below must come from the win.
        GameManager.failedCounter = 1;

        Manager.Completed();

        Assert.Equal(expected, Prefs.GetInt(unlockKey));
        Assert.Equal(level, Prefs.GetInt(levelKey));
        // A win pays 200 on top of the stored 1000, and the coin labels must show the new total at
        // once.
        Assert.Equal(1200, Prefs.GetInt(Keys.TotalCoins));
        Assert.All(Manager.CoinAmountTxt, label => Assert.Equal("1200", label.Content));
        Assert.Equal(0, GameManager.failedCounter);
        var drag = flag.StartsWith("Stage", StringComparison.Ordinal);
        Assert.Equal((!drag, drag), (Manager.completePanel!.ActiveSelf, Manager.completePanelDragRace!.ActiveSelf));
        Assert.False((drag ? Manager.PlayerControllerDragRace : Manager.PlayerController)!.ActiveSelf);
    }

    [Fact]
    public void A_won_level_saves_its_coins_and_unlock_together()
    {
        var backend = new RecordingBackend();
        // Relaunched on the recording store, so each save the game makes can be inspected with its
        // keys.
        RelaunchWithStore(new Corvanta.Platform.Preferences.PreferenceStore(backend));
        StartMode(Keys.SimpleMode, Keys.Levels, 5, (Keys.UnlockLevels, 5));
        // Forgets the saves made while starting, leaving only those of the win.
        backend.Saves.Clear();

        Manager.Completed();

        // Exactly one save may contain the coins, and the unlock must be in that same save;
        // otherwise a stop between two saves could keep one without the other.
        var outcome = Assert.Single(backend.Saves, keys => keys.Contains(Keys.TotalCoins));
        Assert.Contains(Keys.UnlockLevels, outcome);
    }

    [Fact]
    public void A_coin_reward_clears_its_report_and_pays_in_one_save()
    {
        var backend = new RecordingBackend();
        RelaunchWithStore(new Corvanta.Platform.Preferences.PreferenceStore(backend));
        StartMode(Keys.SimpleMode, Keys.Levels, 5, (Keys.TotalCoins, 100));
        Manager.rewardValue = 1;
        backend.Saves.Clear();

        // Setting this flag is the report of a watched reward; the next step sees it, adds 400 to
        // the stored 100 and clears it in the same save.
        Prefs.SetInt(Keys.RewardWacthed, 1);
        Step();

        Assert.Equal(500, Prefs.GetInt(Keys.TotalCoins));
        Assert.Contains([Keys.RewardWacthed, Keys.TotalCoins], backend.Saves);
    }

    /// <summary>
    /// Only challenge mode has two names: SimpleMode for the engine and ChallengeMode for the sink.
    /// The other modes use the same event on both.
    /// </summary>
    [Theory]
    [InlineData("SimpleMode", "Levels", "Level_Completed_SimpleMode_7", "Level_Completed_ChallengeMode_7")]
    [InlineData("SteeringMode", "SteeringLevels", "Level_Completed_SteeringMode_7", "Level_Completed_SteeringMode_7")]
    [InlineData("MultiplayerMode", "MultiPlayerLevels", "Level_Completed_MultiplayerMode_7", "Level_Completed_MultiplayerMode_7")]
    [InlineData("Stage2", "Stage2_Levels", "Level_Completed_Stage2_7", "Level_Completed_Stage2_7")]
    public void A_completion_is_reported_on_both_channels(string flag, string levelKey, string engineEvent, string sinkEvent)
    {
        StartMode(flag, levelKey, 7);
        Manager.Completed();
        Assert.Equal(engineEvent, EngineEvents[^1]);
        Assert.Equal(sinkEvent, SinkEvents[^1]);
    }

    [Fact]
    public void The_drag_race_unlock_panel_shows_once_after_steering_level_14()
    {
        StartMode(Keys.SteeringMode, Keys.SteeringLevels, 14, (Keys.DragRaceUnlocked, 0));
        Manager.Completed();
        Assert.False(Manager.dragRaceUnlocked!.ActiveSelf);

        // The key is not passed again here: the win at level 15 must show the panel and leave the
        // key at 1, so the win at level 16 no longer shows it.
        StartMode(Keys.SteeringMode, Keys.SteeringLevels, 15);
        Manager.Completed();
        Assert.True(Manager.dragRaceUnlocked!.ActiveSelf);
        Assert.Equal(1, Prefs.GetInt(Keys.DragRaceUnlocked));

        StartMode(Keys.SteeringMode, Keys.SteeringLevels, 16);
        Manager.Completed();
        Assert.False(Manager.dragRaceUnlocked!.ActiveSelf);
    }

    [Fact]
    public void A_completion_that_fails_half_way_keeps_what_it_did_and_the_drag_failure_count()
    {
        StartChallenge(2, (Keys.TotalCoins, 50));
        GameManager.failedCounter = 1;
        // Makes the win fail part way. The panel is shown before that point, while the coins and
        // the reset of the failure count come after it, so both keep their old values.
        Manager.PlayerController = null;

        Manager.Completed();

        // Completed returned normally, so the exception must have been caught and logged; this
        // expects that log entry.
        ExpectError("Exception in Completed");
        Assert.True(Manager.completePanel!.ActiveSelf);
        Assert.Equal((50, 1), (Prefs.GetInt(Keys.TotalCoins), GameManager.failedCounter));
    }

    [Fact]
    public void A_challenge_completion_creates_the_drag_race_unlock_key()
    {
        StartChallenge(1);
        Manager.Completed();
        Assert.True(Prefs.HasKey(Keys.DragRaceUnlocked));
    }

    [Fact]
    public void A_level_is_decided_once()
    {
        StartChallenge(4, (Keys.UnlockLevels, 4), (Keys.TotalCoins, 0));
        Manager.Completed();
        Manager.Completed();
        Manager.Failed();

        // One win gives 200 coins and takes the unlock from 4 to 5; a second one counted would
        // show as 400.
        Assert.Equal((200, 5), (Prefs.GetInt(Keys.TotalCoins), Prefs.GetInt(Keys.UnlockLevels)));
        Assert.Single(SinkEvents, name => name.StartsWith("Level_Completed", StringComparison.Ordinal));
        Assert.DoesNotContain(SinkEvents, name => name.StartsWith("Level_Failed", StringComparison.Ordinal));
        Assert.False(Manager.failedPanel!.ActiveSelf);
    }

    [Fact]
    public void Next_builds_the_next_level_of_the_mode()
    {
        StartChallenge(3);
        Manager.Completed();
        Press("NextButton");
        FinishLoading();

        Assert.Equal(4, Prefs.GetInt(Keys.Levels));
        Assert.Equal((1, 1), (Prefs.GetInt(Keys.NextPressed), Prefs.GetInt(Keys.FingerTutGamePlay)));
        Assert.Contains(Manager.buttonClip!.Name, AudioSystem.Current.Recorder.Played);
        Assert.Equal("LEVEL NO: 4", Manager.currentLevel[0].Content);
        Assert.False(Manager.IsDecided);
        // Scene numbers are not level numbers: level 4 loads Level2 and shows the object at index
        // 1.
        Assert.Equal(["DriftRaceScene", "Level2"], LoadedScenes);
        Assert.True(Manager.levelObjects[1].ActiveSelf);
    }

    [Fact]
    public void Next_in_a_drag_stage_raises_the_stage_level_and_the_challenge_level()
    {
        StartStage(2, 3, (Keys.Levels, 5), (Keys.SteeringLevels, 8), (Keys.MultiPlayerLevels, 9));
        Manager.Next();

        // The stage goes from 3 to 4, and the challenge level also rises from 5 to 6, although no
        // challenge was played.
        Assert.Equal((4, 6), (Prefs.GetInt(Keys.StageLevels(2)), Prefs.GetInt(Keys.Levels)));
        Assert.Equal((8, 9), (Prefs.GetInt(Keys.SteeringLevels), Prefs.GetInt(Keys.MultiPlayerLevels)));
    }

    [Fact]
    public void Next_gives_back_a_lent_car()
    {
        // Car 12 is on loan: the flag marks the trial and PlayerPrevious holds car 4, which must
        // be selected again and active in the next level.
        StartChallenge(1, (Keys.Player, 12), (Keys.PlayerPrevious, 4), (Keys.TryRewardPressed, 1));
        Manager.Next();
        FinishLoading();

        Assert.Equal((4, 0), (Prefs.GetInt(Keys.Player), Prefs.GetInt(Keys.TryRewardPressed)));
        Assert.True(Manager.Player[4].ActiveSelf);
    }

    [Theory]
    [InlineData("SimpleMode", "Levels", 90)]
    [InlineData("SteeringMode", "SteeringLevels", 90)]
    [InlineData("MultiplayerMode", "MultiPlayerLevels", 30)]
    [InlineData("Stage5", "Stage5_Levels", 10)]
    public void Next_after_the_last_level_of_a_table_returns_to_the_menu(string flag, string levelKey, int last)
    {
        // "Levels" is passed in each row; for the challenge row it must equal the last level, or
        // it would contradict the level under test.
        StartMode(flag, levelKey, last, (Keys.Levels, flag == Keys.SimpleMode ? last : 1));
        Manager.Completed();
        Manager.Next();
        FinishLoading();

        Assert.Equal(["Menu"], LoadedScenes);
        Assert.Equal(last, Prefs.GetInt(levelKey));
    }

    /// <summary>
    /// Skipping never lowers the unlock count: from level 10 with 12 unlocked it stays 12. At 85 it
    /// goes to 86, where a win would stop.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 11, 11)]
    [InlineData(10, 12, 11, 12)]
    [InlineData(85, 85, 86, 86)]
    public void Skipped_moves_on_in_challenge_mode_without_a_cap(int level, int unlocked, int levelAfter, int unlockedAfter)
    {
        StartChallenge(level, (Keys.UnlockLevels, unlocked));
        Manager.Failed();
        Press("SkipButton");
        FinishLoading();

        Assert.Equal((levelAfter, unlockedAfter), (Prefs.GetInt(Keys.Levels), Prefs.GetInt(Keys.UnlockLevels)));
        Assert.Equal($"LEVEL NO: {levelAfter}", Manager.currentLevel[0].Content);
    }

    [Fact]
    public void A_count_skipped_past_the_cap_keeps_rising()
    {
        // The skip takes both counts from 85 to 86; the win then happens at 86, past the exact
        // value that stops it, and gives 87.
        StartChallenge(85, (Keys.UnlockLevels, 85));
        Manager.Skipped();
        FinishLoading();
        Manager.Completed();
        Assert.Equal(87, Prefs.GetInt(Keys.UnlockLevels));
    }

    [Fact]
    public void SkipLevel_does_nothing()
    {
        StartChallenge(6, (Keys.UnlockLevels, 6));
        // Copied into a list before the call, so the later comparison is against the old values
        // and not a live view.
        var before = Runtime.Options.Preferences.Snapshot().ToList();
        Manager.SkipLevel();
        Step();
        Assert.Equal(before, Runtime.Options.Preferences.Snapshot());
        Assert.Equal(["DriftRaceScene", "Level3"], LoadedScenes);
    }
}
