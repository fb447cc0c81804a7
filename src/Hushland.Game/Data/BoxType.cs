namespace Hushland.Game.Data;

/// <summary>How a disguise box is unlocked. Random draws pick only among <see cref="Coin"/> boxes.</summary>
public enum BoxType
{
    VideoADS = 0,
    Coin = 1,
    Default = 2,
}
