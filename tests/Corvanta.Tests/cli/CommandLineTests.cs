/*
 * Checks CommandLine.Parse without starting the game: the type and value each setting gets, the
 * exact text of a refusal, and the argument combinations that must end in a UsageException.
 */
using Corvanta.Desktop;

namespace Corvanta.Tests.Cli;

public sealed class CommandLineTests
{
    [Fact]
    public void SettingsTakeIntegersFloatsWithADotAndQuotedStrings()
    {
        // The form of the value picks its type: 3 becomes an int, 2.5 a float, and quotes make a
        // string and are dropped. The name ends at the first equals sign, so the one inside "A=B"
        // stays in the value.
        var line = CommandLine.Parse(["--headless", "--frames", "3", "--set", "Levels=3", "--set", "Speed=2.5", "--set", "Name=\"A=B\""]);
        Assert.Equal([("Levels", (object)3), ("Speed", 2.5f), ("Name", "A=B")], line.Settings);
        Assert.True(line.Headless);
        Assert.Equal(3, line.Frames);
    }

    /// <summary>
    /// A whole number outside the int range, such as -2147483649, one below the minimum, gets the
    /// range message. A value like --5 is not a number at all and gets the message about the
    /// accepted forms.
    /// </summary>
    [Theory]
    [InlineData("Coins=99999999999", "--set Coins: an integer must lie between -2147483648 and 2147483647")]
    [InlineData("Coins=-2147483649", "--set Coins: an integer must lie between -2147483648 and 2147483647")]
    [InlineData("Coins=plain", "--set Coins: the value must be an integer, a number with a dot or a \"quoted\" string")]
    [InlineData("Coins=--5", "--set Coins: the value must be an integer, a number with a dot or a \"quoted\" string")]
    public void ARefusedSettingSaysWhy(string setting, string message) =>
        Assert.Equal(message, Assert.Throws<UsageException>(() => CommandLine.Parse(["--set", setting])).Message);

    [Theory]
    [InlineData(new string[0], ShadowPass.Kept)]
    [InlineData(new[] { "--shadows", "off" }, ShadowPass.Off)]
    [InlineData(new[] { "--shadows", "kept" }, ShadowPass.Kept)]
    public void TheShadowPassIsKeptUnlessTurnedOff(string[] arguments, ShadowPass expected) =>
        Assert.Equal(expected, CommandLine.Parse(arguments).Shadows);

    /// <summary>
    /// Several rows are refused only as a combination: --frames together with --seconds, or
    /// --headless with neither of them. Commas are refused in numbers, and so are control
    /// characters in a setting's name.
    /// </summary>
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
