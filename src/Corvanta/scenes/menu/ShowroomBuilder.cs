using Corvanta.Common;
using Corvanta.Menu;

namespace Corvanta.Scenes.Menu;

/// <summary>The garage's 3D side: the camera rig with its targets and close-up anchors, the 28 cars with their covers,
/// the white studio backdrop and the showroom hall.</summary>
internal sealed class ShowroomBuilder
{
    public VehicleManager Rig { get; private set; } = null!;
    public GarageOrbit Orbit { get; private set; } = null!;
    public List<GameObject> Cars { get; } = [];
    public List<GameObject> Covers { get; } = [];
    public GameObject WhiteBackdrop { get; private set; } = null!;
    public GameObject Hall { get; private set; } = null!;

    /// <summary>The rig first: its start must run before the menu controller's.</summary>
    public void BuildRig()
    {
        var rigObject = new GameObject("GarageCamera");
        rigObject.Transform.Position = ShowroomLayout.ShowcaseSpot(0);
        Orbit = rigObject.AddComponent(new GarageOrbit());
        Orbit.Enabled = false;
        Rig = rigObject.AddComponent(new VehicleManager
        {
            carPrice = [.. CarCatalogue.Cars.Select(car => car.Price)],
        });

        var targets = new GameObject("ShowcaseTargets");
        for (var slot = 0; slot < GarageSlot.Count; slot++)
        {
            SetTarget(slot, Point(targets, $"Target{slot + 1}", ShowroomLayout.ShowcaseSpot(slot)),
                Point(targets, $"LookTarget{slot + 1}", ShowroomLayout.LookPoint(slot)));
        }
    }

    public void BuildShowroom()
    {
        var showroom = new GameObject("Showroom");
        Hall = new GameObject("Environment", showroom.Transform);
        WhiteBackdrop = new GameObject("WhiteBackdrop", showroom.Transform);
        var closeUps = new GameObject("CloseUps", showroom.Transform);
        var lists = CloseUpLists();

        for (var slot = 0; slot < GarageSlot.Count; slot++)
        {
            var car = new GameObject($"ShowroomCar{slot}", showroom.Transform, active: false);
            car.Transform.SetPose(ShowroomLayout.CarPosition(slot), Rotations.Yaw(ShowroomLayout.CarYaw));
            car.AddChild(VehicleManager.PlayerBodyName, new Vector3(0, 0.7f, 0));
            Cars.Add(car);

            var cover = new GameObject($"Cover{slot}", showroom.Transform);
            cover.Transform.SetPose(car.Transform.Position, car.Transform.Rotation);
            Covers.Add(cover);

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
        var field = typeof(VehicleManager).GetField($"Target{slot + 1}")!;
        field.SetValue(Rig, target);
        typeof(VehicleManager).GetField($"LookTarget{slot + 1}")!.SetValue(Rig, look);
    }
}
