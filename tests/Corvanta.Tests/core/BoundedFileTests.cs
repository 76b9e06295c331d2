/*
 * Pins down how BoundedFile reads: regular files within a byte limit are returned, and anything
 * else ends in an exception. The files live in a temporary folder that Dispose removes with its
 * contents.
 */
using System.Diagnostics;

namespace Corvanta.Tests.Core;

public sealed class BoundedFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("bounded-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void ReadsARegularFileAndSkipsAByteOrderMark()
    {
        var path = Path.Combine(_dir, "a.txt");
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, (byte)'h', (byte)'i']);
        Assert.Equal("hi", BoundedFile.ReadText(path));
    }

    [Fact]
    public void RefusesFilesOverTheBoundFoldersAndMissingFiles()
    {
        var path = Path.Combine(_dir, "big.txt");
        File.WriteAllText(path, new string('x', 101));
        // The limit is inclusive: 101 bytes pass with a bound of 101 and fail with 100.
        Assert.Equal(101, BoundedFile.ReadBytes(path, 101).Length);
        var tooBig = Assert.Throws<BoundedFileException>(() => BoundedFile.ReadBytes(path, 100));
        Assert.Contains("larger than 100 bytes", tooBig.Message);
        Assert.Throws<BoundedFileException>(() => BoundedFile.ReadText(_dir));
        Assert.Throws<FileNotFoundException>(() => BoundedFile.ReadText(Path.Combine(_dir, "none")));
    }

    [Fact]
    public async Task RefusesFifosAndDevicesWithoutBlocking()
    {
        // On other systems the test returns here and passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        var fifo = Path.Combine(_dir, "pipe");
        using (var mk = Process.Start("mkfifo", fifo)) await mk.WaitForExitAsync();
        // The read runs on another thread with a ten-second wait, so an open that blocks on the
        // writerless fifo fails the test instead of hanging it.
        var read = Task.Run(() => Assert.Throws<BoundedFileException>(() => BoundedFile.ReadText(fifo)));
        await read.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Throws<BoundedFileException>(() => BoundedFile.ReadText("/dev/zero"));
    }
}
