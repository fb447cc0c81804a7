namespace LumSdk;

/// <summary>
/// The package's log wrapper. It is deliberately silent: callers build their texts, nothing is written.
/// Diagnostics that matter go to the engine log directly.
/// </summary>
public static class LumDebug
{
    public static void Log(string log)
    {
    }

    public static void LogWarning(string log)
    {
    }

    public static void LogError(string log)
    {
    }

    public static void Log(string log, string hexColor)
    {
    }

    public static void LogWarning(string log, string hexColor)
    {
    }

    public static void LogError(string log, string hexColor)
    {
    }
}
