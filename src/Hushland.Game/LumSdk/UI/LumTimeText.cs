using System.Globalization;

namespace LumSdk.UI;

/// <summary>The countdowns' clock texts.</summary>
internal static class LumTimeText
{
    /// <summary>The unit a number of whole seconds calls for by itself.</summary>
    public static LumCountDownType SizeOf(long seconds) =>
        seconds >= 86400 ? LumCountDownType.DAYS
        : seconds >= 3600 ? LumCountDownType.HOURS
        : seconds >= 60 ? LumCountDownType.MINUS
        : LumCountDownType.SECONDS;

    /// <summary>"07" (seconds), "02:05" (minutes), "01:02:05" (hours), "01 DAY, 02:03:04" (days; "DAYS" above one, or always with <paramref name="alwaysPlural"/>).</summary>
    public static string Format(long seconds, LumCountDownType type, bool alwaysPlural)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        var inv = CultureInfo.InvariantCulture;
        // Interpolated, not string.Format: the round's clock is written every second, and the numbers
        // would each be boxed.
        return type switch
        {
            LumCountDownType.SECONDS => string.Create(inv, $"{(long)span.TotalSeconds:D2}"),
            LumCountDownType.MINUS => string.Create(inv, $"{(long)span.TotalMinutes:D2}:{span.Seconds:D2}"),
            LumCountDownType.HOURS => string.Create(inv, $"{(long)span.TotalHours:D2}:{span.Minutes:D2}:{span.Seconds:D2}"),
            _ => string.Create(inv, $"{span.Days:D2} {(alwaysPlural || span.Days > 1 ? "DAYS" : "DAY")}, {span.Hours:D2}:{span.Minutes:D2}:{span.Seconds:D2}"),
        };
    }

    /// <summary>Wall-clock seconds since <paramref name="since"/> by the engine's clock (both in universal time).</summary>
    public static double SecondsSince(Hushland.Platform.Core.Engine engine, DateTime since) =>
        (Now(engine) - since).TotalSeconds;

    /// <summary>The engine's clock as a universal time (a day-light change during a pause must not count).</summary>
    public static DateTime Now(Hushland.Platform.Core.Engine engine) => DateTimeOffset.FromUnixTimeSeconds(engine.UnixTimeSeconds).UtcDateTime;
}
