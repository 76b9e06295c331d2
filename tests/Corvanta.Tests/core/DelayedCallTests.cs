/*
 * Specifies Invoke, CancelInvoke and IsInvoking, the calls that run a method by name after a
 * delay. Probes write what happens to them into one shared journal, and the tests move time on
 * with Step or RunSeconds before reading it. Order and number of the journal's lines are the
 * evidence.
 */
namespace Corvanta.Tests.Core;

public sealed class DelayedCallTests : EngineTest
{
    private readonly List<string> _journal = [];

    private Probe NewProbe(string name = "a") => new GameObject(name).AddComponent(new Probe { Journal = _journal });

    [Fact]
    public void ADelayOfZeroRunsLaterInTheSameFrameNotInline()
    {
        var probe = NewProbe();
        // The handler clears itself so that it queues Ping once. Its note lands before Ping, which
        // shows that a zero delay does not call inline, and Ping still comes before the same
        // frame's LateUpdate.
        probe.OnUpdate = () =>
        {
            probe.Invoke(nameof(Probe.Ping), 0);
            probe.OnUpdate = null;
            probe.Note("after Invoke");
        };
        Step();
        Assert.Equal(["a:Update", "a:after Invoke", "a:Ping", "a:LateUpdate"], _journal.SkipWhile(line => line != "a:Update"));
    }

    [Fact]
    public void CallsRunOnScaledTimeAndStopAtTimeScaleZero()
    {
        var probe = NewProbe();
        probe.Invoke(nameof(Probe.Ping), 1f);
        Time.TimeScale = 0;
        RunSeconds(3);
        Assert.DoesNotContain("a:Ping", _journal);
        Assert.True(probe.IsInvoking(nameof(Probe.Ping)));

        Time.TimeScale = 1;
        // The three seconds at scale zero must not count. After 0.9 the call is still due, and 0.2
        // more makes 1.1, past its delay of 1.
        RunSeconds(0.9f);
        Assert.DoesNotContain("a:Ping", _journal);
        RunSeconds(0.2f);
        Assert.Single(_journal, "a:Ping");
        Assert.False(probe.IsInvoking());
    }

    [Fact]
    public void CancelByNameOrAll()
    {
        var probe = NewProbe();
        probe.Invoke(nameof(Probe.Ping), 0.1f);
        probe.Invoke(nameof(Probe.Fail), 0.1f);
        probe.CancelInvoke(nameof(Probe.Fail));
        Assert.True(probe.IsInvoking());
        Assert.False(probe.IsInvoking(nameof(Probe.Fail)));
        RunSeconds(0.5f);
        Assert.Contains("a:Ping", _journal);

        probe.Invoke(nameof(Probe.Ping), 0.1f);
        probe.Invoke(nameof(Probe.Fail), 0.1f);
        probe.CancelInvoke();
        RunSeconds(0.5f);
        // The one Ping left is from the first half; the second pair was cancelled before its 0.1
        // seconds were up.
        Assert.Single(_journal, "a:Ping");
    }

    [Fact]
    public void CallsKeepFiringWhileTheObjectIsInactiveAndEndWithTheOwner()
    {
        var probe = NewProbe();
        probe.Invoke(nameof(Probe.Ping), 0.1f);
        probe.GameObject.SetActive(false);
        RunSeconds(0.5f);
        Assert.Contains("a:Ping", _journal);

        // The object is still inactive here, which did not stop the first call, so it is the
        // destruction that drops this one.
        probe.Invoke(nameof(Probe.Ping), 0.1f);
        probe.GameObject.Destroy();
        RunSeconds(0.5f);
        Assert.Single(_journal, "a:Ping");
        Assert.False(probe.IsInvoking());
    }

    [Fact]
    public void AnUnknownMethodNameFailsAtTheCall()
    {
        var probe = NewProbe();
        // The name is checked when Invoke is called, not when the delay has passed.
        Assert.Throws<MissingMethodException>(() => probe.Invoke("NoSuchMethod", 1));
    }
}
