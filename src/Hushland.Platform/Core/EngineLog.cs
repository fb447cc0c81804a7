namespace Hushland.Platform.Core;

/// <summary>
/// The engine log: plain diagnostic lines. Lines below <see cref="MinimumLevel"/> are dropped; the rest
/// go to every sink and into a short buffer of recent lines that tests and the host can read.
/// </summary>
public sealed class EngineLog
{
    private const int RecentCapacity = 256;
    private readonly Queue<(LogLevel Level, string Text)> _recent = new();

    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>Raised for every line written at or above the minimum level.</summary>
    public event Action<LogLevel, string>? LineWritten;

    /// <summary>The most recent lines, oldest first (at most 256).</summary>
    public IReadOnlyCollection<(LogLevel Level, string Text)> Recent => _recent;

    public void Debug(string text) => Write(LogLevel.Debug, text);

    /// <summary>Whether a line at <paramref name="level"/> would be kept: a caller in a frame's path asks first, so a dropped line is never formatted.</summary>
    public bool Writes(LogLevel level) => level >= MinimumLevel;

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>True to throw a logged callback exception on (see <see cref="EngineOptions.RethrowCallbackExceptions"/>).</summary>
    public bool RethrowExceptions { get; set; }

    /// <summary>Logs an exception that a callback threw; the frame goes on unless <see cref="RethrowExceptions"/> is set.</summary>
    public void Exception(Exception exception, string where)
    {
        Write(LogLevel.Error, $"{where}: {exception.GetType().Name}: {exception.Message}\n{exception.StackTrace}");
        if (RethrowExceptions)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(exception);
        }
    }

    public void Write(LogLevel level, string text)
    {
        if (!Writes(level))
        {
            return;
        }
        if (_recent.Count == RecentCapacity)
        {
            _recent.Dequeue();
        }
        _recent.Enqueue((level, text));
        LineWritten?.Invoke(level, text);
    }

    /// <summary>True when a recent line at or above <paramref name="level"/> contains <paramref name="fragment"/>.</summary>
    public bool Contains(string fragment, LogLevel level = LogLevel.Debug)
    {
        foreach (var (l, text) in _recent)
        {
            if (l >= level && text.Contains(fragment, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Writes every line to standard error, prefixed with its level.</summary>
    public void MirrorToConsole() => LineWritten += (level, text) => Console.Error.WriteLine($"[{level}] {text}");
}
