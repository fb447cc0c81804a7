using System.Collections;
using Hushland.Platform.Core;
using Hushland.Platform.Timing;

namespace LumSdk.Support;

/// <summary>
/// The start-up rule of the followers: before the first frame, with <see cref="autoDetect"/>, change
/// at once and again after <see cref="secondDelay"/> seconds (or at the end of the frame when that is
/// 0 or less), once the layout around has settled.
/// </summary>
public abstract class LumDelayedChange : Behaviour
{
#pragma warning disable IDE1006 // the package's field names
    public bool autoDetect = true;
    public float secondDelay;
#pragma warning restore IDE1006

    public abstract void Change();

    protected override void Start()
    {
        if (!autoDetect)
        {
            return;
        }
        Change();
        StartCoroutine(ChangeAgain());
    }

    private IEnumerator ChangeAgain()
    {
        yield return secondDelay > 0f ? new WaitForSeconds(secondDelay) : new WaitForEndOfFrame();
        Change();
    }
}
