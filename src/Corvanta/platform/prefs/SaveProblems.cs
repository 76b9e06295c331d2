namespace Corvanta.Platform.Preferences;

/// <summary>Saves beside the preference store (a game's own files) that failed in this run. The first one is shown to
/// the player by <see cref="SaveWatch"/>, and any one fails the run's exit code, as a preference store that stops
/// saving does. Safe from any thread.</summary>
public sealed class SaveProblems
{
    private readonly Lock _gate = new();
    private string? _first;

    /// <summary>The first problem reported, or null while every save went through.</summary>
    public string? First
    {
        get
        {
            lock (_gate) return _first;
        }
    }

    /// <summary>Records a failed save; the reason is worded for the player.</summary>
    public void Report(string problem)
    {
        lock (_gate) _first ??= problem;
    }
}
