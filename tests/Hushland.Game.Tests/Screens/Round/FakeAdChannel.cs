using Hushland.Game.Monetisation;
using Hushland.Platform.Core;

namespace Hushland.Game.Tests.Screens.Round;

/// <summary>
/// An advertising channel the test drives: it writes down every request and runs a video's reward
/// only when told to.
/// </summary>
internal sealed class FakeAdChannel : IAdChannel
{
    private readonly List<(int Placement, Action Reward)> _pending = new();

    /// <summary>Placements of every rewarded video asked for, in order.</summary>
    public List<int> Rewarded { get; } = new();

    /// <summary>Placements of every interstitial asked for, in order.</summary>
    public List<int> Interstitials { get; } = new();

    /// <summary>Placements of every native ad drawn, in order.</summary>
    public List<int> Natives { get; } = new();

    /// <summary>Every call, in order, as "kind placement" ("banner", "banner closed", "function 904", …).</summary>
    public List<string> Calls { get; } = new();

    /// <summary>Whether the banner is up: shown and not closed since.</summary>
    public bool BannerShowing { get; private set; }

    /// <summary>The player watches the latest video to the end.</summary>
    public void Watch()
    {
        var (_, reward) = _pending[^1];
        _pending.RemoveAt(_pending.Count - 1);
        reward();
    }

    /// <summary>The player gives up on the latest video: its reward never runs.</summary>
    public void GiveUp() => _pending.RemoveAt(_pending.Count - 1);

    public void Initialise() => Calls.Add("initialise");

    public void ShowRewardedVideo(int placement, Action onWatched)
    {
        Rewarded.Add(placement);
        Calls.Add("video " + placement);
        _pending.Add((placement, onWatched));
    }

    public void ShowInterstitial(int placement, float delaySeconds)
    {
        Interstitials.Add(placement);
        Calls.Add("interstitial " + placement);
    }

    public void ShowBanner()
    {
        BannerShowing = true;
        Calls.Add("banner");
    }

    public void CloseBanner()
    {
        BannerShowing = false;
        Calls.Add("banner closed");
    }

    public void ShowNativeAd(int placement, GameObject? picture, GameObject? button, string sceneName, bool hasButton, float pictureAlpha, float buttonAlpha, bool scaleButton)
    {
        Natives.Add(placement);
        Calls.Add("native " + placement);
    }

    public void CloseNativeAd() => Calls.Add("native closed");

    /// <summary>The second entry the channel reports as a placement's repeat interval.</summary>
    public string RepeatInterval { get; set; } = "0";

    public IReadOnlyList<string> GetPlacementState(string placement) => [placement, RepeatInterval];

    public void StartPeriodicInterstitial() => Calls.Add("periodic");

    public void CallFunction(string code) => Calls.Add("function " + code);
}
