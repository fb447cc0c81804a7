using System.Runtime.InteropServices;

namespace Hushland.Desktop;

/// <summary>
/// A plain system message box, for a fault that stops the game before its window opens: a player who
/// started it from an icon has no console to read. Drawn by the SDL library the window uses, which can
/// show one before anything else is set up.
/// </summary>
internal static class MessageBox
{
    private const uint SdlMessageBoxError = 0x10;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ShowSimpleMessageBox(uint flags,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string title,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string message,
        IntPtr window);

    private const uint SdlInitVideo = 0x20;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetError();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int Init(uint flags);

    /// <summary>Shows the message and waits for the player to close it; false (and why) when no box could be shown.</summary>
    public static bool TryShow(string title, string message, out string? why)
    {
        why = null;
        var library = LibraryName();
        if (!NativeLibrary.TryLoad(library, typeof(MessageBox).Assembly, null, out var handle)
            && !NativeLibrary.TryLoad(Path.Combine(AppContext.BaseDirectory, library), out handle))
        {
            why = $"{library} not found";
            return false;
        }
        if (!NativeLibrary.TryGetExport(handle, "SDL_ShowSimpleMessageBox", out var export))
        {
            why = $"{library} has no SDL_ShowSimpleMessageBox";
            return false;
        }
        // With its video part running SDL draws the box itself; without it, it needs a helper program
        // (zenity) that many desktops lack.
        if (NativeLibrary.TryGetExport(handle, "SDL_Init", out var init))
        {
            Marshal.GetDelegateForFunctionPointer<Init>(init)(SdlInitVideo);
        }
        var show = Marshal.GetDelegateForFunctionPointer<ShowSimpleMessageBox>(export);
        if (show(SdlMessageBoxError, title, message, IntPtr.Zero) != 0)
        {
            why = NativeLibrary.TryGetExport(handle, "SDL_GetError", out var getError)
                ? Marshal.PtrToStringUTF8(Marshal.GetDelegateForFunctionPointer<GetError>(getError)()) ?? "SDL could not show it"
                : "SDL could not show it";
            return false;
        }
        return true;
    }

    /// <summary>True when a player may be there to read a box: a window run with a display, not a scripted one.</summary>
    public static bool PlayerCanSee(HostOptions? options) =>
        options is { Headless: false, Frames: null }
        && (!OperatingSystem.IsLinux()
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")));

    private static string LibraryName() =>
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
}
