/*
 * Registers one scene that shows sample widgets on a single canvas built in code. When the scene
 * is built, Build makes a camera and the canvas, then passes the canvas to one method per group of
 * widgets; the groups share only the colours and a few helpers. Layout and wiring happen during
 * the build, while calls that drive a finished widget, such as starting the running text or
 * pressing a tab, wait in a DemoStart action until Start. The page selector and the tabs are also
 * wired on inactive nodes, which are activated once their lists are full.
 */
using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;
using Hushland.Platform.Tweening;
using Hushland.Platform.UI;
using LumSdk;
using LumSdk.Support;
using LumSdk.UI;

namespace Hushland.Game.Demo;

/// <summary>
/// The screen framework's widgets side by side, to look at how they draw: gradients, outlined and
/// shadowed text, pictures made at run time, the progress bar, the page selector, tabs, a counting
/// number, running text and a turning glint. Nothing here reaches the network.
/// </summary>
public static class KitDemo
{
    public const string SceneName = "KitDemo";

    private static readonly Color Back = Color.FromRgba32(0x16202EFF);
    private static readonly Color Gold = Color.FromRgba32(0xFFD65AFF);
    private static readonly Color Blue = Color.FromRgba32(0x3A6FD8FF);

    /// <summary>
    /// Registering only stores Build under the scene's name; no object is made until the engine
    /// builds that scene.
    /// </summary>
    public static void Register(Engine engine) => engine.Scenes.Register(SceneName, Build);

    private static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>().BackgroundColor = Back;
        var canvas = UIBuilder.AddCanvas(scene.CreateObject("KitCanvas"));
        canvas.ScaleWithScreenSize = true;

        Gradients(canvas);
        Texts(canvas);
        Pictures(canvas);
        Controls(canvas);
    }

    private static void Gradients(Canvas canvas)
    {
        // The gradient type is not set here, so this sample relies on the default of LumGradient;
        // the next one sets Horizontal explicitly.
        var vertical = UIBuilder.Image(canvas, "Vertical", Color.White).Place(-700f, 330f, 300f, 260f);
        var g = vertical.GameObject.AddComponent<LumGradient>();
        (g.StartColor, g.EndColor) = (Gold, Color.FromRgba32(0xC0392BFF));
        var horizontal = UIBuilder.Image(canvas, "Horizontal", Color.White).Place(-350f, 330f, 300f, 260f);
        var h = horizontal.GameObject.AddComponent<LumGradient>();
        (h.GradientType, h.Offset, h.StartColor, h.EndColor) = (LumGradient.Type.Horizontal, 0.25f, Color.FromRgba32(0x7FE0FFFF), Blue);
    }

    private static void Texts(Canvas canvas)
    {
        var outlined = UIBuilder.Label(canvas, "Outlined", "描边文字 Outline", 56f, Color.White).Place(250f, 400f, 800f, 90f);
        outlined.Bold = true;
        var outline = outlined.GameObject.AddComponent<Outline>();
        (outline.EffectColor, outline.EffectDistance) = (Color.FromRgba32(0x2B1D16FF), new Vector2(3f, -3f));

        // This label gets its effects through the LumCommon calls, the one above through an added
        // Outline component, so both routes can be compared on screen.
        var shadowed = UIBuilder.Label(canvas, "Material", "材质：描边与阴影", 56f, Color.White).Place(250f, 290f, 800f, 90f);
        shadowed.Bold = true;
        LumCommon.TextSetFace(shadowed, new LumTextFaceSetting { color = Gold, dilate = 0.2f });
        LumCommon.TextSetOutline(shadowed, new LumTextOutlineSetting { outlineActive = true, color = Color.FromRgba32(0x5A2A00FF), thickness = 0.6f });
        LumCommon.TextSetUnderlay(shadowed, new LumTextUnderlaySetting { underlayActive = true, color = new Color(0f, 0f, 0f, 0.6f), offsetX = 0.8f, offsetY = -0.8f });

        var strip = UIBuilder.Image(canvas, "NewsStrip", new Color(0f, 0f, 0f, 0.45f)).Place(250f, 180f, 800f, 60f);
        // The label starts empty and only 10 wide, because the text arrives with Init; horizontal
        // overflow lets the long line run past that box instead of wrapping in it.
        var news = UIBuilder.Label(strip, "News", string.Empty, 34f, Color.White).Place(0f, 0f, 10f, 60f);
        news.HorizontalOverflow = HorizontalWrapMode.Overflow;
        var run = strip.GameObject.AddComponent<LumTextRun>();
        (run.rectContain, run.rectText, run.txtContain, run.speed) = (strip.RectTransform, news.RectTransform, news, 260f);
        strip.GameObject.AddComponent<DemoStart>().Action = () => run.Init("跑马灯：欢迎来到躲猫猫大作战，今天的每日奖励已经准备好了！");
    }

    private static void Pictures(Canvas canvas)
    {
        var made = Checker(64, 8);
        UIBuilder.Image(canvas, "MadeAtRunTime", Color.White, LumCommon.ConvertTexture2DSprite(made, "checker")).Place(-700f, 20f, 256f, 256f);
        var fromBase64 = UIBuilder.Image(canvas, "FromBase64", new Color(1f, 1f, 1f, 0.2f)).Place(-400f, 20f, 256f, 256f);
        // A 16-pixel checker with 4-pixel squares is enlarged to 64, so its squares become 16
        // pixels wide, and then encoded. Encoding happens during the build; decoding waits for
        // Start and runs as a coroutine on the image that receives the picture.
        var base64 = LumCommon.ConvertTexture2DBase64(LumCommon.ResizeTexture2D(Checker(16, 4), 64, 64), isJPG: false);
        fromBase64.GameObject.AddComponent<DemoStart>().Action = () => fromBase64.StartCoroutine(LumCommon.LoadImageFromBase64(fromBase64, base64, true, 0.3f));

        var glint = HomeGlint(canvas);
        glint.Place(-550f, -230f, 120f, 120f);
    }

    /// <summary>
    /// Returns the glint unplaced, so the caller has to position it. Unlike the checkers, its
    /// sprite is loaded from the engine's resources; rotation and pulsing come from two separate
    /// components on the same object.
    /// </summary>
    private static Image HomeGlint(Canvas canvas)
    {
        var glint = UIBuilder.Image(canvas, "Glint", Color.White, canvas.Engine.Resources.LoadSprite("UI/sparkle"));
        glint.GameObject.AddComponent<LumAutoRotate>().velocity = new Vector3(0f, 0f, -60f);
        var pulse = glint.GameObject.AddComponent<LumAutoScale>();
        (pulse.vTarget, pulse.time, pulse.easeType) = (new Vector3(1.3f, 1.3f, 1f), 0.8f, Ease.InOutSine);
        return glint;
    }

    private static void Controls(Canvas canvas)
    {
        var back = UIBuilder.Image(canvas, "BarBack", new Color(0f, 0f, 0f, 0.5f)).Place(250f, 60f, 700f, 40f);
        // The fill covers the whole bar and is of the Filled type, so progress can show as a
        // filled share without resizing the rectangle. The percent label is a child of the back,
        // not of the fill, and is created after it.
        var fill = UIBuilder.Image(back, "Fill", Color.FromRgba32(0x4CD964FF)).Stretch();
        (fill.Type, fill.FillMethod) = (ImageType.Filled, FillMethod.Horizontal);
        var bar = fill.GameObject.AddComponent<LumProgressBar>();
        (bar.imgProgress, bar.txtProgress) = (fill, UIBuilder.Label(back, "Percent", string.Empty, 30f, Color.White).Stretch());
        fill.GameObject.AddComponent<DemoStart>().Action = () => bar.RunFakeProgress(8f);

        var coins = UIBuilder.Label(canvas, "Coins", string.Empty, 48f, Gold).Place(250f, -40f, 700f, 70f);
        var count = coins.GameObject.AddComponent<LumTextValueChange>();
        (count.txtNumber, count.isMoney, count.timeRun) = (coins, true, 3f);
        coins.GameObject.AddComponent<DemoStart>().Action = () => count.UpdateNumber(1234567f);

        var pages = UIBuilder.Node(canvas, "Pages").Place(250f, -160f, 800f, 70f);
        // The node stays inactive until the selector has its buttons, labels and arrows, so that
        // the component does not come to life half wired. Keep new wiring between the two
        // SetActive calls.
        pages.GameObject.SetActive(false);
        var selector = pages.GameObject.AddComponent<LumPageController>();
        selector.cCurrentPage = Gold;
        for (var i = 0; i < 5; i++)
        {
            var (b, l) = DemoButton(pages, "P" + i, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            // Centres run from -240 to 240 in steps of 120, which leaves 20 between buttons 100
            // wide; the arrows sit outside them at -370 and 370.
            b.Place(-240f + i * 120f, 0f, 100f, 64f);
            // Button and label are added in the same pass, so index i means the same page button
            // in both lists.
            selector.btPages.Add(b);
            selector.txtPages.Add(l);
        }
        selector.btBack = DemoButton(pages, "Back", "‹").Button.Place(-370f, 0f, 80f, 64f);
        selector.btNext = DemoButton(pages, "Next", "›").Button.Place(370f, 0f, 80f, 64f);
        pages.GameObject.SetActive(true);
        pages.GameObject.AddComponent<DemoStart>().Action = () =>
        {
            // InitPage must come before the presses, which need a page count to move within.
            // Twelve pages against five buttons make the selector deal with more pages than it can
            // show at once.
            selector.InitPage(12, null);
            for (var i = 0; i < 5; i++)
            {
                selector.ButtonNextClickListener();
            }
        };

        var tabs = UIBuilder.Node(canvas, "Tabs").Place(250f, -290f, 800f, 80f);
        tabs.GameObject.SetActive(false);
        var slide = tabs.GameObject.AddComponent<LumButtonSlide>();
        // Created before the tab buttons, so that as an earlier sibling it is drawn behind their
        // captions.
        var highlight = UIBuilder.Image(tabs, "Highlight", Gold).Size(220f, 76f);
        slide.goSelected = highlight.Transform;
        (slide.cTextNormal, slide.cTextSelected, slide.scaleSelected) = (Color.White, Back, true);
        foreach (var (name, x) in new[] { ("生存", -260f), ("皮肤", 0f), ("商店", 260f) })
        {
            var (b, l) = DemoButton(tabs, name, name);
            b.Place(x, 0f, 200f, 64f);
            // Entry 0 is the background image added by DemoButton. Both its present colour and the
            // paired entry in colorImageAll are made transparent, because either could otherwise
            // cover the highlight behind the tab.
            b.imageAll[0]!.Color = new Color(0f, 0f, 0f, 0f);
            b.colorImageAll[0] = new Color(0f, 0f, 0f, 0f);
            // The three lists run in parallel: index 0 is the tab at -260, 1 the one at 0 and 2
            // the one at 260.
            slide.buttons.Add(b);
            slide.transButtons.Add(b.Transform);
            slide.txtButtons.Add(l);
        }
        tabs.GameObject.SetActive(true);
        tabs.GameObject.AddComponent<DemoStart>().Action = () =>
        {
            // Init sets the starting tab; the press on index 2 then takes the selection to the
            // last tab, at 260, without any input.
            slide.Init(0);
            slide.ButtonSelectedClickListener(2);
        };
    }

    /// <summary>
    /// Builds a button with a stretched caption and leaves placing it to the caller. The image is
    /// both the target graphic and entry 0 of imageAll, and its colour goes to the same index of
    /// colorImageAll; the tabs rely on that index.
    /// </summary>
    private static (LumButton Button, Label Label) DemoButton(Component parent, string name, string text)
    {
        var image = UIBuilder.Image(parent, name, Blue);
        var button = image.GameObject.AddComponent<LumButton>();
        button.TargetGraphic = image;
        var label = UIBuilder.Label(image, "Text", text, 36f, Color.White).Stretch();
        label.Bold = true;
        button.imageAll.Add(image);
        button.colorImageAll.Add(new Color(0.3f, 0.3f, 0.35f, 0.6f));
        return (button, label);
    }

    private static PixelTexture Checker(int size, int cells)
    {
        var t = new PixelTexture(size, size) { Name = "checker" };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Multiplying before the integer division gives the square's index. With size 64
                // and 8 cells, x = 7 gives 56 / 64 = 0 and x = 8 gives 64 / 64 = 1; in row 0 the
                // first is therefore even and gold, the second odd and dark blue.
                var on = (x * cells / size + y * cells / size) % 2 == 0;
                t.SetPixel(x, y, on ? (byte)255 : (byte)40, on ? (byte)214 : (byte)60, on ? (byte)90 : (byte)110, 255);
            }
        }
        t.Apply();
        return t;
    }

    /// <summary>Runs an action before its first frame, once the scene is up.</summary>
    private sealed class DemoStart : Behaviour
    {
        /// <summary>
        /// Callers assign this after AddComponent has returned, so it works only because Start runs
        /// later; if left null, Start does nothing.
        /// </summary>
        public Action? Action { get; set; }

        protected override void Start() => Action?.Invoke();
    }
}
