using Corvanta.Services;

namespace Corvanta.Scenes;

/// <summary>Builds the start scene (build index 0): the splash with its start button, the consent flow, the ads
/// manager, the analytics check and the holder of the puzzle's initialiser.</summary>
public static class StartScene
{
    /// <summary>The name of the holder's first child, where the puzzle's initialiser lives.</summary>
    public const string PuzzleInitializer = "PuzzleInitializer";

    public static void Build()
    {
        var consent = new GameObject("UmpManagerz").AddComponent<UmpManagerz>();

        var ads = new GameObject("AdsCallerManager");
        var notice = ads.AddChild("VideoNotAvailbleMSG", active: false);
        notice.AddComponent<MessageTimeout>();
        ads.AddComponent(new AdsCallerManager { VideoNotAvailbleMSG = notice });

        new GameObject("AnalyticsInitial").AddComponent<AnalyticsInitial>();

        var holder = new GameObject("InitializerEnabler");
        holder.AddChild(PuzzleInitializer, active: false);
        holder.AddComponent<InitializerEnabler>();

        var startButton = new GameObject("StartBtn", active: false);
        new GameObject("SplashVideo").AddComponent(new SplashVideo { _UmpManagerz = consent, StartBtn = startButton });
    }
}
