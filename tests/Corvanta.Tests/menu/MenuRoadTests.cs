/*
 * Follows choices made in the menu into a real gameplay level and, in one test, back again. The
 * helpers press through the mode and level cards, wait for the GameManager and reload the menu
 * scene. What crosses between the scenes is the stored preferences and the shared car looks, so
 * the tests set or earn something on one side and read it on the other.
 */
using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Menu;
using Corvanta.Platform.Audio;
using Corvanta.Platform.Rendering;

namespace Corvanta.Tests.Menu;

/// <summary>The player's way through the menu with the mouse, into a level and back.</summary>
public sealed class MenuRoadTests : MenuTest
{
    /// <summary>
    /// The level must already be unlocked, since a locked button does nothing. The tutorial start
    /// is expected for level 1 and must be gone for level 2. The wait needs both the scene name and
    /// a GameManager, because callers use the instance at once.
    /// </summary>
    private void PlayChallengeLevel(int level)
    {
        PressButton("PlayButton");
        Assert.Equal(level == 1, Shown(Menu.menuTutStart));
        PressButton("ChallengeMode");
        PressButton($"Level{level}");
        RunUntil(() => SceneManager.ActiveScene.Name == SceneNames.Gameplay && GameManager.Instance is not null, 3);
        Step();
    }

    private void BackToMenu()
    {
        // The level's own menu button loads the menu the same way.
        SceneManager.LoadScene(SceneNames.Menu);
        Step(2);
    }

    [Fact]
    public void Levels_chosen_in_the_menu_are_played_and_their_coins_and_unlocks_show_on_return()
    {
        OpenMenu();
        PlayChallengeLevel(1);
        Assert.Equal((1, 1), (Stored(Keys.SimpleMode), Stored(Keys.Levels)));
        GameManager.Instance!.Completed();
        BackToMenu();

        Assert.All(Menu.coinAmount, label => Assert.Equal("200", Text(label)));
        // The arrays count from 0, so index 0 is level 1, now complete, and index 1 is level 2,
        // now open.
        var (_, locks, complete, available) = Menu.MarksOf(LevelList.Challenge);
        Assert.True(complete[0].ActiveSelf);
        Assert.False(locks[1].ActiveSelf);
        Assert.True(available[1].ActiveSelf);

        PlayChallengeLevel(2);
        Assert.Equal(2, Stored(Keys.Levels));
        Assert.Equal(1, Stored(MenuKeys.FingerTut));
        GameManager.Instance!.Completed();
        BackToMenu();

        // Each completed level paid 200 coins, so two of them show 400.
        Assert.All(Menu.coinAmount, label => Assert.Equal("400", Text(label)));
        Assert.True(Menu.MarksOf(LevelList.Challenge).Available[2].ActiveSelf);
        Assert.All(new[] { Menu.f1, Menu.f2 }, hint => Assert.False(hint!.ActiveSelf));
    }

    [Fact]
    public void A_look_given_in_the_showroom_is_the_look_in_the_level()
    {
        OpenMenu((Keys.Player, 3), (Keys.CarOwned(3), 1));
        var chrome = Color.Hex(0x123456);
        // The colour is set on the showroom's own renderer, and the level's rims must show it
        // without any preference being written by the test.
        Menu.rend[3].Color = chrome;
        Menu.SelectLevels(1);
        RunUntil(() => GameManager.Instance is not null, 3);
        Step();

        var car = GameManager.Instance!.Player[3].Require<CarBody>();
        Assert.True(car.GameObject.ActiveInHierarchy);
        Assert.All(car.Rims, rim => Assert.Equal(chrome, rim.SharedMaterial!.Color));
        Assert.Same(CarLooks.PaintOf(3).Body, car.Paint.Body);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Buttons_click_and_the_music_follows_its_setting(int musicOn, bool musicHeard)
    {
        OpenMenu((Keys.Music, musicOn));
        // Clearing the recorder after the menu has opened means the click found below comes from
        // the button press.
        AudioSystem.Current.Recorder.Clear();
        PressButton("PlayButton");

        Assert.Contains("click", AudioSystem.Current.Recorder.Played);
        Assert.Equal(musicHeard ? 1 : 0, Menu.music!.Volume);
    }

    /// <summary>
    /// On a first start level 3 is locked, so the press must neither start a load nor change the
    /// scene.
    /// </summary>
    [Fact]
    public void A_locked_level_button_does_nothing()
    {
        OpenMenu();
        PressButton("PlayButton");
        PressButton("ChallengeMode");
        PressButton("Level3");

        Assert.Equal(SceneNames.Menu, SceneManager.ActiveScene.Name);
        Assert.False(Menu.IsLoadingScene);
    }

    [Fact]
    public void A_car_bought_in_the_garage_is_the_one_the_level_builds()
    {
        OpenMenu((Keys.TotalCoins, 1000));
        PressButton("GarageButton");
        RunSeconds(1.5f);
        PressButton("NextCar");
        PressButton("BuyCar");
        Assert.Equal(1000 - CarCatalogue.Cars[1].Price, CoinPurse.Balance);
        Assert.Equal(1, Stored(Keys.Player));

        PressButton("Drive");
        PressButton("ChallengeMode");
        PressButton("Level1");
        RunUntil(() => GameManager.Instance is not null, 3);
        // The purchase must reach both the stored player and the slot the level builds its car
        // from.
        Assert.Equal(1, GarageSlot.Current);
        Assert.Equal(1, Stored(Keys.Player));
    }
}
