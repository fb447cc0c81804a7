using System.Collections;
using Hushland.Platform.Core;
using Hushland.Platform.Timing;
using Hushland.Platform.Tweening;
using Hushland.Platform.UI;

namespace LumSdk.Support;

/// <summary>
/// Shows itself for a while and goes: fades in over <see cref="timeShow"/>, waits <see cref="time"/>
/// seconds from the end of the frame it was enabled in, fades out over <see cref="timeHide"/> and
/// switches itself off. Without a canvas group it switches off at once after the wait.
/// </summary>
public class LumAutoHide : Behaviour
{
#pragma warning disable IDE1006 // the package's field names
    public float time = 2f;
    public float timeShow;
    public float timeHide;
    public CanvasGroup? canvasGroup;
    public bool isNeedActive;
#pragma warning restore IDE1006

    public void StartHide()
    {
        if (canvasGroup is not null && timeShow > 0f)
        {
            canvasGroup.Alpha = 0f;
            canvasGroup.FadeTo(1f, timeShow).SetEase(Ease.Linear);
        }
        StopCoroutine(nameof(WaitAndHide));
        StartCoroutine(WaitAndHide());
    }

    protected override void OnEnable()
    {
        if (!isNeedActive)
        {
            StartHide();
        }
    }

    protected override void OnDisable() => canvasGroup?.KillTweens();

    private IEnumerator WaitAndHide()
    {
        yield return new WaitForEndOfFrame();
        yield return new WaitForSeconds(time);
        if (canvasGroup is null)
        {
            GameObject.SetActive(false);
            yield break;
        }
        canvasGroup.KillTweens();
        canvasGroup.FadeTo(0f, timeHide).SetEase(Ease.Linear).OnComplete(() => GameObject.SetActive(false));
    }
}
