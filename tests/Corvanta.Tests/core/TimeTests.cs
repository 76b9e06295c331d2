/*
 * Checks how frame time turns into game time and physics steps under normal, zero and negative
 * time scales and after a very long frame. A probe's own journal supplies the number of physics
 * steps.
 */
namespace Corvanta.Tests.Core;

public sealed class TimeTests : EngineTest
{
    [Fact]
    public void PhysicsStepsAreFixedAndNoneRunAtTimeScaleZero()
    {
        var probe = new GameObject("a").AddComponent<Probe>();
        RunSeconds(1);
        // One second holds 50 steps; 49 is accepted because rounding can leave the last one for
        // the next frame.
        Assert.InRange(probe.Journal.Count(line => line.EndsWith(":FixedUpdate", StringComparison.Ordinal)), 49, 50);

        probe.Journal.Clear();
        Time.TimeScale = 0;
        RunSeconds(1);
        Assert.DoesNotContain("a:FixedUpdate", probe.Journal);
        Assert.Contains("a:Update", probe.Journal);
        Assert.Equal(0, Time.DeltaTime);
        Assert.True(Time.UnscaledDeltaTime > 0);
    }

    [Fact]
    public void ALongFrameIsCappedSoCatchUpStaysBounded()
    {
        var probe = new GameObject("a").AddComponent<Probe>();
        Runtime.Step(10);
        // The ten seconds are cut to 0.25 s, and at about 0.02 s a step that makes 12 or 13 steps
        // rather than 500.
        Assert.InRange(probe.Journal.Count(line => line.EndsWith(":FixedUpdate", StringComparison.Ordinal)), 1, 13);
        Assert.True(Time.Now <= 0.25f + 1e-4f);
    }

    [Fact]
    public void NegativeTimeScaleReadsAsPaused()
    {
        Time.TimeScale = -2;
        Assert.Equal(0, Time.TimeScale);
        var before = Time.FrameCount;
        Step(2);
        // Frames go on being counted while game time stands still.
        Assert.Equal(before + 2, Time.FrameCount);
        Assert.Equal(0, Time.Now);
    }
}
