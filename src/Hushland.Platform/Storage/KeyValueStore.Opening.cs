using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Hushland.Platform.Storage;

// Opening a store file: the checks that tell a damaged file (set aside, values salvaged, a new file
// started) from a sound file that cannot be used just now (locked, read-only, disk trouble), which is
// never set aside.
public sealed partial class KeyValueStore
{
    private const string CreateTableSql =
        "CREATE TABLE IF NOT EXISTS kv(key TEXT PRIMARY KEY NOT NULL, kind TEXT NOT NULL, value) WITHOUT ROWID";

    // A write that changes nothing, so that a read-only file or folder is found when the store opens
    // rather than at the first save of a round.
    private const string WriteProbeSql = "BEGIN IMMEDIATE; "
        + "INSERT OR REPLACE INTO kv(key, kind, value) VALUES(char(1) || 'probe', 'i', 0); "
        + "DELETE FROM kv WHERE key = char(1) || 'probe'; COMMIT";

    private static readonly string[] Columns = ["key", "kind", "value"];

    // SQLite's primary result codes that this store tells apart.
    private const int SqlitePerm = 3;
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int SqliteReadOnly = 8;
    private const int SqliteCorrupt = 11;
    private const int SqliteFull = 13;
    private const int SqliteCantOpen = 14;
    private const int SqliteAuth = 23;
    private const int SqliteNotADatabase = 26;

    private SqliteConnection OpenChecked(Action<string>? log)
    {
        if (Directory.Exists(FilePath))
        {
            throw new SaveStoreException(SaveStoreFault.BadFolder, FilePath, $"the save file {DataFolder.Shorten(FilePath)} is a folder");
        }
        var damage = TryOpen(out var connection);
        if (damage is null)
        {
            return connection!;
        }
        var aside = SetAside();
        SetAsideFile = aside;
        var again = TryOpen(out connection);
        if (again is not null)
        {
            throw new SaveStoreException(SaveStoreFault.DiskError, FilePath, $"a new save file cannot be made at {DataFolder.Shorten(FilePath)}: {again}");
        }
        SalvagedValues = Salvage(aside, connection!);
        var kept = SalvagedValues > 0 ? $", with the {SalvagedValues} value(s) that could still be read" : "";
        log?.Invoke($"save store '{FilePath}' is damaged ({damage}); kept it as '{aside}' and started a new one{kept}");
        return connection!;
    }

    /// <summary>Opens and checks the file: null when it is sound (and open), the damage when it is damaged.</summary>
    private string? TryOpen(out SqliteConnection? connection)
    {
        connection = null;
        var existed = File.Exists(FilePath) && new FileInfo(FilePath).Length > 0;
        SqliteConnection? c = null;
        try
        {
            c = Connect(FilePath);
            // FULL sync with a rollback journal: a write that returned survives a crash or power cut.
            Execute(c, "PRAGMA journal_mode=DELETE; PRAGMA synchronous=FULL");
            var damage = existed ? Inspect(c) : null;
            if (damage is not null)
            {
                c.Dispose();
                return damage;
            }
            Execute(c, CreateTableSql);
            Execute(c, WriteProbeSql);
            connection = c;
            return null;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            c?.Dispose();
            return e.Message;
        }
        catch (SqliteException e)
        {
            c?.Dispose();
            throw Fault(e);
        }
    }

    /// <summary>What is wrong with an existing file's table and pages, or null when they are sound.</summary>
    private static string? Inspect(SqliteConnection c)
    {
        var schema = SchemaProblem(c);
        if (schema is not null)
        {
            return schema;
        }
        using var command = c.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        var first = command.ExecuteScalar() as string;
        return first == "ok" ? null : $"integrity check: {first}";
    }

    /// <summary>Null when the file has no table "kv" yet or one of this store's shape.</summary>
    private static string? SchemaProblem(SqliteConnection c)
    {
        using var command = c.CreateCommand();
        command.CommandText = "SELECT type FROM sqlite_master WHERE name = 'kv' COLLATE NOCASE";
        var type = command.ExecuteScalar() as string;
        if (type is null)
        {
            return null;
        }
        if (type != "table")
        {
            return $"'kv' is a {type}, not a table";
        }
        command.CommandText = "SELECT name, pk FROM pragma_table_info('kv')";
        var names = new List<string>();
        var keyIsPrimary = false;
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                var name = reader.GetString(0).ToLowerInvariant();
                names.Add(name);
                keyIsPrimary |= name == "key" && reader.GetInt64(1) == 1;
            }
        }
        return names.SequenceEqual(Columns) && keyIsPrimary
            ? null
            : $"table kv has the columns ({string.Join(", ", names)}), not (key, kind, value) keyed by key";
    }

    /// <summary>
    /// Moves the damaged file to a name no other set-aside file has. Its journal needs no moving: SQLite
    /// has already played a sound one back into the file, or dropped one that was not a journal.
    /// </summary>
    private string SetAside()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        for (var n = 1; ; n++)
        {
            var aside = n == 1 ? $"{FilePath}.damaged-{stamp}" : $"{FilePath}.damaged-{stamp}-{n}";
            if (File.Exists(aside))
            {
                continue;
            }
            try
            {
                File.Move(FilePath, aside);
                return aside;
            }
            catch (IOException) when (File.Exists(aside) && File.Exists(FilePath))
            {
                // Another process took this name in the meantime: try the next.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new SaveStoreException(SaveStoreFault.ReadOnly, FilePath,
                    $"the save file {DataFolder.Shorten(FilePath)} is damaged and cannot be set aside: {e.Message}", e);
            }
        }
    }

    /// <summary>Copies every row still readable from the set-aside file into the new store; returns how many.</summary>
    private static int Salvage(string aside, SqliteConnection into)
    {
        var rows = new List<(object Key, object Kind, object Value)>();
        try
        {
            using var old = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = aside,
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString());
            old.Open();
            if (SchemaProblem(old) is not null)
            {
                return 0;
            }
            using var command = old.CreateCommand();
            command.CommandText = "SELECT key, kind, value FROM kv";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                rows.Add((reader.GetValue(0), reader.GetValue(1), reader.GetValue(2)));
            }
        }
        catch (SqliteException)
        {
            // The rest of the table is unreadable: keep what came before the damage.
        }
        if (rows.Count == 0)
        {
            return 0;
        }
        Execute(into, "BEGIN IMMEDIATE");
        using (var insert = into.CreateCommand())
        {
            insert.CommandText = "INSERT OR REPLACE INTO kv(key, kind, value) VALUES($key, $kind, $value)";
            var key = insert.Parameters.Add(new SqliteParameter("$key", null));
            var kind = insert.Parameters.Add(new SqliteParameter("$kind", null));
            var value = insert.Parameters.Add(new SqliteParameter("$value", null));
            foreach (var row in rows)
            {
                key.Value = row.Key;
                kind.Value = row.Kind;
                value.Value = row.Value;
                insert.ExecuteNonQuery();
            }
        }
        Execute(into, "COMMIT");
        return rows.Count;
    }

    private SqliteConnection Connect(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            // Another program's lock is waited for this long, then reported; never taken for damage.
            DefaultTimeout = _busySeconds,
        }.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>The fault a SQLite error means for the player, as one line naming the file.</summary>
    private SaveStoreException Fault(SqliteException e)
    {
        var file = DataFolder.Shorten(FilePath);
        return e.SqliteErrorCode switch
        {
            SqliteBusy or SqliteLocked => new SaveStoreException(SaveStoreFault.Locked, FilePath,
                $"the save file {file} is locked by another program (waited {_busySeconds} s); close that program and start again", e),
            SqliteReadOnly or SqlitePerm or SqliteAuth or SqliteCantOpen => new SaveStoreException(SaveStoreFault.ReadOnly, FilePath,
                $"the save file {file} cannot be written: the file or its folder is read-only or not allowed", e),
            SqliteFull => new SaveStoreException(SaveStoreFault.DiskError, FilePath, $"the disk holding the save file {file} is full", e),
            _ => new SaveStoreException(SaveStoreFault.DiskError, FilePath, $"the save file {file} cannot be used: {e.Message}", e),
        };
    }
}
