using Corvanta.Cars;
using Corvanta.Levels;
using Corvanta.Platform.Audio;
using Corvanta.Platform.Ui;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Scenes;

// The interface of the gameplay scene: driving controls, texts, hints and the panels of a level's end.
public static partial class DriftRaceScene
{
    private static readonly Vector2 TopLeft = new(0, 1), TopRight = new(1, 1), Top = new(0.5f, 1), Middle = new(0.5f, 0.5f);
    private static readonly Vector2 BottomLeft = new(0, 0), BottomRight = new(1, 0), Bottom = new(0.5f, 0);
    private static readonly Color Gold = Color.Hex(0xffc83d), Success = Color.Hex(0x2e9d4f), Danger = Color.Hex(0xc62828);

    private static readonly string[] SuggestionTexts =
    [
        "Fit NITROUS to win the drag race!", "Better TYRES grip from the start!", "A TURBO gives more power!",
        "Lose WEIGHT to be quicker!", "Tune the ENGINE for more torque!", "A freer INTAKE AND EXHAUST breathe better!",
        "Upgrade your car in the GARAGE!",
    ];

    private static void BuildInterface(GameManager manager)
    {
        var canvas = UiFactory.Canvas("Canvas").Transform;
        BuildParkingHud(manager, canvas);
        BuildDragHud(manager, canvas);
        BuildPanels(manager, canvas);
        BuildAdvice(manager, canvas);
        BuildSettings(manager, canvas);
        var coins = UiFactory.Image(canvas, "Coins", TopRight, new(-20, -20), new(180, 48), UiFactory.PanelColor, Sprite.RoundedPanel(12));
        manager.CoinAmountTxt = [UiFactory.Label(coins.Transform, "0", 26), .. manager.CoinAmountTxt];
    }

    private static void BuildParkingHud(GameManager manager, Transform canvas)
    {
        // What every parking mode shows, and nothing a drag stage needs; the level build shows it.
        var parking = UiFactory.Group(canvas, "ParkingEssentials", active: false).GameObject;
        manager.parkingEssentials = parking;
        var hud = parking.Transform;
        var controls = UiFactory.Group(hud, "PlayerController").GameObject;
        manager.PlayerController = controls;
        var set = DrivingSet(controls);
        manager.gas = set.Gas!.GameObject;
        manager.nosBtn = set.Nitrous!.GameObject;
        manager.nosBtn.SetActive(false);
        manager.gearscrollbar = UiFactory.Scrollbar(controls.Transform, "GearLever", BottomRight, new(-295, 30), new(56, 170),
            SliderDirection.BottomToTop, handleSize: 0.3f, steps: 2);
        manager.gearscrollbar.SetValueWithoutNotify(0);
        GearMarks(manager.gearscrollbar.Transform);

        var level = UiFactory.Image(hud, "LevelPanel", TopLeft, new(20, -20), new(230, 48), UiFactory.PanelColor, Sprite.RoundedPanel(12));
        manager.currentLevel = [UiFactory.Label(level.Transform, "", 26, "LevelNumber"), null!];
        var hits = UiFactory.Image(hud, "HitPanel", TopLeft, new(20, -76), new(150, 44), UiFactory.PanelColor, Sprite.RoundedPanel(12));
        UiFactory.Image(hits.Transform, "Icon", new(0, 0.5f), new(8, 0), new(30, 30), Danger, Sprite.FromIcon("info"));
        manager.hitCountTxt = UiFactory.Text(hits.Transform, "HitCount", "", new(1, 0.5f), new(-10, 0), new(90, 40), 26,
            TextAnchor.MiddleRight);
        manager.startText = UiFactory.Text(hud, "StartText", "GO!", Middle, new(0, 80), new(400, 120), 90, color: Gold);
        manager.startText.GameObject.SetActive(false);
        manager.reverseBtn = Hint(hud, "ReverseHint", "Engage REVERSE gear to park!", new(0, -90));
        manager.greenLightParent = UiFactory.Element(hud, "ProgressLights", Top, new(0, -20), new(160, 44), active: false).GameObject;
        manager.GreenLight =
        [
            .. Enumerable.Range(0, 3).Select(i => UiFactory.Image(manager.greenLightParent.Transform, $"Light{i}", TopLeft,
                new(8 + 52 * i, -4), new(36, 36), Success, Sprite.Circle, active: false).GameObject),
        ];
        manager.parkImage = UiFactory.Image(hud, "ParkedImage", Middle, new(0, 120), new(220, 60), Success, Sprite.RoundedPanel(14),
            active: false).GameObject;
        UiFactory.Label(manager.parkImage.Transform, "PARKED!", 34);

        // It shows while the car is held on its spot, then goes like the other notices: left on, it stayed on the way to
        // the next spot and showed through the level's end panel.
        manager.parkImage.AddComponent<Deactivate>();
        // The hands point at the gas pedal and the steering; they sit in the controls' set, so they change sides with it.
        var controlSet = manager.PlayerController!.Transform;
        manager.f1 = FingerHint(controlSet, "FingerHint1", BottomRight, new(-55, 198));
        manager.f2 = FingerHint(controlSet, ControlSchemeLayout.SteeringHintName, BottomLeft, new(185, 148));
        manager.steeringTutorial = Hint(hud, "SteeringTutorial", "Turn the wheel to steer, press the pedal to drive.", new(0, -150));
        manager.speed1X = Badge(hud, "Speed1X", "1X", new(-20, -80));
        manager.speed2X = Badge(hud, "Speed2X", "2X", new(-20, -80));
        manager.speed3X = Badge(hud, "Speed3X", "3X", new(-20, -80));
        manager.speedIndicator = Hint(hud, "SpeedNotice", "", new(0, -210));
        manager.leftMirror = Mirror(hud, "LeftMirror", TopLeft, new(20, -90));
        manager.rightMirror = Mirror(hud, "RightMirror", TopRight, new(-20, -90));
        // Side by side under the car, between the arrows and the gear lever.
        manager.frontCamera = UiFactory.Image(hud, "FrontView", Bottom, new(-130, 20), new(250, 140), Color.Black, active: false).GameObject;
        manager.backCamera = UiFactory.Image(hud, "BackView", Bottom, new(130, 20), new(250, 140), Color.Black, active: false).GameObject;
        // The card shares their gap and waits for its GOT IT: made last, it lies over them while it shows.
        manager.gameplayTutorial = GameplayTutorial(hud);
    }

    private static void BuildDragHud(GameManager manager, Transform canvas)
    {
        var drag = UiFactory.Group(canvas, "DragRaceEssentials", active: false).GameObject;
        manager.DragRaceEssentials = drag;
        var controls = UiFactory.Group(drag.Transform, "PlayerControllerDragRace").GameObject;
        manager.PlayerControllerDragRace = controls;
        var controller = controls.AddComponent<DrivingControls>();
        controller.Gas = DriveButton(controls.Transform, "DragGas", "gas", "GAS", GasRim, BottomRight, new(-30, 30), new(120, 160));
        controller.Nitrous = DriveButton(controls.Transform, "DragNitrous", "nitrous", "NITRO", NitrousRim, BottomRight,
            new(-170, 40), new(100, 100));
        controller.GearPressed += ShiftPlayerCar;
        manager.dragGas = controller.Gas.GameObject;

        var level = UiFactory.Image(drag.Transform, "LevelPanel", TopLeft, new(20, -20), new(230, 48), UiFactory.PanelColor,
            Sprite.RoundedPanel(12));
        manager.currentLevel[1] = UiFactory.Label(level.Transform, "", 26, "LevelNumber");
        manager.raceFinger = FingerHint(controls.Transform, "RaceFinger", BottomRight, new(-60, 198));
    }

    private static void BuildPanels(GameManager manager, Transform canvas)
    {
        manager.pausePanel = EndPanel(canvas, "PausePanel", "PAUSED", Color.White);
        manager.pausePanelDragRace = EndPanel(canvas, "PausePanelDragRace", "PAUSED", Color.White);
        // The pause shows the medium-rectangle banner at the lower left; the card stands to its right, clear of it.
        foreach (var pause in (ReadOnlySpan<GameObject>)[manager.pausePanel, manager.pausePanelDragRace])
        {
            Card(pause).GameObject.Require<RectTransform>().Place(new(1, 0.5f), new(-20, 0), new(620, 400));
        }

        (manager.PausesteeringToggle, manager.PausearrowToggle, manager.PausetiltToggle) =
            SchemeToggles(Card(manager.pausePanel), new(0, -110));

        // Taller than the others: the control choice sits between the reward and the buttons (the coins offer, then NEXT).
        manager.completePanel = EndPanel(canvas, "CompletePanel", "LEVEL COMPLETE!", Success, height: 500);
        Reward(manager.completePanel, manager);
        PanelButton(manager.completePanel, "NextButton", "NEXT", new(140, 40), Success).OnClick.AddListener(manager.Next);
        HomeButton(manager.completePanel, manager, new(-140, 40));
        (manager.CompletesteeringToggle, manager.CompletearrowToggle, manager.CompletetiltToggle) =
            SchemeToggles(Card(manager.completePanel), new(0, -30));
        manager.completePanelDragRace = EndPanel(canvas, "CompletePanelDragRace", "YOU WON THE RACE!", Success);
        Reward(manager.completePanelDragRace, manager);
        PanelButton(manager.completePanelDragRace, "NextButton", "NEXT", new(140, 40), Success).OnClick.AddListener(manager.Next);
        HomeButton(manager.completePanelDragRace, manager, new(-140, 40));

        manager.failedPanel = EndPanel(canvas, "FailedPanel", "LEVEL FAILED", Danger);
        PanelButton(manager.failedPanel, "SkipButton", "SKIP LEVEL", new(140, 40), UiFactory.ButtonColor).OnClick.AddListener(manager.Skipped);
        HomeButton(manager.failedPanel, manager, new(-140, 40));
        manager.failedPanelDragRace = EndPanel(canvas, "FailedPanelDragRace", "YOU LOST THE RACE", Danger);

        // The panel covers the race's own buttons, so it carries the ways on; they sit high, clear of the advice card.
        PanelButton(manager.failedPanelDragRace, "RestartButton", "RESTART", new(-140, 150), UiFactory.ButtonColor)
            .OnClick.AddListener(manager.GameRestart);
        HomeButton(manager.failedPanelDragRace, manager, new(140, 150));

        manager.dragRaceUnlocked = EndPanel(canvas, "DragRaceUnlocked", "DRAG RACE MODE UNLOCKED!", Gold);
        var unlocked = manager.dragRaceUnlocked;
        PanelButton(unlocked, "OkButton", "OK", new(0, 40), Success).OnClick.AddListener(() => unlocked.SetActive(false));

        manager.rewardNotAvailablePanel = Notice(canvas, "RewardNotAvailable", "No video is available right now.");
        manager.noInternetPanel = Notice(canvas, "NoInternet", "No internet connection.");
    }

    // The advice after a lost race: suggestion k is child k of child 0 of child 0 of the panel.
    private static void BuildAdvice(GameManager manager, Transform canvas)
    {
        manager.upgradePanel = UiFactory.Group(canvas, "UpgradePanel", active: false).GameObject;
        // It stands in the lost race's card (620 x 400 in the middle), under its buttons, so it is placed from the
        // middle like that card and keeps to it at any window shape.
        var card = UiFactory.Image(manager.upgradePanel.Transform, "Card", Middle, new(0, -125), new(560, 120), UiFactory.PanelColor,
            Sprite.RoundedPanel(16));
        var suggestions = UiFactory.Group(card.Transform, "Suggestions").Transform;
        for (var step = 0; step < SuggestionTexts.Length; step++)
        {
            var suggestion = UiFactory.Group(suggestions, $"Suggestion{step}", active: false).Transform;
            UiFactory.Text(suggestion, "Text", SuggestionTexts[step], TopLeft, new(16, -12), new(380, 96), 24, TextAnchor.MiddleLeft);

            // The value is never 1: the garage's tyre hint, which marks the tyre step done, must still run.
            var value = 10 + step;
            var upgrade = UiFactory.Button(suggestion, "UpgradeButton", "UPGRADE", TopRight, new(-16, -30), new(130, 60), color: Gold);
            DarkInkOnGold(upgrade, Gold);
            upgrade.OnClick.AddListener(manager.UpgradeSelected, value);

            // The menu opens the garage's upgrade shop at its start when the choice is stored.
            upgrade.OnClick.AddListener(manager.MainMenu);
        }

        // The offer fits between the top of the lost race's panel and the progress bars above it, covering neither.
        manager.carTryPanel = UiFactory.Element(canvas, "CarTryPanel", Top, new(0, -72), new(620, 110), active: false).GameObject;
        manager.carTryPanel.AddComponent(new HorizontalLayoutGroup { Spacing = 15, ChildAlignment = TextAnchor.MiddleCenter });
        manager.tryCar =
        [
            .. Enumerable.Range(0, CarCount).Select(car => UiFactory.Button(manager.carTryPanel.Transform, $"TryCar{car}",
                $"TRY CAR {car + 1}", TopLeft, new(10, -25), new(190, 52), active: false).GameObject),
        ];
    }

    private static void BuildSettings(GameManager manager, Transform canvas)
    {
        manager.settingPanel = EndPanel(canvas, "SettingPanel", "SETTINGS", Color.White);
        var settings = manager.settingPanel.Transform;
        (manager.musicOn, manager.musicOff) = Switch(settings, "Music", "MUSIC", "music", "mute", new(-240, 20), false);
        (manager.soundOn, manager.soundOff) = Switch(settings, "Sound", "SOUND", "sound", "mute", new(-80, 20), false);
        (manager.frontCameraOn, manager.frontCameraOff) = Switch(settings, "FrontCamera", "CAMERA", "camera", "close", new(80, 20), false);
        (manager.vibrationOn, manager.vibrationOff) = Switch(settings, "Vibration", "VIBRATION", "check", "close", new(240, 20), true);
        (manager.steeringToggle, manager.arrowToggle, manager.tiltToggle) = SchemeToggles(Card(manager.settingPanel), new(0, -200));
        manager.leftControlToggle = UiFactory.Toggle(Card(manager.settingPanel), "LeftControls", "Controls left", Middle,
            new(-120, -120), new(200, 40));
        manager.rightControlToggle = UiFactory.Toggle(Card(manager.settingPanel), "RightControls", "Controls right", Middle,
            new(120, -120), new(200, 40));
        var audio = new GameObject("Audio");
        manager.music = audio.AddChild("Music").AddComponent(new AudioSource { Clip = AudioClip.Load("sounds/music_menu.wav", streaming: true), Loop = true });
        manager.source = audio.AddChild("Effects").AddComponent(new AudioSource { PlayOnAwake = false });
        manager.buttonClip = AudioClip.Load("sounds/click.wav");
        manager.completeSound = AudioClip.Load("sounds/complete.wav");
        manager.failedSound = AudioClip.Load("sounds/failed.wav");
    }

    // The parking controls: pedals on the right, arrows on the left, the gear and nitrous between (child 0 of the
    // nitrous button is its gauge).
    private static DrivingControls DrivingSet(GameObject root)
    {
        var set = root.AddComponent<DrivingControls>();
        var parent = root.Transform;
        set.Left = DriveButton(parent, "Left", "arrow-left", null, SteerRim, BottomLeft, new(30, 30), new(110, 110));
        set.Right = DriveButton(parent, "Right", "arrow-right", null, SteerRim, BottomLeft, new(160, 30), new(110, 110));
        set.Gas = DriveButton(parent, "Gas", "gas", "GAS", GasRim, BottomRight, new(-30, 30), new(110, 160));
        set.Brake = DriveButton(parent, "Brake", "brake", "BRAKE", BrakeRim, BottomRight, new(-155, 30), new(110, 110));
        set.Handbrake = DriveButton(parent, "Handbrake", "handbrake", "HANDBRAKE", HandbrakeRim, BottomRight, new(-155, 155),
            new(110, 75));
        set.Nitrous = DriveButton(parent, "NitrousButton", "nitrous", "NITRO", NitrousRim, BottomRight, new(-275, 225), new(90, 90));
        var gauge = UiFactory.Image(set.Nitrous.Transform, "Gauge", Bottom, new(0, -14), new(90, 10), Gold);
        gauge.Type = ImageType.Filled;
        gauge.Transform.SiblingIndex = 0;
        set.Gear = DriveButton(parent, "GearButton", "shifter", "D / R", GearRim, BottomLeft, new(30, 160), new(100, 90));
        set.GearPressed += ShiftPlayerCar;
        return set;
    }

    private static void ShiftPlayerCar() => CarController.PlayerCar.OrNull()?.ToggleDirection();

    // The three control-scheme toggles of a panel; the arrow toggle has a parent of its own, which steering mode hides.
    private static (Toggle Steering, Toggle Arrows, Toggle Tilt) SchemeToggles(Transform card, Vector2 position)
    {
        var row = UiFactory.Element(card, "ControlScheme", Middle, position, new(560, 44)).Transform;
        var steering = UiFactory.Toggle(row, "SteeringToggle", "Wheel", new(0, 0.5f), new(0, 0), new(170, 40));
        var arrowHolder = UiFactory.Element(row, "Arrows", new(0.5f, 0.5f), Vector2.Zero, new(170, 40)).Transform;
        var arrows = UiFactory.Toggle(arrowHolder, "ArrowToggle", "Arrows", new(0, 0.5f), Vector2.Zero, new(170, 40));
        var tilt = UiFactory.Toggle(row, "TiltToggle", "Tilt", new(1, 0.5f), new(0, 0), new(170, 40));
        return (steering, arrows, tilt);
    }

    private static GameObject EndPanel(Transform canvas, string name, string title, Color accent, float height = 400)
    {
        var panel = UiFactory.Panel(canvas, name, new Color(0, 0, 0, 0.55f), active: false).GameObject;
        var card = UiFactory.Image(panel.Transform, "Card", Middle, Vector2.Zero, new(620, height), UiFactory.PanelColor,
            Sprite.RoundedPanel(20));
        var heading = UiFactory.Text(card.Transform, "Title", title, Top, new(0, -30), new(580, 70), 40, color: accent);
        // The title shades from its colour at the top to a deeper one at its foot, as the end panels' headings do.
        heading.GameObject.AddComponent(new Gradient1 { topColor = accent, bottomColor = new Color(accent.R * 0.6f, accent.G * 0.6f, accent.B * 0.6f, accent.A) });
        return panel;
    }

    // What the level paid in the big figure; the balance it came to stands under it, named, so neither reads as the other.
    private static void Reward(GameObject panel, GameManager manager)
    {
        var card = Card(panel);
        var earned = UiFactory.Text(card, "CoinsEarnedText", "", Middle, new(0, 68), new(400, 60), 44, color: Gold);
        manager.coinsEarnedTxt = [.. manager.coinsEarnedTxt, earned];
        UiFactory.Text(card, "BalanceCaption", "BALANCE", Middle, new(-66, 18), new(120, 34), 22, TextAnchor.MiddleRight);
        var coins = UiFactory.Text(card, "CoinsText", "", Middle, new(66, 18), new(120, 34), 24, TextAnchor.MiddleLeft, color: Gold);
        manager.CoinAmountTxt = [.. manager.CoinAmountTxt, coins];
    }

    private static Button PanelButton(GameObject panel, string name, string label, Vector2 position, Color colour)
    {
        var button = UiFactory.Button(Card(panel), name, label, Bottom, position, new(240, 70), color: colour, fontSize: 28);
        DarkInkOnGold(button, colour);
        return button;
    }

    // White reads poorly on gold; the gold offers carry dark, heavier text.
    private static void DarkInkOnGold(Button button, Color colour)
    {
        if (colour != Gold) return;
        var text = button.Transform.GetChild(0).GameObject.Require<Text>();
        (text.Color, text.Bold) = (Color.Hex(0x1b1b1b), true);
    }

    // Every decided level has a way back to the menu.
    private static void HomeButton(GameObject panel, GameManager manager, Vector2 position) =>
        PanelButton(panel, "HomeButton", "HOME", position, UiFactory.ButtonColor).OnClick.AddListener(manager.MainMenu);

    private static Transform Card(GameObject panel) => panel.Transform.GetChild(0);

    private static GameObject Hint(Transform parent, string name, string text, Vector2 position)
    {
        var hint = UiFactory.Image(parent, name, Top, position, new(620, 50), new Color(0, 0, 0, 0.6f), Sprite.RoundedPanel(12),
            active: false);
        UiFactory.Label(hint.Transform, text, 24);
        return hint.GameObject;
    }

    // The first level's card: what to do, and a button that puts it away.
    private static GameObject GameplayTutorial(Transform hud)
    {
        // Low in the middle, in the gap that the arrows (or the wheel and its gear button) leave beside the pedals on
        // either control side: the notices take the upper middle, and the road ahead stays clear.
        var card = UiFactory.Image(hud, "GameplayTutorial", Bottom, new(0, 12), new(320, 160), new Color(0, 0, 0, 0.75f),
            Sprite.RoundedPanel(16), active: false);
        UiFactory.Text(card.Transform, "Text", "Follow the arrow and park\ninside the yellow box.\nArrows or WASD drive,\nQ or E shifts the gear.",
            Top, new(0, -8), new(300, 92), 19);
        var close = UiFactory.Button(card.Transform, "TutorialOkButton", "GOT IT", Bottom, new(0, 10), new(150, 44), color: Success,
            fontSize: 20);
        close.OnClick.AddListener(() => card.GameObject.SetActive(false));
        return card.GameObject;
    }

    // The lever's ends read R (its top, reverse) and D (its bottom, drive), on dark tabs beside the track.
    private static void GearMarks(Transform lever)
    {
        foreach (var (name, letter, anchor, colour) in (ReadOnlySpan<(string, string, Vector2, Color)>)
                 [("ReverseMark", "R", TopLeft, ReverseInk), ("DriveMark", "D", BottomLeft, DriveInk)])
        {
            var tab = UiFactory.Image(lever, name, anchor, new(-34, 0), new(30, 30), ControlFace, Sprite.RoundedPanel(8));
            tab.RaycastTarget = false;
            var text = UiFactory.Label(tab.Transform, letter, 20, color: colour);
            text.Bold = true;
        }
    }

    // A hand that shows where to press; it sits beside its control and lets every click through.
    private static GameObject FingerHint(Transform parent, string name, Vector2 anchor, Vector2 position)
    {
        var hand = UiFactory.Image(parent, name, anchor, position, new(60, 60), Color.White, Sprite.FromIcon("hand"), active: false);
        hand.RaycastTarget = false;
        return hand.GameObject;
    }

    // The lit mark of a speed mode; the bar puts it on its button. It lets clicks through to that button.
    private static GameObject Badge(Transform parent, string name, string text, Vector2 position)
    {
        var badge = UiFactory.Image(parent, name, TopRight, position, new(64, 40), Gold, Sprite.RoundedPanel(12), active: false);
        badge.RaycastTarget = false;
        UiFactory.Label(badge.Transform, text, 20, color: Color.Hex(0x1b1b1b)).Bold = true;
        return badge.GameObject;
    }

    // The gear the car is in, as a tile: a caption over the letter.
    private static GameObject GearBadge(Transform parent, string name, string letter, Color fill)
    {
        var tile = UiFactory.Image(parent, name, TopRight, new(-148, -136), new(56, 56), fill, Sprite.RoundedPanel(14), active: false);
        UiFactory.Text(tile.Transform, "Caption", "GEAR", Top, new(0, -3), new(56, 16), 11).Bold = true;
        UiFactory.Text(tile.Transform, "Letter", letter, Bottom, new(0, 2), new(56, 38), 28).Bold = true;
        return tile.GameObject;
    }

    // A mirror panel: child 0 its look while off, child 1 while on.
    private static GameObject Mirror(Transform parent, string name, Vector2 anchor, Vector2 position)
    {
        var mirror = UiFactory.Element(parent, name, anchor, position, new(200, 90), active: false).Transform;
        var off = UiFactory.Image(mirror, "Off", TopLeft, Vector2.Zero, new(200, 90), ControlFace, Sprite.RoundedPanel(12));
        UiFactory.Label(off.Transform, "MIRROR OFF", 16, color: Color.Hex(0xb0bec5)).Bold = true;
        UiFactory.Image(mirror, "On", TopLeft, Vector2.Zero, new(200, 90), Color.Black, active: false);
        return mirror.GameObject;
    }

    private static GameObject Notice(Transform canvas, string name, string text)
    {
        var notice = UiFactory.Image(canvas, name, Middle, Vector2.Zero, new(520, 90), UiFactory.PanelColor, Sprite.RoundedPanel(16),
            active: false);
        UiFactory.Label(notice.Transform, text, 26);
        notice.GameObject.AddComponent(new Deactivate { RealTime = true });
        return notice.GameObject;
    }

    // A setting's pair of buttons in one place, its name beneath, returned as (NameOn, NameOff). The display shows
    // musicOn, soundOn and frontCameraOn while their setting is off, but vibrationOn while it is on; either way the
    // button shown draws the state in force.
    private static (GameObject On, GameObject Off) Switch(Transform parent, string name, string caption, string onIcon, string offIcon,
        Vector2 position, bool onShowsWhileOn)
    {
        var (whileOnName, whileOffName) = onShowsWhileOn ? (name + "On", name + "Off") : (name + "Off", name + "On");
        var (whileOn, whileOff) = SettingSwitch.Build(parent, whileOnName, whileOffName, onIcon, offIcon, Middle, position, new(90, 90));
        UiFactory.Text(parent, name + "Caption", caption, Middle, position + new Vector2(0, -62), new(150, 24), 16).Bold = true;
        return onShowsWhileOn ? (whileOn.GameObject, whileOff.GameObject) : (whileOff.GameObject, whileOn.GameObject);
    }
}
