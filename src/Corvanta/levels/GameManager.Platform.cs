using Corvanta.Common;
using Corvanta.Platform.Audio;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Rendering;
using Corvanta.Platform.Ui;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Levels;

// The level controller's interface, audio and car members, and how it reaches the engine's parts.
public sealed partial class GameManager
{
    /// <summary>Level-number texts: 0 on the parking interface, 1 on the drag interface.</summary>
    public Text[] currentLevel = [];

    // The control-scheme toggles of the settings, pause and completion panels, and the control-side toggles.
    public Toggle? steeringToggle, arrowToggle, tiltToggle, PausesteeringToggle, PausearrowToggle, PausetiltToggle,
        CompletesteeringToggle, CompletearrowToggle, CompletetiltToggle, leftControlToggle, rightControlToggle;

    /// <summary>The gear lever.</summary>
    public Scrollbar? gearscrollbar;

    /// <summary>The hit count of the parking interface.</summary>
    public Text? hitCountTxt;

    /// <summary>The "GO!" text.</summary>
    public Text? startText;

    /// <summary>What a barrier arm turns into once it has been hit.</summary>
    public Material? transparentMaterial;

    /// <summary>Every coin label of the scene.</summary>
    public Text[] CoinAmountTxt = [];

    /// <summary>The labels of the completion panels that show what the level paid.</summary>
    public Text[] coinsEarnedTxt = [];

    /// <summary>Sky materials; entry 0 is drag stage 1's.</summary>
    public Material[] skyboxes = [];

    // Music (volume from "music") and effects (volume from "Sound") sources.
    public AudioSource? music, source;

    // Button click, race won, level failed; played on the effects source.
    public AudioClip? buttonClip, completeSound, failedSound;

    /// <summary>The drag opponent's car controller.</summary>
    public CarController? AIPlayer;

    /// <summary>The control toggles from the run's control scheme and "ControlSide"; steering mode always steers with
    /// the wheel and offers no arrows.</summary>
    public void ControlOnStart() => Guard.Run(() =>
    {
        if (Prefs.IsOn(Keys.SteeringMode))
        {
            DrivingControls.Scheme = ControlScheme.SteeringWheel;
            ShowScheme(ControlScheme.SteeringWheel);
            PausearrowToggle!.Transform.Parent!.GameObject.SetActive(false);
            CompletearrowToggle!.Transform.Parent!.GameObject.SetActive(false);
            Log.Info($"Control scheme: {DrivingControls.Scheme}");
        }
        else
        {
            ShowScheme(DrivingControls.Scheme);
        }

        var right = Prefs.GetInt(Keys.ControlSide) != 0;
        rightControlToggle!.SetIsOnWithoutNotify(right);
        leftControlToggle!.SetIsOnWithoutNotify(!right);
        LevelAds.HideBanner_2();
    }, nameof(ControlOnStart));

    // Each panel's three toggles show the scheme; setting them calls none of their handlers.
    private void ShowScheme(ControlScheme scheme)
    {
        foreach (var (steering, arrows, tilt) in (ReadOnlySpan<(Toggle?, Toggle?, Toggle?)>)
                 [(steeringToggle, arrowToggle, tiltToggle), (PausesteeringToggle, PausearrowToggle, PausetiltToggle),
                  (CompletesteeringToggle, CompletearrowToggle, CompletetiltToggle)])
        {
            steering!.SetIsOnWithoutNotify(scheme == ControlScheme.SteeringWheel);
            arrows!.SetIsOnWithoutNotify(scheme == ControlScheme.TouchArrows);
            tilt!.SetIsOnWithoutNotify(scheme == ControlScheme.Tilt);
        }
    }

    private static void SetText(Text label, string content) => label.Content = content;

    // The click becomes the clip of the effects source, which plays it once.
    private void PlayClick()
    {
        source!.Clip = buttonClip;
        source.Play();
    }

    // Moves a car, body and all, to a start point, at rest.
    private static void Place(GameObject car, Transform spawn)
    {
        car.Transform.SetPose(spawn.Position, spawn.Rotation);
        if (car.GetComponent<Rigidbody>() is not { } body) return;
        body.Teleport(spawn.Position, spawn.Rotation);
        body.Velocity = body.AngularVelocity = Vector3.Zero;
    }

    private static void ReleaseConstraints(GameObject car) => car.Require<Rigidbody>().Constraints = RigidbodyConstraints.None;

    // The race component takes over the car, which moves too fast in a straight line to need smoothing.
    private static void PrepareRaceCar(GameObject car)
    {
        car.Require<Cars.PlayerHandler>().Enabled = true;
        car.Require<Rigidbody>().Interpolate = false;

        // A drag race is won by the player's own shifts: the box changes up only when told to.
        if (CarControllerOf(car) is { } controller) controller.Gearbox.Automatic = false;
    }

    private void ShowStageSky(int stage)
    {
        if (stage == 1) RenderSettings.Skybox = skyboxes[0];
    }

    private static void UseTouchArrows() => DrivingControls.Scheme = ControlScheme.TouchArrows;

    private static CarController? CarControllerOf(GameObject car) => car.GetComponent<CarController>();

    private static void SetEngine(CarController? car, float topSpeed, float torqueRpm, float torque, float idleRpm, float maxRpm)
    {
        var engine = car!;
        (engine.TopSpeed, engine.PeakTorqueRpm, engine.PeakTorque, engine.IdleRpm, engine.MaxRpm) =
            (topSpeed, torqueRpm, torque, idleRpm, maxRpm);
    }
}
