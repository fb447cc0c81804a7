using System.Numerics;
using Hushland.Game.Content;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Demo;

/// <summary>
/// A test scene for the screen framework: a home layer with a stick and a countdown, a layer that
/// slides in over it, and a message popup over both (about one second in). The window can screenshot it.
/// </summary>
public static class UIDemo
{
    public const string SceneName = "UIDemo";
    public const string HomeLayer = "UIDemoHome";
    public const string SlideLayer = "UIDemoSlide";
    public const string PopupTitle = "提示";
    public const string PopupMessage = "欢迎来到 Hushland！\n这是滑入界面上的弹窗。";

    private static readonly Color Background = Color.FromRgba32(0x16202EFF);
    private static readonly Color SlideColor = Color.FromRgba32(0x2E4468F0);
    private static readonly Color Gold = Color.FromRgba32(0xFFD700FF);
    private static readonly Color ConfirmColor = Color.FromRgba32(0x3CB371FF);
    private static readonly Color CancelColor = Color.FromRgba32(0x8A8F99FF);

    /// <summary>Registers the scene and every template it shows.</summary>
    public static void Register(Engine engine)
    {
        LumLayerContent.Register(engine);
        LumLayerBuilder.Register<LumLayer>(engine, HomeLayer, LumLayer.Position.Bootom, LumLayer.AnimType.None, BuildHome);
        LumLayerBuilder.Register<LumLayer>(engine, SlideLayer, LumLayer.Position.Bootom, LumLayer.AnimType.Slide, BuildSlide);
        engine.Scenes.Register(SceneName, BuildScene);
    }

    private static void BuildScene(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>().BackgroundColor = Background;
        LumLayerController.Create(scene.Engine);
        scene.CreateObject("UIDemoDirector").AddComponent<UIDemoDirector>();
    }

    private static void BuildHome(LumLayer layer, RectTransform content)
    {
        UIBuilder.Image(content, "Background", Background).Stretch();
        var title = UIBuilder.Label(content, "Title", "Hushland 界面演示", 72f, Color.White)
            .Place(UIAnchor.Top, new Vector2(0f, -40f), new Vector2(1400f, 110f));
        title.Bold = true;

        var timer = UIBuilder.Label(content, "Timer", string.Empty, 64f, Gold).Place(UIAnchor.TopRight, new Vector2(-60f, -60f), new Vector2(260f, 90f));
        var countdown = timer.GameObject.AddComponent<LumCountDownLite>();
        countdown.txtCountDown = timer;
        countdown.typeCountDown = LumCountDownType.MINUS;
        countdown.colorNormal = Gold;
        countdown.timeShowSpecial = 10;

        var stick = UIBuilder.Joystick(content, "Joystick", 260f, new Color(1f, 1f, 1f, 0.25f), new Color(1f, 1f, 1f, 0.7f))
            .Place(UIAnchor.BottomLeft, new Vector2(80f, 80f), new Vector2(260f, 260f));
        var readout = UIBuilder.Label(content, "StickValue", string.Empty, 32f, Color.White, TextAnchor.MiddleLeft)
            .Place(UIAnchor.BottomLeft, new Vector2(40f, 360f), new Vector2(400f, 60f));
        var probe = readout.GameObject.AddComponent<UIDemoStickReadout>();
        probe.Stick = stick;
        probe.Readout = readout;
        probe.Countdown = countdown;
    }

    private static void BuildSlide(LumLayer layer, RectTransform content)
    {
        var panel = UIBuilder.Image(content, "Panel", SlideColor).Stretch(440f, 120f, 160f, 200f); // the stick stays in view on the left
        UIBuilder.Label(panel, "Heading", "<b>关卡选择</b>", 60f, Color.White).Place(UIAnchor.Top, new Vector2(0f, -30f), new Vector2(1000f, 90f));
        UIBuilder.Label(panel, "Wallet", "<color=#FFD700>金币</color> 1200    <color=#FF6B6B>红宝石</color> 35", 44f, Color.White)
            .Place(UIAnchor.Top, new Vector2(0f, -140f), new Vector2(1000f, 70f));
        UIBuilder.InputField(panel, "Name", "输入名字", 40f, new Color(1f, 1f, 1f, 0.9f), Color.Black)
            .Place(0f, 40f, 700f, 90f).CharacterLimit = 12;
        var start = UIBuilder.Button(panel, "Start", "开始游戏", 48f, ConfirmColor, Color.White).Place(UIAnchor.Bottom, new Vector2(200f, 60f), new Vector2(340f, 110f));
        start.OnClick.AddListener(() => UIPopup.OpenPopup("即将来临", " 我们正在更新!", true));
        var back = UIBuilder.Button(panel, "Back", "返回", 48f, CancelColor, Color.White).Place(UIAnchor.Bottom, new Vector2(-200f, 60f), new Vector2(340f, 110f));
        back.OnClick.AddListener(layer.Close);
    }
}
