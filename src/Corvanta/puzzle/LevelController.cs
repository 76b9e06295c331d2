using System.Collections;
using Corvanta.Platform.Tweening;

namespace Corvanta.Puzzle;

/// <summary>One level's life: building it, the transition from the last one, the win with its coins, the game over
/// and the replay of the cars. A level ends once: the first of win and game over decides it.</summary>
public sealed class LevelController : Behaviour
{
    public static LevelController? instance;
    public static EnvironmentController? Environment;
    public static Level? CurrentLevel;
    public static bool isReplaying;

    private static Coroutine? _replay;
    private static Tween? _gameOverPanel;

    /// <summary>True from the level's win or game over until the next level is built.</summary>
    public static bool LevelEnded { get; private set; }

    /// <summary>The level's win came from SKIP, not from clearing the board: the win screen gives no praise.</summary>
    public static bool WonBySkip { get; private set; }

    private static LevelController Self => instance ?? throw new InvalidOperationException("The puzzle has no level controller.");

    /// <summary>Builds the board environment from the selected skin, then the pools.</summary>
    public static void Init()
    {
        Environment = CreateEnvironment();
        LevelPoolHandler.InitPools();
    }

    public static void InitLevel(Level level)
    {
        Begin(level);
        Environment!.Init(level, false);
        LevelPoolHandler.ReturnObstaclesToPool();
        LevelPoolHandler.ReturnMovablesToPool();
        LevelObjectsSpawner.SpawnObstacles(true);
        LevelObjectsSpawner.SpawnCars(true);
        TutorialController.Init(level);
    }

    public static void InitLevelWithLogo(Level level)
    {
        Begin(level);
        Environment!.Init(level, true);
        LevelPoolHandler.ReturnObstaclesToPool();
        LevelPoolHandler.ReturnMovablesToPool();
    }

    public static void InitLevelWithTransition(Level level)
    {
        UITouchHandler.Enabled = false;
        Begin(level);

        // Whatever the last level left on the board (a replay's cars, a bounce-out still running) goes back first.
        LevelPoolHandler.ReturnObstaclesToPool();
        LevelPoolHandler.ReturnMovablesToPool();
        Environment!.EnvironmentWinPanel?.HideWinCanvas();
        Environment.NewLevelTransition(level);
        Self.StartCoroutine(LevelObjectsSpawner.SpawnBounceCars());
        Self.StartCoroutine(LevelObjectsSpawner.SpawnBounceObstacles());
        UIController.SetSkipButtonVisibility(true);
        CameraController.ChangeAngleToGamePosition(level);
        Tweens.DelayedCall(1, TouchOn, Self);
    }

    public static void LoadObstaclesAndCars()
    {
        UITouchHandler.Enabled = false;
        Environment!.FirstTap();
        Self.StartCoroutine(LevelObjectsSpawner.SpawnBounceCars());
        Self.StartCoroutine(LevelObjectsSpawner.SpawnBounceObstacles());
        Tweens.DelayedCall(1, TouchOn, Self);
    }

    /// <summary>The win: obstacles bounce out and the win panel rains its coins.</summary>
    public static void FinishLevel()
    {
        UITouchHandler.Enabled = false;
        Self.StartCoroutine(LevelObjectsSpawner.HideBounceObstacles());
        Environment!.BlendToClear();
        Environment.ShowWinPanel(CurrentLevel!, WinCoins(CurrentLevel!.movableObjects.Length, GameController.CurrentLevelId));
        UIController.SetReplayButtonVisibility(false);
        UIController.SetSkipButtonVisibility(false);
        CameraController.ChangeAngleToMenuPosition(CurrentLevel);
        Ads.LevelCompleteAdCall();
    }

    /// <summary>The coins of a win: 2 per car, 14 or 15 for up to 7 cars, 24 or 25 from 13 cars on.</summary>
    public static int WinCoins(int cars, int currentLevelId)
    {
        var coins = 2 * cars;
        if (coins <= 14) coins = 14 + currentLevelId % 2;
        if (coins >= 26) coins = 24 + currentLevelId % 2;
        return coins;
    }

    /// <summary>The game over; it acts only on a level still in play. The panel tells the player why.</summary>
    public static void FinishLevelGameOver(LossReason reason = LossReason.PedestrianHit)
    {
        if (!EndLevel()) return;
        UITouchHandler.movesAmount = 0;
        Self.StartCoroutine(LevelObjectsSpawner.HideBounceCars());
        UITouchHandler.Enabled = false;
        Self.StartCoroutine(LevelObjectsSpawner.HideBounceObstacles());
        Environment!.BlendToClear();
        UIController.SetReplayButtonVisibility(false);
        UIController.SetSkipButtonVisibility(true);
        CameraController.ChangeAngleToMenuPosition(CurrentLevel!);
        _gameOverPanel = Tweens.DelayedCall(1, () =>
        {
            UIController.instance?.mainMenuPanel?.SetActive(false);
            UIController.ShowGameOver(reason, MoveTable.LimitOf(GameController.ActualLevelId));
        }, Self);
        Ads.LevelCompleteAdCall();
    }

    /// <summary>A skip wins the level even after its game over, but never twice and never before it is played.</summary>
    internal static bool EndLevelBySkip()
    {
        if (GameController.StartStage || GameController.WinStage || CurrentLevel is null) return false;
        LevelEnded = true;
        WonBySkip = true;
        _gameOverPanel?.Kill();
        StopReplay();
        CancelPendingLosses();
        return true;
    }

    /// <summary>Claims the level's one outcome; false when it has one already or is not being played.</summary>
    internal static bool EndLevel()
    {
        if (LevelEnded || GameController.StartStage || GameController.WinStage || CurrentLevel is null) return false;
        LevelEnded = true;
        StopReplay();
        CancelPendingLosses();
        return true;
    }

    public static void ReplayLevel()
    {
        StopReplay();
        CancelPendingLosses();
        _replay = Self.StartCoroutine(Replay());
    }

    public static void MovableFinished(MovableController car)
    {
        LevelObjectsSpawner.RemoveCar(car);
        if (!LevelObjectsSpawner.IsMovablesEmpty || !EndLevel()) return;
        GameController.FinishLevel();
        FinishLevel();
    }

    public static void DestroyLevel()
    {
        LevelPoolHandler.ReturnObstaclesToPool();
        LevelPoolHandler.ReturnMovablesToPool();
        LevelObjectsSpawner.DisableMovables();
    }

    /// <summary>Replaces the board environment after an environment skin change.</summary>
    public static void ResetEnvironment()
    {
        var old = Environment;
        var fresh = CreateEnvironment();
        if (old is not null && (GameController.StartStage || GameController.WinStage)) fresh.Init(old);
        else if (CurrentLevel is not null) fresh.Init(CurrentLevel, false);
        Environment = fresh;
        old?.GameObject.Destroy();
    }

    public static Vector3 GetFinishPosition(Transform road) => Environment!.GetFinishPosition(road);

    /// <summary>Whether another car ahead on the same road is close enough that this one has to wait.</summary>
    public static bool IsOtherFinishingMovableClose(MovableController car)
    {
        var end = GetFinishPosition(car.Road!);
        var length = car.Data.element.Size.y;
        foreach (var other in LevelObjectsSpawner.movables)
        {
            if (other == car || !other.IsFinishing || other.IsWaitingForOtherCarToPass || other.Road != car.Road) continue;
            var otherLength = other.Data.element.Size.y;
            if (Vector3.Distance(car.Position, end) > Vector3.Distance(other.Position, end) + otherLength) continue;
            if (Vector3.Distance(other.Position, car.Position) < (otherLength + length) / 2 + 10) return true;
        }

        return false;
    }

    protected override void Start()
    {
        instance = this;
        Ads.ShowBanner();
    }

    private static IEnumerator Replay()
    {
        isReplaying = true;
        yield return LevelObjectsSpawner.HideBounceCars();
        yield return LevelObjectsSpawner.SpawnBounceCars();
        isReplaying = false;
    }

    private static void StopReplay()
    {
        if (_replay is not null && instance.IsAlive()) instance.StopCoroutine(_replay);
        _replay = null;
        isReplaying = false;
    }

    /// <summary>A "granny" hit still waiting to lose the level is dropped when the level's cars start over.</summary>
    private static void CancelPendingLosses()
    {
        foreach (var pool in LevelPoolHandler.movablePools.Values)
        {
            foreach (var piece in pool.Objects) piece.GetComponent<MovableController>()?.CancelInvoke(nameof(MovableController.GameOverDelay));
        }
    }

    private static void Begin(Level level)
    {
        StopReplay();
        CancelPendingLosses();
        CurrentLevel = level;
        LevelEnded = WonBySkip = false;
    }

    private static void TouchOn()
    {
        UITouchHandler.Enabled = true;
        TutorialController.Init(CurrentLevel!);
    }

    private static EnvironmentController CreateEnvironment()
    {
        var template = PuzzleSkins.GetEnvironmentObject() ?? throw new InvalidOperationException("The environment skin has no board.");
        return GameObject.Instantiate(template).Require<EnvironmentController>();
    }

    [RunReset]
    private static void Reset()
    {
        (instance, Environment, CurrentLevel, isReplaying, _replay, _gameOverPanel) = (null, null, null, false, null, null);
        LevelEnded = WonBySkip = false;
    }
}
