using System.Collections;
using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Platform.Audio;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Ui;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Cars;

/// <summary>The drag race's component on the player's car (the level build enables it in a drag stage): the two
/// progress bars, the player's finish and the end of the level.</summary>
public sealed class PlayerHandler : Behaviour
{
    /// <summary>The first handler that woke; one from an earlier scene reads as absent.</summary>
    public static PlayerHandler? playerInstance;

    /// <summary>The player's car reached the finish first.</summary>
    public static bool LevelClear;

    /// <summary>The opponent reached the finish first.</summary>
    public static bool gameOver;

    /// <summary>The race interface, shown some seconds after the start.</summary>
    public CanvasGroup? mainCanvas;

    /// <summary>The opponent's car.</summary>
    public GameObject? enemyAI;

    /// <summary>The two race cameras: the follow camera gives way to the animated one with the race interface.</summary>
    public GameObject? followCamera, animatedCamera;

    /// <summary>The finish marker (the object named "Finish").</summary>
    public GameObject? levelEndPointDistance;

    /// <summary>The two cars' distances left to the finish line, along the strip; 0 once through.</summary>
    public float playerRemainingDistance, enemyRemainingDistance;

    // Down the strip, from the player's start towards the finish, on the ground.
    private Vector3 _down = Vector3.UnitZ;

    /// <summary>The progress bars: full at the start, empty at the finish.</summary>
    public Slider? playerLevelBar, enemyLevelBar;

    /// <summary>The bars no longer move.</summary>
    public bool levelEnd;

    /// <summary>The bars' maximum values are set.</summary>
    public bool once;

    /// <summary>The player's finish has been handled.</summary>
    public bool levelclearOnce;

    /// <summary>Seconds from the handler's start until the race interface and the animated camera show.</summary>
    public const float CanvasDelay = 10.5f;

    protected override void Awake()
    {
        if (!playerInstance.IsAlive()) playerInstance = this;
        else if (playerInstance != this)
        {
            GameObject.Destroy();
            return;
        }

        Time.TimeScale = 1;
        AudioListener.Volume = 1;
    }

    protected override void Start() => Guard.Run(() =>
    {
        // The outcome of the last race goes first, so that nothing below can leave it in force.
        LevelClear = gameOver = false;
        levelEnd = once = levelclearOnce = false;
        enemyAI = GameObject.FindComponent<AICarRaceStartMove>()?.GameObject;
        if (enemyAI is null) return;
        StartCoroutine(EnableCanvas());
        if (animatedCamera.IsAlive()) animatedCamera.SetActive(false);
    }, "the race start");

    protected override void Update() => Guard.Run(this, static handler => handler.MoveBars(), "the race bars");

    private void MoveBars()
    {
        if (!levelEndPointDistance.IsAlive())
        {
            levelEndPointDistance = GameObject.Find("Finish");
            if (levelEndPointDistance is null) return;
        }

        var finish = levelEndPointDistance.Transform.Position;
        if (!once) _down = DownTheStrip(Transform.Position, finish);
        var player = LeftToGo(Transform.Position, finish);
        var enemy = enemyAI.IsAlive() ? LeftToGo(enemyAI.Transform.Position, finish) : 0;
        if (!once)
        {
            if (playerLevelBar.IsAlive()) playerLevelBar.MaxValue = player;
            if (enemyLevelBar.IsAlive()) enemyLevelBar.MaxValue = enemy;
            once = true;
        }

        if (levelEnd) return;

        // The rival is in: the bars stop where the cars stood then, so a lost race shows how far behind the player was
        // (the player's car rolls on to the line before it is held).
        if (gameOver) (enemy, levelEnd) = (0, true);
        (playerRemainingDistance, enemyRemainingDistance) = (player, enemy);
        if (playerLevelBar.IsAlive()) playerLevelBar.SetValueWithoutNotify(player);
        if (enemyLevelBar.IsAlive()) enemyLevelBar.SetValueWithoutNotify(enemy);
    }

    // The way to the finish line along the strip, not to its marker: a car beside the marker or past it has none left,
    // so a bar never grows again once its car is through.
    private float LeftToGo(Vector3 car, Vector3 finish) => MathF.Max(0, Vector3.Dot(finish - car, _down));

    private static Vector3 DownTheStrip(Vector3 start, Vector3 finish)
    {
        var way = new Vector3(finish.X - start.X, 0, finish.Z - start.Z);
        return way.LengthSquared() > 1e-6f ? Vector3.Normalize(way) : Vector3.UnitZ;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != Tags.DragFinish || gameOver || levelclearOnce) return;
        LevelClear = true;
        ShowFinishMark(other);
        Invoke(nameof(LevelFinish), 3);
        Invoke(nameof(BarMoveEnd), 0.5f);
        levelclearOnce = true;
    }

    /// <summary>The race is won: the level completes, the car is held, the win sounds and the engine stops.</summary>
    public void LevelFinish()
    {
        if (GameManager.Instance.OrNull() is not { } manager) return;
        manager.Completed();
        EndRace(manager, manager.completeSound);
    }

    /// <summary>The bars stop.</summary>
    public void BarMoveEnd() => levelEnd = true;

    /// <summary>After 10.5 s: the race interface shows and the animated camera takes over.</summary>
    public IEnumerator EnableCanvas()
    {
        yield return Wait.Seconds(CanvasDelay);
        if (mainCanvas.IsAlive()) (mainCanvas.Alpha, mainCanvas.Interactable, mainCanvas.BlocksRaycasts) = (1, true, true);
        if (followCamera.IsAlive()) followCamera.SetActive(false);
        if (animatedCamera.IsAlive()) animatedCamera.SetActive(true);
    }

    // What the first car in shows: the second child of the finish's parent.
    internal static void ShowFinishMark(Collider finish)
    {
        if (finish.Transform.Parent is { ChildCount: > 1 } parent) parent.GetChild(1).GameObject.SetActive(true);
    }

    // The player's car is held, the outcome's sound plays once and its engine stops.
    internal static void EndRace(GameManager manager, AudioClip? clip)
    {
        if (manager.p >= 0 && manager.p < manager.Player.Length)
        {
            var car = manager.Player[manager.p];
            if (car.GetComponent<Rigidbody>() is { } body) body.Constraints = RigidbodyConstraints.FreezeAll;
            car.GetComponent<CarController>()?.StopEngine();
        }

        if (manager.source.IsAlive())
        {
            manager.source.Clip = clip;
            manager.source.Play();
        }
    }

    [RunReset]
    private static void Reset()
    {
        playerInstance = null;
        LevelClear = gameOver = false;
    }
}
