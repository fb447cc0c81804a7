using System.Numerics;
using Hushland.Game.Screens.Home;
using Hushland.Game.Screens.Round;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using LumSdk.Support;

namespace Hushland.Game.Screens.Daily;

/// <summary>
/// The daily reward screen's template: a cream card with the ribbon title, days 1 to 6 in two rows
/// beside the larger day 7, the claim buttons along the bottom, and over the home screen's wallet a
/// wallet of its own that the rewards fly into.
/// </summary>
internal static class DailyRewardLayout
{
    public static readonly LocalText Title = LocalText.Of("daily.title");
    public static readonly LocalText PlainText = LocalText.Of("daily.claim");
    public static readonly LocalText DoubleText = LocalText.Of("daily.double");
    public static readonly LocalText SkinsText = LocalText.Of("daily.doubleSkins");
    public static readonly LocalText CloseText = LocalText.Of("daily.close");
    public static readonly LocalText ClaimedText = LocalText.Of("daily.claimed");
    public static readonly LocalText SkinPrize = LocalText.Of("daily.skin");
    public const int Days = 7;
    public const int SlotsPerTile = 2;
    public const int FlyingIcons = 10;

    public static readonly Vector2 TileSize = new(256f, 250f);
    public static readonly Vector2 BigTileSize = new(380f, 2 * 250f + RowGap);
    private const float Gap = 26f;

    // Enough for the lower row's ribbons to stand clear of the upper cards.
    private const float RowGap = 44f;

    public static void Build(UIDailyReward layer, RectTransform content)
    {
        var (panel, ribbon) = CardLayout.Card(content, HomeLayerTemplates.Dim, Title, new Vector2(0f, -40f), new Vector2(1500f, 880f), 640f);
        RoundArt.Picture(ribbon, "Calendar", "UI/calendar").Place(UIAnchor.Left, new Vector2(-40f, 10f), new Vector2(130f, 130f));

        layer.uiDailyItems = new UIDailyItem[Days];
        // Days 1 to 6 in three columns, then day 7 as tall as both rows.
        var left = -(3 * TileSize.X + 2 * Gap + 40f + BigTileSize.X) / 2f;
        const float top = 320f;
        for (var i = 0; i < Days - 1; i++)
        {
            var x = left + TileSize.X / 2f + (i % 3) * (TileSize.X + Gap);
            var y = top - TileSize.Y / 2f - (i / 3) * (TileSize.Y + RowGap);
            layer.uiDailyItems[i] = BuildTile(layer, panel, i, new Vector2(x, y), TileSize, 1f);
        }
        var bigX = left + 3 * TileSize.X + 2 * Gap + 40f + BigTileSize.X / 2f;
        layer.uiDailyItems[Days - 1] = BuildTile(layer, panel, Days - 1, new Vector2(bigX, top - BigTileSize.Y / 2f), BigTileSize, 1.45f);

        // Until a claim names its tile, icons start from the card's middle.
        layer.CurrenTransform = panel.Transform;
        BuildButtons(layer, panel);
        BuildWallet(layer, content);

        // Last, so the icons fly over everything else of the screen.
        layer.TweenObj = new GameObject[FlyingIcons];
        for (var i = 0; i < FlyingIcons; i++)
        {
            layer.TweenObj[i] = RoundArt.Picture(content, "Fly" + i, i < FlyingIcons / 2 ? "Item/Coin" : "Item/Ruby").Place(0f, 0f, 100f, 100f).GameObject;
        }
    }

    private static UIDailyItem BuildTile(UIDailyReward layer, Component panel, int index, Vector2 at, Vector2 size, float rewardScale)
    {
        var root = UIBuilder.Node(panel, "Day" + (index + 1)).Place(at.X, at.Y, size.X, size.Y);
        var tile = root.GameObject.AddComponent<UIDailyItem>();
        tile.Owner = layer;
        tile.Index = index;

        var glow = RoundArt.Picture(root, "Glow", DailyArt.Glow).Place(0f, 0f, size.X * 1.45f, size.Y * 1.35f);
        glow.PreserveAspect = false;
        var pulse = glow.GameObject.AddComponent<LumAutoScale>();
        pulse.vTarget = new Vector3(1.1f, 1.1f, 1f);
        pulse.time = 0.8f;
        tile.Glow = glow.GameObject;

        var card = UIBuilder.Button(root, "Card", string.Empty, 10f, Color.White, Color.White).Stretch();
        // The tile's looks come from its pictures, not from the button's own tints.
        card.DisabledColor = Color.White;
        card.OnClick.AddListener(tile.OnClickButtonListener);
        tile.btnItem = card;
        tile.Card = (Image)card.TargetGraphic!;
        tile.Card.Sprite = RoundArt.Sprite(root, DailyArt.Tile);

        var body = UIBuilder.Panel(card, "Content");
        tile.Content = UIBuilder.Group(body);
        tile.Content.BlocksRaycasts = false;
        // The caption's ribbon stays clear of the content's fading.
        var tag = RoundArt.Picture(card, "Ribbon", "UI/button_orange").Place(UIAnchor.Top, new Vector2(0f, 28f), new Vector2(MathF.Min(size.X - 30f, 230f), 72f));
        tag.PreserveAspect = false;
        tile.Ribbon = tag;
        tile.textDay = UIBuilder.Label(tag, "Day", string.Empty, 38f, Color.White).Stretch(0f, 10f, 0f, 0f);
        tile.textDay.Bold = true;

        var rewards = UIBuilder.Node(body, "Rewards").Place(0f, -18f, 240f, 190f);
        rewards.Transform.LocalScale = new Vector3(rewardScale, rewardScale, 1f);
        var row = rewards.GameObject.AddComponent<RowLayout>();
        row.Align = 0.5f;
        row.Spacing = 4f;
        tile.subItems = new SubItem[SlotsPerTile];
        for (var j = 0; j < SlotsPerTile; j++)
        {
            var slot = UIBuilder.Node(rewards, "Slot" + j).Place(0f, 0f, 116f, 190f);
            var sub = slot.GameObject.AddComponent<SubItem>();
            sub.iconImg = RoundArt.Picture(slot, "Icon", "Item/Coin").Place(UIAnchor.Top, new Vector2(0f, -6f), new Vector2(112f, 112f));
            // A skin's amount is not shown: the card says what the prize is.
            sub.textValue = TextUI.Label(slot, "Value", SkinPrize, 40f, DailyArt.Amount).Place(UIAnchor.Bottom, new Vector2(0f, 8f), new Vector2(160f, 60f));
            sub.textValue.Bold = true;
            slot.GameObject.SetActive(false);
            tile.subItems[j] = sub;
        }

        var check = RoundArt.Picture(root, "Check", DailyArt.Check).Place(0f, -10f, 150f, 150f);
        check.GameObject.SetActive(false);
        tile.objectCheck = check.GameObject;
        return tile;
    }

    private static void BuildButtons(UIDailyReward layer, Component panel)
    {
        var buttons = CardLayout.ButtonRow(panel, 1400f, 36f);
        layer.btnNothanks = RoundArt.PillButton(buttons, "Plain", "UI/button_grey", PlainText, 44f).Place(0f, 0f, 300f, 120f);
        layer.btnNothanks.OnClick.AddListener(layer.OnClickClose);
        layer.btnX2Reward = RoundArt.PillButton(buttons, "Double", "UI/button_green", "UI/video", DoubleText, 46f).Place(0f, 0f, 420f, 136f);
        layer.btnX2Reward.OnClick.AddListener(layer.OnClickVideoReward);
        layer.btnClaim = RoundArt.PillButton(buttons, "DoubleSkins", "UI/button_orange", "UI/video", SkinsText, 42f).Place(0f, 0f, 480f, 136f);
        layer.btnClaim.OnClick.AddListener(layer.OnClickVideoX2Skin);
        var note = TextUI.Label(buttons, "Claimed", ClaimedText, 40f, RoundArt.InkSoft).Place(0f, 0f, 700f, 120f);
        note.Bold = true;
        layer.claimedNote = note.GameObject;
        layer.btnClose = RoundArt.PillButton(buttons, "Close", "UI/button_green", CloseText, 46f).Place(0f, 0f, 300f, 120f);
        layer.btnClose.OnClick.AddListener(layer.OnClickCloseScreen);
    }

    /// <summary>The home screen's counters, drawn over it, to count up as the rewards arrive.</summary>
    private static void BuildWallet(UIDailyReward layer, RectTransform content)
    {
        var display = HomeWallet.Build(content);
        layer.CoinTransform = display.coinIcon!.Transform;
        layer.RubyTransform = display.rubyIcon!.Transform;
    }
}
