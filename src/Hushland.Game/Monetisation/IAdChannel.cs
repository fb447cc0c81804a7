using Hushland.Platform.Core;

namespace Hushland.Game.Monetisation;

/// <summary>
/// The publisher's advertising channel as the game calls it. Only a rewarded video reports back, and
/// only through its reward action: callers grant inside that action and nowhere else.
/// </summary>
public interface IAdChannel
{
    /// <summary>Called once when the application starts.</summary>
    void Initialise();

    /// <summary>Shows a rewarded video; <paramref name="onWatched"/> runs once after it was watched, never for an unwatched one.</summary>
    void ShowRewardedVideo(int placement, Action onWatched);

    /// <summary>Fire and forget.</summary>
    void ShowInterstitial(int placement, float delaySeconds);

    /// <summary>A banner along the bottom edge of the screen.</summary>
    void ShowBanner();

    void CloseBanner();

    /// <summary>Draws a native ad into the given objects.</summary>
    void ShowNativeAd(int placement, GameObject? picture, GameObject? button, string sceneName, bool hasButton, float pictureAlpha, float buttonAlpha, bool scaleButton);

    void CloseNativeAd();

    /// <summary>The channel's state of a placement; the second entry is its repeat interval in seconds.</summary>
    IReadOnlyList<string> GetPlacementState(string placement);

    /// <summary>The channel shows interstitials on a cycle of its own from now on.</summary>
    void StartPeriodicInterstitial();

    /// <summary>Runs a channel function by its code ("904": the age-rating notice).</summary>
    void CallFunction(string code);
}
