/*
 * Tests the parser that turns script text into a list of timed steps, without running the engine.
 * One test reads a script with the supported actions out of order; the other puts a single
 * doubtful line behind a good one and checks either that it is accepted or which message it
 * causes.
 */
using Corvanta.Platform.Input;

namespace Corvanta.Tests.Inputs;

public sealed class InputScriptTests
{
    [Fact]
    public void Reads_every_action_in_time_order_skipping_comments()
    {
        // The lines are shuffled on purpose. The two at 2.5 must keep their order in the text, so
        // "up w" stays ahead of "down Space". Key names ignore case, repeated spaces count as one,
        // and press and type take the rest of the line with its spaces.
        var steps = InputScript.Parse("""
            # drive, then open the garage
            2.5 up w
            0 down W
            1   click 0.25 0.75
            3 press Garage Button
            2.5 down Space
            4 type GT 86
            5 wheel -2.5

            """);

        // Steps are compared by value; the arguments left out must have their defaults, so a click
        // carries no key or text.
        Assert.Equal(
        [
            new InputStep(0, InputStepKind.KeyDown, Key.W),
            new InputStep(1, InputStepKind.Click, Point: new Vector2(0.25f, 0.75f)),
            new InputStep(2.5, InputStepKind.KeyUp, Key.W),
            new InputStep(2.5, InputStepKind.KeyDown, Key.Space),
            new InputStep(3, InputStepKind.Press, Text: "Garage Button"),
            new InputStep(4, InputStepKind.Type, Text: "GT 86"),
            new InputStep(5, InputStepKind.Wheel, Amount: -2.5f),
        ], steps);
    }

    /// <summary>
    /// A null error marks a line that must be accepted. "7" names a digit key, whereas "65", "+999"
    /// and "A,B" are forms that .NET's own enum parsing would take, so they must be refused
    /// explicitly; so must "None", which stands for no key.
    /// </summary>
    [Theory]
    [InlineData("1 down Foo", "line 2: unknown key \"Foo\"")]
    [InlineData("-1 down W", "line 2: the time must be")]
    [InlineData("soon down W", "line 2: the time must be")]
    [InlineData("1 jump", "line 2: unknown action \"jump\"")]
    [InlineData("1 click 0.5", "line 2: click needs X Y")]
    [InlineData("1 click 0.5 1.5", "line 2: click positions are 0..1")]
    [InlineData("1 press", "line 2: press needs the name")]
    [InlineData("1 type", "line 2: type needs the text")]
    [InlineData("1 wheel up", "line 2: wheel needs a number")]
    [InlineData("1 down", "line 2: a key name is missing")]
    [InlineData("1 down 7", null)]
    [InlineData("1 down Return", null)]
    [InlineData("1 down 65", "line 2: unknown key \"65\"")]
    [InlineData("1 down +999", "line 2: unknown key \"+999\"")]
    [InlineData("1 down A,B", "line 2: unknown key \"A,B\"")]
    [InlineData("1 down None", "line 2: unknown key \"None\"")]
    [InlineData("1 down leftarrow", null)]
    [InlineData("2", "line 2: expected")]
    public void Reports_the_line_of_a_bad_step(string line, string? error)
    {
        var text = $"0 down A\n{line}\n";
        if (error is null)
        {
            // Two steps show that the line was parsed and not skipped.
            Assert.Equal(2, InputScript.Parse(text, "drive.txt").Count);
            return;
        }

        var failure = Assert.Throws<InputScriptException>(() => InputScript.Parse(text, "drive.txt"));
        // Only the start is compared, since several of the expected texts are the beginning of a
        // longer message.
        Assert.StartsWith("drive.txt " + error, failure.Message);
    }
}
