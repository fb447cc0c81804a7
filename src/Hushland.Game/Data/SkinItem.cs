namespace Hushland.Game.Data;

/// <summary>One skin with its ownership state.</summary>
public sealed class SkinItem
{
    public ID_SkinObject SkinObject = new();

    /// <summary>Marks the catalogue's default skin (the field's spelling is the stored format's).</summary>
    public bool isDefauseSkin;

    /// <summary>Advertisement views counted so far towards <see cref="ID_SkinObject.value"/>.</summary>
    public int current;

    /// <summary>The player owns the skin.</summary>
    public bool IsOpen;
}
