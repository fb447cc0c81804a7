using Hushland.Platform.Core;

namespace Hushland.Desktop;

/// <summary>
/// The game's log in the data folder (hushland.log). Each line is echoed to standard error, but only
/// its first line there: a stack trace or other detail goes to the file alone.
/// </summary>
public sealed class LogFile : IDisposable
{
    private readonly StreamWriter? _writer;
    private readonly object _gate = new();

    private LogFile(string path, StreamWriter? writer, string? problem)
    {
        Path = path;
        _writer = writer;
        Problem = problem;
    }

    public string Path { get; }

    /// <summary>Why the file could not be opened (lines then go to standard error only), or null.</summary>
    public string? Problem { get; }

    /// <summary>Opens (appending) the log; a folder that cannot be written leaves only standard error, and says why in <see cref="Problem"/>.</summary>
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
            return new LogFile(path, writer, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new LogFile(path, null, $"cannot write the log at {path}: {e.Message}");
        }
    }

    /// <summary>Writes to the file, and the text's first line to standard error.</summary>
    public void Write(string line)
    {
        Trace(line);
        var end = line.IndexOf('\n');
        Console.Error.WriteLine(end < 0 ? line : line[..end].TrimEnd('\r'));
    }

    /// <summary>Writes to the file only: details the player does not need to see.</summary>
    public void Trace(string text)
    {
        var stamped = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {text}";
        lock (_gate)
        {
            _writer?.WriteLine(stamped);
        }
    }

    /// <summary>Sends the engine's log lines here.</summary>
    public void Attach(EngineLog log) => log.LineWritten += (level, text) => Write($"[{level}] {text}");

    public void Dispose() => _writer?.Dispose();
}
