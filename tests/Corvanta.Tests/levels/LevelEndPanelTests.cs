/*
 * Decides a level by calling Manager.Completed or Manager.Failed, presses a button of the panel
 * that follows, and checks after loading which scene or level came up and what the Prefs hold. The
 * frame between outcome and press lets the panel appear, and FinishLoading must run before the new
 * scene is read.
 */
using Corvanta.Common;

namespace Corvanta.Tests.Levels;

// The ways on from a decided level, pressed as the player presses them.
public sealed class LevelEndPanelTests : LevelTest
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void Home_on_every_end_panel_leads_to_the_menu(bool dragRace, bool won)
    {
        if (dragRace) StartStage(1, 2);
        else StartChallenge(2);
        if (won) Manager.Completed();
        else Manager.Failed();
        Step();

        PressButton("HomeButton");
        FinishLoading();
        Assert.Equal(["Menu"], LoadedScenes);
    }

    // Skipping moves on within the mode being played and by its own unlock cap; the challenge keys stay as they were.
    [Theory]
    [InlineData("SteeringMode", "SteeringLevels", "UnlockSteeringLevels", 4, 4, 5, 5)]
    [InlineData("SteeringMode", "SteeringLevels", "UnlockSteeringLevels", 85, 85, 86, 85)]
    [InlineData("MultiplayerMode", "MultiPlayerLevels", "UnlockMultiplayerLevels", 7, 9, 8, 9)]
    [InlineData("MultiplayerMode", "MultiPlayerLevels", "UnlockMultiplayerLevels", 29, 29, 30, 30)]
    public void Skip_moves_on_to_the_next_level_of_the_mode_played(string mode, string levelKey, string unlockKey, int level,
        int unlocked, int levelAfter, int unlockedAfter)
    {
        // The unlock key rises only when the level skipped is the newest unlocked: 4 of 4 gives 5,
        // but 7 of 9 leaves 9. Steering level 85 leads to 86 while its unlock stays at 85. The
        // challenge keys start at 3 to show any stray write.
        StartMode(mode, levelKey, level, (unlockKey, unlocked), (Keys.Levels, 3), (Keys.UnlockLevels, 3));
        Manager.Failed();
        Step();
        PressButton("SkipButton");
        FinishLoading();

        Assert.Equal((levelAfter, unlockedAfter), (Prefs.GetInt(levelKey), Prefs.GetInt(unlockKey)));
        Assert.Equal((3, 3), (Prefs.GetInt(Keys.Levels), Prefs.GetInt(Keys.UnlockLevels)));
        Assert.Equal($"LEVEL NO: {levelAfter}", Manager.currentLevel[0].Content);
    }

    [Fact]
    public void Skipping_the_last_vs_computer_level_leads_to_the_menu()
    {
        StartMode(Keys.MultiplayerMode, Keys.MultiPlayerLevels, 30, (Keys.UnlockMultiplayerLevels, 30));
        Manager.Failed();
        // Level 30 has no successor, so both keys stay at 30 and the menu loads.
        Manager.Skipped();
        FinishLoading();

        Assert.Equal(["Menu"], LoadedScenes);
        Assert.Equal((30, 30), (Prefs.GetInt(Keys.MultiPlayerLevels), Prefs.GetInt(Keys.UnlockMultiplayerLevels)));
    }

    [Fact]
    public void Upgrade_on_the_advice_after_a_lost_race_opens_the_garage_upgrade_shop()
    {
        StartStage(1, 3);
        Manager.Failed();
        Step();
        PressButton("UpgradeButton");
        FinishLoading();
        // Gives the loaded menu a frame to open the shop before it is checked.
        Step();

        Assert.Equal(SceneNames.Menu, SceneManager.ActiveScene.Name);
        var menu = Corvanta.Menu.MenuManager.Instance!;
        Assert.True(menu.upgradePanel!.ActiveInHierarchy);
        Assert.Equal(0, Prefs.GetInt(Keys.CarUpgrade));
    }
}
