/*
 * Runs the game as a child process without either display variable and expects exit code 2 and one
 * explanatory line, ignoring surrounding white space.
 */
namespace Corvanta.Tests.Rendering;

public sealed class WindowTests
{
    [Fact]
    public void AWindowedRunWithoutADisplayStopsWithOneLineInsteadOfCrashing()
    {
        using var folder = new TempFolder();
        var (exitCode, _, errors) = ChildProcess.RunGameWithout(["DISPLAY", "WAYLAND_DISPLAY"],
            "--data-dir", folder.Root, "--scene", "RenderCheck", "--frames", "1");

        Assert.Equal(2, exitCode);
        Assert.Equal("corvanta: there is no display to open a window on; use --headless", errors.Trim());
    }
}
