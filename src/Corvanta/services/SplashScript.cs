using Corvanta.Common;
using Corvanta.Platform.Devices;

namespace Corvanta.Services;

/// <summary>A plain splash: sets the screen up and opens the menu 2 s after it starts.</summary>
public sealed class SplashScript : Behaviour
{
    public void MenuLoadCall() => SceneManager.LoadSceneAsync(SceneNames.Menu);

    protected override void Start()
    {
        Time.TimeScale = 1;
        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        Screen.NeverSleep = true;
        Invoke(nameof(MenuLoadCall), 2);
    }
}
