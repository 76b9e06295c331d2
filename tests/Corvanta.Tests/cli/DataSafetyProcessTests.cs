/*
 * Runs the game as a child process and judges it by its exit code, its output and the files it
 * leaves behind. Each test prepares a data folder of its own, often by writing a store and then
 * taking rights or locks away, starts the game on it and afterwards reopens the store or compares
 * its bytes. The preparing connection has to be closed before the game starts, except where the
 * test holds a lock on purpose. Rights that were taken away are given back before the test reads
 * or cleans up the folder.
 */
using Corvanta.Platform.Preferences;
using Microsoft.Data.Sqlite;

namespace Corvanta.Tests.Cli;

/// <summary>The executable against a second instance, a store it may not open and a store it cannot write.</summary>
public sealed class DataSafetyProcessTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    // A main thread that never gets back to its loop cannot see the request; the process still ends, as a signal would.
    [Theory]
    [InlineData("TERM", 143)]
    [InlineData("INT", 130)]
    [InlineData("HUP", 129)]
    public void A_game_stuck_when_asked_to_quit_ends_after_the_grace_keeping_what_it_saved(string signal, int exitCode)
    {
        var path = _data.PathOf("prefs.db");
        using var game = ChildProcess.StartStuckGame(path);
        // Waits for the child to report itself, so the signal does not arrive while it is still
        // starting.
        Assert.Equal("ready", game.StandardOutput.ReadLine());
        // Started before the signal is sent, so the measured time covers the whole grace period.
        // The check below allows half a second less.
        var asked = System.Diagnostics.Stopwatch.StartNew();

        System.Diagnostics.Process.Start("kill", [$"-{signal}", game.Id.ToString()]).WaitForExit();

        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(1)), "the stuck game did not end");
        // The expected codes follow the shell's rule of 128 plus the signal number: 15 for TERM
        // gives 143, 2 for INT gives 130 and 1 for HUP gives 129.
        Assert.Equal(exitCode, game.ExitCode);
        Assert.True(asked.Elapsed >= Corvanta.Desktop.QuitSignals.Grace - TimeSpan.FromSeconds(0.5), "the game was not given its grace");
        using var reopened = new PreferenceStore(SqlitePreferenceBackend.Open(path));
        // The default is 0, so reading 1 proves that the value reached the disk before the process
        // ended.
        Assert.Equal(1, reopened.Get("saved", 0));
    }

    // With no lock file and no right to make one, the folder is what is held: by this game, or by anyone else.
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_read_only_folder_without_a_lock_file_is_itself_held_against_a_second_instance(bool heldElsewhere, int exitCode)
    {
        // The store is written and closed while the folder is still writable. Once the rights are
        // gone, nothing new can be created in it.
        using (var store = new PreferenceStore(SqlitePreferenceBackend.Open(_data.PathOf("prefs.db")))) store.Set("TotalCoins", 700);
        var readOnly = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        File.SetUnixFileMode(_data.PathOf("prefs.db"), readOnly);
        // 0x16D is octal 555: all users may list and enter the folder, but nobody may add a file,
        // so no lock file can be made.
        File.SetUnixFileMode(_data.Root, (UnixFileMode)0x16D);
        // The flock tool locks the folder itself for as long as its command runs. The command
        // prints "held" once the lock is taken and then sleeps to keep it.
        var start = new System.Diagnostics.ProcessStartInfo("flock", [_data.Root, "-c", "echo held; exec sleep 60"]) { RedirectStandardOutput = true };
        using var holder = heldElsewhere ? System.Diagnostics.Process.Start(start) : null;
        try
        {
            if (holder is not null) Assert.Equal("held", holder.StandardOutput.ReadLine());

            // Runs without privileges because root is not bound by the mode bits, and the folder
            // would then still be writable.
            var (code, output, errors) = ChildProcess.RunGameUnprivileged(_data.Root, "--headless", "--seconds", "2",
                "--data-dir", _data.Root, "--scene", "Menu", "--dump-prefs");

            // Exit code 1 means the game ran but could not save, and the saved 700 coins still
            // show in the dump. Exit code 3 means it was turned away by the other holder.
            Assert.Equal(exitCode, code);
            if (heldElsewhere) Assert.Equal($"corvanta: another instance of the game is using {_data.Root}", errors.Trim());
            else Assert.Contains("TotalCoins=700", output);
            Assert.False(File.Exists(_data.PathOf("corvanta.lock")));
        }
        finally
        {
            // The whole tree has to go, since the sleeping child inherits the open lock and would
            // keep it after its parent's death.
            holder?.Kill(entireProcessTree: true);
            // Files can be removed from a folder only with write permission on it, so the rights
            // must be back before the temporary folder is disposed.
            File.SetUnixFileMode(_data.Root, (UnixFileMode)0x1FF);
        }
    }

    [Fact]
    public void A_lock_file_left_as_a_link_to_nowhere_is_replaced_and_still_keeps_a_second_instance_out()
    {
        var path = _data.PathOf("corvanta.lock");
        // The link points into a folder that does not exist, so simply opening the path to create
        // the file would fail.
        File.CreateSymbolicLink(path, _data.PathOf("gone/corvanta.lock"));

        using (Corvanta.Desktop.InstanceLock.Take(_data.Root))
        {
            // A null LinkTarget shows that the path is now a file of its own, so the refusal that
            // follows comes from a lock on the real file.
            Assert.Null(new FileInfo(path).LinkTarget);
            Assert.Throws<Corvanta.Desktop.AlreadyRunningException>(() => Corvanta.Desktop.InstanceLock.Take(_data.Root));
        }

        // Disposing the first lock must free it. If it did not, this call would throw
        // AlreadyRunningException.
        Corvanta.Desktop.InstanceLock.Take(_data.Root).Dispose();
    }

    [Fact]
    public void A_second_instance_on_the_same_data_directory_says_so_and_exits_3_leaving_the_first_ones_log()
    {
        // The run is far longer than the test, so the first game is still there when the second
        // starts. The finally block ends it.
        using var first = ChildProcess.StartGame("--headless", "--seconds", "100000", "--data-dir", _data.Root, "--scene", "Menu");
        try
        {
            var log = _data.PathOf("corvanta.log");
            // A log with content is the sign that the first game is up. The wait is polled and
            // gives up after 60 seconds, so a game that fails to start cannot hang the test.
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (!(File.Exists(log) && new FileInfo(log).Length > 0) && waited.Elapsed.TotalSeconds < 60) Thread.Sleep(50);
            var before = new FileInfo(log).Length;

            var (exitCode, output, errors) = ChildProcess.RunGame("--headless", "--frames", "1", "--data-dir", _data.Root, "--set", "TotalCoins=5");

            Assert.Equal(3, exitCode);
            Assert.Equal("", output);
            Assert.Equal($"corvanta: another instance of the game is using {_data.Root}", errors.Trim());
            // The first game may go on writing meanwhile, so the log may grow but must not shrink.
            Assert.True(new FileInfo(log).Length >= before, "the second instance truncated the first one's log");
        }
        finally
        {
            first.Kill();
            first.WaitForExit();
        }

        using var store = new PreferenceStore(SqlitePreferenceBackend.Open(_data.PathOf("prefs.db")));
        // The refused instance was told to set TotalCoins. The missing key shows that it stopped
        // before its settings reached the store.
        Assert.False(store.HasKey("TotalCoins"));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_store_the_game_may_not_open_is_left_alone_and_the_game_plays_from_memory()
    {
        using (var store = new PreferenceStore(SqlitePreferenceBackend.Open(_data.PathOf("prefs.db")))) store.Set("TotalCoins", 1500);
        // 0x1FF is octal 777, so the folder is open to the user the game runs as and only the
        // store file itself is closed to it.
        File.SetUnixFileMode(_data.Root, (UnixFileMode)0x1FF);
        File.SetUnixFileMode(_data.PathOf("prefs.db"), Environment.UserName == "root" ? UnixFileMode.UserRead | UnixFileMode.UserWrite : 0);
        var before = File.ReadAllBytes(_data.PathOf("prefs.db"));

        var (exitCode, output, errors) = ChildProcess.RunGameUnprivileged(_data.Root, "--headless", "--frames", "5",
            "--data-dir", _data.Root, "--set", "Probe=7", "--dump-prefs");

        Assert.Equal(1, exitCode);
        Assert.Contains("Probe=7", output);
        // Assert.Single also fails on a second match, so the problem must be reported in exactly
        // one line.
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
        // Without pooling, disposing the connection really closes the file instead of keeping it
        // open for reuse.
        using var other = new SqliteConnection($"Data Source={path};Pooling=False");
        other.Open();
        // A transaction that is not deferred takes SQLite's write lock at once. A deferred one
        // would hold nothing until its first write, and the game could save.
        using var hold = other.BeginTransaction(deferred: false);

        // Two settings mean more than one value to save, yet the failure must be reported only
        // once, and both stay usable in memory.
        var (exitCode, output, errors) = ChildProcess.RunGame("--headless", "--seconds", "3", "--data-dir", _data.Root,
            "--scene", "Menu", "--set", "Probe=7", "--set", "Probe2=8", "--dump-prefs");

        Assert.Equal(1, exitCode);
        Assert.Contains("Probe2=8", output);
        var line = Assert.Single(errors.Split('\n'), text => text.Contains("cannot be saved"));
        Assert.Contains("Progress cannot be saved: ", line);
        Assert.Contains("locked", line);
        // The lock is released before the store is reopened, and the 1500 from before the run must
        // still be there.
        hold.Rollback();
        using var reopened = new PreferenceStore(SqlitePreferenceBackend.Open(path));
        Assert.Equal(1500, reopened.Get("TotalCoins", 0));
    }

    [Theory]
    [InlineData("file")]
    [InlineData("folder")]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_store_left_read_only_by_another_user_is_played_from_its_saved_progress(string readOnly)
    {
        var path = _data.PathOf("prefs.db");
        using (var store = new PreferenceStore(SqlitePreferenceBackend.Open(path))) store.Set("TotalCoins", 1500);
        File.WriteAllText(_data.PathOf("corvanta.log"), "another user's log\n");
        File.WriteAllText(_data.PathOf("corvanta.lock"), "");
        var other = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        // The log and the lock file exist already and are read-only too, so the game has to start
        // without being able to write any of its three files.
        foreach (var file in new[] { "prefs.db", "corvanta.log", "corvanta.lock" }) File.SetUnixFileMode(_data.PathOf(file), other);
        File.SetUnixFileMode(_data.Root, readOnly == "folder" ? (UnixFileMode)0x16D : (UnixFileMode)0x1FF);
        var before = File.ReadAllBytes(path);

        var (exitCode, output, errors) = ChildProcess.RunGameUnprivileged(_data.Root, "--headless", "--seconds", "2",
            "--data-dir", _data.Root, "--scene", "Menu", "--dump-prefs");

        // Restored before the first assertion, so that a failing check does not leave a folder
        // that cannot be cleaned up.
        File.SetUnixFileMode(_data.Root, (UnixFileMode)0x1FF);
        Assert.Equal(1, exitCode);
        Assert.Contains("TotalCoins=1500", output);
        var line = Assert.Single(errors.Split('\n'), text => text.Contains("prefs.db"));
        Assert.Contains("cannot be written", line);
        Assert.Contains("progress will not be saved", line);
        Assert.Equal(before, File.ReadAllBytes(path));
        // The message about a second instance starts with this prefix, so a lock file that cannot
        // be written must not be taken for another running game.
        Assert.DoesNotContain(errors.Split('\n'), text => text.StartsWith("corvanta: "));
    }

    [Fact]
    public void A_start_that_moves_a_store_aside_keeps_its_log_past_the_next_start_and_standard_error_holds_only_warnings()
    {
        // This is a valid SQLite file, but its only table is not one the game made. The game must
        // move it aside and start with a new store, not fail.
        using (var foreign = new SqliteConnection($"Data Source={_data.PathOf("prefs.db")};Pooling=False"))
        {
            foreign.Open();
            using var command = foreign.CreateCommand();
            command.CommandText = "CREATE TABLE scores (name TEXT)";
            command.ExecuteNonQuery();
        }

        var first = ChildProcess.RunGame("--headless", "--seconds", "1", "--data-dir", _data.Root, "--scene", "Menu");
        var second = ChildProcess.RunGame("--headless", "--seconds", "3", "--data-dir", _data.Root, "--scene", "Menu");

        Assert.Equal((0, 0), (first.ExitCode, second.ExitCode));
        Assert.All(first.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries), line => Assert.StartsWith("Warning: ", line));
        Assert.Contains("moved to", first.Errors);
        Assert.Equal("", second.Errors);
        // The second start renames the first log to corvanta.log.1 instead of overwriting it, so
        // the note about the moved store can still be found.
        Assert.Contains("moved to", File.ReadAllText(_data.PathOf("corvanta.log.1")));
        var log = File.ReadAllLines(_data.PathOf("corvanta.log"));
        // Without this check, the search for "moved to" below would also pass on an empty log.
        Assert.NotEmpty(log);
        Assert.DoesNotContain(log, line => line.Contains("moved to"));
    }
}
