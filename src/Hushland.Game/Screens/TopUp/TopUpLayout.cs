/*
 * Builds the coin and the ruby top-up popups from one shared skeleton. BuildCoin and BuildRuby
 * choose the title, the two offers and the product, and the shared Build lays out the counters,
 * card, tiles and flying icons and fills the fields of TopUpPopup. It hands back the two buttons,
 * which the callers connect to their popup's handlers. Tile draws a single offer and returns its
 * icon, from which a burst can start.
 */
using System.Numerics;
using Hushland.Game.Monetisation.Purchasing;
using Hushland.Game.Screens.Daily;
using Hushland.Game.Screens.Home;
using Hushland.Game.Screens.Round;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.TopUp;

/// <summary>
/// The two top-up popups: the home screen's counters drawn over it, and a cream card with two offer
/// tiles side by side, the free one for a video (gold, glowing) and the pack for sale (cream, with its
/// price), and the corner close.
/// </summary>
internal static class TopUpLayout
{
    public static readonly LocalText CoinTitle = LocalText.Of("topUp.coinTitle");
    public static readonly LocalText RubyTitle = LocalText.Of("topUp.rubyTitle");
    public static readonly LocalText FreeHeading = LocalText.Of("topUp.freeHeading");
    public static readonly LocalText PackHeading = LocalText.Of("topUp.packHeading");
    public static readonly LocalText WatchText = LocalText.Of("topUp.watch");
    public const int FlyingIcons = 8;

    /// <summary>
    /// The tiles' centres lie 500 apart (x -250 and 250), so at 440 wide they leave a gap of 60; a
    /// wider tile eats into it.
    /// </summary>
    private static readonly Vector2 TileSize = new(440f, 500f);

    /// <summary>What one tile offers: its picture, its amount, and (free coins) the ruby that comes with them.</summary>
    private sealed record Offer(string Icon, Vector2 IconSize, string Amount, int ExtraRubies);

    /// <summary>
    /// The free amounts come from the popup's own constants, so the tile follows them when they
    /// change. This is the one place that passes an ExtraRubies value other than a literal 0, and
    /// so the one that can get the ruby beside the amount.
    /// </summary>
    public static void BuildCoin(UIPopupGetMoreCoin popup, RectTransform content)
    {
        var pack = PurchaseSettings.Current.Coin;
        var (free, buy) = Build(popup, content, CoinTitle,
            new Offer("Item/+Coin", new Vector2(245f, 150f), "+" + UIPopupGetMoreCoin.FreeCoins, UIPopupGetMoreCoin.FreeRubies),
            new Offer("Item/+Coin", new Vector2(245f, 150f), "+" + SupportThisGame.CoinPack, 0), pack);
        free.OnClick.AddListener(popup.BtnGetMoreFree);
        buy.OnClick.AddListener(popup.BtnGetMoreCoinVND);
        // Found because Build has already added the IAPButton to this button's object; it has to
        // run after Build.
        popup.coinIAP = buy.GetComponent<IAPButton>();
    }

    public static void BuildRuby(UIPopupGetMoreRuby popup, RectTransform content)
    {
        var pack = PurchaseSettings.Current.Ruby;
        var (free, buy) = Build(popup, content, RubyTitle,
            new Offer("Item/Ruby", new Vector2(170f, 150f), "+" + UIPopupGetMoreRuby.FreeRubies, 0),
            new Offer("Item/Ruby", new Vector2(170f, 150f), "+" + SupportThisGame.RubyPack, 0), pack);
        free.OnClick.AddListener(popup.BtnGetMoreFree);
        buy.OnClick.AddListener(popup.BtnGetMoreRubyVND);
        popup.rubyIAP = buy.GetComponent<IAPButton>();
    }

    /// <summary>Builds the popup and returns the free tile's button and the pack's purchase button.</summary>
    private static (Button Free, Button Buy) Build(TopUpPopup popup, RectTransform content, LocalText title, Offer free, Offer pack, Product product)
    {
        var wallet = HomeWallet.Build(content);
        var (card, _) = CardLayout.Card(content, HomeLayerTemplates.Dim, title, new Vector2(0f, -50f), new Vector2(1100f, 680f), 560f);
        var close = RoundArt.IconButton(card, "BtClose", "UI/close").Place(UIAnchor.TopRight, new Vector2(34f, 34f), new Vector2(110f, 110f));
        close.OnClick.AddListener(popup.ClosePopupBtn);

        var (freeTile, freeIcon) = Tile(card, "Free", -250f, DailyArt.TileReady, FreeHeading, free);
        var watch = RoundArt.PillButton(freeTile, "BtFree", "UI/button_green", "UI/video", WatchText, 44f)
            .Place(UIAnchor.Bottom, new Vector2(0f, 28f), new Vector2(360f, 120f));
        var (packTile, packIcon) = Tile(card, "Pack", 250f, DailyArt.Tile, PackHeading, pack);
        var buy = RoundArt.PillButton(packTile, "BtBuy", "UI/button_orange", product.Price, 46f)
            .Place(UIAnchor.Bottom, new Vector2(0f, 28f), new Vector2(360f, 120f));
        // Ties the button to the same product whose price it shows, so the two cannot differ.
        // TopUpPopup.Start later wires the popup's PackButton to the purchase handling.
        buy.GameObject.AddComponent<IAPButton>().productId = product.Id;

        // The tween sits on the content object and is given its targets here: the card to scale,
        // the two tiles as items, and the icons that fly.
        var tween = content.GameObject.AddComponent<TweenGetMore>();
        tween.ObjScale = [card.GameObject];
        tween.Item = [freeTile.GameObject, packTile.GameObject];
        tween.timeDelay = 0.05f;
        tween.timeTweenDelayObj = 0.1f;
        tween.TweenObj = new GameObject[FlyingIcons];
        for (var i = 0; i < FlyingIcons; i++)
        {
            // Parented to the content, not the card, so a change in the card's scale does not
            // reach the icons. The array and the loop share FlyingIcons, which leaves no slot
            // null.
            tween.TweenObj[i] = RoundArt.Picture(content, "Fly" + i, "Item/Coin").Place(0f, 0f, 96f, 96f).GameObject;
        }
        // Only a starting value: TopUpPopup sets objCurrent to the free or the pack icon when the
        // matching button is pressed.
        tween.objCurrent = freeIcon;
        // Both counter icons must have been set by HomeWallet.Build; a null one would throw here,
        // before the popup's fields are filled.
        tween.coinTransform = wallet.coinIcon!.Transform;
        tween.rubyTransform = wallet.rubyIcon!.Transform;
        popup.tweenGetMore = tween;
        popup.freeIcon = freeIcon;
        popup.packIcon = packIcon;
        // TopUpPopup remembers where this transform first stood, puts it back there on each
        // showing, and moves it in LayOverWallet.
        popup.wallet = wallet.Transform;
        return (watch, buy);
    }

    /// <summary>One offer: the tile, its heading, the glowing picture and the amount under it.</summary>
    private static (Image Tile, Platform.Core.Transform Icon) Tile(Image card, string name, float x, string sprite, LocalText heading, Offer offer)
    {
        var tile = RoundArt.Picture(card, name, sprite).Place(x, -20f, TileSize.X, TileSize.Y);
        // Lets the sprite stretch to the full 440 by 500 instead of keeping its own proportions.
        tile.PreserveAspect = false;
        TextUI.Label(tile, "Heading", LocalText.Pattern("<b>{0}</b>", heading), 44f, RoundArt.Ink).Place(UIAnchor.Top, new Vector2(0f, -28f), new Vector2(400f, 70f));
        RoundArt.Picture(tile, "Glow", DailyArt.Glow).Place(0f, 70f, 340f, 260f);
        var icon = RoundArt.Picture(tile, "Icon", offer.Icon).Place(0f, 70f, offer.IconSize.X, offer.IconSize.Y);
        var amount = UIBuilder.Label(tile, "Amount", "<b>" + offer.Amount + "</b>", 64f, DailyArt.Amount).Place(0f, -70f, 400f, 84f);
        // With 0 the amount keeps its centred 400-wide box. Above 0 it is placed again, 50 to the
        // left and 300 wide, to make room for the ruby group centred at 110.
        if (offer.ExtraRubies > 0)
        {
            // The coins' ruby rides beside the amount.
            amount.Place(-50f, -70f, 300f, 84f);
            var extra = UIBuilder.Node(tile, "Extra").Place(110f, -70f, 150f, 84f);
            RoundArt.Picture(extra, "Ruby", "Item/Ruby").Place(UIAnchor.Left, Vector2.Zero, new Vector2(64f, 64f));
            // The left inset of 70 starts the number 6 past the 64-wide ruby.
            UIBuilder.Label(extra, "Amount", "<b>+" + offer.ExtraRubies + "</b>", 44f, DailyArt.Amount, TextAnchor.MiddleLeft).Stretch(70f, 0f, 0f, 0f);
        }
        return (tile, icon.Transform);
    }
}
