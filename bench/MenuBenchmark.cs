/*
 * Measures loading the menu scene with its first step, and single frames of the garage afterwards.
 * Both setups create the runtime through `SetUpScene`; the garage's also runs `SceneBuilt` once,
 * outside the timing, because `MenuManager.Instance` is used straight after it.
 */
using BenchmarkDotNet.Attributes;
using Corvanta.Common;
using Corvanta.Scenes;

namespace Corvanta.Bench;

/// <summary>The menu: building its scene (300 level buttons, 28 cars) and a frame of the garage with the camera flying.</summary>
public class MenuBenchmark
{
    private Runtime? _runtime;
    private int _frame;

    [GlobalSetup(Target = nameof(SceneBuilt))]
    public void SetUpScene() => _runtime = new Runtime(new RuntimeOptions { Catalogue = GameScenes.CreateCatalogue() });

    [Benchmark(Description = "Menu scene built and started; target 50,000 us")]
    public void SceneBuilt()
    {
        SceneManager.LoadScene(SceneNames.Menu);
        _runtime!.Step(Runtime.HeadlessStep);
    }

    [GlobalSetup(Target = nameof(GarageFrame))]
    public void SetUpGarage()
    {
        SetUpScene();
        SceneBuilt();
        Menu.MenuManager.Instance!.Play();
    }

    [Benchmark(Description = "Menu frame in the garage, a car move every 30 frames; target 500 us")]
    public void GarageFrame()
    {
        // The counter is tested before it rises, so the car moves on calls 0, 30, 60 and so on.
        // The measured mean therefore spreads one move over 30 frames.
        if (_frame++ % 30 == 0)
        {
            var menu = Menu.MenuManager.Instance!;
            menu.NextPlayer();
            menu.vehicleManager!.SelectNext_Click();
            menu.ScreenTouchEnd();
        }

        _runtime!.Step(Runtime.HeadlessStep);
    }

    [GlobalCleanup]
    public void CleanUp() => _runtime?.Dispose();
}
