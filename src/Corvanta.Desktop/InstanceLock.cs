namespace Corvanta.Desktop;

/// <summary>Holds "corvanta.lock" in the data directory for the whole run, so a second instance cannot overwrite the
/// first one's progress or log. The operating system lets go of it when the process ends, however it ends.</summary>
internal sealed class InstanceLock : IDisposable
{
    private readonly FileStream _file;

    private InstanceLock(FileStream file) => _file = file;

    /// <summary>The lock of the folder; <see cref="AlreadyRunningException"/> when another instance holds it.</summary>
    public static InstanceLock Take(string folder)
    {
        var path = Path.Combine(folder, "corvanta.lock");
        try
        {
            return new InstanceLock(Open(path));
        }
        catch (IOException error) when (error is not FileNotFoundException and not DirectoryNotFoundException)
        {
            throw new AlreadyRunningException($"another instance of the game is using {folder}");
        }
    }

    public void Dispose() => _file.Dispose();

    // A lock file left by a run as another user may not be ours to write. The lock is the exclusive hold on the open
    // file, not its content, so such a file is replaced by one of ours, or, when the folder does not let us, held
    // open for reading, which keeps a second instance out just the same.
    private static FileStream Open(string path)
    {
        try
        {
            return Hold(path, FileAccess.ReadWrite);
        }
        catch (UnauthorizedAccessException)
        {
        }

        try
        {
            File.Delete(path);
            return Hold(path, FileAccess.ReadWrite);
        }
        catch (UnauthorizedAccessException)
        {
            return Hold(path, FileAccess.Read);
        }
    }

    private static FileStream Hold(string path, FileAccess access) =>
        new(path, access == FileAccess.Read ? FileMode.Open : FileMode.OpenOrCreate, access, FileShare.None);
}
