using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Ui;
using Corvanta.Platform.Vehicles;
using static Corvanta.Cars.CarSceneHelpers;

namespace Corvanta.Cars;

/// <summary>The player's car in a parking level: it knows when the car stands in its spot, counts the hits, and ends
/// the level won or lost. Every handler runs under a catch-all, so a missing scene object ends only that handler.</summary>
public sealed partial class Player : Behaviour
{
    /// <summary>The level controller, found when the car starts.</summary>
    public GameManager? gameManager;

    /// <summary>The scene's chase camera, found when the car starts.</summary>
    public ChaseCamera? cam;

    /// <summary>The car controller on the same object.</summary>
    public CarController? playerCar;

    // Scene data: the reverse button of the controls, the side mirrors, and the forward and reverse indicators.
    public GameObject? reverseBtn, rightMirror, leftMirror, D, R;

    /// <summary>"Move To Next Park Point!", shown when the car is released for the next point.</summary>
    public Text? moveToNextTxt;

    /// <summary>The notice that a reverse spot wants reverse gear, and the reverse hint at the last spot.</summary>
    public GameObject? parkReverseTxt, reverseIndication;

    /// <summary>An intermediate point was completed and the car has not been released yet.</summary>
    public bool parkOnce;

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

    private Rigidbody? Body => GetComponent<Rigidbody>();

    protected override void Start() => Guard.Run(StartSequence, "the car's start");

    protected override void Update() => Guard.Run(Frame, "the car's frame");

    protected override void FixedUpdate() => Guard.Run(() => HandlingPhysicsStep(), "the car's physics step");

    protected override void OnTriggerEnter(Collider other) => Guard.Run(() => TriggerEntry(other), "the car's trigger entry");

    protected override void OnTriggerStay(Collider other) => Guard.Run(() => TriggerStay(other), "the car's trigger stay");

    protected override void OnTriggerExit(Collider other) => Guard.Run(() => TriggerExit(other), "the car's trigger exit");

    protected override void OnCollisionEnter(Collision collision) => Guard.Run(() => Hit(collision.GameObject), "the car's hit");

    protected override void OnCollisionExit(Collision collision) => SoundManager.Instance.OrNull()?.SoundStop();

    // The handling values and special triggers plug in here.
    partial void ApplyCarValues();

    partial void HandlingFrame();

    partial void HandlingPhysicsStep();

    partial void CheckpointEntry(Collider other);

    partial void PlatformEntry(Collider other);

    partial void RampStay(Collider other);

    partial void RampExit(Collider other);

    private void StartSequence()
    {
        // The last level's outcome must never leak into this one, so the class-wide state goes first.
        ClearLevelFlags();
        proceedToPark = parkedInForwardDirection = angle = parkOnce = false;
        reverseParkOnce = reverseIndicationOnce = true;

        gameManager = GameObject.FindComponent<GameManager>();
        hitCounter = gameManager?.count ?? 0;
        cam = ChaseCamera.Current;
        playerCar = GetComponent<CarController>();
        ShowHitCount(gameManager, hitCounter);
        ApplyCarValues();
    }

    private void Frame()
    {
        if (gameOver)
        {
            playerCar?.StopEngine();
            if (Body is { } body) body.Drag = 10;
        }

        if (FRbool && FLbool && RRbool && RLbool) parkNow = true;
        if (!angle && !FRbool && !FLbool && !RRbool && !RLbool)
        {
            parkedInForwardDirection = false;
            MarkerLook.Paint(hitObj, MarkerLook.Waiting);
        }

        if (parkedBool && !Prefs.IsOn(Keys.MultiplayerMode)) GlideOntoSpot();
        HandlingFrame();
    }

    // The car settles onto the spot's centre at walking pace; its rotation stays as the player left it.
    private void GlideOntoSpot()
    {
        if (finishPointTransform.OrNull() is not { ChildCount: > 0 } marker) return;
        var goal = marker.GetChild(0).Position;
        var position = Transform.Position;
        var step = 2 * Time.DeltaTime;
        var gap = goal - position;
        Transform.Position = gap.Length() <= step ? goal : position + Vector3.Normalize(gap) * step;
    }

    private void Hold(bool held)
    {
        if (Body is { } body) body.IsKinematic = held;
    }
}
