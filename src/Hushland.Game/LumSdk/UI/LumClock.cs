/*
 * Counts seconds down on two pairs of flip digits: Setup draws the start time without animation
 * and starts Run, which takes one off each second and redraws through ShowTime.
 */
using System.Collections;
using Hushland.Platform.Core;
using Hushland.Platform.Timing;

namespace LumSdk.UI;

/// <summary>A minutes-and-seconds flip clock counting down once a second.</summary>
public class LumClock : Behaviour
{
    public LumClockItem?[] itemSecs = [];
    public LumClockItem?[] itemMins = [];
    public float countdown;
    public float countdownTest;

    public void Setup(float seconds)
    {
        countdown = seconds;
        ShowTime(false);
        // A second Run beside the first would take off two each second.
        if (Engine.Scheduler.IsRunning(this, "Run"))
        {
            StopCoroutine("Run");
        }
        StartCoroutine(Run());
    }

    public void ShowTime(bool isAnim)
    {
        // Whole hours are taken out and not shown: 3725 s gives 1 hour, 2 minutes and 5 seconds,
        // drawn as 02:05.
        var hours = (int)(countdown / 3600f);
        var minutes = (int)((countdown - hours * 3600f) / 60f);
        var secs = (int)(countdown - hours * 3600f - minutes * 60f);
        SetText(minutes, itemMins, isAnim);
        SetText(secs, itemSecs, isAnim);
    }

    public void SetText(int num, LumClockItem?[] texts, bool isAnim) => LumClockItem.ShowTwoDigits(num, texts, isAnim);

    /// <summary>Once a second one less; the clock stops after showing 00:00 rather than showing a negative time.</summary>
    private IEnumerator Run()
    {
        while (true)
        {
            yield return new WaitForSeconds(1f);
            countdown -= 1f;
            // From 2.5 the clock shows 2, 1 and 0, then stops at -0.5 with 00:00 still up.
            if (countdown < 0f)
            {
                yield break;
            }
            ShowTime(true);
        }
    }
}
