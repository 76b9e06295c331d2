/*
 * Fills the GameManager with the scene's cars and sets up the camera that follows them. BuildCars
 * is the way in: it makes the player cars, the opponent and the two computer cars through
 * VehicleBuilder, then adds the components each role needs. It has to run before BuildDragRace,
 * which reads Player, AIPlayer and playerAIParent. Player and computer cars are left inactive,
 * while the opponent's root stays active with its visible parts hidden.
 */
using Corvanta.Cars;
using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Rendering;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Scenes;

// The player's cars, the drag opponent, the two computer cars of the multiplayer mode and the camera rig.
public static partial class DriftRaceScene
{
    /// <summary>
    /// List positions are car numbers: Player[i] and playerAI[i] both take their style from
    /// CarLooks.StyleOf(i), so the order must stay the same in both.
    /// </summary>
    private static void BuildCars(GameManager manager)
    {
        var cars = new GameObject("PlayerCars");
        manager.Player = [.. Enumerable.Range(0, CarCount).Select(i => BuildPlayerCar(cars.Transform, i))];
        BuildOpponent(manager);
        var computer = new GameObject("ComputerCars");
        manager.carAI = [.. Enumerable.Range(0, 2).Select(i => BuildComputerCar(computer.Transform, i))];
        BuildCameraRig();
    }

    // The cars come frozen: a level releases the one it shows. They wear the garage's paint, so the look chosen in
    // the showroom is the look on the road.
    private static GameObject BuildPlayerCar(Transform parent, int number)
    {
        var controller = VehicleBuilder.Build($"Player{number}", Vector3.Zero, 0, Common.CarLooks.StyleOf(number), parent,
            Common.CarLooks.PaintOf(number));
        controller.IsPlayerCar = true;
        var car = controller.GameObject;
        car.Require<Rigidbody>().Constraints = RigidbodyConstraints.FreezeAll;
        car.Require<Rigidbody>().Interpolate = true;
        car.AddComponent<Player>();
        // Added disabled, but it must exist here: the drag race later looks it up on every player
        // car to hand over the canvas and the progress bars.
        car.AddComponent(new PlayerHandler { Enabled = false });

        // Both plates carry the text the garage stored.
        foreach (var plate in car.Require<CarBody>().PlateTexts) car.AddComponent(new numberplate { numberplatetxt = plate.Transform });
        // Negative x is the left side and positive z the front, so FL sits at (-0.75, 1.35). Each
        // sensor becomes a child named after its wheel.
        foreach (var (wheel, x, z) in (ReadOnlySpan<(string, float, float)>)[("FL", -0.75f, 1.35f), ("FR", 0.75f, 1.35f),
                     ("RL", -0.75f, -1.35f), ("RR", 0.75f, -1.35f)])
        {
            Sensor(car, wheel, new Vector3(x, 0.25f, z), new Vector3(0.2f, 0.3f, 0.3f));
        }

        Sensor(car, "FrontObjectDetect", new Vector3(0, 0.5f, 2.2f), new Vector3(1.4f, 0.4f, 0.2f));
        Sensor(car, "BackObjectDetect", new Vector3(0, 0.5f, -2.2f), new Vector3(1.4f, 0.4f, 0.2f));
        BuildGuide(car);
        car.SetActive(false);
        return car;
    }

    /// <summary>
    /// Being a trigger, the box reports overlaps without pushing the car, and as a child it moves
    /// along with it.
    /// </summary>
    private static void Sensor(GameObject car, string name, Vector3 at, Vector3 size) =>
        car.AddChild(name, at).AddComponent(new BoxCollider { Size = size, IsTrigger = true });

    // One car controller races with whichever of the 28 bodies the stage row shows.
    private static void BuildOpponent(GameManager manager)
    {
        var opponent = VehicleBuilder.Build(LevelGearRules.OpponentName, new Vector3(4, 0, 0));
        var root = opponent.GameObject;
        root.Tag = GameObject.Untagged;
        // The builder's own body is hidden, but the wheel colliders stay active so that the car
        // can still stand and roll under whichever body is shown.
        foreach (var part in root.Transform.Children.ToList())
        {
            if (!part.GameObject.Name.StartsWith("WheelCollider", StringComparison.Ordinal)) part.GameObject.SetActive(false);
        }

        manager.AIPlayer = opponent;
        manager.playerAIParent = root;
        // Every body starts inactive, so none shows until one is switched on.
        manager.playerAI =
        [
            .. Enumerable.Range(0, CarCount).Select(i =>
            {
                var body = root.AddChild($"OpponentBody{i}", active: false);
                CarModel.Build(body, CarLooks.StyleOf(i));
                return body;
            }),
        ];
    }

    /// <summary>
    /// Computer cars 0 and 1 take catalogue styles 20 and 21.
    /// </summary>
    private static GameObject BuildComputerCar(Transform parent, int number)
    {
        var controller = VehicleBuilder.Build($"ComputerCar{number}", Vector3.Zero, 0, CarStyle.Catalogue(20 + number), parent);
        var car = controller.GameObject;
        car.Tag = Common.Tags.EnemyAI;

        // Light enough that the driver's small torque gets it going; the controller takes no input, so the wheels are
        // the driver's alone.
        car.Require<Rigidbody>().Mass = 300;
        var body = car.Require<CarBody>();
        // OfType drops the nulls, so a car without a spoiler simply lists fewer renderers.
        car.AddComponent(new Enemy
        {
            bodyMaterial = [.. new Renderer?[] { body.Body, body.Cabin, car.Transform.Find("Spoiler")?.GameObject.GetComponent<MeshRenderer>() }.OfType<Renderer>()],
            bodyMat = body.Body.SharedMaterial,
        });
        // The see-through material is a new one that keeps the paint's colour at alpha 0.35, or
        // white if the body has no material; the shared paint itself is left unchanged.
        var paint = body.Body.SharedMaterial?.Color ?? Color.White;
        car.AddComponent(new FollowTarget
        {
            target = car,
            transparentMaterial = new Material("Computer car, see-through", paint with { A = 0.35f }) { Transparent = true },
        });
        // The driver starts disabled and steers the same wheel colliders that the controller owns.
        var driver = car.AddComponent(new TrafficAIRealistic
        {
            Enabled = false,
            WheelFL = controller.FrontLeft,
            WheelFR = controller.FrontRight,
            WheelRL = controller.RearLeft,
            WheelRR = controller.RearRight,
            PointRemainingDistance = 2,
        });
        var style = body.Style;
        // The lamps sit at 68% of the body's height above the ground clearance: with a clearance
        // of 0.2 and a body of 0.5, that is 0.54.
        CarLamps.Fit(driver, style.Width, style.Length, style.GroundClearance + style.BodyHeight * 0.68f);
        foreach (var (wheel, x, z) in (ReadOnlySpan<(string, float, float)>)[("FL", -0.75f, 1.35f), ("FR", 0.75f, 1.35f),
                     ("RL", -0.75f, -1.35f), ("RR", 0.75f, -1.35f)])
        {
            var sensor = car.AddChild(wheel, new Vector3(x, 0.25f, z));
            sensor.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 0.3f, 0.3f), IsTrigger = true });
            // Each corner needs its own component type. The default case stands for RR, so a
            // further name added to the list would also get RREnemy.
            switch (wheel)
            {
                case "FL": sensor.AddComponent<FLEnemy>(); break;
                case "FR": sensor.AddComponent<FREnemy>(); break;
                case "RL": sensor.AddComponent<RLEnemy>(); break;
                default: sensor.AddComponent<RREnemy>(); break;
            }
        }

        Sensor(car, "BackObjectDetect", new Vector3(0, 0.5f, -2.2f), new Vector3(1.4f, 0.4f, 0.2f));
        car.SetActive(false);
        return car;
    }

    // One chase camera for the scene: with no target of its own it follows the player car in play.
    private static void BuildCameraRig()
    {
        var rig = new GameObject("ChaseCamera");
        rig.Transform.Position = new Vector3(0, 4, -8);
        rig.AddComponent<ChaseCamera>();
        // Both camera behaviours share this rig, so the showcase one starts disabled and leaves
        // the chase camera in charge.
        rig.AddComponent<ShowcaseCamera>().Enabled = false;
        var view = rig.AddChild("Pivot").AddChild("Camera");
        view.Tag = Camera.MainCameraTag;
        view.AddComponent(new Camera { FieldOfView = 60 });
    }
}
