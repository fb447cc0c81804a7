using Hushland.Platform.Core;

namespace Hushland.Desktop;

/// <summary>The game's log in the data folder (hushland.log), also echoed to standard error.</summary>
public sealed class LogFile : IDisposable
{
    private readonly StreamWriter? _writer;
    private readonly object _gate = new();

    private LogFile(string path, StreamWriter? writer)
    {
        Path = path;
        _writer = writer;
    }

    public string Path { get; }

    /// <summary>Opens (appending) the log; a folder that cannot be written leaves only standard error.</summary>
    public static LogFile Open(string dataDir)
    {
        var path = System.IO.Path.Combine(dataDir, "hushland.log");
        try
        {
            Directory.CreateDirectory(dataDir);
            // Keep one previous run's log; a log that grew past 1 MB starts afresh.
            if (File.Exists(path) && new FileInfo(path).Length > 1_000_000)
            {
                File.Move(path, path + ".old", overwrite: true);
            }
            var writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            return new LogFile(path, writer);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"cannot write the log at {path}: {e.Message}");
            return new LogFile(path, null);
        }
    }

    public void Write(string line)
    {
        var stamped = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {line}";
        lock (_gate)
        {
            _writer?.WriteLine(stamped);
        }
        Console.Error.WriteLine(line);
    }

    /// <summary>Sends the engine's log lines here.</summary>
    public void Attach(EngineLog log) => log.LineWritten += (level, text) => Write($"[{level}] {text}");

    public void Dispose() => _writer?.Dispose();
}
