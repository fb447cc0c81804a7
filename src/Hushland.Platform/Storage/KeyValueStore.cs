using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Hushland.Platform.Storage;

/// <summary>
/// The persistent key-value store: strings, integers and floats under string keys, in one SQLite file.
/// Every write is committed before it returns. Reading a key as another kind than it was written
/// returns the default, as does a missing key.
/// </summary>
public sealed class KeyValueStore : IDisposable
{
    public const string FileName = "save.db";

    private const string MemoryPath = ":memory:";
    private const string KindString = "s";
    private const string KindInt = "i";
    private const string KindFloat = "f";

    private const string UpsertSql = "INSERT INTO kv(key, kind, value) VALUES($key, $kind, $value) "
        + "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _select;
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _delete;

    /// <summary>Opens (or creates) the store at <paramref name="filePath"/>.</summary>
    /// <param name="filePath">The database file.</param>
    /// <param name="log">Receives a line when a damaged file had to be set aside.</param>
    public KeyValueStore(string filePath, Action<string>? log = null)
    {
        if (filePath == MemoryPath)
        {
            FilePath = MemoryPath;
            _connection = Open(MemoryPath);
            _select = Prepare("SELECT kind, value FROM kv WHERE key = $key");
            _upsert = Prepare(UpsertSql);
            _delete = Prepare("DELETE FROM kv WHERE key = $key");
            return;
        }
        FilePath = Path.GetFullPath(filePath);
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        try
        {
            _connection = Open(FilePath);
        }
        catch (SqliteException e)
        {
            // A damaged file is kept beside the new one, never deleted: the player's data may still be
            // recoverable from it by hand.
            var aside = $"{FilePath}.damaged-{DateTime.UtcNow:yyyyMMddHHmmss}";
            File.Move(FilePath, aside);
            log?.Invoke($"save store '{FilePath}' could not be read ({e.Message}); kept it as '{aside}' and started a new one");
            _connection = Open(FilePath);
        }
        _select = Prepare("SELECT kind, value FROM kv WHERE key = $key");
        _upsert = Prepare(UpsertSql);
        _delete = Prepare("DELETE FROM kv WHERE key = $key");
    }

    /// <summary>The database file, or ":memory:" for a store that lives only as long as the process.</summary>
    public string FilePath { get; }

    /// <summary>A store kept in memory only, for tests and for running without a writable data folder.</summary>
    public static KeyValueStore InMemory() => new(MemoryPath);

    /// <summary>Opens the store in the player's data folder (see <see cref="DataFolder"/>).</summary>
    public static KeyValueStore OpenDefault(string? dataDir = null, Action<string>? log = null) =>
        new(Path.Combine(DataFolder.Resolve(dataDir), FileName), log);

    public string GetString(string key, string defaultValue = "") =>
        Read(key) is (KindString, string s) ? s : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        Read(key) is (KindInt, long v) ? (int)v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Read(key) is (KindFloat, string s) && float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)
            ? f
            : defaultValue;

    public void SetString(string key, string value) => Write(key, KindString, value ?? string.Empty);

    public void SetInt(string key, int value) => Write(key, KindInt, value);

    // Floats are kept as their round-trip text so that a read returns exactly what was written.
    public void SetFloat(string key, float value) => Write(key, KindFloat, value.ToString("R", CultureInfo.InvariantCulture));

    public bool HasKey(string key) => Read(key) is not null;

    public void DeleteKey(string key)
    {
        _delete.Parameters["$key"].Value = key;
        _delete.ExecuteNonQuery();
    }

    public void DeleteAll()
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "DELETE FROM kv";
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        _select.Dispose();
        _upsert.Dispose();
        _delete.Dispose();
        _connection.Dispose();
    }

    private static SqliteConnection Open(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        connection.Open();
        try
        {
            using var command = connection.CreateCommand();
            // FULL sync with a rollback journal: a write that returned survives a crash or power cut.
            command.CommandText = "PRAGMA journal_mode=DELETE; PRAGMA synchronous=FULL; "
                + "CREATE TABLE IF NOT EXISTS kv(key TEXT PRIMARY KEY NOT NULL, kind TEXT NOT NULL, value) WITHOUT ROWID; "
                + "SELECT count(*) FROM kv;";
            command.ExecuteScalar();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private SqliteCommand Prepare(string sql)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in new[] { "$key", "$kind", "$value" })
        {
            if (sql.Contains(name, StringComparison.Ordinal))
            {
                command.Parameters.Add(new SqliteParameter(name, null));
            }
        }
        command.Prepare();
        return command;
    }

    private (string Kind, object Value)? Read(string key)
    {
        _select.Parameters["$key"].Value = key;
        using var reader = _select.ExecuteReader();
        if (!reader.Read())
        {
            return null;
        }
        return (reader.GetString(0), reader.GetValue(1));
    }

    private void Write(string key, string kind, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _upsert.Parameters["$key"].Value = key;
        _upsert.Parameters["$kind"].Value = kind;
        _upsert.Parameters["$value"].Value = value;
        _upsert.ExecuteNonQuery();
    }
}
