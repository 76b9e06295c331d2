using System.Runtime.InteropServices;

namespace Corvanta.Desktop;

/// <summary>Holds "corvanta.lock" in the data directory for the whole run, so a second instance cannot overwrite the
/// first one's progress or log. The operating system lets go of it when the process ends, however it ends.</summary>
internal sealed partial class InstanceLock : IDisposable
{
    private readonly FileStream? _file;
    private readonly int _folder = -1;

    private InstanceLock(FileStream file) => _file = file;

    private InstanceLock(int folder) => _folder = folder;

    /// <summary>The lock of the folder; <see cref="AlreadyRunningException"/> when another instance holds it.</summary>
    public static InstanceLock Take(string folder)
    {
        var path = Path.Combine(folder, "corvanta.lock");
        try
        {
            return Open(path) is { } file ? new InstanceLock(file) : new InstanceLock(LockFolder(folder));
        }
        catch (IOException error) when (error is not FileNotFoundException and not DirectoryNotFoundException)
        {
            throw new AlreadyRunningException($"another instance of the game is using {folder}");
        }
    }

    public void Dispose()
    {
        _file?.Dispose();
        if (_folder >= 0) Close(_folder);
    }

    // A lock file left by a run as another user may not be ours to write. The lock is the exclusive hold on the open
    // file, not its content, so such a file is replaced by one of ours or, when the folder does not let us, held open
    // for reading, which keeps a second instance out just the same. Null when there is no file to hold at all.
    private static FileStream? Open(string path)
    {
        // A link left pointing nowhere (a folder moved or copied with its links) would fail every open: it is replaced.
        var link = new FileInfo(path);
        if (link.LinkTarget is not null && link.ResolveLinkTarget(returnFinalTarget: true) is not { Exists: true }) File.Delete(path);

        try
        {
            return Hold(path, FileAccess.ReadWrite);
        }
        catch (UnauthorizedAccessException)
        {
        }

        try
        {
            if (File.Exists(path)) File.Delete(path);
            return Hold(path, FileAccess.ReadWrite);
        }
        catch (UnauthorizedAccessException)
        {
        }

        try
        {
            return Hold(path, FileAccess.Read);
        }
        catch (Exception error) when (error is UnauthorizedAccessException or FileNotFoundException)
        {
            return null;
        }
    }

    private static FileStream Hold(string path, FileAccess access) =>
        new(path, access == FileAccess.Read ? FileMode.Open : FileMode.OpenOrCreate, access, FileShare.None);

    // A read-only folder without a lock file in it: the folder itself is held the way the file would be.
    private static int LockFolder(string folder)
    {
        const int ReadOnly = 0, CloseOnExec = 0x80000, Exclusive = 2, NoWait = 4, WouldBlock = 11;
        var handle = OpenFolder(folder, ReadOnly | CloseOnExec);
        if (handle < 0) throw new UnauthorizedAccessException($"{folder}: the data directory cannot be locked");
        if (Flock(handle, Exclusive | NoWait) == 0) return handle;
        var error = Marshal.GetLastPInvokeError();
        Close(handle);
        throw error == WouldBlock
            ? new IOException("held by another instance")
            : new UnauthorizedAccessException($"{folder}: the data directory cannot be locked");
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenFolder(string path, int flags);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int handle, int operation);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}
