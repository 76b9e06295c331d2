/*
 * Runs the game as a child process with a script file and judges it by exit code and printed text.
 * The codes differ by cause: 0 for a completed run, 1 for a press that missed while playing, and 2
 * for a script that cannot be read or parsed. Script and game data share a temporary folder that
 * is new for each case, so no earlier consent answer is stored there.
 */
namespace Corvanta.Tests.Inputs;

/// <summary>The executable's --input option.</summary>
public sealed class InputFileTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_script_plays_through_the_start_screen_into_the_menu()
    {
        // The consent dialog covers the start button until it is answered.
        var script = Path.Combine(_data.Root, "start.txt");
        File.WriteAllText(script, "# answer the consent dialog, then start\n4.5 press DoNotConsent\n5 press StartBtn\n");
        // Six seconds leave time for the last press at 5 s to change the scene before it is
        // printed.
        var (exitCode, output, _) = ChildProcess.RunGame("--headless", "--seconds", "6", "--data-dir", _data.Root, "--input", script,
            "--print-scene");
        Assert.Equal(0, exitCode);
        Assert.EndsWith("scene=Menu", output.Trim());
    }

    // A press that cannot land where it was meant ends the run there: nothing later in the script is played.
    [Theory]
    [InlineData("1 press NoSuchButton", "press NoSuchButton: no interface object named \"NoSuchButton\" is shown")]
    [InlineData("4.5 press StartBtn", "press StartBtn: it lies under")]
    public void A_press_that_misses_ends_the_run_with_exit_code_one(string press, string error)
    {
        var script = Path.Combine(_data.Root, "miss.txt");
        // The second press would answer the consent dialog at 6 s, well within the eight seconds
        // of the run.
        File.WriteAllText(script, $"{press}\n6 press DoNotConsent\n");
        var (exitCode, _, errors) = ChildProcess.RunGame("--headless", "--seconds", "8", "--data-dir", _data.Root, "--input", script);
        Assert.Equal(1, exitCode);
        Assert.Contains($"corvanta: --input miss.txt: {error}", errors);
        // No consent file means that the later press was not played.
        Assert.False(File.Exists(Path.Combine(_data.Root, "consent.json")));
    }

    [Fact]
    public void A_bad_script_stops_the_run_with_its_line()
    {
        var script = Path.Combine(_data.Root, "drive.txt");
        // The first line is valid, so the reported line number has to be counted and cannot simply
        // be 1.
        File.WriteAllText(script, "0 down W\n1 down Warp\n");
        var (exitCode, _, errors) = ChildProcess.RunGame("--headless", "--frames", "2", "--data-dir", _data.Root, "--input", script);
        Assert.Equal(2, exitCode);
        // The whole error output is compared, so nothing else may be printed beside the message.
        Assert.Equal("corvanta: --input drive.txt line 2: unknown key \"Warp\"", errors.Trim());

        var (missingCode, _, missing) = ChildProcess.RunGame("--headless", "--frames", "2", "--data-dir", _data.Root, "--input",
            Path.Combine(_data.Root, "none.txt"));
        // A missing file ends with the same code as a bad line.
        Assert.Equal(2, missingCode);
        Assert.Contains("cannot read", missing);
    }
}
