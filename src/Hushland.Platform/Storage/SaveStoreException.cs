namespace Hushland.Platform.Storage;

/// <summary>
/// The save store cannot be opened or written, for a reason the player can act on. The message is one
/// line that names the file or folder and what is wrong.
/// </summary>
public sealed class SaveStoreException : IOException
{
    public SaveStoreException(SaveStoreFault fault, string path, string message, Exception? inner = null)
        : base(message, inner)
    {
        Fault = fault;
        Path = path;
    }

    public SaveStoreFault Fault { get; }

    /// <summary>The file or folder the fault is about.</summary>
    public string Path { get; }
}
