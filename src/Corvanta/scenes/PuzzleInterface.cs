/*
 * Builds the puzzle's interface out of objects made in code and returns a UIController whose
 * fields point at them. Build stacks the main canvas from back to front, since a later child lies
 * over an earlier one: board input, start and win screens, playing screen, hints, then dialogs.
 * The settings panel and the black fade get canvases of their own, and TutorialPointer makes one
 * more, with sort orders that place them among the rest. The private helpers make the repeated
 * shapes, and Bind ties buttons to GameUIController and the panels, so a button can be bound only
 * once its target exists.
 */
using Corvanta.Platform.Ui;
using Corvanta.Puzzle;

namespace Corvanta.Scenes;

/// <summary>The puzzle's portrait interface: the board input under everything, the playing screen, the panels, the
/// start screen and win panel drawn over the board, and the black fade of the scene start.</summary>
internal static class PuzzleInterface
{
    /// <summary>
    /// Anchors are fractions of the parent, counted from its bottom left corner. The offsets given
    /// with them run right and up, so an element stays inside the screen with a negative y at a top
    /// anchor and a negative x at a right one.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1), TopLeft = new(0, 1), TopRight = new(1, 1), Centre = new(0.5f, 0.5f);
    private static readonly Color Gold = new(1f, 0.8f, 0.15f);

    /// <summary>The plate under the playing screen's texts: dark enough that white reads on every board's ground,
    /// the snow of WINTER included, and see-through enough to keep the board in view.</summary>
    public static readonly Color HudPlate = new(0.05f, 0.07f, 0.12f, 0.62f);

    /// <summary>The hint objects the level order and the first level switch on (scene objects of the tutorial).</summary>
    public sealed record HintObjects(GameObject InGameTut, GameObject StartTut, GameObject BossLevelTut, GameObject PolicemanTut,
        GameObject ChickTut, GameObject DiscoManTut, GameObject PoliceCar);

    /// <summary>
    /// Each call makes new canvases. PuzzleScene.Build calls it before it adds the
    /// TutorialController, which needs the hint objects handed out here.
    /// </summary>
    public static UIController Build(out HintObjects hints)
    {
        // No sort order is given here, while the other canvases are layered by theirs: 5 for the
        // swipe pointer, 8 for settings, 20 for the store and 50 for the fade. A new canvas has to
        // pick its number with these in mind.
        var canvas = UiFactory.Canvas("PuzzleCanvas", reference: CanvasScaler.Portrait);
        var root = canvas.Transform;
        var scaler = canvas.GetComponent<CanvasScaler>()!;

        // The first child of the canvas, so that buttons and dialogs built later lie over it and
        // the board gets the presses they leave. It is clear because it only takes input and has
        // nothing to show.
        var board = UiFactory.Panel(root, "BoardInput", Color.Clear);
        board.GameObject.AddComponent<BoardPointer>();
        var touch = board.GameObject.AddComponent<UITouchHandler>();

        // Both screens come before the playing screen, so the playing screen's buttons, such as
        // MENU and SHOP, lie above them.
        var start = StartScreen(root);
        var win = WinScreen(root, scaler);

        // Despite its name this group is the playing screen: level, coins, moves and the buttons.
        // UIController receives it as mainMenuPanel.
        var hudRect = UiFactory.Group(root, "MainMenuPanel");
        var hud = hudRect.Transform;
        // The controller sits on the canvas root and not on the panel it is given, so switching
        // the panel off does not switch off the controller that the lost-level buttons still call.
        var gameUi = root.GameObject.AddComponent(new GameUIController { safeAreaPanel = hudRect, mainCanvas = canvas, mainPanel = hudRect, mainCanvasScaler = scaler });
        // The plate goes in before its text so that it lies underneath. It reaches from 44 to 116
        // below the top edge and the text from 40 to 120, so both are centred at 80; move them
        // together.
        Plate(hud, "LevelPlate", Top, new Vector2(0, -44), new Vector2(260, 72));
        gameUi.levelLabel = UiFactory.Text(hud, "LevelText", "LEVEL 1", Top, new Vector2(0, -40), new Vector2(420, 80), 52);
        gameUi.levelLabel.Bold = true;
        // Measured inwards from the right edge, the plate covers 12 to 222, the amount 24 to 164
        // and the coin 170 to 216. A wider amount would run into the coin.
        Plate(hud, "CoinsPlate", TopRight, new Vector2(-12, -40), new Vector2(210, 72));
        UiFactory.Image(hud, "CoinIcon", TopRight, new Vector2(-170, -52), new Vector2(46, 46), Gold, Sprite.Circle);
        gameUi.coinsLabel = UiFactory.Text(hud, "CoinsText", "0", TopRight, new Vector2(-24, -46), new Vector2(140, 60), 40, TextAnchor.MiddleRight);
        Bind(UiFactory.Button(hud, "MenuButton", "MENU", TopLeft, new Vector2(24, -40), new Vector2(130, 70), fontSize: 28), gameUi.MainMenu);
        Bind(UiFactory.Button(hud, "ShopButton", "SHOP", TopLeft, new Vector2(24, -125), new Vector2(130, 70), color: new Color(0.95f, 0.55f, 0.15f), fontSize: 28),
            gameUi.ShopButton);
        // The button has no caption, only the icon below. It is bound further down, because the
        // settings panel it opens is not built yet.
        var settingsButton = UiFactory.Button(hud, "SettingsButton", null, TopRight, new Vector2(-24, -115), new Vector2(70, 70), fontSize: 28);
        // The icon ignores the pointer, so a press on it reaches the button beneath.
        UiFactory.Image(settingsButton.Transform, "Icon", Centre, Vector2.Zero, new Vector2(50, 50), Color.White, Sprite.FromIcon("settings")).RaycastTarget = false;
        // Starts out of view: 200 to the right of the right edge and 170 wide, it begins 30 beyond
        // the screen. GameUIController gets the rectangles of this button and its mirror image,
        // SKIP, and nothing in Build moves them in.
        var replay = UiFactory.Button(hud, "ReplayButton", "REPLAY", new Vector2(1, 0), new Vector2(200, GameUIController.ButtonRowY), new Vector2(170, 80), fontSize: 28);
        Bind(replay, gameUi.ReplayButton);
        var skip = UiFactory.Button(hud, "SkipButton", "SKIP", new Vector2(0, 0), new Vector2(-200, GameUIController.ButtonRowY), new Vector2(170, 80),
            color: new Color(0.95f, 0.55f, 0.15f), fontSize: 28);
        Bind(skip, gameUi.SkipForReward);
        (gameUi.replayButton, gameUi.skipButton) = (replay.GetComponent<RectTransform>(), skip.GetComponent<RectTransform>());

        // The counter is split between two owners: UIController gets the holder, which starts
        // hidden, and the board's touch handler gets the number inside it.
        var moves = UiFactory.Element(hud, "MovesLeft", Top, new Vector2(0, -120), new Vector2(300, 70), active: false);
        Plate(moves.Transform, "MovesPlate", Centre, Vector2.Zero, new Vector2(300, 70));
        UiFactory.Text(moves.Transform, "Caption", "MOVES", new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(140, 60), 30);
        touch.tryMoveLabel = UiFactory.Text(moves.Transform, "TryMove", "0", new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(120, 60), 40);

        // Over the playing screen and under its dialogs.
        hints = Hints(root);

        // The message sits at 175 and not at the usual 140 to make room for the reason. At 140 its
        // 120 high field would reach down to 80, well into the reason's, which spans 45 to 125.
        var gameOver = Dialog(root, "GameOverPanel", "OUT OF LUCK!", messageY: 175);
        // The lookup depends on Dialog naming its inner panel "Box"; renaming it there would make
        // this fail. The text starts empty and is handed to UIController as gameOverReason.
        var reason = UiFactory.Text(gameOver.Transform.Find("Box")!, "Reason", "", Centre, new Vector2(0, 85), new Vector2(560, 80), 28);
        reason.Color = new Color(1f, 0.8f, 0.6f);
        // The three buttons just fit the box, whose lower edge is at -260: this one spans 25 to
        // -65, SKIP LEVEL -80 to -170 and MENU -180 to -250. Another button needs a taller box.
        Bind(UiFactory.Button(gameOver.Transform, "ReplayButton", "TRY AGAIN", Centre, new Vector2(0, -20), new Vector2(300, 90), fontSize: 32), gameUi.GameOverReplayButton);
        Bind(UiFactory.Button(gameOver.Transform, "SkipButton", "SKIP LEVEL", Centre, new Vector2(0, -125), new Vector2(300, 90),
            color: new Color(0.95f, 0.55f, 0.15f), fontSize: 32), gameUi.SkipForReward);

        // The playing screen that holds MENU is hidden behind a lost level: the panel offers the way out itself.
        Bind(UiFactory.Button(gameOver.Transform, "MenuButton", "MENU", Centre, new Vector2(0, -215), new Vector2(300, 70),
            color: new Color(0.35f, 0.4f, 0.5f), fontSize: 28), gameUi.MainMenu);

        // The three plain notices start hidden. UIController holds them for showing, while their
        // OK button only switches the notice off again and tells no controller.
        var rewardMissing = Dialog(root, "RewardNotAvailablePanel", "NO REWARD AVAILABLE RIGHT NOW");
        Close(rewardMissing);
        var offline = Dialog(root, "NoInternetPanel", "NO INTERNET CONNECTION");
        Close(offline);
        var modeComplete = Dialog(root, "ModeComplete", "ALL LEVELS CLEARED!\nRANDOM LEVELS FROM NOW ON");
        Close(modeComplete);
        // The settings have their own canvas at order 8, which puts them over the swipe pointer at
        // 5 and under the store at 20.
        var settings = SettingsPanel(UiFactory.Canvas("PuzzleSettingsCanvas", sortOrder: 8, reference: CanvasScaler.Portrait).Transform);
        Bind(settingsButton, settings.Open);
        // It has no button, so the player cannot dismiss it; it goes away only when code that
        // holds it, such as UIController, switches it off.
        var loading = UiFactory.Panel(root, "LoadingPanel", new Color(0, 0, 0, 0.85f), active: false);
        UiFactory.Label(loading.Transform, "LOADING...", 44);
        // The level-jumping buttons stay hidden unless something activates the panel through
        // gameUi.devPanel. The anchors 0, 0.33, 0.66 and 1 spread four buttons of 140 over the
        // width of 600, with gaps of about 12 to 16.
        var dev = UiFactory.Element(root, "DevPanel", new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(600, 70), active: false);
        Bind(UiFactory.Button(dev.Transform, "First", "FIRST", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(140, 60)), gameUi.FirstLevelButton);
        Bind(UiFactory.Button(dev.Transform, "Previous", "PREV", new Vector2(0.33f, 0.5f), Vector2.Zero, new Vector2(140, 60)), gameUi.PreviousLevel);
        Bind(UiFactory.Button(dev.Transform, "Next", "NEXT", new Vector2(0.66f, 0.5f), Vector2.Zero, new Vector2(140, 60)), gameUi.NextLevelButton);
        Bind(UiFactory.Button(dev.Transform, "Hide", "HIDE", new Vector2(1, 0.5f), Vector2.Zero, new Vector2(140, 60)), gameUi.HideButton);
        gameUi.devPanel = dev.GameObject;

        // Order 50 puts the fade over the store's 20 as well. The panel starts active and fully
        // black, so it covers the scene until UIController, which gets both panel and canvas,
        // changes it.
        var fadeCanvas = UiFactory.Canvas("BlackFadeCanvas", sortOrder: 50, reference: CanvasScaler.Portrait);
        var fade = UiFactory.Panel(fadeCanvas.Transform, "BlackFadePanel", Color.Black);
        // The panel spans the screen, so taking the pointer would block every button below it,
        // even once it has faded to nothing.
        fade.RaycastTarget = false;

        // Neither view is passed to UIController; each lives on as a component of its own scene
        // object.
        _ = start;
        _ = win;
        // Comes last because it gathers parts made all through the method. The initializer fills
        // the fields before AddComponent attaches the controller, so it is never attached half
        // wired.
        return root.GameObject.AddComponent(new UIController
        {
            gameUI = gameUi,
            mainMenuPanel = hudRect.GameObject,
            gameOverPanel = gameOver.GameObject,
            gameOverReason = reason,
            movesLeft = moves.GameObject,
            rewardNotAvailablePanel = rewardMissing.GameObject,
            noInternetPanel = offline.GameObject,
            loadingPanel = loading.GameObject,
            modeComplete = modeComplete.GameObject,
            blackFadePanel = fade,
            blackFadeCanvas = fadeCanvas,
        });
    }

    /// <summary>The canvas of the guided swipes' pointer, over the board and under the store.</summary>
    public static (Canvas Canvas, Image Pointer) TutorialPointer()
    {
        // Order 5 keeps the hand under the settings canvas at 8 too.
        var canvas = UiFactory.Canvas("TutorialCanvas", sortOrder: 5, reference: CanvasScaler.Portrait);
        // The hand starts fully transparent on a canvas that is switched off, so showing it takes
        // both an active canvas and a raised alpha. TutorialController receives the two.
        var pointer = UiFactory.Image(canvas.Transform, "PointerImage", Vector2.Zero, Vector2.Zero, new Vector2(110, 110), new Color(1, 1, 1, 0), Sprite.FromIcon("hand"));
        // The pivot is the spot of the picture that lands on the given position. In the 110 square
        // it lies 38.5 from the left and 99 from the bottom, so the rest of the hand hangs mostly
        // below the target.
        pointer.RectTransform.Pivot = new Vector2(0.35f, 0.9f);
        // The hand lies over the board, so it must not catch the swipe it is demonstrating.
        pointer.RaycastTarget = false;
        canvas.GameObject.SetActive(false);
        return (canvas, pointer);
    }

    /// <summary>
    /// Builds the title and the tap prompt. StartPanelView gets the panel to switch, the group over
    /// it and the two texts.
    /// </summary>
    private static StartPanelView StartScreen(Transform root)
    {
        // The view object stays active and shows or hides its panel, which lies under it.
        var view = UiFactory.Group(root, "StartScreen").Transform;
        var panel = UiFactory.Group(view, "StartPanel", active: false).Transform;
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        // The prompt is a label and not a button: the group lets presses through the whole panel
        // to what lies below.
        group.BlocksRaycasts = false;
        // The start screen lies over the ground too: the same plates keep it readable on WINTER's snow.
        Plate(panel, "TitlePlate", Centre, new Vector2(0, 260), new Vector2(600, 250));
        Plate(panel, "TapPlate", Centre, new Vector2(0, -380), new Vector2(460, 90));
        var title = UiFactory.Text(panel, "Title", "PARKING\nESCAPE", Centre, new Vector2(0, 260), new Vector2(620, 260), 92);
        title.Bold = true;
        var tap = UiFactory.Text(panel, "TapToPlay", "TAP TO PLAY", Centre, new Vector2(0, -380), new Vector2(500, 90), 50);
        return view.GameObject.AddComponent(new StartPanelView { panel = panel.GameObject, group = group, title = title, tapToPlay = tap });
    }

    /// <summary>
    /// Builds the win screen with its collect button kept apart from the panel. The scaler of the
    /// main canvas is passed on to the view along with the coin counter's rectangle.
    /// </summary>
    private static WinPanelView WinScreen(Transform root, CanvasScaler scaler)
    {
        // The view object stays active and shows or hides its panel, which lies under it.
        var view = UiFactory.Group(root, "WinScreen").Transform;
        var panel = UiFactory.Group(view, "WinPanel", active: false).Transform;
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var perfect = UiFactory.Text(panel, "PerfectText", "PERFECT!", Centre, new Vector2(0, 330), new Vector2(600, 140), 96);
        perfect.Bold = true;
        perfect.Color = Gold;
        // Anchored to the panel's bottom left corner but held by its centre, so its position is
        // the point the counter is centred on. In the width of 240 the coin takes 64 and the
        // amount 160, which leaves 16 between them.
        var icon = UiFactory.Element(panel, "CoinPoint", new Vector2(0, 0), Vector2.Zero, new Vector2(240, 80));
        icon.Pivot = Centre;
        UiFactory.Image(icon.Transform, "Coin", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(64, 64), Gold, Sprite.Circle);
        var coins = UiFactory.Text(icon.Transform, "CoinsText", "", new Vector2(1, 0.5f), Vector2.Zero, new Vector2(160, 70), 54, TextAnchor.MiddleLeft);
        var noThanks = UiFactory.Text(panel, "NoThanksText", "TAP TO CONTINUE", Centre, new Vector2(0, -420), new Vector2(560, 80), 44);
        // Starts hidden even when the panel opens; WinPanelView holds the text and has to switch
        // it on separately.
        noThanks.GameObject.SetActive(false);
        // A child of the view and not of the panel, whose group lets presses through and would
        // leave the button dead. The price is that showing or hiding the panel does not touch it,
        // so WinPanelView gets it as a field of its own.
        var extra = UiFactory.Button(view, "GetX3Button", "COLLECT", Centre, new Vector2(0, -300), new Vector2(320, 100),
            color: new Color(0.2f, 0.7f, 0.3f), fontSize: 38, active: false);
        // Environment is read at the moment of the press, not while building, so the button
        // reaches the level environment of that time. If there is none, the press does nothing.
        Bind(extra, () => LevelController.Environment?.GetX3Click());
        return view.GameObject.AddComponent(new WinPanelView
        {
            panel = panel.GameObject, group = group, perfect = perfect, coins = coins, noThanks = noThanks, coinIcon = icon, scaler = scaler,
            getX3Button = extra.GameObject,
        });
    }

    /// <summary>The hints: a holder that lets no press through where it is empty, the first level's two pointers over
    /// its cars, the limited-level marker, and a card with a picture and a line for each new kind on the board.</summary>
    private static HintObjects Hints(Transform root)
    {
        // Holder and hints all start inactive, so a hint shows only when the holder and the hint
        // itself have both been switched on.
        var holder = UiFactory.Group(root, "InGameTut", active: false).Transform;
        var start = UiFactory.Group(holder, "StartTut", active: false).Transform;
        // Only the first pointer is active under StartTut; the van's waits for its turn. The car
        // names are plain strings that StartHintPointer receives, so the compiler will not notice
        // if a car is renamed.
        StartPointer(start, "BlueCarHint", "BlueCar", "SWIPE THE CAR UP", true);
        StartPointer(start, "GreenCarHint", "GreenCar", "NOW SWIPE THE VAN", false);

        // The marker uses the same place as the cards, 200 below the top. That is just clear of
        // the moves counter, which starts at 120 and is 70 high, so it ends at 190.
        var boss = UiFactory.Image(holder, "BossLevelTut", Top, new Vector2(0, -200), new Vector2(500, 56), new Color(0.85f, 0.2f, 0.2f, 0.92f),
            Sprite.RoundedPanel(14), active: false);
        UiFactory.Image(boss.Transform, "Picture", new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(40, 40), Gold, Sprite.FromIcon("star")).RaycastTarget = false;
        UiFactory.Text(boss.Transform, "Line", "BOSS LEVEL: COUNT YOUR MOVES!", Centre, new Vector2(24, 0), new Vector2(440, 50), 25).Bold = true;
        boss.RaycastTarget = false;
        // Unlike the cards, the marker must outlast taps: its picture ignores the pointer and its
        // HintCard is told not to close.
        boss.GameObject.AddComponent(new HintCard { closesOnTap = false });

        // Each card tells the rule of the piece its level brings, as the board plays it: only a granny ends a level;
        // every other piece stops a car in front of it, and no car drives round anything.
        var police = Card(holder, "PoliceCar", "CONES! THE POLICE CLOSED A LANE: A CAR STOPS IN FRONT OF A CONE", Sprite.FromIcon("cone"),
            new Color(1f, 0.5f, 0.1f));
        var chick = Card(holder, "ChickTut", "A CHICK! IT HOPS ON ITS SQUARE: A CAR STOPS IN FRONT OF IT", Sprite.FromIcon("chick"),
            new Color(1f, 0.9f, 0.2f));
        var policeman = Card(holder, "PolicemanTut", "A POLICEMAN! HE PACES HIS TWO SQUARES: NO CAR GETS PAST HIM", Sprite.FromIcon("policeman"),
            new Color(0.45f, 0.6f, 1f));
        var disco = Card(holder, "DiscoManTut", "THE DISCO MAN DANCES ON HIS SQUARE: NO CAR GETS PAST HIM", Sprite.FromIcon("discoman"),
            new Color(1f, 0.3f, 0.7f));
        // The order follows the record and not the order of building. All seven values are of type
        // GameObject, so two swapped arguments would still compile and show the wrong hint.
        return new HintObjects(holder.GameObject, start.GameObject, boss.GameObject, policeman, chick, disco, police);
    }

    /// <summary>A card at the top of the board: the new thing's picture and a line about it; a tap puts it away.</summary>
    private static GameObject Card(Transform holder, string name, string line, Sprite picture, Color tint)
    {
        // The card keeps its own pointer target, while its picture and line give theirs up, so a
        // tap on them lands on the card that has to close.
        var card = UiFactory.Image(holder, name, Top, new Vector2(0, -200), new Vector2(660, 120), new Color(0.08f, 0.1f, 0.16f, 0.9f),
            Sprite.RoundedPanel(18), active: false);
        UiFactory.Image(card.Transform, "Picture", new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(88, 88), tint, picture).RaycastTarget = false;
        UiFactory.Text(card.Transform, "New", "NEW!", TopRight, new Vector2(-14, -6), new Vector2(100, 34), 24, TextAnchor.MiddleRight).Color = Gold;
        // The line starts at 120, right of the picture, which ends at 16 + 88 = 104, and ends at
        // 640 in a card 660 wide. Longer wording has to fit 520 by 90.
        var text = UiFactory.Text(card.Transform, "Line", line, new Vector2(0, 0.5f), new Vector2(120, -8), new Vector2(520, 90), 26, TextAnchor.MiddleLeft);
        text.RaycastTarget = false;
        card.GameObject.AddComponent<HintCard>();
        return card.GameObject;
    }

    /// <summary>
    /// Makes a speech bubble with an arrow under it; StartHintPointer gets the name of the car it
    /// belongs to.
    /// </summary>
    private static void StartPointer(Transform start, string name, string carName, string line, bool active)
    {
        var hint = UiFactory.Element(start, name, Vector2.Zero, Vector2.Zero, new Vector2(320, 130), active);
        // The hint is held by the middle of its lower edge, where the arrow's tip is, so placing
        // it on a point makes the arrow point there. The height of 130 is the bubble's 64, the
        // arrow's 60 and a gap of 6.
        hint.Pivot = new Vector2(0.5f, 0);
        var bubble = UiFactory.Image(hint.Transform, "Bubble", Top, Vector2.Zero, new Vector2(320, 64), new Color(1, 1, 1, 0.95f), Sprite.RoundedPanel(20));
        bubble.RaycastTarget = false;
        UiFactory.Text(bubble.Transform, "Line", line, Centre, Vector2.Zero, new Vector2(300, 56), 26).Color = new Color(0.1f, 0.12f, 0.2f);
        UiFactory.Image(hint.Transform, "Arrow", new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(60, 60), Color.White, Sprite.FromIcon("arrow-down")).RaycastTarget = false;
        hint.GameObject.AddComponent(new StartHintPointer { carName = carName });
    }

    /// <summary>The sound and vibration switches, with the pictures of their two states, over the guided swipes' pointer.</summary>
    private static PuzzleSettingsPanel SettingsPanel(Transform root)
    {
        var dialog = Dialog(root, "PuzzleSettingsPanel", "SETTINGS");
        var box = dialog.Transform.Find("Box")!;
        var sound = Switch(box, "SoundToggle", "SOUND", 40, Sprite.FromIcon("sound"), Sprite.FromIcon("mute"));
        var vibration = Switch(box, "VibrationToggle", "VIBRATION", -60, Sprite.FromIcon("check"), Sprite.FromIcon("close"));
        // The component sits on the same object it is given as panel, which starts inactive. The
        // start and win views differ: they stay active outside the panel they switch.
        var view = dialog.GameObject.AddComponent(new PuzzleSettingsPanel { panel = dialog.GameObject, soundToggle = sound, vibrationToggle = vibration });
        // Built by hand because the button has to go through the view's Close; the shared helper
        // would only switch the object off.
        var close = UiFactory.Button(dialog.Transform, "CloseButton", "OK", Centre, new Vector2(0, -180), new Vector2(220, 90), fontSize: 34);
        Bind(close, view.Close);
        return view;
    }

    /// <summary>
    /// Makes one settings row, centred at height y. The caption spans -240 to 60 and the switch 125
    /// to 215 from the middle of the box. The switch begins with its "on" picture, and the toggle
    /// gets both pictures to change between.
    /// </summary>
    private static BramblefinToggle Switch(Transform box, string name, string caption, float y, Sprite on, Sprite off)
    {
        UiFactory.Text(box, name + "Caption", caption, Centre, new Vector2(-90, y), new Vector2(300, 80), 38, TextAnchor.MiddleLeft);
        var image = UiFactory.Image(box, name, Centre, new Vector2(170, y), new Vector2(90, 90), Color.White, on);
        return image.GameObject.AddComponent(new BramblefinToggle { trueSprite = on, falseSprite = off, clickOnly = true });
    }

    /// <summary>
    /// Makes a hidden, screen-wide shade with a box of 600 by 520 in the middle and returns the
    /// shade, not the box. Callers add buttons to the shade: they come after the box and so lie
    /// over it, and since the box is centred, offsets from Centre mean the same in both.
    /// </summary>
    private static RectTransform Dialog(Transform root, string name, string message, float messageY = 140)
    {
        var shade = UiFactory.Panel(root, name, new Color(0, 0, 0, 0.6f), active: false);
        var box = UiFactory.Panel(shade.Transform, "Box").GetComponent<RectTransform>()!.Place(Centre, Vector2.Zero, new Vector2(600, 520));
        UiFactory.Text(box.Transform, "Message", message, Centre, new Vector2(0, messageY), new Vector2(540, 120), 40);
        return shade.GetComponent<RectTransform>()!;
    }

    /// <summary>
    /// Adds an OK button that hides the shade, and with it the box and everything else on it.
    /// </summary>
    private static void Close(RectTransform dialog)
    {
        var button = UiFactory.Button(dialog.Transform, "CloseButton", "OK", Centre, new Vector2(0, -120), new Vector2(220, 90), fontSize: 34);
        Bind(button, () => dialog.GameObject.SetActive(false));
    }

    /// <summary>
    /// Call it before making the text it belongs under, or it covers that text. It ignores the
    /// pointer, so a swipe that starts on a plate still reaches the board.
    /// </summary>
    private static void Plate(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        UiFactory.Image(parent, name, anchor, position, size, HudPlate, Sprite.RoundedPanel(18)).RaycastTarget = false;

    /// <summary>
    /// Adds to the button's listeners and replaces none, so binding a button twice runs both
    /// actions on one press.
    /// </summary>
    private static void Bind(Button button, Action action) => button.OnClick.AddListener(action);
}
