namespace Corvanta.Desktop;

/// <summary>Another instance runs on the same data directory; the run stops with exit code 3.</summary>
internal sealed class AlreadyRunningException(string message) : Exception(message);
