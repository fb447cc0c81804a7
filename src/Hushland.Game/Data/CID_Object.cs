namespace Hushland.Game.Data;

/// <summary>A reward entry as granted and shown on the reward screens (not stored).</summary>
public sealed class CID_Object
{
    public ItemType itemType;
    public int Value;

    /// <summary>Key of the granted skin.</summary>
    public string skinType = string.Empty;

    /// <summary>Key of the granted box.</summary>
    public string boxType = string.Empty;
}
