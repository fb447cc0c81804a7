using Hushland.Platform.Core;

namespace Hushland.Game.Monetisation;

/// <summary>
/// The desktop's mediation SDK. There is no network to fetch from: the one app-open ad it ever has is
/// the sponsored break of a cold start, and only when the settings ask for it; once shown, nothing
/// loads another, so coming back to the window shows nothing. Its banner is the channel's strip.
/// </summary>
public sealed class DesktopMediation(Engine engine) : IAdMediation
{
    private bool? _coldStartAd;
    private readonly HashSet<string> _banners = new(StringComparer.Ordinal);

    public bool IsInitialised { get; private set; }

    public event Action? Initialised;

    public event Action? AppOpenAdHidden;

    private AdSettings Settings => AdServices.Of(engine).Settings;

    public void SetSdkKey(string key) =>
        engine.Log.Info(string.IsNullOrEmpty(key) ? "ads: mediation without an SDK key (desktop)" : "ads: mediation SDK key set");

    public void Initialise()
    {
        if (IsInitialised)
        {
            return;
        }
        IsInitialised = true;
        _coldStartAd ??= Settings.appOpenOnColdStart;
        engine.Log.Info("ads: mediation ready (desktop: no network)");
        Initialised?.Invoke();
    }

    public bool IsAppOpenAdReady(string adUnitId) => IsInitialised && _coldStartAd == true;

    public void ShowAppOpenAd(string adUnitId)
    {
        if (!IsAppOpenAdReady(adUnitId))
        {
            return;
        }
        _coldStartAd = false;
        var settings = Settings;
        engine.Log.Info("ads: app-open ad as the cold start's sponsored break");
        SponsoredBreak.OpenInterstitial(engine, 0, settings.interstitialSeconds, settings.interstitialClosableAfter, () => AppOpenAdHidden?.Invoke());
    }

    public void LoadAppOpenAd(string adUnitId) => engine.Log.Debug("ads: app-open ad: nothing to load on the desktop");

    public void CreateBanner(string adUnitId)
    {
        _banners.Add(adUnitId);
        engine.Log.Info($"ads: mediation banner '{adUnitId}' made at the bottom centre");
    }

    /// <summary>The strip keeps the game's own colours.</summary>
    public void SetBannerBackgroundColor(string adUnitId, Color color)
    {
    }

    public void ShowBanner(string adUnitId)
    {
        if (!_banners.Contains(adUnitId))
        {
            engine.Log.Info($"ads: mediation banner '{adUnitId}' shown before it was made; nothing to show");
            return;
        }
        AdBannerStrip.Of(engine).Show();
    }
}
