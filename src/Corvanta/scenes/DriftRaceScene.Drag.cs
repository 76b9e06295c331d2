using Corvanta.Cars;
using Corvanta.Levels;
using Corvanta.Platform.Ui;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Scenes;

// The drag race around the drag HUD: the tachometer with its shift zone, the rev button and the countdown, the gear-up
// button, the verdict and the prompt, the progress bars, and the opponent's driver and start poses.
public static partial class DriftRaceScene
{
    /// <summary>The opponent starts this far to the right of the player's car.</summary>
    private const float OpponentLane = 8;

    private const float OpponentMass = 2300;

    // The opponent's weight in a race, balanced with its own changes up at its limiter and the shift zone: the first
    // race is won by about 15 m shifting on the prompt and lost shifting 1.5 s late.
    private const float OpponentRaceMass = 1940;

    // Past the limiter the engine pulls again only once the revs have fallen this far: a gear held there costs speed.
    private const float LimiterBounce = 400;

    // The shift zone, in needle degrees: near the top of each gear's band, and below the limiter of every car of the
    // garage (the needle tops out at 201 for the first car, 242 for the last), so that the needle passes above it
    // before the limiter and a shift can come too late as well as too early.
    private const float ShiftZoneLow = 185, ShiftZoneHigh = 197;

    private static void BuildDragRace(GameManager manager)
    {
        var hud = manager.DragRaceEssentials!.Transform;
        var controls = manager.PlayerControllerDragRace!.Require<DrivingControls>();
        VehicleHooks.Dashboard = new RevButtonRule();

        // Until the start nothing but the rev button (and the pause button) takes a touch, nor a key but the rev key.
        var blocker = UiFactory.Element(hud, "RayCastBlocker", BottomRight, Vector2.Zero, new(420, 360)).GameObject;
        blocker.AddComponent(new Image { Color = Color.Clear });
        blocker.Transform.SiblingIndex = manager.PlayerControllerDragRace!.Transform.SiblingIndex + 1;

        controls.CanUseNitrous = true;
        controls.Gear = DriveButton(controls.Transform, "GearUp", "shifter", "SHIFT UP", GearRim, BottomRight, new(-170, 150),
            new(100, 100));
        controls.GearPressed -= ShiftPlayerCar;
        controls.GearPressed += () => CarController.PlayerCar.OrNull()?.ShiftUp();

        var dashboard = hud.GameObject.AddComponent<DashboardInput>();
        var dial = Tachometer(hud);
        dashboard.Needle = dial.Needle.Transform;

        // The rev button and its hint go together at the start; the button sits above the tachometer, clear of the car.
        var startRace = UiFactory.Group(hud, "StartRace").GameObject;
        var rev = DriveButton(startRace.Transform, "RevButton", "gas", "HOLD TO REV", GasRim, BottomLeft, new(30, 270), new(200, 110));
        Hint(startRace.Transform, "StartHint", "Hold REV (or Space) to start the race!", new(0, -150)).SetActive(true);

        // Space revs before the start; a drag car never takes the handbrake, so the rev key held past "GO" costs nothing.
        controls.UnboundActions = [DriveKey.Handbrake];
        blocker.AddComponent(new RaceStartKeys { Controls = controls });
        var countdown = UiFactory.Text(hud, "StartAnim", "", Middle, new(0, 80), new(400, 160), 110, color: Color.Yellow);
        countdown.Bold = true;
        countdown.GameObject.SetActive(false);
        countdown.GameObject.AddComponent(new GameStartAnim { gasBtn = manager.dragGas, startRace = startRace, rayCastBlocker = blocker });

        var prompt = UiFactory.Text(hud, "ShiftPrompt", GearShiftHandler.ShiftPrompt, Top, new(0, -150), new(500, 50), 34, color: Gold);
        prompt.Bold = true;
        var verdict = UiFactory.Text(hud, "GearText", "", Top, new(0, -200), new(500, 50), 32);
        verdict.Bold = true;
        verdict.Enabled = false;
        var shifts = dial.Root.AddComponent(new GearShiftHandler
        {
            notifer = prompt, gearTxt = verdict, startAnim = countdown.GameObject, Dashboard = dashboard, RevButton = rev,
            ZoneLow = ShiftZoneLow, ZoneHigh = ShiftZoneHigh,
        });
        dial.Root.AddComponent(new TachometerLook { Dashboard = dashboard, Needle = dial.Needle, Zone = dial.Zone, Gear = dial.Gear, Shifts = shifts });

        ProgressBars(manager, hud);
        BuildOpponentRace(manager);
        BuildRaceCameras(manager);
    }

    // A round tachometer: the needle turns clockwise from its rest at the lower left by the dashboard's degrees, over
    // a scale of ticks, with the shift zone as a green arc on the dial and the gear in the middle.
    private static (GameObject Root, Image Needle, Image Zone, Text Gear) Tachometer(Transform hud)
    {
        const float size = 220, needleLength = 86;
        var dial = UiFactory.Image(hud, "Tachometer", BottomLeft, new(30, 30), new(size, size), ControlFace, Sprite.Circle);
        dial.RaycastTarget = false;
        var zone = UiFactory.Image(dial.Transform, "ShiftZone", Middle, Vector2.Zero, new(size - 16, size - 16), Color.Hex(0x2e7d32),
            Sprite.Ring);
        (zone.Type, zone.FillMethod, zone.RaycastTarget) = (ImageType.Filled, FillMethod.Radial360, false);

        // The needle at value 0 points this far anticlockwise from the top; a tick every 30 degrees of the scale.
        var rest = UiFactory.Element(dial.Transform, "NeedleRest", Middle, Vector2.Zero, Vector2.Zero);
        rest.Transform.LocalRotation = Rotations.Euler(0, 0, TachometerLook.RestRoll);
        for (var degrees = 0; degrees <= TachometerLook.FullScale; degrees += 30)
        {
            var arm = UiFactory.Element(rest.Transform, $"Tick{degrees}", Middle, Vector2.Zero, Vector2.Zero);
            arm.Transform.LocalRotation = Rotations.Euler(0, 0, -degrees);
            var tick = UiFactory.Image(arm.Transform, "Mark", Middle, new(0, size / 2 - 22), new(degrees % 60 == 0 ? 5 : 3, 14),
                UiFactory.LabelColor);
            tick.RaycastTarget = false;
        }

        var needle = UiFactory.Image(rest.Transform, "Needle", Middle, Vector2.Zero, new(7, needleLength), Gold, Sprite.RoundedPanel(3));
        needle.RectTransform.Pivot = new Vector2(0.5f, 0.1f);
        needle.RaycastTarget = false;
        UiFactory.Image(dial.Transform, "Hub", Middle, Vector2.Zero, new(22, 22), Color.Hex(0x20242c), Sprite.Circle).RaycastTarget = false;
        UiFactory.Text(dial.Transform, "Caption", "RPM", Middle, new(0, -44), new(80, 24), 18).Bold = true;
        var gear = UiFactory.Text(dial.Transform, "Gear", "GEAR 1", Middle, new(0, -70), new(120, 24), 18);
        gear.Bold = true;
        return (dial.GameObject, needle, zone, gear);
    }

    // The two cars' ways to the finish, shown with the race interface.
    private static void ProgressBars(GameManager manager, Transform hud)
    {
        var group = UiFactory.Element(hud, "RaceProgress", Top, new(0, -20), new(360, 80));
        var canvasGroup = group.GameObject.AddComponent(new CanvasGroup { Alpha = 0, Interactable = false, BlocksRaycasts = false });
        Slider Bar(string name, string caption, float y)
        {
            UiFactory.Text(group.Transform, name + "Caption", caption, TopLeft, new(0, y), new(80, 24), 16).Bold = true;
            return UiFactory.Slider(group.Transform, name, TopLeft, new(84, y - 4), new(276, 16), displayOnly: true);
        }

        var player = Bar("PlayerBar", "YOU", 0);
        var enemy = Bar("EnemyBar", "RIVAL", -34);
        foreach (var car in manager.Player)
        {
            var handler = car.Require<PlayerHandler>();
            (handler.mainCanvas, handler.playerLevelBar, handler.enemyLevelBar) = (canvasGroup, player, enemy);
        }
    }

    // The opponent drives its lane from the start; each stage puts it beside the player's start point.
    private static void BuildOpponentRace(GameManager manager)
    {
        var opponent = manager.playerAIParent!;

        // The car is the computer car of the vs-computer levels as well; only a drag race weighs it otherwise and gives
        // the cars a bouncing limiter.
        manager.AIPlayer!.Mass = OpponentMass;
        if (GameManager.ActiveStage() > 0)
        {
            manager.AIPlayer.Mass = OpponentRaceMass;
            manager.AIPlayer.LimiterBounceRpm = LimiterBounce;
            foreach (var car in manager.Player)
            {
                if (car.GetComponent<CarController>() is { } controller) controller.LimiterBounceRpm = LimiterBounce;
            }
        }

        // It changes up when the player's needle enters the shift zone (the tachometer paces it), and by itself when its
        // engine hits its limiter, so neither a player who changes up before the zone nor one who holds the limiter can hold
        // it in its gear.
        opponent.AddComponent(new DragDriver { Enabled = false, AutoShift = false, ShiftAtLimiter = true });
        var poses = new GameObject("OpponentStarts");
        opponent.AddComponent(new AICarRaceStartMove
        {
            aiTransform =
            [
                .. manager.levelTransform.Select((start, i) =>
                {
                    var pose = poses.AddChild($"OpponentStart{i + 1}", start.Position + start.Rotation.Rotate(new Vector3(OpponentLane, 0, 0))).Transform;
                    pose.Rotation = start.Rotation;
                    return pose;
                }),
            ],
        });
    }
}
