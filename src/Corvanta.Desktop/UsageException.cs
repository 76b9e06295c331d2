namespace Corvanta.Desktop;

/// <summary>The game was started in a way it cannot run; reported as one line and exit code 2.</summary>
public sealed class UsageException(string message) : Exception(message);
