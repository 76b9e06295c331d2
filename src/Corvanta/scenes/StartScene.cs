using Corvanta.Platform.Ui;
using Corvanta.Services;

namespace Corvanta.Scenes;

/// <summary>Builds the start scene (build index 0): the splash with its start button, the consent flow, the ads
/// manager, the analytics check and the holder of the puzzle's initialiser.</summary>
public static class StartScene
{
    /// <summary>The name of the holder's first child, where the puzzle's initialiser lives.</summary>
    public const string PuzzleInitializer = "PuzzleInitializer";

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static void Build()
    {
        var consent = StartServices.Build();

        var canvas = UiFactory.Canvas("SplashCanvas");
        UiFactory.Panel(canvas.Transform, "Background", new Color(0.07f, 0.09f, 0.13f));
        UiFactory.Text(canvas.Transform, "Title", "CORVANTA CAR PARKING", Middle, new Vector2(0, 120), new Vector2(1100, 110), 72)
            .Bold = true;
        UiFactory.Text(canvas.Transform, "Tagline", "Park it. Race it. Make it yours.", Middle, new Vector2(0, 40),
            new Vector2(900, 50), 28, color: new Color(0.7f, 0.75f, 0.85f));
        var startButton = UiFactory.Button(canvas.Transform, "StartBtn", "START", Middle, new Vector2(0, -120), new Vector2(320, 90),
            fontSize: 40, active: false);
        var splash = new GameObject("SplashVideo").AddComponent(new SplashVideo { _UmpManagerz = consent, StartBtn = startButton.GameObject });
        startButton.OnClick.AddListener(splash.startgame);
    }
}
