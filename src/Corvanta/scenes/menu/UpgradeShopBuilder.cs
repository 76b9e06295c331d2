/*
 * Fills the garage's upgrade panel and wires it to the menu. For each shelf in UpgradeShelf.All,
 * Build adds a marker record to the menu, then makes the page and the tab that opens it, with the
 * category's number as the index into names, handlers, records and pages alike. The shelves
 * therefore have to come in category order, with the intro page after them. LockField,
 * InstallField, PriceTextField and SliderField write the finished controls into the menu's own
 * fields, which is how the menu reaches them later.
 */
using Corvanta.Menu;
using Corvanta.Platform.Ui;
using static Corvanta.Scenes.Menu.MenuLook;

namespace Corvanta.Scenes.Menu;

/// <summary>The garage's upgrade shop: a column of eight tabs, each behind its lock with its hint, and one page per tab
/// with the stage cards, the price, the install button and the bars of the stats the tab changes.</summary>
internal sealed class UpgradeShopBuilder(MenuManager menu)
{
    /// <summary>
    /// Indexed by the category's number, as are the four handler arrays in Build; a change to the
    /// order of UpgradeCategory has to be made in all five.
    /// </summary>
    private static readonly string[] TabNames =
        ["TYRES", "FORCED INDUCTION", "WEIGHT REDUCTION", "SUSPENSION", "NITROUS", "TUNING", "ENGINE", "INTAKE & EXHAUST"];

    /// <summary>The page shown when the shop opens, before a tab is chosen.</summary>
    public const int IntroPage = 8;

    /// <summary>
    /// Finds a page by its position in panels: the eight shelf pages take 0 to 7 and the intro,
    /// added last, takes 8, which is IntroPage.
    /// </summary>
    private readonly PanelSwitch _pages = new();

    /// <summary>Fills the upgrade panel; the returned switch shows one page at a time.</summary>
    public PanelSwitch Build(GameObject panel)
    {
        var shop = panel.Transform;
        panel.AddComponent(_pages);
        UiKit.Button(shop, "UpgradeClose", "BACK", TopLeft, new(24, -18), new(150, 56), Back, menu.CloseUpgrades);
        CoinLabel(shop);

        Action<int>[] select =
        [
            menu.SelectTiresUpgrade, menu.SelectForcedInduction, menu.SelectWeightReduction, menu.SelectSecondSuspension,
            menu.SelectNitrousOxide, menu.SelectTuning, menu.SelectEngine, menu.SelectIntakeExhaust,
        ];
        Action[] install =
        [
            menu.InstallTires, menu.InstallForceInduction, menu.InstallWeightReduction, menu.InstallSuspension,
            menu.InstallNitrousOxide, menu.InstallTuning, menu.InstallEngine, menu.InstallIntakeExhaust,
        ];
        Action[] tutorial = [menu.TireTut, menu.ForceInductionTut, menu.WeightReductionTut, menu.SuspensionTut, menu.NitroTut, menu.TuneTut, menu.EngineTut, menu.IETut];
        Action[] fingerOff =
        [
            menu.TireFingerOff, menu.ForceInductionFingerOff, menu.WeightReductionFingerOff, menu.SuspensionFingerOff,
            menu.NitroFingerOff, menu.TuneFingerOff, menu.EngineFingerOff, menu.IEFingerOff,
        ];

        foreach (var shelf in UpgradeShelf.All)
        {
            var n = (int)shelf.Category;
            // Added before Page runs, because Page reads menu.upgradeCar[n]; the list has to be
            // empty before the first shelf for n to hit the new entry.
            menu.upgradeCar.Add(new MenuManager.UpgradeCar());
            var page = Page(shop, shelf, select[n], install[n]);
            Tab(shop, shelf, page, tutorial[n], fingerOff[n]);
        }

        var intro = UiKit.Panel(shop, "UpgradeIntro");
        UiKit.Label(intro.Transform, "Message", "CHOOSE AN UPGRADE ON THE LEFT", Centre, new(130, 40), new(900, 60), 32, Ink);
        UiKit.Label(intro.Transform, "Detail", "A LOST DRAG RACE OPENS THE NEXT ONE", Centre, new(130, -10), new(900, 40), 24, Coin);
        _pages.panels.Add(intro);
        _pages.Show(IntroPage);
        return _pages;
    }

    private void CoinLabel(Transform parent)
    {
        var box = UiKit.Mark(parent, "CoinBox", TopRight, new(-20, -16), new(230, 52), Dim);
        UiKit.Mark(box.Transform, "Coin", Left, new(10, 0), new(36, 36), Coin, sprite: Sprite.FromIcon("coin"));
        menu.coinAmount.Add(UiKit.Label(box.Transform, "Coins", "0", Right, new(-12, 0), new(170, 44), 30, Coin));
    }

    // A tab opens its page and runs its tutorial; a shown lock lies over it and takes the press instead.
    private void Tab(Transform shop, UpgradeShelf shelf, GameObject page, Action tutorial, Action fingerOff)
    {
        var n = (int)shelf.Category;
        // Tabs are 64 high and 74 apart, which leaves gaps of 10. Tab 7 starts at -96 - 518 = -614
        // and ends at -678, inside the 720-unit canvas.
        var position = new Vector2(24, -96 - n * 74);
        var size = new Vector2(240, 64);
        var tab = UiKit.Button(shop, $"{shelf.Category}Tab", TabNames[n], TopLeft, position, size, Card, () => _pages.Show(n), tutorial, fingerOff);
        // The name keeps clear of the padlock's place at the right, so a locked tab's name is never written under it.
        var name = tab.Transform.Children[0].GameObject.Require<Text>();
        name.FontSize = 19;
        // The padlock is 30 wide and set in by 10, so it takes the right-hand 40 units; the inset
        // of 46 leaves 6 to spare.
        name.RectTransform.Stretch(6, 0, 46, 0);
        // Has the tab's anchor, place and size and is added after it, so it covers the tab
        // exactly.
        var veil = UiKit.Box(shop, $"{shelf.Category}Lock", TopLeft, position, size, Locked, sprite: Sprite.Rectangle);
        UiKit.Mark(veil.Transform, "Padlock", Right, new(-10, 0), new(30, 30), Ink, sprite: Sprite.FromIcon("lock"));
        LockField(shelf.Category, veil);

        // Three hands per category, added in the order tab, stage card, install button. The first
        // belongs to the shop, the other two to the page, so they hide with it.
        var hints = menu.HintsOf(shelf.Category);
        hints.Add(Hand(shop, "TabHint", TopLeft, position + new Vector2(size.X + 6, -4)));
        hints.Add(Hand(page.Transform, "StageHint", Centre, new(-240, 190)));
        hints.Add(Hand(page.Transform, "InstallHint", Centre, new(290, -100)));
    }

    private static GameObject Hand(Transform parent, string name, Vector2 anchor, Vector2 position) =>
        UiKit.Mark(parent, name, anchor, position, new(52, 52), Accent, active: false, sprite: Sprite.FromIcon("hand"));

    private GameObject Page(Transform shop, UpgradeShelf shelf, Action<int> select, Action install)
    {
        var n = (int)shelf.Category;
        // No backdrop is passed, so the page doesn't block the pointer. That matters because it
        // fills the whole shop and is added after the tabs of earlier shelves, which would
        // otherwise lie beneath it and lose their presses.
        var page = UiKit.Panel(shop, $"{shelf.Category}Page", active: false);
        _pages.panels.Add(page);
        var body = page.Transform;
        UiKit.Label(body, "Heading", TabNames[n], Top, new(130, -100), new(800, 50), 34, Accent);

        var markers = menu.upgradeCar[n];
        var cards = new List<GameObject>();
        for (var k = 0; k < shelf.Stages.Length; k++)
        {
            var stage = shelf.Stages[k];
            // A local of the loop body, so each card's handlers keep their own number; capturing k
            // would give them all its final value. The menu gets the stage counted from 1,
            // Highlight the card counted from 0.
            var number = k + 1;
            // Five stages centre the row on x = 130: cards 0, 2 and 4 sit at -246, 130 and 506. At
            // 172 wide and 188 apart they leave gaps of 16.
            var card = UiKit.Button(body, $"Stage{number}", "", Centre, new(130 + (k - 2) * 188, 120), new(172, 132), Card, () => select(number),
                () => Highlight(cards, number - 1));
            cards.Add(card);
            UiKit.Label(card.Transform, "Stage", $"STAGE {number}", Top, new(0, -8), new(160, 26), 20, Coin);
            UiKit.Label(card.Transform, "Part", PartName(stage), Centre, new(0, 6), new(164, 30), 17, Ink);

            // A clear holder, so that coin and price show or hide as one. It goes into
            // nonPurchasedItems at index k, for stage k + 1.
            var price = UiKit.Mark(card.Transform, "NotInstalled", Bottom, new(0, 8), new(150, 30), Color.Clear);
            UiKit.Mark(price.Transform, "Coin", Left, new(14, 0), new(24, 24), Coin, sprite: Sprite.FromIcon("coin"));
            UiKit.Label(price.Transform, "Price", stage.Price.ToString(), Right, new(-14, 0), new(90, 28), 22, Coin);
            markers.nonPurchasedItems.Add(price);

            // This holder is active but transparent, and the badge inside it starts hidden.
            // purchasedItems gets the holder, so showing the badge means activating its child.
            var holder = UiKit.Mark(card.Transform, "Installed", Bottom, new(0, 8), new(150, 30), Color.Clear);
            var done = UiKit.Mark(holder.Transform, "Done", Centre, Vector2.Zero, new(150, 30), Complete, active: false);
            UiKit.Label(done.Transform, "Text", "INSTALLED", Centre, Vector2.Zero, new(150, 28), 18, Ink);
            markers.purchasedItems.Add(holder);
        }

        UiKit.Mark(body, "PriceCoin", Centre, new(30, -30), new(34, 34), Coin, sprite: Sprite.FromIcon("coin"));
        PriceTextField(shelf.Category, UiKit.Label(body, "UpgradePrice", "", Centre, new(110, -30), new(120, 44), 32, Coin));
        var button = UiKit.Button(body, shelf.InstallButtonName, "INSTALL", Centre, new(130, -100), new(260, 72), Go, install);
        button.SetActive(false);
        InstallField(shelf.Category, button);

        var bars = shelf.Stats;
        for (var s = 0; s < bars.Length; s++)
        {
            var y = -190 - s * 60;
            UiKit.Label(body, $"{bars[s].Suffix}Name", StatName(bars[s]), Centre, new(-230, y), new(200, 36), 24, Ink);
            var slider = UiFactory.Slider(body, $"{bars[s].Suffix}Bar", Centre, new(130, y), new(460, 22), displayOnly: true);
            var label = UiKit.Label(slider.Transform, "Value", "0", Right, new(110, 0), new(100, 36), 24, Coin);
            // Moved to the front of the slider's children, so child 0 of the bar is its value
            // text.
            label.Transform.SiblingIndex = 0;
            SliderField(shelf.Category, s, slider);
        }

        return page;
    }

    // The card of the stage on show stands out from the others of its page.
    private static void Highlight(List<GameObject> cards, int chosen)
    {
        // Repaints each card, so the one lit before goes back to the plain colour; chosen counts
        // from 0.
        for (var k = 0; k < cards.Count; k++) cards[k].Require<Image>().Color = k == chosen ? Card.Shade(1.6f) : Card;
    }

    /// <summary>
    /// Puts a space where a lower-case letter meets a capital, then raises the whole to capitals: a
    /// flag "SportTires" would read "SPORT TIRES". Digits and runs of capitals get no space, so
    /// "ECUTune" would read "ECUTUNE".
    /// </summary>
    private static string PartName(UpgradeStage stage) =>
        System.Text.RegularExpressions.Regex.Replace(stage.Flag, "(?<=[a-z])(?=[A-Z])", " ").ToUpperInvariant();

    /// <summary>
    /// A suffix without an arm of its own reads "TOP SPEED", so a new kind of stat needs one here.
    /// </summary>
    private static string StatName(UpgradeStat stat) => stat.Suffix switch
    {
        "_weight" => "MASS",
        "_weightOnly" => "WEIGHT",
        "_N20Time" => "NITROUS",
        "_engineTorque" => "TORQUE",
        _ => "TOP SPEED",
    };

    /// <summary>
    /// The default stands for IntakeExhaust, here and in InstallField and PriceTextField. A
    /// category added to the enum without a case would fall there too and overwrite that field.
    /// </summary>
    private void LockField(UpgradeCategory category, GameObject veil)
    {
        switch (category)
        {
            case UpgradeCategory.Tires: menu.tireLock = veil; break;
            case UpgradeCategory.ForcedInduction: menu.forceInductionLock = veil; break;
            case UpgradeCategory.WeightReduction: menu.weightLock = veil; break;
            case UpgradeCategory.Suspension: menu.suspensionLock = veil; break;
            case UpgradeCategory.Nitrous: menu.nitrousLock = veil; break;
            case UpgradeCategory.Tuning: menu.tuneLock = veil; break;
            case UpgradeCategory.Engine: menu.engineLock = veil; break;
            default: menu.intakeExhaustLock = veil; break;
        }
    }

    private void InstallField(UpgradeCategory category, GameObject button)
    {
        switch (category)
        {
            case UpgradeCategory.Tires: menu.tireInstall = button; break;
            case UpgradeCategory.ForcedInduction: menu.forceInductionInstall = button; break;
            case UpgradeCategory.WeightReduction: menu.weightReductionInstall = button; break;
            case UpgradeCategory.Suspension: menu.suspensionInstall = button; break;
            case UpgradeCategory.Nitrous: menu.nitrousOxideInstall = button; break;
            case UpgradeCategory.Tuning: menu.tunningInstall = button; break;
            case UpgradeCategory.Engine: menu.engineInstall = button; break;
            default: menu.intakeExhaustInstall = button; break;
        }
    }

    private void PriceTextField(UpgradeCategory category, GameObject text)
    {
        switch (category)
        {
            case UpgradeCategory.Tires: menu.TireUpgradePriceTxt = text; break;
            case UpgradeCategory.ForcedInduction: menu.forceInductionUpgradePriceTxt = text; break;
            case UpgradeCategory.WeightReduction: menu.weightReductionUpgradePriceTxt = text; break;
            case UpgradeCategory.Suspension: menu.suspensionUpgradePriceTxt = text; break;
            case UpgradeCategory.Nitrous: menu.nitroudOxideUpgradePriceTxt = text; break;
            case UpgradeCategory.Tuning: menu.tunningUpgradePriceTxt = text; break;
            case UpgradeCategory.Engine: menu.engineUpgradePriceTxt = text; break;
            default: menu.intakeExhaustUpgradePriceTxt = text; break;
        }
    }

    /// <summary>
    /// The index is the stat's place in shelf.Stats, so forced induction, engine and intake must
    /// list speed first and torque second. Tyres, weight and nitrous ignore the index, so a second
    /// bar would replace the first. Suspension and tuning have no case; a bar for either would land
    /// in the default.
    /// </summary>
    private void SliderField(UpgradeCategory category, int index, Slider slider)
    {
        switch (category, index)
        {
            case (UpgradeCategory.Tires, _): menu.tireWeightSlider = slider; break;
            case (UpgradeCategory.WeightReduction, _): menu.weightSlider = slider; break;
            case (UpgradeCategory.Nitrous, _): menu.nitrousOxideSlider = slider; break;
            case (UpgradeCategory.ForcedInduction, 0): menu.FISpeedSlider = slider; break;
            case (UpgradeCategory.ForcedInduction, _): menu.FITorqueSlider = slider; break;
            case (UpgradeCategory.Engine, 0): menu.engineSpeedSlider = slider; break;
            case (UpgradeCategory.Engine, _): menu.engineTorqueSlider = slider; break;
            case (UpgradeCategory.IntakeExhaust, 0): menu.IESpeedSlider = slider; break;
            default: menu.IETorqueSlider = slider; break;
        }
    }
}
