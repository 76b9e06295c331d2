using Corvanta.Platform.Preferences;

namespace Corvanta.Platform.Core;

/// <summary>The run's preference store. A missing key, or one of another type, reads as the fallback; every write is
/// saved and visible at once.</summary>
public static class Prefs
{
    private static PreferenceStore Store => Runtime.Current.Options.Preferences;

    /// <summary>The int under the key, or the fallback.</summary>
    public static int GetInt(string key, int fallback = 0) => Store.Get(key, fallback);

    /// <summary>The float under the key, or the fallback.</summary>
    public static float GetFloat(string key, float fallback = 0) => Store.Get(key, fallback);

    /// <summary>The string under the key, or the fallback.</summary>
    public static string GetString(string key, string fallback = "") => Store.Get(key, fallback);

    /// <summary>True when the key holds the integer 1.</summary>
    public static bool IsOn(string key) => GetInt(key) == 1;

    /// <summary>Stores an int under the key, replacing a value of any type.</summary>
    public static void SetInt(string key, int value) => Store.Set(key, value);

    /// <summary>Stores a float under the key, replacing a value of any type.</summary>
    public static void SetFloat(string key, float value) => Store.Set(key, value);

    /// <summary>Stores a string under the key, replacing a value of any type.</summary>
    public static void SetString(string key, string value) => Store.Set(key, value);

    /// <summary>Whether the key holds a value of any type.</summary>
    public static bool HasKey(string key) => Store.HasKey(key);

    /// <summary>Forgets the key.</summary>
    public static void DeleteKey(string key) => Store.DeleteKey(key);

    /// <summary>Groups the writes until the returned scope is disposed into one save: a crash keeps all of them or none.
    /// Wrap it around every player action that changes several keys.</summary>
    public static PreferenceStore.Transaction Transaction() => Store.Begin();

    /// <summary>Forgets every key.</summary>
    public static void DeleteAll() => Store.DeleteAll();
}
