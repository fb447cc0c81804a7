using Hushland.Platform.Core;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Scenes;

/// <summary>
/// The loading panel's bar: it fills one hundredth per step, then the panel goes away. A bar with a
/// progress bar on it shows the percentage too.
/// </summary>
internal static class LoadingBar
{
    /// <summary>Advances the bar one step; true when it had filled and the panel was put away.</summary>
    public static bool Step(Image? bar, GameObject? panel, Engine engine)
    {
        if (bar is not null && Filled(bar) < 1f)
        {
            Fill(bar, Filled(bar) + 0.01f);
            return false;
        }
        engine.Time.TimeScale = 1f;
        panel?.SetActive(false);
        if (bar is not null)
        {
            Fill(bar, 0f);
        }
        return true;
    }

    /// <summary>Starts a load behind the panel: the bar from empty, filling from one second on.</summary>
    public static void Begin(Behaviour owner, Image? bar, string sceneName, Action step)
    {
        owner.Engine.Scenes.LoadScene(sceneName);
        owner.Engine.Time.TimeScale = 1f;
        if (bar is not null)
        {
            Fill(bar, 0f);
        }
        owner.CancelInvoke("loading_run");
        owner.InvokeRepeating("loading_run", step, 1f, 0.01f);
    }

    private static float Filled(Image bar) => bar.GetComponent<LumProgressBar>() is { } p ? p.currentPercent / 100f : bar.FillAmount;

    // In whole percents on a progress bar, so a hundred steps make exactly 100%.
    private static void Fill(Image bar, float fraction)
    {
        if (bar.GetComponent<LumProgressBar>() is { } p)
        {
            p.SetProgress(Math.Clamp(MathF.Round(fraction * 100f), 0f, 100f));
            return;
        }
        bar.FillAmount = fraction;
    }
}
