/*
 * Carries a player's menu choices into stored hand-off values and then into a scene load. Button
 * handlers swap panels. Mode and stage choices write flags through HandOff, and a level choice
 * stores its number and starts LoadDriftRaceScene, which runs LoadingScene as a coroutine. The
 * field _load marks a load under way, and the level and puzzle choices test it before they write
 * anything. The counter showadfirsttime links DriveIt to SecondInterstitial: the first must have
 * run before the second asks for an ad.
 */
using System.Collections;
using Corvanta.Common;
using Corvanta.Platform.Devices;

namespace Corvanta.Menu;

// The way from the main panel to a running level: navigation, the mode, stage and level choices with the hand-off
// keys, the menu's interstitial rule and the scene load with its bar.
public sealed partial class MenuManager
{
    public GameObject? dragModeUnlockRewardAmount;

    /// <summary>The loading bar; its fill follows the scene load.</summary>
    public GameObject? fillbar;

    /// <summary>
    /// Set by LoadingScene and not cleared when the load finishes, so IsLoadingScene stays true
    /// after the loop ends and late presses are still refused.
    /// </summary>
    private SceneLoad? _load;

    /// <summary>True from a level or puzzle choice until its scene replaces the menu; further choices are ignored.</summary>
    public bool IsLoadingScene => _load is not null;

    public void Play() => Guard.Run(() =>
    {
        Click();
        Widgets.Show(menuPanel, false);
        Widgets.Show(garragePanel, true);
        Widgets.Show(vehicleManager?.touchPad, true);
    });

    public void Select() => Guard.Run(() =>
    {
        Click();
        Widgets.Show(ModeSelectionPanel, true);
        Widgets.Show(menuPanel, false);
    });

    /// <summary>
    /// Opens the same panel as Select, but from the garage, and its first use moves the ad counter
    /// from 0 to 1. Later uses find it at 1 or 2 and return after the panels have changed.
    /// </summary>
    public void DriveIt() => Guard.Run(() =>
    {
        Click();
        Widgets.Show(ModeSelectionPanel, true);
        Widgets.Show(garragePanel, false);
        if (showadfirsttime != 0) return;
        MenuServices.AskInterstitial();
        showadfirsttime = 1;
    });

    public void LevelBack() => Guard.Run(() =>
    {
        Click();
        Widgets.Show(levelPanel, false);
        Widgets.Show(garragePanel, true);
    });

    public void GarrageBack() => Guard.Run(() =>
    {
        Click();
        Widgets.Show(garragePanel, false);
        Widgets.Show(menuPanel, true);
        if (vehicleManager is not null) vehicleManager.startingLerp = false;

        // The main menu shows the car PLAY drives: one only looked at in the garage gives way to the stored car.
        var stored = Prefs.GetInt(Keys.Player);
        // An owned car stays on show even if it is not the stored one. With car 5 unowned and 2
        // stored, i becomes 2 and the showroom follows; a stored slot outside 0 to ShowroomCount -
        // 1 changes nothing.
        if (i == stored || IsOwned(i) || stored < 0 || stored >= ShowroomCount) return;
        i = stored;
        FastSelectedPlayer();
        vehicleManager?.Car_Click(stored);
    });

    public void CustomizeBack() => Guard.Run(() =>
    {
        Click();
        Widgets.Show(garragePanel, true);
        Widgets.Show(ModeSelectionPanel, false);
        if (vehicleManager is not null) vehicleManager.startingLerp = false;
    });

    public void ModeSelectNormal() => Guard.Run(() => OpenMode(0, "Challenge_Mode", "Challenge_Mode"));

    public void ModeSelectSteering() => Guard.Run(() =>
    {
        if (ModeRules.SteeringOpen) OpenMode(1, "Steering_Mode", "Steering_Mode");
        else ShowRemainingLevels($"{ModeRules.ChallengeLevelsLeft} MORE CHALLENGE MODE LEVELS TO UNLOCK STEERING MODE.");
    });

    public void ModeSelectMultiplayer() => Guard.Run(() =>
    {
        if (ModeRules.MultiplayerOpen) OpenMode(2, "MultiPlayer_Mode", "MultiPlayer_Mode");
        else ShowRemainingLevels($"{ModeRules.SteeringLevelsLeft} MORE STEERING MODE LEVELS TO UNLOCK MULTIPLAYER MODE.");
    });

    /// <summary>
    /// When open, this only sets the flags and leaves the mode panel up; the level panel comes with
    /// a stage choice in ChooseStage. DragModeReward also calls it, after storing that no videos
    /// are left.
    /// </summary>
    public void ModeSelectDrag() => Guard.Run(() =>
    {
        if (ModeRules.DragOpen)
        {
            HandOff.SetModeFlags(-1);
            Click();
            Widgets.Show(dragModeRemainingLevelPanel, false);
            MenuServices.Event("DragMode", "Drag_Mode");
            return;
        }

        Widgets.Show(dragModeRemainingLevelPanel, true);
        var levelsText = dragModeRemainingLevelPanel?.Transform.Children[1].Children[0].GameObject;
        Widgets.SetText(levelsText, $" PLAY {ModeRules.SteeringLevelsLeft} MORE STEERING MODE LEVELS TO UNLOCK DRAG RACE MODE.");
        // The default of 3 matches the count StartUp creates, so the text reads the same if the
        // key is not there yet.
        Widgets.SetText(dragModeUnlockRewardAmount, $" WATCH {Prefs.GetInt(MenuKeys.DragRewardAmount, 3)} REWARD VIDEO.");
        Click();
    });

    public void RemainingLevelsTxtDisable() => Widgets.Show(remainingLevelsPanel, false);

    public void Stage1() => ChooseStage(1);
    public void Stage2() => ChooseStage(2);
    public void Stage3() => ChooseStage(3);
    public void Stage4() => ChooseStage(4);
    public void Stage5() => ChooseStage(5);
    public void Stage6() => ChooseStage(6);
    public void Stage7() => ChooseStage(7);
    public void Stage8() => ChooseStage(8);
    public void Stage9() => ChooseStage(9);
    public void Stage10() => ChooseStage(10);

    /// <summary>
    /// Here i is the level number and hides the menu's field i, the car on show.
    /// </summary>
    public void SelectLevels(int i) => ChooseParkingLevel(0, Keys.Levels, i);

    public void SelectSteeringModeLevels(int i) => ChooseParkingLevel(1, Keys.SteeringLevels, i);

    public void SelectMultiplayerLevels(int i) => ChooseParkingLevel(2, Keys.MultiPlayerLevels, i);

    public void Stage1_Levels(int i) => ChooseStageLevel(1, i);
    public void Stage2_Levels(int i) => ChooseStageLevel(2, i);
    public void Stage3_Levels(int i) => ChooseStageLevel(3, i);
    public void Stage4_Levels(int i) => ChooseStageLevel(4, i);
    public void Stage5_Levels(int i) => ChooseStageLevel(5, i);
    public void Stage6_Levels(int i) => ChooseStageLevel(6, i);
    public void Stage7_Levels(int i) => ChooseStageLevel(7, i);
    public void Stage8_Levels(int i) => ChooseStageLevel(8, i);
    public void Stage9_Levels(int i) => ChooseStageLevel(9, i);
    public void Stage10_Levels(int i) => ChooseStageLevel(10, i);

    /// <summary>The common tail of the ten stage-level choices.</summary>
    public void StagesEssentials()
    {
        // ChooseStageLevel has already refused a press during a load and opened the transaction,
        // so the writes below are saved with the stage and its level.
        Click();
        Widgets.Show(levelPanel, false);
        Widgets.Show(loadingPanel, true);
        CancelInvoke();
        Prefs.SetInt(MenuKeys.FirstTime, 1);
        LoadDriftRaceScene();
        // Reads back the level ChooseStageLevel has just stored, so that write must come before
        // this call: choosing level 2 of stage 1 sets FingerTut to 1.
        if (Prefs.GetInt(Keys.StageLevels(1)) == 2) Prefs.SetInt(MenuKeys.FingerTut, 1);
        MenuServices.HideBanner();
    }

    public void ModeSelectParkingEscape() => Guard.Run(() =>
    {
        // Tested before the flags are written, because a late press would otherwise replace the
        // mode of a level already loading with -1.
        if (IsLoadingScene) return;
        HandOff.SetModeFlags(-1);
        Click();
        MenuServices.Event("ParkingEscapeMode");
        ChangeRenderPipiLineAsset();
        Widgets.Show(ModeSelectionPanel, false);
        Widgets.Show(loadingPanel, true);
        CancelInvoke();
        SecondInterstitial();
        MenuServices.HideBanner();
    });

    /// <summary>The menu-ad button.</summary>
    public void ShowAdMenu() => SecondInterstitial();

    public void LoadDriftRaceScene() => StartCoroutine(LoadingScene(SceneNames.Gameplay));

    /// <summary>The portrait puzzle goes through its bridge scene.</summary>
    public void ChangeRenderPipiLineAsset()
    {
        // StartUp turns the screen back to landscape when the menu scene next starts.
        Screen.Orientation = ScreenOrientation.Portrait;
        StartCoroutine(LoadingScene(SceneNames.PuzzleBridge));
    }

    /// <summary>Loads a scene in place of the menu, with the bar following it. A second request while one runs is
    /// ignored, so a double press cannot start two loads.</summary>
    public IEnumerator LoadingScene(string name)
    {
        // The field is assigned before the first yield, so a second coroutine finds it set and
        // ends without loading. The loop then moves the bar once per step until the load is done.
        if (_load is not null) yield break;
        _load = SceneManager.LoadSceneAsync(name);
        while (!_load.IsDone)
        {
            Widgets.SetFill(fillbar, MathUtil.Clamp01(_load.Progress));
            yield return null;
        }
    }

    /// <summary>
    /// Mode is 0 for challenge, 1 for steering and 2 for multiplayer, the same numbers the level
    /// choices later pass to ChooseParkingLevel. Drag and the puzzle use -1 and do not come through
    /// here.
    /// </summary>
    private void OpenMode(int mode, string engineEvent, string sinkEvent)
    {
        HandOff.SetModeFlags(mode);
        Click();
        Widgets.Show(ModeSelectionPanel, false);
        Widgets.Show(levelPanel, true);
        MenuServices.Event(engineEvent, sinkEvent);
    }

    // The message hides itself 3 s after the last press.
    private void ShowRemainingLevels(string message)
    {
        Widgets.Show(remainingLevelsPanel, true);
        Widgets.SetText(remainingLevelsPanel?.Transform.Children[0].GameObject, message);
        Click();
        // Drops the hide still pending from an earlier press. With presses at 0 s and 2 s the
        // message goes at 5 s; without this line the first timer would hide it at 3 s.
        CancelInvoke(nameof(RemainingLevelsTxtDisable));
        Invoke(nameof(RemainingLevelsTxtDisable), 3);
    }

    /// <summary>
    /// Only records the stage and opens the level panel; the load waits for ChooseStageLevel, which
    /// records the stage again beside its level.
    /// </summary>
    private void ChooseStage(int stage) => Guard.Run(() =>
    {
        HandOff.DragStage(stage);
        Click();
        Widgets.Show(ModeSelectionPanel, false);
        Widgets.Show(levelPanel, true);
        MenuServices.Event($"Stage{stage}");
    });

    private void ChooseParkingLevel(int mode, string levelKey, int level) => Guard.Run(() =>
    {
        if (IsLoadingScene) return;
        Click();
        // Level, mode and tutorial flags are saved together when the handler ends, so a crash
        // cannot leave a new level paired with the old mode.
        using var choice = Prefs.Transaction();
        Prefs.SetInt(levelKey, level);
        Widgets.Show(levelPanel, false);
        Widgets.Show(loadingPanel, true);
        CancelInvoke();
        HandOff.ParkingMode(mode);
        LoadDriftRaceScene();
        Prefs.SetInt(MenuKeys.FirstTime, 1);
        // In mode 0 the level key is Keys.Levels, so this reads the level stored above: challenge
        // level 2 sets FingerTut, steering level 2 does not.
        if (mode == 0 && Prefs.GetInt(Keys.Levels) == 2) Prefs.SetInt(MenuKeys.FingerTut, 1);
        SecondInterstitial();
        MenuServices.ShowBanner_2();
        MenuServices.HideBanner();
    });

    private void ChooseStageLevel(int stage, int level) => Guard.Run(() =>
    {
        if (IsLoadingScene) return;
        using var choice = Prefs.Transaction();
        Prefs.SetInt(Keys.StageLevels(stage), level);
        HandOff.DragStage(stage);
        StagesEssentials();
    });

    // The second (and last) interstitial the menu asks for in a run.
    private void SecondInterstitial()
    {
        // At 0 DriveIt has not asked for its ad yet, so nothing happens; at 1 an ad is asked for
        // and the counter goes to 2, which turns away later calls, the menu-ad button's included.
        if (showadfirsttime != 1) return;
        MenuServices.AskInterstitial();
        showadfirsttime = 2;
    }
}
