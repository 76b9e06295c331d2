using Corvanta.Common;
using Corvanta.Puzzle;
using Corvanta.Scenes;

namespace Corvanta.Bench;

/// <summary>The puzzle: solving every shipped level, and a frame of a full board with cars sliding and leaving.</summary>
internal sealed class PuzzleBenchmark : IBenchmark
{
    public void Run()
    {
        using var runtime = new Runtime(new RuntimeOptions { Catalogue = GameScenes.CreateCatalogue() });
        var levels = LevelDatabaseFile.Shipped.Database.levels;
        Measure.PerCall("Puzzle: all shipped levels solved", 5, 500_000, () =>
        {
            foreach (var level in levels) LevelSolver.Solve(level);
        });

        PrefsSettings.EnsureLoaded();
        PrefsSettings.SetInt(Key.ActualLevelID, levels.Length - 1);
        SceneManager.LoadScene(SceneNames.Puzzle);
        for (var i = 0; i < 90; i++) runtime.Step(Runtime.HeadlessStep);
        GameController.StartStage = false;
        LevelController.InitLevel(LevelController.CurrentLevel!);
        if (LevelObjectsSpawner.movables.Count == 0) throw new InvalidOperationException("The puzzle board is empty.");
        var frame = 0;
        Measure.PerCall("Puzzle frame, 15 cars, a swipe every 10 frames", 600, 2_000, () =>
        {
            if (frame++ % 10 == 0 && LevelObjectsSpawner.movables.Count > 0)
            {
                var car = LevelObjectsSpawner.movables[frame / 10 % LevelObjectsSpawner.movables.Count];
                car.TryMove(new Vector2(frame % 20 == 0 ? 60 : -60, frame % 20 == 0 ? 60 : -60));
            }

            if (LevelObjectsSpawner.IsMovablesEmpty) LevelController.InitLevel(LevelController.CurrentLevel!);
            runtime.Step(Runtime.HeadlessStep);
        });
    }
}
