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
            return new InstanceLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException error) when (error is not FileNotFoundException and not DirectoryNotFoundException)
        {
            throw new AlreadyRunningException($"another instance of the game is using {folder}");
        }
    }

    public void Dispose() => _file.Dispose();
}
