using System.Numerics;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Monetisation;

/// <summary>
/// The desktop's banner: a slim cream strip at the bottom edge's centre with one of the game's tips,
/// marked as a sponsor's. It takes no pointer, so nothing under it stops working. One per engine,
/// kept across scene loads; each showing takes the next tip.
/// </summary>
public sealed class AdBannerStrip : Behaviour
{
    public const string ObjectName = "AdBanner";
    public static readonly LocalText SponsorTag = LocalText.Of("ads.sponsorTag");

    /// <summary>Above every layer and the level's loading panel, below the notifications and the breaks.</summary>
    public const int SortingOrder = 950;

    /// <summary>In canvas units: about one world unit, the band the hint arrows keep out of while ads show.</summary>
    public static readonly Vector2 Size = new(1000f, 64f);

    private int _shown;

    public Label? TipText { get; set; }

    public Image? Picture { get; set; }

    /// <summary>True while the strip is on screen.</summary>
    public bool IsShowing => GameObject.ActiveSelf;

    /// <summary>The engine's strip, made the first time.</summary>
    public static AdBannerStrip Of(Engine engine) => engine.FindObjectOfType<AdBannerStrip>(includeInactive: true) ?? Build(engine);

    public void Show()
    {
        var (picture, tip) = HouseTips.At(_shown++);
        TipText?.SetText(LocalText.Pattern("{0}{1}", HouseTips.Lead, tip));
        if (Picture is not null)
        {
            Picture.Sprite = Engine.Resources.LoadSprite(picture);
        }
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    private static AdBannerStrip Build(Engine engine)
    {
        var root = engine.CreateObject(ObjectName);
        root.DontDestroyOnLoad();
        var canvas = UIBuilder.AddCanvas(root, SortingOrder);
        canvas.ScaleWithScreenSize = true;
        var strip = UIBuilder.Image(canvas, "Strip", Color.White, engine.Resources.LoadSprite("UI/ad_strip"))
            .Place(UIAnchor.Bottom, new Vector2(0f, 2f), Size);
        strip.RaycastTarget = false;
        var tag = TextUI.Label(strip, "Tag", LocalText.Pattern("<b>{0}</b>", SponsorTag), 30f, Color.White).Place(UIAnchor.Left, new Vector2(14f, 1f), new Vector2(112f, 44f));
        tag.RaycastTarget = false;
        var picture = UIBuilder.Image(strip, "Picture", Color.White).Place(UIAnchor.Left, new Vector2(140f, 0f), new Vector2(52f, 52f));
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        var text = UIBuilder.Label(strip, "Tip", string.Empty, 30f, Color.FromRgba32(0x3B2A1EFF), TextAnchor.MiddleLeft)
            .Stretch(204f, 4f, 50f, 4f);
        text.RaycastTarget = false;
        var banner = root.AddComponent<AdBannerStrip>();
        banner.TipText = text;
        banner.Picture = picture;
        root.SetActive(false);
        return banner;
    }
}
