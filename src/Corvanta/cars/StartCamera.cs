using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Platform.Rendering;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Cars;

/// <summary>Opens a level: waits, raises "GO!", flies to the chase camera and hands the car to the player after the
/// level's delay or on arrival, whichever comes first; traffic follows a second after the delay.</summary>
public sealed class StartCamera : Behaviour
{
    // Closer than this counts as arrived: the chase camera keeps easing after its target, so an exact match may
    // never come.
    private const float ArrivalDistance = 0.01f;

    /// <summary>The level controller shows "GO!" while this is set and clears it.</summary>
    public static bool startTextBool;

    /// <summary>Traffic and the computer car may drive.</summary>
    public static bool trafficAiStart;

    /// <summary>The player has been given the car and its controls.</summary>
    public static bool handedOver;

    /// <summary>Turns with the chase camera during the flight; this object's own transform when unset.</summary>
    public Transform? _me;

    /// <summary>The chase camera's camera object, where the flight ends.</summary>
    public Transform? target;

    public Transform? lookTarget;

    /// <summary>Metres per second.</summary>
    public float speed = 12;

    /// <summary>The flight is under way.</summary>
    public bool playerBool;

    /// <summary>The level's hand-over delay has passed.</summary>
    public bool playerControllerBool;

    protected override void Awake() => _me ??= Transform;

    protected override void Start() => Guard.Run(() =>
    {
        startTextBool = playerControllerBool = trafficAiStart = handedOver = false;
        TrafficAIRealistic.stop = true;
        Invoke(nameof(MoveTowardsPlayer), 2);
    }, "the start camera's start");

    /// <summary>Starts the flight, raises "GO!" and schedules the hand-over of the running mode's ladder.</summary>
    public void MoveTowardsPlayer()
    {
        playerBool = true;
        startTextBool = true;
        if (Prefs.IsOn(Keys.SimpleMode)) Invoke(nameof(ControllerBool), HandOverLadder.ForChallengeOrSteering(Prefs.GetInt(Keys.Levels)));
        if (Prefs.IsOn(Keys.SteeringMode))
        {
            Invoke(nameof(ControllerBool), HandOverLadder.ForChallengeOrSteering(Prefs.GetInt(Keys.SteeringLevels)));
        }

        if (Prefs.IsOn(Keys.MultiplayerMode) && HandOverLadder.ForMultiplayer(Prefs.GetInt(Keys.MultiPlayerLevels)) is { } delay)
        {
            Invoke(nameof(ControllerBool), delay);
        }
    }

    public void ControllerBool()
    {
        playerControllerBool = true;
        Invoke(nameof(AiStart), 1);
    }

    public void AiStart()
    {
        trafficAiStart = true;
        TrafficAIRealistic.stop = false;
    }

    protected override void Update() => Guard.Run(this, static camera => camera.Frame(), "the start camera's frame");

    private void Frame()
    {
        if (!target.IsAlive() && !lookTarget.IsAlive())
        {
            target = lookTarget = GameObject.FindComponent<Camera>()?.Transform;
        }

        if (target is null) return;
        if (Vector3.Distance(target.Position, Transform.Position) <= ArrivalDistance || playerControllerBool) HandOver(target);
        if (!playerBool) return;

        var position = Transform.Position;
        var gap = target.Position - position;
        var step = speed * Time.DeltaTime;
        Transform.Position = gap.Length() <= step ? target.Position : position + Vector3.Normalize(gap) * step;
        var me = _me ?? Transform;
        me.Rotation = Quaternion.Slerp(me.Rotation, target.Rotation, MathF.Min(1, 10 * Time.DeltaTime));
    }

    private void HandOver(Transform chaseView)
    {
        if (chaseView.GetComponent<Camera>() is { } view) view.Enabled = true;
        if (chaseView.Parent?.Parent?.GetComponent<ChaseCamera>() is { } chase)
        {
            chase.MinOrbitY = -10;
            chase.MaxOrbitY = Prefs.IsOn(Keys.SteeringMode) ? 8 : 30;
        }

        GameObject.SetActive(false);
        handedOver = true;
        if (GameManager.Instance.OrNull() is not { } manager) return;

        // Under a pause or the settings the controls stay hidden: their resume shows them.
        if (manager.PlayerController is { } controls && !manager.IsPaused) controls.SetActive(true);

        // The proximity views wake with the controls: during the opening flight there is no car to look round.
        manager.BackCameraActiveStart();

        // The first level ever played explains itself once the player has the car.
        manager.GamePlayTut();
    }

    [RunReset]
    private static void Reset() => startTextBool = trafficAiStart = handedOver = false;
}
