using System.Diagnostics;
using System.Globalization;

namespace Hushland.Desktop.Diagnostics;

/// <summary>
/// Time since the process was launched, for start-up figures. A launcher that wants them exact (the
/// benchmarks) puts its monotonic clock reading into <see cref="Variable"/> just before it starts the
/// process; the clock is the same across processes on every desktop system. Without it the
/// operating system's start time of the process serves, to the nearest hundredth of a second.
/// </summary>
internal static class LaunchClock
{
    /// <summary>The environment variable that carries the launcher's <see cref="Stopwatch.GetTimestamp"/>.</summary>
    public const string Variable = "HUSHLAND_LAUNCHED_AT";

    /// <summary>Milliseconds from the launch to now.</summary>
    public static double Milliseconds()
    {
        if (long.TryParse(Environment.GetEnvironmentVariable(Variable), NumberStyles.Integer, CultureInfo.InvariantCulture, out var launched))
        {
            return Stopwatch.GetElapsedTime(launched).TotalMilliseconds;
        }
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    /// <summary>Marks <paramref name="start"/> as launched now.</summary>
    public static void Stamp(ProcessStartInfo start) =>
        start.Environment[Variable] = Stopwatch.GetTimestamp().ToString(CultureInfo.InvariantCulture);
}
