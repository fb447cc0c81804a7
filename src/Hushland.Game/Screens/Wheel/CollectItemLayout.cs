using System.Numerics;
using Hushland.Game.Screens.Home;
using Hushland.Game.Screens.Round;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using LumSdk.Support;

namespace Hushland.Game.Screens.Wheel;

/// <summary>The prize popup's template: a cream card with a ribbon, the prize in a glowing badge with its amount, and the claim buttons.</summary>
internal static class CollectItemLayout
{
    public const string Title = "恭喜获得";
    public const string DoubleText = "双倍领取";
    public const string ClaimText = "领取";
    public const string TakeSkinText = "收下";
    public const int FlyingIcons = 6;

    /// <summary>The prize picture keeps the sizes the popup gives it; its holder shows them this much bigger.</summary>
    public const float PictureScale = 2f;

    /// <summary>
    /// The panel pops in this long after the wheel stops, so the player first sees the sector light up
    /// under the pointer while the screen darkens.
    /// </summary>
    public const float RevealSeconds = 0.8f;

    /// <summary>How fast the burst behind the prize turns, in degrees per second.</summary>
    private const float BurstTurn = 24f;

    private static readonly Color ValueColor = Color.FromRgba32(0xE07B00FF);

    public static void Build(UIPopupColectItem popup, RectTransform content)
    {
        // A new popup for each prize: its pop-in runs as it is made, and nothing of the last prize stays.
        popup.allowDestroy = true;
        popup.dim = UIBuilder.Image(content, "Dim", HomeLayerTemplates.Dim).Stretch();
        var panel = HomeArt.Picture(content, "Panel", "UI/panel").Place(0f, -20f, 940f, 720f);
        panel.PreserveAspect = false;
        var ribbon = RoundArt.Picture(panel, "Ribbon", "UI/button_orange").Place(UIAnchor.Top, new Vector2(0f, 60f), new Vector2(560f, 130f));
        ribbon.PreserveAspect = false;
        UIBuilder.Label(ribbon, "Title", "<b>" + Title + "</b>", 60f, Color.White).Stretch(0f, 14f, 0f, 0f);

        var glow = RoundArt.Picture(panel, "Glow", "UI/prize_burst").Place(0f, 110f, 420f, 420f);
        glow.GameObject.AddComponent<LumAutoRotate>().velocity = new Vector3(0f, 0f, -BurstTurn);
        var prize = UIBuilder.Node(panel, "Prize").Place(0f, 110f, 10f, 10f);
        var holder = UIBuilder.Node(prize, "Holder").Place(0f, 0f, 10f, 10f);
        holder.Transform.LocalScale = new Vector3(PictureScale, PictureScale, 1f);
        popup.colectedItem = RoundArt.Picture(holder, "ColectedItem", "Item/Coin").Place(0f, 0f, 150f, 150f);
        popup.textValue = UIBuilder.Label(panel, "Value", string.Empty, 84f, ValueColor).Place(0f, -105f, 600f, 100f);
        popup.textValue.Bold = true;

        var twice = RoundArt.PillButton(panel, "BtnAdsClaim", "UI/button_green", "UI/video", DoubleText, 46f).Place(UIAnchor.Bottom, new Vector2(-190f, 50f), new Vector2(420f, 132f));
        twice.OnClick.AddListener(popup.OnClickAdsRewardClaim);
        popup.BtnAdsClaim = twice.GameObject;
        var claim = RoundArt.PillButton(panel, "BtnNoThank", "UI/button_grey", ClaimText, 44f).Place(UIAnchor.Bottom, new Vector2(230f, 58f), new Vector2(320f, 112f));
        claim.OnClick.AddListener(popup.OnClickNoThankClaim);
        popup.btnNoThank = claim.GameObject;
        var take = RoundArt.PillButton(panel, "BtnTakeSkin", "UI/button_green", TakeSkinText, 50f).Place(UIAnchor.Bottom, new Vector2(0f, 50f), new Vector2(400f, 132f));
        take.OnClick.AddListener(popup.OnClickNoThankClaim);
        take.GameObject.SetActive(false);
        popup.btnTakeSkin = take.GameObject;

        // The panel's pop-in and shrink, and the flying icons, which stay outside the panel so they
        // keep flying while it shrinks; they are added last to fly over everything.
        var tween = UIBuilder.Node(content, "TweenSpin").GameObject.AddComponent<TweenSpinManager>();
        tween.timeDelay = RevealSeconds;
        tween.ObjScale = [panel.GameObject];
        tween.Item = [glow.GameObject, prize.GameObject, popup.textValue.GameObject];
        tween.objCurrent = holder.Transform;
        tween.TweenObj = RewardLayout.FlyingIconSet(content, FlyingIcons);
        popup.tweenSpin = tween;
    }
}
