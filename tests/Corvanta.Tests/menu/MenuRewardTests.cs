/*
 * Checks what the menu pays for reward videos. The menu asks for a video with a code, the ads side
 * sets Keys.RewardWacthed, and the menu's poll on a following frame acts on flag and code
 * together, then clears the flag if it knows the code. Most tests write the flag by hand to stand
 * for the ads; two run the ad services with a fake SDK to cover the whole path. Codes cover coins,
 * car looks and the loan of a car.
 */
using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Menu;
using Corvanta.Services;
using Corvanta.Tests.Services;

namespace Corvanta.Tests.Menu;

public sealed class MenuRewardTests : ServicesTest
{
    private static MenuManager Menu => MenuManager.Instance ?? throw new InvalidOperationException("The menu has not started.");

    private static bool Shown(GameObject? target) => target is { ActiveInHierarchy: true };

    /// <summary>
    /// Stored values are written before the scene loads because the menu reads them as it starts;
    /// the step then gives it a frame to run.
    /// </summary>
    private void OpenMenu(params (string Key, int Value)[] stored)
    {
        foreach (var (key, value) in stored) Prefs.SetInt(key, value);
        LoadScene(SceneNames.Menu);
        Step();
    }

    // The report the ads manager writes when a video ends, for the code the menu asked with.
    private void Report(int watched, int code)
    {
        // The code goes in before the flag, since the step that follows lets the menu act on both.
        Menu.GamePlayMenuReward(code);
        Prefs.SetInt(Keys.RewardWacthed, watched);
        Step();
    }

    /// <summary>
    /// With 120 coins, code 1 pays 200 and gives 320. Code 40 is handled without coins, so its flag
    /// returns to 0, while codes 11 and 0 are not known to the poll and leave the flag at 1. Flags
    /// 2 and 3 pay nothing even with the coins code and open one notice panel each.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 320, 0)]
    [InlineData(1, 40, 120, 0)]
    [InlineData(1, 11, 120, 1)]
    [InlineData(1, 0, 120, 1)]
    [InlineData(2, 1, 120, 0)]
    [InlineData(3, 1, 120, 0)]
    public void The_poll_grants_coins_drag_videos_and_panels_once_and_leaves_unknown_codes(int watched, int code, int coins, int keyAfter)
    {
        OpenMenu((Keys.TotalCoins, 120), (MenuKeys.DragRewardAmount, 0));
        Report(watched, code);

        Assert.Equal(coins, CoinPurse.Balance);
        Assert.Equal(keyAfter, RewardWacthed);
        Assert.Equal(watched == 2, Shown(Menu.rewardNotAvailablePanel));
        Assert.Equal(watched == 3, Shown(Menu.noInternetPanel));
        Assert.All(Menu.coinAmount, label => Assert.Equal(coins.ToString(), Widgets.GetText(label)));
        // The count of drag videos left started at 0 and must not fall below it.
        Assert.Equal(0, Prefs.GetInt(MenuKeys.DragRewardAmount));

        // Granted once: the next frames change nothing more.
        Step(3);
        Assert.Equal(coins, CoinPurse.Balance);

        // The panels stay until the player closes them.
        if (watched >= 2)
        {
            PressButton("NoticeOk");
            Assert.False(Shown(Menu.rewardNotAvailablePanel) || Shown(Menu.noInternetPanel));
        }
    }

    /// <summary>
    /// Each row gives the code the menu must ask with, the shop tab to press and the preference
    /// that marks item 5 as owned. The keys do not follow the tab names: paint is stored under
    /// "Player_" and rims under "Rim_".
    /// </summary>
    public static TheoryData<int, string, string> Looks => new()
    {
        { 2, "PAINTTab", "Player_0_5" },
        { 3, "RIMSTab", "Rim_0_5" },
        { 4, "DECALSTab", "PlayerSkin_0_5" },
        { 5, "CAMBERTab", "PlayerCamber_0_5" },
        { 6, "SUSPENSIONTab", "PlayerSuspension_0_5" },
        { 7, "MIRRORSTab", "PlayerMirror_0_5" },
        { 8, "NEONTab", "PlayerNeon_0_5" },
        { 9, "PLATETab", "PlayerNoPlate_0_5" },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void A_video_on_a_price_panel_grants_the_item_on_show_and_keeps_the_coins(int code, string tab, string owned)
    {
        OpenMenu((Keys.TotalCoins, 10));
        Menu.Play();
        Step();
        PressButton("Customise");
        PressButton(tab);
        PressButton("Item5");
        // The way on is hidden while an item that is not owned is on show, and returns at the end
        // of the test once the video has granted it.
        Assert.False(Shown(Menu.CustomizationNextBtn));

        PressButton("WatchVideo");
        Assert.Equal(code, Menu.rewardValue);
        // Only the flag is written here, because the WatchVideo press has already set the code.
        Prefs.SetInt(Keys.RewardWacthed, 1);
        Step();

        Assert.Equal(1, Prefs.GetInt(owned));
        Assert.Equal(10, CoinPurse.Balance);
        Assert.Equal(0, RewardWacthed);
        Assert.True(Shown(Menu.CustomizationNextBtn));

        // A second report for the same code finds the item owned and pays nothing.
        Prefs.SetInt(Keys.RewardWacthed, 1);
        Step();
        Assert.Equal(10, CoinPurse.Balance);
    }

    /// <summary>
    /// Code 7 belongs to the mirrors tab, but the shop was never opened, so there is no item to
    /// grant. The report is still used up and the flag returns to 0.
    /// </summary>
    [Fact]
    public void A_look_video_whose_item_is_no_longer_on_show_grants_no_coins()
    {
        OpenMenu((Keys.TotalCoins, 10));
        Report(1, 7);
        Assert.Equal(10, CoinPurse.Balance);
        Assert.Equal(0, RewardWacthed);
    }

    [Fact]
    public void A_try_car_video_lends_the_car_for_one_race_and_the_menu_gives_it_back()
    {
        OpenMenu((Keys.Player, 3), (Keys.CarOwned(3), 1), (Keys.SimpleMode, 1), (Keys.Levels, 2));
        Report(1, 17);

        // Code 17 lends car 7, the car's number plus 10. The player's own car 3 is kept in
        // PlayerPrevious, and TryRewardPressed marks the loan so that the next menu start can undo
        // it.
        Assert.Equal((3, 7, 1, 0), (Prefs.GetInt(Keys.PlayerPrevious), Prefs.GetInt(Keys.Player), Prefs.GetInt(Keys.TryRewardPressed), RewardWacthed));
        Assert.True(Menu.IsLoadingScene);
        RunUntil(() => GameManager.Instance is not null, 3);
        // The level stored before the loan is the one raced.
        Assert.Equal(2, Prefs.GetInt(Keys.Levels));

        LoadScene(SceneNames.Menu);
        Step();
        Assert.Equal((3, 0), (Prefs.GetInt(Keys.Player), Prefs.GetInt(Keys.TryRewardPressed)));
        Assert.Equal(3, Menu.i);
    }

    [Fact]
    public void A_try_car_video_on_a_first_run_races_the_first_challenge_level()
    {
        OpenMenu();
        Menu.Play();
        Step();
        Menu.TouchedPlayer(5);
        Rig.Car_Click(5);
        Step();
        Assert.True(Shown(Menu.tryCarBtn));
        PressButton("TryCar");
        Assert.Equal(15, Menu.rewardValue);
        Prefs.SetInt(Keys.RewardWacthed, 1);
        Step();

        // No mode or level was chosen before the video, so the menu itself picks challenge level
        // 1. The code 15 again is car 5 plus 10.
        Assert.Equal((1, 1), (Prefs.GetInt(Keys.SimpleMode), Prefs.GetInt(Keys.Levels)));
        RunUntil(() => GameManager.Instance is not null, 3);
        Assert.Equal(5, Prefs.GetInt(Keys.Player));
    }

    private static VehicleManager Rig => Menu.vehicleManager!;

    /// <summary>
    /// Takes the count of videos left from 3 to 0 through the fake SDK. Each round completes the
    /// view and then closes the ad, with a Deliver after each so that the game receives both events
    /// in that order.
    /// </summary>
    [Fact]
    public void Three_watched_videos_open_drag_racing_for_good()
    {
        StartWithAds();
        OpenMenu();
        PressButton("PlayButton");
        PressButton("DragModeLocked");
        Assert.Equal(" WATCH 3 REWARD VIDEO.", Widgets.GetText(Menu.dragModeUnlockRewardAmount));

        foreach (var left in new[] { 2, 1, 0 })
        {
            PressButton("DragRewardButton");
            Assert.NotNull(Sdk.Showing);
            Sdk.CompleteRewardedView();
            Deliver();
            Sdk.UserClose();
            Deliver();
            Assert.Equal(left, Prefs.GetInt(MenuKeys.DragRewardAmount));
            Assert.Equal($" WATCH {left} REWARD VIDEO.", Widgets.GetText(Menu.dragModeUnlockRewardAmount));
        }

        Assert.False(Shown(Menu.dragModeLock));
        Assert.True(Shown(Menu.dragModeUnlockedBtn));
        Assert.False(Shown(Menu.dragModeRemainingLevelPanel));

        LoadScene(SceneNames.Menu);
        Step();
        // ActiveSelf reads each object's own switch, whether or not the panel around it is open in
        // the reloaded menu.
        Assert.True(Menu.dragModeUnlockedBtn!.ActiveSelf);
        Assert.False(Menu.dragModeLock!.ActiveSelf);
    }

    [Fact]
    public void A_watched_coins_video_is_paid_in_the_same_save_that_marks_it_watched()
    {
        var backend = new RecordingBackend();
        // The recording store goes in first, so that the ads and the menu started after it write
        // through it.
        RelaunchWithStore(new Corvanta.Platform.Preferences.PreferenceStore(backend));
        StartWithAds();
        OpenMenu((Keys.TotalCoins, 120));
        Menu.MainMenuReward(MenuManager.CoinsReward);
        var before = backend.Saves.Count;

        Sdk.CompleteRewardedView();
        Deliver();

        Assert.Equal(120 + MenuManager.CoinsRewardAmount, CoinPurse.Balance);
        // Of the saves made after the request, exactly one may contain the ad record, and it must
        // also carry the coins and the flag. A run that ends between two saves then cannot keep
        // the mark without the payment.
        var watched = Assert.Single(backend.Saves.Skip(before), keys => keys.Contains(AdKeys.CashDB));
        Assert.Contains(Keys.TotalCoins, watched);
        Assert.Contains(Keys.RewardWacthed, watched);
        Assert.Equal((0, 500), (backend.Values[Keys.RewardWacthed], backend.Values[AdKeys.CashDB]));
    }
}
