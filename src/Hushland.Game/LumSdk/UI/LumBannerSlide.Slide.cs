using System.Collections;
using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.Timing;
using Hushland.Platform.Tweening;
using LumSdk.Support;

namespace LumSdk.UI;

// Sliding: to a page with the wrap through the fake copies, by dots, arrows, gestures and the timer.
public partial class LumBannerSlide
{
    private int Count => Math.Min(urlBanners.Count, imgBanners.Count);

    /// <summary>Slides the strip to picture <paramref name="index"/>; without <paramref name="ignoreFake"/>, the first-last wrap goes through a fake copy.</summary>
    public void SlideBannner(int index, bool ignoreFake)
    {
        var count = Count;
        if (goImgBanner is null || count == 0 || index < 0 || index >= count)
        {
            return;
        }
        var strip = goImgBanner;
        var wrapTo = (float?)null;
        if (!ignoreFake)
        {
            if (indexCurrent == 0 && index == count - 1 && count >= 3)
            {
                wrapTo = width;
            }
            else if (indexCurrent == count - 1 && index == 0)
            {
                wrapTo = -width * count;
            }
        }
        if (indexCurrent >= 0 && indexCurrent < btDots.Count)
        {
            btDots[indexCurrent].Interactable = true;
        }
        if (index < btDots.Count)
        {
            btDots[index].Interactable = false;
        }
        indexCurrent = index;
        strip.KillTweens();
        var target = -width * index;
        if (wrapTo is { } fakeX)
        {
            strip.LocalMoveXTo(fakeX, timeMove).OnComplete(() => strip.SetLocalX(target));
        }
        else
        {
            strip.LocalMoveXTo(target, timeMove);
        }
        countDown = countDownDefault - timeMove;
        OnBannerSlide.Invoke(e => Log.Exception(e, $"{this} slide"));
    }

    /// <summary>A page dot: slides straight there (no wrap), unless it is the current page.</summary>
    public void BtDotClickListener(int index)
    {
        if (index != indexCurrent)
        {
            SlideBannner(index, true);
        }
    }

    public void BtNextClickListener()
    {
        if (Count > 0)
        {
            SlideBannner((indexCurrent + 1) % Count, false);
        }
    }

    public void BtBackClickListener()
    {
        if (Count > 0)
        {
            SlideBannner((indexCurrent - 1 + Count) % Count, false);
        }
    }

    /// <summary>A tap on slot <paramref name="index"/>.</summary>
    public void BtBannerClickListener(int index)
    {
        indexClick = index;
        OnBannerClick.Invoke(e => Log.Exception(e, $"{this} click"));
    }

    /// <summary>The pictures follow the finger: a swipe to the right shows the one before.</summary>
    public void OnHandActionListener()
    {
        switch (lumHandAction?.handAction)
        {
            case HandAction.Next:
                BtBackClickListener();
                break;
            case HandAction.Back:
                BtNextClickListener();
                break;
            case HandAction.Click:
                BtBannerClickListener(indexCurrent);
                break;
        }
    }

    /// <summary>Starts the automatic slide, after <see cref="delayFirst"/> unless <paramref name="ignoreDelay"/>.</summary>
    public void StartAutoSlide(bool ignoreDelay)
    {
        StopAutoSlide();
        countDown = countDownDefault;
        if (GameObject.ActiveInHierarchy)
        {
            StartCoroutine(AutoSlide(ignoreDelay));
        }
    }

    public void StopAutoSlide() => StopCoroutine(nameof(AutoSlide));

    private IEnumerator AutoSlide(bool ignoreDelay)
    {
        yield return null;
        if (!ignoreDelay)
        {
            yield return new WaitForSeconds(delayFirst);
        }
        while (true)
        {
            countDown -= Time.DeltaTime;
            if (countDown <= 0f)
            {
                BtNextClickListener();
                countDown = countDownDefault - timeMove;
            }
            yield return null;
        }
    }
}
