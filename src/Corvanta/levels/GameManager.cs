using Corvanta.Common;

namespace Corvanta.Levels;

// The level controller of the gameplay scene: it builds the chosen level from the hand-off keys, runs it and ends it.
// Field names are the ones the cars, cameras and scene data use; editor values are set by the scene builder.
public sealed partial class GameManager : Behaviour
{
    /// <summary>The controller of the current gameplay scene; set first thing when it wakes.</summary>
    public static GameManager? Instance;

    /// <summary>Parking points still to pass before the last one; set by the level row, lowered by the cars.</summary>
    public static int parkCounter;

    /// <summary>The speed mode of a reverse-limit level (1 to 3), else 0.</summary>
    public static int vechicleSpeedReverse;

    /// <summary>Drag races lost with the player's own car since the last upgrade suggestion.</summary>
    public static int failedCounter;

    // End panels.
    public GameObject? pausePanel, pausePanelDragRace, completePanel, completePanelDragRace, dragRaceUnlocked, failedPanel,
        failedPanelDragRace, settingPanel;

    // Roots of the on-screen driving controls of parking levels and of drag stages.
    public GameObject? PlayerController, PlayerControllerDragRace;

    /// <summary>The player's cars, index = car number.</summary>
    public GameObject[] Player = [];

    /// <summary>The drag opponent's car bodies; the stage row shows one.</summary>
    public GameObject[] playerAI = [];

    public GameObject? playerAIParent;

    // The two-state buttons of the settings.
    public GameObject? musicOn, musicOff, soundOn, soundOff, frontCameraOn, frontCameraOff, vibrationOn, vibrationOff;

    /// <summary>Start points of the ten drag stages, index stage - 1.</summary>
    public Transform[] levelTransform = [];

    /// <summary>Spawn points of challenge and steering levels, index level - 1.</summary>
    public Transform[] levelTransformSM = [];

    /// <summary>Spawn points of the player's car and of the computer car in multiplayer levels, index level - 1.</summary>
    public Transform[] multiPlayerLevelTransform = [], ailevelTransform = [];

    /// <summary>Car number of the player car in play.</summary>
    public int p;

    // Used by the cars' parking and hit rules; count is the number of hits the level allows.
    public GameObject? hitWarningSign, parkImage;
    public int count;
    public List<GameObject> BrokenMirror = [];

    /// <summary>Per-level object groups that a table row switches on.</summary>
    public GameObject[] levelObjects = [];

    /// <summary>The reverse hint shown by the rows of reverse levels.</summary>
    public GameObject? reverseBtn;

    // Speed-mode marks and notice, and whether the next change shows the notice.
    public GameObject? speed1X, speed2X, speed3X, speedIndicator;
    public bool once;

    // Side-mirror panels, the scene's sun, and the two mirror toggles' next state.
    public GameObject? leftMirror, rightMirror, sun;
    public bool rToggle, lToggle;

    // The proximity views.
    public GameObject? frontCamera, backCamera;

    // The holder of the three progress lights and the lights.
    public GameObject? greenLightParent;
    public GameObject[] GreenLight = [];

    /// <summary>The car is in reverse gear; written at each gear change.</summary>
    public bool reverseParkBool;

    /// <summary>The last spot must be entered in reverse gear.</summary>
    public bool reverseParkingLevel;

    /// <summary>After the intermediate points the next point group is child 1 of the point root (else child 2).</summary>
    public bool TwoStep;

    /// <summary>The proximity views may show.</summary>
    public bool noCameraBool;

    // Multiplayer: the two computer cars, one waypoint group per level, the row's reverse flag and the car it picks.
    public GameObject[] carAI = [];
    public GameObject[] multiplayerAWaypoints = [];
    public bool reverseAI;
    public int carNo;

    /// <summary>Coins of the last completion.</summary>
    public int coinsAmount;

    // Code of the last rewarded-ad request and the two result panels.
    public int rewardValue;
    public GameObject? rewardNotAvailablePanel, noInternetPanel;

    // Steering-mode tutorial, first-run gameplay tutorial and two finger hints.
    public GameObject? steeringTutorial, gameplayTutorial, f1, f2;

    /// <summary>1 forward, -1 reverse.</summary>
    public int gearValue;

    // The gas buttons of parking levels and of drag stages.
    public GameObject? gas, dragGas;

    // Objects used only by challenge levels, by every parking mode, by drag stages.
    public GameObject? ParkingStuntParts, parkingEssentials, DragRaceEssentials;

    // The nitrous button (child 0: its gauge), the gauge's drain time in seconds, and whether nitrous runs.
    public GameObject? nosBtn;
    public float waitTime;
    public bool nosBool;

    // Upgrade advice: the suggestion panel, the drag finger hint, the try-car offer and its per-car entries.
    public GameObject? upgradePanel, raceFinger, carTryPanel;
    public GameObject[] tryCar = [];

    /// <summary>Whether this level has been won or lost; a level is decided once.</summary>
    public bool IsDecided { get; private set; }

    [RunReset]
    private static void Reset()
    {
        Instance = null;
        parkCounter = vechicleSpeedReverse = failedCounter = 0;
    }
}
