using Corvanta.Platform.Preferences;

namespace Corvanta.Platform.Core;

/// <summary>The run's preference store. A missing key, or one of another type, reads as the fallback; every write is
/// saved and visible at once.</summary>
public static class Prefs
{
    private static PreferenceStore Store => Runtime.Current.Options.Preferences;

    public static int GetInt(string key, int fallback = 0) => Store.Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Store.Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Store.Get(key, fallback);

    /// <summary>True when the key holds the integer 1.</summary>
    public static bool IsOn(string key) => GetInt(key) == 1;

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static void SetFloat(string key, float value) => Store.Set(key, value);

    public static void SetString(string key, string value) => Store.Set(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();
}
