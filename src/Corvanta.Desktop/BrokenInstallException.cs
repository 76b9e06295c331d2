namespace Corvanta.Desktop;

/// <summary>A file the game ships with is missing or damaged; the run cannot start.</summary>
internal sealed class BrokenInstallException(string message) : Exception(message);
