using System.Text.RegularExpressions;

namespace LumSdk;

// Text checks and edits: cutting, starring, templating, splitting and the simple checks.
public static partial class LumCommon
{
    // The first character is a backslash.
    private const string SpecialCharacters = "\\|!#$%&/()=?»«@£§€{}.-;'<>*^@><~`+,_";

    private const string EmailPattern =
        @"^([a-zA-Z0-9_\-\.]+)@((\[[0-9]{1,3}\.[0-9]{1,3}\.[0-9]{1,3}\.)|(([a-zA-Z0-9\-]+\.)+))([a-zA-Z]{2,4}|[0-9]{1,3})(\]?)$";

    private static readonly string[] ErrorMarkers = ["<!DOCTYPE ", "<?xml version=", "<Error><Code>", "<div", "<head>"];

    /// <summary>A text longer than <paramref name="contentLength"/> cut to that many characters and "...".</summary>
    public static string ConvertEllipseText(string txtInfo, int contentLength) =>
        txtInfo.Length > contentLength ? txtInfo[..Math.Max(0, contentLength)] + "..." : txtInfo;

    /// <summary>Every occurrence of the part at <paramref name="idxStart"/> of length <paramref name="count"/> becomes "xxxx" (a phone number's middle).</summary>
    public static string ConvertStringStar(string str, int idxStart, int count)
    {
        if (string.IsNullOrEmpty(str))
        {
            return string.Empty;
        }
        if (idxStart < 0 || count <= 0 || str.Length < idxStart + count)
        {
            return str;
        }
        return str.Replace(str.Substring(idxStart, count), "xxxx");
    }

    /// <summary>Fills a template: for each child in order, the first <paramref name="key"/> left is replaced by it.</summary>
    public static string CustomString(string parent, string key, params string[] childs)
    {
        if (string.IsNullOrEmpty(key))
        {
            return parent;
        }
        foreach (var child in childs)
        {
            var at = parent.IndexOf(key, StringComparison.Ordinal);
            if (at < 0)
            {
                break;
            }
            parent = parent[..at] + child + parent[(at + key.Length)..];
        }
        return parent;
    }

    /// <summary>Splits at every match of the pattern <paramref name="key"/>.</summary>
    public static string[] SplitString(string strBase, string key) => Regex.Split(strBase, key);

    public static bool IsStringContains(string str, string value, bool isUpper) =>
        (isUpper ? str.ToUpperInvariant() : str).Contains(value, StringComparison.Ordinal);

    public static string TrimString(string str) => str.Trim();

    /// <summary>Undoes pattern escapes ("\\n" becomes a line break).</summary>
    public static string UnescapeString(string str) => Regex.Unescape(str);

    /// <summary>True when the text holds any white space.</summary>
    public static bool IsMatch(string str) => Regex.IsMatch(str, @"\s");

    /// <summary>True when the input holds a special character other than those ignored, or a double quote (which cannot be ignored).</summary>
    public static bool HasSpecialChar(string input, params string[] ignores)
    {
        var set = SpecialCharacters;
        foreach (var ignore in ignores)
        {
            if (!string.IsNullOrEmpty(ignore))
            {
                set = set.Replace(ignore, string.Empty);
            }
        }
        return input.Contains('"') || input.IndexOfAny(set.ToCharArray()) >= 0;
    }

    /// <summary>How many characters of <paramref name="data"/> are among <see cref="specialCharNames"/>; <paramref name="special"/> is not used.</summary>
    public static int CountSpecialCharacter(string data, string special = "") =>
        data.Count(c => specialCharNames.Contains(c.ToString()));

    public static bool IsEmail(string? inputEmail) => Regex.IsMatch(inputEmail ?? string.Empty, EmailPattern);

    /// <summary>True when a server's answer is empty or a page or error document instead of data.</summary>
    public static bool CheckResponseError(string? data) =>
        string.IsNullOrEmpty(data) || ErrorMarkers.Any(m => data.Contains(m, StringComparison.Ordinal));

    /// <summary>The query parameters of an address, unescaped; a key given twice is an error.</summary>
    public static Dictionary<string, string> GetParamsFromURL(string uri)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (Match m in Regex.Matches(uri, "[\\?&](([^&=]+)=([^&=#]*))"))
        {
            var key = Uri.UnescapeDataString(m.Groups[2].Value);
            if (!result.TryAdd(key, Uri.UnescapeDataString(m.Groups[3].Value)))
            {
                throw new ArgumentException($"the address gives the parameter '{key}' twice", nameof(uri));
            }
        }
        return result;
    }

    /// <summary>True when the picture address names a default avatar (its last part contains "default").</summary>
    public static bool IsAvatarDefault(string url)
    {
        var slash = url.LastIndexOf('/');
        return url[(slash + 1)..].Contains("default", StringComparison.Ordinal);
    }
}
