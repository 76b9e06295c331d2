/*
 * Throws from updates, delayed calls, coroutines, scene builders and uses of destroyed objects,
 * then checks what still runs. The surviving calls show up in a shared journal, and ExpectError
 * names the failure that must have been logged. Frames advance only through Step or a scene load,
 * so the checks follow those calls.
 */
namespace Corvanta.Tests.Core;

/// <summary>An exception ends only the call that threw it; the rest of the frame and the game go on.</summary>
public sealed class FailureTests : EngineTest
{
    private readonly List<string> _journal = [];

    [Fact]
    public void AThrowingUpdateIsLoggedAndOthersStillRun()
    {
        var bad = new GameObject("bad").AddComponent(new Probe { Journal = _journal });
        // The update throws in both frames, yet the same probe's LateUpdate must still run twice,
        // as must the other object's Update.
        bad.OnUpdate = bad.Fail;
        new GameObject("good").AddComponent(new Probe { Journal = _journal });
        Step(2);
        ExpectError("probe failure");
        Assert.Equal(2, _journal.Count(line => line == "good:Update"));
        Assert.Equal(2, _journal.Count(line => line == "bad:LateUpdate"));
    }

    [Fact]
    public void AThrowingDelayedCallOrRoutineEndsOnlyItself()
    {
        var probe = new GameObject("a").AddComponent(new Probe { Journal = _journal });
        // Fail is queued ahead of Ping with the same delay, so Ping can only run if the exception
        // does not stop the calls after it.
        probe.Invoke(nameof(Probe.Fail), 0);
        probe.Invoke(nameof(Probe.Ping), 0);
        probe.StartCoroutine(Throwing());
        Step(3);
        ExpectError("probe failure");
        ExpectError("routine failure");
        Assert.Contains("a:Ping", _journal);
        // The routine notes "before" once, yields, and throws when resumed. A single entry over
        // three frames shows that it was not started again.
        Assert.Equal(["a:before"], _journal.Where(line => line.Contains("before") || line.Contains("after")));

        IEnumerator<object?> Throwing()
        {
            probe.Note("before");
            yield return null;
            throw new InvalidOperationException("routine failure");
        }
    }

    [Fact]
    public void ADestroyedObjectReadsAsAbsentAndUsingItThrowsAClearError()
    {
        var item = new GameObject("gone");
        var probe = item.AddComponent(new Probe { Journal = _journal });
        GameObject? kept = item;
        item.Destroy();
        // Destroy takes effect later: the object still counts as alive until the frame has been
        // stepped.
        Assert.True(kept.IsAlive());
        Step();

        Assert.False(kept.IsAlive());
        // The C# reference itself is not null, so a plain null check would miss the destroyed
        // object; OrNull turns it into a real null.
        Assert.Null(kept.OrNull());
        Assert.Null(probe.OrNull());
        var error = Assert.Throws<DestroyedObjectException>(() => kept.SetActive(true));
        Assert.Contains("gone", error.Message);
        Assert.Throws<DestroyedObjectException>(() => probe.Transform);

        // Inside a handler the engine's catch-all ends the call with a log line.
        new GameObject("user").AddComponent(new Probe { Journal = _journal }).OnUpdate = () => kept.SetActive(true);
        Step();
        ExpectError("DestroyedObjectException");
    }

    [Fact]
    public void AFailingSceneBuilderIsLoggedAndTheSceneStillLoads()
    {
        Runtime.Catalogue.Add("Broken", () =>
        {
            // Built before the exception, this object must stay in the scene and get its updates,
            // so a failed builder leaves a partly filled scene that is nevertheless active.
            new GameObject("built").AddComponent(new Probe { Journal = _journal });
            throw new InvalidOperationException("builder failure");
        });
        LoadScene("Broken");
        ExpectError("builder failure");
        Assert.Equal("Broken", SceneManager.ActiveScene.Name);
        Assert.Contains("built:Update", _journal);
    }
}
