namespace Corvanta.Platform.Core;

/// <summary>The game's log; safe from any thread. The host decides where lines go.</summary>
public static class Log
{
    private static readonly Lock Gate = new();

    /// <summary>Raised for every line, one at a time, on the thread that wrote it.</summary>
    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception that ended the named call.</summary>
    public static void Exception(Exception error, string context) => Error($"Exception in {context}: {error}");

    private static void Write(LogLevel level, string message)
    {
        lock (Gate) Written?.Invoke(level, message);
    }
}
