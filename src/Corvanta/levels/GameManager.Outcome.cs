using System.Globalization;
using Corvanta.Common;

namespace Corvanta.Levels;

// A won level: coins, unlocks and events, and the buttons that move on from it.
public sealed partial class GameManager
{
    /// <summary>Every completion pays the same.</summary>
    public const int LevelCoins = 200;

    private const int ParkingUnlockCap = 85;
    private const int MultiplayerUnlockCap = 30;
    private const int StageUnlockCap = 10;

    /// <summary>The level is won: panel, coins, unlock, events, interstitial. A decided level ignores it.</summary>
    public void Completed()
    {
        if (!Decide(nameof(Completed))) return;
        Guard.Run(CompleteLevel, nameof(Completed));
    }

    /// <summary>The next level of the same mode or stage; after the last row of the table, the menu.</summary>
    public void Next() => Guard.Run(() =>
    {
        PlayClick();
        using var progress = Prefs.Transaction();
        Prefs.SetInt(Keys.NextPressed, 1);
        GiveBackLentCar();
        var onLastRow = IsOnLastRow();
        if (!onLastRow)
        {
            // Outside steering and multiplayer this raises the challenge level, in a drag stage too.
            if (Prefs.IsOn(Keys.SteeringMode)) Raise(Keys.SteeringLevels);
            else if (Prefs.IsOn(Keys.MultiplayerMode)) Raise(Keys.MultiPlayerLevels);
            else Raise(Keys.Levels);
            if (ActiveStage() is var stage and > 0) Raise(Keys.StageLevels(stage));
        }

        Prefs.SetInt(Keys.FingerTutGamePlay, 1);
        LevelAds.HideBanner_2();
        SceneManager.LoadSceneAsync(onLastRow ? SceneNames.Menu : SceneManager.ActiveScene.Name);
    }, nameof(Next));

    /// <summary>Skips the level in play for the next one of its own mode: a steering or vs-computer level by that mode's
    /// keys and unlock cap, a challenge level by the challenge keys without a cap; after the last level, the menu.</summary>
    public void Skipped() => Guard.Run(() =>
    {
        using var progress = Prefs.Transaction();
        if (IsOnLastRow())
        {
            SceneManager.LoadSceneAsync(SceneNames.Menu);
            return;
        }

        if (Prefs.IsOn(Keys.SteeringMode)) SkipWithin(Keys.SteeringLevels, Keys.UnlockSteeringLevels, ParkingUnlockCap);
        else if (Prefs.IsOn(Keys.MultiplayerMode)) SkipWithin(Keys.MultiPlayerLevels, Keys.UnlockMultiplayerLevels, MultiplayerUnlockCap);
        else
        {
            if (Prefs.GetInt(Keys.Levels) >= Prefs.GetInt(Keys.UnlockLevels)) Raise(Keys.UnlockLevels);
            Raise(Keys.Levels);
        }

        SceneManager.LoadSceneAsync(SceneManager.ActiveScene.Name);
    }, nameof(Skipped));

    private static void SkipWithin(string levelKey, string unlockKey, int cap)
    {
        RaiseUnlock(levelKey, unlockKey, cap);
        Raise(levelKey);
    }

    /// <summary>A button that does nothing.</summary>
    public void SkipLevel() { }

    private void CompleteLevel()
    {
        using var outcome = Prefs.Transaction();
        var dragRace = Prefs.GetInt(Keys.DragRace) != 0;
        (dragRace ? completePanelDragRace : completePanel)!.SetActive(true);
        (dragRace ? PlayerControllerDragRace : PlayerController)!.SetActive(false);

        coinsAmount = LevelCoins;
        Prefs.SetInt(Keys.TotalCoins, Coins.Plus(Prefs.GetInt(Keys.TotalCoins), LevelCoins));
        CoinAmountCalculator();
        foreach (var label in coinsEarnedTxt) SetText(label, $"+{coinsAmount.ToString(CultureInfo.InvariantCulture)}");

        if (Prefs.IsOn(Keys.SimpleMode))
        {
            var n = RaiseUnlock(Keys.Levels, Keys.UnlockLevels, ParkingUnlockCap);
            if (!Prefs.HasKey(Keys.DragRaceUnlocked)) Prefs.SetInt(Keys.DragRaceUnlocked, 0);
            LevelAnalytics.Engine($"Level_Completed_SimpleMode_{n}");
            LevelAnalytics.Sink($"Level_Completed_ChallengeMode_{n}");
        }
        else if (Prefs.IsOn(Keys.SteeringMode))
        {
            var n = RaiseUnlock(Keys.SteeringLevels, Keys.UnlockSteeringLevels, ParkingUnlockCap);
            if (n > 14 && Prefs.GetInt(Keys.DragRaceUnlocked) == 0)
            {
                dragRaceUnlocked!.SetActive(true);
                Prefs.SetInt(Keys.DragRaceUnlocked, 1);
            }

            LevelAnalytics.Both($"Level_Completed_SteeringMode_{n}");
        }
        else if (Prefs.IsOn(Keys.MultiplayerMode))
        {
            var n = RaiseUnlock(Keys.MultiPlayerLevels, Keys.UnlockMultiplayerLevels, MultiplayerUnlockCap);
            LevelAnalytics.Both($"Level_Completed_MultiplayerMode_{n}");
        }

        if (ActiveStage() is var stage and > 0)
        {
            var n = RaiseUnlock(Keys.StageLevels(stage), Keys.UnlockStageLevels(stage), StageUnlockCap);
            LevelAnalytics.Both($"Level_Completed_Stage{stage}_{n}");
        }

        LevelAds.LevelCompleteAdCall();
        failedCounter = 0;
    }

    // Playing the newest unlocked level unlocks the next. The cap test is for equality: a count that skipping pushed
    // past the cap keeps rising, as saved progress may already show.
    private static int RaiseUnlock(string levelKey, string unlockKey, int cap)
    {
        var (n, unlocked) = (Prefs.GetInt(levelKey), Prefs.GetInt(unlockKey));
        if (n >= unlocked && unlocked != cap) Prefs.SetInt(unlockKey, unlocked + 1);
        return n;
    }

    private static void Raise(string key) => Prefs.SetInt(key, Prefs.GetInt(key) + 1);

    private static void GiveBackLentCar()
    {
        if (LentCar.GiveBack()) Prefs.SetInt(Keys.TryRewardPressed, 0);
    }

    // The level in play is the last of its table, so there is no next level to build.
    private static bool IsOnLastRow()
    {
        if (Prefs.IsOn(Keys.SteeringMode)) return Prefs.GetInt(Keys.SteeringLevels) >= LevelTables.Challenge.Count;
        if (Prefs.IsOn(Keys.MultiplayerMode)) return Prefs.GetInt(Keys.MultiPlayerLevels) >= LevelTables.Multiplayer.Count;
        if (ActiveStage() is var stage and > 0) return Prefs.GetInt(Keys.StageLevels(stage)) >= StageUnlockCap;
        return Prefs.GetInt(Keys.Levels) >= LevelTables.Challenge.Count;
    }

    // A level ends once: the first outcome call wins and later ones, from either car or the race, change nothing.
    private bool Decide(string outcome)
    {
        if (IsDecided)
        {
            Log.Info($"{outcome} ignored: this level has already been decided.");
            return false;
        }

        IsDecided = true;

        // The first levels' card and steering hint stand mid-screen, where they would show through the end panel.
        foreach (var hint in (ReadOnlySpan<GameObject?>)[gameplayTutorial, steeringTutorial])
        {
            if (hint.IsAlive()) hint.SetActive(false);
        }

        return true;
    }
}
