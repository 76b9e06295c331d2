namespace Corvanta.Platform.Preferences;

/// <summary>Durable storage behind a <see cref="PreferenceStore"/>. Values are int, float or string.</summary>
public interface IPreferenceBackend : IDisposable
{
    /// <summary>What was stored when the backend was opened.</summary>
    IReadOnlyDictionary<string, object> Initial { get; }

    /// <summary>Stores the changes as one transaction: after a crash either all of them are there or none. Throws an
    /// <see cref="IOException"/> when they cannot be stored; then none of them are.</summary>
    void Save(PreferenceChanges changes);
}
