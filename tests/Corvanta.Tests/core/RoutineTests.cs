/*
 * Checks when coroutines begin, resume and stop. The tests start Probe.Steps with a list of waits,
 * advance the engine, and compare entries such as "step1@46", where the number is the frame.
 * Expected numbers follow from frames of 1/30 s and from a routine running to its first wait
 * inside StartCoroutine.
 */
namespace Corvanta.Tests.Core;

public sealed class RoutineTests : EngineTest
{
    private readonly List<string> _journal = [];

    private Probe NewProbe() => new GameObject("a").AddComponent(new Probe { Journal = _journal });

    /// <summary>
    /// Keeps the routine entries and cuts the first two characters, which removes "a:" and so fits
    /// one-letter object names only.
    /// </summary>
    private List<string> Steps => [.. _journal.Where(line => line.Contains('@')).Select(line => line[2..])];

    [Fact]
    public void WaitsForScaledAndRealSeconds()
    {
        var probe = NewProbe();
        Step();
        probe.StartCoroutine(probe.Steps(Wait.Seconds(0.5f), Wait.RealSeconds(0.5f)));
        Time.TimeScale = 0;
        // These 30 frames pass at time scale zero and do not count towards the scaled wait.
        RunSeconds(1);
        Assert.Equal(["step0@1"], Steps);

        Time.TimeScale = 1;
        RunSeconds(0.5f);
        // Frame 1, plus 30 frozen frames, plus 15 frames for half a second, gives 46. The
        // real-time wait then takes 15 more, although time is frozen again, and ends in frame 61.
        Assert.Equal(["step0@1", "step1@46"], Steps);
        Time.TimeScale = 0;
        RunSeconds(0.5f);
        Assert.Equal("done@61", Steps[^1]);
    }

    [Fact]
    public void WaitsForTheNextFrameAPhysicsStepAConditionAndANestedRoutine()
    {
        var probe = NewProbe();
        var open = false;
        Step();
        probe.StartCoroutine(probe.Steps(null, Wait.PhysicsStep, Wait.Until(() => open), probe.Steps((object?)null)));
        Step(3);
        // The physics wait begins during frame 2, after that frame's physics, so it ends in frame
        // 3. The condition then holds the routine through frame 4.
        Assert.Equal(["step0@1", "step1@2", "step2@3"], Steps);
        open = true;
        Step(3);
        // The nested routine begins in the frame that reaches it, and its end resumes the outer
        // one without losing a frame: both finish in frame 6.
        Assert.Equal(["step0@1", "step1@2", "step2@3", "step3@5", "step0@5", "done@6", "done@6"], Steps);
    }

    [Fact]
    public void ARoutineCanWaitForAnAsynchronousSceneLoad()
    {
        Runtime.Catalogue.Add("Next", () => new GameObject("loaded"));
        var keeper = new GameObject("keeper");
        // The routine's owner has to outlive the load, or the routine would be stopped with it.
        keeper.KeepAcrossScenes();
        var probe = keeper.AddComponent(new Probe { Journal = _journal });
        var load = SceneManager.LoadSceneAsync("Next");
        var progress = new List<float>();
        probe.OnUpdate = () => progress.Add(load.Progress);
        probe.StartCoroutine(probe.Steps(load));

        RunUntil(() => Steps.Count == 2, maxSeconds: 2);
        Assert.NotNull(GameObject.Find("loaded"));
        Assert.True(progress.Count >= 3);
        // Equal to its sorted copy means that progress never went backwards.
        Assert.Equal(progress.Order(), progress);
        Assert.True(progress[0] < 1);
    }

    [Fact]
    public void DeactivatingOrDestroyingTheOwnerStopsItsRoutines()
    {
        var probe = NewProbe();
        var first = probe.StartCoroutine(probe.Steps(null, null, null));
        probe.GameObject.SetActive(false);
        // Activating the object again does not revive the routine; only the step written at the
        // start remains.
        probe.GameObject.SetActive(true);
        Step(4);
        Assert.True(first.IsDone);
        Assert.Equal(["step0@0"], Steps);

        var second = probe.StartCoroutine(probe.Steps(null, null));
        probe.GameObject.Destroy();
        Step(4);
        Assert.True(second.IsDone);
        // The destroy lands at the end of the frame, so the routine still runs in that frame's update.
        Assert.Equal(["step0@0", "step0@4", "step1@5"], Steps);
    }

    [Fact]
    public void AHandleStaysValidAndStoppingAFinishedRoutineIsANoOp()
    {
        var probe = NewProbe();
        // With no waits the routine finishes inside StartCoroutine, so the returned handle is done
        // already.
        var routine = probe.StartCoroutine(probe.Steps());
        Assert.True(routine.IsDone);
        probe.StopCoroutine(routine);
        probe.StopCoroutine(null);

        var running = probe.StartCoroutine(probe.Steps(null, null));
        probe.StopCoroutine(running);
        Step(3);
        Assert.True(running.IsDone);
        // Skip(1) passes over the "done@0" of the first routine; the stopped one must not add
        // another.
        Assert.DoesNotContain("done@", string.Join(",", Steps.Skip(1)));
    }

    [Fact]
    public void ARestartTakesOverOnlyAFinishedHandleOfItsOwnBehaviour()
    {
        var probe = NewProbe();
        var other = NewProbe();
        var handle = probe.StartCoroutine(probe.Steps((object?)null));
        // The handle is still waiting, so the restart runs under a new one and leaves the old
        // routine to finish in frame 1.
        Assert.NotSame(handle, probe.RestartCoroutine(handle, probe.Steps()));
        Step();
        Assert.True(handle.IsDone);
        Assert.NotSame(handle, other.RestartCoroutine(handle, other.Steps()));

        // Now the handle is finished and belongs to this probe, so it is used again. The routine
        // starts in frame 1, resumes in frame 2 and waits three frames for 0.1 s, ending in frame
        // 5.
        Assert.Same(handle, probe.RestartCoroutine(handle, probe.Steps(null, Wait.Seconds(0.1f))));
        Assert.False(handle.IsDone);
        RunSeconds(0.2f);
        Assert.True(handle.IsDone);
        Assert.Equal(["step0@0", "done@0", "done@1", "done@1", "step0@1", "step1@2", "done@5"], Steps);
    }

    [Fact]
    public void ARoutineOnAnInactiveObjectDoesNotBegin()
    {
        var probe = NewProbe();
        probe.GameObject.SetActive(false);
        // The caller gets a finished handle and a log line, not null or an exception.
        var routine = probe.StartCoroutine(probe.Steps((object?)null));
        Assert.True(routine.IsDone);
        Assert.Empty(Steps);
        Assert.Contains(LogLines, line => line.Contains("not started"));
    }
}
