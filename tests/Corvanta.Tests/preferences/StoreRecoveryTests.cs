/*
 * Checks that saved progress outlives changes to its SQLite file, locks held by others and
 * repeated save failures. Cases about the file itself open it through SqlitePreferenceBackend and
 * alter or lock it over a second connection; cases about retry timing use a RecordingBackend,
 * which counts attempts and can be told to fail. Capture collects what the store logs meanwhile. A
 * failed save starts a wait, and the pending writes go out together in the first successful save
 * after it.
 */
using Corvanta.Platform.Preferences;
using Microsoft.Data.Sqlite;

namespace Corvanta.Tests.Preferences;

/// <summary>A store that a database tool has touched, that another program holds for a while, or that keeps failing.</summary>
public sealed class StoreRecoveryTests : IDisposable
{
    /// <summary>
    /// Lets a test build the table by hand, with rows that the store's typed Set calls would not
    /// produce.
    /// </summary>
    private const string OurTable = "CREATE TABLE prefs (key TEXT PRIMARY KEY, kind TEXT NOT NULL, value TEXT NOT NULL) WITHOUT ROWID";

    private readonly TempFolder _folder = new();

    private string DatabasePath => _folder.PathOf("prefs.db");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Runs SQL as an outside tool would, over its own connection. With pooling off, disposing the
    /// connection really closes the file, so no handle lingers to disturb the store opened next or
    /// the folder's removal.
    /// </summary>
    private void Run(string sql)
    {
        using var tool = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        tool.Open();
        using var command = tool.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Returns the lines logged while the action runs, each as "Level: text". Log.Written is
    /// static, so the handler is removed even when the action throws; otherwise it would go on
    /// collecting lines from later tests.
    /// </summary>
    private static List<string> Capture(Action action)
    {
        var lines = new List<string>();
        void Add(LogLevel level, string line) => lines.Add($"{level}: {line}");
        Log.Written += Add;
        try
        {
            action();
        }
        finally
        {
            Log.Written -= Add;
        }

        return lines;
    }

    [Theory]
    [InlineData("ANALYZE")]
    [InlineData("CREATE INDEX by_kind ON prefs (kind)")]
    [InlineData("CREATE TABLE notes (text TEXT); CREATE VIEW everything AS SELECT * FROM prefs")]
    public void What_a_database_tool_adds_beside_our_table_leaves_the_progress_in_place(string sql)
    {
        // The store is disposed at the end of this statement, before the tool touches the file.
        using (var store = new PreferenceStore(SqlitePreferenceBackend.Open(DatabasePath))) store.Set("TotalCoins", 1500);
        Run(sql);

        var lines = Capture(() =>
        {
            using var reopened = new PreferenceStore(SqlitePreferenceBackend.Open(DatabasePath));
            Assert.Equal(1500, reopened.Get("TotalCoins", 0));
            reopened.Set("Levels", 4);
        });

        Assert.Empty(lines);
        // A file with this suffix would mean the database had been set aside as unreadable and its
        // progress lost to the player.
        Assert.False(File.Exists(DatabasePath + ".corrupt-1"));
        using var again = new PreferenceStore(SqlitePreferenceBackend.Open(DatabasePath));
        Assert.Equal((1500, 4), (again.Get("TotalCoins", 0), again.Get("Levels", 0)));
    }

    [Fact]
    public void A_row_that_holds_no_text_is_skipped_with_a_warning_and_the_rest_loads()
    {
        // The x'' literal is a blob, which SQLite keeps as a blob even in a TEXT column, so the
        // row exists but its value is not text.
        Run($"{OurTable}; INSERT INTO prefs VALUES ('TotalCoins', 'int', '900'), ('Levels', 'int', x'3500')");

        PreferenceStore? store = null;
        // The store is opened inside Capture because the warning is logged while the rows load.
        var lines = Capture(() => store = new PreferenceStore(SqlitePreferenceBackend.Open(DatabasePath)));

        using (store)
        {
            Assert.Equal(900, store!.Get("TotalCoins", 0));
            Assert.False(store.HasKey("Levels"));
        }

        Assert.Equal(["Warning: The preference \"Levels\" cannot be read and is ignored."], lines);
        Assert.False(File.Exists(DatabasePath + ".corrupt-1"));
    }

    [Fact]
    public void A_store_held_by_another_program_for_a_while_gets_everything_once_it_lets_go()
    {
        using var store = new PreferenceStore(SqlitePreferenceBackend.Open(DatabasePath));
        store.Set("TotalCoins", 100);
        using (var other = new SqliteConnection($"Data Source={DatabasePath};Pooling=False"))
        {
            other.Open();
            // A transaction that is not deferred takes the write lock at once, so the store's save
            // fails although this connection writes nothing.
            using var hold = other.BeginTransaction(deferred: false);
            var lines = Capture(() =>
            {
                using (store.Begin())
                {
                    store.Set("Player_3", 1);
                    store.Set("TotalCoins", 40);
                }
            });
            Assert.Single(lines, line => line.StartsWith("Error: Progress cannot be saved:"));
            Assert.NotNull(store.SaveProblem);
            hold.Rollback();
        }

        Thread.Sleep(PreferenceStore.FirstWait + TimeSpan.FromMilliseconds(50));
        // Once the wait is over, an ordinary write is enough to trigger the retry, and it takes
        // the failed transaction's keys along.
        store.Set("Player_4", 1);

        Assert.Null(store.SaveProblem);
        using var reopened = new PreferenceStore(SqlitePreferenceBackend.Open(_folder.PathOf("prefs.db")));
        // 40 replaces the 100 saved before the lock, which shows that the transaction's value was
        // kept and not dropped.
        Assert.Equal((40, 1, 1), (reopened.Get("TotalCoins", 0), reopened.Get("Player_3", 0), reopened.Get("Player_4", 0)));
    }

    [Fact]
    public void A_failed_transaction_is_retried_whole_with_the_writes_after_it_and_nothing_is_tried_before_its_wait()
    {
        var backend = new RecordingBackend(failure: "database is locked");
        var store = new PreferenceStore(backend);
        _ = Capture(() =>
        {
            using (store.Begin())
            {
                store.Set("Player_3", 1);
                store.Set("TotalCoins", 40);
            }
        });

        backend.Failure = null;
        store.Set("Levels", 2);
        store.Retry();
        // The only attempt is the one at the transaction's end: within the wait, neither the new
        // write nor Retry reaches the backend, although it would now succeed.
        Assert.Equal(1, backend.Attempts);

        Thread.Sleep(PreferenceStore.FirstWait + TimeSpan.FromMilliseconds(50));
        var lines = Capture(store.Retry);

        // One save holds both the transaction's keys and the later "Levels", so the file never has
        // just a part of them.
        Assert.Equal([["Levels", "Player_3", "TotalCoins"]], backend.Saves);
        Assert.Null(store.SaveProblem);
        Assert.Equal(["Warning: Progress is saved again."], lines);
    }

    [Fact]
    public void A_store_that_keeps_failing_is_given_up_on_and_its_problem_stays()
    {
        var backend = new RecordingBackend(failure: "disk I/O error");
        var store = new PreferenceStore(backend);
        var lines = Capture(() =>
        {
            // Runs five rounds more than the limit, so attempts that went on after giving up would
            // show in the count.
            for (var i = 0; i < PreferenceStore.MaxFailures + 5; i++)
            {
                store.Set("TotalCoins", i);
                // The loop never sleeps, so further attempts can only come from calls that do not
                // sit out the wait.
                store.Flush();
            }
        });

        Assert.Equal(PreferenceStore.MaxFailures, backend.Attempts);
        Assert.Equal("disk I/O error", store.SaveProblem);
        Assert.Single(lines, line => line.Contains("cannot be saved"));
        Assert.Single(lines, line => line.Contains("no more saves are tried"));
        // The last round writes MaxFailures + 4, and memory still takes it after saving has been
        // given up.
        Assert.Equal(PreferenceStore.MaxFailures + 4, store.Get("TotalCoins", 0));
    }

    [Fact]
    public void A_store_that_can_only_be_read_gives_its_values_without_changing_the_file()
    {
        using (var store = new PreferenceStore(SqlitePreferenceBackend.Open(DatabasePath))) store.Set("TotalCoins", 1500);
        var before = File.ReadAllBytes(DatabasePath);

        var values = SqlitePreferenceBackend.ReadOnly(DatabasePath);

        Assert.Equal(1500, values["TotalCoins"]);
        Assert.Equal(before, File.ReadAllBytes(DatabasePath));
        // Opening a missing file must throw here instead of creating an empty database.
        Assert.Throws<IOException>(() => SqlitePreferenceBackend.ReadOnly(_folder.PathOf("missing.db")));
    }
}
