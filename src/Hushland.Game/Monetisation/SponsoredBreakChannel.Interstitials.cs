using Hushland.Game.Shared;

namespace Hushland.Game.Monetisation;

/// <summary>The desktop channel's interstitials: a break without a reward, at most one per gap, never over a live round.</summary>
public sealed partial class SponsoredBreakChannel
{
    /// <summary>What the channel's own cycle shows under; it has no number in the game's list.</summary>
    public const int PeriodicPlacement = 0;

    private bool _pending;

    public void ShowInterstitial(int placement, float delaySeconds)
    {
        if (_pending)
        {
            engine.Log.Info($"ads: interstitial {placement} dropped: another is about to show");
            return;
        }
        _pending = true;
        AdChannelHost.Of(engine).After(MathF.Max(0f, delaySeconds), () =>
        {
            _pending = false;
            TryShowInterstitial(placement);
        });
    }

    public void StartPeriodicInterstitial()
    {
        if (Settings.periodicInterstitialSeconds <= 0f)
        {
            engine.Log.Info("ads: periodic interstitials: none (the settings give no interval)");
            return;
        }
        engine.Log.Info($"ads: periodic interstitials every {Seconds(Settings.periodicInterstitialSeconds)} s");
        AdChannelHost.Of(engine).Every(Settings.periodicInterstitialSeconds, () => TryShowInterstitial(PeriodicPlacement));
    }

    /// <summary>Shows the break now if nothing speaks against it, and says in the log what did.</summary>
    private void TryShowInterstitial(int placement)
    {
        var why = Services.AdsRemoved ? "ads are removed"
            : StaticData.IsPlay ? "a round is being played"
            : Showing is not null ? "a break is showing"
            : Now - _lastBreakAt + 1e-3f < Settings.interstitialMinGapSeconds ? "too soon after the start or the last break"
            : null;
        if (why is not null)
        {
            engine.Log.Info($"ads: interstitial {placement} not shown: {why}");
            return;
        }
        engine.Log.Info($"ads: interstitial {placement} as a {Seconds(Settings.interstitialSeconds)} s break");
        _lastBreakAt = Now;
        _showing = SponsoredBreak.OpenInterstitial(engine, placement, Settings.interstitialSeconds, Settings.interstitialClosableAfter);
    }
}
