using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Rendering;
using Corvanta.Platform.Ui;
using Corvanta.Platform.Vehicles;
using static Corvanta.Cars.CarSceneHelpers;

namespace Corvanta.Cars;

/// <summary>The computer car of the multiplayer mode: it parks by the same markers as the player's car, and when it
/// gets there first the level ends through the player's outcome flags. Every handler runs under a catch-all.</summary>
public sealed partial class Enemy : Behaviour
{
    /// <summary>The level controller, found when the car starts.</summary>
    public GameManager? gameManager;

    /// <summary>The scene's chase camera, which follows the player's car.</summary>
    public ChaseCamera? cam;

    /// <summary>An intermediate point was completed and the car has not been released yet.</summary>
    public bool parkOnce;

    /// <summary>"Move To Next Park Point!", shown when the car is released for the next point.</summary>
    public Text? moveToNextTxt;

    /// <summary>The reverse-gear notice and the reverse hint.</summary>
    public GameObject? parkReverseTxt, reverseIndication;

    /// <summary>The car may complete the last spot.</summary>
    public bool proceedToPark;

    /// <summary>The entry direction of the current marker is accepted.</summary>
    public bool angle;

    /// <summary>The reverse-gear notice may still show, and the reverse hint may show.</summary>
    public bool reverseParkOnce, reverseIndicationOnce;

    /// <summary>The "FinishPoint" marker the car stayed in last.</summary>
    public GameObject? stayAtFinishInfo;

    /// <summary>The car went into a "ReverseFinishPoint" marker while the player's car was not in reverse gear.</summary>
    public bool parkedInForwardDirection;

    /// <summary>The taxi last run into.</summary>
    public GameObject? taxiHitinfo;

    /// <summary>The body's renderers; the first three turn see-through when the player's car is close.</summary>
    public Renderer[] bodyMaterial = [];

    /// <summary>The body's normal material.</summary>
    public Material? bodyMat;

    private Rigidbody? Body => GetComponent<Rigidbody>();

    private CarController? Engine => GetComponent<CarController>();

    protected override void Start() => Guard.Run(StartSequence, "the computer car's start");

    protected override void Update() => Guard.Run(Frame, "the computer car's frame");

    protected override void OnTriggerEnter(Collider other) => Guard.Run(() => TriggerEntry(other), "the computer car's trigger entry");

    protected override void OnTriggerStay(Collider other) => Guard.Run(() => TriggerStay(other), "the computer car's trigger stay");

    protected override void OnTriggerExit(Collider other) => Guard.Run(() => TriggerExit(other), "the computer car's trigger exit");

    protected override void OnCollisionEnter(Collision collision) => Guard.Run(() => Hit(collision.GameObject), "the computer car's hit");

    protected override void OnCollisionExit(Collision collision) => SoundManager.Instance.OrNull()?.SoundStop();

    private void StartSequence()
    {
        // The player's car owns the outcome flags; only this car's own parking state starts afresh.
        ClearState();
        proceedToPark = parkedInForwardDirection = angle = parkOnce = false;
        reverseParkOnce = reverseIndicationOnce = true;
        gameManager = GameObject.FindComponent<GameManager>();
        hitCounter = gameManager?.count ?? 0;
        cam = ChaseCamera.Current;
        ShowHitCount(gameManager, hitCounter);
    }

    private void Frame()
    {
        if (Player.gameOver)
        {
            Engine.OrNull()?.StopEngine();
            if (Body is { } body)
            {
                body.Drag = 10;
                body.IsKinematic = true;
            }
        }
        else if (Player.LevelClear)
        {
            Hold(true);
        }

        if (FRbool && FLbool && RRbool && RLbool) parkNow = true;
        if (!angle && !FRbool && !FLbool && !RRbool && !RLbool)
        {
            parkedInForwardDirection = false;
            MarkerLook.Paint(hitObj, MarkerLook.Waiting);
        }
    }

    private void Hold(bool held)
    {
        if (Body is { } body) body.IsKinematic = held;
    }
}
