/*
 * Covers the garage's upgrade shop: which tabs are open, what a purchase charges and writes, and
 * which values the bars show. Parts are stored as one key per part and car slot, such as Width_0,
 * and stats as floats under Keys.CarStat, so the tests compare the store, the coin balance and the
 * visible controls after an action. Some tests go through the real buttons with OpenShopTab and
 * PressButton. Others call the Select and Install methods directly, and then have to set the
 * selected control themselves, because an install looks at which button was pressed.
 */
using Corvanta.Common;
using Corvanta.Menu;
using Corvanta.Platform.Ui;

namespace Corvanta.Tests.Menu;

public sealed class UpgradeShopTests : MenuTest
{
    /// <summary>
    /// Ladder keys hold how far a tab has come: 1 offers it with its tutorial hints, 2 leaves it
    /// open without them, and other values keep it locked.
    /// </summary>
    private const string NitrousLadder = "Stage1_1Upgrade", TyreLadder = "Stage1_2Upgrade";

    /// <summary>
    /// The default of -1 keeps a stat that was never written from passing for a real value.
    /// </summary>
    private static float Stat(int slot, string suffix) => Prefs.GetFloat(Keys.CarStat(slot, suffix), -1);

    private static string Label(Slider? bar) => Text(bar!.Transform.Children[0].GameObject);

    /// <summary>
    /// Stands in for the press itself: the install methods buy only when their own tab's button is
    /// the selected control.
    /// </summary>
    private static void Selected(GameObject? control) => EventSystem.Current.SetSelectedGameObject(control);

    // The garage with the shop open on a tab, as a player reaches it.
    private void OpenShopTab(string tab)
    {
        Menu.menuPanel!.SetActive(false);
        Menu.garragePanel!.SetActive(true);
        PressButton("Upgrade");
        ClickOn(tab);
    }

    [Fact]
    public void A_part_bought_with_the_install_button_charges_once_and_writes_its_stat()
    {
        // The ladder value 2 opens the tyre tab; at 0 its lock would take the press on the tab.
        OpenMenu((Keys.TotalCoins, 120), (TyreLadder, 2));
        OpenShopTab("TiresTab");
        PressButton("Stage1");
        Assert.Equal("50", Text(Menu.TireUpgradePriceTxt));

        PressButton("TiresInstall");

        Assert.Equal(1, Stored("Width_0"));
        // 120 coins less the price of 50 leave 70, and the part takes 30 off the starting weight
        // of 1850.
        Assert.Equal(70, CoinPurse.Balance);
        Assert.Equal(1820, Stat(0, "_weight"));
        Assert.Equal("1820", Label(Menu.tireWeightSlider));
        Assert.True(Shown(Menu.upgradeCar[0].purchasedItems[0].Transform.Children[0].GameObject));
        Assert.False(Shown(Menu.upgradeCar[0].nonPurchasedItems[0]));
        Assert.False(Shown(Menu.tireInstall));
        Assert.All(Menu.coinAmount, label => Assert.Equal("70", Text(label)));

        // A second press on the installed part, however it comes, takes nothing and adds nothing.
        Selected(Menu.tireInstall);
        Menu.InstallTires();
        // Choosing the installed stage again must not bring the install button back.
        PressButton("Stage1");
        Assert.Equal(70, CoinPurse.Balance);
        Assert.Equal(1820, Stat(0, "_weight"));
        Assert.False(Shown(Menu.tireInstall));
    }

    /// <summary>
    /// A balance equal to the price is enough, and one coin less is not. The last two cases have
    /// plenty of coins but no pressed button, or that of another tab, and must leave part, coins
    /// and weight alone.
    /// </summary>
    [Theory]
    [InlineData(50, "TiresInstall", true)]
    [InlineData(49, "TiresInstall", false)]
    [InlineData(1000, null, false)]
    [InlineData(1000, "EngineInstall", false)]
    public void Only_a_press_on_the_tabs_install_button_with_the_price_in_hand_buys(int balance, string? pressed, bool bought)
    {
        OpenMenu((Keys.TotalCoins, balance));
        Menu.SelectTiresUpgrade(1);
        Selected(pressed switch { "TiresInstall" => Menu.tireInstall, "EngineInstall" => Menu.engineInstall, _ => null });

        Menu.InstallTires();

        Assert.Equal(bought ? 1 : 0, Stored("Width_0"));
        Assert.Equal(bought ? balance - 50 : balance, CoinPurse.Balance);
        Assert.Equal(bought ? 1820 : 1850, Stat(0, "_weight"));
    }

    [Fact]
    public void A_buy_takes_the_stage_its_own_tab_shows_at_that_stages_price()
    {
        OpenMenu((Keys.TotalCoins, 1000), (Keys.Player, 2), (Keys.CarOwned(2), 1));
        // The order matters: nitrous is chosen last, so a buy that went by the latest choice would
        // take stage 1. The weight tab has to remember its own stage 4 and charge that stage's
        // 500.
        Menu.SelectWeightReduction(4);
        Menu.SelectNitrousOxide(1);
        Selected(Menu.weightReductionInstall);

        Menu.InstallWeightReduction();

        Assert.Equal(1, Stored("Chassis_2"));
        Assert.Equal(0, Stored("Interior_2"));
        Assert.Equal(500, CoinPurse.Balance);
        Assert.Equal(1780, Stat(2, "_weightOnly"));
        Assert.Equal("1780", Label(Menu.weightSlider));

        // A stage number the tab does not have leaves the tab's stage and price as they were.
        Menu.SelectNitrousOxide(5);
        // colorIndex follows the last number passed in, even one without a stage, so it cannot
        // tell which stage a tab shows. StageOnShow can, and it stays at 1 here.
        Assert.Equal(5, Menu.colorIndex);
        Assert.Equal(1, Menu.StageOnShow(UpgradeCategory.Nitrous));
        Assert.Equal("150", Text(Menu.nitroudOxideUpgradePriceTxt));
    }

    [Fact]
    public void An_engine_part_on_a_car_with_no_stats_yet_raises_the_cars_first_values()
    {
        OpenMenu((Keys.TotalCoins, 100));
        // The rig is turned to car 5 after the start, so the start has not given that car its
        // stats. The purchase has to begin from the first values, 240 speed and 300 torque, and
        // adds 20 to each.
        Rig.counter = 5;
        Menu.SelectEngine(1);
        Selected(Menu.engineInstall);

        Menu.InstallEngine();

        Assert.Equal(260, Stat(5, "_engineSpeed"));
        Assert.Equal(320, Stat(5, "_engineTorque"));
        Assert.Equal("260", Label(Menu.engineSpeedSlider));
    }

    [Fact]
    public void A_part_key_shared_by_tabs_counts_as_installed_in_each()
    {
        OpenMenu((Keys.TotalCoins, 100));
        // Stage 5 of forced induction and stage 5 of the engine tab store the same key,
        // BodyPanels_0. One payment of 50 covers both, so the engine tab must show it as installed
        // and charge nothing more.
        Menu.SelectForcedInduction(5);
        Selected(Menu.forceInductionInstall);
        Menu.InstallForceInduction();

        Menu.SelectEngine(5);
        Menu.InstallEngine();

        Assert.Equal(1, Stored("BodyPanels_0"));
        Assert.Equal(50, CoinPurse.Balance);
        Assert.False(Shown(Menu.engineInstall));
        // Index 6 is the engine tab and index 4 its fifth stage, so the marker is on in a tab
        // where nothing was bought.
        Assert.True(Menu.upgradeCar[6].purchasedItems[4].Transform.Children[0].GameObject.ActiveSelf);
    }

    /// <summary>
    /// A ladder of -1 means that the key is not written at all, which locks the tab just as 0 does.
    /// A number beyond the known steps, such as 7, locks it too.
    /// </summary>
    [Theory]
    [InlineData(-1, true, false)]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    [InlineData(7, true, false)]
    public void A_tab_opens_as_far_as_the_upgrade_ladder_has_come(int ladder, bool locked, bool hinted)
    {
        if (ladder >= 0) Prefs.SetInt(NitrousLadder, ladder);
        OpenMenu();

        Assert.Equal(locked, Menu.nitrousLock!.ActiveSelf);
        Assert.Equal(hinted, Menu.nitroTut[0].ActiveSelf);
        // Only the nitrous key was touched, so the other seven tabs keep their locks.
        Assert.All(new[] { Menu.tireLock, Menu.forceInductionLock, Menu.weightLock, Menu.suspensionLock, Menu.tuneLock,
            Menu.engineLock, Menu.intakeExhaustLock }, veil => Assert.True(veil!.ActiveSelf));

        // The lock takes the press, so a locked tab's page never opens.
        OpenShopTab("NitrousTab");
        Assert.Equal(!locked, Shown(Menu.nitrousOxideInstall!.Transform.Parent!.GameObject));
    }

    [Fact]
    public void Visiting_an_offered_tab_finishes_its_tutorial_and_keeps_it_open()
    {
        OpenMenu((NitrousLadder, 1));
        OpenShopTab("NitrousTab");

        Assert.All(Menu.nitroTut, hint => Assert.False(hint.ActiveSelf));
        Assert.Equal(1, Stored("NitroTut"));
        Assert.Equal(2, Stored(NitrousLadder));

        // The second load shows that the result came from the store: at ladder 2 the tab is open
        // and its hints stay off.
        LoadScene(SceneNames.Menu);
        Step();
        Assert.False(Menu.nitrousLock!.ActiveSelf);
        Assert.False(Menu.nitroTut[0].ActiveSelf);
    }

    [Fact]
    public void The_tyre_tab_moves_the_ladder_on_even_when_the_race_marked_its_tutorial_done()
    {
        // The hints follow the ladder and not TireTut, so they show although that key is already
        // 1. The visit must still move the ladder from 1 to 2, or the tab would offer its tutorial
        // at each start.
        OpenMenu((TyreLadder, 1), ("TireTut", 1));
        Assert.True(Menu.tireTut[0].ActiveSelf);

        OpenShopTab("TiresTab");

        Assert.Equal(2, Stored(TyreLadder));
        Assert.False(Menu.tireTut[0].ActiveSelf);
    }

    [Fact]
    public void The_tuning_tutorial_writes_only_its_own_key()
    {
        OpenMenu();
        Menu.TuneTut();

        Assert.Equal(1, Stored("TuneTut"));
        // This also shows that the menu start itself leaves the ladder keys unwritten.
        Assert.All(Keys.UpgradeLadder, key => Assert.False(Prefs.HasKey(key)));
    }

    [Fact]
    public void A_first_menu_start_gives_the_car_its_stats_on_bars_with_their_ranges()
    {
        OpenMenu();

        (Slider? Bar, string Suffix, float Value, float Maximum)[] expected =
        [
            (Menu.tireWeightSlider, "_weight", 1850, 1850), (Menu.weightSlider, "_weightOnly", 1850, 1850),
            (Menu.nitrousOxideSlider, "_N20Time", 100, 3000), (Menu.engineTorqueSlider, "_engineTorque", 300, 1000),
            (Menu.engineSpeedSlider, "_engineSpeed", 240, 500), (Menu.FISpeedSlider, "_engineSpeed", 240, 500),
            (Menu.IETorqueSlider, "_engineTorque", 300, 1000),
        ];
        // Two tabs can show one stat: the engine and forced induction bars both read _engineSpeed,
        // so they must agree on value and range.
        foreach (var (bar, suffix, value, maximum) in expected)
        {
            Assert.Equal(value, Stat(0, suffix));
            Assert.Equal(maximum, bar!.MaxValue);
            Assert.Equal(value.ToString(), Label(bar));
        }
    }

    [Fact]
    public void Every_menu_start_puts_the_weights_back_and_keeps_parts_and_engine_stats()
    {
        // OpenMenu takes only whole numbers, so the float stats are written first by hand.
        Prefs.SetFloat(Keys.CarStat(0, "_weight"), 1820);
        Prefs.SetFloat(Keys.CarStat(0, "_weightOnly"), 1780);
        Prefs.SetFloat(Keys.CarStat(0, "_engineSpeed"), 540);
        OpenMenu(("Width_0", 1));

        // The weight returns to 1850 although Width_0 is installed, whereas the engine speed stays
        // at 540. The bar ends at 500, so its label reads 500 while the store keeps the full
        // value.
        Assert.Equal(1850, Stat(0, "_weight"));
        Assert.Equal(1850, Stat(0, "_weightOnly"));
        Assert.Equal(540, Stat(0, "_engineSpeed"));
        Assert.Equal("500", Label(Menu.engineSpeedSlider));
        Assert.True(Menu.upgradeCar[0].purchasedItems[0].Transform.Children[0].GameObject.ActiveSelf);
        Assert.True(Menu.upgradeCar[0].nonPurchasedItems[1].ActiveSelf);
        Assert.Equal(0, CoinPurse.Balance);
    }

    [Fact]
    public void Every_tab_of_the_shop_has_its_lock_hints_markers_and_named_install_button()
    {
        OpenMenu();

        // The order has to match the numbers of UpgradeCategory, as the category is used as the
        // index below.
        GameObject?[] installs =
        [
            Menu.tireInstall, Menu.forceInductionInstall, Menu.weightReductionInstall, Menu.suspensionInstall,
            Menu.nitrousOxideInstall, Menu.tunningInstall, Menu.engineInstall, Menu.intakeExhaustInstall,
        ];
        foreach (var shelf in UpgradeShelf.All)
        {
            var n = (int)shelf.Category;
            Assert.Equal(shelf.InstallButtonName, installs[n]!.Name);
            Assert.Equal(3, Menu.HintsOf(shelf.Category).Count);
            Assert.Equal(shelf.Stages.Length, Menu.upgradeCar[n].purchasedItems.Count);
            Assert.Equal(shelf.Stages.Length, Menu.upgradeCar[n].nonPurchasedItems.Count);
        }

        Assert.Equal(4, UpgradeShelf.Of(UpgradeCategory.Nitrous).Stages.Length);
    }

    [Fact]
    public void The_shop_opened_on_another_car_shows_that_cars_parts_and_stats()
    {
        // Car 3 has a torque but no speed. Opening the shop must fill in the absent speed with 240
        // and leave the stored 340 as it is.
        Prefs.SetFloat(Keys.CarStat(3, "_engineTorque"), 340);
        OpenMenu(("Width_0", 1), ("Height_3", 1));
        Rig.counter = 3;

        Menu.OpenUpgrades();

        // Width_0 belongs to car 0, so its marker is off for car 3, whose own Height_3 lights the
        // second one.
        Assert.False(Menu.upgradeCar[0].purchasedItems[0].Transform.Children[0].GameObject.ActiveSelf);
        Assert.True(Menu.upgradeCar[0].purchasedItems[1].Transform.Children[0].GameObject.ActiveSelf);
        Assert.Equal(240, Stat(3, "_engineSpeed"));
        Assert.Equal("340", Label(Menu.FITorqueSlider));
    }

    [Fact]
    public void Parts_bought_in_the_garage_drive_the_next_drag_race()
    {
        // The 100 coins pay for exactly one tyre part and one engine part at 50 each, and both
        // ladders stand at 2 so that the two tabs take the press.
        OpenMenu((Keys.TotalCoins, 100), (TyreLadder, 2), ("Stage2_1Upgrade", 2));
        OpenShopTab("TiresTab");
        PressButton("Stage1");
        PressButton("TiresInstall");
        PressButton("EngineTab");
        PressButton("Stage1");
        PressButton("EngineInstall");
        Assert.Equal(0, CoinPurse.Balance);

        Prefs.SetInt(Keys.Stage(1), 1);
        Prefs.SetInt(Keys.StageLevels(1), 1);
        LoadScene(SceneNames.Gameplay);
        Step(3);

        var car = Corvanta.Levels.GameManager.Instance!.Player[0].Require<Corvanta.Platform.Vehicles.CarController>();
        // The race car carries the garage's stats: speed 240 + 20 and weight 1850 - 30.
        Assert.Equal((260f, 1820f), (car.TopSpeed, car.Mass));
    }
}
