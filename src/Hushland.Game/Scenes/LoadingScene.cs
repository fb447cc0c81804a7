/*
 * Shows a panel, starts the scene load at once and lets LoadingBar fill the bar by timed steps,
 * not by real load progress, until the panel is hidden again.
 */
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Scenes;

/// <summary>The plain loading panel: no figure and no music, shown as soon as a change is asked for.</summary>
public sealed class LoadingScene : Behaviour
{
    private static LoadingScene? s_instance;

#pragma warning disable IDE1006
    public GameObject? loadingUI;
    public Image? loadingProgbar;
#pragma warning restore IDE1006

    public static LoadingScene? Instance => s_instance.IsAlive() ? s_instance : null;

    protected override void Awake() => s_instance = this;

    protected override void OnDestroy()
    {
        if (s_instance == this)
        {
            s_instance = null;
        }
    }

    public void ChangeScene(string sceneName)
    {
        loadingUI?.SetActive(true);
        LoadingBar.Begin(this, loadingProgbar, sceneName, loading_run);
    }

    /// <summary>
    /// LoadingBar.Begin schedules this under the text "loading_run"; renaming the method alone
    /// would make CancelInvoke miss it and the steps would go on.
    /// </summary>
    private void loading_run()
    {
        if (LoadingBar.Step(loadingProgbar, loadingUI, Engine))
        {
            CancelInvoke(nameof(loading_run));
        }
    }
}
