using Corvanta.Common;
using Corvanta.Scenes;

namespace Corvanta.Bench;

/// <summary>The menu: building its scene (300 level buttons, 28 cars) and a frame of the garage with the camera flying.</summary>
internal sealed class MenuBenchmark : IBenchmark
{
    public void Run()
    {
        using var runtime = new Runtime(new RuntimeOptions { Catalogue = GameScenes.CreateCatalogue() });
        Measure.PerCall("Menu scene built and started", 20, 50_000, () =>
        {
            SceneManager.LoadScene(SceneNames.Menu);
            runtime.Step(Runtime.HeadlessStep);
        });

        var menu = Menu.MenuManager.Instance!;
        menu.Play();
        var frame = 0;
        Measure.PerCall("Menu frame in the garage, a car move every 30 frames", 2000, 500, () =>
        {
            if (frame++ % 30 == 0)
            {
                menu.NextPlayer();
                menu.vehicleManager!.SelectNext_Click();
                menu.ScreenTouchEnd();
            }

            runtime.Step(Runtime.HeadlessStep);
        });
    }
}
