using Corvanta.Common;
using Corvanta.Platform.Analytics;

namespace Corvanta.Services;

/// <summary>The start scene's controller: starts the consent flow and the analytics consent checks, and shows the start
/// button after 4 s. Nothing waits for the flow or the checks.</summary>
public sealed class SplashVideo : Behaviour
{
    /// <summary>The consent flow to start, if any.</summary>
    public UmpManagerz? _UmpManagerz;

    /// <summary>The start button, shown 4 s after the scene starts.</summary>
    public GameObject? StartBtn;

    public void DelayShowBtn() => StartBtn.OrNull()?.SetActive(true);

    /// <summary>The start button's handler: opens the menu.</summary>
    public void startgame() => SceneManager.LoadScene(SceneNames.MenuIndex);

    protected override void Start()
    {
        Time.TimeScale = 1;
        if (_UmpManagerz.IsAlive()) _UmpManagerz.ConsentCall();
        AnalyticsGDPR();
        AnalyticsPIPL();
        Invoke(nameof(DelayShowBtn), 4);
    }

    // Each await resumes on the main thread. A failed consent check ends the routine quietly; any other failure reaches
    // the engine's report of unhandled asynchronous errors.
    private static async void AnalyticsGDPR() => await CheckAnalyticsConsents();

    private static async void AnalyticsPIPL() => await CheckAnalyticsConsents();

    private static async Task CheckAnalyticsConsents()
    {
        var services = AnalyticsServices.Current;
        try
        {
            await services.InitializeAsync();
            await services.CheckForRequiredConsentsAsync();
        }
        catch (ConsentCheckException)
        {
        }
    }
}
