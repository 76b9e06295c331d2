/*
 * Assembles the puzzle scene in code, in an order that matters. Build loads settings and level
 * data, makes the skin templates, sets up camera and light, and then collects the controllers on
 * one object, building the interface on the way because the tutorial needs its hints and pointer.
 * One level database serves the templates, the store catalogue, the tutorial and the game, so they
 * agree on the levels.
 */
using Corvanta.Platform.Devices;
using Corvanta.Platform.Pools;
using Corvanta.Platform.Rendering;
using Corvanta.Puzzle;
using Corvanta.Puzzle.Store;

namespace Corvanta.Scenes;

/// <summary>The portrait sliding-car puzzle "Game".</summary>
public static class PuzzleScene
{
    /// <summary>The interface's reference resolution.</summary>
    public static readonly Vector2 Reference = new(720, 1280);

    public static void Build()
    {
        Screen.Orientation = ScreenOrientation.Portrait;
        // Comes before any controller is made, so that none of them starts ahead of the saved
        // settings.
        PrefsSettings.EnsureLoaded();
        var (database, configurations) = LevelDatabaseFile.Shipped;

        // The inactive parent keeps the templates hung under it out of the scene. The store
        // catalogue puts the models of its other skins under the same holder.
        var skins = new GameObject("Skins", active: false);
        var defaultSkins = PuzzleTemplates.Build(skins, database);
        Pools.Add(CoinsRain.PoolName, PuzzleTemplates.Coin(skins.Transform), 25);

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent(new Camera { FieldOfView = CameraController.SceneFieldOfView, BackgroundColor = new Color(0.55f, 0.75f, 0.9f) });
        camera.AddComponent(new CameraController { pitch = 60 });
        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(55, -35, 0);
        sun.AddComponent(new Light { Intensity = 1.1f });

        var game = new GameObject("GameController");
        game.AddComponent(defaultSkins);
        // The catalogue takes the very skins object just attached, so the default products share
        // its models and do not build a second set.
        game.AddComponent(new StoreController { storeDatabase = PuzzleStoreCatalogue.Build(skins, database, defaultSkins) });
        game.AddComponent<LevelObjectsSpawner>();
        game.AddComponent<LevelPoolHandler>();
        game.AddComponent<GameAudioController>();
        game.AddComponent<CoinsRain>();
        PuzzleInterface.Build(out var hints);
        var (pointerCanvas, pointer) = PuzzleInterface.TutorialPointer();
        game.AddComponent(new TutorialController
        {
            database = Tutorials(database),
            tutorialCanvas = pointerCanvas.GameObject,
            tutorialCanvasRect = pointerCanvas.RectTransform,
            pointerImage = pointer,
            inGameTut = hints.InGameTut,
            bossLevelTut = hints.BossLevelTut,
            policemanTut = hints.PolicemanTut,
            chickTut = hints.ChickTut,
            DiscoManTut = hints.DiscoManTut,
            PoliceCar = hints.PoliceCar,
            startTut = hints.StartTut,
        });
        game.AddComponent<LevelController>();

        PuzzleStoreScreen.Build();

        // Last, so that every part it starts has woken.
        game.AddComponent(new GameController { levelDatabase = database, gameConfigurations = configurations });
    }

    /// <summary>The first level guides both of its cars off the board: the car up its lane, then the van to the right.</summary>
    private static TutorialDatabase Tutorials(LevelDatabase levels) => new()
    {
        tutorials = [new TutorialInfo { level = levels.GetLevel(0), steps = [new(0, SwipeDirection.Top), new(1, SwipeDirection.Right)] }],
    };
}
