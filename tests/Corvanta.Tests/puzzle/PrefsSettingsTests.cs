/*
 * Checks the typed settings store that sits over Prefs: its defaults, the form in which each type
 * is written, and what it does with bad types and bad values. EnsureLoaded fills the store from
 * Prefs, reads then come from the loaded values, and sets also write through to Prefs under
 * settings_ names. Stored values are therefore planted before the load.
 */
using Corvanta.Puzzle;

namespace Corvanta.Tests.Puzzle;

public sealed class PrefsSettingsTests : EngineTest
{
    /// <summary>
    /// Reading a default must not store it, so the preferences are still empty after the load and
    /// three reads.
    /// </summary>
    [Fact]
    public void A_fresh_install_reads_the_defaults_and_writes_nothing()
    {
        PrefsSettings.EnsureLoaded();
        Assert.True(PrefsSettings.GetBool(Key.Vibration));
        Assert.Equal(1f, PrefsSettings.GetFloat(Key.Volume));
        Assert.Equal(0, PrefsSettings.GetInt(Key.ActualLevelID));
        Assert.Empty(Runtime.Options.Preferences.Snapshot());
    }

    /// <summary>
    /// Booleans are kept as the text True or False, while floats and ints use their own Prefs
    /// types. Relaunch drops the loaded values, so the second half proves that they come back from
    /// storage.
    /// </summary>
    [Fact]
    public void Values_are_stored_in_their_encodings_and_read_back_by_the_next_run()
    {
        PrefsSettings.EnsureLoaded();
        PrefsSettings.SetBool(Key.Vibration, false);
        PrefsSettings.SetFloat(Key.Volume, 0.25f);
        PrefsSettings.SetInt(Key.CoinsCountID, 42);
        Assert.Equal("False", Prefs.GetString("settings_Vibration"));
        Assert.Equal(0.25f, Prefs.GetFloat("settings_Volume"));
        Assert.Equal(42, Prefs.GetInt("settings_CoinsCountID"));

        Relaunch();
        PrefsSettings.EnsureLoaded();
        Assert.False(PrefsSettings.GetBool(Key.Vibration));
        Assert.Equal(0.25f, PrefsSettings.GetFloat(Key.Volume));
        Assert.Equal(42, PrefsSettings.GetInt(Key.CoinsCountID));
    }

    /// <summary>
    /// The type is checked before anything is written, so the refused SetBool leaves no coins key
    /// behind.
    /// </summary>
    [Fact]
    public void An_operation_of_the_wrong_type_throws_and_changes_nothing()
    {
        PrefsSettings.EnsureLoaded();
        var error = Assert.Throws<InvalidOperationException>(() => PrefsSettings.GetInt(Key.Volume));
        Assert.Equal("Incorrect settings type", error.Message);
        Assert.Throws<InvalidOperationException>(() => PrefsSettings.SetBool(Key.CoinsCountID, true));
        Assert.False(Prefs.HasKey("settings_CoinsCountID"));
    }

    /// <summary>
    /// Removal deletes the stored entry but not the loaded value: HasKey is false at once while
    /// GetInt still gives 7, and only Load brings back the default 0.
    /// </summary>
    [Fact]
    public void A_removed_key_keeps_its_value_until_the_next_load()
    {
        PrefsSettings.EnsureLoaded();
        PrefsSettings.SetInt(Key.CurrentLevelID, 7);
        PrefsSettings.RemoveKey(Key.CurrentLevelID);
        Assert.Equal(7, PrefsSettings.GetInt(Key.CurrentLevelID));
        Assert.False(PrefsSettings.HasKey(Key.CurrentLevelID));
        PrefsSettings.Load();
        Assert.Equal(0, PrefsSettings.GetInt(Key.CurrentLevelID));
    }

    /// <summary>
    /// Each row spoils one key with text that cannot be read as its type. That key falls back to
    /// its default and is named in the log, and the planted level 5 shows that loading goes on past
    /// it.
    /// </summary>
    [Theory]
    [InlineData("settings_Vibration", "maybe")]
    [InlineData("settings_Volume", "loud")]
    [InlineData("settings_CoinsCountID", "lots")]
    public void A_stored_value_that_does_not_read_gives_the_default_and_the_other_keys_still_load(string key, string text)
    {
        Prefs.SetString(key, text);
        Prefs.SetInt("settings_ActualLevelID", 5);
        PrefsSettings.EnsureLoaded();
        Assert.True(PrefsSettings.GetBool(Key.Vibration));
        Assert.Equal(1f, PrefsSettings.GetFloat(Key.Volume));
        Assert.Equal(0, PrefsSettings.GetInt(Key.CoinsCountID));
        Assert.Equal(5, PrefsSettings.GetInt(Key.ActualLevelID));
        Assert.Contains(LogLines, line => line.Contains(key) && line.Contains("default"));
    }
}
