using System.Numerics;
using Hushland.Game.Data;
using Hushland.Game.Monetisation;
using Hushland.Game.Monetisation.Purchasing;
using Hushland.Game.Scenes;
using Hushland.Game.Screens.Round;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Screens.Home;

/// <summary>
/// The first scene: the object that keeps the save game and the run-long services. Its
/// <see cref="UserData"/> keeps the object across scene loads, loads the save and then opens the home
/// scene; the settings, the skin and box stores, the purchase handler, the advertising start-up (the
/// channel with the review prompt, the mediation SDK and its app-open ad) and the level loader with
/// its loading panel ride along on it.
/// </summary>
public static class StartUpScene
{
    public const string SceneName = "StartUp";
    public const int LoadingSortingOrder = 900;

    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>().BackgroundColor = HomeArt.Night;
        CreateServices(scene);
    }

    /// <summary>The kept object. The settings load first: every sound reads them.</summary>
    public static GameObject CreateServices(Scene scene)
    {
        var kept = scene.CreateObject("UserData");
        kept.AddComponent<SaveSetting>();
        kept.AddComponent<UserData>();
        kept.AddComponent<SkinItemData>();
        kept.AddComponent<BoxItemData>();
        kept.AddComponent<SupportThisGame>().Burst = () => TweenGetMore.instance;
        kept.AddComponent<setMyHaoPing>();
        // The mediation SDK starts as its banner component is made; the app-open ad waits for it.
        kept.AddComponent<BannerADS>();
        kept.AddComponent<AppOpenADS>();
        var (panel, bar, runner) = BuildLoadingPanel(kept);
        kept.AddComponent(new LoadScene { loadingUI = panel, loadingProgbar = bar, displayTr = runner });
        return kept;
    }

    /// <summary>
    /// The panel shown while a level loads: a bar that fills over about two seconds, with its percentage, and the player's
    /// figure running along it. The loader moves the figure 3 units per step for 100 steps, so its track
    /// is scaled to span the bar.
    /// </summary>
    private static (GameObject Panel, Image Bar, Transform Runner) BuildLoadingPanel(GameObject kept)
    {
        const float barWidth = 720f;
        var panelObject = new GameObject("LoadingUI", kept.Transform);
        var canvas = UIBuilder.AddCanvas(panelObject, LoadingSortingOrder);
        UIBuilder.Image(canvas, "Background", HomeArt.Night).Stretch();
        var title = TextUI.Label(canvas, "Title", LumLayerController.LoadingText, 64f, Color.White).Place(0f, 150f, 900f, 100f);
        title.Bold = true;
        TextUI.Label(canvas, "Tip", LocalText.Of("loading.tip"), 34f, HomeArt.Gold).Place(0f, -200f, 1200f, 60f);

        var back = HomeArt.Picture(canvas, "BarBack", "UI/bar_back").Place(0f, -80f, barWidth, 48f);
        back.PreserveAspect = false;
        var fill = HomeArt.Picture(back, "BarFill", "UI/bar_fill").Stretch();
        fill.PreserveAspect = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var percent = UIBuilder.Label(back, "Percent", string.Empty, 30f, Color.White).Place(UIAnchor.Right, new Vector2(110f, 0f), new Vector2(160f, 48f));
        percent.Bold = true;
        var progress = fill.GameObject.AddComponent<LumProgressBar>();
        progress.imgProgress = fill;
        progress.txtProgress = percent;
        progress.SetProgress(0f);

        var track = UIBuilder.Node(back, "Track").Place(UIAnchor.Left, new Vector2(0f, 20f), new Vector2(10f, 10f));
        track.Transform.LocalScale = new Vector3(barWidth / 300f, barWidth / 300f, 1f);
        var runner = UIBuilder.Node(track, "Runner").Place(0f, 0f, 56f, 56f);
        runner.Pivot = UIAnchor.Bottom;
        var body = HomeArt.Picture(runner, "Body", "Characters/skin1/run1").Stretch();
        body.RaycastTarget = false;
        runner.GameObject.AddComponent<LoadingRunner>().Body = body;

        panelObject.SetActive(false);
        return (panelObject, fill, runner.Transform);
    }
}
