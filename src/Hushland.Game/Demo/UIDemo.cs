/*
 * Registers a scene and two layer templates by name, with their contents built in code by
 * callbacks. Register hands over BuildScene, BuildHome and BuildSlide, so it has to run before the
 * scene is loaded or a layer is shown by name. BuildScene then sets up the camera, the layer
 * controller and a UIDemoDirector, whose Start shows HomeLayer, then SlideLayer, and opens the
 * popup after a delay.
 */
using System.Numerics;
using Hushland.Game.Content;
using Hushland.Game.Screens.Home;
using Hushland.Game.Texts;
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
    /// <summary>
    /// The name ties the template in Register to UIDemoDirector's ShowLayer call, so both must use
    /// this constant.
    /// </summary>
    public const string HomeLayer = "UIDemoHome";
    public const string SlideLayer = "UIDemoSlide";
    public static readonly LocalText PopupTitle = LocalText.Of("popup.notice");
    public static readonly LocalText PopupMessage = LocalText.Of("demo.popup");

    private static readonly Color Background = Color.FromRgba32(0x16202EFF);
    /// <summary>
    /// The last byte is alpha: F0 is 240 of 255, about 94%, so the home layer shows faintly through
    /// the panel.
    /// </summary>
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
        // UIDemoDirector.Start gives up when there is no LumLayerController.Instance, so without
        // this the scene would show no layers.
        LumLayerController.Create(scene.Engine);
        scene.CreateObject("UIDemoDirector").AddComponent<UIDemoDirector>();
    }

    private static void BuildHome(LumLayer layer, RectTransform content)
    {
        UIBuilder.Image(content, "Background", Background).Stretch();
        var title = TextUI.Label(content, "Title", LocalText.Of("demo.title"), 72f, Color.White)
            .Place(UIAnchor.Top, new Vector2(0f, -40f), new Vector2(1400f, 110f));
        title.Bold = true;

        // Starts empty and gets no duration here: UIDemoStickReadout.Start sets the 90 seconds and
        // starts the countdown that is bound to this label.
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
        // The readout finds nothing by itself; its three references must be set here before its
        // Start runs, or the countdown is silently skipped.
        var probe = readout.GameObject.AddComponent<UIDemoStickReadout>();
        probe.Stick = stick;
        probe.Readout = readout;
        probe.Countdown = countdown;
    }

    private static void BuildSlide(LumLayer layer, RectTransform content)
    {
        // The left inset of 440 matches the home layer's widest piece there: the stick spans 80 to
        // 340 and its readout 40 to 440.
        var panel = UIBuilder.Image(content, "Panel", SlideColor).Stretch(440f, 120f, 160f, 200f); // the stick stays in view on the left
        TextUI.Label(panel, "Heading", LocalText.Of("demo.heading"), 60f, Color.White).Place(UIAnchor.Top, new Vector2(0f, -30f), new Vector2(1000f, 90f));
        // Fixed sample numbers fill the text; no saved wallet is read.
        TextUI.Label(panel, "Wallet", LocalText.Of("demo.wallet").With(1200, 35), 44f, Color.White)
            .Place(UIAnchor.Top, new Vector2(0f, -140f), new Vector2(1000f, 70f));
        TextUI.InputField(panel, "Name", LocalText.Of("demo.name"), 40f, new Color(1f, 1f, 1f, 0.9f), Color.Black)
            .Place(0f, 40f, 700f, 90f).CharacterLimit = 12;
        // Offset 200 and width 340 span 30 to 370 right of centre; Back mirrors it, leaving a gap
        // of 60 between them.
        var start = TextUI.Button(panel, "Start", LocalText.Of("demo.start"), 48f, ConfirmColor, Color.White).Place(UIAnchor.Bottom, new Vector2(200f, 60f), new Vector2(340f, 110f));
        start.OnClick.AddListener(() => UIPopup.OpenPopup(HomeLayers.ComingSoonTitle, HomeLayers.ComingSoonText, true));
        var back = TextUI.Button(panel, "Back", LocalText.Of("demo.back"), 48f, CancelColor, Color.White).Place(UIAnchor.Bottom, new Vector2(-200f, 60f), new Vector2(340f, 110f));
        // Bound to the layer being built, so Back closes this slide and not the home layer under
        // it.
        back.OnClick.AddListener(layer.Close);
    }
}
