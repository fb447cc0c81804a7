namespace Hushland.Game.Monetisation.Purchasing;

/// <summary>The screen animation that flies a purchase's coins or rubies into the counters.</summary>
public interface ICurrencyBurst
{
    void OnTweenCoin();

    void OnTweenRuby();
}
