/*
 * Checks how scenes are loaded, listed and unloaded. The constructor registers three scenes before
 * each test, each building one object whose name reveals whether the scene is present. Tests then
 * load by name or build index, run frames where needed, and look for those objects or read
 * SceneManager.
 */
namespace Corvanta.Tests.Core;

public sealed class SceneTests : EngineTest
{
    public SceneTests()
    {
        Runtime.Catalogue.Add("First", () => new GameObject("in first"), buildIndex: 0);
        // The index leaves a gap after 0, so loading by index must look up the registered number
        // and not a position in the list.
        Runtime.Catalogue.Add("Second", () => new GameObject("in second"), buildIndex: 5);
        Runtime.Catalogue.Add("Extra", () => new GameObject("in extra"));
    }

    [Fact]
    public void ASingleLoadUnloadsEverythingButKeptObjects()
    {
        LoadScene("First");
        var kept = new GameObject("kept");
        kept.KeepAcrossScenes();
        // The child is not marked itself; it survives because its parent does.
        var child = kept.AddChild("kept child");
        SceneManager.LoadScene("Extra", LoadSceneMode.Additive);

        LoadScene("Second");
        Assert.Null(GameObject.Find("in first"));
        Assert.Null(GameObject.Find("in extra"));
        Assert.NotNull(GameObject.Find("in second"));
        Assert.True(kept.IsAlive() && child.IsAlive());
        Assert.Equal(["Second"], SceneManager.LoadedScenes.Select(scene => scene.Name));
    }

    [Fact]
    public void AnAdditiveSceneNeverBecomesTheActiveOne()
    {
        LoadScene("First");
        SceneManager.LoadScene("Extra", LoadSceneMode.Additive);
        Step();
        Assert.Equal("First", SceneManager.ActiveScene.Name);
        Assert.Equal(0, SceneManager.ActiveScene.BuildIndex);
        Assert.Equal(["First", "Extra"], SceneManager.LoadedScenes.Select(scene => scene.Name));
        // The object belongs to the scene whose builder made it, although another scene is the
        // active one.
        Assert.Equal("Extra", GameObject.Find("in extra")!.Scene.Name);
    }

    [Fact]
    public void ALoadRequestedDuringAFrameHappensAtItsEnd()
    {
        LoadScene("First");
        var probe = new GameObject("loader").AddComponent<Probe>();
        probe.OnUpdate = () =>
        {
            SceneManager.LoadScene(5);
            // Clears the callback so that the load is requested once.
            probe.OnUpdate = null;
            // The request only queues the load: the old scene's object is still there for the rest
            // of this update.
            Assert.NotNull(GameObject.Find("in first"));
        };
        Step();
        Assert.Equal("Second", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void AnAsynchronousLoadProgressesOverFramesAlsoAtTimeScaleZero()
    {
        LoadScene("First");
        Time.TimeScale = 0;
        var load = SceneManager.LoadSceneAsync("Second");
        var seen = new List<float>();
        // The limit of 20 frames turns a load that never ends into a failed assertion instead of
        // an endless loop.
        for (var i = 0; i < 20 && !load.IsDone; i++)
        {
            seen.Add(load.Progress);
            Step();
        }

        Assert.True(load.IsDone);
        Assert.Equal(1, load.Progress);
        // At least four frames must pass, so the load is really spread out and not done in one go.
        Assert.True(seen.Count > 3, $"loaded in {seen.Count} frames");
        Assert.Equal(seen.Order(), seen);
        Assert.Equal("Second", SceneManager.ActiveScene.Name);
    }

    [Theory]
    [InlineData("Nowhere")]
    [InlineData("")]
    public void AnUnknownSceneThrowsAtTheCall(string name)
    {
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene(name));
        // 7 is not a registered index. Both forms throw at the call and not later at the end of
        // the frame, where the caller could no longer be identified.
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene(7));
    }
}
