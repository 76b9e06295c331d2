/*
 * Checks that --fps sets the length of a frame in a headless run and is refused outside its range,
 * then plays one whole level at a low rate to see that its outcome is still reached.
 */
using Corvanta.Desktop;

namespace Corvanta.Tests.Cli;

/// <summary>`--fps` steps a headless run at another frame rate, as a slower or faster machine would play it.</summary>
public sealed class FrameRateOptionTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Without --fps a frame lasts 1/30 second. The last two rows are the ends of the accepted
    /// range, 240 and 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--headless", "--frames", "1" }, 1f / 30)]
    [InlineData(new[] { "--headless", "--frames", "1", "--fps", "15" }, 1f / 15)]
    [InlineData(new[] { "--headless", "--fps", "240", "--seconds", "1" }, 1f / 240)]
    [InlineData(new[] { "--headless", "--fps", "1", "--seconds", "1" }, 1f)]
    public void TheFrameLengthFollowsTheRate(string[] arguments, float seconds) =>
        Assert.Equal(seconds, CommandLine.Parse(arguments).FrameSeconds);

    /// <summary>
    /// 0 and 241 lie just outside the range, fractions are refused, and the last row fails because
    /// the run is not headless.
    /// </summary>
    [Theory]
    [InlineData("--headless", "--frames", "1", "--fps", "0")]
    [InlineData("--headless", "--frames", "1", "--fps", "241")]
    [InlineData("--headless", "--frames", "1", "--fps", "2.5")]
    [InlineData("--headless", "--frames", "1", "--fps", "-5")]
    [InlineData("--headless", "--frames", "1", "--fps")]
    [InlineData("--frames", "1", "--fps", "15")]
    public void BadRatesAreUsageErrors(params string[] arguments) =>
        Assert.Throws<UsageException>(() => CommandLine.Parse(arguments));

    [Fact]
    public void AnIdlePlayerLosesAVsComputerLevelAtFifteenFramesASecond()
    {
        // 45 seconds at 15 frames a second are 675 steps, in which the player does nothing and the
        // level must be recorded as failed.
        var (exitCode, _, errors) = ChildProcess.RunGame("--headless", "--fps", "15", "--seconds", "45", "--data-dir", _data.Root,
            "--scene", "DriftRaceScene", "--set", "MultiplayerMode=1", "--set", "MultiPlayerLevels=9");
        Assert.True(exitCode == 0, errors);
        Assert.Contains("\"Level_Failed_MultiplayerMode_9\"", File.ReadAllText(_data.PathOf("analytics.jsonl")));
    }
}
