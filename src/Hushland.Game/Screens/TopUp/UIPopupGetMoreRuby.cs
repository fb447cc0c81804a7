using System.Globalization;
using Hushland.Game.Data;
using Hushland.Game.Monetisation;
using Hushland.Game.Monetisation.Purchasing;
using Hushland.Game.Screens.Round;
using Hushland.Game.Shared;
using LumSdk.Notify;

namespace Hushland.Game.Screens.TopUp;

/// <summary>The ruby top-up: 3 rubies for a watched video, or the ruby pack.</summary>
public sealed class UIPopupGetMoreRuby : TopUpPopup
{
    public const string LayerName = "UIPopupGetMoreRuby";
    public const int FreeRubies = 3;
    public const string Credited = "已获得 {0} 红宝石";

#pragma warning disable IDE1006 // the popup's field name
    public IAPButton? rubyIAP;
#pragma warning restore IDE1006

    protected override IAPButton? PackButton => rubyIAP;

    public void BtnGetMoreFree() => GetMoreFree();

    public void BtnGetMoreRubyVND() => ClickPack();

    protected override int FreePlacement(AdSettings settings) => settings.rewardRuby;

    protected override void AddFree(SGameData data) => data.AddRuby(FreeRubies);

    protected override void ShowFree(TweenGetMore? tween, LumNotifyController? notify)
    {
        tween?.OnTweenRuby();
        Events.Post(this, GameEvents.UpdateRuby);
        notify?.AddNotify(string.Format(CultureInfo.InvariantCulture, Credited, FreeRubies), LumNotifyController.TypeNotify.Success);
    }
}
