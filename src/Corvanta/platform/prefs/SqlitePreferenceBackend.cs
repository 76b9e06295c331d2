using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Corvanta.Platform.Preferences;

/// <summary>Keeps preferences in an SQLite file in WAL mode, one transaction per write.</summary>
public sealed class SqlitePreferenceBackend : IPreferenceBackend
{
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;

    private SqlitePreferenceBackend(string path)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 2 };
        _connection = new SqliteConnection(settings.ToString());
        try
        {
            _connection.Open();
            using var setUp = Command("""
                PRAGMA journal_mode = WAL;
                PRAGMA synchronous = NORMAL;
                CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY, kind TEXT NOT NULL, value TEXT NOT NULL) WITHOUT ROWID;
                """);
            setUp.ExecuteNonQuery();
            Initial = ReadAll();
            _upsert = Command("INSERT OR REPLACE INTO prefs VALUES ($key, $kind, $value)");
            foreach (var name in new[] { "$key", "$kind", "$value" }) _upsert.Parameters.Add(name, SqliteType.Text);
        }
        catch
        {
            _connection.Dispose();
            throw;
        }
    }

    /// <summary>What the file held when it was opened; rows that cannot be read are left out.</summary>
    public IReadOnlyDictionary<string, object> Initial { get; }

    /// <summary>Opens or creates the file. A corrupt one, or one that is no database, is moved aside and a fresh one
    /// started; any other failure (a file in use, a full disk, one that cannot be opened) leaves it alone and is reported
    /// as an <see cref="IOException"/>.</summary>
    public static SqlitePreferenceBackend Open(string path)
    {
        try
        {
            try
            {
                return new SqlitePreferenceBackend(path);
            }
            catch (SqliteException error) when (File.Exists(path) && error.SqliteErrorCode is Corrupt or NotADatabase)
            {
                Log.Warning($"The preference store cannot be read ({error.Message}); it was moved to {MoveAside(path)}.");
                return new SqlitePreferenceBackend(path);
            }
        }
        catch (SqliteException error)
        {
            throw new IOException($"{path}: {error.Message}", error);
        }
    }

    /// <summary>Stores the value in a transaction of its own; a failure is logged, not thrown.</summary>
    public void Write(string key, object value)
    {
        _upsert.Parameters[0].Value = key;
        _upsert.Parameters[1].Value = value switch { int => "int", float => "float", _ => "string" };
        _upsert.Parameters[2].Value = Convert.ToString(value, CultureInfo.InvariantCulture);
        Save(_upsert);
    }

    /// <summary>Removes the key's row; a failure is logged, not thrown.</summary>
    public void Delete(string key)
    {
        using var delete = Command("DELETE FROM prefs WHERE key = $key");
        delete.Parameters.AddWithValue("$key", key);
        Save(delete);
    }

    /// <summary>Removes every row; a failure is logged, not thrown.</summary>
    public void DeleteAll()
    {
        using var delete = Command("DELETE FROM prefs");
        Save(delete);
    }

    /// <summary>Closes the file.</summary>
    public void Dispose()
    {
        _upsert.Dispose();
        _connection.Dispose();
    }

    private SqliteCommand Command(string sql) => new(sql, _connection);

    private static void Save(SqliteCommand command)
    {
        try
        {
            command.ExecuteNonQuery();
        }
        catch (SqliteException error)
        {
            // A full disk should not cut a purchase or a level's ending in half; play goes on from memory.
            Log.Error($"A preference could not be saved: {error.Message}");
        }
    }

    private Dictionary<string, object> ReadAll()
    {
        var values = new Dictionary<string, object>();
        using var select = Command("SELECT key, kind, value FROM prefs");
        using var rows = select.ExecuteReader();
        while (rows.Read())
        {
            var key = rows.GetString(0);
            if (Parse(rows.GetString(1), rows.GetString(2)) is { } value) values[key] = value;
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
}
