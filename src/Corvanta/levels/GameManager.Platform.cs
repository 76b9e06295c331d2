namespace Corvanta.Levels;

// How the level controller reaches the interface, audio, physics and the cars.
public sealed partial class GameManager
{
    /// <summary>Level-number texts: 0 on the parking interface, 1 on the drag interface.</summary>
    internal StandInText[] currentLevel = [];

    /// <summary>Every coin label of the scene.</summary>
    internal StandInText[] CoinAmountTxt = [];

    // Music and effects sources.
    internal StandInAudio? music, source;

    /// <summary>The drag opponent's car controller.</summary>
    internal StandInEngine? AIPlayer;

    /// <summary>Applies the saved speed mode; the driving aids fill it in.</summary>
    public void ForcedSpeed() { }

    /// <summary>The control toggles from the control scheme and "ControlSide".</summary>
    public void ControlOnStart() { }

    private static void SetText(StandInText label, string content) => label.Content = content;

    private void PlayClick() { }

    private static void Place(GameObject car, Transform spawn) => car.Transform.SetPose(spawn.Position, spawn.Rotation);

    private static void ReleaseConstraints(GameObject car) { }

    private static void EnableRaceComponent(GameObject car) { }

    private void ShowStageSky(int stage) { }

    private static void UseTouchArrows() { }

    private static StandInEngine? CarControllerOf(GameObject car) => car.GetComponent<StandInEngine>();

    private static void SetEngine(StandInEngine? car, float topSpeed, float torqueRpm, float torque, float idleRpm, float maxRpm)
    {
        var engine = car!;
        (engine.TopSpeed, engine.TorqueRpm, engine.Torque, engine.IdleRpm, engine.MaxRpm) = (topSpeed, torqueRpm, torque, idleRpm, maxRpm);
    }
}
