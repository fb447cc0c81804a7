using Hushland.Game.Monetisation;
using Hushland.Platform.Core;

namespace Hushland.Game.Tests.Screens.Round;

/// <summary>An advertising channel the test drives: it writes down every request and runs a video's reward only when told to.</summary>
internal sealed class FakeAdChannel : IAdChannel
{
    private readonly List<(int Placement, Action Reward)> _pending = new();

    /// <summary>Placements of every rewarded video asked for, in order.</summary>
    public List<int> Rewarded { get; } = new();

    /// <summary>Placements of every interstitial asked for, in order.</summary>
    public List<int> Interstitials { get; } = new();

    /// <summary>The player watches the latest video to the end.</summary>
    public void Watch()
    {
        var (_, reward) = _pending[^1];
        _pending.RemoveAt(_pending.Count - 1);
        reward();
    }

    public void Initialise()
    {
    }

    public void ShowRewardedVideo(int placement, Action onWatched)
    {
        Rewarded.Add(placement);
        _pending.Add((placement, onWatched));
    }

    public void ShowInterstitial(int placement, float delaySeconds) => Interstitials.Add(placement);

    public void ShowBanner()
    {
    }

    public void CloseBanner()
    {
    }

    public void ShowNativeAd(int placement, GameObject? picture, GameObject? button, string sceneName, bool hasButton, float pictureAlpha, float buttonAlpha, bool scaleButton)
    {
    }

    public void CloseNativeAd()
    {
    }

    public IReadOnlyList<string> GetPlacementState(string placement) => [placement, "0"];

    public void StartPeriodicInterstitial()
    {
    }

    public void CallFunction(string code)
    {
    }
}
