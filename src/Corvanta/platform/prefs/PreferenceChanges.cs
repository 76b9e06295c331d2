namespace Corvanta.Platform.Preferences;

/// <summary>Writes waiting to be stored together: whether every older key goes first, then the keys set (a value) or
/// removed (null), the last write of a key winning.</summary>
public sealed class PreferenceChanges
{
    private readonly Dictionary<string, object?> _keys = new(StringComparer.Ordinal);

    /// <summary>True when every key stored before these changes is removed first.</summary>
    public bool ClearsAll { get; private set; }

    /// <summary>The keys to store, with null for a key to remove.</summary>
    public IReadOnlyDictionary<string, object?> Keys => _keys;

    /// <summary>Whether there is nothing to store.</summary>
    public bool IsEmpty => !ClearsAll && _keys.Count == 0;

    /// <summary>Sets the key.</summary>
    public void Set(string key, object value) => _keys[key] = value;

    /// <summary>Removes the key.</summary>
    public void Delete(string key) => _keys[key] = null;

    /// <summary>Removes every key, those set earlier in these changes too.</summary>
    public void Clear()
    {
        _keys.Clear();
        ClearsAll = true;
    }

    /// <summary>Adds later changes to these, as if they had been made here.</summary>
    public void Append(PreferenceChanges later)
    {
        if (later.ClearsAll) Clear();
        foreach (var (key, value) in later._keys) _keys[key] = value;
    }
}
