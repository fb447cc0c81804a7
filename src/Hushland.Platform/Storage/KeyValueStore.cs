using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Hushland.Platform.Storage;

/// <summary>
/// The persistent key-value store: strings, integers and floats under string keys, in one SQLite file.
/// Every write is committed before it returns. Reading a key as another kind than it was written
/// returns the default, as does a missing key. A store on disk holds its data folder for as long as it
/// is open (see <see cref="DataFolderLock"/>); how a file is checked when it opens is in
/// KeyValueStore.Opening.cs.
/// </summary>
public sealed partial class KeyValueStore : IDisposable
{
    public const string FileName = "save.db";

    /// <summary>How long a store waits for another program's lock on the file before it gives up.</summary>
    public const int DefaultBusySeconds = 5;

    private const string MemoryPath = ":memory:";
    private const string KindString = "s";
    private const string KindInt = "i";
    private const string KindFloat = "f";

    private const string UpsertSql = "INSERT INTO kv(key, kind, value) VALUES($key, $kind, $value) "
        + "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";

    private const string CopySql = "INSERT INTO kv(key, kind, value) SELECT $to, kind, value FROM kv WHERE key = $key "
        + "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";

    private readonly int _busySeconds;
    private readonly DataFolderLock? _folderLock;
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _select;
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _delete;
    private int _batchDepth;

    /// <summary>Opens (or creates) the store at <paramref name="filePath"/>, holding its folder.</summary>
    /// <param name="filePath">The database file, or ":memory:".</param>
    /// <param name="log">Receives a line when a damaged file had to be set aside.</param>
    /// <param name="busySeconds">How long to wait for another program's lock on the file.</param>
    /// <exception cref="SaveStoreException">The folder is in use, the file is locked or read-only, or the disk failed.</exception>
    public KeyValueStore(string filePath, Action<string>? log = null, int busySeconds = DefaultBusySeconds)
    {
        _busySeconds = Math.Max(1, busySeconds);
        if (filePath == MemoryPath)
        {
            FilePath = MemoryPath;
            _connection = Connect(MemoryPath);
            Execute(_connection, CreateTableSql);
        }
        else
        {
            FilePath = Path.GetFullPath(filePath);
            var folder = DataFolder.Prepare(Path.GetDirectoryName(FilePath)!);
            _folderLock = DataFolderLock.Acquire(folder);
            try
            {
                _connection = OpenChecked(log);
            }
            catch
            {
                _folderLock.Dispose();
                throw;
            }
        }
        _select = Prepare("SELECT kind, value FROM kv WHERE key = $key");
        _upsert = Prepare(UpsertSql);
        _delete = Prepare("DELETE FROM kv WHERE key = $key");
    }

    /// <summary>The database file, or ":memory:" for a store that lives only as long as the process.</summary>
    public string FilePath { get; }

    /// <summary>Where a damaged file found at opening was moved to, or null when the file was sound.</summary>
    public string? SetAsideFile { get; private set; }

    /// <summary>How many values were read back out of a damaged file into the new one.</summary>
    public int SalvagedValues { get; private set; }

    /// <summary>A store kept in memory only, for tests and for running without a writable data folder.</summary>
    public static KeyValueStore InMemory() => new(MemoryPath);

    /// <summary>Opens the store in the player's data folder (see <see cref="DataFolder"/>).</summary>
    public static KeyValueStore OpenDefault(string? dataDir = null, Action<string>? log = null) =>
        new(Path.Combine(DataFolder.Resolve(dataDir), FileName), log);

    public string GetString(string key, string defaultValue = "") =>
        Read(key) is (KindString, string s) ? s : defaultValue;

    /// <summary>The integer under <paramref name="key"/>; the default also when it does not fit 32 bits.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        Read(key) is (KindInt, long v) && v is >= int.MinValue and <= int.MaxValue ? (int)v : defaultValue;

    public long GetLong(string key, long defaultValue = 0) =>
        Read(key) is (KindInt, long v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Read(key) is (KindFloat, string s) && float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)
            ? f
            : defaultValue;

    public void SetString(string key, string value) => Write(key, KindString, value ?? string.Empty);

    public void SetInt(string key, int value) => Write(key, KindInt, (long)value);

    public void SetLong(string key, long value) => Write(key, KindInt, value);

    // Floats are kept as their round-trip text so that a read returns exactly what was written.
    public void SetFloat(string key, float value) => Write(key, KindFloat, value.ToString("R", CultureInfo.InvariantCulture));

    public bool HasKey(string key) => Read(key) is not null;

    /// <summary>What the key holds; <see cref="StoredKind.Other"/> for a row that none of the getters can read.</summary>
    public StoredKind KindOf(string key) => Read(key) switch
    {
        null => StoredKind.None,
        (KindString, string) => StoredKind.String,
        (KindInt, long) => StoredKind.Int,
        (KindFloat, string s) when float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out _) => StoredKind.Float,
        _ => StoredKind.Other,
    };

    /// <summary>
    /// Copies the row under <paramref name="from"/> to <paramref name="to"/> exactly as stored, whatever
    /// its kind or content, so a value the game cannot read is kept whole. False when there is no row.
    /// </summary>
    public bool CopyKey(string from, string to) => Guard(() =>
    {
        using var command = _connection.CreateCommand();
        command.CommandText = CopySql;
        command.Parameters.AddWithValue("$key", from);
        command.Parameters.AddWithValue("$to", to);
        return command.ExecuteNonQuery() > 0;
    });

    /// <summary>Every key that starts with <paramref name="prefix"/>, in key order.</summary>
    public List<string> KeysStartingWith(string prefix) => Guard(() =>
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "SELECT key FROM kv WHERE substr(key, 1, length($p)) = $p ORDER BY key";
        command.Parameters.AddWithValue("$p", prefix);
        var keys = new List<string>();
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            keys.Add(reader.GetString(0));
        }
        return keys;
    });

    /// <summary>
    /// Runs <paramref name="writes"/> as one transaction: after a crash either all of them are stored
    /// or none. Calls made inside join the outer one.
    /// </summary>
    public void WriteTogether(Action writes)
    {
        if (_batchDepth > 0)
        {
            writes();
            return;
        }
        Guard(() => Execute(_connection, "BEGIN IMMEDIATE"));
        _batchDepth++;
        try
        {
            writes();
            _batchDepth--;
            Guard(() => Execute(_connection, "COMMIT"));
        }
        catch
        {
            _batchDepth = 0;
            try
            {
                Execute(_connection, "ROLLBACK");
            }
            catch (SqliteException)
            {
                // Already rolled back by SQLite itself (a failed COMMIT does that).
            }
            throw;
        }
    }

    public void DeleteKey(string key) => Guard(() =>
    {
        _delete.Parameters["$key"].Value = key;
        return _delete.ExecuteNonQuery();
    });

    public void DeleteAll() => Guard(() => Execute(_connection, "DELETE FROM kv"));

    public void Dispose()
    {
        _select.Dispose();
        _upsert.Dispose();
        _delete.Dispose();
        _connection.Dispose();
        _folderLock?.Dispose();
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

    private (string Kind, object Value)? Read(string key) => Guard<(string, object)?>(() =>
    {
        _select.Parameters["$key"].Value = key;
        using var reader = _select.ExecuteReader();
        if (!reader.Read())
        {
            return null;
        }
        return (reader.IsDBNull(0) ? string.Empty : reader.GetValue(0) as string ?? string.Empty, reader.GetValue(1));
    });

    private void Write(string key, string kind, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Guard(() =>
        {
            _upsert.Parameters["$key"].Value = key;
            _upsert.Parameters["$kind"].Value = kind;
            _upsert.Parameters["$value"].Value = value;
            return _upsert.ExecuteNonQuery();
        });
    }

    // A failure while playing (the disk filled up, another program locked the file) becomes one line
    // that names the file and what is wrong, like the faults found when the store opens.
    private T Guard<T>(Func<T> action)
    {
        try
        {
            return action();
        }
        catch (SqliteException e)
        {
            throw Fault(e);
        }
    }

    private void Guard(Action action) => Guard(() =>
    {
        action();
        return 0;
    });
}
