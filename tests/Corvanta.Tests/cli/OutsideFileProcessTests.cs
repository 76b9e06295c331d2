/*
 * Puts fifos, a device, an oversized file and an unreadable file where the game expects ordinary
 * ones, then runs it as a child process. Files the player names must be refused with a reason on
 * one line, while files in the data folder only cost a warning and the run still ends with 0. The
 * bad file has to be complete before the game starts, so the helpers that make it are waited for
 * or closed first.
 */
using System.Diagnostics;

namespace Corvanta.Tests.Cli;

/// <summary>Files from outside that are no regular files, too large, or not ours to read.</summary>
public sealed class OutsideFileProcessTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Theory]
    [InlineData("--input", "fifo", 2, "is not a regular file")]
    [InlineData("--input", "/dev/zero", 2, "is not a regular file")]
    [InlineData("--input", "huge", 2, "is larger than")]
    [InlineData("--check-levels", "fifo", 1, "is not a regular file")]
    [InlineData("--check-levels", "huge", 1, "is larger than")]
    public void A_fifo_a_device_or_a_huge_file_is_refused_in_one_line(string option, string file, int exitCode, string reason)
    {
        var path = file.StartsWith('/') ? file : _data.PathOf(file);
        // Opening a fifo that has no writer normally blocks, so a game that failed to check the
        // file type would hang here.
        if (file == "fifo") Process.Start("mkfifo", [path]).WaitForExit();
        if (file == "huge")
        {
            // The length is set without writing data: 400 << 20 is 419,430,400 bytes. The stream
            // closes at the end of this block, before the game opens the file.
            using var sparse = File.Create(path);
            sparse.SetLength(400L << 20);
        }

        string[] arguments = option == "--input"
            ? ["--headless", "--frames", "1", "--data-dir", _data.PathOf("data"), "--input", path]
            : ["--check-levels", path];
        var (code, _, errors) = ChildProcess.RunGame(arguments);

        Assert.Equal(exitCode, code);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(reason, line);
    }

    [Theory]
    [InlineData("corvanta.log", "the log goes to standard error only")]
    [InlineData("analytics.jsonl", "Analytics events are no longer written")]
    [InlineData("prefs.db", "it was moved to")]
    public void A_fifo_in_the_place_of_a_file_the_game_writes_does_not_block_it(string file, string warning)
    {
        Process.Start("mkfifo", [_data.PathOf(file)]).WaitForExit();

        var (exitCode, output, errors) = ChildProcess.RunGame("--headless", "--seconds", "3", "--data-dir", _data.Root,
            "--scene", "Menu", "--print-scene");

        Assert.Equal((0, "scene=Menu"), (exitCode, output.Trim()));
        // Exactly one line may hold both texts, so a warning repeated on later writes fails the
        // test.
        Assert.Single(errors.Split('\n'), line => line.Contains(warning) && line.Contains("not a regular file"));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_consent_answer_the_game_may_not_read_is_asked_for_again()
    {
        File.WriteAllText(_data.PathOf("consent.json"), """{"Status":3,"Personalised":true}""");
        // 0x1FF sets the nine read, write and execute bits, so another account can use the data
        // folder.
        File.SetUnixFileMode(_data.Root, (UnixFileMode)0x1FF);
        // Mode 0 shuts out an ordinary owner, but root ignores it. Under root the file therefore
        // stays owner-only, which closes it to a child running as another, ordinary account.
        File.SetUnixFileMode(_data.PathOf("consent.json"), Environment.UserName == "root" ? UnixFileMode.UserRead | UnixFileMode.UserWrite : 0);

        var (exitCode, output, errors) = ChildProcess.RunGameUnprivileged(_data.Root, "--headless", "--seconds", "2",
            "--data-dir", _data.Root, "--print-scene");

        Assert.Equal(0, exitCode);
        Assert.Contains("scene=", output);
        var line = Assert.Single(errors.Split('\n'), text => text.Contains("consent.json"));
        Assert.Contains("could not be read and is asked for again", line);
        // Lines of a .NET stack trace start with this text, so the failure must be told without
        // one.
        Assert.DoesNotContain("   at ", errors);
    }
}
