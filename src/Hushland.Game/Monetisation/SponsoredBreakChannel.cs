using System.Globalization;
using Hushland.Platform.Core;

namespace Hushland.Game.Monetisation;

/// <summary>
/// The desktop's advertising channel. There is no advertising network: a rewarded video is a short
/// in-house "sponsored break" (<see cref="SponsoredBreak"/>) after which the reward runs once, and
/// everything else is a log line.
/// </summary>
public sealed class SponsoredBreakChannel(Engine engine) : IAdChannel
{
    private SponsoredBreak? _showing;

    /// <summary>The break on screen, or null.</summary>
    public SponsoredBreak? Showing => _showing.IsAlive() ? _showing : null;

    private AdSettings Settings => AdServices.Of(engine).Settings;

    public void Initialise() => engine.Log.Info("ads: the desktop channel is ready (sponsored breaks, no network)");

    public void ShowRewardedVideo(int placement, Action onWatched)
    {
        if (Settings.instantBreaks)
        {
            engine.Log.Info($"ads: rewarded video {placement} granted at once (instant breaks)");
            onWatched();
            return;
        }
        if (Showing is not null)
        {
            // The break covers the screen, so only code can ask twice; the second ask is not a watched video.
            engine.Log.Info($"ads: rewarded video {placement} asked for while a break is showing; nothing granted");
            return;
        }
        engine.Log.Info($"ads: rewarded video {placement} as a {Settings.breakSeconds.ToString(CultureInfo.InvariantCulture)} s sponsored break");
        _showing = SponsoredBreak.Open(engine, placement, Settings.breakSeconds, onWatched);
    }

    public void ShowInterstitial(int placement, float delaySeconds) =>
        engine.Log.Info($"ads: interstitial {placement} (after {delaySeconds.ToString(CultureInfo.InvariantCulture)} s): nothing to show on the desktop");

    public void ShowBanner() => engine.Log.Info("ads: banner at the bottom: nothing to show on the desktop");

    public void CloseBanner() => engine.Log.Info("ads: banner closed");

    public void ShowNativeAd(int placement, GameObject? picture, GameObject? button, string sceneName, bool hasButton, float pictureAlpha, float buttonAlpha, bool scaleButton) =>
        engine.Log.Info($"ads: native ad {placement} in '{sceneName}': nothing to show on the desktop");

    public void CloseNativeAd() => engine.Log.Info("ads: native ad closed");

    /// <summary>No interval of the channel's own: callers keep theirs.</summary>
    public IReadOnlyList<string> GetPlacementState(string placement) => [placement, "0"];

    public void StartPeriodicInterstitial() => engine.Log.Info("ads: periodic interstitials: none on the desktop");

    public void CallFunction(string code) => engine.Log.Info($"ads: channel function {code}: nothing to show on the desktop");
}
