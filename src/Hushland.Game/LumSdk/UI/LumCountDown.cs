/*
 * Counts a time down on flip digits and raises events at the warning threshold and at the end.
 * SetSeconds comes first: it stops a running count, splits the time into days, hours, minus and
 * seconds and draws them; StartCountDown then runs ChangeTime, which lowers seconds each tick and
 * lets Borrow refill it from the larger units. Those four fields are the count that ticks,
 * thresholds and resuming work from, while secondReal follows the frames for GetSeconds. A resume
 * from pause goes through SetSeconds and StartCountDown again with the time left.
 */
using System.Collections;
using Hushland.Platform.Core;
using Hushland.Platform.Tweening;
using Hushland.Platform.UI;

namespace LumSdk.UI;

/// <summary>
/// A countdown drawn with two-digit flip items per unit (days, hours, minutes, seconds) down to its
/// <see cref="type"/>; it can turn to a warning colour and fade itself in near the end.
/// </summary>
public class LumCountDown : Behaviour
{
    public LumClockItem?[] itemSecs = [];
    public LumClockItem?[] itemMins = [];
    public LumClockItem?[] itemHours = [];
    public LumClockItem?[] itemDays = [];
    /// <summary>
    /// The largest unit in use: it takes all the time above it and is not carried out of or
    /// borrowed into.
    /// </summary>
    public LumCountDownType type = LumCountDownType.SECONDS;
    public Color colorNormal = Color.White;
    public Color colorSpecial = Color.Red;
    /// <summary>
    /// Seconds left at which the warning begins; at 0 there is no warning and SetText leaves the
    /// colours alone.
    /// </summary>
    public int timeShowSpecial;
    public CanvasGroup? canvasGroup;
    public int timeShowCanvas;
    public bool isShowSpecial;
    public bool isShowed;
    public int days;
    public int hours;
    public int minus;
    public int seconds;
    public float delay;
    public float countdownTest;
    public bool isCountDone;
    /// <summary>
    /// True while ChangeTime is ticking; a resume from pause acts only when it is set.
    /// </summary>
    public bool isCounDown;
    public DateTime timePause;
    public float secondReal;

    /// <summary>
    /// Made on the first tick and reused, so that later ticks need no new delegate.
    /// </summary>
    private Action<float>? _onFrame;

    public event Action? OnShowSpecial;

    public event Action? OnCountDownComplete;

    /// <summary>
    /// Either action may be null, since adding null to an event changes nothing. Removal needs the
    /// same delegates again.
    /// </summary>
    public void AddListener(Action? actionDone, Action? actionSpecial)
    {
        OnCountDownComplete += actionDone;
        OnShowSpecial += actionSpecial;
    }

    public void RemoveListener(Action? actionDone, Action? actionSpecial)
    {
        OnCountDownComplete -= actionDone;
        OnShowSpecial -= actionSpecial;
    }

    public float GetSeconds() => MathF.Max(0f, secondReal);

    public void SetSeconds(float secondTemp)
    {
        if (GameObject.ActiveInHierarchy)
        {
            StopCountDown();
        }
        isCountDone = false;
        // Set before the digits are drawn, because SetText picks the colour by it. A time already
        // at or under the threshold starts in the warning colour without raising OnShowSpecial.
        isShowSpecial = timeShowSpecial > 0 && secondTemp <= timeShowSpecial;
        isShowed = timeShowCanvas > 0 && secondTemp <= timeShowCanvas;
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = isShowed ? 1f : 0f;
        }
        secondReal = secondTemp;
        var (whole, fraction) = LumTick.Split(secondTemp);
        delay = fraction;
        Split(whole);
        // A started second counts as a whole one on the display; the fraction is kept in delay,
        // from which ChangeTime gets its first wait.
        if (delay > 0f)
        {
            seconds += 1;
            Carry(); // 119.5 s reads 02:00, not 01:60
        }
        SetText(days, itemDays, false);
        SetText(hours, itemHours, false);
        SetText(minus, itemMins, false);
        SetText(seconds, itemSecs, false);
    }

    public void StartCountDown()
    {
        if (!GameObject.ActiveInHierarchy)
        {
            return;
        }
        // Two loops at once would both lower seconds, so the old one is stopped first.
        if (Engine.Scheduler.IsRunning(this, "ChangeTime"))
        {
            StopCoroutine("ChangeTime");
        }
        StartCoroutine(ChangeTime());
    }

    /// <summary>Stops ticking; a stopped count is not restarted by a resume from pause.</summary>
    public void StopCountDown()
    {
        // The fade is a tween, not a coroutine, so StopAllCoroutines would leave it running.
        if (GameObject.ActiveInHierarchy && canvasGroup is not null)
        {
            Engine.Tweens.Kill(canvasGroup);
        }
        StopAllCoroutines();
        isCounDown = false;
    }

    /// <summary>Two digits of <paramref name="num"/> on a unit's items, coloured by the warning when it has a threshold.</summary>
    public void SetText(int num, LumClockItem?[] texts, bool isAnim)
    {
        if (timeShowSpecial > 0)
        {
            var c = isShowSpecial ? colorSpecial : colorNormal;
            foreach (var item in texts)
            {
                item?.SetColor(c);
            }
        }
        LumClockItem.ShowTwoDigits(num, texts, isAnim);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            timePause = LumTimeText.Now(Engine);
            return;
        }
        if (!GameObject.ActiveInHierarchy || !isCounDown)
        {
            return;
        }
        isCounDown = false;
        // The time left is worked out from the moment of the pause and the units as they stood
        // then, since the loop may not have ticked meanwhile.
        var left = LumTick.LeftAfterPause(Engine, timePause, TotalSeconds());
        if (left > 0)
        {
            SetSeconds((float)left);
            StartCountDown();
            return;
        }
        isCountDone = true;
        OnCountDownComplete?.Invoke();
    }

    private IEnumerator ChangeTime()
    {
        isCounDown = true;
        var wait = LumTick.FirstWait(delay);
        while (true)
        {
            yield return LumTick.Wait(Time, wait, _onFrame ??= dt => secondReal -= dt);
            // May reach -1 for a moment. The total below still holds: 1 minute and -1 seconds make
            // 59.
            seconds -= 1;
            // Thresholds are against the whole time left, so a minutes count warns once, near its end.
            var left = TotalSeconds();
            if (timeShowSpecial > 0 && !isShowSpecial && left <= timeShowSpecial)
            {
                isShowSpecial = true;
                OnShowSpecial?.Invoke();
            }
            if (canvasGroup is not null && timeShowCanvas > 0 && !isShowed && left <= timeShowCanvas)
            {
                isShowed = true;
                canvasGroup.Alpha = 0f;
                canvasGroup.FadeTo(1f, 0.25f, Engine);
            }
            // Zero is shown for a tick of its own; the count ends on the tick after it, when no
            // larger unit can give.
            if (seconds < 0 && !Borrow())
            {
                // The flags are set before the event, so a listener sees a finished count and may
                // start a new one without this loop resetting it.
                isCountDone = true;
                isCounDown = false;
                OnCountDownComplete?.Invoke();
                yield break;
            }
            SetText(seconds, itemSecs, true);
            wait = 1f;
        }
    }

    /// <summary>Seconds ran out: take a minute (hour, day) if the type allows; false when the count is over.</summary>
    private bool Borrow()
    {
        if (type == LumCountDownType.SECONDS)
        {
            return false;
        }
        // Units are lowered from small to large and drawn only if they change: 1:00:00 becomes
        // 0:59:59, with the seconds left to the caller to draw. When false is returned, the
        // lowered units stay below zero and undrawn.
        minus -= 1;
        if (minus < 0)
        {
            if (type == LumCountDownType.MINUS)
            {
                return false;
            }
            hours -= 1;
            if (hours < 0)
            {
                if (type == LumCountDownType.HOURS)
                {
                    return false;
                }
                days -= 1;
                if (days < 0)
                {
                    return false;
                }
                SetText(days, itemDays, true);
                hours = 23;
            }
            SetText(hours, itemHours, true);
            minus = 59;
        }
        SetText(minus, itemMins, true);
        seconds = 59;
        return true;
    }

    private void Split(long whole)
    {
        // Units above the type stay 0, and the largest one takes the rest: 90061 s is 25 h 1 min 1
        // s by hours, but 1 day 1 h 1 min 1 s by days.
        days = hours = minus = 0;
        switch (type)
        {
            case LumCountDownType.SECONDS:
                seconds = (int)whole;
                break;
            case LumCountDownType.MINUS:
                minus = (int)(whole / 60);
                seconds = (int)(whole % 60);
                break;
            case LumCountDownType.HOURS:
                hours = (int)(whole / 3600);
                minus = (int)(whole % 3600 / 60);
                seconds = (int)(whole % 60);
                break;
            default:
                days = (int)(whole / 86400);
                hours = (int)(whole % 86400 / 3600);
                minus = (int)(whole % 3600 / 60);
                seconds = (int)(whole % 60);
                break;
        }
    }

    /// <summary>
    /// Only one second was added, so one subtraction per unit is enough. By hours, 0:59:60 becomes
    /// 1:00:00; the type's largest unit may grow past its usual limit.
    /// </summary>
    private void Carry()
    {
        if (type == LumCountDownType.SECONDS || seconds < 60)
        {
            return;
        }
        seconds -= 60;
        minus += 1;
        if (type == LumCountDownType.MINUS || minus < 60)
        {
            return;
        }
        minus -= 60;
        hours += 1;
        if (type == LumCountDownType.HOURS || hours < 24)
        {
            return;
        }
        hours -= 24;
        days += 1;
    }

    /// <summary>
    /// The long factors keep large counts from overflowing: 25000 days are 2,160,000,000 s, more
    /// than an int holds.
    /// </summary>
    private long TotalSeconds() => days * 86400L + hours * 3600L + minus * 60L + seconds;
}
