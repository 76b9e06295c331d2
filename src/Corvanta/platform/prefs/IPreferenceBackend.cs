namespace Corvanta.Platform.Preferences;

/// <summary>Durable storage behind a <see cref="PreferenceStore"/>. Values are int, float or string.</summary>
public interface IPreferenceBackend : IDisposable
{
    /// <summary>What was stored when the backend was opened.</summary>
    IReadOnlyDictionary<string, object> Initial { get; }

    /// <summary>Stores a value; it survives a crash of the game once this returns.</summary>
    void Write(string key, object value);

    /// <summary>Removes a stored key; a missing one is no fault.</summary>
    void Delete(string key);

    /// <summary>Removes every stored key.</summary>
    void DeleteAll();
}
