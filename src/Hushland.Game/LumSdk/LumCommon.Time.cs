using System.Globalization;
using System.Text;

namespace LumSdk;

// Time: dates from millisecond counts and texts, the clock text and the duration in words.
public static partial class LumCommon
{
    /// <summary><see cref="dtStart"/> plus <paramref name="ticks"/> milliseconds, as local time.</summary>
    public static DateTime ConvertLongToDateTime(long ticks) => dtStart.AddMilliseconds(ticks).ToLocalTime();

    /// <summary>A date written "/Date(ms)/" in the given format; empty when the text holds no millisecond count.</summary>
    public static string FormatStringToStringDateTime(string formatType, string jsonDate)
    {
        var ms = (jsonDate ?? string.Empty).Replace("/Date(", string.Empty).Replace(")/", string.Empty);
        return long.TryParse(ms, NumberStyles.Integer, Invariant, out var v) && TryAddMilliseconds(v, out var date)
            ? FormatDateTimeToString(date, formatType)
            : string.Empty;
    }

    /// <summary>Any date text the invariant culture reads, in the given format; empty when it reads none.</summary>
    public static string FormatOtherStringToStringDateTime(string formatType, string jsonDate) =>
        DateTime.TryParse(jsonDate, Invariant, DateTimeStyles.None, out var date) ? FormatDateTimeToString(date, formatType) : string.Empty;

    /// <summary>A date text in exactly <paramref name="exactType"/>, in <paramref name="formatType"/>; empty when it does not match.</summary>
    public static string FormatExactStringToStringDateTime(string date, string exactType, string formatType) =>
        DateTime.TryParseExact(date, exactType, Invariant, DateTimeStyles.None, out var d) ? FormatDateTimeToString(d, formatType) : string.Empty;

    public static string FormatDateTimeToString(DateTime time, string formatType) => time.ToString(formatType, Invariant);

    /// <summary>Whole seconds since 1970-01-01, universal time.</summary>
    public static long UnixTimeNow() => (long)(DateTime.UtcNow - dtStart).TotalSeconds;

    /// <summary>Minutes and seconds: 75 gives "01:15", 600 "10:00", 3725 "62:05".</summary>
    public static string ConvertIntegerToTime(int time)
    {
        var minutes = time / 60;
        var seconds = time % 60;
        return (time < 600 ? "0" : string.Empty) + minutes + ":" + (seconds < 10 ? "0" : string.Empty) + seconds;
    }

    /// <summary>
    /// A duration in words: "1 HOUR 0 MINUTE 5 SECONDS", "2 HOURS", "1 MINUTE 1 SECOND", "45 SECONDS";
    /// with <paramref name="onlySeconds"/> the whole count in seconds.
    /// </summary>
    public static string ConvertIntegerToTimeString(int seconds, bool onlySeconds)
    {
        if (onlySeconds)
        {
            return Words(seconds, "SECOND");
        }
        var text = new StringBuilder();
        var rest = seconds;
        if (rest >= 3600)
        {
            text.Append(Words(rest / 3600, "HOUR"));
            rest %= 3600;
            if (rest == 0)
            {
                return text.ToString();
            }
            text.Append(' ');
            if (rest < 60)
            {
                text.Append("0 MINUTE ");
            }
        }
        if (rest >= 60)
        {
            text.Append(Words(rest / 60, "MINUTE"));
            rest %= 60;
            if (rest == 0)
            {
                return text.ToString();
            }
            text.Append(' ');
        }
        return text.Append(Words(rest, "SECOND")).ToString();
    }

    private static string Words(int count, string word) => count + " " + word + (count > 1 ? "S" : string.Empty);

    private static bool TryAddMilliseconds(long ms, out DateTime date)
    {
        try
        {
            date = ConvertLongToDateTime(ms);
            return true;
        }
        catch (ArgumentOutOfRangeException)
        {
            date = default;
            return false;
        }
    }
}
