namespace Corvanta.Desktop;

/// <summary>Sends the log to standard error and to a file that holds the latest run.</summary>
internal sealed class LogWriter : IDisposable
{
    private readonly FileStream? _file;

    public LogWriter(string path)
    {
        Log.Written += Write;

        // A FIFO in the log's place would block the start until someone read it; the log then goes to standard error only.
        if (BoundedFile.IsTakenByNonFile(path)) Log.Warning($"{path} is not a regular file; the log goes to standard error only.");
        else _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
    }

    public void Dispose()
    {
        Log.Written -= Write;
        _file?.Dispose();
    }

    private void Write(LogLevel level, string message)
    {
        var line = level == LogLevel.Info ? message : $"{level}: {message}";
        try
        {
            if (level != LogLevel.Debug) Console.Error.WriteLine(line);
            _file?.Write(System.Text.Encoding.UTF8.GetBytes($"{DateTime.Now:HH:mm:ss.fff} {line}\n"));
        }
        catch (IOException)
        {
            // There is nowhere left to report a failing log, and it must not stop the game.
        }
    }
}
