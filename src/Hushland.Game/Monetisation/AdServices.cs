using Hushland.Game.Data;
using Hushland.Platform.Core;

namespace Hushland.Game.Monetisation;

/// <summary>
/// One engine's advertising: the publisher's channel, the mediation SDK and their settings. Made on
/// first use with the content's settings and the desktop's stand-ins; a test may put its own channel,
/// mediation or settings in first. Every call of the game goes through here, and here the player who
/// bought "remove ads" (the save game's <c>vip</c>) is spared all but the rewarded videos, which the
/// player asks for and is paid for.
/// </summary>
public sealed class AdServices : IEngineSystem
{
    private IAdChannel? _channel;
    private IAdMediation? _mediation;

    private AdServices(Engine engine)
    {
        Engine = engine;
        Settings = AdSettings.Load(engine);
    }

    public Engine Engine { get; }

    public AdSettings Settings { get; set; }

    /// <summary>The channel; the sponsored-break channel unless another was set.</summary>
    public IAdChannel Channel
    {
        get => _channel ??= new SponsoredBreakChannel(Engine);
        set => _channel = value;
    }

    /// <summary>The mediation SDK (app-open ad, its banner); the desktop's unless another was set.</summary>
    public IAdMediation Mediation
    {
        get => _mediation ??= new DesktopMediation(Engine);
        set => _mediation = value;
    }

    /// <summary>True when the loaded save game says advertisements are removed.</summary>
    public bool AdsRemoved => UserData.Instance is { IsLoaded: true } user && user.Engine == Engine && user.GameData.vip != 0;

    /// <summary>The services of <paramref name="engine"/>, made on first use.</summary>
    public static AdServices Of(Engine engine) => engine.GetSystem<AdServices>() ?? engine.AddSystem(new AdServices(engine));

    public void Initialise() => Channel.Initialise();

    /// <summary>Always asked: the player chose to watch, and is paid for it.</summary>
    public void ShowRewardedVideo(int placement, Action onWatched) => Channel.ShowRewardedVideo(placement, onWatched);

    public void ShowInterstitial(int placement, float delaySeconds)
    {
        if (Spared($"interstitial {placement}"))
        {
            return;
        }
        Channel.ShowInterstitial(placement, delaySeconds);
    }

    public void ShowBanner()
    {
        if (!Settings.bannerEnabled || Spared("banner"))
        {
            return;
        }
        Channel.ShowBanner();
    }

    public void CloseBanner() => Channel.CloseBanner();

    /// <summary>Draws a native ad into the given objects, unless ads are removed or native ads are switched off.</summary>
    public void ShowNativeAd(int placement, GameObject? picture, GameObject? button, string sceneName, bool hasButton, float pictureAlpha, float buttonAlpha, bool scaleButton)
    {
        if (!Settings.nativeEnabled || Spared($"native ad {placement}"))
        {
            return;
        }
        Channel.ShowNativeAd(placement, picture, button, sceneName, hasButton, pictureAlpha, buttonAlpha, scaleButton);
    }

    public void CloseNativeAd() => Channel.CloseNativeAd();

    public IReadOnlyList<string> GetPlacementState(string placement) => Channel.GetPlacementState(placement);

    /// <summary>Started even when ads are removed: the channel asks <see cref="AdsRemoved"/> before each one, since a purchase can come later.</summary>
    public void StartPeriodicInterstitial() => Channel.StartPeriodicInterstitial();

    public void CallFunction(string code) => Channel.CallFunction(code);

    private bool Spared(string what)
    {
        if (!AdsRemoved)
        {
            return false;
        }
        Engine.Log.Debug($"ads: {what} not shown: ads are removed");
        return true;
    }
}
