/*
 * Checks what a start of the menu scene leaves in the stored keys and on the scene's objects. A
 * test hands its keys to OpenMenu, which writes them before it loads the scene and runs a step, so
 * the start reads them as a returning player's save. With no keys the start behaves as a first run
 * and fills in its defaults. Results are then read back through Stored for the keys, and through
 * Menu and Rig for locks, marks, panels and the car on show.
 */
using Corvanta.Common;
using Corvanta.Menu;
using Corvanta.Platform.Devices;

namespace Corvanta.Tests.Menu;

public sealed class MenuStartupTests : MenuTest
{
    [Fact]
    public void First_start_creates_every_default_and_shows_the_first_level_of_each_list()
    {
        OpenMenu();

        Assert.Equal(3, Stored(MenuKeys.DragRewardAmount));
        // The value 0 alone does not prove that the key was written, so its presence is checked
        // apart from its value.
        Assert.True(Prefs.HasKey(MenuKeys.FirstTimePlay));
        Assert.Equal(0, Stored(MenuKeys.FirstTimePlay));
        Assert.All(new[] { Keys.TryRewardPressed, Keys.NextPressed }.Concat(MenuKeys.CustomisationFlags), key =>
        {
            Assert.True(Prefs.HasKey(key), key);
            Assert.Equal(0, Stored(key));
        });
        Assert.Equal(1, Stored(Keys.CarOwned(0)));
        Assert.All(LevelList.All.Select(list => list.UnlockKey).Concat([Keys.Music, Keys.Sound, Keys.Vibration]),
            key => Assert.Equal(1, Stored(key)));

        foreach (var list in LevelList.All)
        {
            var (_, locks, complete, available) = Menu.MarksOf(list);
            Assert.Equal(list.Count, locks.Count);
            // The unlock key of a list starts at 1, which means level 1 is open but not yet done:
            // its lock is off, its available mark on and its complete mark off, while level 2
            // stays locked.
            Assert.False(locks[0].ActiveSelf, list.Name);
            Assert.True(locks[1].ActiveSelf, list.Name);
            Assert.True(available[0].ActiveSelf, list.Name);
            Assert.False(complete[0].ActiveSelf, list.Name);
            Assert.False(available[1].ActiveSelf, list.Name);
        }

        Assert.True(Menu.SteeringModeLock!.ActiveSelf);
        Assert.True(Menu.MultiPlayerModeLock!.ActiveSelf);
        Assert.True(Menu.dragModeLock!.ActiveSelf);
        Assert.False(Menu.dragModeUnlockedBtn!.ActiveSelf);
        Assert.All(new[] { Menu.f1, Menu.f2, Menu.f3, Menu.f4 }, hint => Assert.True(hint!.ActiveSelf));
        Assert.Equal(0, Menu.i);
        Assert.True(Shown(Menu.menuPanel));
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.Orientation);
        Assert.Equal(1, Time.TimeScale);
        Assert.Contains("GameStart_", EngineEvents);
    }

    /// <summary>
    /// The stored number is the highest open level, and the levels below it count as complete. With
    /// 3 stored, two marks are complete, three locks are off and the available mark is on level 3.
    /// The stored number may run past the ten levels: 12 gives ten complete marks, no locks and no
    /// available mark.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(10, 9)]
    [InlineData(12, 10)]
    public void A_drag_stage_shows_its_progress(int open, int complete)
    {
        OpenMenu((Keys.UnlockStageLevels(4), open));

        // Stage keys count from 1 and the list of stages from 0, so stage 4 is Stages[3].
        var (_, locks, completeMarks, available) = Menu.MarksOf(LevelList.Stages[3]);
        Assert.Equal(complete, completeMarks.Count(mark => mark.ActiveSelf));
        Assert.Equal(Math.Min(open, 10), locks.Count(mark => !mark.ActiveSelf));
        Assert.Equal(open <= 10 ? 1 : 0, available.Count(mark => mark.ActiveSelf));
        if (open <= 10) Assert.True(available[open - 1].ActiveSelf);

        // The lists after it still ran.
        Assert.Equal(1, Stored(Keys.UnlockLevels));
    }

    [Fact]
    public void A_lent_car_goes_back_at_the_start()
    {
        // Car 17 is the lent one and car 5 the player's own. The raised TryRewardPressed flag
        // makes the start copy PlayerPrevious back to Player, and the flag is then cleared so that
        // a later start does not do it again.
        OpenMenu((Keys.TryRewardPressed, 1), (Keys.PlayerPrevious, 5), (Keys.Player, 17), (Keys.CarOwned(5), 1));

        Assert.Equal(5, Stored(Keys.Player));
        Assert.Equal(5, Menu.i);
        Assert.Equal(5, Rig.counter);
        Assert.Equal(0, Stored(Keys.TryRewardPressed));
        Assert.True(Menu.Player[5].ActiveSelf);
        Assert.Equal(5, GarageSlot.Current);
    }

    [Fact]
    public void A_stored_car_that_names_no_car_shows_car_0()
    {
        // No car has the number 99. The menu and the rig must agree on the fallback, since both
        // keep their own index of the car on show.
        OpenMenu((Keys.Player, 99));

        Assert.Equal(0, Menu.i);
        Assert.Equal(0, Rig.counter);
        Assert.True(Menu.Player[0].ActiveSelf);
        Assert.Contains(LogLines, line => line.Contains("names no car"));
    }

    /// <summary>
    /// Steering opens when Levels reaches 15 and multiplayer when SteeringLevels does, with 14
    /// still locked in both cases. Drag opens in two ways: with SteeringLevels at 15 although 3
    /// drag rewards remain, or with the remaining rewards at 0 although the levels are only at 3.
    /// </summary>
    [Theory]
    [InlineData(14, 14, 3, false, false, false)]
    [InlineData(15, 14, 3, true, false, false)]
    [InlineData(0, 15, 3, false, true, true)]
    [InlineData(3, 3, 0, false, false, true)]
    public void Mode_locks_follow_the_current_levels(int levels, int steeringLevels, int dragRewards, bool steering,
        bool multiplayer, bool drag)
    {
        OpenMenu((Keys.Levels, levels), (Keys.SteeringLevels, steeringLevels), (MenuKeys.DragRewardAmount, dragRewards));

        Assert.Equal(!steering, Menu.SteeringModeLock!.ActiveSelf);
        Assert.Equal(!multiplayer, Menu.MultiPlayerModeLock!.ActiveSelf);
        Assert.Equal(!drag, Menu.dragModeLock!.ActiveSelf);
        Assert.Equal(drag, Menu.dragModeUnlockedBtn!.ActiveSelf);
    }

    [Fact]
    public void An_upgrade_advice_opens_the_upgrade_panel_once()
    {
        // The flag is put back to 0 as the panel opens, which is what keeps the advice from coming
        // up again at the next start.
        OpenMenu((Keys.CarUpgrade, 1));

        Assert.True(Shown(Menu.upgradePanel));
        Assert.False(Shown(Menu.menuPanel));
        Assert.True(Shown(Menu.upgradeBackBtn));
        Assert.False(Shown(Menu.garrageBackBtn));
        Assert.Equal(0, Stored(Keys.CarUpgrade));
    }

    /// <summary>
    /// In the second case the hints are still on although the key ends at 1: progress in stage 1
    /// marks them done for the next start, not for this one. The third case is that next start,
    /// with the hints off.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, 0)]
    [InlineData(0, 2, true, 1)]
    [InlineData(1, 0, false, 1)]
    public void Finger_hints_follow_the_store(int fingerTut, int stage1Level, bool shown, int storedAfter)
    {
        OpenMenu((MenuKeys.FingerTut, fingerTut), (Keys.StageLevels(1), stage1Level));

        Assert.All(new[] { Menu.f1, Menu.f2, Menu.f3, Menu.f4 }, hint => Assert.Equal(shown, hint!.ActiveSelf));
        Assert.Equal(storedAfter, Stored(MenuKeys.FingerTut));
    }

    [Fact]
    public void Stored_colours_go_back_on_the_cars_and_a_colour_the_palette_lacks_is_skipped()
    {
        // CarUpgrade is set here only as a witness: it is cleared late enough in the start to show
        // that the unknown colour 99 did not stop it.
        OpenMenu((MenuKeys.RimColor(3), 4), (MenuKeys.MirrorColor(3), 2), (MenuKeys.RimColor(5), 99), (Keys.CarUpgrade, 1));

        Assert.Equal(Menu.Colors[4], Menu.rend[3].Color);
        Assert.Equal(Menu.Colors[2], Menu.playerMirror[3].Color);
        // The car with the unknown colour keeps the rim colour of its catalogue entry.
        Assert.Equal(CarCatalogue.Cars[5].RimColour, Menu.rend[5].Color);
        Assert.Contains(LogLines, line => line.Contains("\"RimColor5\" is 99"));

        // The start went on to its end.
        Assert.Equal(0, Stored(Keys.CarUpgrade));
        Assert.Equal(MenuManager.DefaultPlateText, Text(Menu.noPlatesTxt[0]));
    }

    [Fact]
    public void Cars_on_show_and_in_the_levels_share_their_materials()
    {
        OpenMenu();

        // Same compares references, so a colour painted on the garage car is on the very material
        // the levels use. The 28 distinct bodies show that no two cars share one, which would
        // paint both at once.
        Assert.Same(CarLooks.PaintOf(4).Body, Menu.PlayerBody[4]);
        Assert.Same(CarLooks.PaintOf(4).Rim, Menu.rend[4]);
        Assert.Equal(28, Menu.PlayerBody.Distinct().Count());
    }

    [Fact]
    public void The_menu_returns_to_landscape_after_the_puzzle()
    {
        // Portrait is set before the load, as a portrait scene would leave it.
        Screen.Orientation = ScreenOrientation.Portrait;

        OpenMenu();

        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.Orientation);
        Assert.True(Screen.Width > Screen.Height);
    }
}
