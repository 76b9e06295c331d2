/*
 * Checks what each mode and level choice writes to the preferences before the menu hands over to
 * another scene. Most tests call the menu's methods directly, then read the mode flags, the level
 * keys, the panels and the scene that loads. Exactly one flag should be on after a level choice,
 * since leftover flags would name several modes at once. The interstitial counter is static, so it
 * is followed across a reload of the menu as well.
 */
using Corvanta.Common;
using Corvanta.Menu;
using Corvanta.Platform.Devices;

namespace Corvanta.Tests.Menu;

public sealed class MenuSelectionTests : MenuTest
{
    /// <summary>
    /// Runs before each test case. A scene that the catalogue already holds is left alone, so
    /// nothing is added twice.
    /// </summary>
    public MenuSelectionTests()
    {
        // Scenes that other parts of the game build; a stand-in is enough to see the menu hand over.
        foreach (var name in new[] { SceneNames.Gameplay, SceneNames.PuzzleBridge })
        {
            if (!Runtime.Catalogue.Contains(name)) Runtime.Catalogue.Add(name, () => _ = new GameObject($"{name} stand-in"));
        }
    }

    /// <summary>
    /// The flags that tell the game which mode was picked: the menu's mode flags, then one for each
    /// drag stage from 1 to DragStages.
    /// </summary>
    private static readonly string[] AllFlags =
        [.. HandOff.ModeFlags, .. Enumerable.Range(1, LevelList.DragStages).Select(Keys.Stage)];

    /// <summary>
    /// Joins the names of the flags that equal 1, so a single name proves that the others are off,
    /// and an empty result means that no mode is on.
    /// </summary>
    private static string FlagsOn => string.Join(",", AllFlags.Where(flag => Prefs.GetInt(flag) == 1));

    /// <summary>
    /// Returns once the menu is no longer the active scene, giving the load up to 2 seconds. It
    /// does not say which scene came next, so the tests check that themselves.
    /// </summary>
    private void FinishLoad() => RunUntil(() => SceneManager.ActiveScene.Name != SceneNames.Menu, 2);

    /// <summary>
    /// Each row names a list, the level picked and the two keys that must result. For "stage4" and
    /// level 7, the other flags fall from 1, leaving Stage4 on and Stage4_Levels at 7. For
    /// "challenge", Levels goes from 20 down to 2, as the key takes the level chosen.
    /// </summary>
    [Theory]
    [InlineData("challenge", 2, "SimpleMode", "Levels")]
    [InlineData("steering", 7, "SteeringMode", "SteeringLevels")]
    [InlineData("multiplayer", 30, "MultiplayerMode", "MultiPlayerLevels")]
    [InlineData("stage4", 7, "Stage4", "Stage4_Levels")]
    public void A_level_choice_writes_exactly_its_hand_off_and_loads_the_gameplay_scene(string list, int level, string flag,
        string levelKey)
    {
        // Flags left by earlier visits must not survive the choice.
        OpenMenu([.. AllFlags.Select(each => (each, 1)), (Keys.Levels, 20), (Keys.SteeringLevels, 20)]);

        switch (list)
        {
            case "challenge": Menu.SelectLevels(level); break;
            case "steering": Menu.SelectSteeringModeLevels(level); break;
            case "multiplayer": Menu.SelectMultiplayerLevels(level); break;
            // A drag level takes two calls: the stage first, then the level within it.
            default: Menu.Stage4(); Menu.Stage4_Levels(level); break;
        }

        Assert.Equal(flag, FlagsOn);
        Assert.Equal(level, Stored(levelKey));
        Assert.Equal(1, Stored(MenuKeys.FirstTime));
        Assert.True(Shown(Menu.loadingPanel));
        FinishLoad();
        Assert.Equal(SceneNames.Gameplay, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void Challenge_level_2_ends_the_finger_hints()
    {
        OpenMenu();
        Menu.ModeSelectNormal();
        Menu.SelectLevels(2);

        Assert.Equal(1, Stored(MenuKeys.FingerTut));
        Assert.Equal(1, Stored(Keys.SimpleMode));
    }

    /// <summary>
    /// Level 5 must not replace level 2, and the puzzle must not clear SimpleMode or redirect the
    /// load that has begun.
    /// </summary>
    [Fact]
    public void A_second_choice_while_a_scene_loads_is_ignored()
    {
        OpenMenu();
        Menu.SelectLevels(2);
        Menu.SelectLevels(5);
        Menu.ModeSelectParkingEscape();

        Assert.Equal(2, Stored(Keys.Levels));
        Assert.Equal(1, Stored(Keys.SimpleMode));
        FinishLoad();
        Assert.Equal(SceneNames.Gameplay, SceneManager.ActiveScene.Name);
    }

    /// <summary>
    /// Both modes open at 15 levels of the mode before, so 14 leaves 1, 0 leaves 15, and 9 steering
    /// levels leave 6. The wording stays plural even for 1.
    /// </summary>
    [Theory]
    [InlineData(14, 0, "1 MORE CHALLENGE MODE LEVELS TO UNLOCK STEERING MODE.")]
    [InlineData(0, 0, "15 MORE CHALLENGE MODE LEVELS TO UNLOCK STEERING MODE.")]
    [InlineData(15, 9, "6 MORE STEERING MODE LEVELS TO UNLOCK MULTIPLAYER MODE.")]
    public void A_locked_mode_says_how_many_levels_are_left(int levels, int steeringLevels, string message)
    {
        OpenMenu((Keys.Levels, levels), (Keys.SteeringLevels, steeringLevels));
        // A value of 7 is neither on nor off, so finding it unchanged shows that the locked press
        // wrote nothing to the flag.
        Prefs.SetInt(Keys.SteeringMode, 7);

        if (levels < 15) Menu.ModeSelectSteering();
        else Menu.ModeSelectMultiplayer();

        Assert.True(Shown(Menu.remainingLevelsPanel));
        Assert.Equal(message, MessageText);
        Assert.Equal(7, Stored(Keys.SteeringMode));
        Assert.False(Shown(Menu.levelPanel));
    }

    /// <summary>
    /// The second press comes at 2 seconds and starts the three seconds again. At 4.9 the message
    /// is still up, though the first press alone would have ended it at 3, and at 5.1 it is gone.
    /// </summary>
    [Fact]
    public void The_locked_message_stays_three_seconds_after_the_last_press()
    {
        OpenMenu();
        Menu.ModeSelectSteering();
        RunSeconds(2);
        Menu.ModeSelectSteering();
        RunSeconds(2.9f);
        Assert.True(Shown(Menu.remainingLevelsPanel));
        RunSeconds(0.2f);
        Assert.False(Shown(Menu.remainingLevelsPanel));
    }

    /// <summary>
    /// The first row opens steering with exactly 15 challenge levels, and the second opens
    /// multiplayer with exactly 15 steering levels, so both limits are inclusive.
    /// </summary>
    [Theory]
    [InlineData(15, 0, 1, 0)]
    [InlineData(20, 15, 0, 1)]
    public void An_open_mode_writes_its_flag_and_shows_the_levels(int levels, int steeringLevels, int steering, int multiplayer)
    {
        OpenMenu((Keys.Levels, levels), (Keys.SteeringLevels, steeringLevels));
        Menu.Select();

        if (steering == 1) Menu.ModeSelectSteering();
        else Menu.ModeSelectMultiplayer();

        Assert.Equal((0, steering, multiplayer), (Stored(Keys.SimpleMode), Stored(Keys.SteeringMode), Stored(Keys.MultiplayerMode)));
        Assert.True(Shown(Menu.levelPanel));
        Assert.False(Shown(Menu.ModeSelectionPanel));
        Assert.Contains(steering == 1 ? "Steering_Mode" : "MultiPlayer_Mode", EngineEvents);
    }

    [Fact]
    public void Drag_racing_opens_with_its_reward_videos_and_otherwise_says_what_is_left()
    {
        OpenMenu((Keys.SteeringLevels, 5), (MenuKeys.DragRewardAmount, 2));
        Menu.ModeSelectDrag();

        Assert.True(Shown(Menu.dragModeRemainingLevelPanel));
        // Five steering levels of the 15 needed leave 10.
        Assert.Equal(" PLAY 10 MORE STEERING MODE LEVELS TO UNLOCK DRAG RACE MODE.",
            Text(Menu.dragModeRemainingLevelPanel!.Transform.Children[1].Children[0].GameObject));
        Assert.Equal(" WATCH 2 REWARD VIDEO.", Text(Menu.dragModeUnlockRewardAmount));

        // With no videos left to watch, drag racing opens although only 5 steering levels are
        // done.
        Prefs.SetInt(MenuKeys.DragRewardAmount, 0);
        Prefs.SetInt(Keys.SimpleMode, 1);
        Menu.ModeSelectDrag();
        Assert.False(Shown(Menu.dragModeRemainingLevelPanel));
        // SimpleMode is cleared, and no stage flag is on because the player has yet to pick a
        // stage.
        Assert.Equal("", FlagsOn);
        Assert.Contains("DragMode", EngineEvents);
    }

    [Fact]
    public void The_puzzle_goes_portrait_through_its_bridge_scene()
    {
        OpenMenu((Keys.SimpleMode, 1), (Keys.Stage(3), 1));
        Menu.ModeSelectParkingEscape();

        Assert.Equal(ScreenOrientation.Portrait, Screen.Orientation);
        Assert.Equal(0, Stored(Keys.SimpleMode));
        // The puzzle clears the mode flag but leaves a drag stage's flag as it was.
        Assert.Equal(1, Stored(Keys.Stage(3)));
        FinishLoad();
        Assert.Equal(SceneNames.PuzzleBridge, SceneManager.ActiveScene.Name);
    }

    /// <summary>
    /// Driving off takes the counter from 0 to 1, and a level or the puzzle after that takes it to
    /// 2. A level with no drive before it leaves 0, and a drag stage leaves the counter where it
    /// is.
    /// </summary>
    [Theory]
    [InlineData("drive", 1)]
    [InlineData("drive level", 2)]
    [InlineData("level", 0)]
    [InlineData("drive stage", 1)]
    [InlineData("drive puzzle", 2)]
    public void The_menu_asks_for_at_most_two_interstitials_a_run(string presses, int counter)
    {
        OpenMenu();
        foreach (var press in presses.Split(' '))
        {
            if (press == "drive") Menu.DriveIt();
            if (press == "level") Menu.SelectLevels(1);
            if (press == "stage") Menu.Stage2_Levels(1);
            if (press == "puzzle") Menu.ModeSelectParkingEscape();
            if (Menu.IsLoadingScene) break;
        }

        Assert.Equal(counter, MenuManager.showadfirsttime);
        // Lets a load that has begun run to its end; with none under way it stops at once.
        RunUntil(() => SceneManager.ActiveScene.Name != SceneNames.Menu || !Menu.IsLoadingScene, 3);
    }

    [Fact]
    public void The_interstitial_counter_outlives_the_menu_and_a_drag_stage_leaves_it()
    {
        OpenMenu();
        Menu.DriveIt();
        Menu.Stage2_Levels(1);
        FinishLoad();
        Assert.Equal(1, MenuManager.showadfirsttime);

        SceneManager.LoadScene(SceneNames.Menu);
        Step(2);
        Menu.SelectLevels(1);
        Assert.Equal(2, MenuManager.showadfirsttime);
    }

    /// <summary>
    /// The locked mode's message leaves a call pending that would hide it later, and choosing a
    /// level must drop that call.
    /// </summary>
    [Fact]
    public void A_level_choice_cancels_the_menus_pending_calls()
    {
        OpenMenu();
        Menu.ModeSelectSteering();
        Menu.SelectLevels(1);

        Assert.False(Menu.IsInvoking());
    }

    [Fact]
    public void The_loading_bar_follows_the_load()
    {
        OpenMenu();
        Menu.SelectLevels(1);
        var fills = new List<float>();
        while (SceneManager.ActiveScene.Name == SceneNames.Menu)
        {
            // The bar is read before the step, because the step may replace the menu scene.
            fills.Add(Fill(Menu.fillbar));
            Step();
        }

        Assert.True(fills.Count >= 3);
        // Comparing the readings with their sorted copy proves that the bar never moves back.
        Assert.Equal(fills.OrderBy(fill => fill), fills);
        Assert.InRange(fills[^1], 0.5f, 1);
    }

    private static string MessageText => Text(Menu.remainingLevelsPanel!.Transform.Children[0].GameObject);
}
