/*
 * TryMake takes write access away, then Checked tests the result with a real write attempt instead
 * of relying on the permission change. If writing is blocked, the caller gets an object holding
 * the undo action, and Dispose runs it; otherwise the change is undone at once and null comes
 * back. On Unix this may happen twice, first with mode bits and then with chattr.
 */
using System.Diagnostics;

namespace Hushland.Testing;

/// <summary>
/// Makes a file or folder unwritable for one test and writable again afterwards. Permission bits do not
/// stop root, so where they are not enough the Linux immutable attribute is used; where neither works
/// (Windows folders, a file system without the attribute) <see cref="TryMake"/> returns null and the
/// test skips.
/// </summary>
public sealed class ReadOnlyPath : IDisposable
{
    private readonly string _path;
    private readonly Action _undo;

    private ReadOnlyPath(string path, Action undo)
    {
        _path = path;
        _undo = undo;
    }

    public static ReadOnlyPath? TryMake(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            if (Directory.Exists(path))
            {
                return null;
            }
            File.SetAttributes(path, File.GetAttributes(path) | FileAttributes.ReadOnly);
            // The undo reads the attributes afresh and clears only ReadOnly, so other flags set in
            // the meantime survive.
            return Checked(path, () => File.SetAttributes(path, File.GetAttributes(path) & ~FileAttributes.ReadOnly));
        }
        return OperatingSystem.IsWindows() ? null : TryMakeOnUnix(path);
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static ReadOnlyPath? TryMakeOnUnix(string path)
    {
        // Read before the change so that the undo restores the exact bits, for example 0644 to
        // 0444 and back.
        var mode = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, mode & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
        var made = Checked(path, () => File.SetUnixFileMode(path, mode));
        // A null here means Checked has already put the mode back, so chattr starts from the
        // original permissions and its own undo need only drop the flag.
        if (made is not null || !OperatingSystem.IsLinux() || !Chattr("+i", path))
        {
            return made;
        }
        return Checked(path, () => Chattr("-i", path));
    }

    public void Dispose() => _undo();

    private static ReadOnlyPath? Checked(string path, Action undo)
    {
        if (!Writable(path))
        {
            return new ReadOnlyPath(path, undo);
        }
        // Undo before returning null, since the caller then has nothing to dispose.
        undo();
        return null;
    }

    /// <summary>
    /// Tries the access itself, because root can write whatever the mode bits say. A folder is
    /// probed by creating and deleting a uniquely named file; a file is only opened, which leaves
    /// its content unchanged.
    /// </summary>
    private static bool Writable(string path)
    {
        try
        {
            if (Directory.Exists(path))
            {
                var probe = Path.Combine(path, ".write-probe-" + Guid.NewGuid().ToString("N"));
                File.WriteAllText(probe, "");
                File.Delete(probe);
            }
            else
            {
                using var stream = new FileStream(path, FileMode.Open, FileAccess.ReadWrite);
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Either exception counts as not writable; anything else propagates to the test.
            return false;
        }
    }

    private static bool Chattr(string flag, string path)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true, UseShellExecute = false });
            process!.WaitForExit();
            // Chattr exits non-zero when it cannot change the flag, for instance without the
            // needed privilege.
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when chattr cannot be started, such as when it is not
            // installed.
            return false;
        }
    }

    public override string ToString() => _path;
}
