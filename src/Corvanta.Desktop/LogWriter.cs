namespace Corvanta.Desktop;

/// <summary>Writes the log to a file that holds the latest run, keeping the run before as "corvanta.log.1"; standard
/// error gets the warnings and errors only.</summary>
internal sealed class LogWriter : IDisposable
{
    private readonly FileStream? _file;

    public LogWriter(string path)
    {
        Log.Written += Write;
        _file = Open(path);
    }

    public void Dispose()
    {
        Log.Written -= Write;
        _file?.Dispose();
    }

    /// <summary>The file, or null when the log can go to standard error only (said there once).</summary>
    private static FileStream? Open(string path)
    {
        // A FIFO in the log's place would block the start until someone read it.
        if (BoundedFile.IsTakenByNonFile(path))
        {
            Log.Warning($"{path} is not a regular file; the log goes to standard error only.");
            return null;
        }

        try
        {
            // The previous run's log may tell why its store was moved aside; this start must not erase it.
            if (File.Exists(path)) File.Move(path, path + ".1", overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Then the old log is overwritten below, or kept if that fails too.
        }

        try
        {
            return new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The log cannot be written ({error.Message}); it goes to standard error only.");
            return null;
        }
    }

    private void Write(LogLevel level, string message)
    {
        var line = level == LogLevel.Info ? message : $"{level}: {message}";
        try
        {
            // Without a file, ordinary progress still has somewhere to go.
            if (level is LogLevel.Warning or LogLevel.Error || (_file is null && level == LogLevel.Info)) Console.Error.WriteLine(line);
            _file?.Write(System.Text.Encoding.UTF8.GetBytes($"{DateTime.Now:HH:mm:ss.fff} {line}\n"));
        }
        catch (IOException)
        {
            // There is nowhere left to report a failing log, and it must not stop the game.
        }
    }
}
