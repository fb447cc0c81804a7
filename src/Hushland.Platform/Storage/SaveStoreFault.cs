namespace Hushland.Platform.Storage;

/// <summary>Why the save store cannot be used. None of these is damage: the file is never set aside for them.</summary>
public enum SaveStoreFault
{
    /// <summary>Another copy of the game holds the data folder.</summary>
    InUse,

    /// <summary>Another program holds a lock on the save file and kept it past the wait.</summary>
    Locked,

    /// <summary>The save file or its folder cannot be written.</summary>
    ReadOnly,

    /// <summary>The data folder path cannot be a folder: it names a file or a device, or it is too long.</summary>
    BadFolder,

    /// <summary>The disk reported an error or is full.</summary>
    DiskError,
}
