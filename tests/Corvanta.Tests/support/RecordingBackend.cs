using Corvanta.Platform.Preferences;

namespace Corvanta.Tests.Support;

/// <summary>A backend that keeps each save's keys, or fails every save with the given message while
/// <see cref="Failure"/> is set.</summary>
public sealed class RecordingBackend(string? failure = null) : IPreferenceBackend
{
    /// <summary>The message every save fails with; null lets saves through.</summary>
    public string? Failure { get; set; } = failure;

    /// <summary>How many saves were tried, failed ones included.</summary>
    public int Attempts { get; private set; }

    /// <summary>The keys of each save, in order.</summary>
    public List<string[]> Saves { get; } = [];

    /// <summary>The last value saved for each key (null for a removed one).</summary>
    public Dictionary<string, object?> Values { get; } = [];

    public IReadOnlyDictionary<string, object> Initial { get; } = new Dictionary<string, object>();

    public void Save(PreferenceChanges changes)
    {
        Attempts++;
        if (Failure is not null) throw new IOException(Failure);
        Saves.Add([.. changes.Keys.Keys.Order(StringComparer.Ordinal)]);
        foreach (var (key, value) in changes.Keys) Values[key] = value;
    }

    public void Dispose() { }
}
