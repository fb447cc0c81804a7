using System.Runtime.InteropServices;

namespace Hushland.Desktop;

/// <summary>
/// The Windows player build is a windowed program, so Explorer opens no console beside the game. Such
/// a program has no console of its own: started from one (for <c>--version</c>, <c>--help</c> or a
/// headless run), it writes its lines to that console instead of nowhere.
/// </summary>
internal static class WindowsConsole
{
    private const int ParentProcess = -1;
    private const int StandardOutput = -11;

    public static void AttachToParent()
    {
        // Output that is already going somewhere (a pipe, a file, a console program's own console)
        // is left alone; attaching fails harmlessly when there is no parent console.
        if (OperatingSystem.IsWindows() && GetStdHandle(StandardOutput) == IntPtr.Zero)
        {
            AttachConsole(ParentProcess);
        }
    }

    [DllImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool AttachConsole(int processId);

    [DllImport("kernel32.dll", SetLastError = true)]
    private static extern IntPtr GetStdHandle(int handle);
}
