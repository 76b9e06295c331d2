using Corvanta.Common;
using Corvanta.Platform.Devices;
using Corvanta.Platform.Physics;

namespace Corvanta.Menu;

/// <summary>The garage camera rig: it holds the garage's car slot and the car prices, flies the camera from car to car
/// and in close to the part being customised, and sets the menu's frame rate and detail.</summary>
public sealed partial class VehicleManager : Behaviour
{
    /// <summary>Where the camera goes for a close-up of one part of a car, and what it looks at there.</summary>
    public sealed class VehicleLookAt
    {
        public GameObject? lookAtPosition;
        public GameObject? lookAtDirection;
    }

    // Close-ups, one entry per car slot.
    public List<VehicleLookAt> vehiclePartLookAt = [], vehicleBodySkinLookAt = [], vehicleRimColorLookAt = [],
        VehicleNeonLightsLookAt = [], VehicleMirrorColorLookAt = [], VehicleBodyColorLookAt = [], VehicleCamberLookAt = [],
        VehicleSuspensionLookAt = [], vehicleNoPlateLookAt = [];

    /// <summary>The showcase spots of slots 0 .. 27.</summary>
    public GameObject? Target1, Target2, Target3, Target4, Target5, Target6, Target7, Target8, Target9, Target10, Target11,
        Target12, Target13, Target14, Target15, Target16, Target17, Target18, Target19, Target20, Target21, Target22, Target23,
        Target24, Target25, Target26, Target27, Target28;

    public float speed = 20;

    /// <summary>The garage's car slot, 0 .. 27.</summary>
    public int counter;

    /// <summary>What turns towards the car and whose camera's view angle is set; the rig itself when left empty.</summary>
    public GameObject? _me;

    /// <summary>The points the camera looks at for slots 0 .. 27.</summary>
    public GameObject? LookTarget1, LookTarget2, LookTarget3, LookTarget4, LookTarget5, LookTarget6, LookTarget7, LookTarget8,
        LookTarget9, LookTarget10, LookTarget11, LookTarget12, LookTarget13, LookTarget14, LookTarget15, LookTarget16, LookTarget17,
        LookTarget18, LookTarget19, LookTarget20, LookTarget21, LookTarget22, LookTarget23, LookTarget24, LookTarget25,
        LookTarget26, LookTarget27, LookTarget28;

    /// <summary>Set while the camera flies to the showcase spot of the slot.</summary>
    public bool lerpStopBool;

    /// <summary>A car body is inside the rig's trigger volume.</summary>
    public bool playerDetected;

    public float timer;
    public int seconds;
    public bool keepTiming = true;

    // At most one close-up at a time.
    public bool wheelLerpStartBool, bodySkinLerpStartBool, wheelRimColorLerpStartBool, neonLightsLerpStartBool,
        mirrorColorLerpStartBool, vehicleBodyColorLerpStartBool, vehicleCamberLerpStartBool, vehicleSuspensionLerpStartBool,
        vehicleNoPlateLerpStartBool;

    public bool cameraOrbitBool;

    /// <summary>The flight time of the current slot, in flight-timer seconds.</summary>
    public float carTimer;

    /// <summary>The opening fly-in is running.</summary>
    public bool startingLerp;

    public GameObject? customizationPanel;
    public bool nextClick, previousClick;

    /// <summary>The area whose press begins an orbit.</summary>
    public GameObject? touchPad;

    public bool carBtnPressed;
    public GameObject? carSelectionBar;
    public float step;

    /// <summary>The coin price of each car slot.</summary>
    public List<int> carPrice = [];

    /// <summary>The price of the car in the slot.</summary>
    public GameObject? carText;

    /// <summary>The object named so on every showroom car is what the trigger volume looks for.</summary>
    public const string PlayerBodyName = "PlayerBody";

    protected override void Awake() => Guard.Run(() =>
    {
        _me ??= GameObject;
        playerDetected = true;
        Time.VerticalSync = false;
        Time.TargetFrameRate = 30;
        ScreenResolution();
    }, "garage rig wake");

    protected override void Start() => Guard.Run(() =>
    {
        nextClick = previousClick = startingLerp = carBtnPressed = false;
        Screen.QualityLevel = DisplaySettings.QualityFor(Device.Current.MemoryMegabytes);
        MenuManager.GiveBackLentCar();
        counter = GarageSlot.StoredCar();
        GarageSlot.Current = counter;
        ResetTimer();
    }, "garage rig start");

    /// <summary>A desktop keeps its display mode; the lowered size only matters on a phone's fixed screen.</summary>
    public void ScreenResolution()
    {
        var (width, height) = DisplaySettings.LoweredResolution(Screen.Width, Screen.Height);
        if ((width, height) != (Screen.Width, Screen.Height)) Log.Info($"A phone screen would drop to {width} x {height}; the window keeps its size.");
    }

    protected override void OnTriggerEnter(Collider other) => Guard.Run(BodyEntered, other.GameObject);

    protected override void OnTriggerExit(Collider other) => Guard.Run(BodyLeft, other.GameObject);

    /// <summary>The car body entering the rig's volume lets a flight end.</summary>
    public void BodyEntered(GameObject other)
    {
        if (other.Name == PlayerBodyName) playerDetected = true;
    }

    public void BodyLeft(GameObject other)
    {
        if (other.Name == PlayerBodyName) playerDetected = false;
    }
}
