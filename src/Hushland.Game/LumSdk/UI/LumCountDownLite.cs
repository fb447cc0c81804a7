/*
 * Runs a countdown that keeps two values side by side: the whole number on display and the exact
 * remainder behind it. SetSeconds loads both and leaves the count stopped; StartCountDown then
 * starts the ChangeTime coroutine, which waits, lowers the number, redraws through ShowTime and
 * raises the callbacks. Returning from an application pause works out what is left and goes
 * through the same two calls again, or completes at once. The text-only methods stop the count and
 * zero it before they write.
 */
using System.Collections;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace LumSdk.UI;

/// <summary>
/// A text countdown: whole seconds shown rounded up, ticking on scaled frame time, a warning colour
/// near the end, callbacks at each tick and at zero, and catching up after the application was paused.
/// </summary>
public class LumCountDownLite : Behaviour
{
    public Label? txtCountDown;
    public float countdownTest;
    public LumCountDownType typeCountDown;
    public Action? OnCountDownComplete;
    public Action? OnShowSpecial;
    public Action<int>? OnChangeNumber;
    public Color colorNormal = Color.White;
    public Color colorSpecial = Color.Red;
    /// <summary>
    /// Whole seconds at or below which the warning starts; 0 or less turns it off.
    /// </summary>
    public int timeShowSpecial;
    public bool showSecondText;
    public bool autoChangeType;
    public Action? actionComplete;
    /// <summary>
    /// True while stopped as well as after reaching zero; the return from a pause leaves such a
    /// count alone.
    /// </summary>
    public bool isCountDone = true;
    public bool isShowSpecial;
    public DateTime timePause;
    public int seconds;
    public float secondReal;
    public float delay;

    // Frame times add up in floats: eighteen 1/60 s frames may fall a hair short of 0.3 s.
    private Action<float>? _onFrame;

    /// <summary>Stops the count and shows <paramref name="secondTemp"/>: 12.3 shows 13, and the first tick comes 0.3 s after the start.</summary>
    public void SetSeconds(float secondTemp)
    {
        StopAllCoroutines();
        isCountDone = true;
        ClearWarning();
        var (whole, fraction) = LumTick.Split(secondTemp);
        seconds = (int)whole;
        secondReal = secondTemp;
        delay = fraction;
        // 12.3 splits into 12 and 0.3, so 13 is shown; exactly 12 has no fraction and stays 12.
        if (delay > 0f)
        {
            seconds += 1;
        }
        ShowTime();
    }

    public void StartCountDown(Action? action)
    {
        actionComplete = action;
        if (seconds < 0)
        {
            seconds = 0;
            secondReal = 0f;
        }
        ClearWarning();
        ShowTime();
        // Two routines running together would each lower the number, so the earlier one goes
        // first.
        if (Engine.Scheduler.IsRunning(this, "ChangeTime"))
        {
            StopCoroutine("ChangeTime");
        }
        StartCoroutine(ChangeTime());
    }

    public void StopCountDown()
    {
        StopAllCoroutines();
        isCountDone = true;
    }

    /// <summary>The exact remainder, never below 0.</summary>
    public float GetSeconds() => MathF.Max(0f, secondReal);

    public void ShowTime()
    {
        // The automatic choice only moves to a larger unit: MINUS set with an HOURS-sized value
        // gives HOURS, while a SECONDS-sized one stays MINUS.
        var type = autoChangeType ? (LumCountDownType)Math.Max((int)typeCountDown, (int)LumTimeText.SizeOf(seconds)) : typeCountDown;
        var text = LumTimeText.Format(seconds, type, alwaysPlural: false);
        // The flag makes the warning fire once, on the first draw at or under the limit.
        // ClearWarning re-arms it, so both SetSeconds and StartCountDown can raise it.
        if (timeShowSpecial > 0 && !isShowSpecial && seconds <= timeShowSpecial)
        {
            isShowSpecial = true;
            Paint(colorSpecial);
            OnShowSpecial?.Invoke();
        }
        if (showSecondText)
        {
            text += "s";
        }
        if (txtCountDown is not null)
        {
            txtCountDown.Text = text;
        }
    }

    public void ShowTextOnly(string str, bool isSpecial)
    {
        StopAndZero();
        isShowSpecial = isSpecial;
        Paint(isSpecial ? colorSpecial : colorNormal);
        SetText(str);
    }

    public void ShowTextOnly(string str, Color cText)
    {
        StopAndZero();
        isShowSpecial = true;
        Paint(cText);
        SetText(str);
    }

    public void SetColor(Color cText, bool stopAll)
    {
        if (stopAll)
        {
            StopAndZero();
        }
        // Marking any other colour as special lets the next ClearWarning paint the normal one
        // back; until then ShowTime raises no warning.
        isShowSpecial = !SameColor(cText, colorNormal);
        Paint(cText);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            timePause = LumTimeText.Now(Engine);
            return;
        }
        if (isCountDone)
        {
            return;
        }
        var remain = (float)LumTick.LeftAfterPause(Engine, timePause, secondReal);
        var complete = actionComplete;
        SetSeconds(remain);
        // SetSeconds has already stopped the count, so with nothing left only the completion
        // callbacks run; the ticks missed during the pause are not reported.
        if (remain > 0f)
        {
            StartCountDown(complete);
            return;
        }
        OnCountDownComplete?.Invoke();
        complete?.Invoke();
    }

    private IEnumerator ChangeTime()
    {
        isCountDone = false;
        var wait = LumTick.FirstWait(delay);
        while (true)
        {
            yield return LumTick.Wait(Time, wait, _onFrame ??= dt => secondReal -= dt);
            // The number drops by one per wait rather than being read from secondReal, so float
            // drift cannot skip or repeat a value.
            seconds = Math.Max(seconds - 1, 0);
            OnChangeNumber?.Invoke(seconds);
            ShowTime();
            if (seconds > 0)
            {
                wait = 1f; // a fresh second: what the last frame ran past the wait is not carried over
                continue;
            }
            // Set before the callbacks, so one that starts a new count does not have it marked
            // done afterwards.
            isCountDone = true;
            OnCountDownComplete?.Invoke();
            actionComplete?.Invoke();
            yield break;
        }
    }

    /// <summary>
    /// Ends the count silently: no completion callback is raised.
    /// </summary>
    private void StopAndZero()
    {
        StopAllCoroutines();
        isCountDone = true;
        seconds = 0;
        secondReal = 0f;
    }

    private void ClearWarning()
    {
        if (isShowSpecial)
        {
            Paint(colorNormal);
            isShowSpecial = false;
        }
    }

    private void Paint(Color c)
    {
        if (txtCountDown is not null)
        {
            txtCountDown.Color = c;
        }
    }

    private void SetText(string text)
    {
        if (txtCountDown is not null)
        {
            txtCountDown.Text = text;
        }
    }

    /// <summary>Colours compare equal within the engine's tolerance (squared distance below 1e-10).</summary>
    internal static bool SameColor(Color a, Color b)
    {
        // With the other channels equal, one may differ by just under 0.00001.
        float dr = a.R - b.R, dg = a.G - b.G, db = a.B - b.B, da = a.A - b.A;
        return dr * dr + dg * dg + db * db + da * da < 9.99999944e-11f;
    }
}
