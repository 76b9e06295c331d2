/*
 * Tests that SafeFile.Write replaces a file through a temporary neighbour named path + ".tmp", and
 * that this neighbour is gone afterwards whether the write succeeds or fails. xUnit builds a new
 * instance for each case, so each works in its own folder.
 */
using System.Diagnostics;

namespace Corvanta.Tests.Core;

public sealed class SafeFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("fifo")]
    [InlineData("file")]
    [InlineData("none")]
    public async Task Whatever_lies_at_the_temporary_name_is_replaced_and_the_file_gets_the_new_content(string atTemporary)
    {
        var path = _folder.PathOf("consent.json");
        File.WriteAllText(path, "old");
        // Opening a named pipe for writing normally blocks until someone reads from it, so a
        // leftover pipe could hang a careless write.
        if (atTemporary == "fifo") Process.Start("mkfifo", [path + ".tmp"]).WaitForExit();
        if (atTemporary == "file") File.WriteAllText(path + ".tmp", "half a write from a crash");

        // Runs on another thread with a time limit, so that a blocked write fails the test and
        // does not stall the run.
        await Task.Run(() => SafeFile.Write(path, "new"u8)).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal("new", File.ReadAllText(path));
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void A_write_that_cannot_land_leaves_no_temporary_file_behind()
    {
        // A folder with something in it cannot be replaced by a file; a full disk fails the same way, one step earlier.
        var path = _folder.PathOf("StoreData.dat");
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(path).FullName, "inside"), "");

        Assert.ThrowsAny<IOException>(() => SafeFile.Write(path, "new"u8));

        Assert.False(File.Exists(path + ".tmp"));
        // The failed write must also leave what stood at the target untouched.
        Assert.True(File.Exists(Path.Combine(path, "inside")));
    }
}
