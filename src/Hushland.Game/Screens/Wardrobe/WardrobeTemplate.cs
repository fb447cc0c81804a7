using System.Numerics;
using Hushland.Game.Screens.Home;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Screens.Wardrobe;

/// <summary>
/// The wardrobe's layout, the same for the "UISkin" layer and the skin panel: a cream card over the
/// dimmed home screen with the wallet, the title and the close button along the top; on the left the
/// stage where the chosen skin dances (or the chosen disguise stands) with its name, how it is won
/// and its buttons; on the right the tabs and the shelf, a recycling list of headed rows of tiles.
/// </summary>
public static class WardrobeTemplate
{
    public static readonly Vector2 CardSize = new(1800f, 1000f);
    public static readonly Vector2 ShelfSize = new(1100f, 720f);
    public static readonly Vector2 StageSize = new(540f, 350f);

    /// <summary>How far the shelf's viewport sits inside its dark frame.</summary>
    public const float ShelfInset = 22f;

    /// <summary>Builds the wardrobe into <paramref name="content"/>; <paramref name="close"/> is its close button's action.</summary>
    public static WardrobeView Build(RectTransform content, Action close)
    {
        UIBuilder.Image(content, "Dim", new Color(0.03f, 0.04f, 0.09f, 0.88f)).Stretch();
        var card = HomeArt.Picture(content, "Card", "UI/panel").Place(0f, 0f, CardSize.X, CardSize.Y);
        card.PreserveAspect = false;
        var cardRect = card.RectTransform;

        // The wallet sits in from the card's corner, clear of its rim and shine.
        UIGameTemplate.BuildWallet(UIBuilder.Node(cardRect, "WalletSpot").Place(UIAnchor.TopLeft, new Vector2(24f, -60f), new Vector2(740f, 160f)));
        var title = TextUI.Label(cardRect, "Title", WardrobeTexts.Title, 64f, HomeArt.Ink).Place(UIAnchor.Top, new Vector2(0f, -40f), new Vector2(500f, 100f));
        title.Bold = true;
        var back = UIBuilder.Button(cardRect, "BtClose", string.Empty, 10f, Color.White, Color.White)
            .Place(UIAnchor.TopRight, new Vector2(-36f, -36f), new Vector2(110f, 110f));
        ((Image)back.TargetGraphic!).Sprite = HomeArt.Sprite(cardRect, "UI/close");
        ((Image)back.TargetGraphic!).PreserveAspect = true;
        back.OnClick.AddListener(close);

        // The view is made switched off: it wires its parts when it wakes.
        var host = UIBuilder.Panel(cardRect, "Wardrobe");
        host.GameObject.SetActive(false);
        var view = host.GameObject.AddComponent<WardrobeView>();
        BuildDetail(host, view);
        BuildShelf(host, view);
        host.GameObject.SetActive(true);
        return view;
    }

    private static void BuildDetail(RectTransform host, WardrobeView view)
    {
        var detail = UIBuilder.Node(host, "Detail").Place(UIAnchor.Left, new Vector2(50f, -95f), new Vector2(StageSize.X, 780f));
        var stage = HomeArt.Picture(detail, "Stage", "UI/panel_dark").Place(UIAnchor.Top, Vector2.Zero, StageSize);
        stage.PreserveAspect = false;
        stage.RaycastTarget = false;
        // Figures stand on their feet, a little above the stage's lower edge.
        view.FigureStage = UIBuilder.Node(stage, "Figures").Place(UIAnchor.Bottom, new Vector2(0f, 30f), new Vector2(10f, 10f));
        var box = HomeArt.Picture(stage, "Disguise", "Disguise/carton").Place(0f, -10f, 300f, 300f);
        box.RaycastTarget = false;
        view.BoxPicture = box;
        var locked = HomeArt.Picture(stage, "Lock", "UI/lock").Place(UIAnchor.TopRight, new Vector2(-22f, -22f), new Vector2(80f, 80f));
        locked.RaycastTarget = false;
        view.StageLock = locked.GameObject;

        var name = UIBuilder.Label(detail, "Name", string.Empty, 50f, HomeArt.Ink).Place(UIAnchor.Top, new Vector2(0f, -(StageSize.Y + 12f)), new Vector2(StageSize.X, 62f));
        name.Bold = true;
        view.DetailName = name;
        view.DetailState = UIBuilder.Label(detail, "State", string.Empty, 30f, HomeArt.Ink).Place(UIAnchor.Top, new Vector2(0f, -(StageSize.Y + 78f)), new Vector2(StageSize.X, 100f));
        view.Primary = ActionButton(detail, "Primary", new Vector2(0f, 124f));
        view.Secondary = ActionButton(detail, "Secondary", new Vector2(0f, 24f));
    }

    /// <summary>A picture button with an optional icon before its text.</summary>
    private static WardrobeAction ActionButton(RectTransform detail, string name, Vector2 position)
    {
        var button = HomeArt.SpriteButton(detail, name, "UI/button_green", string.Empty, 40f).Place(UIAnchor.Bottom, position, new Vector2(440f, 92f));
        var icon = HomeArt.Picture(button, "Icon", "Item/Coin").Place(UIAnchor.Left, new Vector2(40f, 4f), new Vector2(70f, 70f));
        icon.RaycastTarget = false;
        return new WardrobeAction(button, (Image)button.TargetGraphic!, icon, button.GetComponentInChildren<Label>(includeInactive: true)!);
    }

    private static void BuildShelf(RectTransform host, WardrobeView view)
    {
        var shelf = HomeArt.Picture(host, "Shelf", "UI/panel_dark").Place(UIAnchor.Right, new Vector2(-50f, -90f), ShelfSize);
        shelf.PreserveAspect = false;
        var scroll = UIBuilder.ScrollView(shelf, "List", vertical: true).Stretch(ShelfInset, ShelfInset, ShelfInset, ShelfInset);
        scroll.GameObject.SetActive(false);
        var list = scroll.GameObject.AddComponent<LumInfiniteScroll>();
        list.Type = 0;
        list.Prefab = host.Engine.Resources.GetTemplate(WardrobeRowTemplate.Path);
        list.TopPadding = 8;
        list.BottomPadding = 8;
        list.ItemSpacing = 6;
        // Nothing to load from anywhere: the shelf only springs back at its ends.
        list.IsPullTop = false;
        list.IsPullBottom = false;
        scroll.GameObject.SetActive(true);
        view.List = list;

        var tabs = UIBuilder.Node(host, "Tabs").Place(UIAnchor.Right, new Vector2(-50f - (ShelfSize.X - 700f) / 2f, -90f + ShelfSize.Y / 2f + 56f), new Vector2(700f, 84f));
        tabs.GameObject.SetActive(false);
        var slide = tabs.GameObject.AddComponent<LumButtonSlide>();
        var highlight = HomeArt.Picture(tabs, "Highlight", "UI/button_orange").Size(330f, 84f);
        highlight.PreserveAspect = false;
        highlight.RaycastTarget = false;
        slide.goSelected = highlight.Transform;
        (slide.cTextNormal, slide.cTextSelected) = (HomeArt.Ink.WithAlpha(0.55f), Color.White);
        var captions = new Label[2];
        for (var i = 0; i < 2; i++)
        {
            var tab = UIBuilder.Image(tabs, i == 0 ? "SkinTab" : "BoxTab", Color.Clear).Place((i - 0.5f) * 350f, 0f, 330f, 84f);
            var button = tab.GameObject.AddComponent<LumButton>();
            button.TargetGraphic = tab;
            captions[i] = UIBuilder.Label(tab, "Text", string.Empty, 40f, slide.cTextNormal).Stretch();
            captions[i].Bold = true;
            slide.buttons.Add(button);
            slide.transButtons.Add(tab.Transform);
            slide.txtButtons.Add(captions[i]);
        }
        tabs.GameObject.SetActive(true);
        view.Tabs = slide;
        view.TabCaptions = captions;
    }
}
