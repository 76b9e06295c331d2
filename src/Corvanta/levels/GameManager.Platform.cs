using Corvanta.Platform.Physics;
using Corvanta.Platform.Rendering;
using Corvanta.Platform.Ui;

namespace Corvanta.Levels;

// How the level controller reaches the interface, audio, physics and the cars.
public sealed partial class GameManager
{
    /// <summary>Level-number texts: 0 on the parking interface, 1 on the drag interface.</summary>
    public Text[] currentLevel = [];

    // The control-scheme toggles of the settings, pause and completion panels, and the control-side toggles.
    public Toggle? steeringToggle, arrowToggle, tiltToggle, PausesteeringToggle, PausearrowToggle, PausetiltToggle,
        CompletesteeringToggle, CompletearrowToggle, CompletetiltToggle, leftControlToggle, rightControlToggle;

    /// <summary>The hit count of the parking interface.</summary>
    public Text? hitCountTxt;

    /// <summary>The "GO!" text.</summary>
    public Text? startText;

    /// <summary>What a barrier arm turns into once it has been hit.</summary>
    public Material? transparentMaterial;

    /// <summary>The gear lever.</summary>
    public Scrollbar? gearscrollbar;

    /// <summary>Every coin label of the scene.</summary>
    public Text[] CoinAmountTxt = [];

    // Music and effects sources.
    internal StandInAudio? music, source;

    /// <summary>The drag opponent's car controller.</summary>
    internal StandInEngine? AIPlayer;

    /// <summary>Applies the saved speed mode; the driving aids fill it in.</summary>
    public void ForcedSpeed() { }

    /// <summary>The control toggles from the control scheme and "ControlSide".</summary>
    public void ControlOnStart() { }

    private static void SetText(Text label, string content) => label.Content = content;

    private void PlayClick() { }

    /// <summary>Sky materials; entry 0 is drag stage 1's.</summary>
    public Material[] skyboxes = [];

    // Moves a car, body and all, to a start point, at rest.
    private static void Place(GameObject car, Transform spawn)
    {
        car.Transform.SetPose(spawn.Position, spawn.Rotation);
        if (car.GetComponent<Rigidbody>() is not { } body) return;
        body.Teleport(spawn.Position, spawn.Rotation);
        body.Velocity = body.AngularVelocity = Vector3.Zero;
    }

    private static void ReleaseConstraints(GameObject car) => car.Require<Rigidbody>().Constraints = RigidbodyConstraints.None;

    private static void PrepareRaceCar(GameObject car) => car.Require<Rigidbody>().Interpolate = false;

    private void ShowStageSky(int stage)
    {
        if (stage == 1) RenderSettings.Skybox = skyboxes[0];
    }

    private static void UseTouchArrows() { }

    private static StandInEngine? CarControllerOf(GameObject car) => car.GetComponent<StandInEngine>();

    private static void SetEngine(StandInEngine? car, float topSpeed, float torqueRpm, float torque, float idleRpm, float maxRpm)
    {
        var engine = car!;
        (engine.TopSpeed, engine.TorqueRpm, engine.Torque, engine.IdleRpm, engine.MaxRpm) = (topSpeed, torqueRpm, torque, idleRpm, maxRpm);
    }
}
