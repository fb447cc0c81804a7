namespace Hushland.Game.Data;

/// <summary>Kind of a reward entry. The names are resource names: a currency's icon is "Item/" + name.</summary>
public enum ItemType
{
    Ruby = 0,
    Coin = 1,
    Skin = 2,
    box = 3,
}
