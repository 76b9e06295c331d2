using Corvanta.Platform.Preferences;

namespace Corvanta.Tests.Support;

/// <summary>A backend that keeps each save's keys, or fails every save with the given message.</summary>
public sealed class RecordingBackend(string? failure = null) : IPreferenceBackend
{
    /// <summary>The keys of each save, in order.</summary>
    public List<string[]> Saves { get; } = [];

    /// <summary>The last value saved for each key (null for a removed one).</summary>
    public Dictionary<string, object?> Values { get; } = [];

    public IReadOnlyDictionary<string, object> Initial { get; } = new Dictionary<string, object>();

    public void Save(PreferenceChanges changes)
    {
        if (failure is not null) throw new IOException(failure);
        Saves.Add([.. changes.Keys.Keys.Order(StringComparer.Ordinal)]);
        foreach (var (key, value) in changes.Keys) Values[key] = value;
    }

    public void Dispose() { }
}
