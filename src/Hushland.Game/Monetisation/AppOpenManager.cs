using Hushland.Platform.Core;

namespace Hushland.Game.Monetisation;

/// <summary>The mediation's app-open ad: shown when one is ready, otherwise one is loaded for next time; never once ads are removed.</summary>
public static class AppOpenManager
{
    public static void ShowAdIfReady(Engine engine, string adUnitId)
    {
        var ads = AdServices.Of(engine);
        if (ads.AdsRemoved)
        {
            return;
        }
        if (ads.Mediation.IsAppOpenAdReady(adUnitId))
        {
            ads.Mediation.ShowAppOpenAd(adUnitId);
        }
        else
        {
            ads.Mediation.LoadAppOpenAd(adUnitId);
        }
    }
}
