using Corvanta.Common;
using Corvanta.Platform.Ads;
using Corvanta.Platform.Ui;
using Corvanta.Services;

namespace Corvanta.Scenes;

/// <summary>What the start scene sets up for the whole run: the consent flow, the ads manager with its notice, the
/// analytics check and the holder of the puzzle's initialiser. A developer start straight into another scene gets the
/// same services, built into that scene when it loads, so its ads, rewards and puzzle work as on the normal road.</summary>
public static class StartServices
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>Builds the services into the scene under construction; the consent flow is for the splash to start.</summary>
    public static UmpManagerz Build()
    {
        var consent = new GameObject("UmpManagerz").AddComponent<UmpManagerz>();

        var ads = new GameObject("AdsCallerManager");
        ads.AddComponent(new AdsCallerManager { VideoNotAvailbleMSG = BuildNoVideoNotice(ads.Transform) });

        new GameObject("AnalyticsInitial").AddComponent<AnalyticsInitial>();

        var holder = new GameObject("InitializerEnabler");
        holder.AddChild(StartScene.PuzzleInitializer, active: false).AddComponent<Puzzle.PuzzleInitializer>();
        holder.AddComponent<InitializerEnabler>();
        return consent;
    }

    /// <summary>Builds the services into the first scene that loads, unless that is the start scene, which has them.
    /// The consent dialog is the start screen's: a developer start never asks, and its requests stay non-personalised
    /// until the player has answered on the normal road.</summary>
    public static void BuildWithFirstScene()
    {
        void OnLoaded(Scene scene)
        {
            SceneManager.SceneLoaded -= OnLoaded;
            if (scene.Name != SceneNames.Start) Build();
        }

        SceneManager.SceneLoaded += OnLoaded;
    }

    /// <summary>The manager's own notice; it lives under the manager, so it has a canvas of its own.</summary>
    private static GameObject BuildNoVideoNotice(Transform manager)
    {
        var canvas = UiFactory.Canvas("VideoNotAvailbleMSG", sortOrder: AdOverlay.SortOrder - 1, parent: manager);
        canvas.GameObject.SetActive(false);
        var box = UiFactory.Image(canvas.Transform, "Box", Middle, Vector2.Zero, new Vector2(620, 160), UiFactory.PanelColor,
            Sprite.RoundedPanel(16));
        UiFactory.Label(box.Transform, "No video is available right now.\nPlease try again later.", 28);
        canvas.GameObject.AddComponent<MessageTimeout>();
        return canvas.GameObject;
    }
}
