namespace Corvanta.Platform.Core;

/// <summary>Shipped files found damaged while the run plays (a level file that cannot be built). The first one is told
/// to the player, and any one fails the run's exit code: a broken install must not pass for a good run. Safe from any
/// thread.</summary>
public sealed class DamagedFiles
{
    private readonly Lock _gate = new();
    private string? _first;

    /// <summary>What the player is told of the first damaged file, or null while every file was sound.</summary>
    public string? First
    {
        get
        {
            lock (_gate) return _first;
        }
    }

    /// <summary>Records a damaged file; the text is worded for the player.</summary>
    public void Report(string message)
    {
        lock (_gate) _first ??= message;
    }
}
