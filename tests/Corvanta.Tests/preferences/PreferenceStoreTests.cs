/*
 * Checks the preference store in memory and on a SQLite file: typed reads, deletion, reopening,
 * damaged or foreign files, parallel writes and a killed writer. A store built without a backend
 * serves the in-memory tests. The others write through one store, close it and open a second on
 * the same path, so what they read back must have come from the file. The tests of unusable files
 * also listen to Log.Written, a static event they have to leave again.
 */
using Corvanta.Platform.Preferences;

namespace Corvanta.Tests.Preferences;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so every test has its own folder and starts
    /// without a database.
    /// </summary>
    private readonly TempFolder _folder = new();

    private string DatabasePath => _folder.PathOf("prefs.db");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void KeysAreCaseSensitiveAndMissingOrMistypedValuesReadAsTheFallback()
    {
        var store = new PreferenceStore();
        store.Set("Sound", 1);
        store.Set("speed", 2.5f);
        store.Set("name", "Corvanta");

        Assert.Equal(1, store.Get("Sound", 0));
        Assert.Equal(0, store.Get("sound", 0));
        // The fallback's type says which type is wanted. Speed holds a float, so asking with an
        // int gives back 7 and not a converted 2.
        Assert.Equal(7, store.Get("speed", 7));
        Assert.Equal(2.5f, store.Get("speed", 0f));
        Assert.Equal("", store.Get("Sound", ""));
        Assert.Equal(-1, store.Get("missing", -1));
        // 1.5 is a double; int, float and string are the types stored above, and a double is
        // refused instead of being narrowed.
        Assert.Throws<ArgumentException>(() => store.Set("bad", 1.5));
    }

    [Fact]
    public void DeleteKeyAndDeleteAll()
    {
        var store = new PreferenceStore();
        store.Set("a", 1);
        store.Set("b", 2);
        store.DeleteKey("a");
        // Deleting a key that does not exist must pass without an exception.
        store.DeleteKey("never there");
        Assert.False(store.HasKey("a"));
        Assert.True(store.HasKey("b"));
        store.DeleteAll();
        Assert.Empty(store.Snapshot());
    }

    [Fact]
    public void ValuesSurviveReopeningTheDatabaseWithTheirTypes()
    {
        using (var store = new PreferenceStore(SqlitePreferenceBackend.Open(DatabasePath)))
        {
            store.Set("TotalCoins", 1500);
            store.Set("Player_3_weight", 1850.25f);
            store.Set("Plate", "CRV 042");
            store.Set("Gone", 1);
            store.DeleteKey("Gone");
            // A second write to the same key has to replace the first, so 1400 is expected below.
            store.Set("TotalCoins", 1400);
        }

        using var reopened = new PreferenceStore(SqlitePreferenceBackend.Open(DatabasePath));
        // The values are compared as boxed objects, so an int that came back as a float would fail
        // even with an equal number. The deleted key must be absent too.
        Assert.Equal(
            new Dictionary<string, object> { ["Plate"] = "CRV 042", ["Player_3_weight"] = 1850.25f, ["TotalCoins"] = 1400 },
            reopened.Snapshot());
    }

    [Fact]
    public void ACorruptDatabaseIsMovedAsideAndAFreshStoreStarts()
    {
        File.WriteAllText(DatabasePath, "this is not a database, and it is long enough to look like one's header" + new string('x', 4000));
        var lines = new List<string>();
        void Capture(LogLevel level, string line) => lines.Add(line);
        Log.Written += Capture;
        try
        {
            // The store is disposed at the end of the try block, which closes the file before it
            // is opened again below.
            using var store = new PreferenceStore(SqlitePreferenceBackend.Open(DatabasePath));
            Assert.Empty(store.Snapshot());
            store.Set("TotalCoins", 5);
        }
        finally
        {
            // Without this the static event would keep calling the handler after the test has
            // ended.
            Log.Written -= Capture;
        }

        Assert.Contains(lines, line => line.Contains("moved to") && line.Contains(".corrupt-1"));
        Assert.True(File.Exists(DatabasePath + ".corrupt-1"));
        using var reopened = new PreferenceStore(SqlitePreferenceBackend.Open(DatabasePath));
        // Reading 5 back shows that the fresh store took over the original path and was saved
        // there.
        Assert.Equal(5, reopened.Get("TotalCoins", 0));
    }

    [Theory]
    [InlineData("CREATE TABLE prefs (key TEXT, kind TEXT, value TEXT); INSERT INTO prefs VALUES ('TotalCoins', 'int', NULL)")]
    [InlineData("CREATE TABLE prefs (name TEXT, amount INTEGER); INSERT INTO prefs VALUES ('TotalCoins', 5)")]
    [InlineData("CREATE TABLE scores (name TEXT)")]
    public void ADatabaseThatIsNotOurStoreIsMovedAsideLikeACorruptOne(string sql)
    {
        // Pooling is off so that disposing the connection really closes the file; a pooled one
        // could hold it open while the store tries to move it.
        using (var foreign = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={DatabasePath};Pooling=False"))
        {
            foreign.Open();
            using var command = foreign.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }

        var lines = new List<string>();
        void Capture(LogLevel level, string line) => lines.Add(line);
        Log.Written += Capture;
        try
        {
            using var store = new PreferenceStore(SqlitePreferenceBackend.Open(DatabasePath));
            Assert.Empty(store.Snapshot());
            store.Set("TotalCoins", 5);
        }
        finally
        {
            Log.Written -= Capture;
        }

        Assert.Contains(lines, line => line.Contains("cannot be read") && line.Contains("moved to") && line.Contains(".corrupt-1"));
        using var reopened = new PreferenceStore(SqlitePreferenceBackend.Open(DatabasePath));
        Assert.Equal(5, reopened.Get("TotalCoins", 0));
    }

    [Fact]
    public void AStoreThatCannotBeOpenedForAReasonOtherThanCorruptionIsReportedAndKept()
    {
        using (var store = new PreferenceStore(SqlitePreferenceBackend.Open(DatabasePath))) store.Set("TotalCoins", 1500);

        // The write-ahead log's place is taken, so the healthy file cannot be opened.
        Directory.CreateDirectory(DatabasePath + "-wal");
        Assert.Throws<IOException>(() => SqlitePreferenceBackend.Open(DatabasePath));
        // The data is intact, so moving the file aside here would lose the user's values; the
        // caller gets the exception instead.
        Assert.False(File.Exists(DatabasePath + ".corrupt-1"));

        Directory.Delete(DatabasePath + "-wal");
        using var reopened = new PreferenceStore(SqlitePreferenceBackend.Open(DatabasePath));
        Assert.Equal(1500, reopened.Get("TotalCoins", 0));
    }

    [Fact]
    public void WritesFromManyThreadsAllLand()
    {
        using (var store = new PreferenceStore(SqlitePreferenceBackend.Open(DatabasePath)))
        {
            // Each index writes its own key, so a lost write shows up as a count below 400.
            Parallel.For(0, 400, i => store.Set($"key{i}", i));
        }

        using var reopened = new PreferenceStore(SqlitePreferenceBackend.Open(DatabasePath));
        Assert.Equal(400, reopened.Snapshot().Count);
        Assert.Equal(399, reopened.Get("key399", 0));
    }

    [Fact]
    public void AProcessKilledMidWriteLosesNoWriteThatReturned()
    {
        // The child prints an index for each write that has returned, so a line read here is a
        // promise that the key is stored.
        using var writer = ChildProcess.StartPreferenceWriter(DatabasePath);
        // Starts at -1 so that no key counts as confirmed before the first line. The loop also
        // ends when the child's output closes, which the check for 300 below then reports.
        var confirmed = -1;
        while (confirmed < 300 && writer.StandardOutput.ReadLine() is { } line) confirmed = int.Parse(line);
        writer.Kill();
        // Waits until the process is gone, so that it no longer holds the database when the store
        // opens it.
        writer.WaitForExit();

        using var store = new PreferenceStore(SqlitePreferenceBackend.Open(DatabasePath));
        Assert.True(confirmed >= 300, "the writer stopped early");
        // Covers every confirmed key, including the last. The fallback of -1 matches no index, so
        // a missing key fails; later keys the child wrote without confirming are not judged.
        for (var i = 0; i <= confirmed; i++) Assert.Equal(i, store.Get($"key{i}", -1));
    }
}
