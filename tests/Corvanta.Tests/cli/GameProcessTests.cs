/*
 * Starts the game as a child process with arguments it must refuse, and judges it by exit code and
 * output. Exit code 2 marks the refusal in these tests. xUnit builds a new instance per case, so
 * each gets its own temporary data folder, deleted by Dispose.
 */
using Corvanta.Platform.Preferences;

namespace Corvanta.Tests.Cli;

/// <summary>The executable driven as a black box, as scripts use it.</summary>
public sealed class GameProcessTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void AnUnknownSceneIsAOneLineErrorNamingTheKnownScenes()
    {
        var (exitCode, output, errors) = ChildProcess.RunGame("--headless", "--frames", "1", "--data-dir", _data.Root, "--scene", "NoSuchScene");
        Assert.Equal(2, exitCode);
        Assert.Equal("", output);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("NoSuchScene", line);
        Assert.Contains("known scenes:", line);
    }

    [Fact]
    public void BadArgumentsExitWithCodeTwo()
    {
        var (exitCode, _, errors) = ChildProcess.RunGame("--frames", "x");
        Assert.Equal(2, exitCode);
        Assert.StartsWith("corvanta: --frames", errors);
    }

    [Theory]
    [InlineData("--frames", "1", "--input", "bad.txt")]
    [InlineData("--frames", "1", "--input", "missing.txt")]
    [InlineData()]
    public void ARunRefusedAtTheStartStoresNoneOfItsSettings(params string[] arguments)
    {
        File.WriteAllText(_data.PathOf("bad.txt"), "0 jump Space\n");
        // Names ending in .txt become paths in the data folder; missing.txt is not created there.
        // The empty case gives neither an end nor a script, and must be refused too.
        var script = arguments.Select(argument => argument.EndsWith(".txt") ? _data.PathOf(argument) : argument);
        var (exitCode, _, _) = ChildProcess.RunGame(["--headless", "--data-dir", _data.Root, "--set", "Probe=7", .. script]);
        Assert.Equal(2, exitCode);

        // The child has exited by now, so the store shows what it left behind: Probe=7 must not be
        // there.
        using var preferences = new PreferenceStore(SqlitePreferenceBackend.Open(_data.PathOf("prefs.db")));
        Assert.False(preferences.HasKey("Probe"));
    }
}
