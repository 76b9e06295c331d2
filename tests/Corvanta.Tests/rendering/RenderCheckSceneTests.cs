/*
 * Loads the render check scene without a window, runs it for a second and checks its cars, sounds,
 * interface and keys. Sounds are read from the recorder's list of what was played, and key presses
 * are simulated with TapKey.
 */
using Corvanta.Platform.Audio;
using Corvanta.Platform.Devices;
using Corvanta.Platform.Input;
using Corvanta.Platform.Rendering;
using Corvanta.Platform.Ui;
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
        // The loop is listed once after a second of frames, so it is not started anew each frame.
        Assert.Equal(["engine_loop"], AudioSystem.Current.Recorder.Played);

        // The turned badge carries its gradient, and the world-space ticker's text is clipped to its strip.
        var badge = GameObject.Find("TurnedBadge")!.Require<Image>();
        Assert.Equal(15, badge.RectTransform.Roll, 2);
        Assert.NotEqual(badge.VertexColor(0), badge.VertexColor(1));
        var label = GameObject.Find("Ball label")!.Require<Canvas>();
        var ticker = EventSystem.DrawList(label).Single(item => item.Graphic.Name == "TickerText");
        Assert.Equal(GameObject.Find("Ticker")!.Require<RectTransform>().ScreenBounds, ticker.Clip);
        // The text is wider than its strip, so the clip really cuts something off.
        Assert.True(ticker.Graphic.RectTransform.ScreenRect.Width > ticker.Clip!.Value.Width);

        TapKey(Key.H);
        // The list keeps growing, so the horn comes after the loop, and one tap sounds it once.
        Assert.Equal(["engine_loop", "horn"], AudioSystem.Current.Recorder.Played);
        TapKey(Key.O);
        Assert.Equal(ScreenOrientation.Portrait, Screen.Orientation);
        Assert.Equal((720, 1280), (Screen.Width, Screen.Height));
    }
}
