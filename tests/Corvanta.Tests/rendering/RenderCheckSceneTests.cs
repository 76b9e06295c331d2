using Corvanta.Platform.Audio;
using Corvanta.Platform.Devices;
using Corvanta.Platform.Input;
using Corvanta.Platform.Rendering;
using Corvanta.Scenes;

namespace Corvanta.Tests.Rendering;

public sealed class RenderCheckSceneTests : EngineTest
{
    [Fact]
    public void TheCheckSceneRunsHeadlessWithItsCarsSoundsAndKeys()
    {
        LoadScene(RenderCheckScene.Name);
        RunSeconds(1);

        Assert.Equal(3, GameObject.FindComponents<CarBody>().Count);
        Assert.True(GameObject.Find("HeroCar")!.Require<CarBody>().Body.IsVisible);
        Assert.Equal(["engine_loop"], AudioSystem.Current.Recorder.Played);

        TapKey(Key.H);
        Assert.Equal(["engine_loop", "horn"], AudioSystem.Current.Recorder.Played);
        TapKey(Key.O);
        Assert.Equal(ScreenOrientation.Portrait, Screen.Orientation);
        Assert.Equal((720, 1280), (Screen.Width, Screen.Height));
    }
}
