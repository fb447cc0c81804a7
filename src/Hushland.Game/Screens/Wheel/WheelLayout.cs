using System.Numerics;
using Hushland.Game.Screens.Home;
using Hushland.Game.Screens.Round;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Screens.Wheel;

/// <summary>
/// The wheel screen's template: the wallet in its usual corner, and on a cream card the wheel on its
/// stand, the free spin's countdown upper left and the spin buttons lower right, under a ribbon with
/// the title. The disc itself is in WheelLayout.Disc.cs.
/// </summary>
internal static partial class WheelLayout
{
    public static readonly LocalText Title = LocalText.Of("wheel.title");
    public static readonly LocalText TurnText = LocalText.Of("wheel.turn");
    public static readonly LocalText AdsText = LocalText.Of("wheel.ads");
    public static readonly LocalText EveryText = LocalText.Of("wheel.every");
    public static readonly LocalText AdsHint = LocalText.Of("wheel.adsHint");

    /// <summary>How many coins or rubies fly out of a prize: the last lands two seconds after it is taken, as the popup goes.</summary>
    public const int FlyingIcons = 6;

    /// <summary>Above the popups (the top layers start at 400) and below the banners and loading screen.</summary>
    public const int FlightSortingOrder = 800;

    private static readonly Vector2 CardCentre = new(0f, -60f);

    /// <summary>Where the collect-item popup shows its prize.</summary>
    private static readonly Vector2 PrizeSpot = new(0f, 60f);

    public static void Build(UISpin layer, RectTransform content)
    {
        UIBuilder.Image(content, "Dim", HomeLayerTemplates.Dim).Stretch();
        var (_, coinIcon, rubyIcon) = UIGameTemplate.BuildWallet(content);

        var card = HomeArt.Picture(content, "Card", "UI/panel").Place(CardCentre.X, CardCentre.Y, 1720f, 860f);
        card.PreserveAspect = false;
        var hint = TextUI.Label(card, "Hint", AdsHint, 34f, RoundArt.InkSoft).Place(UIAnchor.BottomLeft, new Vector2(60f, 70f), new Vector2(560f, 120f));
        hint.Bold = true;
        var close = RoundArt.IconButton(card, "Close", "UI/close").Place(UIAnchor.TopRight, new Vector2(26f, 26f), new Vector2(112f, 112f));
        close.OnClick.AddListener(layer.CloseSpinUI);

        var wheelNode = UIBuilder.Node(card, "Wheel").Place(0f, -20f, DiscSize, DiscSize);
        var wheel = wheelNode.GameObject.AddComponent<FortuneWheelManager>();
        wheel.lights = wheelNode.GameObject.AddComponent<WheelLights>();
        var prizes = BuildWheel(wheelNode, wheel);

        var title = RoundArt.Picture(content, "SpinTitle", "UI/button_orange").Place(0f, 0f, 640f, 124f);
        title.PreserveAspect = false;
        TextUI.Label(title, "Text", LocalText.Pattern("<b>{0}</b>", Title), 64f, Color.White).Stretch(0f, 14f, 0f, 0f);
        title.Transform.LocalPosition = TweenUISpin.TitleHidden;

        var countdown = BuildCountDown(content, wheel);
        var (turn, ads) = BuildButtons(content, wheel);
        wheel.flight = BuildFlight(content, coinIcon, rubyIcon);

        var tween = layer.GameObject.AddComponent<TweenUISpin>();
        tween.SpinTitle = title.GameObject;
        tween.SpinBtn = turn.GameObject;
        tween.SpinAdsBtn = ads.GameObject;
        tween.TimeCountDown = countdown;
        tween.ObjScale = [card.GameObject];
        tween.Item = prizes;
        layer.tweenUISpin = tween;
        layer.fortuneWheel = wheel;
    }

    /// <summary>
    /// The prize's coins or rubies, which burst out where the collect-item popup shows the prize and fly
    /// to the counters. They are drawn on a canvas of their own above the popups, so they are seen
    /// leaving the popup while it closes.
    /// </summary>
    private static TweenSpinManager BuildFlight(RectTransform content, Transform coinIcon, Transform rubyIcon)
    {
        var sky = UIBuilder.SubCanvas(content, "Flight", FlightSortingOrder);
        sky.GetComponent<GraphicRaycaster>()!.Enabled = false;
        var from = UIBuilder.Node(sky, "From").Place(PrizeSpot.X, PrizeSpot.Y, 10f, 10f);
        var tween = UIBuilder.Node(content, "TweenSpin").GameObject.AddComponent<TweenSpinManager>();
        tween.TweenObj = RewardLayout.FlyingIconSet(sky.GetComponent<RectTransform>()!, FlyingIcons);
        tween.objCurrent = from.Transform;
        tween.coinTransform = coinIcon;
        tween.rubyTransform = rubyIcon;
        return tween;
    }

    /// <summary>The free spin's countdown: its time (the label is the first child), a clock, and what it counts to.</summary>
    private static GameObject BuildCountDown(RectTransform content, FortuneWheelManager wheel)
    {
        var chip = RoundArt.Picture(content, "TimeCountDown", "UI/wheel_timer").Place(0f, 0f, 340f, 90f);
        chip.PreserveAspect = false;
        var time = TextUI.Label(chip, "Time", FortuneWheelManager.ReadyText, 44f, Color.White).Stretch(86f, 0f, 20f, 0f);
        time.Bold = true;
        RoundArt.Picture(chip, "Clock", "UI/clock").Place(UIAnchor.Left, new Vector2(-6f, 0f), new Vector2(100f, 100f));
        var every = TextUI.Label(chip, "Every", EveryText, 30f, RoundArt.InkSoft).Place(UIAnchor.Bottom, new Vector2(0f, -46f), new Vector2(420f, 44f));
        every.Bold = true;
        var counter = chip.GameObject.AddComponent<LumCountDownLite>();
        counter.txtCountDown = time;
        counter.typeCountDown = LumCountDownType.HOURS;
        counter.colorNormal = Color.White;
        chip.Transform.LocalPosition = TweenUISpin.CountDownHidden;
        wheel.TextTimeCountDown = counter;
        return chip.GameObject;
    }

    /// <summary>The free spin and the video spin share a place; one of them shows at a time.</summary>
    private static (Button Turn, Button Ads) BuildButtons(RectTransform content, FortuneWheelManager wheel)
    {
        var turn = RoundArt.PillButton(content, "TurnButton", "UI/button_green", TurnText, 50f).Place(0f, 0f, 340f, 128f);
        turn.OnClick.AddListener(wheel.OnClickTurnWheel);
        var ads = RoundArt.PillButton(content, "AdsButton", "UI/button_orange", "UI/video", AdsText, 46f).Place(0f, 0f, 340f, 128f);
        ads.OnClick.AddListener(wheel.OnClickAdsButton);
        turn.Transform.LocalPosition = TweenUISpin.ButtonsHidden;
        ads.Transform.LocalPosition = TweenUISpin.ButtonsHidden;
        wheel.TurnButton = turn;
        wheel.AdsButton = ads;

        // The ruby a video spin adds, shown above the buttons while it is paid.
        var delta = TweenUISpin.ButtonsShown + new Vector3(0f, 118f, 0f);
        wheel.ItemDeltaImage = RoundArt.Picture(content, "ItemDeltaImage", "Item/Ruby").Place(delta.X - 40f, delta.Y, 80f, 80f);
        wheel.ItemDeltaText = UIBuilder.Label(content, "ItemDeltaText", "<b>+1</b>", 52f, HomeArt.RubyRed).Place(delta.X + 40f, delta.Y, 100f, 70f);
        wheel.ItemDeltaImage.GameObject.SetActive(false);
        wheel.ItemDeltaText.GameObject.SetActive(false);
        return (turn, ads);
    }
}
