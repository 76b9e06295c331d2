using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Ui;
using Corvanta.Platform.Vehicles;
using static Corvanta.Cars.CarSceneHelpers;

namespace Corvanta.Cars;

/// <summary>What the player's car and the computer car have in common: both park by the same markers and rules, each
/// with its own <see cref="ParkingState"/>, and both end the level through the player's outcome flags. Where the two
/// cars differ, the car overrides one of the steps here. Every handler runs under a catch-all, so a missing scene
/// object ends only that handler.</summary>
public abstract partial class ParkingCar : Behaviour
{
    /// <summary>The level controller, found when the car starts.</summary>
    public GameManager? gameManager;

    /// <summary>The scene's chase camera (it follows the player's car), found when the car starts.</summary>
    public ChaseCamera? cam;

    /// <summary>An intermediate point was completed and the car has not been released yet.</summary>
    public bool parkOnce;

    /// <summary>"Move To Next Park Point!", shown when the car is released for the next point.</summary>
    public Text? moveToNextTxt;

    /// <summary>The notice that a reverse spot wants reverse gear, and the reverse hint at the last spot.</summary>
    public GameObject? parkReverseTxt, reverseIndication;

    /// <summary>The car itself may complete the last spot.</summary>
    public bool proceedToPark;

    /// <summary>The entry direction of the current marker is accepted.</summary>
    public bool angle;

    /// <summary>The reverse-gear notice may still show in this level.</summary>
    public bool reverseParkOnce;

    /// <summary>The reverse hint may show.</summary>
    public bool reverseIndicationOnce;

    /// <summary>The "FinishPoint" marker the car stayed in last.</summary>
    public GameObject? stayAtFinishInfo;

    /// <summary>The car went into a "ReverseFinishPoint" marker while not in reverse gear.</summary>
    public bool parkedInForwardDirection;

    /// <summary>The taxi last run into.</summary>
    public GameObject? taxiHitinfo;

    private readonly string _start, _frame, _entry, _stay, _exit, _hit;

    /// <param name="who">How the log names the car's handlers: "the car", "the computer car".</param>
    protected ParkingCar(string who) =>
        (_start, _frame, _entry, _stay, _exit, _hit) =
        ($"{who}'s start", $"{who}'s frame", $"{who}'s trigger entry", $"{who}'s trigger stay", $"{who}'s trigger exit", $"{who}'s hit");

    /// <summary>This kind of car's class-wide parking state.</summary>
    protected abstract ParkingState State { get; }

    /// <summary>The car's engine.</summary>
    protected abstract CarController? Engine { get; }

    protected Rigidbody? Body => GetComponent<Rigidbody>();

    protected override void Start() => Guard.Run(StartSequence, _start);

    protected override void Update() => Guard.Run(this, static car => car.Frame(), _frame);

    // The contact handlers pass their state rather than a new closure: a car under way runs into and out of triggers
    // in many physics steps (its own nose sensor among them), and stays in them in the others.
    protected override void OnTriggerEnter(Collider other) =>
        Guard.Run((Car: this, Other: other), static entry => entry.Car.TriggerEntry(entry.Other), _entry);

    protected override void OnTriggerStay(Collider other) =>
        Guard.Run((Car: this, Other: other), static stay => stay.Car.TriggerStay(stay.Other), _stay);

    protected override void OnTriggerExit(Collider other) =>
        Guard.Run((Car: this, Other: other), static exit => exit.Car.TriggerExit(exit.Other), _exit);

    protected override void OnCollisionEnter(Collision collision) =>
        Guard.Run((Car: this, Collision: collision), static hit => hit.Car.Hit(hit.Collision.GameObject), _hit);

    protected override void OnCollisionExit(Collision collision) => SoundManager.Instance.OrNull()?.SoundStop();

    /// <summary>The first step of the start, before the parking state is cleared.</summary>
    protected virtual void Starting() { }

    /// <summary>The last step of the start.</summary>
    protected virtual void Started() { }

    /// <summary>The first step of each frame: what the car does once the level is decided.</summary>
    protected abstract void FollowOutcome();

    /// <summary>The last step of each frame.</summary>
    protected virtual void FrameEnd() { }

    private void StartSequence()
    {
        // The last level's state must never leak into this one, so the class-wide state goes first.
        Starting();
        State.ClearForStart();
        proceedToPark = parkedInForwardDirection = angle = parkOnce = false;
        reverseParkOnce = reverseIndicationOnce = true;
        gameManager = GameObject.FindComponent<GameManager>();
        State.hitCounter = gameManager?.count ?? 0;
        cam = ChaseCamera.Current;
        ShowHitCount(gameManager, State.hitCounter);
        Started();
    }

    private void Frame()
    {
        FollowOutcome();
        var state = State;
        if (state.AllWheelsIn) state.parkNow = true;
        if (!angle && state.NoWheelIn)
        {
            parkedInForwardDirection = false;
            MarkerLook.Paint(state.hitObj, MarkerLook.Waiting);
        }

        if (state.parkedBool && !Prefs.IsOn(Keys.MultiplayerMode)) GlideOntoSpot();
        FrameEnd();
    }

    // The car settles onto the spot's centre at walking pace; its rotation stays as the driver left it.
    private void GlideOntoSpot()
    {
        if (State.finishPointTransform.OrNull() is not { ChildCount: > 0 } marker) return;
        var goal = marker.GetChild(0).Position;
        var position = Transform.Position;
        var step = 2 * Time.DeltaTime;
        var gap = goal - position;
        Transform.Position = gap.Length() <= step ? goal : position + Vector3.Normalize(gap) * step;
    }

    /// <summary>A spot the car has just completed, or the level's outcome, holds the car where it is.</summary>
    public bool HeldByLevel => parkOnce || State.parkedBool || Player.IsDecided;

    // A release that falls while a pause or the settings hold the level waits for their resume, which frees the car.
    protected void Hold(bool held)
    {
        if (!held && gameManager.OrNull() is { IsPaused: true }) return;
        if (Body is { } body) body.IsKinematic = held;
    }
}
