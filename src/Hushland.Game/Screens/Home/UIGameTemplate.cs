using System.Numerics;
using Hushland.Game.Monetisation.Purchasing;
using Hushland.Game.Screens.Daily;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.Tweening;
using Hushland.Platform.UI;
using LumSdk.Support;

namespace Hushland.Game.Screens.Home;

/// <summary>
/// The home screen layer's template: the wallet on the upper left, the screen buttons
/// on the upper right, the stage on the left with the game's name, where the current skin dances, and
/// the game's version small in the lower left corner. The rest is left clear for the level list of the
/// home scene.
/// </summary>
public static class UIGameTemplate
{
    public static readonly LocalText GameTitle = LocalText.Of("home.title");

    public static void Build(UIGame layer, RectTransform content)
    {
        BuildWallet(content);

        var buttons = new (string Name, string Icon, LocalText Caption, Action Click)[]
        {
            ("Setting", "UI/settings", LocalText.Of("home.settings"), layer.ShowSettingLayer),
            ("Spin", "UI/wheel", LocalText.Of("home.spin"), layer.ShowSpinLayer),
            ("Skin", "UI/shop", LocalText.Of("home.skin"), layer.ShowSkinLayer),
        };
        for (var i = 0; i < buttons.Length; i++)
        {
            var b = buttons[i];
            var button = HomeArt.IconButton(content, b.Name, b.Icon, b.Caption)
                .Place(UIAnchor.TopRight, new Vector2(-40f - 170f * (buttons.Length - i), -30f), new Vector2(120f, 120f));
            button.OnClick.AddListener(b.Click);
            AddSparkle(button, i);
        }
        var removeAds = HomeArt.IconButton(content, "RemoveAds", "UI/video", LocalText.Of("home.removeAds"))
            .Place(UIAnchor.TopRight, new Vector2(-40f, -30f), new Vector2(120f, 120f));
        removeAds.GameObject.AddComponent<IAPButton>().productId = PurchaseSettings.Current.RemoveAds.Id;
        layer.removeAdsObject = removeAds.GameObject;
        DailyButton.Build(content, UIAnchor.TopRight, new Vector2(-40f, -200f));

        var stage = UIBuilder.Node(content, "Stage").Place(UIAnchor.Left, new Vector2(60f, -40f), new Vector2(560f, 760f));
        var title = TextUI.Label(stage, "Title", GameTitle, 72f, HomeArt.Gold).Place(UIAnchor.Top, Vector2.Zero, new Vector2(560f, 110f));
        title.Bold = true;
        BuildPlayerName(stage, layer);
        var figures = UIBuilder.Node(stage, "Figures").Place(UIAnchor.Bottom, new Vector2(0f, 150f), new Vector2(10f, 10f));
        layer.transformParent = figures;
        var name = UIBuilder.Label(stage, "SkinName", string.Empty, 40f, Color.White).Place(UIAnchor.Bottom, new Vector2(0f, 70f), new Vector2(520f, 60f));
        name.Bold = true;
        name.GameObject.AddComponent<SkinNameLabel>().Label = name;

        // Quiet, but there to read off when a player reports a problem.
        var version = UIBuilder.Label(content, "Version", VersionText, 30f, new Color(1f, 1f, 1f, 0.5f), TextAnchor.LowerLeft)
            .Place(UIAnchor.BottomLeft, new Vector2(24f, 16f), new Vector2(320f, 40f));
        version.RaycastTarget = false;
    }

    /// <summary>The player's name under the title; a press opens the profile screen to change it.</summary>
    private static void BuildPlayerName(RectTransform stage, UIGame layer)
    {
        var chip = UIBuilder.Image(stage, "PlayerName", HomeArt.PillColor).Place(UIAnchor.Top, new Vector2(0f, -120f), new Vector2(420f, 76f));
        var button = chip.GameObject.AddComponent<Button>();
        button.TargetGraphic = chip;
        button.OnClick.AddListener(layer.ShowProfileLayer);
        HomeArt.Picture(chip, "Icon", "UI/profile").Place(UIAnchor.Left, new Vector2(-20f, 0f), new Vector2(96f, 96f)).RaycastTarget = false;
        var name = UIBuilder.Label(chip, "Name", string.Empty, 40f, Color.White).Stretch(80f, 0f, 20f, 0f);
        name.Bold = true;
        name.RichText = false;
        name.GameObject.AddComponent<PlayerNameLabel>().Label = name;
    }

    /// <summary>
    /// An idle glint on the button's upper right: it turns steadily and pulses, each button's a little
    /// out of step with the next so they do not twinkle together. It takes no pointer.
    /// </summary>
    private static void AddSparkle(Button button, int index)
    {
        var glint = HomeArt.Picture(button, "Sparkle", "UI/sparkle");
        glint.RaycastTarget = false;
        // Turned and scaled about its own centre, which sits just inside the button's corner.
        var rect = glint.RectTransform;
        rect.SetAnchor(UIAnchor.TopRight);
        rect.Pivot = UIAnchor.Center;
        rect.SizeDelta = new Vector2(60f, 60f);
        rect.AnchoredPosition = new Vector2(-14f, -14f);
        glint.Transform.LocalRotation = index * 25f;
        glint.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        var turn = glint.GameObject.AddComponent<LumAutoRotate>();
        turn.velocity = new Vector3(0f, 0f, -(50f + 12f * index));
        var pulse = glint.GameObject.AddComponent<LumAutoScale>();
        pulse.vTarget = new Vector3(1.15f, 1.15f, 1f);
        pulse.time = 0.9f + 0.25f * index;
        pulse.loopType = LoopType.Yoyo;
        pulse.easeType = Ease.InOutSine;
    }

    /// <summary>What the corner of the home screen says: "v" and the game's version.</summary>
    public static string VersionText => "v" + GameVersion.Current;

    /// <summary>
    /// Coins and rubies, each with its "more" button, in the upper left corner; the icons are where
    /// rewards fly to. Screens over the home screen show their own in the same place.
    /// </summary>
    internal static (GetMoreRubyAndCoin Counters, Transform CoinIcon, Transform RubyIcon) BuildWallet(RectTransform content)
    {
        var wallet = UIBuilder.Node(content, "Wallet").Place(UIAnchor.TopLeft, new Vector2(40f, -40f), new Vector2(660f, 100f));
        var counters = wallet.GameObject.AddComponent<GetMoreRubyAndCoin>();
        var (coinText, coinChange, coinMore, coinIcon) = Counter(wallet, "Coin", "Item/Coin", 0f);
        var (rubyText, rubyChange, rubyMore, rubyIcon) = Counter(wallet, "Ruby", "Item/Ruby", 350f);
        counters.coinText = coinText;
        counters.coinChangeText = coinChange;
        counters.rubyText = rubyText;
        counters.rubyChangeText = rubyChange;
        coinMore.OnClick.AddListener(counters.GetMoreCoin);
        rubyMore.OnClick.AddListener(counters.GetMoreRuby);
        return (counters, coinIcon, rubyIcon);
    }

    private static (Label Value, Label Change, Button More, Transform Icon) Counter(RectTransform wallet, string name, string icon, float x)
    {
        var pill = UIBuilder.Image(wallet, name, HomeArt.PillColor).Place(UIAnchor.Left, new Vector2(x + 40f, 0f), new Vector2(270f, 76f));
        pill.RaycastTarget = false;
        var picture = HomeArt.Picture(pill, "Icon", icon).Place(UIAnchor.Left, new Vector2(-44f, 0f), new Vector2(96f, 96f));
        picture.RaycastTarget = false;
        var value = UIBuilder.Label(pill, "Value", "0", 42f, Color.White).Place(0f, 0f, 170f, 70f);
        value.Bold = true;
        var change = UIBuilder.Label(pill, "Change", string.Empty, 34f, HomeArt.Gold).Place(UIAnchor.Bottom, new Vector2(0f, -48f), new Vector2(200f, 48f));
        change.Bold = true;
        var more = HomeArt.SpriteButton(pill, "More", "UI/button_green", "+", 48f).Place(UIAnchor.Right, new Vector2(-6f, 0f), new Vector2(80f, 64f));
        return (value, change, more, picture.Transform);
    }
}
