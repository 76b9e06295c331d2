using Corvanta.Cars;
using Corvanta.Levels;
using Corvanta.Platform.Rendering;
using Corvanta.Platform.Ui;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Scenes;

// The driving aids and in-level controls: the game's rules inside the vehicle package, the speed, gear, nitrous,
// respawn, camera and mirror buttons, the side-mirror cameras, and the buttons of the pause and settings panels.
public static partial class DriftRaceScene
{
    // Beside the wheel, which takes the arrows' corner in steering mode.
    private static readonly Vector2 GearSteeringPosition = new(285, 30);

    private static void BuildHandling(GameManager manager)
    {
        VehicleHooks.GearChange = new LevelGearRules();
        VehicleHooks.ButtonRelease = new HeldButtonRules();
        VehicleHooks.Nitrous = new NitrousRules();
        VehicleHooks.ChaseView = new MirrorViewRules();
        VehicleHooks.Controls = new ControlSchemeLayout { GearSteeringPosition = GearSteeringPosition };
        manager.GameObject.AddComponent(new LevelKeys { Manager = manager });

        // The wheel, fixed and cinematic views all look through the rig's own camera.
        var rig = GameObject.Find("ChaseCamera")!;
        var view = rig.Transform.GetChild(0).GetChild(0).GameObject;
        var chase = rig.Require<ChaseCamera>();
        (chase.WheelCamera, chase.FixedCamera, chase.CinematicCamera) = (view, view, view);

        BuildDrivingAids(manager);
        BuildMirrors(manager);
        WirePausePanel(manager);
        WireSettings(manager);
        foreach (var (entry, car) in manager.tryCar.Select((entry, car) => (entry, car)))
        {
            entry.Require<Button>().OnClick.AddListener(manager.GamePlayMenuReward, 10 + car);
        }
    }

    private static void BuildDrivingAids(GameManager manager)
    {
        var controls = manager.PlayerController!;
        var set = controls.Require<DrivingControls>();
        set.GearPressed -= ShiftPlayerCar;
        set.GearPressed += manager.changeGear;
        set.RespawnPressed += manager.RespawnPlayer;
        set.Nitrous!.Pressed += manager.NosBtnClick;
        manager.gearscrollbar!.OnValueChanged.AddListener(manager.GearLeverMoved);

        // Steering mode drives with one pedal that is also the wheel.
        // Its dark plate covers the arrow buttons' corner, which it takes over.
        var pedal = DriveButton(controls.Transform, "SteeringModeGas", "steering", "HOLD TO DRIVE", GasRim, BottomLeft, new(30, 30),
            new(240, 240)).GameObject;
        pedal.SetActive(false);
        var wheel = pedal.AddComponent<SteeringWheelControl>();
        pedal.AddComponent(new WheelTurnLook { Wheel = wheel, Picture = pedal.Transform.Find("Icon") });
        set.SteeringModeGas = pedal;

        // Outside the steering mode the wheel scheme puts a wheel in the arrows' place (under the gear button), and
        // tilting (the mouse's place across the window) a line that says so.
        var pad = UiFactory.Image(controls.Transform, "SteeringWheelPad", BottomLeft, new(85, 22), new(130, 130), SteerRim,
            Sprite.RoundedPanel(65), active: false);
        var padFace = Picture(pad.Transform, "Face", Sprite.RoundedPanel(62), ControlFace);
        padFace.RectTransform.Stretch(RimWidth, RimWidth, RimWidth, RimWidth);
        Picture(padFace.Transform, "Icon", Sprite.FromIcon("steering"), Color.White).RectTransform.Stretch(14, 14, 14, 14);
        set.SteeringWheel = pad.GameObject.AddComponent<SteeringWheelControl>();
        pad.GameObject.AddComponent(new WheelTurnLook { Wheel = set.SteeringWheel, Picture = padFace.Transform });
        var tilt = UiFactory.Image(controls.Transform, ControlSchemeLayout.TiltHintName, BottomLeft, new(30, 30), new(240, 110), ControlFace,
            Sprite.RoundedPanel(18), active: false);
        tilt.RaycastTarget = false;
        UiFactory.Text(tilt.Transform, "Text", "TILT\nsteer with the mouse:\nleft or right of the middle", Middle, Vector2.Zero,
            new(230, 100), 17).Bold = true;

        // The hands are drawn over every control of the set: the steering mode's wheel and the wheel pad came after
        // them and covered the hand that points at the steering.
        foreach (var hand in (ReadOnlySpan<GameObject?>)[manager.f1, manager.f2])
        {
            if (hand.IsAlive()) hand.Transform.SiblingIndex = controls.Transform.ChildCount - 1;
        }

        var hud = manager.parkingEssentials!.Transform;
        SpeedBar(manager, hud);
        var respawn = IconButton(hud, "RespawnButton", "restart", TopRight, new(-20, -136), new(56, 56));
        respawn.OnClick.AddListener(manager.RespawnPlayer);
        var coolDown = RespawnCoolDown(respawn.Transform);
        respawn.OnClick.AddListener(() => coolDown.SetActive(true));
        set.RespawnPressed += () => coolDown.SetActive(true);
        IconButton(hud, "CameraButton", "camera", TopRight, new(-84, -136), new(56, 56))
            .OnClick.AddListener(() => ChaseCamera.Current.OrNull()?.ChangeView());
        IconButton(hud, "PauseButton", "pause", TopRight, new(-210, -20), new(48, 48)).OnClick.AddListener(manager.GamePause);
        IconButton(hud, "SettingsButton", "settings", TopRight, new(-268, -20), new(48, 48))
            .OnClick.AddListener(() =>
            {
                manager.SettingPause();
                manager.Setting();
            });
        FreeCoinsButton(hud).OnClick.AddListener(manager.GamePlayMenuReward, 1);

        // The mirror panels sit below the level's texts, each with its switch beside it.
        manager.leftMirror!.Require<RectTransform>().AnchoredPosition = new(20, -135);
        manager.rightMirror!.Require<RectTransform>().AnchoredPosition = new(-20, -205);
        IconButton(manager.leftMirror.Transform, "LeftMirrorButton", "camera", new(1, 0.5f), new(50, 0), new(44, 44))
            .OnClick.AddListener(manager.LeftSideMirrorToggle);
        IconButton(manager.rightMirror.Transform, "RightMirrorButton", "camera", new(0, 0.5f), new(-50, 0), new(44, 44))
            .OnClick.AddListener(manager.RightSideMirrorToggle);
        IconButton(manager.DragRaceEssentials!.Transform, "PauseButton", "pause", TopRight, new(-210, -20), new(48, 48))
            .OnClick.AddListener(manager.GamePause);
    }

    // The speed modes as one bar: a caption, then the three buttons; the mark of the mode in force lies on its own
    // button, so the bar reads as a choice with its answer lit.
    private static void SpeedBar(GameManager manager, Transform hud)
    {
        var bar = UiFactory.Image(hud, "SpeedBar", TopRight, new(-20, -78), new(300, 48), ControlFace, Sprite.RoundedPanel(14));
        bar.RaycastTarget = false;
        var caption = UiFactory.Text(bar.Transform, "Caption", "SPEED", new(0, 0.5f), new(10, 0), new(80, 30), 16);
        caption.Bold = true;
        GameObject[] marks = [manager.speed1X!, manager.speed2X!, manager.speed3X!];
        foreach (var mode in (ReadOnlySpan<int>)[1, 2, 3])
        {
            var button = UiFactory.Button(hud, $"SpeedButton{mode}", $"{mode}X", TopRight, new(-24 - 70 * (3 - mode), -82), new(64, 40),
                color: new Color(0.2f, 0.24f, 0.32f), fontSize: 20);
            button.OnClick.AddListener(manager.SpeedCheck, mode);
            var mark = marks[mode - 1].Require<RectTransform>();
            mark.Transform.SetParent(button.Transform, keepWorldPose: false);
            mark.Stretch();
        }
    }

    // The reward offer: a coin and its amount, dark on gold.
    private static Button FreeCoinsButton(Transform hud)
    {
        var button = UiFactory.Button(hud, "FreeCoinsButton", null, TopRight, new(-326, -20), new(110, 48), color: Gold);
        var coin = UiFactory.Image(button.Transform, "Coin", new(0, 0.5f), new(8, 0), new(32, 32), Color.Hex(0x8a5a00), Sprite.FromIcon("coin"));
        coin.RaycastTarget = false;
        var amount = UiFactory.Text(button.Transform, "Text", "+400", new(1, 0.5f), new(-8, 0), new(62, 40), 22, TextAnchor.MiddleRight,
            Color.Hex(0x1b1b1b));
        amount.Bold = true;
        return button;
    }

    // Each car looks back through two cameras that draw into the mirror panels' pictures; a hidden camera draws
    // nothing, so a car's mirror object is its camera.
    private static void BuildMirrors(GameManager manager)
    {
        var left = MirrorPicture(manager.leftMirror!, "LeftMirrorTexture");
        var right = MirrorPicture(manager.rightMirror!, "RightMirrorTexture");
        foreach (var car in manager.Player)
        {
            var player = car.Require<Player>();
            player.leftMirror = MirrorCamera(car, "LeftMirrorCamera", new Vector3(-1.05f, 1.15f, 0.7f), left);
            player.rightMirror = MirrorCamera(car, "RightMirrorCamera", new Vector3(1.05f, 1.15f, 0.7f), right);
        }
    }

    private static RenderTexture MirrorPicture(GameObject panel, string name)
    {
        var texture = new RenderTexture(200, 90, name);
        var on = panel.Transform.GetChild(1);
        UiFactory.Group(on, "View").GameObject.AddComponent(new RawImage { Texture = texture, UvRect = new UiRect(1, 0, -1, 1) });
        return texture;
    }

    private static GameObject MirrorCamera(GameObject car, string name, Vector3 at, RenderTexture texture)
    {
        var mirror = car.AddChild(name, at, active: false);
        mirror.Transform.LocalRotation = Rotations.Yaw(180);
        mirror.AddComponent(new Camera { FieldOfView = 40, TargetTexture = texture, Depth = -1, NoShadows = true });
        return mirror;
    }

    private static void WirePausePanel(GameManager manager)
    {
        foreach (var (panel, drag) in (ReadOnlySpan<(GameObject, bool)>)[(manager.pausePanel!, false), (manager.pausePanelDragRace!, true)])
        {
            PanelButton(panel, "ResumeButton", "RESUME", new(-140, 205), Success).OnClick.AddListener(manager.GameResume);
            PanelButton(panel, "RestartButton", "RESTART", new(140, 205), UiFactory.ButtonColor).OnClick.AddListener(manager.GameRestart);
            PanelButton(panel, "HomeButton", "HOME", new(-140, 120), UiFactory.ButtonColor).OnClick.AddListener(manager.MainMenu);
            if (!drag) PanelButton(panel, "SettingsButton", "SETTINGS", new(140, 120), UiFactory.ButtonColor).OnClick.AddListener(manager.Setting);
            else PanelButton(panel, "CoinsButton", "+400 COINS", new(140, 120), Gold).OnClick.AddListener(manager.GamePlayMenuReward, 1);
        }

        PanelButton(manager.failedPanel!, "RestartButton", "RESTART", new(0, 120), UiFactory.ButtonColor).OnClick.AddListener(manager.GameRestart);
        PanelButton(manager.completePanel!, "CoinsButton", "+400 COINS", new(0, 120), Gold).OnClick.AddListener(manager.GamePlayMenuReward, 1);
    }

    private static void WireSettings(GameManager manager)
    {
        manager.musicOn!.Require<Button>().OnClick.AddListener(manager.MusicOn);
        manager.musicOff!.Require<Button>().OnClick.AddListener(manager.MusicOff);
        manager.soundOn!.Require<Button>().OnClick.AddListener(manager.SoundOn);
        manager.soundOff!.Require<Button>().OnClick.AddListener(manager.SoundOff);
        manager.frontCameraOn!.Require<Button>().OnClick.AddListener(manager.FrontCameraOn);
        manager.frontCameraOff!.Require<Button>().OnClick.AddListener(manager.FrontCameraOff);

        // The vibration button shown is the state it has, so pressing it switches to the other one.
        manager.vibrationOn!.Require<Button>().OnClick.AddListener(manager.VibrationOn, 0);
        manager.vibrationOff!.Require<Button>().OnClick.AddListener(manager.VibrationOn, 1);

        foreach (var (steering, arrows, tilt) in (ReadOnlySpan<(Toggle?, Toggle?, Toggle?)>)
                 [(manager.steeringToggle, manager.arrowToggle, manager.tiltToggle),
                  (manager.PausesteeringToggle, manager.PausearrowToggle, manager.PausetiltToggle),
                  (manager.CompletesteeringToggle, manager.CompletearrowToggle, manager.CompletetiltToggle)])
        {
            // One scheme at a time: the three toggles of a panel form a group.
            var group = steering!.Transform.Parent!.GameObject.AddComponent<ToggleGroup>();
            foreach (var toggle in (ReadOnlySpan<Toggle>)[steering, arrows!, tilt!]) toggle.Group = group;
            OnTurnedOn(steering, manager.SteeringControl);
            OnTurnedOn(arrows!, manager.ArrowControl);
            OnTurnedOn(tilt!, manager.TiltControl);
        }

        var sides = manager.settingPanel!.AddComponent<ToggleGroup>();
        (manager.leftControlToggle!.Group, manager.rightControlToggle!.Group) = (sides, sides);
        OnTurnedOn(manager.leftControlToggle, () => manager.ControlSide(0));
        OnTurnedOn(manager.rightControlToggle!, () => manager.ControlSide(1));
        // A taller, opaque card, so that its two rows of toggles fit and the pause panel beneath does not show through.
        var card = Card(manager.settingPanel!);
        card.GameObject.Require<RectTransform>().SizeDelta = new(620, 520);
        card.GameObject.Require<Image>().Color = UiFactory.PanelColor with { A = 1 };
        UiFactory.Button(card, "CloseButton", null, TopRight, new(-16, -16), new(56, 56), Sprite.FromIcon("close"), Danger)
            .OnClick.AddListener(manager.SettingClose);
        HandlingChoice(manager, card);
    }

    // The handling presets as one choice above the audio switches; the preset in force is the one on when it opens.
    private static void HandlingChoice(GameManager manager, Transform card)
    {
        var row = UiFactory.Element(card, "Handling", Middle, new(0, 125), new(560, 40)).Transform;
        var group = row.GameObject.AddComponent(new ToggleGroup { AllowSwitchOff = true });
        var presets = HandlingPreset.Standard;
        var toggles = new List<Toggle>();
        for (var i = 0; i < presets.Count; i++)
        {
            var index = i;
            var toggle = UiFactory.Toggle(row, $"Handling{presets[i].Name}", presets[i].Name, new(i * 0.5f, 0.5f), Vector2.Zero, new(170, 40));
            toggle.Group = group;
            OnTurnedOn(toggle, () => manager.PlayerBehavior(index));
            toggles.Add(toggle);
        }

        manager.settingPanel!.AddComponent(new HandlingDisplay { Toggles = toggles });
    }

    private static void OnTurnedOn(Toggle toggle, Action action) => toggle.OnValueChanged.AddListener(on =>
    {
        if (on) action();
    });

    // The car is held for a second after a respawn; a dark sweep over the button fills over that second, then goes.
    // The sweep is a pie of the button's own round face: a filled rounded panel would sweep out to its square corners.
    private static GameObject RespawnCoolDown(Transform button)
    {
        var sweep = Picture(button, "CoolDown", Sprite.Circle, new Color(0, 0, 0, 0.55f));
        sweep.RectTransform.Stretch(0, 0, 0, 0);
        (sweep.Type, sweep.FillMethod) = (ImageType.Filled, FillMethod.Radial360);
        sweep.GameObject.AddComponent(new CoolDown { cooldown = sweep, coolingDown = true, waitTime = 1 });
        sweep.GameObject.SetActive(false);
        return sweep.GameObject;
    }
}
