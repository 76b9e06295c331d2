namespace Corvanta.Platform.Core;

/// <summary>The game's log; safe from any thread. The host decides where lines go.</summary>
public static class Log
{
    private static readonly Lock Gate = new();

    /// <summary>Raised for every line, one at a time, on the thread that wrote it.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>Logs detail that only a developer looks for, such as a line for every vibration.</summary>
    public static void Debug(string message) => Write(LogLevel.Debug, message);

    /// <summary>Logs a line of ordinary progress.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Logs something that went wrong and was dealt with.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Logs a failure; scene tests fail on one nobody expected.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception that ended the named call.</summary>
    public static void Exception(Exception error, string context) => Error($"Exception in {context}: {error}");

    private static void Write(LogLevel level, string message)
    {
        lock (Gate) Written?.Invoke(level, message);
    }
}
