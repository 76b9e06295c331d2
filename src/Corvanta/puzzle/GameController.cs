using Corvanta.Common;
using Corvanta.Puzzle.Store;

namespace Corvanta.Puzzle;

/// <summary>The puzzle scene's root: the level the player has reached, the start screen, the order of levels (the
/// database in order, then at random), the move limits and the puzzle's own coins.</summary>
public sealed class GameController : Behaviour
{
    public static GameController? instance;
    public static bool StartStage;
    public static bool WinStage;

    public LevelDatabase levelDatabase = new();
    public GameConfigurations gameConfigurations = new();

    public LevelDatabase LevelDatabase => levelDatabase;

    public GameConfigurations GameConfigurations => gameConfigurations;

    public static int CurrentLevelId
    {
        get => PrefsSettings.GetInt(Key.CurrentLevelID);
        set => PrefsSettings.SetInt(Key.CurrentLevelID, value);
    }

    public static int ActualLevelId
    {
        get => PrefsSettings.GetInt(Key.ActualLevelID);
        set => PrefsSettings.SetInt(Key.ActualLevelID, value);
    }

    public static int CarsSkinId
    {
        get => PrefsSettings.GetInt(Key.CarSkinID);
        set => PrefsSettings.SetInt(Key.CarSkinID, value);
    }

    public static int EnvironmentSkinId
    {
        get => PrefsSettings.GetInt(Key.EnvironmentSkinID);
        set => PrefsSettings.SetInt(Key.EnvironmentSkinID, value);
    }

    public static int CoinsCount
    {
        get => PrefsSettings.GetInt(Key.CoinsCountID);
        set => PrefsSettings.SetInt(Key.CoinsCountID, value);
    }

    private static GameController Self => instance ?? throw new InvalidOperationException("The puzzle has no game controller.");

    private static LevelDatabase Database => Self.levelDatabase;

    /// <summary>The first tap: leaves the start screen and brings the pieces in.</summary>
    public static void StartGame()
    {
        if (!StartStage) return;
        StartStage = false;
        LevelController.LoadObstaclesAndCars();
        UIController.SetSkipButtonVisibility(true);
        CameraController.ChangeAngleToGamePosition(LevelController.CurrentLevel!);
        if (MoveTable.LimitOf(ActualLevelId) == 0)
        {
            UITouchHandler.movesAmount = 0;
            UIController.instance?.movesLeft?.SetActive(false);
        }
    }

    /// <summary>The highest level number kept; counting on past it would overflow.</summary>
    public const int MaxCurrentLevelId = 999_999_999;

    /// <summary>The next level, its move limit and hints; the cleared panel shows once, on the step from the last
    /// ordered level to the random ones.</summary>
    public static void NextLevel(bool withTransition)
    {
        CalculateNextLevel(withTransition);
        MoveTable.Apply(MoveTableVersion.NextLevel, ActualLevelId);
        if (CurrentLevelId == Database.LevelsCount) UIController.instance?.modeComplete?.SetActive(true);
    }

    /// <summary>Counts the level as passed and picks the next: in order, then at random, never the same twice running.</summary>
    public static void CalculateNextLevel(bool withTransition)
    {
        var count = Database.LevelsCount;
        CurrentLevelId = Math.Clamp(CurrentLevelId, 0, MaxCurrentLevelId - 1) + 1;
        if (CurrentLevelId < count) ActualLevelId = CurrentLevelId;
        else if (count > 1)
        {
            var previous = ActualLevelId;
            int next;
            do next = Rng.Range(0, count);
            while (next == previous);
            ActualLevelId = next;
        }
        else ActualLevelId = 0;

        UITouchHandler.CanReplay = false;
        if (withTransition) StartLevelWithTransition(ActualLevelId);
        else StartLevel(ActualLevelId, StartStage);
    }

    public static void StartLevel(int levelId, bool withLogo)
    {
        var level = Database.GetLevel(levelId)!;
        if (withLogo) LevelController.InitLevelWithLogo(level);
        else LevelController.InitLevel(level);
        CameraController.Init(level);
        UIController.SetLevel(CurrentLevelId);
    }

    public static void StartLevelWithTransition(int levelId)
    {
        LevelController.InitLevelWithTransition(Database.GetLevel(levelId)!);
        UIController.SetLevel(CurrentLevelId);
        WinStage = false;
    }

    public static void FinishLevel()
    {
        WinStage = true;
        GameAudioController.VibrateLevelFinish();
    }

    /// <summary>Counts the level as won, exactly as if its last car had left.</summary>
    public static void SkipLevel()
    {
        if (!LevelController.EndLevelBySkip()) return;
        Self.StartCoroutine(LevelObjectsSpawner.HideBounceCars());
        LevelController.FinishLevel();
        FinishLevel();
        UIController.instance?.gameOverPanel?.SetActive(false);

        // A skip from the game-over screen brings the playing screen back with the win, without the spent counter.
        UIController.instance?.mainMenuPanel?.SetActive(true);
        UIController.instance?.movesLeft?.SetActive(false);
    }

    public static void ReplayLevel()
    {
        if (!LevelController.isReplaying) LevelController.ReplayLevel();
        MoveTable.Apply(MoveTableVersion.Replay, ActualLevelId);
    }

    /// <summary>Adds the coins, stopping at the top of the balance rather than wrapping round to a debt.</summary>
    public static void CollectCoins(int amount)
    {
        CoinsCount = Coins.Plus(CoinsCount, amount);
        UIController.SetCoinsAmount(CoinsCount);
    }

    /// <summary>Takes coins without a lower bound; the caller checks the balance.</summary>
    public static void SpendCoins(int amount)
    {
        CoinsCount -= amount;
        UIController.SetCoinsAmount(CoinsCount);
    }

    public static void FirstLevelDev()
    {
        if (WinStage) return;
        LevelController.DestroyLevel();
        CurrentLevelId = ActualLevelId = 0;
        StartLevel(0, StartStage);
    }

    public static void PrevLevelDev()
    {
        if (WinStage) return;
        LevelController.DestroyLevel();
        if (ActualLevelId > 0)
        {
            ActualLevelId -= 1;
            CurrentLevelId = ActualLevelId;
        }

        StartLevel(ActualLevelId, StartStage);
    }

    public static void NextLevelDev()
    {
        if (WinStage) return;
        LevelController.DestroyLevel();
        NextLevel(false);
    }

    /// <summary>Applies a newly selected car skin: new pools and, mid-level, every car back on its start cell.</summary>
    public static void SetCarSkin(int skinId)
    {
        CarsSkinId = skinId;
        if (!BoardExists) return;
        LevelPoolHandler.DeleteMovablesPools();
        LevelPoolHandler.InitMovablePools();
        if (StartStage || LevelObjectsSpawner.IsMovablesEmpty) return;
        LevelObjectsSpawner.SpawnCars(true);

        // The cars are new objects back on their start cells: a guided level starts its steps again with them.
        if (TutorialController.Active && LevelController.CurrentLevel is { } level) TutorialController.Init(level);
    }

    /// <summary>Applies a newly selected environment skin: a new board environment, new obstacle pools and, mid-level,
    /// the obstacles again.</summary>
    public static void SetEnvironmentSkin(int skinId)
    {
        EnvironmentSkinId = skinId;
        if (!BoardExists) return;
        LevelController.ResetEnvironment();
        LevelPoolHandler.DeleteObstaclePools();
        LevelPoolHandler.InitObstaclePools();
        if (StartStage || LevelObjectsSpawner.IsMovablesEmpty) return;
        LevelObjectsSpawner.SpawnObstacles(true);
    }

    /// <summary>A skin chosen before the board is built only records its choice.</summary>
    private static bool BoardExists => LevelController.Environment.IsAlive() && instance.IsAlive();

    protected override void Start()
    {
        instance = this;
        StoreController.OnProductSelected += OnProductSelected;
        if (StoreController.instance is not null)
        {
            CarsSkinId = StoreController.GetSelectedProductSkinID(StoreProductType.CharacterSkin);
            EnvironmentSkinId = StoreController.GetSelectedProductSkinID(StoreProductType.EnvironmentSkin);
        }

        PrefsSettings.EnsureLoaded();

        BringLevelIntoRange(levelDatabase.LevelsCount);

        MoveTable.Apply(MoveTableVersion.SceneStart, ActualLevelId);
        LevelController.Init();
        StartLevel(ActualLevelId, true);
        StartStage = true;
        WinStage = false;
        Time.VerticalSync = true;
        UIController.SetCoinsAmount(CoinsCount);
    }

    /// <summary>A stored level from an older or edited store would leave the puzzle without a level for good: the
    /// played index falls back to the first level, and the count of passed levels is made to agree with it (a
    /// negative one) or kept clear of overflow (a huge one).</summary>
    private static void BringLevelIntoRange(int count)
    {
        if (ActualLevelId < 0 || ActualLevelId >= count) ActualLevelId = 0;
        if (CurrentLevelId < 0) CurrentLevelId = ActualLevelId;
        else if (CurrentLevelId > MaxCurrentLevelId) CurrentLevelId = MaxCurrentLevelId;
        if (CurrentLevelId < count && CurrentLevelId != ActualLevelId) CurrentLevelId = ActualLevelId;
    }

    protected override void OnDestroy() => StoreController.OnProductSelected -= OnProductSelected;

    /// <summary>A newly selected skin goes onto the board.</summary>
    private static void OnProductSelected(StoreProduct product) => product.Unlock();

    [RunReset]
    private static void Reset() => (instance, StartStage, WinStage) = (null, false, false);
}
