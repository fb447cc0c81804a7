using System.Globalization;
using System.Text.RegularExpressions;

namespace LumSdk;

// Money and numbers: short texts that truncate and never round up, grouped texts, digit parsing.
public static partial class LumCommon
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    // The group pattern writes thousands with "." as the Greek culture does; built by hand because the
    // game runs with invariant globalisation, where named cultures are not available.
    private static readonly NumberFormatInfo DotGroups = new() { NumberGroupSeparator = ".", NumberDecimalSeparator = "," };

    /// <summary>
    /// A short money text: 1,234 → "1.23K", 12,345 → "12.3K", 999,999 → "999K", 1,500,000 → "1.5M";
    /// truncated toward zero, never rounded up. <paramref name="maxLength"/> counts the digits shown;
    /// from 10^12 on the text is "0".
    /// </summary>
    public static string ConvertSubMoneyString(double money, int maxLength, bool space)
    {
        var (suffix, divisor) = money switch
        {
            < 1_000 => (string.Empty, 1d),
            < 1_000_000 => ("K", 1_000d),
            < 1_000_000_000 => ("M", 1_000_000d),
            < 1_000_000_000_000 => ("B", 1_000_000_000d),
            _ => (string.Empty, 0d),
        };
        var value = divisor == 0d ? 0d : money / divisor;
        var text = Truncated(value, 2);
        if (text.Replace(".", string.Empty).Length > maxLength)
        {
            text = Truncated(value, 1);
            if (text.Replace(".", string.Empty).Length > maxLength)
            {
                text = Truncated(value, 0);
            }
        }
        return text + (space ? " " : string.Empty) + suffix;
    }

    /// <summary>
    /// A grouped money text: 1234567 with "," gives "1,234,567", with "." "1.234.567"; values whose
    /// integer part is 0 give "0"; fractions are cut off.
    /// </summary>
    public static string ConvertStringMoney(double money, string comma)
    {
        if (double.IsNaN(money) || Math.Truncate(money) == 0d)
        {
            return "0";
        }
        var whole = Math.Truncate(money);
        if (whole < 0)
        {
            return "-" + ConvertStringMoney(-whole, comma);
        }
        if (whole < 1000)
        {
            return whole.ToString("F0", Invariant);
        }
        var text = whole.ToString("0,0", DotGroups);
        return comma == "," ? text.Replace('.', ',') : text;
    }

    /// <summary>A money text read as a number first (0 when it is not one), then grouped with ",".</summary>
    public static string ConvertStringMoney(string money) =>
        ConvertStringMoney(double.TryParse(money, NumberStyles.Float, Invariant, out var v) ? v : 0d, ",");

    /// <summary>Only the digits of the text.</summary>
    public static string ConvertStringMoneyToNormalString(string money) => Regex.Replace(money ?? string.Empty, "[^0-9]", string.Empty);

    /// <summary>The digits of the text as a number; 0 when there are none or they do not fit.</summary>
    public static long ConvertStringMoneyToNumber(string money) =>
        long.TryParse(ConvertStringMoneyToNormalString(money), NumberStyles.None, Invariant, out var v) ? v : 0L;

    public static double ConvertStringMoneyToDouble(string money) =>
        double.TryParse(ConvertStringMoneyToNormalString(money), NumberStyles.None, Invariant, out var v) ? v : 0d;

    /// <summary>What a number field holds: its digits as a number; 0 for an empty field, no digits or too many.</summary>
    public static long GetInputFieldNumber(string s) => string.IsNullOrEmpty(s) ? 0L : ConvertStringMoneyToNumber(s);

    /// <summary>Every ASCII digit of the text joined and read as a number: "a1b2" gives 12; no digit (or too many) gives 1.</summary>
    public static long GetNumberFromString(string str)
    {
        var digits = new string((str ?? string.Empty).Where(char.IsAsciiDigit).ToArray());
        return digits.Length > 0 && long.TryParse(digits, NumberStyles.None, Invariant, out var v) ? v : 1L;
    }

    /// <summary>The number truncated toward zero, without decimals.</summary>
    public static string ToStringF(double x) => Math.Truncate(x).ToString("F0", Invariant);

    /// <summary>A format such as "{0:N0}" applied to the number as a 64-bit integer.</summary>
    public static string StringFormatNumber(string format, double number) => string.Format(Invariant, format, (long)number);

    /// <summary>The number cut toward zero to <paramref name="digits"/> decimals.</summary>
    public static double TruncateNumber(double value, int digits = 0)
    {
        var factor = Math.Pow(10, Math.Clamp(digits, 0, 15));
        return Math.Truncate(Math.Round(value * factor, 9)) / factor;
    }

    /// <summary>The number rounded down to <paramref name="digits"/> decimals.</summary>
    public static double FloorNumber(double value, int digits = 0)
    {
        var factor = Math.Pow(10, Math.Clamp(digits, 0, 15));
        return Math.Floor(Math.Round(value * factor, 9)) / factor;
    }

    /// <summary>
    /// The value cut to <paramref name="digits"/> decimals in the default number form ("1.5", "999").
    /// Decimal arithmetic where the value fits: 0.29 × 100 in doubles is 28.999…, which would cut to 0.28.
    /// </summary>
    private static string Truncated(double value, int digits)
    {
        if (Math.Abs(value) < 7.9e27)
        {
            var factor = (decimal)Math.Pow(10, digits);
            var cut = Math.Truncate((decimal)value * factor) / factor;
            return ((double)cut).ToString(Invariant);
        }
        return TruncateNumber(value, digits).ToString(Invariant);
    }
}
