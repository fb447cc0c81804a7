using System.Collections;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace LumSdk.UI;

/// <summary>A text clock counting up without end from a set value, catching up after a pause.</summary>
public class LumCountUpLite : Behaviour
{
    public Label? txtCountDown;
    public LumCountDownType typeCountDown;
    public bool showSecondText;
    public bool autoChangeType;
    public bool isCountDone = true;
    public DateTime timePause;
    public int seconds;
    public float secondReal;
    public float delay;

    private Action<float>? _onFrame;

    /// <summary>
    /// Stops and shows <paramref name="secondTemp"/> in whole seconds. Counting up, 12.3 shows 12 and the
    /// first tick comes when it reaches 13, 0.7 s after the start (rounding up as a countdown does would
    /// run the clock ahead of time).
    /// </summary>
    public void SetSeconds(float secondTemp)
    {
        StopAllCoroutines();
        isCountDone = true;
        seconds = (int)MathF.Floor(secondTemp);
        secondReal = secondTemp;
        var fraction = secondTemp - seconds;
        delay = fraction > 0f ? 1f - fraction : 0f;
        ShowTime();
    }

    public void StartCountUp()
    {
        if (seconds < 0)
        {
            seconds = 0;
            secondReal = 0f;
        }
        ShowTime();
        if (Engine.Scheduler.IsRunning(this, "ChangeTime"))
        {
            StopCoroutine("ChangeTime");
        }
        StartCoroutine(ChangeTime());
    }

    public void StopCountUp()
    {
        StopAllCoroutines();
        isCountDone = true;
    }

    public float GetSeconds() => MathF.Max(0f, secondReal);

    public void ShowTime()
    {
        var type = autoChangeType ? (LumCountDownType)Math.Max((int)typeCountDown, (int)LumTimeText.SizeOf(seconds)) : typeCountDown;
        var text = LumTimeText.Format(seconds, type, alwaysPlural: true);
        if (showSecondText)
        {
            text += "s";
        }
        if (txtCountDown is not null)
        {
            txtCountDown.Text = text;
        }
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
        SetSeconds(secondReal + (float)LumTimeText.SecondsSince(Engine, timePause));
        StartCountUp();
    }

    private IEnumerator ChangeTime()
    {
        isCountDone = false;
        var wait = delay > 0f ? delay : 1f;
        while (true)
        {
            yield return LumTick.Wait(Time, wait, _onFrame ??= dt => secondReal += dt);
            seconds += 1;
            ShowTime();
            wait = 1f;
        }
    }
}
