using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Rendering;

namespace Corvanta.Scenes;

/// <summary>Builds the gameplay scene of every car mode: the level controller, the cars, the start points and the
/// interface. The level itself comes from its own scene, which the controller loads on top.</summary>
public static partial class DriftRaceScene
{
    /// <summary>Builds the scene into the scene being loaded.</summary>
    public static void Build() => Build(SpawnTable.Load());

    /// <summary>The same with the start points and routes of the given table.</summary>
    public static void Build(SpawnTable spawns)
    {
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        // The player's car takes the camber and suspension the garage stored under its name.
        Platform.Vehicles.CarController.LoadCustomizationAtStart = true;
        manager.count = 3;
        manager.transparentMaterial = new Material("Hit barrier", new Color(1, 1, 1, 0.3f)) { Transparent = true };
        BuildSpawns(manager, spawns);
        BuildCars(manager);
        BuildLevelGroups(manager);
        BuildInterface(manager);
        BuildParking(manager);
        BuildHandling(manager);
        BuildProximityViews(manager);
        BuildDragRace(manager);
        BuildKeyHints(manager);
    }

    private static void BuildSpawns(GameManager manager, SpawnTable table)
    {
        var spawns = new GameObject("Spawns");
        manager.levelTransformSM = Points(spawns, "Parking", table.Parking);
        manager.multiPlayerLevelTransform = Points(spawns, "Multiplayer", table.Multiplayer);
        manager.ailevelTransform = Points(spawns, "Computer", table.Computer);
        manager.levelTransform = Points(spawns, "Drag", table.Drag);

        var routes = spawns.AddChild("Routes");
        manager.multiplayerAWaypoints =
        [
            .. table.Routes.Select((route, i) =>
            {
                var group = routes.AddChild($"Route{i + 1}");
                foreach (var (point, k) in route.Select((point, k) => (point, k))) group.AddChild($"Waypoint{k}", point);
                return group;
            }),
        ];
    }

    private static Transform[] Points(GameObject parent, string name, SpawnPose[] poses)
    {
        var group = parent.AddChild(name);
        return
        [
            .. poses.Select((pose, i) =>
            {
                var point = group.AddChild($"{name}{i + 1}", pose.Position).Transform;
                point.LocalRotation = Rotations.Yaw(pose.Yaw);
                return point;
            }),
        ];
    }

    // The per-level object groups of the first levels, and the scene-wide groups of each kind of level.
    private static void BuildLevelGroups(GameManager manager)
    {
        var groups = new GameObject("LevelObjects");
        manager.levelObjects = [.. Enumerable.Range(0, 4).Select(k => groups.AddChild($"LevelObjects{k}", active: false))];
        manager.ParkingStuntParts = new GameObject("ParkingStuntParts", active: false);
        manager.skyboxes = [RenderSettings.SkyGradient("Dusk", Color.Hex(0x2b3a67), Color.Hex(0xf2a65a), Color.Hex(0x3b3024))];
        manager.sun = new GameObject("Sun");
        manager.sun.Transform.LocalRotation = Rotations.Euler(50, -30, 0);
        RenderSettings.Sun = manager.sun.AddComponent(new Light { Intensity = 1.1f });

        // An unseen floor just below every level's ground, so that a car never falls while its level is still loading.
        var floor = new GameObject("SafetyFloor");
        floor.Transform.Position = new Vector3(0, -0.55f, 0);
        floor.AddComponent(new BoxCollider { Size = new Vector3(4000, 1, 4000) });

    }

    private static GameObject[] Hidden(GameObject parent, string name, int count) =>
        [.. Enumerable.Range(0, count).Select(i => parent.AddChild($"{name}{i}", active: false))];

    private static int CarCount => GarageSlot.Count;
}
