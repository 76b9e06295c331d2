/*
 * Keeps one collection of values per type, with settingInfos giving each key its type and its
 * index there. Load fills memory from the preference store, getters read memory alone, and setters
 * write memory first and the store straight after. Init or EnsureLoaded must come before any read
 * or write of a value, since these go through the active table and throw without one. Floats and
 * ints are stored as numbers, the other types as culture-independent text, and TryRead accepts
 * just those forms.
 */
using System.Globalization;

namespace Corvanta.Puzzle;

/// <summary>The puzzle's typed settings, held in memory and mirrored at once into the preference store under
/// "settings_" + the key's name.</summary>
public sealed class PrefsSettings
{
    public const string PREFS_PREFIX = "settings_";
    public const string INCORRECT_TYPE_ERROR_MESSAGE = "Incorrect settings type";

    /// <summary>The active table; set by <see cref="Init"/>.</summary>
    public static PrefsSettings? prefsSettings;

    public SettingsContainer settings = SettingsContainer.CreateDefault();

    private static PrefsSettings Active =>
        prefsSettings ?? throw new InvalidOperationException("The puzzle settings have not been loaded.");

    private static SettingsContainer Table => Active.settings;

    /// <summary>Makes this the active table and loads it.</summary>
    public void Init()
    {
        // Set before loading, because Load is static and finds its table through this field.
        prefsSettings = this;
        Load();
    }

    /// <summary>Loads the game's own table unless one is active already.</summary>
    public static void EnsureLoaded()
    {
        // With a table already active this does nothing, so values changed in the store since are
        // not read again.
        if (prefsSettings is null) new PrefsSettings().Init();
    }

    /// <summary>Fills every value from the store or, for an absent key, from its default. A stored value that does not
    /// read as the key's type gives that key its default, with a log line, and the other keys still load.</summary>
    public static void Load()
    {
        foreach (var key in Enum.GetValues<Key>())
        {
            var info = GetSettingInfo(key);
            var name = StoreKey(key);
            // Fetched as a plain object so that TryRead can see which type was really stored; a
            // stored null counts as absent.
            var stored = Prefs.HasKey(name) ? Runtime.Current.Options.Preferences.Get<object?>(name, null) : null;
            if (stored is null)
            {
                // Only memory gets the default; the store stays without the key, and HasKey keeps
                // returning false.
                ResetToDefault(info);
                continue;
            }

            if (!TryRead(info, stored))
            {
                // The unreadable value stays in the store, so the warning comes back at each load
                // until the key is set, saved or removed.
                Log.Warning($"[PrefsSettings]: \"{name}\" holds \"{stored}\", which is no {info.fieldType}; its default is used");
                ResetToDefault(info);
            }
        }
    }

    /// <summary>Writes every value to the store.</summary>
    public static void Save()
    {
        var table = Table;
        // Goes through the setters, so afterwards keys that were only on their defaults are in the
        // store too.
        foreach (var info in table.settingInfos)
        {
            switch (info.fieldType)
            {
                case FieldType.Bool: SetBool(info.key, table.boolSettings[info.index].value); break;
                case FieldType.Float: SetFloat(info.key, table.floatSettings[info.index].value); break;
                case FieldType.Int: SetInt(info.key, table.intSettings[info.index].value); break;
                case FieldType.Long: SetLong(info.key, table.longSettings[info.index].value); break;
                case FieldType.String: SetString(info.key, table.stringSettings[info.index].value); break;
                // Passes the kept text on as it is, without parsing it, so even text that is no
                // date is saved unchanged.
                case FieldType.DateTime: SetDateTime(info.key, table.dateTimeSettings[info.index].value); break;
                case FieldType.Double: SetDouble(info.key, table.doubleSettings[info.index].value); break;
            }
        }
    }

    /// <summary>
    /// The key's number is the position in the list, so settingInfos must follow the order of the
    /// Key values, starting at 0. A new key needs its entry at the matching place.
    /// </summary>
    public static SettingInfo GetSettingInfo(Key key) => Table.settingInfos[(int)key];

    public static bool GetBool(Key key) => Table.boolSettings[Checked(key, FieldType.Bool)].value;

    public static float GetFloat(Key key) => Table.floatSettings[Checked(key, FieldType.Float)].value;

    public static int GetInt(Key key) => Table.intSettings[Checked(key, FieldType.Int)].value;

    public static long GetLong(Key key) => Table.longSettings[Checked(key, FieldType.Long)].value;

    public static string GetString(Key key) => Table.stringSettings[Checked(key, FieldType.String)].value;

    public static double GetDouble(Key key) => Table.doubleSettings[Checked(key, FieldType.Double)].value;

    /// <summary>
    /// Parsed at each read, month first: "02/03/2024 00:00:00" is 3 February. Load accepts any text
    /// for a date, so malformed text throws a FormatException here and not at load.
    /// </summary>
    public static DateTime GetDateTime(Key key) =>
        DateTime.Parse(Table.dateTimeSettings[Checked(key, FieldType.DateTime)].value, CultureInfo.InvariantCulture);

    public static void SetBool(Key key, bool value)
    {
        // Checked runs before anything is written, so a key of another type throws and leaves both
        // memory and store as they were. The other setters work the same way.
        Table.boolSettings[Checked(key, FieldType.Bool)].value = value;
        Prefs.SetString(StoreKey(key), value ? "True" : "False");
    }

    public static void SetFloat(Key key, float value)
    {
        Table.floatSettings[Checked(key, FieldType.Float)].value = value;
        Prefs.SetFloat(StoreKey(key), value);
    }

    public static void SetInt(Key key, int value)
    {
        Table.intSettings[Checked(key, FieldType.Int)].value = value;
        Prefs.SetInt(StoreKey(key), value);
    }

    public static void SetLong(Key key, long value)
    {
        Table.longSettings[Checked(key, FieldType.Long)].value = value;
        // Stored as text because TryRead parses longs from text; a boxed long would be refused and
        // replaced by the default.
        Prefs.SetString(StoreKey(key), value.ToString(CultureInfo.InvariantCulture));
    }

    public static void SetString(Key key, string value)
    {
        Table.stringSettings[Checked(key, FieldType.String)].value = value;
        Prefs.SetString(StoreKey(key), value);
    }

    public static void SetDouble(Key key, double value)
    {
        Table.doubleSettings[Checked(key, FieldType.Double)].value = value;
        // "R" writes enough digits to read back the same double, and the invariant culture keeps
        // the decimal point whatever the device's language.
        Prefs.SetString(StoreKey(key), value.ToString("R", CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// This text form has whole seconds and no time zone: 10:15:30.750 reads back as 10:15:30, with
    /// an unspecified kind.
    /// </summary>
    public static void SetDateTime(Key key, DateTime date) => SetDateTime(key, date.ToString(CultureInfo.InvariantCulture));

    public static void SetDateTime(Key key, string text)
    {
        Table.dateTimeSettings[Checked(key, FieldType.DateTime)].value = text;
        Prefs.SetString(StoreKey(key), text);
    }

    /// <summary>
    /// Asks the store, not memory, so it works before a table is loaded.
    /// </summary>
    public static bool HasKey(Key key) => Prefs.HasKey(StoreKey(key));

    /// <summary>Deletes the stored value; the value in memory stays until the next load.</summary>
    public static void RemoveKey(Key key) => Prefs.DeleteKey(StoreKey(key));

    /// <summary>
    /// Built from the key's name, so renaming a Key member loses touch with its stored value, while
    /// renumbering does not affect the store.
    /// </summary>
    private static string StoreKey(Key key) => PREFS_PREFIX + key;

    /// <summary>
    /// Gives the index only if the type matches; otherwise the index would point into another
    /// type's collection and reach an unrelated setting.
    /// </summary>
    private static int Checked(Key key, FieldType type)
    {
        var info = GetSettingInfo(key);
        return info.fieldType == type ? info.index : throw new InvalidOperationException(INCORRECT_TYPE_ERROR_MESSAGE);
    }

    /// <summary>
    /// Writes the value to memory only on success. A stored value that is not a string leaves text
    /// null, which fails every text-based case and ends in false.
    /// </summary>
    private static bool TryRead(SettingInfo info, object stored)
    {
        var table = Table;
        var text = stored as string;
        var invariant = CultureInfo.InvariantCulture;
        switch (info.fieldType)
        {
            case FieldType.Bool when bool.TryParse(text, out var flag): table.boolSettings[info.index].value = flag; return true;
            // The boxed type must match exactly: a stored int 1 is refused for a float key.
            case FieldType.Float when stored is float number: table.floatSettings[info.index].value = number; return true;
            case FieldType.Int when stored is int whole: table.intSettings[info.index].value = whole; return true;
            case FieldType.Long when long.TryParse(text, NumberStyles.Integer, invariant, out var big):
                table.longSettings[info.index].value = big;
                return true;
            // Allows an exponent but no thousands separator, so "1,5" is refused and not read as
            // 15.
            case FieldType.Double when double.TryParse(text, NumberStyles.Float, invariant, out var real):
                table.doubleSettings[info.index].value = real;
                return true;
            case FieldType.String when text is not null: table.stringSettings[info.index].value = text; return true;
            case FieldType.DateTime when text is not null: table.dateTimeSettings[info.index].value = text; return true;
            default: return false;
        }
    }

    private static void ResetToDefault(SettingInfo info)
    {
        var table = Table;
        switch (info.fieldType)
        {
            case FieldType.Bool: Reset(table.boolSettings[info.index]); break;
            case FieldType.Float: Reset(table.floatSettings[info.index]); break;
            case FieldType.Int: Reset(table.intSettings[info.index]); break;
            case FieldType.Long: Reset(table.longSettings[info.index]); break;
            case FieldType.String: Reset(table.stringSettings[info.index]); break;
            case FieldType.DateTime: Reset(table.dateTimeSettings[info.index]); break;
            case FieldType.Double: Reset(table.doubleSettings[info.index]); break;
        }

        // Changes the setting object held in the table, which works because Setting is a reference
        // type.
        static void Reset<T>(Setting<T> setting) => setting.value = setting.defaultValue;
    }

    /// <summary>
    /// Afterwards reads and writes of values throw until a table is loaded again, so no values
    /// carry over in memory.
    /// </summary>
    [RunReset]
    private static void ResetRun() => prefsSettings = null;
}
