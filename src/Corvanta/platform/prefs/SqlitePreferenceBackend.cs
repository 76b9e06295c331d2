using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Corvanta.Platform.Preferences;

/// <summary>Keeps preferences in an SQLite file in WAL mode, one transaction per save.</summary>
public sealed class SqlitePreferenceBackend : IPreferenceBackend
{
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    // The one shape of our store, as SQLite reports it back.
    private const string TableSql = "CREATE TABLE prefs (key TEXT PRIMARY KEY, kind TEXT NOT NULL, value TEXT NOT NULL) WITHOUT ROWID";

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _delete;
    private readonly SqliteCommand _deleteAll;

    private SqlitePreferenceBackend(string source, bool readOnly = false)
    {
        // A file locked by another program is given a second before a save counts as failed.
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = source, Pooling = false, DefaultTimeout = 1, Mode = readOnly ? SqliteOpenMode.ReadOnly : SqliteOpenMode.ReadWriteCreate,
        };
        _connection = new SqliteConnection(settings.ToString());
        try
        {
            _connection.Open();
            var hasTable = CheckShape();
            if (!readOnly)
            {
                using (var setUp = Command("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;")) setUp.ExecuteNonQuery();
                using (var create = Command(TableSql.Replace("CREATE TABLE", "CREATE TABLE IF NOT EXISTS"))) create.ExecuteNonQuery();
            }

            Initial = hasTable || !readOnly ? ReadAll() : new Dictionary<string, object>();
            _upsert = Command("INSERT OR REPLACE INTO prefs VALUES ($key, $kind, $value)");
            foreach (var name in new[] { "$key", "$kind", "$value" }) _upsert.Parameters.Add(name, SqliteType.Text);
            _delete = Command("DELETE FROM prefs WHERE key = $key");
            _delete.Parameters.Add("$key", SqliteType.Text);
            _deleteAll = Command("DELETE FROM prefs");
        }
        catch
        {
            _connection.Dispose();
            throw;
        }
    }

    /// <summary>What the file held when it was opened; rows that cannot be read are left out.</summary>
    public IReadOnlyDictionary<string, object> Initial { get; }

    /// <summary>Where a store that could not be read was moved this start, or null.</summary>
    public string? MovedAside { get; private set; }

    /// <summary>What a file this process may read but not write holds, read without changing it (a store in a folder
    /// that is read-only too is read as it stands on disk). Throws an <see cref="IOException"/> when it cannot be read.</summary>
    public static IReadOnlyDictionary<string, object> ReadOnly(string path)
    {
        if (File.Exists(path) && BoundedFile.IsTakenByNonFile(path)) throw new IOException($"{path}: is not a regular file");
        SqliteException? failure = null;
        foreach (var source in new[] { path, $"{new Uri(Path.GetFullPath(path)).AbsoluteUri}?immutable=1" })
        {
            try
            {
                using var backend = new SqlitePreferenceBackend(source, readOnly: true);
                return backend.Initial;
            }
            catch (SqliteException error)
            {
                failure = error;
            }
            catch (ForeignStoreException error)
            {
                throw new IOException($"{path}: {error.Message}", error);
            }
        }

        throw new IOException($"{path}: {failure!.Message}", failure);
    }

    /// <summary>Opens or creates the file. One this process may not read and write is refused with an
    /// <see cref="UnauthorizedAccessException"/>. A corrupt one, one that is no database and one that is not our store (no
    /// preference table beside other tables, or one of another shape) are moved aside and a fresh one started; any other failure
    /// (a file in use, a full disk, one that cannot be opened) leaves it alone and is reported as an
    /// <see cref="IOException"/>.</summary>
    public static SqlitePreferenceBackend Open(string path)
    {
        // A FIFO or a device in the store's place would block the first read for good; it holds no store of ours.
        if (File.Exists(path) && BoundedFile.IsTakenByNonFile(path))
        {
            var moved = MoveAside(path);
            Log.Warning($"The preference store {path} is not a regular file; it was moved to {moved}.");
            return new SqlitePreferenceBackend(path) { MovedAside = moved };
        }

        // SQLite reports a file we may not open as "unable to open database file"; this says why.
        if (File.Exists(path)) File.Open(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite).Dispose();
        try
        {
            try
            {
                return new SqlitePreferenceBackend(path);
            }
            catch (Exception error) when (File.Exists(path) && IsUnreadable(error))
            {
                var aside = MoveAside(path);
                Log.Warning($"The preference store cannot be read ({error.Message}); it was moved to {aside}.");
                return new SqlitePreferenceBackend(path) { MovedAside = aside };
            }
        }
        catch (SqliteException error)
        {
            throw new IOException($"{path}: {error.Message}", error);
        }
    }

    /// <summary>Stores the changes in one transaction.</summary>
    public void Save(PreferenceChanges changes)
    {
        try
        {
            using var transaction = _connection.BeginTransaction();
            if (changes.ClearsAll) Run(_deleteAll, transaction);
            foreach (var (key, value) in changes.Keys)
            {
                if (value is null)
                {
                    _delete.Parameters[0].Value = key;
                    Run(_delete, transaction);
                    continue;
                }

                _upsert.Parameters[0].Value = key;
                _upsert.Parameters[1].Value = value switch { int => "int", float => "float", _ => "string" };
                _upsert.Parameters[2].Value = Convert.ToString(value, CultureInfo.InvariantCulture);
                Run(_upsert, transaction);
            }

            transaction.Commit();
        }
        catch (SqliteException error)
        {
            throw new IOException(error.Message, error);
        }
    }

    /// <summary>Closes the file.</summary>
    public void Dispose()
    {
        _upsert.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
        _connection.Dispose();
    }

    private static void Run(SqliteCommand command, SqliteTransaction transaction)
    {
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }

    private SqliteCommand Command(string sql) => new(sql, _connection);

    private static bool IsUnreadable(Exception error) =>
        error is ForeignStoreException || error is SqliteException { SqliteErrorCode: Corrupt or NotADatabase };

    // An empty file becomes our store, and so does one that holds our table as we made it, whatever else a database
    // tool has put beside it (statistics, an index, a table of its own). Without our table it is someone else's file.
    private bool CheckShape()
    {
        using var schema = Command("SELECT type, name, sql FROM sqlite_schema WHERE type = 'table'");
        using var rows = schema.ExecuteReader();
        string? other = null;
        while (rows.Read())
        {
            if (rows.GetString(1) != "prefs")
            {
                other ??= rows.GetString(1);
                continue;
            }

            if (rows.IsDBNull(2) || rows.GetString(2) != TableSql) throw new ForeignStoreException("its preference table has another shape");
            return true;
        }

        if (other is not null) throw new ForeignStoreException($"it holds table \"{other}\" and no preference table");
        return false;
    }

    // A row a tool has changed into something we never write is one lost preference, not a lost save.
    private Dictionary<string, object> ReadAll()
    {
        var values = new Dictionary<string, object>();
        using var select = Command("SELECT key, kind, value, typeof(key) = 'text' AND typeof(kind) = 'text' AND typeof(value) = 'text' FROM prefs");
        using var rows = select.ExecuteReader();
        while (rows.Read())
        {
            var key = rows.IsDBNull(0) ? "" : Convert.ToString(rows.GetValue(0), CultureInfo.InvariantCulture);
            if (rows.GetInt32(3) == 1 && Parse(rows.GetString(1), rows.GetString(2)) is { } value) values[key!] = value;
            else Log.Warning($"The preference \"{key}\" cannot be read and is ignored.");
        }

        return values;
    }

    private static object? Parse(string kind, string text) => kind switch
    {
        "int" when int.TryParse(text, CultureInfo.InvariantCulture, out var whole) => whole,
        "float" when float.TryParse(text, CultureInfo.InvariantCulture, out var number) => number,
        "string" => text,
        _ => null,
    };

    private static string MoveAside(string path)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.corrupt-{n}").First(name => !File.Exists(name));
        foreach (var suffix in new[] { "", "-wal", "-shm" })
        {
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix, overwrite: true);
        }

        return aside;
    }

    private sealed class ForeignStoreException(string message) : Exception(message);
}
