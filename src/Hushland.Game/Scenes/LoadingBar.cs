using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Scenes;

/// <summary>The loading panel's bar: it fills one hundredth per step, then the panel goes away.</summary>
internal static class LoadingBar
{
    /// <summary>Advances the bar one step; true when it had filled and the panel was put away.</summary>
    public static bool Step(Image? bar, GameObject? panel, Engine engine)
    {
        if (bar is not null && bar.FillAmount < 1f)
        {
            bar.FillAmount += 0.01f;
            return false;
        }
        engine.Time.TimeScale = 1f;
        panel?.SetActive(false);
        if (bar is not null)
        {
            bar.FillAmount = 0f;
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
            bar.FillAmount = 0f;
        }
        owner.CancelInvoke("loading_run");
        owner.InvokeRepeating("loading_run", step, 1f, 0.01f);
    }
}
