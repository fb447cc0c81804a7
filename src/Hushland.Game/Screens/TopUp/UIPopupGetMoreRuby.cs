/*
 * Supplies the ruby half of what TopUpPopup leaves open: the button handlers pass straight to the
 * inherited GetMoreFree and ClickPack, while the overrides name the ad setting, add 3 rubies and
 * show the result.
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

/// <summary>The ruby top-up: 3 rubies for a watched video, or the ruby pack.</summary>
public sealed class UIPopupGetMoreRuby : TopUpPopup
{
    public const string LayerName = "UIPopupGetMoreRuby";
    public const int FreeRubies = 3;
    public static readonly LocalText Credited = LocalText.Of("topUp.creditedRubies");

#pragma warning disable IDE1006 // the popup's field name
    public IAPButton? rubyIAP;
#pragma warning restore IDE1006

    protected override IAPButton? PackButton => rubyIAP;

    public void BtnGetMoreFree() => GetMoreFree();

    public void BtnGetMoreRubyVND() => ClickPack();

    protected override int FreePlacement(AdSettings settings) => settings.rewardRuby;

    protected override void AddFree(SGameData data) => data.AddRuby(FreeRubies);

    /// <summary>
    /// Posts only the ruby event, since AddFree leaves the coins alone; a null tween or notifier
    /// skips its own effect but not the event.
    /// </summary>
    protected override void ShowFree(TweenGetMore? tween, LumNotifyController? notify)
    {
        tween?.OnTweenRuby();
        Events.Post(this, GameEvents.UpdateRuby);
        notify?.AddNotifyText(Credited.With(FreeRubies), LumNotifyController.TypeNotify.Success);
    }
}
