using System.Globalization;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using LumSdk.Notify;

namespace Hushland.Game.Monetisation;

/// <summary>
/// The desktop's advertising channel. There is no advertising network, so it shows what a desktop
/// player can bear: a rewarded video is a short in-house "sponsored break" (<see cref="SponsoredBreak"/>)
/// after which the reward runs once; an interstitial is the same break without a reward, closable
/// after a couple of seconds and never sooner than the settings' gap after the last one; the banner
/// is a slim strip of the game's tips along the bottom edge; a native ad is a card of those tips.
/// </summary>
public sealed partial class SponsoredBreakChannel(Engine engine) : IAdChannel
{
    /// <summary>The age-rating notice ("904"): the game is for players of eight and over.</summary>
    public static readonly LocalText AgeNotice = LocalText.Of("ads.ageNotice");

    public const string AgeNoticeCode = "904";

    private SponsoredBreak? _showing;

    /// <summary>Real seconds (since the engine started) when the last break opened; the run's start counts as one.</summary>
    private float _lastBreakAt;

    /// <summary>The break on screen, or null.</summary>
    public SponsoredBreak? Showing => _showing.IsAlive() ? _showing : null;

    private AdServices Services => AdServices.Of(engine);

    private AdSettings Settings => Services.Settings;

    private float Now => engine.Time.UnscaledElapsed;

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
        engine.Log.Info($"ads: rewarded video {placement} as a {Seconds(Settings.breakSeconds)} s sponsored break");
        _lastBreakAt = Now;
        _showing = SponsoredBreak.Open(engine, placement, Settings.breakSeconds, onWatched);
    }

    /// <summary>The desktop has no rating service: the channel's answer is "no interval of its own" unless the settings give one.</summary>
    public IReadOnlyList<string> GetPlacementState(string placement) =>
        [placement, Settings.nativeRepeatSeconds.ToString(CultureInfo.InvariantCulture)];

    public void CallFunction(string code)
    {
        if (code == AgeNoticeCode && Settings.ageNoticeOnStart)
        {
            engine.Log.Info("ads: channel function 904: the age-rating notice");
            LumNotifyController.Of(engine)?.AddNotifyText(AgeNotice);
            return;
        }
        engine.Log.Info($"ads: channel function {code}: nothing to show on the desktop");
    }

    private static string Seconds(float seconds) => seconds.ToString(CultureInfo.InvariantCulture);
}
