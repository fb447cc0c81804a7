using System.Globalization;

namespace Hushland.Platform.Storage;

/// <summary>
/// Holds a data folder for this process: an exclusive lock on "hushland.lock" in it, taken with the
/// operating system's file locking, so a second copy of the game on the same folder is refused instead
/// of both loading the save and the last one to write silently undoing the other's progress. The
/// system drops the lock when the process ends, however it ends, so a crash leaves nothing to clean up.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "hushland.lock";

    private readonly FileStream _stream;

    private DataFolderLock(string path, FileStream stream)
    {
        FilePath = path;
        _stream = stream;
    }

    public string FilePath { get; }

    /// <summary>Takes the folder, or throws <see cref="SaveStoreException"/> (in use, read-only) without waiting.</summary>
    public static DataFolderLock Acquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new SaveStoreException(SaveStoreFault.ReadOnly, folder, $"the data folder {DataFolder.Shorten(folder)} cannot be written: permission denied", e);
        }
        catch (IOException e) when (IsSharingViolation(e))
        {
            throw new SaveStoreException(SaveStoreFault.InUse, folder, $"another copy of Hushland is already using the data folder {DataFolder.Shorten(folder)}", e);
        }
        catch (IOException e)
        {
            throw new SaveStoreException(SaveStoreFault.ReadOnly, folder, $"the data folder {DataFolder.Shorten(folder)} cannot be written: {e.Message}", e);
        }
        try
        {
            // The process number is for a person looking into the folder; the lock itself is what counts.
            stream.SetLength(0);
            var text = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n");
            stream.Write(text);
            stream.Flush();
        }
        catch (IOException)
        {
            // A full disk still lets the lock be held; the store reports the disk when it writes.
        }
        return new DataFolderLock(path, stream);
    }

    /// <summary>Lets the folder go. The file stays: removing it could let two copies hold two different files.</summary>
    public void Dispose() => _stream.Dispose();

    // Windows reports ERROR_SHARING_VIOLATION or ERROR_LOCK_VIOLATION; Unix systems report the
    // "would block" error of the refused lock (11 on Linux, 35 on macOS).
    private static bool IsSharingViolation(IOException e) =>
        e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);
}
