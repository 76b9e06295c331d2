namespace Corvanta.Platform.Preferences;

/// <summary>Case-sensitive keys with int, float or string values; safe from any thread. Reads come from memory and
/// writes go straight through to the backend, if there is one.</summary>
public sealed class PreferenceStore(IPreferenceBackend? backend = null) : IDisposable
{
    private readonly Lock _gate = new();
    private readonly Dictionary<string, object> _values = backend is null ? [] : new(backend.Initial);

    /// <summary>The stored value, or the fallback when the key is missing or holds another type.</summary>
    public T Get<T>(string key, T fallback)
    {
        lock (_gate) return _values.GetValueOrDefault(key) is T value ? value : fallback;
    }

    /// <summary>Stores an int, a float or a string.</summary>
    public void Set(string key, object value)
    {
        if (value is not (int or float or string)) throw new ArgumentException($"\"{key}\" needs an int, a float or a string.");
        lock (_gate)
        {
            _values[key] = value;
            backend?.Write(key, value);
        }
    }

    /// <summary>Whether the key holds a value of any type.</summary>
    public bool HasKey(string key)
    {
        lock (_gate) return _values.ContainsKey(key);
    }

    /// <summary>Forgets the key, in memory and in the backend.</summary>
    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            if (_values.Remove(key)) backend?.Delete(key);
        }
    }

    /// <summary>Forgets every key, in memory and in the backend.</summary>
    public void DeleteAll()
    {
        lock (_gate)
        {
            _values.Clear();
            backend?.DeleteAll();
        }
    }

    /// <summary>A copy of every key and value, sorted by key.</summary>
    public SortedDictionary<string, object> Snapshot()
    {
        lock (_gate) return new SortedDictionary<string, object>(_values, StringComparer.Ordinal);
    }

    /// <summary>Closes the backend; values already written stay stored.</summary>
    public void Dispose()
    {
        lock (_gate) backend?.Dispose();
    }
}
