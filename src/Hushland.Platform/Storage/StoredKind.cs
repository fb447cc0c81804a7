namespace Hushland.Platform.Storage;

/// <summary>What a key of the store holds.</summary>
public enum StoredKind
{
    /// <summary>The key is not in the store.</summary>
    None,

    String,

    Int,

    Float,

    /// <summary>A row whose kind and value do not match (written by another program, or damaged).</summary>
    Other,
}
