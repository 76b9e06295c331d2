/*
 * Creates the garage's camera rig, then the cars with their covers, wheels, paint sprays and
 * close-up points, and two backdrops. BuildRig must run first, since BuildShowroom adds the
 * close-up points to lists owned by Rig. BuildShowroom walks the slots in ascending order and adds
 * one entry per slot to each public list, so index n is slot n in all of them. Positions come from
 * ShowroomLayout, sizes from each body's CarStyle. The cars and the hall start inactive, the
 * covers and the white studio active.
 */
using Corvanta.Common;
using Corvanta.Menu;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Rendering;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Scenes.Menu;

/// <summary>The garage's 3D side: the camera rig with its targets and close-up anchors, the 28 cars with their covers,
/// the white studio backdrop and the showroom hall.</summary>
internal sealed class ShowroomBuilder
{
    private static readonly Color CoverCloth = Color.Hex(0x8C96A3);

    /// <summary>Reaches the car from its showcase spot, never the cars beside it.</summary>
    public const float TriggerRadius = 6;

    /// <summary>
    /// Null until BuildRig has run, as is Orbit. Floor, SeeThroughFloor, WhiteBackdrop and Hall are
    /// null until BuildShowroom has run.
    /// </summary>
    public VehicleManager Rig { get; private set; } = null!;
    public GarageOrbit Orbit { get; private set; } = null!;
    public List<GameObject> Cars { get; } = [];
    public List<GameObject> Covers { get; } = [];
    public List<CarBody> Bodies { get; } = [];
    public List<CarController?> Controllers { get; } = [];
    public List<ParticleEmitter?> Sprays { get; } = [];
    public GameObject Floor { get; private set; } = null!;
    public Material SeeThroughFloor { get; private set; } = null!;
    public GameObject WhiteBackdrop { get; private set; } = null!;
    public GameObject Hall { get; private set; } = null!;

    /// <summary>The rig first: its start must run before the menu controller's.</summary>
    public void BuildRig()
    {
        var rigObject = new GameObject("GarageCamera") { Tag = Camera.MainCameraTag };
        // The menu view is an offset from slot 0's showcase spot: (0, 1.6, 6.2) + (-3.5, 2.6, 9.5)
        // puts the camera at (-3.5, 4.2, 15.7). Taking that from the look point (0, 0.15, 0) gives
        // the direction (3.5, -4.05, -15.7).
        rigObject.Transform.SetPose(ShowroomLayout.ShowcaseSpot(0) + ShowroomLayout.MenuViewOffset,
            Rotations.Look(ShowroomLayout.LookPoint(0) - ShowroomLayout.ShowcaseSpot(0) - ShowroomLayout.MenuViewOffset));
        rigObject.AddComponent(new Camera { FieldOfView = VehicleManager.FieldOfView, BackgroundColor = Color.Hex(0xDCE3EA) });
        // The camera's reach: a flight ends only once the car it flies to is within it.
        rigObject.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        rigObject.AddComponent(new SphereCollider { IsTrigger = true, Radius = TriggerRadius });
        Orbit = rigObject.AddComponent(new GarageOrbit());
        Orbit.Enabled = false;
        Rig = rigObject.AddComponent(new VehicleManager
        {
            carPrice = [.. CarCatalogue.Cars.Select(car => car.Price)],
        });

        var targets = new GameObject("ShowcaseTargets");
        for (var slot = 0; slot < GarageSlot.Count; slot++)
        {
            // Slots count from 0 but the rig's fields from 1, so slot 0 fills Target1 and
            // LookTarget1.
            SetTarget(slot, Point(targets, $"Target{slot + 1}", ShowroomLayout.ShowcaseSpot(slot)),
                Point(targets, $"LookTarget{slot + 1}", ShowroomLayout.LookPoint(slot)));
        }
    }

    public void BuildShowroom(string plateText)
    {
        var showroom = new GameObject("Showroom");
        var sun = showroom.AddChild("Sun");
        sun.Transform.Rotation = Rotations.Euler(50, -30, 0);
        RenderSettings.Sun = sun.AddComponent(new Light { Intensity = 1.1f });
        RenderSettings.AmbientLight = new Color(0.5f, 0.52f, 0.56f);
        RenderSettings.Skybox = RenderSettings.SkyGradient("Showroom sky", Color.Hex(0xCFD8E3), Color.Hex(0xEEF2F6), Color.Hex(0xB8BEC6));

        Hall = BuildHall(showroom.Transform);
        WhiteBackdrop = BuildBackdrop(showroom.Transform);
        var closeUps = new GameObject("CloseUps", showroom.Transform);
        var lists = CloseUpLists();

        for (var slot = 0; slot < GarageSlot.Count; slot++)
        {
            var car = new GameObject($"ShowroomCar{slot}", showroom.Transform, active: false);
            // Posed before the cover and the close-up points are made, because both are worked out
            // through this transform.
            car.Transform.SetPose(ShowroomLayout.CarPosition(slot), Rotations.Yaw(ShowroomLayout.CarYaw));
            var body = CarLooks.Build(car, slot, plateText);
            Bodies.Add(body);
            // The box gives the rig's trigger sphere something to meet. Centred at half the
            // height, it reaches from the ground to the roof. From the showcase spot the car's
            // origin is over 6.2 away, outside the radius of 6, so it is the box's extent towards
            // the camera that comes within reach.
            var bodyHeight = body.Style.GroundClearance + body.Style.BodyHeight + body.Style.CabinHeight;
            car.AddChild(VehicleManager.PlayerBodyName, new Vector3(0, bodyHeight / 2, 0))
                .AddComponent(new BoxCollider { Size = new Vector3(body.Style.Width, bodyHeight, body.Style.Length) });
            Cars.Add(car);
            Controllers.Add(BuildWheels(car, slot, body));
            Sprays.Add(BuildSpray(car, body.Style));
            Covers.Add(BuildCover(showroom.Transform, slot, car, body.Style));

            // Row n of CloseUps goes to list n, so the two orders must match: row 1, "Decals",
            // fills vehicleBodySkinLookAt. One entry per slot keeps each list indexed by slot. The
            // table is in the car's space; the points are stored in world space.
            for (var part = 0; part < lists.Count; part++)
            {
                var (name, position, direction) = ShowroomLayout.CloseUps[part];
                lists[part].Add(new VehicleManager.VehicleLookAt
                {
                    lookAtPosition = Point(closeUps, $"{name}{slot}", car.Transform.TransformPoint(position)),
                    lookAtDirection = Point(closeUps, $"{name}Look{slot}", car.Transform.TransformPoint(direction)),
                });
            }
        }
    }

    // A cloth over the car: its own material, so it can take its car's paint.
    private static GameObject BuildCover(Transform parent, int slot, GameObject car, CarStyle style)
    {
        var height = style.GroundClearance + style.BodyHeight + style.CabinHeight * 0.9f;
        var cover = MeshRenderer.CreatePrimitive(PrimitiveType.Cube, $"Cover{slot}",
            new Material("Cover", CoverCloth), parent);
        // Centred half its height above the car's origin and turned with it, so the cloth stands
        // on the ground. Its parent is the showroom, because the car starts inactive and would
        // hide it.
        cover.Transform.SetPose(car.Transform.TransformPoint(new Vector3(0, height / 2, 0)), car.Transform.Rotation);
        cover.Transform.LocalScale = new Vector3(style.Width + 0.25f, height, style.Length + 0.25f);
        return cover;
    }

    // The white studio the garage shows its cars in.
    private GameObject BuildBackdrop(Transform parent)
    {
        var backdrop = new GameObject("WhiteBackdrop", parent);
        var white = new Material("Studio white", Color.Hex(0xF4F6F8));
        var wall = new Material("Studio wall", Color.Hex(0xE9EDF2)) { Unlit = true };
        // With 28 slots 12 apart this is 376. Centred at x = 20 - 188 = -168, the floor runs from
        // 20 down to -356, which leaves 20 before the first car and 32 past the last one at -324.
        var length = GarageSlot.Count * ShowroomLayout.Spacing + 40;
        Floor = Slab(backdrop, "Floor", white, new Vector3(20 - length / 2, -0.05f, 0), new Vector3(length, 0.1f, 30));
        // Only made here, not applied: the floor starts opaque, and the menu receives this
        // material as the alternative.
        SeeThroughFloor = new Material("Studio floor, see-through", white.Color.WithAlpha(0.6f)) { Transparent = true };
        Slab(backdrop, "Wall", wall, new Vector3(20 - length / 2, 6, -9), new Vector3(length, 12, 0.2f));
        return backdrop;
    }

    // The showroom hall seen while the camera travels: darker floor, pillars between the cars and ceiling lamps.
    private static GameObject BuildHall(Transform parent)
    {
        var hall = new GameObject("Environment", parent, active: false);
        var floor = new Material("Hall floor", Color.Hex(0x3A4048));
        var pillar = new Material("Hall pillar", Color.Hex(0x6B737D));
        var lamp = new Material("Hall lamp", Color.Hex(0xFFF4D6)) { Unlit = true };
        var length = GarageSlot.Count * ShowroomLayout.Spacing + 40;
        // The top of this slab lies at y = 0.01, against 0 for the studio floor, so the two
        // surfaces don't coincide when both show.
        Slab(hall, "HallFloor", floor, new Vector3(20 - length / 2, -0.04f, 0), new Vector3(length, 0.1f, 32));
        // One pass more than there are cars, so a pillar closes the row at both ends: slot 0 gives
        // x = 6 and, with 28 slots, the last pass gives -330, just past the car at -324. Each lamp
        // steps back half a spacing to hang over the slot itself.
        for (var slot = 0; slot <= GarageSlot.Count; slot++)
        {
            var x = ShowroomLayout.CarPosition(slot).X + ShowroomLayout.Spacing / 2;
            Slab(hall, $"Pillar{slot}", pillar, new Vector3(x, 3, -6), new Vector3(0.8f, 6, 0.8f));
            Slab(hall, $"Lamp{slot}", lamp, new Vector3(x - ShowroomLayout.Spacing / 2, 6.5f, 0), new Vector3(3, 0.15f, 1));
        }

        return hall;
    }

    private static GameObject Slab(GameObject parent, string name, Material material, Vector3 position, Vector3 size)
    {
        var slab = MeshRenderer.CreatePrimitive(PrimitiveType.Cube, name, material, parent.Transform);
        slab.Transform.LocalPosition = position;
        slab.Transform.LocalScale = size;
        return slab;
    }

    // The wheels that hold the car's camber and suspension, under the name of the level's car of the slot, so the
    // values stored here are the ones that car loads. The car never drives: it has no body to move.
    private static CarController BuildWheels(GameObject car, int slot, CarBody body)
    {
        var holder = car.AddChild($"Player{slot}");
        var wheels = new WheelCollider[4];
        // Index n must mean the same wheel in WheelNames and WheelMounts, in the order front left,
        // front right, rear left, rear right used below. The range drops the first five characters
        // of the name, so no name may be shorter than that.
        for (var n = 0; n < 4; n++)
        {
            wheels[n] = holder.AddChild("WheelCollider" + CarBody.WheelNames[n][5..], body.WheelMounts[n].LocalPosition)
                .AddComponent(new WheelCollider { Radius = body.Style.WheelRadius, SuspensionDistance = ShowroomStance.RestTravel });
        }

        var controller = holder.AddComponent(new CarController
        {
            FrontLeft = wheels[0], FrontRight = wheels[1], RearLeft = wheels[2], RearRight = wheels[3],
        });
        car.AddComponent(new ShowroomStance { Car = controller, Model = body });
        return controller;
    }

    // A puff of paint over the car when a colour is tried.
    private static ParticleEmitter BuildSpray(GameObject car, CarStyle style)
    {
        // Sits 0.3 above the roof. With a rate of 0, the particles come from the burst of 40
        // alone.
        var spray = car.AddChild("PaintSpray", new Vector3(0, style.GroundClearance + style.BodyHeight + style.CabinHeight + 0.3f, 0));
        return spray.AddComponent(new ParticleEmitter
        {
            PlayOnAwake = false, Looping = false, Duration = 0.4f, RateOverTime = 0, Burst = 40, StartLifetime = 0.8f,
            StartSpeed = 2.5f, StartSize = 0.25f, EndSize = 0.6f, SpreadAngle = 70, GravityModifier = 0.5f,
        });
    }

    // In the order of the close-up table.
    private List<List<VehicleManager.VehicleLookAt>> CloseUpLists() =>
    [
        Rig.vehiclePartLookAt, Rig.vehicleBodySkinLookAt, Rig.vehicleRimColorLookAt, Rig.VehicleNeonLightsLookAt,
        Rig.VehicleMirrorColorLookAt, Rig.VehicleBodyColorLookAt, Rig.VehicleCamberLookAt, Rig.VehicleSuspensionLookAt,
        Rig.vehicleNoPlateLookAt,
    ];

    private static GameObject Point(GameObject parent, string name, Vector3 position)
    {
        var point = parent.AddChild(name);
        point.Transform.Position = position;
        return point;
    }

    private void SetTarget(int slot, GameObject target, GameObject look)
    {
        // The field is found by name, so the compiler can't check it: VehicleManager needs public
        // Target and LookTarget fields numbered from 1 to GarageSlot.Count. For a missing or
        // non-public one GetField returns null, and the build stops with a NullReferenceException.
        typeof(VehicleManager).GetField($"Target{slot + 1}")!.SetValue(Rig, target);
        typeof(VehicleManager).GetField($"LookTarget{slot + 1}")!.SetValue(Rig, look);
    }
}
