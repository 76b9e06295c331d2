using Corvanta.Common;
using Corvanta.Scenes.Levels;

namespace Corvanta.Scenes;

/// <summary>The list of every scene the game can load.</summary>
public static class GameScenes
{
    public static SceneCatalogue CreateCatalogue()
    {
        var scenes = new SceneCatalogue();
        scenes.Add(SceneNames.Start, StartScene.Build, SceneNames.StartIndex);
        scenes.Add(SceneNames.PuzzleBridge, BridgeScene.Build);
        scenes.Add(SceneNames.Gameplay, DriftRaceScene.Build);
        LevelScenes.AddTo(scenes);
        scenes.Add(SceneNames.Menu, Menu.MenuScene.Build, SceneNames.MenuIndex);
        scenes.Add(SceneNames.Puzzle, PuzzleScene.Build);

        // Developer scenes: loadable with --scene, listed in no menu.
        scenes.Add(VehicleSandbox.SceneName, VehicleSandbox.Build);
        scenes.Add(RenderCheckScene.Name, RenderCheckScene.Build);
        scenes.Add(DragCarSandbox.SceneName, DragCarSandbox.Build);
        return scenes;
    }
}
