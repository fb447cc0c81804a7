using System.Collections;
using System.Globalization;
using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.Timing;
using Hushland.Platform.Tweening;
using Hushland.Platform.UI;

namespace LumSdk.Notify;

/// <summary>
/// One banner: it shows the texts of its queue one after another, each for <see cref="timeDelay"/>
/// plus one second per fifteen characters, then leaves upwards and goes idle. A text equal to the one
/// on display, or to the last one queued, is dropped. It runs on real time, so a banner over a paused
/// round still comes and goes.
/// </summary>
public sealed class LumNotifyItem : Behaviour
{
    public const float EnterY = -100f;
    public const float LeaveY = 150f;
    public const float FadeInSeconds = 0.2f;
    public const float LeaveSeconds = 0.5f;
    public const float GoneAfterSeconds = 0.6f;

    /// <summary>Characters that add one second to a text's stay.</summary>
    public const int CharactersPerSecond = 15;

#pragma warning disable IDE1006 // the package's field names
    public Label? txtNoti;
    public Image? imgBackground;
    public CanvasGroup? group;
    public Color[] cBackgrounds = [];
    public Color[] cTexts = [];
    public float timeDelay = 2f;
    public bool isActive;
    public Queue<NotifyItemData> contents = new();
    public NotifyItemData? currentItem;
#pragma warning restore IDE1006

    /// <summary>Seconds a text stays on the banner: the base delay plus one per fifteen characters as a reader counts them.</summary>
    public float StaySeconds(string text) =>
        timeDelay + new StringInfo(text ?? string.Empty).LengthInTextElements / CharactersPerSecond;

    /// <summary>An empty queue and nothing on display.</summary>
    public void Init()
    {
        contents = new Queue<NotifyItemData>();
        currentItem = null;
        isActive = false;
    }

    /// <summary>Starts an idle banner with <paramref name="item"/>, or queues it behind the texts of a busy one.</summary>
    public void Show(NotifyItemData item)
    {
        if (!GameObject.ActiveSelf)
        {
            contents.Enqueue(item);
            GameObject.SetActive(true);
            isActive = true;
            StartCoroutine(nameof(Move), Move());
            return;
        }
        if (item.content == currentItem?.content || (contents.Count > 0 && item.content == contents.Last().content))
        {
            return;
        }
        contents.Enqueue(item);
    }

    private IEnumerator Move()
    {
        while (contents.Count > 0)
        {
            currentItem = contents.Dequeue();
            Engine.Tweens.Kill(Transform);
            if (group is not null)
            {
                Engine.Tweens.Kill(group);
                group.Alpha = 0f;
                group.FadeTo(1f, FadeInSeconds, Engine).SetEase(Ease.Linear).SetUpdate(true);
            }
            Transform.LocalPosition = new Vector3(0f, EnterY, 0f);
            if (txtNoti is not null)
            {
                txtNoti.Text = currentItem.content;
            }
            yield return new WaitForSecondsRealtime(StaySeconds(currentItem.content));
        }
        isActive = false;
        Transform.LocalMoveYTo(LeaveY, LeaveSeconds).SetEase(Ease.InOutBack).SetUpdate(true);
        yield return new WaitForSecondsRealtime(GoneAfterSeconds);
        currentItem = null;
        GameObject.SetActive(false);
    }
}
