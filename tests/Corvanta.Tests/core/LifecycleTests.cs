/*
 * Pins down the order in which the engine calls behaviours and services over their life and within
 * a frame. Most tests give their probes the list _journal, drive the engine through activation,
 * Step or LoadScene, and then compare the list with the exact expected sequence. The journal has
 * to be set before AddComponent, because Awake can run inside that call. Where earlier frames
 * would clutter the result, the list is cleared first. The nested classes override chosen calls,
 * which shows who is called and who is not, and Spinner serves the allocation measurement.
 */
namespace Corvanta.Tests.Core;

public sealed class LifecycleTests : EngineTest
{
    private readonly List<string> _journal = [];

    [Fact]
    public void AwakeRunsOnceOnFirstActivationEvenWhenDisabled()
    {
        // The object starts inactive and the probe disabled, so Awake depends on activation alone
        // and OnEnable on both: three activity changes yield one Awake and nothing else until
        // Enabled is set.
        var item = new GameObject("a", active: false);
        var probe = item.AddComponent(new Probe { Journal = _journal, Enabled = false });
        Assert.Empty(_journal);

        item.SetActive(true);
        item.SetActive(false);
        item.SetActive(true);
        Assert.Equal(["a:Awake"], _journal);

        probe.Enabled = true;
        Step();
        // FixedUpdate lines are filtered out, since how many physics steps fall into a frame is a
        // matter of timing and not of this order.
        Assert.Equal(["a:Awake", "a:OnEnable", "a:Start", "a:Update", "a:LateUpdate"], _journal.Where(line => !line.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void OnEnableAndOnDisableFollowEveryActivation()
    {
        var parent = new GameObject("parent");
        var child = parent.AddChild("child");
        child.AddComponent(new Probe { Journal = _journal });
        parent.SetActive(false);
        parent.SetActive(true);
        // This second probe keeps its own default journal, so its calls do not show up in _journal
        // and cannot disturb the expected four entries.
        child.AddComponent<Probe>().Enabled = false;
        Assert.Equal(["child:Awake", "child:OnEnable", "child:OnDisable", "child:OnEnable"], _journal);
    }

    [Fact]
    public void AnObjectActivatedInsideAnotherAwakeWakesAtOnce()
    {
        var sleeper = new GameObject("sleeper", active: false);
        sleeper.AddComponent(new Probe { Journal = _journal });
        var waker = new GameObject("waker", active: false);
        waker.AddComponent(new Probe
        {
            Journal = _journal,
            OnAwake = () =>
            {
                // SetActive runs the sleeper's Awake and OnEnable before it returns, which is why
                // "after SetActive" comes behind them and the waker's own OnEnable comes last.
                sleeper.SetActive(true);
                _journal.Add("after SetActive");
            },
        });

        waker.SetActive(true);
        Assert.Equal(["waker:Awake", "sleeper:Awake", "sleeper:OnEnable", "after SetActive", "waker:OnEnable"], _journal);
    }

    [Fact]
    public void TheStartsOfALoadedSceneRunAfterAllItsAwakes()
    {
        Runtime.Catalogue.Add("Two", () =>
        {
            new GameObject("first").AddComponent(new Probe { Journal = _journal });
            new GameObject("second").AddComponent(new Probe { Journal = _journal });
        });

        // Each object is awake and enabled before the next is built, but the Starts wait until the
        // builder has finished, so a Start may look up any object the scene creates.
        LoadScene("Two");
        Assert.Equal(
            ["first:Awake", "first:OnEnable", "second:Awake", "second:OnEnable", "first:Start", "second:Start",
                "first:Update", "second:Update", "first:LateUpdate", "second:LateUpdate"],
            _journal.Where(line => !line.EndsWith("FixedUpdate", StringComparison.Ordinal)));
    }

    [Fact]
    public void StartRunsOnceBeforeTheFirstUpdateAndNotForDisabledBehaviours()
    {
        var item = new GameObject("a");
        var probe = item.AddComponent(new Probe { Journal = _journal });
        // Of the four frames the probe is enabled in three, hence three Updates; enabling it again
        // does not bring a second Start.
        Step(2);
        probe.Enabled = false;
        Step();
        probe.Enabled = true;
        Step();
        Assert.Equal(1, _journal.Count(line => line == "a:Start"));
        Assert.Equal(3, _journal.Count(line => line == "a:Update"));
        Assert.True(_journal.IndexOf("a:Start") < _journal.IndexOf("a:Update"));
    }

    [Fact]
    public void FrameOrderIsPhysicsThenUpdateThenDelayedCallsAndRoutinesThenLateUpdateThenEndOfFrame()
    {
        var probe = new GameObject("a").AddComponent(new Probe { Journal = _journal });
        Step();
        _journal.Clear();
        probe.Invoke(nameof(Probe.Ping), 0);
        // StartCoroutine runs the routine up to its first wait at once, so step0 is written here,
        // outside the frame under test, and the Clear below drops it.
        probe.StartCoroutine(probe.Steps(null, Wait.EndOfFrame));
        _journal.Clear();
        // With frames of 1/30 s and about 50 physics steps a second, a frame holds one or two
        // steps; this one holds two. The null wait ends after Update and the delayed call, the
        // end-of-frame wait after LateUpdate.
        Step();
        Assert.Equal(["a:FixedUpdate", "a:FixedUpdate", "a:Update", "a:Ping", "a:step1@2", "a:LateUpdate", "a:done@2"], _journal);
    }

    [Fact]
    public void DestroyHappensAtTheEndOfTheFrameWithDisableAndDestroyCalls()
    {
        var item = new GameObject("a");
        var child = item.AddChild("child");
        child.AddComponent(new Probe { Journal = _journal });
        Step();
        _journal.Clear();

        var probe = item.AddComponent(new Probe { Journal = _journal });
        // Destroy is called in the middle of the frame, yet the object still gets its LateUpdate.
        // The whole tree is then disabled, parent first, before any OnDestroy runs.
        probe.OnUpdate = item.Destroy;
        Step();
        Assert.True(item.IsDestroyed);
        Assert.False(child.IsAlive());
        Assert.Contains("child:OnDisable", _journal);
        Assert.Contains("child:OnDestroy", _journal);
        // Only the last five entries are compared, because the probe added above also writes its
        // Awake, OnEnable and Start.
        Assert.Equal(["a:LateUpdate", "a:OnDisable", "child:OnDisable", "a:OnDestroy", "child:OnDestroy"], _journal[^5..]);
        Assert.Null(GameObject.Find("a"));
    }

    [Fact]
    public void PauseFocusAndQuitMessagesReachEveryAwakeBehaviour()
    {
        new GameObject("a").AddComponent(new Probe { Journal = _journal });
        new GameObject("asleep", active: false).AddComponent(new Probe { Journal = _journal });
        Runtime.SetPaused(true);
        // Repeating the current pause state sends no second message. The sleeping object never
        // woke, so it hears nothing, not even OnDestroy when the runtime is disposed.
        Runtime.SetPaused(true);
        Runtime.SetFocus(false);
        Runtime.SetPaused(false);
        Runtime.Dispose();
        Assert.Equal(
            ["a:Awake", "a:OnEnable", "a:Pause(True)", "a:Focus(False)", "a:Pause(False)", "a:OnApplicationQuit", "a:OnDisable",
                "a:OnDestroy"],
            _journal);
    }

    [Fact]
    public void EachClassGetsTheCallsItOverridesInTheOrderBehavioursAndServicesWereMade()
    {
        // An override inherited from a base class counts as the class's own; services run in the order they were made
        // within each of their hooks, and a failing hook ends only its own call.
        var first = Runtime.Get<HookJournal>();
        // The order of these two Get calls makes HookJournal the older service, and the expected
        // list relies on it.
        var second = Runtime.Get<LaterHookJournal>();
        (first.Journal, second.Journal) = (_journal, _journal);
        new GameObject("a").AddComponent(new Probe { Journal = _journal });
        new GameObject("b").AddComponent(new LateOnly { Journal = _journal });
        new GameObject("c").AddComponent(new InheritedProbe { Journal = _journal });
        Step();
        _journal.Clear();
        // Set after the first frame, so the hook fails once and leaves a single error to expect.
        second.FailOnAnimate = true;
        Step();
        // The exception does not come out of Step: it is reported as an error, and the LateUpdate
        // calls still follow in the same frame.
        ExpectError("Animate of");
        Assert.Equal(
            ["LaterHookJournal:PollInput", "a:FixedUpdate", "c:FixedUpdate", "a:FixedUpdate", "c:FixedUpdate", "HookJournal:BeforeUpdate",
                "LaterHookJournal:BeforeUpdate", "a:Update", "c:Update", "HookJournal:Animate", "a:LateUpdate", "b:LateUpdate", "c:LateUpdate"],
            _journal);
    }

    [Fact]
    public void AFrameOfUpdatesPhysicsStepsWaitingRoutinesAndPendingDelayedCallsAllocatesNothing()
    {
        var spinner = new GameObject("spinner").AddComponent<Spinner>();
        spinner.GameObject.AddChild("arm", Vector3.UnitX);
        // The delayed call and the routine both wait 100 s, while the 40 frames last about 1.3 s,
        // so both stay pending throughout the measurement.
        spinner.Invoke(nameof(Spinner.Stop), 100);
        spinner.StartCoroutine(Waiting());
        // Warm-up frames take the one-time costs, such as compiling methods on first use, out of
        // the measured span.
        Step(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The arm would still be at UnitX had the spinner not turned, so this shows that the
        // measured frames did real work.
        Assert.NotEqual(Vector3.UnitX, spinner.Transform.GetChild(0).Position);

        static IEnumerator<object?> Waiting()
        {
            yield return Wait.Seconds(100);
        }
    }

    private sealed class Spinner : Behaviour
    {
        public void Stop() => Enabled = false;

        protected override void FixedUpdate() => Transform.Rotate(new Vector3(0, 1, 0));

        /// <summary>
        /// Reading the child's world position puts the pose calculation into the measured frame.
        /// </summary>
        protected override void Update() => _ = Transform.GetChild(0).Position;
    }

    /// <summary>
    /// Overrides one call only, so "b" appears once in the expected frame.
    /// </summary>
    private sealed class LateOnly : Behaviour
    {
        public List<string> Journal { get; set; } = [];

        protected override void LateUpdate() => Journal.Add($"{Name}:LateUpdate");
    }

    /// <summary>
    /// Has no override of its own; its calls reach it through those of Probe.
    /// </summary>
    private sealed class InheritedProbe : Probe;

    private class HookJournal : RuntimeService
    {
        public List<string> Journal { get; set; } = [];

        /// <summary>
        /// GetType gives the runtime class, so a derived service that inherits this hook writes its
        /// own name.
        /// </summary>
        protected internal override void BeforeUpdate() => Journal.Add($"{GetType().Name}:BeforeUpdate");

        protected internal override void Animate() => Journal.Add($"{GetType().Name}:Animate");
    }

    private sealed class LaterHookJournal : HookJournal
    {
        public bool FailOnAnimate { get; set; }

        protected internal override void PollInput() => Journal.Add($"{GetType().Name}:PollInput");

        protected internal override void Animate()
        {
            // Throws before anything is written, so the failed hook leaves no journal entry.
            if (FailOnAnimate) throw new InvalidOperationException("hook failure");
            base.Animate();
        }
    }
}
