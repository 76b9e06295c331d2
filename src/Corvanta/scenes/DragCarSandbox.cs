/*
 * Builds a complete drag strip in code and then lets the keyboard drive a car down it. Build lays
 * the ground, lane marks, finish and wall first, then makes the car, and only then the camera and
 * the key handler, since both of those hold a reference to the finished car. From there
 * DragCarKeys does the work each frame: it writes the pressed keys into the controller's input
 * fields and prints the controller's own state on the readout. The race flags, nitro and speed
 * live in the controller, so the scene keeps no copy of them.
 */
using Corvanta.Cars;
using Corvanta.Platform.Input;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Rendering;
using Corvanta.Platform.Ui;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Scenes;

/// <summary>A developer scene for the stand-alone drag car: a strip with a finish line and a "Stop" wall beyond it.
/// The car rocks through its burnout show first; Enter starts the race, then W/S or the arrows drive and brake (hold
/// S to reverse from a stop), A/D steer, Space is the handbrake, Shift the nitro and R starts over. In no menu.</summary>
public static class DragCarSandbox
{
    public const string SceneName = "DragCarSandbox";

    /// <summary>
    /// Both are positions along z, which leaves 70 units beyond the finish to brake before the
    /// wall.
    /// </summary>
    private const float FinishAt = 400, WallAt = 470;

    public static void Build()
    {
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(50, 30, 0);
        RenderSettings.Sun = sun.AddComponent(new Light { Intensity = 1.1f });
        RenderSettings.Skybox = RenderSettings.DefaultSky;

        // Centred at z 240 and 560 long, the strip runs from -40 to 520, so the wall at 470 still
        // stands on it. Its centre lies half its thickness below zero, which puts the driving
        // surface at y = 0.
        Block("Strip", new Vector3(0, -0.5f, 240), new Vector3(30, 1, 560), Color.Hex(0x3B3F45), tag: null);
        for (var z = 0; z < WallAt; z += 12)
        {
            foreach (var x in (ReadOnlySpan<float>)[-2.6f, 2.6f])
            {
                // The marks rise 0.02 above the surface so they don't flicker against it, and with
                // neither a tag nor solidity they get no collider for the wheels to bump over.
                Block("LaneMark", new Vector3(x, 0.01f, z), new Vector3(0.25f, 0.02f, 5), Color.Hex(0xEEEEEE), null, solid: false);
            }
        }
        var finish = Block("FinishLine", new Vector3(0, 2, FinishAt), new Vector3(30, 4, 1), new Color(1, 1, 1, 0.35f), "FinishLine", solid: false);
        // The tag alone gave this block its collider, despite solid being false. As a trigger it
        // lets the car pass through; otherwise it would be a wall across the strip.
        finish.Require<BoxCollider>().IsTrigger = true;
        Block("StopWall", new Vector3(0, 1.5f, WallAt), new Vector3(30, 3, 1), Color.Hex(0xC62828), "Stop");

        var car = BuildCar();
        var rig = new GameObject("ChaseCamera");
        rig.Transform.Position = new Vector3(0, 4, -8);
        rig.AddComponent(new ChaseCamera { Target = car.Transform });
        var view = rig.AddChild("Pivot").AddChild("Camera");
        view.Tag = Camera.MainCameraTag;
        view.AddComponent(new Camera { FieldOfView = 60 });

        var canvas = UiFactory.Canvas("Canvas");
        var readout = UiFactory.Text(canvas.Transform, "Readout", "", new Vector2(0, 1), new(20, -20), new(620, 200), 26,
            TextAnchor.UpperLeft, Color.White);
        readout.Bold = true;
        UiFactory.Text(canvas.Transform, "Keys", "Enter: race   W/S: gas, brake   A/D: steer   Space: handbrake   Shift: nitro   R: again",
            new Vector2(0.5f, 0), new(0, 30), new(1200, 40), 22, color: Color.White);
        rig.AddComponent(new DragCarKeys { Car = car.Require<DragRacing_Controller>(), Readout = readout });
    }

    /// <summary>
    /// The body comes first because the wheel mounts are read from it, and the controller last
    /// because it takes the wheels, colliders and smoke as it is created.
    /// </summary>
    private static GameObject BuildCar()
    {
        var style = CarStyle.Catalogue(3);
        var root = new GameObject("DragCar") { Tag = "Player" };
        var body = CarModel.Build(root, style);
        root.AddComponent(new Rigidbody { Mass = 1400 });
        var height = style.BodyHeight + style.CabinHeight;
        root.AddComponent(new BoxCollider
        {
            Center = new Vector3(0, style.GroundClearance + height / 2 + 0.05f, 0),
            Size = new Vector3(style.Width, height, style.Length),
        });

        var colliders = new WheelCollider[4];
        for (var i = 0; i < 4; i++)
        {
            // Each collider sits 0.1 above its wheel's mount, half of the 0.2 suspension travel.
            var mount = body.WheelMounts[i].LocalPosition;
            var holder = root.AddChild("WheelCollider" + CarBody.WheelNames[i][5..], mount + Vector3.UnitY * 0.1f);
            colliders[i] = holder.AddComponent(new WheelCollider { Radius = style.WheelRadius, SuspensionDistance = 0.2f });
            holder.AddComponent<Wheels>();
        }

        var smoke = root.AddChild("DriftSmoke", new Vector3(0, 0.3f, -style.Length / 2), active: false);
        smoke.AddComponent(new ParticleEmitter
        {
            RateOverTime = 40, StartLifetime = 1.2f, StartSpeed = 1.5f, StartSize = 0.6f, EndSize = 2.2f, SpreadAngle = 60,
            StartColor = new Color(0.85f, 0.85f, 0.85f, 0.7f), EndColor = new Color(0.85f, 0.85f, 0.85f, 0),
        });

        // Wheels and colliders are paired by index, in the order front left, front right, rear
        // left, rear right; a changed order would turn the wrong wheel model.
        root.AddComponent(new DragRacing_Controller
        {
            FL_Wheel = body.Wheels[0], FR_Wheel = body.Wheels[1], RL_Wheel = body.Wheels[2], RR_Wheel = body.Wheels[3],
            FL_WheelCollider = colliders[0], FR_WheelCollider = colliders[1], RL_WheelCollider = colliders[2], RR_WheelCollider = colliders[3],
            _speedUnit = DragRacing_Controller.SpeedUnit.KPH, enableNitro = true, DriftSmoke = smoke,
            centerOfMass = new Vector3(0, 0.35f, 0),
        });
        return root;
    }

    /// <summary>
    /// A block gets a collider if it is solid or has a tag, and a see-through material if its
    /// colour's alpha is below 1, as with the finish line's 0.35.
    /// </summary>
    private static GameObject Block(string name, Vector3 at, Vector3 size, Color colour, string? tag, bool solid = true)
    {
        var shape = MeshRenderer.CreatePrimitive(PrimitiveType.Cube, name, new Material(name, colour) { Transparent = colour.A < 1 });
        shape.Transform.Position = at;
        shape.Transform.LocalScale = size;
        if (tag is not null) shape.Tag = tag;
        if (solid || tag is not null) shape.AddComponent(new BoxCollider());
        return shape;
    }

    /// <summary>What the scene feeds the car: the keyboard's inputs, the start of the race and a fresh start.</summary>
    private sealed class DragCarKeys : Behaviour
    {
        public DragRacing_Controller Car { get; init; } = null!;

        public Text Readout { get; init; } = null!;

        protected override void Update()
        {
            if (Input.GetKeyDown(Key.R)) StartOver();
            if (Input.GetKeyDown(Key.Enter) && Car.Enabled) (Car.StartDragBool, Car.controllable) = (true, true);
            Car.motorInput = Input.GetKey(Key.W) || Input.GetKey(Key.UpArrow) ? 1 : 0;
            Car.brakeInput = Input.GetKey(Key.S) || Input.GetKey(Key.DownArrow) ? 1 : 0;
            // Right counts 1 and left -1, so holding both gives 0.
            Car.steerInput = (Input.GetKey(Key.D) || Input.GetKey(Key.RightArrow) ? 1 : 0) - (Input.GetKey(Key.A) || Input.GetKey(Key.LeftArrow) ? 1 : 0);
            Car.handbrakeInput = Input.GetKey(Key.Space) ? 1 : 0;
            Car.usingNitro = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);

            // The order matters: Enter during the burnout already sets StartDragBool, yet the show
            // is reported until BurnoutBool clears.
            var state = !Car.Enabled ? "STOPPED by the wall"
                : Car.BurnoutBool ? "BURNOUT SHOW"
                : Car.StartDragBool ? "RACING"
                : "waiting: press Enter";
            Readout.Content = $"{state}\nGEAR {Car.currentGear}   {Car.currentSpeed:0} km/h\nNITRO {Car.nitroCapacity * 100:0}%" +
                (Car.WinCounter == 1 ? "\nFINISH LINE CROSSED" : "");
        }

        private void StartOver()
        {
            // Without clearing the velocities the car would arrive at the start still moving at
            // its old speed.
            if (Car.rigid is { } body)
            {
                body.Constraints = RigidbodyConstraints.None;
                body.Velocity = body.AngularVelocity = Vector3.Zero;
                body.Teleport(Vector3.Zero, Quaternion.Identity);
            }

            Car.nitroCapacity = 1;
            // Delayed calls left from the previous run must not fire into the new one. Switching
            // off and on then restarts the controller whether it was still running or already
            // stopped.
            Car.CancelInvoke();
            Car.Enabled = false;
            Car.Enabled = true;
        }
    }
}
