using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace LumSdk.Notify;

/// <summary>The controller's object as the game sets it up: the canvas, the banner template and the running-text strip.</summary>
public sealed partial class LumNotifyController
{
    /// <summary>Above every layer, the loading indicator and the pause cover; below only a sponsored break, which stands for a video.</summary>
    public const int NotifySortingOrder = 2000;

    public const string BannerTemplatePath = "UI/Notify/Banner";
    public const string BannerSprite = "UI/banner";
    public static readonly Vector2 BannerSize = new(1000f, 112f);

    /// <summary>Dark brown, the ink of the cream panels.</summary>
    public static readonly Color Ink = Color.FromRgba32(0x3B2A1EFF);

    /// <summary>
    /// Makes the controller's object (kept across scene loads), or returns the live one of the engine.
    /// The banner template is the content's when it has one under <see cref="BannerTemplatePath"/>.
    /// </summary>
    public static LumNotifyController Create(Engine engine)
    {
        if (Of(engine) is { } live)
        {
            return live;
        }
        var root = engine.CreateObject("LumNotifyController");
        var canvas = UIBuilder.AddCanvas(root, NotifySortingOrder);
        var screen = engine.UI.ScreenSize;
        canvas.ScaleFactor = CanvasScale.GetScale(screen.X, screen.Y);
        var controller = root.AddComponent<LumNotifyController>();
        controller.canvas = canvas;
        controller.rectMain = root.GetComponent<RectTransform>();
        // The banners hang from the middle of the top edge.
        controller.content = UIBuilder.Node(canvas, "Content").Place(UIAnchor.Top, Vector2.Zero, new Vector2(10f, 10f));
        controller.gNoti = engine.Resources.GetTemplate(BannerTemplatePath)
            ?? engine.Resources.RegisterTemplate(BannerTemplatePath, BuildBanner);
        BuildStrip(controller, canvas);
        return controller;
    }

    /// <summary>A cream pill with a dark outline and one line of bold ink, as the game's panels are drawn.</summary>
    private static void BuildBanner(GameObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.Size(BannerSize.X, BannerSize.Y);
        var back = root.AddComponent<Image>();
        back.Sprite = root.Engine.Resources.LoadSprite(BannerSprite);
        back.Color = Color.White;
        back.RaycastTarget = false;
        var item = root.AddComponent<LumNotifyItem>();
        item.imgBackground = back;
        item.group = UIBuilder.Group(back);
        var text = UIBuilder.Label(back, "Text", string.Empty, 40f, Ink).Stretch(70f, 12f, 70f, 10f);
        text.Bold = true;
        item.txtNoti = text;
        item.cBackgrounds = [Color.White, Color.White, Color.White, Color.White];
        item.cTexts = [Ink, Ink, Ink, Ink];
    }

    /// <summary>A dark band along the top edge whose text runs in from the right (the kit's running text), hidden until asked for.</summary>
    private static void BuildStrip(LumNotifyController controller, Canvas canvas)
    {
        var band = UIBuilder.Image(canvas, "TextRun", new Color(0.06f, 0.08f, 0.15f, 0.85f))
            .Place(UIAnchor.Top, Vector2.Zero, new Vector2(10f, 60f));
        band.RectTransform.AnchorMin = new Vector2(0f, 1f);
        band.RectTransform.AnchorMax = new Vector2(1f, 1f);
        band.RectTransform.SizeDelta = new Vector2(0f, 60f);
        band.RaycastTarget = false;
        var text = UIBuilder.Label(band, "Text", string.Empty, 36f, Color.White).Place(0f, 0f, 10f, 60f);
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        var run = band.GameObject.AddComponent<LumTextRun>();
        run.rectContain = band.RectTransform;
        run.rectText = text.RectTransform;
        run.txtContain = text;
        run.speed = 200f;
        controller.goTextRun = band.GameObject;
        controller.lumTextRun = run;
        band.GameObject.SetActive(false);
    }
}
