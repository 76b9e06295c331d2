/*
 * Builds the menu's whole interface in code under one canvas, stores the objects in the fields of
 * the menu controller and the garage rig, and binds presses to their methods. Build is the entry
 * point and runs the sections in order, because the customisation panel is built inside the garage
 * panel and later siblings lie over earlier ones. Mode cards and level grids meet through one
 * shared PanelSwitch: a press shows a grid by its index, and BuildLevels registers the grids in
 * that same order. Most panels start hidden, with the main panel as the way in.
 */
using Corvanta.Common;
using Corvanta.Menu;
using Corvanta.Platform.Ui;
using static Corvanta.Scenes.Menu.MenuLook;

namespace Corvanta.Scenes.Menu;

/// <summary>The menu's interface: the main panel, the garage, the mode selection with the drag stages, the level grids
/// of every list, the messages and the loading bar, wired to the menu controller and the garage rig.</summary>
internal sealed class MenuCanvasBuilder(MenuManager menu, VehicleManager rig)
{
    /// <summary>What the share button puts on the clipboard, after the subject.</summary>
    public const string ShareText = "Park it. Race it. Make it yours. Play Corvanta Car Parking!";

    /// <summary>The game's privacy page.</summary>
    public const string PrivacyLink = "https://www.example.com/corvanta/privacy";

    /// <summary>
    /// The canvas that the section methods hang their panels on; null until the first step of
    /// Build, so no section can run before it.
    /// </summary>
    private Transform _root = null!;

    public void Build()
    {
        _root = UiKit.Canvas("MenuCanvas", sortOrder: 0).Transform;
        BuildGarage();
        // Needs menu.garragePanel, which BuildGarage has just set; moved above that call, this
        // line would fail on null.
        new CustomisationPanelBuilder(menu, rig).Build(menu.garragePanel!.Transform);
        BuildMainPanel();
        BuildModeSelection();
        BuildLevels();
        BuildMessages();
        new SettingsPanelBuilder(menu).Build(_root);
        BuildLinkNotices();
        // Goes last so that the loading panel is added to the canvas after the other sections and
        // lies over them.
        BuildLoading();
    }

    // Every coin label has its coin beside it.
    private void CoinLabel(Transform parent)
    {
        var box = UiKit.Mark(parent, "CoinBox", TopRight, new(-20, -16), new(230, 52), Dim);
        UiKit.Mark(box.Transform, "Coin", Left, new(10, 0), new(36, 36), Coin, sprite: Sprite.FromIcon("coin"));
        // Added to a list, not assigned to a field: each panel with a coin box brings its own
        // label, and all of them have to show the same balance.
        menu.coinAmount.Add(UiKit.Label(box.Transform, "Coins", "0", Right, new(-12, 0), new(170, 44), 30, Coin));
    }

    // A dark veil with a padlock on it; the menu tints the veil of the next level to open.
    private static GameObject LockMark(Transform parent, Vector2 size)
    {
        var veil = UiKit.Mark(parent, "Lock", Centre, Vector2.Zero, size, Locked);
        // The padlock takes 55% of the shorter side, capped at 56: a 110 x 56 level cell gives
        // 30.8, while a 200 x 150 cell (82.5) and a 224 x 300 mode card (123.2) both stop at 56.
        var icon = Math.Min(Math.Min(size.X, size.Y) * 0.55f, 56);
        // On a tall mode card the padlock sits above the name, so the name stays readable; a small cell shows it alone.
        var lift = size.Y >= 3 * icon ? size.Y / 4 : 0;
        // On a 224 x 300 card the lift is 75, as 300 is at least 3 * 56 = 168; a 150 high cell
        // falls short of 168 and keeps its padlock in the centre.
        UiKit.Mark(veil.Transform, "Padlock", Centre, new(0, lift), new(icon, icon), Ink, sprite: Sprite.FromIcon("lock"));
        return veil;
    }

    /// <summary>
    /// The hand is placed by hand-set offsets and is not tied to the control it points at, so
    /// moving a button means moving its hint too.
    /// </summary>
    private static GameObject Hint(Transform parent, string name, Vector2 anchor, Vector2 position) =>
        UiKit.Mark(parent, name, anchor, position, new(56, 56), Accent, sprite: Sprite.FromIcon("hand"));

    private void BuildMainPanel()
    {
        var panel = UiKit.Panel(_root, "MenuPanel");
        // One panel fills two fields, so switching either menuPanel or selectionPanel on or off
        // acts on the same object.
        menu.menuPanel = panel;
        menu.selectionPanel = panel;
        UiKit.Label(panel.Transform, "Title", "CORVANTA CAR PARKING", Top, new(0, -40), new(900, 80), 54, Card);
        CoinLabel(panel.Transform);
        // Mind the names: PLAY runs menu.Select, while menu.Play belongs to the GARAGE button
        // below, followed by the rig's own StartClick.
        UiKit.Button(panel.Transform, "PlayButton", "PLAY", Bottom, new(-170, 70), new(300, 96), Go, menu.Select, menu.MenuTutorial);
        UiKit.Button(panel.Transform, "GarageButton", "GARAGE", Bottom, new(170, 70), new(300, 96), Accent, menu.Play, rig.StartClick);
        FreeCoinsButton(panel.Transform);
        var settings = UiKit.Button(panel.Transform, "SettingsButton", "", TopLeft, new(24, -18), new(72, 72), Card, menu.Setting);
        UiKit.Mark(settings.Transform, "Icon", Centre, Vector2.Zero, new(44, 44), Ink, sprite: Sprite.FromIcon("settings"));
        UiKit.Button(panel.Transform, "ShareButton", "SHARE", BottomLeft, new(24, 96), new(180, 56), Card, () => menu.shareText(ShareText));
        UiKit.Button(panel.Transform, "PrivacyButton", "PRIVACY", BottomLeft, new(24, 28), new(180, 56), Card, () => menu.OpenUrl(PrivacyLink));
        UiKit.Button(panel.Transform, "ExitButton", "EXIT", BottomRight, new(-24, 28), new(180, 56), Back, menu.Exit);
        // These two repeat the x offsets of PLAY (-170) and GARAGE (170).
        menu.f1 = Hint(panel.Transform, "FingerHint1", Bottom, new(-170, 176));
        menu.f2 = Hint(panel.Transform, "FingerHint2", Bottom, new(170, 176));
    }

    // The coin video sits under the coin label.
    private void FreeCoinsButton(Transform parent) =>
        UiKit.Button(parent, "FreeCoinsButton", $"+{MenuManager.CoinsRewardAmount} FREE", TopRight, new(-20, -76), new(230, 52), Go,
            () => menu.MainMenuReward(MenuManager.CoinsReward));

    private void BuildGarage()
    {
        var panel = UiKit.Panel(_root, "GaragePanel", active: false);
        menu.garragePanel = panel;
        var garage = panel.Transform;

        // Behind every garage control, so a press on empty showroom starts an orbit.
        rig.touchPad = UiKit.Panel(garage, "TouchPad", Color.Clear);
        rig.touchPad.AddComponent<TouchPad>();
        CoinLabel(garage);
        FreeCoinsButton(garage);
        menu.garrageBackBtn = UiKit.Button(garage, "GarageBack", "BACK", TopLeft, new(24, -18), new(150, 56), Back, menu.GarrageBack);
        // Has the same place, size and handler as the garage's BACK, so the two are meant to take
        // turns; this one starts hidden.
        menu.upgradeBackBtn = UiKit.Button(garage, "UpgradeBack", "BACK", TopLeft, new(24, -18), new(150, 56), Back, menu.GarrageBack);
        menu.upgradeBackBtn.SetActive(false);
        // A move hides the garage for the camera's trip; the end of the press brings it back and sends the camera to
        // the new car, as the end of an orbit does.
        menu.PreBtn = UiKit.Button(garage, "PreviousCar", "<", Left, new(24, 40), new(80, 120), Card, menu.PrePlayer,
            rig.SelectBack_Click, menu.ScreenTouchEnd);
        menu.NextBtn = UiKit.Button(garage, "NextCar", ">", Right, new(-24, 40), new(80, 120), Card, menu.NextPlayer,
            rig.SelectNext_Click, menu.ScreenTouchEnd);

        menu.carPriceBtn = UiKit.Button(garage, "BuyCar", "BUY", Bottom, new(0, 180), new(260, 90), Accent, menu.CarBuy);
        // Children[0] is the label the button made for itself. It gives up 36 units for the coin
        // and price added below: the coin's offset of 8 plus its height of 28.
        menu.carPriceBtn.Transform.Children[0].GameObject.Require<RectTransform>().Stretch(0, 36, 0, 0);
        UiKit.Mark(menu.carPriceBtn.Transform, "Coin", Bottom, new(-50, 8), new(28, 28), Coin, sprite: Sprite.FromIcon("coin"));
        // The price label goes to the rig, not to the menu; its "0" only holds the place until a
        // price is written.
        rig.carText = UiKit.Label(menu.carPriceBtn.Transform, "Price", "0", Bottom, new(14, 6), new(140, 32), 26, Ink);
        menu.tryCarBtn = UiKit.Button(garage, "TryCar", "TRY IT: WATCH VIDEO", Bottom, new(0, 278), new(300, 52), Go, menu.TryCarReward);
        // Lies exactly where BUY does, as the other state of the same spot: with both active, this
        // later sibling would cover BUY.
        menu.driveItBtn = UiKit.Button(garage, "Drive", "DRIVE", Bottom, new(0, 180), new(260, 90), Go, menu.DriveIt);
        menu.customizationBtn = UiKit.Button(garage, "Customise", "PAINT", BottomLeft, new(24, 190), new(200, 64), Card,
            menu.OpenCustomization);
        // Built without a handler, because its press needs the shop pages, which do not exist yet;
        // the listeners are added once they do.
        menu.upgradeBtn = UiKit.Button(garage, "Upgrade", "UPGRADE", BottomRight, new(-24, 190), new(200, 64), Card);
        menu.upgradePanel = UiKit.Panel(garage, "UpgradePanel", Color.Hex(0x0E1A2B), active: false);
        UiKit.Label(menu.upgradePanel.Transform, "Title", "UPGRADES", Top, new(0, -40), new(600, 70), 44, Ink);
        var upgradePages = new UpgradeShopBuilder(menu).Build(menu.upgradePanel);
        // The panel is opened first and then turned to the intro page, so each press starts there
        // and not on the page left open last time.
        var openUpgrades = menu.upgradeBtn.Require<Button>().OnClick;
        openUpgrades.AddListener(menu.OpenUpgrades);
        openUpgrades.AddListener(() => upgradePages.Show(UpgradeShopBuilder.IntroPage));

        BuildCarBar(garage);

        // The shop lies over every other garage control, the car bar included.
        menu.upgradePanel.Transform.SiblingIndex = garage.ChildCount - 1;
    }

    // The car bar: one card per car with its name, price and lock.
    private void BuildCarBar(Transform garage)
    {
        var view = UiKit.Box(garage, "CarBar", Bottom, new(0, 10), new(1280, 150), Dim, sprite: Sprite.Rectangle);
        view.AddComponent<RectMask>();
        // The strip is 320 wide per car while the view shows 1280, so four cards fit and the mask
        // cuts off the rest. The rig is given this strip, not the view around it.
        var content = UiFactory.Element(view.Transform, "CarBarContent", Left, Vector2.Zero, new(GarageSlot.Count * 320, 150));
        view.AddComponent(new CarBar { content = content });
        rig.carSelectionBar = content.GameObject;
        for (var slot = 0; slot < GarageSlot.Count; slot++)
        {
            // The catalogue is read by slot number, so it must hold at least GarageSlot.Count
            // cars, in slot order.
            var car = CarCatalogue.Cars[slot];
            // A copy for the lambdas: a for loop has a single variable, so capturing slot itself
            // would make every card act on GarageSlot.Count after the loop.
            var n = slot;
            // Each card is 300 wide in a pitch of 320, which leaves 20 between neighbours: slot 2
            // sits at 2 * 320 + 10 = 650.
            var card = UiKit.Button(content.Transform, $"CarCard{slot}", car.Name, Left, new(slot * 320 + 10, 0), new(300, 130),
                car.PaintColour.Shade(0.75f), () => menu.TouchedPlayer(n), () => rig.Car_Click(n), menu.ScreenTouchEnd);
            UiKit.Label(card.Transform, "Price", car.Price == 0 ? "FREE" : car.Price.ToString(), Bottom, new(0, 8), new(280, 30), 22, Coin);
            // Locks are added in slot order, so a lock's place in the list matches its car's slot.
            menu.carLocks.Add(UiKit.Mark(card.Transform, "Lock", TopRight, new(-10, -10), new(34, 34), Ink, sprite: Sprite.FromIcon("lock")));
        }
    }

    private void BuildModeSelection()
    {
        var panel = UiKit.Panel(_root, "ModeSelectionPanel", Backdrop, active: false);
        menu.ModeSelectionPanel = panel;
        var modes = panel.Transform;
        UiKit.Label(modes, "Title", "CHOOSE A MODE", Top, new(0, -36), new(700, 70), 44, Ink);
        CoinLabel(modes);
        // Despite its name, menu.CustomizeBack is the way back from the mode selection; the
        // customisation panel closes through another method.
        UiKit.Button(modes, "ModeBack", "BACK", TopLeft, new(24, -18), new(150, 56), Back, menu.CustomizeBack);

        // The switch is still empty here, which is fine because Show runs only on a press. The
        // numbers passed to it are places in its list: 0 challenge, 1 steering, 2 computer
        // opponents, then the drag stages from 3.
        var grids = GridSwitch;
        var size = new Vector2(224, 300);
        UiKit.Button(modes, "ChallengeMode", "CHALLENGE", Centre, new(-500, 40), size, Card, menu.ModeSelectNormal, () => grids.Show(0));
        var steering = UiKit.Button(modes, "SteeringMode", "STEERING", Centre, new(-250, 40), size, Card,
            menu.ModeSelectSteering, () => grids.Show(1));
        menu.SteeringModeLock = LockMark(steering.Transform, size);
        var multiplayer = UiKit.Button(modes, "MultiplayerMode", "VS COMPUTER", Centre, new(0, 40), size, Card,
            menu.ModeSelectMultiplayer, () => grids.Show(2));
        menu.MultiPlayerModeLock = LockMark(multiplayer.Transform, size);

        // Opaque: the mode cards and title under it would otherwise show through the stage cards and title.
        var stages = UiKit.Panel(modes, "StagePanel", Color.Hex(0x0E1A2B), active: false);
        // Drag race has two cards in the same spot. This locked one only calls the menu; the
        // unlocked one below also opens the stage picker, and starts hidden.
        menu.dragModeLockBtn = UiKit.Button(modes, "DragModeLocked", "DRAG RACE", Centre, new(250, 40), size, Card, menu.ModeSelectDrag);
        menu.dragModeLock = LockMark(menu.dragModeLockBtn.Transform, size);
        menu.dragModeUnlockedBtn = UiKit.Button(modes, "DragMode", "DRAG RACE", Centre, new(250, 40), size, Card,
            menu.ModeSelectDrag, () => stages.SetActive(true));
        menu.dragModeUnlockedBtn.SetActive(false);
        // Shows no grid, since BuildLevels registers none for this mode.
        UiKit.Button(modes, "ParkingEscapeMode", "PARKING ESCAPE", Centre, new(500, 40), size, Card, menu.ModeSelectParkingEscape);
        menu.f3 = Hint(modes, "FingerHint3", Centre, new(-500, 226));

        menu.menuTutStart = UiKit.Label(modes, "MenuTutorial", "START WITH CHALLENGE MODE: PARK IN THE MARKED SPOT", Bottom,
            new(0, 60), new(1000, 50), 28, Accent, active: false);

        // The stage picker opens over the mode cards, so it comes after all of them and none shows through or takes a click.
        stages.Transform.SiblingIndex = modes.ChildCount - 1;

        UiKit.Label(stages.Transform, "Title", "DRAG RACE: CHOOSE A STAGE", Top, new(0, -36), new(800, 70), 40, Ink);
        UiKit.Button(stages.Transform, "StageBack", "BACK", TopLeft, new(24, -18), new(150, 56), Back, () => stages.SetActive(false));
        // The stage methods take no number, so this table maps a stage to its method. It needs at
        // least LevelList.DragStages entries, in stage order, or the loop below runs past its end.
        Action[] stageChoices =
        [
            menu.Stage1, menu.Stage2, menu.Stage3, menu.Stage4, menu.Stage5, menu.Stage6, menu.Stage7, menu.Stage8, menu.Stage9,
            menu.Stage10,
        ];
        for (var stage = 1; stage <= LevelList.DragStages; stage++)
        {
            // Five stages to a row: stage 7 gives column 1, row 1, and so the position (-220,
            // -100).
            var (column, row) = ((stage - 1) % 5, (stage - 1) / 5);
            // The three mode grids take places 0 to 2, so stage 1 is grid 3. Adding a mode grid
            // before the stages means changing this offset.
            var grid = 2 + stage;
            var choose = stageChoices[stage - 1];
            // The picker closes itself at the end, because its own active flag would otherwise
            // stay set and cover the mode cards on the next visit.
            UiKit.Button(stages.Transform, $"Stage{stage}", $"STAGE {stage}", Centre, new(-440 + column * 220, 90 - row * 190),
                new(200, 160), Card, choose, () => grids.Show(grid), () => stages.SetActive(false));
        }
    }

    /// <summary>
    /// Made on first use and then kept, so the mode cards and the level grids share one switch
    /// whichever asks first. It sits on an object of its own, outside the panels that get hidden.
    /// </summary>
    private PanelSwitch GridSwitch => field ??= new GameObject("LevelGrids").AddComponent(new PanelSwitch());

    private void BuildLevels()
    {
        var panel = UiKit.Panel(_root, "LevelPanel", Backdrop, active: false);
        menu.levelPanel = panel;
        CoinLabel(panel.Transform);
        UiKit.Button(panel.Transform, "LevelBack", "BACK", TopLeft, new(24, -18), new(150, 56), Back, menu.LevelBack);
        // Same rule as the stage choices: one entry per drag stage, in order, each taking the
        // level number.
        Action<int>[] stageLevels =
        [
            menu.Stage1_Levels, menu.Stage2_Levels, menu.Stage3_Levels, menu.Stage4_Levels, menu.Stage5_Levels,
            menu.Stage6_Levels, menu.Stage7_Levels, menu.Stage8_Levels, menu.Stage9_Levels, menu.Stage10_Levels,
        ];

        // The order of these calls fixes each grid's index, which the mode cards and stage buttons
        // pass to Show; swapping two calls would open the wrong list.
        Grid(panel, LevelList.Challenge, "CHALLENGE MODE", menu.SelectLevels);
        Grid(panel, LevelList.Steering, "STEERING MODE", menu.SelectSteeringModeLevels);
        Grid(panel, LevelList.Multiplayer, "VS COMPUTER", menu.SelectMultiplayerLevels);
        for (var stage = 1; stage <= LevelList.DragStages; stage++)
        {
            Grid(panel, LevelList.Stages[stage - 1], $"DRAG STAGE {stage}", stageLevels[stage - 1]);
        }

        menu.f4 = Hint(panel.Transform, "FingerHint4", TopLeft, new(150, -84));
    }

    // A grid of one list: ten columns for the long lists, five for the drag stages. Every level starts locked; the
    // menu start opens what the store says.
    private void Grid(GameObject panel, LevelList list, string title, Action<int> choose)
    {
        var grid = UiKit.Panel(panel.Transform, $"Grid{list.Name}", active: false);
        // The place in this list is the grid's index, so each grid must be added exactly once.
        GridSwitch.panels.Add(grid);
        UiKit.Label(grid.Transform, "Title", title, Top, new(0, -30), new(700, 60), 40, Ink);
        // The loop adds one entry per level to each of the four lists, so index n in any of them
        // belongs to level n + 1.
        var (buttons, locks, complete, available) = menu.MarksOf(list);
        // The small cells start at 11 levels; a list of exactly 10 still gets the large ones, in
        // two rows of five.
        var (columns, cell, pitch) = list.Count > 10 ? (10, new Vector2(110, 56), new Vector2(120, 64)) : (5, new Vector2(200, 150), new Vector2(220, 180));
        // Centres the columns on the panel's top anchor: ten columns start at -(9 * 120) / 2 =
        // -540, five at -(4 * 220) / 2 = -440.
        var origin = new Vector2(-(columns - 1) * pitch.X / 2, -120);
        for (var n = 0; n < list.Count; n++)
        {
            // Levels count from 1. Declared inside the loop, so each button's lambda keeps its own
            // number.
            var level = n + 1;
            // Whole-number division gives the row, and y falls as rows go down: level 12 in ten
            // columns has n = 11, so column 1, row 1, at (-420, -184).
            var position = origin + new Vector2(n % columns * pitch.X, -(n / columns) * pitch.Y);
            var button = UiKit.Button(grid.Transform, $"Level{level}", level.ToString(), Top, position, cell, Card, () => choose(level));
            // This flag is what refuses the press; the padlock is only a picture, so opening a
            // level takes both changes.
            button.Require<Button>().Interactable = false;
            complete.Add(UiKit.Mark(button.Transform, "Complete", BottomRight, new(-4, 4), new(18, 18), Complete, active: false));
            available.Add(UiKit.Mark(button.Transform, "Available", Bottom, new(0, 2), new(cell.X - 8, 6), Available, active: false));
            // Added after the other two marks, so the veil lies over them while the level is
            // locked.
            locks.Add(LockMark(button.Transform, cell));
            buttons.Add(button);
        }
    }

    private void BuildMessages()
    {
        var remaining = UiKit.Mark(_root, "RemainingLevelsPanel", Centre, new(0, 0), new(900, 90), Dialog, active: false);
        // The label is not handed to the menu on its own, so whoever fills in its text must reach
        // it through the panel; keep its name and place among the children.
        UiKit.Label(remaining.Transform, "Message", "", Centre, Vector2.Zero, new(880, 80), 28, Ink);
        menu.remainingLevelsPanel = remaining;

        var drag = UiKit.Box(_root, "DragModeRemainingLevelPanel", Centre, Vector2.Zero, new(860, 380), Dialog, active: false);
        UiKit.Label(drag.Transform, "Title", "DRAG RACE IS LOCKED", Top, new(0, -24), new(800, 60), 40, Accent);
        var body = UiKit.Mark(drag.Transform, "Body", Centre, new(0, 20), new(820, 120), Color.Clear);
        // Left empty and reached through the panel as well, by way of Body; only the reward amount
        // below has its own field.
        UiKit.Label(body.Transform, "Levels", "", Centre, Vector2.Zero, new(800, 110), 28, Ink);
        menu.dragModeUnlockRewardAmount = UiKit.Label(drag.Transform, "RewardAmount", "", Centre, new(0, -70), new(800, 50), 28, Coin);
        // Uses the same reward call as the free coins; the code passed tells the rewards apart.
        UiKit.Button(drag.Transform, "DragRewardButton", "WATCH VIDEO", Bottom, new(-120, 24), new(220, 64), Go,
            () => menu.MainMenuReward(MenuManager.DragModeRewardCode));
        UiKit.Button(drag.Transform, "Close", "OK", Bottom, new(120, 24), new(200, 64), Back, () => drag.SetActive(false));
        menu.dragModeRemainingLevelPanel = drag;

        menu.rewardNotAvailablePanel = Notice("RewardNotAvailablePanel", "NO VIDEO IS AVAILABLE RIGHT NOW. PLEASE TRY AGAIN LATER.");
        menu.noInternetPanel = Notice("NoInternetPanel", "NO INTERNET CONNECTION. CONNECT AND TRY AGAIN.");
    }

    private void BuildLinkNotices()
    {
        // Neither this notice nor the share notice has a button, so the code that shows one must
        // also hide it.
        menu.netPanel = UiKit.Box(_root, "NetPanel", Centre, Vector2.Zero, new(620, 90), Dialog, active: false);
        UiKit.Label(menu.netPanel.Transform, "Message", "NO INTERNET CONNECTION", Centre, Vector2.Zero, new(600, 80), 30, Ink);
        menu.shareNotice = UiKit.Box(_root, "ShareNotice", Bottom, new(0, 200), new(760, 90), Dialog, active: false);
        UiKit.Label(menu.shareNotice.Transform, "Message", "COPIED TO THE CLIPBOARD: PASTE IT TO SHARE", Centre, Vector2.Zero,
            new(740, 80), 28, Ink);

        // A dim panel over the whole canvas with the question on a card. The main panel's EXIT
        // goes to menu.Exit, and only QUIT here calls menu.QuitGame.
        var exit = UiKit.Panel(_root, "ExitPanel", Dim, active: false);
        var card = UiKit.Box(exit.Transform, "Card", Centre, Vector2.Zero, new(620, 260), Dialog).Transform;
        UiKit.Label(card, "Message", "QUIT THE GAME?", Top, new(0, -30), new(580, 70), 40, Ink);
        UiKit.Button(card, "QuitButton", "QUIT", Bottom, new(-140, 30), new(220, 72), Accent, menu.QuitGame);
        UiKit.Button(card, "ExitClose", "PLAY ON", Bottom, new(140, 30), new(220, 72), Go, menu.ExitClose);
        menu.exitPanel = exit;
    }

    // A message over everything, which stays until its OK is pressed.
    private GameObject Notice(string name, string message)
    {
        var notice = UiKit.Box(_root, name, Centre, Vector2.Zero, new(760, 220), Dialog, active: false);
        UiKit.Label(notice.Transform, "Message", message, Top, new(0, -20), new(720, 110), 28, Ink);
        // OK hides the notice without telling the menu, so nothing may wait for its closing.
        UiKit.Button(notice.Transform, "NoticeOk", "OK", Bottom, new(0, 20), new(200, 64), Back, () => notice.SetActive(false));
        return notice;
    }

    private void BuildLoading()
    {
        // Given no opacity, so the colour is solid and hides the menu behind it.
        var panel = UiKit.Panel(_root, "LoadingPanel", Color.Hex(0x0B1320), active: false);
        UiKit.Label(panel.Transform, "Title", "LOADING", Centre, new(0, 60), new(600, 80), 48, Ink);
        UiKit.Mark(panel.Transform, "BarBack", Centre, new(0, -40), new(800, 28), Card);
        // Has the same position and size as the dark track behind it, so that a full bar covers it
        // exactly; change both together.
        menu.fillbar = UiKit.FillBar(panel.Transform, "FillBar", Centre, new(0, -40), new(800, 28), Accent);
        menu.loadingPanel = panel;
    }
}
