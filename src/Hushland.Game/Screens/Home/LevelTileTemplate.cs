using System.Numerics;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Home;

/// <summary>
/// Builds one level tile: the card (the tile's button) with the level's name and counts, the star of
/// a won level, and the locked cover with the unlock price and the ruby meter beneath the card.
/// </summary>
public static class LevelTileTemplate
{
    public static readonly Vector2 CardSize = new(300f, 300f);

    public static readonly LocalText NumberText = LocalText.Of("level.number");

    /// <summary>How far the name tag stands above the card and the ruby meter reaches below it.</summary>
    public const float Above = 30f;
    public const float Below = 66f;

    public static LevelSelector Build(Component parent, int level, Vector2 position)
    {
        var tile = UIBuilder.Node(parent, "Level_" + level).Place(position.X, position.Y, CardSize.X, CardSize.Y);
        var selector = tile.GameObject.AddComponent<LevelSelector>();
        selector.selectedLevel = level;

        var card = UIBuilder.Button(tile, "Card", string.Empty, 10f, Color.White, Color.White).Stretch();
        var cardImage = (Image)card.TargetGraphic!;
        cardImage.Sprite = HomeArt.Sprite(tile, "UI/level_tile");
        selector.imgIcon = cardImage;
        card.OnClick.AddListener(selector.OpenScene);

        selector.textSurvive = Text(card, "Survive", string.Empty, 36f, HomeArt.Ink, new Vector2(0f, 56f));
        selector.textDie = Text(card, "Die", string.Empty, 36f, HomeArt.Ink, new Vector2(0f, 2f));
        var number = Text(card, "Number", string.Empty, 30f, Color.White, new Vector2(0f, -94f)).SetText(NumberText.With(level));
        number.Bold = true;

        var won = Decoration(HomeArt.Picture(card, "PanelUnLock", "UI/star_on"), UIAnchor.TopRight, new Vector2(26f, 30f), 84f);
        won.GameObject.SetActive(false);
        selector.panelUnLockObj = won.GameObject;

        var locked = HomeArt.Picture(card, "Locked", "UI/level_tile_locked").Stretch();
        locked.RaycastTarget = false;
        selector.lockedObj = locked.GameObject;
        selector.iconLock = Decoration(HomeArt.Picture(locked, "IconLock", "UI/lock"), UIAnchor.TopRight, new Vector2(22f, 26f), 72f).GameObject;
        selector.textTittleLock = Text(locked, "TitleLock", string.Empty, 26f, Color.White, new Vector2(0f, -94f));
        selector.textTittleLock.Bold = true;
        BuildRubyMeter(locked, selector);

        // The name rides on a tag across the card's top edge, over the locked cover too, clear of its padlock.
        var tag = HomeArt.Picture(card, "NameTag", "UI/button_blue").Place(UIAnchor.Top, new Vector2(0f, Above), new Vector2(236f, 72f));
        tag.PreserveAspect = false;
        tag.RaycastTarget = false;
        selector.textTittle = UIBuilder.Label(tag, "Title", string.Empty, 34f, Color.White).Place(0f, 4f, 220f, 60f);
        selector.textTittle.Bold = true;
        return selector;
    }

    /// <summary>The rubies held against the price: icon, bar and "held/10", under the card.</summary>
    private static void BuildRubyMeter(Component locked, LevelSelector selector)
    {
        var meter = UIBuilder.Node(locked, "RubyMeter").Place(UIAnchor.Bottom, new Vector2(0f, -Below), new Vector2(280f, 56f));
        Decoration(HomeArt.Picture(meter, "Ruby", "Item/Ruby"), UIAnchor.Left, Vector2.Zero, 56f);
        var back = HomeArt.Picture(meter, "Back", "UI/bar_back").Place(UIAnchor.Right, Vector2.Zero, new Vector2(214f, 42f));
        back.PreserveAspect = false;
        back.RaycastTarget = false;
        var fill = HomeArt.Picture(back, "Fill", "UI/bar_fill").Stretch();
        fill.PreserveAspect = false;
        fill.RaycastTarget = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        selector.blueRuby = fill;
        var text = UIBuilder.Label(back, "Text", string.Empty, 28f, Color.White).Stretch();
        text.Bold = true;
        selector.textRuby = text;
    }

    private static Label Text(Component parent, string name, string text, float size, Color color, Vector2 offset) =>
        UIBuilder.Label(parent, name, text, size, color).Place(offset.X, offset.Y, 270f, 50f);

    private static Image Decoration(Image image, Vector2 anchor, Vector2 offset, float size)
    {
        image.RaycastTarget = false;
        return image.Place(anchor, offset, new Vector2(size, size));
    }
}
