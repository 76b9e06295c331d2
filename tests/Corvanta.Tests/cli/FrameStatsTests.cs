/*
 * Checks the figures behind --frame-stats: the percentile rule, the report's text, the split of a
 * frame into parts and the two processor clocks. The report tests feed made-up numbers, and the
 * split also gets a clock of its own, so their results are exact. The clock tests use real threads
 * and therefore only check bounds.
 */
using Corvanta.Desktop;

namespace Corvanta.Tests.Cli;

public sealed class FrameStatsTests
{
    [Theory]
    [InlineData(0.5, 50)]
    [InlineData(0.99, 99)]
    [InlineData(1.0, 100)]
    [InlineData(0.0, 1)]
    public void PercentilesTakeTheNearestRank(double share, double expected)
    {
        // Out of order, so the order frames came in does not matter.
        var values = Enumerable.Range(0, 100).Select(i => (double)(i * 37 % 100 + 1)).ToList();
        // 37 and 100 share no factor, so the list holds each value from 1 to 100 once and a value
        // equals its rank. A share of 0 still gives the first rank.
        Assert.Equal(expected, FrameStats.Percentile(values, share));
    }

    [Fact]
    public void TheReportGivesTimesCallsAndTheBusiestCamera()
    {
        var stats = new FrameStats();
        Assert.Equal("frame-stats: no frames", stats.Report());
        // Wall times run from 1 to 100, so the median is 50 and the 99th percentile 99. Single
        // outliers show which figures are maxima: 300 and 140 are reported, while the one frame
        // with 4096 bytes lies above the 99th percentile and leaves it at 0.
        for (var i = 1; i <= 100; i++) stats.Add(wallMs: i, cpuMs: i / 2.0, processMs: i * 3.0, drawCalls: i == 50 ? 300 : 120, mostPerCamera: i == 7 ? 140 : 90, triangles: 5000,
            allocated: i == 100 ? 4096 : 0);

        Assert.Equal("frame-stats: 100 frames; main thread median 50.00 ms, 99th percentile 99.00 ms (processor median 25.00 ms, " +
            "99th percentile 49.50 ms); whole process processor median 150.00 ms, 99th percentile 297.00 ms; draw calls per frame median 120, most 300, most per camera 140; triangles per frame median 5000; " +
            "allocated per frame median 0 B, 99th percentile 0 B",
            stats.Report());
    }

    [Fact]
    public void TheSplitGivesEachPartTheTimeSinceTheMarkBeforeIt()
    {
        // The clock is a variable the test moves by hand, so each part lasts exactly what is added
        // before its mark.
        var now = 0.0;
        var stats = new FrameStats(() => now);
        for (var i = 1; i <= 3; i++)
        {
            // Drawing sits between two stretches of simulation; the second (after the present) counts as simulation too.
            stats.BeginFrame();
            now += 1;
            stats.Mark(FramePhase.Simulation);
            now += 2 * i;
            stats.Mark(FramePhase.ShadowMap);
            now += 3;
            stats.Mark(FramePhase.Cameras);
            now += 0.5;
            stats.Mark(FramePhase.Interface);
            now += 4;
            stats.Mark(FramePhase.Present);
            now += 0.25;
            // Add closes the frame and counts the last 0.25 as simulation, giving 1 + 0.25 = 1.25.
            // The shadow map takes 2, 4 and 6, so its median is 4.
            stats.Add(wallMs: 20, cpuMs: 10, processMs: 40, drawCalls: 50, mostPerCamera: 30, triangles: 1000);
        }

        Assert.EndsWith("; processor median by part: simulation 1.25 ms, shadow map 4.00 ms, cameras 3.00 ms, interface 0.50 ms, " +
            "present 4.00 ms", stats.Report());
    }

    [Fact]
    public void TheThreadClockCountsWorkNotWaiting()
    {
        var start = FrameStats.ThreadCpuMs();
        Thread.Sleep(30);
        // The bound is below the 30 ms of sleep, so a clock that counted waiting would fail.
        Assert.True(FrameStats.ThreadCpuMs() - start < 20);
    }

    [Fact]
    public void TheProcessClockCountsTheWorkOfOtherThreads()
    {
        // The rasteriser's threads work while the main thread waits for them: the process clock must see that work.
        var (thread, process) = (FrameStats.ThreadCpuMs(), FrameStats.ProcessCpuMs());
        var worker = new Thread(() =>
        {
            // The worker spins until it has used 60 ms of its own processor time, however long
            // that takes on a busy machine.
            for (var start = FrameStats.ThreadCpuMs(); FrameStats.ThreadCpuMs() - start < 60;) Thread.SpinWait(1000);
        });
        worker.Start();
        worker.Join();
        // The main thread only waited in Join, so its own clock hardly moves while the process
        // clock gains at least the worker's 60 ms.
        Assert.True(FrameStats.ThreadCpuMs() - thread < 20);
        Assert.True(FrameStats.ProcessCpuMs() - process >= 60);
    }
}
