using System.Runtime.InteropServices;

namespace Hushland.Desktop;

/// <summary>
/// The language the system speaks to its user, as a locale name ("zh_CN.UTF-8", "en-GB", "zh-Hans"),
/// for the first start's choice of language. The game runs with invariant culture data, so it asks
/// the system itself: the locale variables on Linux and macOS, the user's interface language on
/// Windows, the preferred languages on a macOS desktop start (which sets no variables). Null when the
/// system says nothing usable.
/// </summary>
internal static class SystemLanguage
{
    public static string? Locale()
    {
        try
        {
            if (OperatingSystem.IsWindows())
            {
                return WindowsLanguage();
            }
            return FromEnvironment(Environment.GetEnvironmentVariable) ?? (OperatingSystem.IsMacOS() ? MacPreferredLanguage() : null);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            return null;
        }
    }

    /// <summary>
    /// The locale the POSIX variables name, in the order the C library reads them for messages: the
    /// first entry of LANGUAGE, then LC_ALL, LC_MESSAGES, LANG. "C" and "POSIX" name no language.
    /// </summary>
    public static string? FromEnvironment(Func<string, string?> variable)
    {
        foreach (var name in new[] { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = variable(name)?.Split(':')[0].Trim();
            if (!string.IsNullOrEmpty(value) && value is not "C" and not "POSIX" && !value.StartsWith("C.", StringComparison.Ordinal))
            {
                return value;
            }
        }
        return null;
    }

    private static string? WindowsLanguage()
    {
        // The primary language of the interface language; 0x04 is Chinese, every other is not.
        var id = GetUserDefaultUILanguage() & 0x3FF;
        return id == 0 ? null : id == 0x04 ? "zh" : "en";
    }

    private static string? MacPreferredLanguage()
    {
        var languages = CFLocaleCopyPreferredLanguages();
        if (languages == IntPtr.Zero)
        {
            return null;
        }
        try
        {
            if (CFArrayGetCount(languages) < 1)
            {
                return null;
            }
            var first = CFArrayGetValueAtIndex(languages, 0);
            var buffer = new byte[64];
            return CFStringGetCString(first, buffer, buffer.Length, Utf8Encoding)
                ? System.Text.Encoding.UTF8.GetString(buffer, 0, Array.IndexOf(buffer, (byte)0) is var end and >= 0 ? end : buffer.Length)
                : null;
        }
        finally
        {
            CFRelease(languages);
        }
    }

    private const uint Utf8Encoding = 0x08000100;
    private const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";

    [DllImport("kernel32.dll")]
    private static extern ushort GetUserDefaultUILanguage();

    [DllImport(CoreFoundation)]
    private static extern IntPtr CFLocaleCopyPreferredLanguages();

    [DllImport(CoreFoundation)]
    private static extern nint CFArrayGetCount(IntPtr array);

    [DllImport(CoreFoundation)]
    private static extern IntPtr CFArrayGetValueAtIndex(IntPtr array, nint index);

    [DllImport(CoreFoundation)]
    [return: MarshalAs(UnmanagedType.U1)]
    private static extern bool CFStringGetCString(IntPtr text, byte[] buffer, nint size, uint encoding);

    [DllImport(CoreFoundation)]
    private static extern void CFRelease(IntPtr value);
}
