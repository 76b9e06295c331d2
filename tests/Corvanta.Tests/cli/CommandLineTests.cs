using Corvanta.Desktop;

namespace Corvanta.Tests.Cli;

public sealed class CommandLineTests
{
    [Fact]
    public void SettingsTakeIntegersFloatsWithADotAndQuotedStrings()
    {
        var line = CommandLine.Parse(["--headless", "--frames", "3", "--set", "Levels=3", "--set", "Speed=2.5", "--set", "Name=\"A=B\""]);
        Assert.Equal([("Levels", (object)3), ("Speed", 2.5f), ("Name", "A=B")], line.Settings);
        Assert.True(line.Headless);
        Assert.Equal(3, line.Frames);
    }

    [Theory]
    [InlineData(new string[0], ShadowPass.Kept)]
    [InlineData(new[] { "--shadows", "off" }, ShadowPass.Off)]
    [InlineData(new[] { "--shadows", "kept" }, ShadowPass.Kept)]
    public void TheShadowPassIsKeptUnlessTurnedOff(string[] arguments, ShadowPass expected) =>
        Assert.Equal(expected, CommandLine.Parse(arguments).Shadows);

    [Theory]
    [InlineData("--frames", "3", "--seconds", "1")]
    [InlineData("--frames", "-1")]
    [InlineData("--seconds", "NaN")]
    [InlineData("--set", "Levels")]
    [InlineData("--set", "Name=plain")]
    [InlineData("--set", "=3")]
    [InlineData("--scene")]
    [InlineData("--headless", "--screenshot", "a.png")]
    [InlineData("--headless", "--seconds", "1", "--frame-stats")]
    [InlineData("--shadows", "soft")]
    [InlineData("--headless", "--seconds", "1", "--shadows", "off")]
    [InlineData("--fly")]
    [InlineData("--headless", "--set", "Levels=3")]
    [InlineData("--seconds", "1,5")]
    [InlineData("--frames", "1,000")]
    [InlineData("--set", "Lev\nels=3")]
    [InlineData("--set", "Levels\t=3")]
    public void BadArgumentsAreUsageErrors(params string[] arguments) =>
        Assert.Throws<UsageException>(() => CommandLine.Parse(arguments));
}
