namespace Corvanta.Platform.Core;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>Detail for a developer; the desktop writes it to the log file only.</summary>
    Debug,
}
