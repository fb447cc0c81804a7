namespace Hushland.Game.Data;

/// <summary>An authored reward entry.</summary>
public sealed class ID_Object
{
    public ItemType itemType;

    /// <summary>Amount of coins or rubies; not used for a skin.</summary>
    public int Value;
}
