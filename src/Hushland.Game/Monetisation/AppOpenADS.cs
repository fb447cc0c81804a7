using System.Collections;
using Hushland.Platform.Core;
using Hushland.Platform.Timing;

namespace Hushland.Game.Monetisation;

#pragma warning disable IDE1006 // the component's name is the game's
/// <summary>
/// The app-open ad: once the mediation SDK is ready, shown if one is ready (else one is loaded), and
/// again each time the application comes back from a pause; a hidden one has the next one loaded.
/// </summary>
public sealed class AppOpenADS : Behaviour
{
    private IAdMediation? _mediation;

    private string AdUnitId => AdServices.Of(Engine).Settings.AppOpenAdUnitId;

    protected override void Start() => StartCoroutine(nameof(WaitForMediation), WaitForMediation());

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && _mediation is not null)
        {
            AppOpenManager.ShowAdIfReady(Engine, AdUnitId);
        }
    }

    protected override void OnDestroy()
    {
        if (_mediation is not null)
        {
            _mediation.AppOpenAdHidden -= LoadNext;
        }
    }

    private IEnumerator WaitForMediation()
    {
        var mediation = AdServices.Of(Engine).Mediation;
        yield return new WaitUntil(() => mediation.IsInitialised);
        _mediation = mediation;
        mediation.AppOpenAdHidden += LoadNext;
        AppOpenManager.ShowAdIfReady(Engine, AdUnitId);
    }

    private void LoadNext() => _mediation?.LoadAppOpenAd(AdUnitId);
}
#pragma warning restore IDE1006
