/*
 * Builds the scene objects that parking play relies on and hands references to them to the
 * components that use them. BuildParking runs once per scene build, after the cars, level groups
 * and interface exist, because it reads the parking panel, mirrors, reverse button and car list
 * from the manager. Shared pieces are made first, then a loop over the cars fills in each Player
 * and gives it an arrow. Most visuals start inactive and are only prepared here; showing them is
 * left to the components that receive them.
 */
using Corvanta.Cars;
using Corvanta.Levels;
using Corvanta.Platform.Audio;
using Corvanta.Platform.Rendering;
using Corvanta.Platform.Ui;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Scenes;

// What the parking rules need around the car: the start camera's flight, the sounds of hits and parked points, the
// arrow to the spot, the warning sign, the windscreen cracks and the hints, wired into every player car.
public static partial class DriftRaceScene
{
    /// <summary>
    /// The spacing in Crack suits this count: index 4 anchors at x 0.8, while an index 6 would land
    /// at 1.1, past the right edge.
    /// </summary>
    private const int CrackCount = 5;

    private static void BuildParking(GameManager manager)
    {
        var hud = manager.parkingEssentials!.Transform;
        // The cracks hang on the canvas beside the parking group, not inside it, so hiding that
        // group leaves them as they are.
        var canvas = hud.Parent!;
        // A static hook, so each scene build replaces the rules object set by the one before.
        VehicleHooks.GearChange = new ParkingGearRules();
        BuildSoundManager();
        BuildStartCamera();
        manager.hitWarningSign = WarningSign();
        manager.PlayerController!.SetActive(false);
        manager.BrokenMirror = [.. Enumerable.Range(0, CrackCount).Select(i => Crack(canvas, i))];

        // The cracks are in the windscreen: under every control and panel, and they never take the player's clicks.
        foreach (var crack in Enumerable.Reverse(manager.BrokenMirror)) crack.Transform.SiblingIndex = 0;

        var moveToNext = UiFactory.Text(hud, "MoveToNextText", Player.MoveToNextText, Middle, new(0, 40), new(700, 70), 44,
            color: Gold);
        moveToNext.GameObject.SetActive(false);
        var parkReverse = Hint(hud, "ParkReverseText", "This spot wants REVERSE gear!", new(0, -270));
        var reverseHint = Hint(hud, "ReverseIndication", "Back into the last spot!", new(0, -330));
        var drive = GearBadge(hud, "DriveIndicator", "D", Success);
        var reverse = GearBadge(hud, "ReverseIndicator", "R", Danger);
        drive.SetActive(true);

        var arrows = new List<GameObject?>();
        foreach (var car in manager.Player)
        {
            // All cars share the same hints, badges and mirrors, so a change made through one
            // Player shows for the others too; only the arrow is per car.
            var player = car.Require<Player>();
            (player.moveToNextTxt, player.parkReverseTxt, player.reverseIndication) = (moveToNext, parkReverse, reverseHint);
            (player.D, player.R, player.reverseBtn) = (drive, reverse, manager.reverseBtn);
            (player.leftMirror, player.rightMirror) = (manager.leftMirror, manager.rightMirror);
            // Sensors are matched by exact child name, so they must already be on the car; a
            // renamed one is skipped without an error.
            foreach (var sensor in car.Transform.Children)
            {
                switch (sensor.GameObject.Name)
                {
                    case "FL": sensor.GameObject.AddComponent<FL>(); break;
                    case "FR": sensor.GameObject.AddComponent<FR>(); break;
                    case "RL": sensor.GameObject.AddComponent<RL>(); break;
                    case "RR": sensor.GameObject.AddComponent<RR>(); break;
                }
            }

            arrows.Add(Arrow(car));
        }

        // Arrow i belongs to car i, since the list was filled in the order of manager.Player.
        manager.GameObject.AddComponent(new CameraStartPos { directionArrow = [.. arrows] });
    }

    private static void BuildSoundManager()
    {
        var sounds = new GameObject("SoundManager");
        // The source is added before SoundManager, so it is already on the object when that
        // component arrives.
        sounds.AddComponent(new AudioSource { PlayOnAwake = false });
        sounds.AddComponent(new SoundManager
        {
            hitSound = AudioClip.Load("sounds/hit.wav"),
            CrashSound = AudioClip.Load("sounds/crash.wav"),
            parkingPointSound = AudioClip.Load("sounds/parked.wav"),
            femaleWellDone = [.. Enumerable.Range(0, 4).Select(i => AudioClip.Load($"sounds/praise_{i}.wav"))],
        });
    }

    // High over the car park, looking down the way the cars start; it flies to the chase camera and hands over.
    private static void BuildStartCamera()
    {
        // Only the Camera component is switched off; its object stays active, and its transform is
        // the target the start camera is given.
        var chaseView = GameObject.Find("ChaseCamera")!.Transform.GetChild(0).GetChild(0);
        chaseView.Require<Camera>().Enabled = false;
        var start = new GameObject("StartCamera");
        start.Transform.Position = new Vector3(0, 26, -26);
        // The aim point is 40 ahead and 26 below, a downward tilt of about 33 degrees.
        start.Transform.LookAt(new Vector3(0, 0, 14));
        start.AddComponent(new Camera { FieldOfView = 60, Depth = 1 });
        start.AddComponent(new StartCamera { target = chaseView, speed = 8 });
    }

    private static GameObject WarningSign()
    {
        var sign = new GameObject("HitWarningSign", active: false);
        var board = MeshRenderer.CreatePrimitive(PrimitiveType.Cube, "Board",
            new Material("Warning sign", Color.Hex(0xffc83d)) { Unlit = true }, sign.Transform);
        board.Transform.LocalScale = new Vector3(0.9f, 0.9f, 0.05f);
        board.Transform.LocalRotation = Rotations.Euler(0, 0, 45);
        var mark = MeshRenderer.CreatePrimitive(PrimitiveType.Cube, "Mark", new Material("Warning mark", Danger) { Unlit = true },
            sign.Transform);
        // Slightly deeper than the board, 0.07 against 0.05, so the mark stands out 0.01 on both
        // faces instead of being buried in it.
        mark.Transform.LocalScale = new Vector3(0.12f, 0.5f, 0.07f);
        return sign;
    }

    // A crack across the windscreen.
    private static GameObject Crack(Transform canvas, int index)
    {
        // Steps evenly across while the height cycles through three rows: indices 0 to 4 give x
        // 0.2 to 0.8 and y 0.35, 0.45, 0.55, 0.35, 0.45.
        var anchor = new Vector2(0.2f + 0.15f * index, 0.35f + 0.1f * (index % 3));
        var crack = UiFactory.Image(canvas, $"Crack{index}", anchor, Vector2.Zero, new(170 + 20 * (index % 2), 170), new Color(1, 1, 1, 0.55f),
            Sprite.FromIcon("close"), active: false);
        crack.RaycastTarget = false;
        return crack.GameObject;
    }

    // A flat arrow above the car's roof that the level turns towards its spot.
    private static GameObject Arrow(GameObject car)
    {
        var arrow = car.AddChild("DirectionArrow", new Vector3(0, 2.3f, 0), active: false);
        var material = new Material("Arrow", Color.Hex(0xffc83d)) { Unlit = true };
        var shaft = MeshRenderer.CreatePrimitive(PrimitiveType.Cube, "Shaft", material, arrow.Transform);
        shaft.Transform.LocalScale = new Vector3(0.25f, 0.08f, 1.1f);
        // Opposite yaws lean the two bars inwards, so their front ends meet near x 0, z 0.72, just
        // beyond the shaft's end at 0.55; the arrow therefore points along its local +Z.
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            var head = MeshRenderer.CreatePrimitive(PrimitiveType.Cube, "Head", material, arrow.Transform);
            head.Transform.LocalScale = new Vector3(0.22f, 0.08f, 0.7f);
            head.Transform.LocalPosition = new Vector3(0.2f * side, 0, 0.45f);
            head.Transform.LocalRotation = Rotations.Euler(0, -40 * side, 0);
        }

        return arrow;
    }
}
