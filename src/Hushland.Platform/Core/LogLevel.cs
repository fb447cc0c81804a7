/*
 * Ranks log lines in ascending severity; EngineLog filters with >=, so reordering members changes
 * what is kept.
 */
namespace Hushland.Platform.Core;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
