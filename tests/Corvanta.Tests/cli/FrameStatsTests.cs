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
        Assert.Equal(expected, FrameStats.Percentile(values, share));
    }

    [Fact]
    public void TheReportGivesTimesCallsAndTheBusiestCamera()
    {
        var stats = new FrameStats();
        Assert.Equal("frame-stats: no frames", stats.Report());
        for (var i = 1; i <= 100; i++) stats.Add(wallMs: i, cpuMs: i / 2.0, drawCalls: i == 50 ? 300 : 120, mostPerCamera: i == 7 ? 140 : 90, triangles: 5000);

        Assert.Equal("frame-stats: 100 frames; main thread median 50.00 ms, 99th percentile 99.00 ms (processor median 25.00 ms, " +
            "99th percentile 49.50 ms); draw calls per frame median 120, most 300, most per camera 140; triangles per frame median 5000",
            stats.Report());
    }

    [Fact]
    public void TheThreadClockCountsWorkNotWaiting()
    {
        var start = FrameStats.ThreadCpuMs();
        Thread.Sleep(30);
        Assert.True(FrameStats.ThreadCpuMs() - start < 20);
    }
}
