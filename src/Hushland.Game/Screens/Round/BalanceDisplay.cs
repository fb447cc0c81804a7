using System.Globalization;
using Hushland.Game.Data;
using Hushland.Game.Shared;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Round;

/// <summary>
/// The coin and ruby balance shown on a reward screen: it follows the save game through "UpdateCoin"
/// and "UpdateRuby", counting up to the new value, and its icons are where rewards fly to.
/// </summary>
public sealed class BalanceDisplay : Behaviour
{
    public const float CountSeconds = 0.6f;

    private int _coin;
    private int _ruby;

    public Label? coinText;
    public Label? rubyText;
    public RectTransform? coinIcon;
    public RectTransform? rubyIcon;

    /// <summary>The values on show (the last count's target).</summary>
    public (int Coin, int Ruby) Shown => (_coin, _ruby);

    protected override void Awake()
    {
        var data = UserData.Instance?.GameData;
        _coin = data?.coin ?? 0;
        _ruby = data?.ruby ?? 0;
        Write(coinText, _coin);
        Write(rubyText, _ruby);
        Events.AddObserver(this, GameEvents.UpdateCoin, UpdateCoin);
        Events.AddObserver(this, GameEvents.UpdateRuby, UpdateRuby);
    }

    protected override void OnDestroy() => Events.RemoveObserver(this);

    /// <summary>
    /// Shows the balance as it stood before a payment that is saved already, so the next
    /// "UpdateCoin" and "UpdateRuby" count up to it as the paid icons land.
    /// </summary>
    public void ShowBefore(int coins, int rubies)
    {
        _coin -= coins;
        _ruby -= rubies;
        Write(coinText, _coin);
        Write(rubyText, _ruby);
    }

    public void UpdateCoin()
    {
        var to = UserData.Instance?.GameData.coin ?? _coin;
        CountTo(coinText, _coin, to);
        _coin = to;
    }

    public void UpdateRuby()
    {
        var to = UserData.Instance?.GameData.ruby ?? _ruby;
        CountTo(rubyText, _ruby, to);
        _ruby = to;
    }

    private void CountTo(Label? label, int from, int to)
    {
        if (label is null)
        {
            return;
        }
        Engine.Tweens.Kill(label);
        Engine.Tweens.Value(label, from, to, CountSeconds, v => Write(label, (int)MathF.Round(v))).SetEase(Platform.Tweening.Ease.OutQuad);
    }

    private static void Write(Label? label, int value)
    {
        if (label is not null)
        {
            label.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
