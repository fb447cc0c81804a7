using Microsoft.Data.Sqlite;

namespace Hushland.Platform.Tests.Storage;

/// <summary>A throw-away data folder with the raw SQLite access a test needs to damage or lock a save.</summary>
internal sealed class StoreFolder : IDisposable
{
    public StoreFolder()
    {
        Directory.CreateDirectory(Dir);
    }

    public string Dir { get; } = Path.Combine(Path.GetTempPath(), "hushland-kv-" + Guid.NewGuid().ToString("N"));

    public string File => Path.Combine(Dir, Platform.Storage.KeyValueStore.FileName);

    /// <summary>Files in the folder other than the save itself and the folder lock, by name.</summary>
    public List<string> Others() => Directory.GetFiles(Dir).Select(Path.GetFileName).Where(n => n is not (Platform.Storage.KeyValueStore.FileName or "hushland.lock")).Order().ToList()!;

    public SqliteConnection Raw(string? file = null)
    {
        var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file ?? File, Pooling = false }.ToString());
        c.Open();
        return c;
    }

    public static object? Scalar(SqliteConnection c, string sql)
    {
        using var command = c.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        if (Directory.Exists(Dir))
        {
            Directory.Delete(Dir, recursive: true);
        }
    }
}
