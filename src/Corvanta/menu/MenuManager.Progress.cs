/*
 * Turns stored progress into what the level buttons and mode locks show. Each of the public Unlock
 * methods hands one LevelList to ShowProgress, which reads the number stored under that list's
 * UnlockKey, gets the matching scene objects from MarksOf and switches them by index. ModeLock
 * takes its answers from ModeRules, while FingerTut and MenuTutorial each read a single
 * preference. The one value written here is a starting count of 1 for a list that has no key yet.
 */
using Corvanta.Common;

namespace Corvanta.Menu;

// The thirteen level lists and the mode locks, rebuilt from the store at every start. Each list has four parallel
// entries per level: the button, the lock mark, the "complete" mark and the "available" mark.
public sealed partial class MenuManager
{
    /// <summary>
    /// Index n in all four lists of a group is level n + 1. ShowProgress takes its length from the
    /// button list alone, so the other three must be at least as long, or they are indexed past
    /// their end.
    /// </summary>
    public List<GameObject> levelsButtons = [], levelsLocksButtons = [], completeStatus = [], availableStatus = [];
    public List<GameObject> levelsBtnSteering = [], levelsLocksBtnSteering = [], completeStatusSteering = [], availableStatusSteering = [];
    public List<GameObject> levelsBtnMultiplayer = [], levelsLocksBtnMultiplayer = [], completeStatusMultiplayer = [],
        availableStatusMultiplayer = [];

    /// <summary>
    /// A further stage needs a list in each of the four stage groups, an arm in MarksOf and an
    /// Unlock method.
    /// </summary>
    public List<GameObject> stag1Btn = [], stag2Btn = [], stag3Btn = [], stag4Btn = [], stag5Btn = [], stag6Btn = [], stag7Btn = [],
        stag8Btn = [], stag9Btn = [], stag10Btn = [];

    public List<GameObject> levelsLocksBtnStag1 = [], levelsLocksBtnStag2 = [], levelsLocksBtnStag3 = [], levelsLocksBtnStag4 = [],
        levelsLocksBtnStag5 = [], levelsLocksBtnStag6 = [], levelsLocksBtnStag7 = [], levelsLocksBtnStag8 = [],
        levelsLocksBtnStag9 = [], levelsLocksBtnStag10 = [];

    public List<GameObject> completeStatusStag1 = [], completeStatusStag2 = [], completeStatusStag3 = [], completeStatusStag4 = [],
        completeStatusStag5 = [], completeStatusStag6 = [], completeStatusStag7 = [], completeStatusStag8 = [],
        completeStatusStag9 = [], completeStatusStag10 = [];

    public List<GameObject> availableStatusStag1 = [], availableStatusStag2 = [], availableStatusStag3 = [], availableStatusStag4 = [],
        availableStatusStag5 = [], availableStatusStag6 = [], availableStatusStag7 = [], availableStatusStag8 = [],
        availableStatusStag9 = [], availableStatusStag10 = [];

    /// <summary>The four lists of marks of a level list, in the order button, lock, complete, available.</summary>
    public (List<GameObject> Buttons, List<GameObject> Locks, List<GameObject> Complete, List<GameObject> Available) MarksOf(LevelList list)
    {
        if (list == LevelList.Challenge) return (levelsButtons, levelsLocksButtons, completeStatus, availableStatus);
        if (list == LevelList.Steering) return (levelsBtnSteering, levelsLocksBtnSteering, completeStatusSteering, availableStatusSteering);
        if (list == LevelList.Multiplayer)
        {
            return (levelsBtnMultiplayer, levelsLocksBtnMultiplayer, completeStatusMultiplayer, availableStatusMultiplayer);
        }

        // IndexOf is zero-based and gives -1 for a list that is not a stage, so adding 1 turns the
        // first stage into 1 and an unknown list into 0, which falls through to the exception.
        return (LevelList.Stages.ToList().IndexOf(list) + 1) switch
        {
            1 => (stag1Btn, levelsLocksBtnStag1, completeStatusStag1, availableStatusStag1),
            2 => (stag2Btn, levelsLocksBtnStag2, completeStatusStag2, availableStatusStag2),
            3 => (stag3Btn, levelsLocksBtnStag3, completeStatusStag3, availableStatusStag3),
            4 => (stag4Btn, levelsLocksBtnStag4, completeStatusStag4, availableStatusStag4),
            5 => (stag5Btn, levelsLocksBtnStag5, completeStatusStag5, availableStatusStag5),
            6 => (stag6Btn, levelsLocksBtnStag6, completeStatusStag6, availableStatusStag6),
            7 => (stag7Btn, levelsLocksBtnStag7, completeStatusStag7, availableStatusStag7),
            8 => (stag8Btn, levelsLocksBtnStag8, completeStatusStag8, availableStatusStag8),
            9 => (stag9Btn, levelsLocksBtnStag9, completeStatusStag9, availableStatusStag9),
            10 => (stag10Btn, levelsLocksBtnStag10, completeStatusStag10, availableStatusStag10),
            _ => throw new ArgumentException($"{list.Name} is not one of the menu's lists."),
        };
    }

    /// <summary>
    /// The stage number in the name is one above the index. MarksOf picks the fields by position
    /// too, so reordering LevelList.Stages would tie a stage's stored count to another stage's
    /// buttons.
    /// </summary>
    public void Unlock_Stage1_Levels() => ShowProgress(LevelList.Stages[0]);
    public void Unlock_Stage2_Levels() => ShowProgress(LevelList.Stages[1]);
    public void Unlock_Stage3_Levels() => ShowProgress(LevelList.Stages[2]);
    public void Unlock_Stage4_Levels() => ShowProgress(LevelList.Stages[3]);
    public void Unlock_Stage5_Levels() => ShowProgress(LevelList.Stages[4]);
    public void Unlock_Stage6_Levels() => ShowProgress(LevelList.Stages[5]);
    public void Unlock_Stage7_Levels() => ShowProgress(LevelList.Stages[6]);
    public void Unlock_Stage8_Levels() => ShowProgress(LevelList.Stages[7]);
    public void Unlock_Stage9_Levels() => ShowProgress(LevelList.Stages[8]);
    public void Unlock_Stage10_Levels() => ShowProgress(LevelList.Stages[9]);
    public void UnlockMultiPlayerLevels() => ShowProgress(LevelList.Multiplayer);
    public void UnlockSteeringLevels() => ShowProgress(LevelList.Steering);
    public void UnlockLevels() => ShowProgress(LevelList.Challenge);

    /// <summary>The three mode locks: each opens its mode when its test holds; nothing locks again during the visit.</summary>
    public void ModeLock()
    {
        Log.Info("ModeLock");
        // The three tests are independent, so any combination of modes can open in one call.
        if (ModeRules.SteeringOpen)
        {
            Log.Info("ModeLock");
            SteeringModeLock?.SetActive(false);
        }

        if (ModeRules.MultiplayerOpen)
        {
            Log.Info("ModeLock");
            MultiPlayerModeLock?.SetActive(false);
        }

        if (ModeRules.DragOpen)
        {
            Log.Info("DragModeLock");
            dragModeLock?.SetActive(false);
            Widgets.DisableButton(dragModeLockBtn);
            dragModeUnlockedBtn?.SetActive(true);
        }
    }

    /// <summary>The four finger hints: shown for 0, hidden for 1, left alone for anything else.</summary>
    public void FingerTut()
    {
        // A missing key reads as 0, so the hints show until 1 is stored.
        var value = Prefs.GetInt(MenuKeys.FingerTut);
        if (value is not (0 or 1)) return;
        foreach (var hint in new[] { f1, f2, f3, f4 }) hint?.SetActive(value == 0);
    }

    /// <summary>The first-time tutorial shows until the first level has been chosen.</summary>
    public void MenuTutorial() => menuTutStart?.SetActive(Prefs.GetInt(MenuKeys.FirstTime) == 0);

    // Levels 1 .. K-1 complete, level K available, the rest as the scene left them (locked). A count beyond the list
    // opens every level of it and marks none available.
    private void ShowProgress(LevelList list) => Guard.Run(() =>
    {
        // Without this first value the count would read 0 and even level 1 would stay locked. A
        // key already holding 0 is left as it is.
        if (!Prefs.HasKey(list.UnlockKey)) Prefs.SetInt(list.UnlockKey, 1);
        var (buttons, locks, complete, available) = MarksOf(list);
        var count = buttons.Count;
        // Level K passes through here as well, because its button and lock must open too; its
        // complete mark is only corrected below. With 3 stored and 10 buttons, indexes 0 to 2 open
        // and are marked complete.
        for (var n = 0; n < Prefs.GetInt(list.UnlockKey) && n < count; n++)
        {
            Widgets.SetInteractable(buttons[n], true);
            locks[n].SetActive(false);
            complete[n].SetActive(true);
            available[n].SetActive(false);
        }

        var open = Prefs.GetInt(list.UnlockKey);
        // Must follow the loop, which would otherwise overwrite these marks. The count is
        // one-based: a stored 3 turns index 2 from complete to available.
        if (open >= 1 && open <= count)
        {
            complete[open - 1].SetActive(false);
            available[open - 1].SetActive(true);
        }

        // Used directly as an index, the count points at the first level still locked: 3 tints the
        // lock of level 4. When the count equals the list's length no lock is left to tint, hence
        // the strict upper bound.
        if (list.Parking && open >= 0 && open < count) Widgets.Tint(locks[open], Color.Black);
    }, list.Name);
}
