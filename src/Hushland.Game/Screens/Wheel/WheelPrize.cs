namespace Hushland.Game.Screens.Wheel;

/// <summary>One sector's prize: coins or rubies by the amount, or a skin (the amount is the coins paid when no skin is left).</summary>
public readonly record struct WheelPrize(WheelPrizeKind Kind, int Amount);
