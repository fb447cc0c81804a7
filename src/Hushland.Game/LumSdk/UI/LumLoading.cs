using System.Collections;
using Hushland.Platform.Core;
using Hushland.Platform.Timing;

namespace LumSdk.UI;

/// <summary>
/// The loading indicator of the screen stack. Showing it with auto-hide calls the stored action two
/// seconds later; hiding it first cancels that. The indicator's own object is never switched on or off
/// here; what shows is its <see cref="gVisual"/> child, on from a show until the hide.
/// </summary>
public class LumLoading : Behaviour
{
    public Action? actionCallback;

    /// <summary>The spinner or panel shown while loading; optional.</summary>
    public GameObject? gVisual;

    public void ShowLoading(bool autoHide, Action? actionAutoHide, bool changeBG)
    {
        actionCallback = actionAutoHide;
        gVisual?.SetActive(true);
        if (autoHide)
        {
            StartCoroutine(WaitToHideLoading());
        }
    }

    public void HideLoading()
    {
        StopAllCoroutines();
        gVisual?.SetActive(false);
    }

    private IEnumerator WaitToHideLoading()
    {
        yield return new WaitForSeconds(2f);
        StopAllCoroutines();
        gVisual?.SetActive(false);
        actionCallback?.Invoke();
    }
}
