namespace Hushland.Game.Data;

/// <summary>One disguise box with its ownership state.</summary>
public sealed class BoxItem
{
    public ID_BoxObject BoxObject = new();

    /// <summary>Marks the catalogue's default box (the field's spelling is the stored format's).</summary>
    public bool isDefauseBox;

    public int current;
    public bool IsOpen;
}
