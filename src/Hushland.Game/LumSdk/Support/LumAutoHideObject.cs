using System.Collections;
using Hushland.Platform.Core;
using Hushland.Platform.Timing;
using Hushland.Platform.UI;

namespace LumSdk.Support;

/// <summary>Switches itself off at the end of the frame it was enabled in when <see cref="txtTarget"/> reads exactly <see cref="strCompare"/>.</summary>
public class LumAutoHideObject : Behaviour
{
#pragma warning disable IDE1006 // the package's field names
    public Label? txtTarget;
    public string strCompare = string.Empty;
#pragma warning restore IDE1006

    protected override void OnEnable() => StartCoroutine(CheckAtEndOfFrame());

    private IEnumerator CheckAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        if (txtTarget is not null && txtTarget.Text == strCompare)
        {
            GameObject.SetActive(false);
        }
    }
}
