/*
 * Supplies the coin half of what TopUpPopup leaves open: the two button handlers only hand over to
 * the inherited GetMoreFree and ClickPack, while the overrides name the ad setting, add the 300
 * coins and 1 ruby, and show the result.
 */
using System.Globalization;
using Hushland.Game.Data;
using Hushland.Game.Monetisation;
using Hushland.Game.Monetisation.Purchasing;
using Hushland.Game.Screens.Round;
using Hushland.Game.Shared;
using Hushland.Game.Texts;
using LumSdk.Notify;

namespace Hushland.Game.Screens.TopUp;

/// <summary>The coin top-up: 300 coins and a ruby for a watched video, or the coin pack.</summary>
public sealed class UIPopupGetMoreCoin : TopUpPopup
{
    public const string LayerName = "UIPopupGetMoreCoin";
    public const int FreeCoins = 300;
    public const int FreeRubies = 1;
    public static readonly LocalText Credited = LocalText.Of("topUp.creditedBoth");

#pragma warning disable IDE1006 // the popup's field name
    public IAPButton? coinIAP;
#pragma warning restore IDE1006

    protected override IAPButton? PackButton => coinIAP;

    public void BtnGetMoreFree() => GetMoreFree();

    public void BtnGetMoreCoinVND() => ClickPack();

    protected override int FreePlacement(AdSettings settings) => settings.rewardCoin;

    /// <summary>
    /// Changes the two balances in the passed data and nothing else; the events that announce them
    /// are posted in ShowFree.
    /// </summary>
    protected override void AddFree(SGameData data)
    {
        data.AddCoin(FreeCoins);
        data.AddRuby(FreeRubies);
    }

    /// <summary>
    /// Both events are posted because AddFree touches both balances, even when the tween or the
    /// notifier is null.
    /// </summary>
    protected override void ShowFree(TweenGetMore? tween, LumNotifyController? notify)
    {
        tween?.OnTweenObj();
        Events.Post(this, GameEvents.UpdateCoin);
        Events.Post(this, GameEvents.UpdateRuby);
        notify?.AddNotifyText(Credited.With(FreeCoins, FreeRubies), LumNotifyController.TypeNotify.Success);
    }
}
