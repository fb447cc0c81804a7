namespace Hushland.Game.Monetisation;

/// <summary>
/// The ad-mediation SDK as the game calls it: an app-open ad and one banner. What it loads and from
/// where is its own; the game relies only on these calls and on the two events.
/// </summary>
public interface IAdMediation
{
    /// <summary>True once <see cref="Initialise"/> has finished.</summary>
    bool IsInitialised { get; }

    /// <summary>Raised once, when initialisation has finished.</summary>
    event Action? Initialised;

    /// <summary>Raised when a shown app-open ad has gone from the screen.</summary>
    event Action? AppOpenAdHidden;

    void SetSdkKey(string key);

    void Initialise();

    bool IsAppOpenAdReady(string adUnitId);

    void ShowAppOpenAd(string adUnitId);

    void LoadAppOpenAd(string adUnitId);

    /// <summary>Makes the banner of <paramref name="adUnitId"/>, not yet shown, along the bottom edge's centre.</summary>
    void CreateBanner(string adUnitId);

    void SetBannerBackgroundColor(string adUnitId, Platform.Core.Color color);

    void ShowBanner(string adUnitId);
}
