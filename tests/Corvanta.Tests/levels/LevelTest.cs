using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Platform.Ui;

namespace Corvanta.Tests.Levels;

/// <summary>Plays the gameplay scene headless from the keys the menu would leave behind.</summary>
public abstract class LevelTest : EngineTest
{
    protected LevelTest()
    {
        // What the menu creates at its first start, which the gameplay scene relies on.
        foreach (var key in (string[])[Keys.UnlockLevels, Keys.UnlockSteeringLevels, Keys.UnlockMultiplayerLevels, Keys.Music,
                     Keys.Sound, Keys.Vibration])
        {
            Prefs.SetInt(key, 1);
        }

        for (var stage = 1; stage <= 10; stage++) Prefs.SetInt(Keys.UnlockStageLevels(stage), 1);
        if (!Runtime.Catalogue.Contains(SceneNames.Menu)) Runtime.Catalogue.Add(SceneNames.Menu, () => new GameObject("MenuStandIn"));
    }

    protected static GameManager Manager => GameManager.Instance!;

    protected static List<string> LoadedScenes => [.. SceneManager.LoadedScenes.Select(scene => scene.Name)];

    /// <summary>Writes the keys and plays the first frame of the gameplay scene.</summary>
    protected void StartLevel(params (string Key, int Value)[] keys)
    {
        foreach (var (key, value) in keys) Prefs.SetInt(key, value);
        LoadScene(SceneNames.Gameplay);
    }

    protected void StartChallenge(int level, params (string Key, int Value)[] keys) =>
        StartLevel([(Keys.SimpleMode, 1), (Keys.Levels, level), .. keys]);

    protected void StartStage(int stage, int level, params (string Key, int Value)[] keys) =>
        StartLevel([(Keys.Stage(stage), 1), (Keys.StageLevels(stage), level), .. keys]);

    /// <summary>The same as a menu choice followed by the scene's first frame, for the mode named by its flag key.</summary>
    protected void StartMode(string modeFlag, string levelKey, int level, params (string Key, int Value)[] keys) =>
        StartLevel([(modeFlag, 1), (levelKey, level), .. keys]);

    /// <summary>Clicks the shown button of that name, as the player would.</summary>
    protected static void Press(string name) =>
        (GameObject.Find(name) ?? throw new InvalidOperationException($"No button \"{name}\" is shown.")).Require<Button>().Press();

    /// <summary>Steps until a scene load has finished.</summary>
    protected void FinishLoading() => RunUntil(() => !SceneManager.IsLoading, maxSeconds: 2);
}
