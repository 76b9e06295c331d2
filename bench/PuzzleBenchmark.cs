/*
 * Measures the solver over the shipped levels, and a frame of the last level's board while cars
 * are swiped. `SetUpBoard` steps the loaded puzzle scene until it has started, then lays out the
 * level again, so `BoardFrame` begins with a full board. `BoardFrame` swipes, refills the board if
 * it has emptied, and steps.
 */
using BenchmarkDotNet.Attributes;
using Corvanta.Common;
using Corvanta.Puzzle;
using Corvanta.Scenes;

namespace Corvanta.Bench;

/// <summary>The puzzle: solving every shipped level, and a frame of a full board with cars sliding and leaving.</summary>
public class PuzzleBenchmark
{
    private Runtime? _runtime;
    private int _frame;

    [GlobalSetup(Target = nameof(SolveAll))]
    public void SetUpSolver() => _runtime = new Runtime(new RuntimeOptions { Catalogue = GameScenes.CreateCatalogue() });

    [Benchmark(Description = "Puzzle: all shipped levels solved; target 500,000 us")]
    public void SolveAll()
    {
        foreach (var level in LevelDatabaseFile.Shipped.Database.levels) LevelSolver.Solve(level);
    }

    [GlobalSetup(Target = nameof(BoardFrame))]
    public void SetUpBoard()
    {
        SetUpSolver();
        PrefsSettings.EnsureLoaded();
        // The level ID counts from zero, so this picks the last level. It must be set before the
        // scene loads.
        PrefsSettings.SetInt(Key.ActualLevelID, LevelDatabaseFile.Shipped.Database.levels.Length - 1);
        SceneManager.LoadScene(SceneNames.Puzzle);
        for (var i = 0; i < 90; i++) _runtime!.Step(Runtime.HeadlessStep);
        GameController.StartStage = false;
        LevelController.InitLevel(LevelController.CurrentLevel!);
        // Fails the setup rather than letting the benchmark time an empty board.
        if (LevelObjectsSpawner.movables.Count == 0) throw new InvalidOperationException("The puzzle board is empty.");
    }

    [Benchmark(Description = "Puzzle frame, 15 cars, a swipe every 10 frames; target 2,000 us")]
    public void BoardFrame()
    {
        if (_frame++ % 10 == 0 && LevelObjectsSpawner.movables.Count > 0)
        {
            // The counter has already risen, so calls 0, 10 and 20 pick cars 0, 1 and 2, wrapped
            // by the current count; the count check above prevents a division by zero.
            var car = LevelObjectsSpawner.movables[_frame / 10 % LevelObjectsSpawner.movables.Count];
            car.TryMove(new Vector2(_frame % 20 == 0 ? 60 : -60, _frame % 20 == 0 ? 60 : -60));
        }

        if (LevelObjectsSpawner.IsMovablesEmpty) LevelController.InitLevel(LevelController.CurrentLevel!);
        _runtime!.Step(Runtime.HeadlessStep);
    }

    [GlobalCleanup]
    public void CleanUp() => _runtime?.Dispose();
}
