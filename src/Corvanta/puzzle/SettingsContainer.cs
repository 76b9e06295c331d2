namespace Corvanta.Puzzle;

/// <summary>The settings table: one entry per key (entry k describes key k) and the typed lists they point into.</summary>
public sealed class SettingsContainer
{
    public List<SettingInfo> settingInfos = [];
    public List<Setting<bool>> boolSettings = [];
    public List<Setting<float>> floatSettings = [];
    public List<Setting<int>> intSettings = [];
    public List<Setting<long>> longSettings = [];
    public List<Setting<string>> stringSettings = [];
    public List<Setting<string>> dateTimeSettings = [];
    public List<Setting<double>> doubleSettings = [];

    /// <summary>The table the game ships: vibration on, full volume, the first level, the default skins, no coins.</summary>
    public static SettingsContainer CreateDefault()
    {
        var table = new SettingsContainer();
        table.Add(Key.Vibration, FieldType.Bool, table.boolSettings, true);
        table.Add(Key.Volume, FieldType.Float, table.floatSettings, 1f);
        table.Add(Key.CurrentLevelID, FieldType.Int, table.intSettings, 0);
        table.Add(Key.ActualLevelID, FieldType.Int, table.intSettings, 0);
        table.Add(Key.CarSkinID, FieldType.Int, table.intSettings, 0);
        table.Add(Key.EnvironmentSkinID, FieldType.Int, table.intSettings, 0);
        table.Add(Key.CoinsCountID, FieldType.Int, table.intSettings, 0);
        table.Add(Key.KeysCountID, FieldType.Int, table.intSettings, 0);
        table.Add(Key.LastKeyPickedLevelID, FieldType.Int, table.intSettings, -1);
        return table;
    }

    private void Add<T>(Key key, FieldType type, List<Setting<T>> list, T defaultValue)
    {
        settingInfos.Add(new SettingInfo(key, type, list.Count));
        list.Add(new Setting<T>(defaultValue));
    }
}
