using System.Collections;
using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.Timing;
using Hushland.Platform.Tweening;
using Hushland.Platform.UI;

namespace LumSdk.Notify;

/// <summary>
/// A single line that scrolls across its strip from the right edge to past the left, at
/// <see cref="speed"/> units a second, and starts again, without end. Real time: it keeps moving over a
/// paused round.
/// </summary>
public sealed class LumNotifyMessage : Behaviour
{
    /// <summary>How far short of the whole width the run stops (the strip's rounded ends).</summary>
    public const float EdgeAllowance = 190f;

#pragma warning disable IDE1006 // the package's field names
    public Label? txtInfo;
    public RectTransform? rectParent;
    public RectTransform? rectText;
    public RectTransform? rectScreen;
    public float speed = 150f;
#pragma warning restore IDE1006

    /// <summary>Shows <paramref name="str"/> and starts it scrolling.</summary>
    public void Init(string str)
    {
        GameObject.SetActive(true);
        if (txtInfo is not null)
        {
            txtInfo.Text = str ?? string.Empty;
        }
        if (rectText is not null)
        {
            rectText.AnchoredPosition = Vector2.Zero;
        }
        StopAllCoroutines();
        StartCoroutine(nameof(WaitToStartRun), WaitToStartRun());
    }

    /// <summary>Stops the text where it is, without finishing the run.</summary>
    public void Stop()
    {
        StopAllCoroutines();
        if (rectText is not null)
        {
            Engine.Tweens.Kill(rectText.Transform);
        }
    }

    private IEnumerator WaitToStartRun()
    {
        if (rectText is null || speed <= 0f)
        {
            yield break;
        }
        Engine.Tweens.Kill(rectText.Transform);
        // The text's width is known once the frame has laid it out.
        yield return new WaitForEndOfFrame();
        if (txtInfo is not null)
        {
            rectText.Size(txtInfo.PreferredWidth, rectText.Size.Y);
        }
        rectText.Transform.LocalPosition = Vector3.Zero;
        var distance = rectText.Size.X + (rectScreen?.Size.X ?? 0f) - EdgeAllowance;
        if (distance <= 0f)
        {
            yield break;
        }
        rectText.Transform.LocalMoveXTo(-distance, distance / speed).SetEase(Ease.Linear).SetUpdate(true)
            .OnComplete(() => StartCoroutine(nameof(WaitToStartRun), WaitToStartRun()));
    }
}
