using Microsoft.Data.Sqlite;
using Corvanta.Platform.Preferences;

namespace Corvanta.Tests.Cli;

/// <summary>The executable against a second instance, a store it may not open and a store it cannot write.</summary>
public sealed class DataSafetyProcessTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_second_instance_on_the_same_data_directory_says_so_and_exits_3_leaving_the_first_ones_log()
    {
        using var first = ChildProcess.StartGame("--headless", "--seconds", "100000", "--data-dir", _data.Root, "--scene", "Menu");
        try
        {
            var log = _data.PathOf("corvanta.log");
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (!(File.Exists(log) && new FileInfo(log).Length > 0) && waited.Elapsed.TotalSeconds < 60) Thread.Sleep(50);
            var before = new FileInfo(log).Length;

            var (exitCode, output, errors) = ChildProcess.RunGame("--headless", "--frames", "1", "--data-dir", _data.Root, "--set", "TotalCoins=5");

            Assert.Equal(3, exitCode);
            Assert.Equal("", output);
            Assert.Equal($"corvanta: another instance of the game is using {_data.Root}", errors.Trim());
            Assert.True(new FileInfo(log).Length >= before, "the second instance truncated the first one's log");
        }
        finally
        {
            first.Kill();
            first.WaitForExit();
        }

        using var store = new PreferenceStore(SqlitePreferenceBackend.Open(_data.PathOf("prefs.db")));
        Assert.False(store.HasKey("TotalCoins"));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_store_the_game_may_not_open_is_left_alone_and_the_game_plays_from_memory()
    {
        using (var store = new PreferenceStore(SqlitePreferenceBackend.Open(_data.PathOf("prefs.db")))) store.Set("TotalCoins", 1500);
        File.SetUnixFileMode(_data.Root, (UnixFileMode)0x1FF);
        File.SetUnixFileMode(_data.PathOf("prefs.db"), Environment.UserName == "root" ? UnixFileMode.UserRead | UnixFileMode.UserWrite : 0);
        var before = File.ReadAllBytes(_data.PathOf("prefs.db"));

        var (exitCode, output, errors) = ChildProcess.RunGameUnprivileged(_data.Root, "--headless", "--frames", "5",
            "--data-dir", _data.Root, "--set", "Probe=7", "--dump-prefs");

        Assert.Equal(1, exitCode);
        Assert.Contains("Probe=7", output);
        var line = Assert.Single(errors.Split('\n'), text => text.Contains("prefs.db"));
        Assert.Contains("denied", line);
        Assert.Contains("progress will not be saved", line);
        File.SetUnixFileMode(_data.PathOf("prefs.db"), UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(before, File.ReadAllBytes(_data.PathOf("prefs.db")));
    }

    [Fact]
    public void A_store_locked_by_another_program_is_reported_once_and_a_scripted_run_ends_with_exit_1()
    {
        var path = _data.PathOf("prefs.db");
        using (var store = new PreferenceStore(SqlitePreferenceBackend.Open(path))) store.Set("TotalCoins", 1500);
        using var other = new SqliteConnection($"Data Source={path};Pooling=False");
        other.Open();
        using var hold = other.BeginTransaction(deferred: false);

        var (exitCode, output, errors) = ChildProcess.RunGame("--headless", "--seconds", "3", "--data-dir", _data.Root,
            "--scene", "Menu", "--set", "Probe=7", "--set", "Probe2=8", "--dump-prefs");

        Assert.Equal(1, exitCode);
        Assert.Contains("Probe2=8", output);
        var line = Assert.Single(errors.Split('\n'), text => text.Contains("cannot be saved"));
        Assert.Contains("Progress cannot be saved: ", line);
        Assert.Contains("locked", line);
        hold.Rollback();
        using var reopened = new PreferenceStore(SqlitePreferenceBackend.Open(path));
        Assert.Equal(1500, reopened.Get("TotalCoins", 0));
    }
}
