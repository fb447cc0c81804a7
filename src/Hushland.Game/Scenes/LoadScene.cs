using System.Numerics;
using Hushland.Game.Audio;
using Hushland.Game.Data;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Scenes;

/// <summary>
/// Switches between the home scene and the levels, with the matching music. Going to a level shows
/// a loading panel whose bar fills over about two seconds while a figure runs along it; going home
/// shows nothing. The object lives across scene loads so the panel stays up while the level appears.
/// </summary>
public sealed class LoadScene : Behaviour
{
    public const string HomeScene = "MainStartUI";
    private static LoadScene? s_instance;

#pragma warning disable IDE1006
    public GameObject? loadingUI;
    public Image? loadingProgbar;
    public Transform? displayTr;
#pragma warning restore IDE1006

    public static LoadScene? Instance => s_instance.IsAlive() ? s_instance : null;

    protected override void Start() => s_instance = this;

    protected override void OnDestroy()
    {
        if (s_instance == this)
        {
            s_instance = null;
        }
    }

    public void LoadSceneAndLoading(string name)
    {
        if (name == HomeScene)
        {
            ChangeScene(name);
            AudioManager.instance?.PlayMusic(false);
            return;
        }
        AudioManager.instance?.PlayMusic(true);
        loadingUI?.SetActive(true);
        if (loadingUI?.GetComponent<Canvas>() is { } canvas)
        {
            var screen = Engine.UI.ScreenSize;
            var scale = LumLayerController.GetScale(screen.X, screen.Y, new Vector2(1920, 1080));
            canvas.ScaleFactor = (UserData.Instance?.GameData.vip ?? 0) != 0 ? scale : scale * 0.88f;
        }
        if (displayTr is not null)
        {
            displayTr.LocalPosition = Vector3.Zero;
        }
        LoadingSceneRealProgress(name);
    }

    public void ChangeScene(string sceneName) => Engine.Scenes.LoadScene(sceneName);

    public void LoadingSceneRealProgress(string sceneName) => LoadingBar.Begin(this, loadingProgbar, sceneName, loading_run);

    private void loading_run()
    {
        if (LoadingBar.Step(loadingProgbar, loadingUI, Engine))
        {
            CancelInvoke(nameof(loading_run));
        }
        else if (displayTr is not null)
        {
            displayTr.LocalPosition += new Vector3(3f, 0, 0);
        }
    }
}
