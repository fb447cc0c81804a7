namespace Hushland.Game.Round;

public sealed partial class GameManager
{
    public const float MoreTimeSeconds = 20f;

    /// <summary>Speed booster: the player runs at 1.5 times its base speed.</summary>
    public void MoreSpeed() => player?.BoostSpeed();

    /// <summary>Time booster: twenty more seconds, read when the round is entered.</summary>
    public void MoreTime() => addTime = MoreTimeSeconds;

    /// <summary>Light booster: the player's light goes out, which lights the whole map.</summary>
    public void TurnOnLight() => player?.LightUp();

    /// <summary>Items booster: one more spare box of every mission kind when the boxes are placed.</summary>
    public void MoreItem() => rateMoreItem = 0.5f;
}
