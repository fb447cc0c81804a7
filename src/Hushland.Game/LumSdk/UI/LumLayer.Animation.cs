using System.Collections;
using System.Numerics;
using Hushland.Platform.Timing;
using Hushland.Platform.UI;

namespace LumSdk.UI;

/// <summary>The animation step: starting the clips by trigger, the two delaying routines and the done callbacks.</summary>
public partial class LumLayer
{
    private static readonly string[] AnimKeyNames =
    [
        nameof(AnimKey.OpenPopup), nameof(AnimKey.Open), nameof(AnimKey.ReOpen),
        nameof(AnimKey.Close), nameof(AnimKey.ClosePopup), nameof(AnimKey.Hide),
    ];

    /// <summary>The trigger name of an animation key.</summary>
    public static string TriggerName(AnimKey key) => AnimKeyNames[(int)key];

    public void PlayAnimation(AnimKey key)
    {
        var motion = LumLayerMotion.Of(layerAnimType);
        // A popup neither slides out nor back in: it stays as it is under a sliding layer.
        if (anim is null || motion.ClipOf(key) is null)
        {
            isLayerAnimOpenDone = true;
            return;
        }
        isLayerAnimOpenDone = false;
        anim.Enabled = true;
        if (!motion.InputDuringClips)
        {
            SetGraphicRaycaster(false);
        }
        if (motion.DelayedKeys.Contains(key))
        {
            StartCoroutine(DelaytoRunAnim(key));
        }
        else
        {
            anim.SetTrigger(TriggerName(key));
        }
        if (key == AnimKey.OpenPopup)
        {
            StartCoroutine(DelayToResetAfterAnim());
        }
    }

    /// <summary>The callback that ends the clip of <paramref name="key"/>.</summary>
    public Action DoneCallback(AnimKey key) => key switch
    {
        AnimKey.Open => OnLayerOpenDone,
        AnimKey.Close => OnLayerCloseDone,
        AnimKey.Hide => OnLayerSlideHideDone,
        AnimKey.ReOpen => OnLayerReOpenDone,
        AnimKey.OpenPopup => OnLayerOpenPopupDone,
        _ => OnLayerPopupCloseDone,
    };

    /// <summary>The opened pose, unconditionally (not for sliding layers, whose pose is their position).</summary>
    public void ResetAfterAnim()
    {
        if (gContentAll is null || layerAnimType == AnimType.Slide)
        {
            return;
        }
        gContentAll.Transform.LocalScale = Vector3.One;
        gContentAll.Transform.LocalPosition = Vector3.Zero;
        var group = gContentAll.GetComponent<CanvasGroup>();
        if (group is not null)
        {
            group.Alpha = 1f;
        }
    }

    // Both waits are real time, like the clips: a paused round must not hold a screen half-open.
    private IEnumerator DelaytoRunAnim(AnimKey key)
    {
        yield return new WaitForSecondsRealtime(LumLayerMotion.StartDelay);
        anim?.SetTrigger(TriggerName(key));
    }

    /// <summary>A popup whose opening was cut short is fully visible half a second after it was asked to open.</summary>
    private IEnumerator DelayToResetAfterAnim()
    {
        yield return new WaitForSecondsRealtime(0.5f);
        if (gContentAll is not null && layerAnimType != AnimType.Slide
            && gContentAll.GetComponent<CanvasGroup>() is { Alpha: < 1f })
        {
            ResetAfterAnim();
        }
    }

    // ---- done callbacks, raised by the ends of the clips ---------------------------------------

    public virtual void OnLayerOpenDone()
    {
        SetGraphicRaycaster(true);
        isLayerAnimOpenDone = true;
    }

    public virtual void OnLayerCloseDone()
    {
        HideLayer();
        LumLayerController.Instance?.CacheLayer(this);
        isLayerAnimOpenDone = false;
    }

    public virtual void OnLayerOpenPopupDone()
    {
        SetGraphicRaycaster(true);
        if (anim is not null)
        {
            anim.Enabled = false;
        }
        ResetAfterAnim();
        isLayerAnimOpenDone = true;
    }

    public virtual void OnLayerPopupCloseDone()
    {
        if (anim is not null)
        {
            anim.Enabled = false;
        }
        HideLayer();
        LumLayerController.Instance?.CacheLayer(this);
        isLayerAnimOpenDone = false;
    }

    public virtual void OnLayerSlideHideDone()
    {
        if (anim is not null)
        {
            anim.Enabled = false;
        }
        isLayerAnimOpenDone = false;
        if (!isGameLayer)
        {
            GameObject.SetActive(false); // the stack re-activates it when the layer above is hidden
        }
    }

    public virtual void OnLayerReOpenDone()
    {
        if (anim is not null)
        {
            anim.Enabled = false;
        }
        SetGraphicRaycaster(true);
        isLayerAnimOpenDone = true;
    }
}
