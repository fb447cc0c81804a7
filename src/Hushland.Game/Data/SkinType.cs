namespace Hushland.Game.Data;

/// <summary>How a skin is unlocked. Random draws pick only among <see cref="Coin"/> skins.</summary>
public enum SkinType
{
    VideoADS = 0,
    Coin = 1,
    Default = 2,
    RubyADS = 3,
}
