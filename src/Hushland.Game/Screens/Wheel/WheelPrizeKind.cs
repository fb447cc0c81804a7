namespace Hushland.Game.Screens.Wheel;

/// <summary>What a sector of the fortune wheel pays.</summary>
public enum WheelPrizeKind
{
    Coin = 0,
    Ruby = 1,
    Skin = 2,
}
