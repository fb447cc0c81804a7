/*
 * Builds the win screen under a content transform and hands its working pieces to two objects: the
 * UIYouSuvived screen gets the labels, the progress bar and the buttons, and a TweenSurvived
 * component added to the same content gets the objects and transforms it works on. Build makes the
 * panel first, because BuildProgress and BuildMeter hang their parts on it, and adds the title,
 * the balance and the flying icons last. Presses go back to the screen through OnClickVideo and
 * OnClickNoThank. Offsets count from the given anchor, with y growing upward.
 */
using System.Globalization;
using System.Numerics;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Round;

/// <summary>
/// The win screen: a title ribbon over a cream panel with the player's name, the skin progress bar,
/// the multiplier meter, the reward and the two buttons; the balance top right.
/// </summary>
internal static partial class WinLayout
{
    public static readonly LocalText Title = LocalText.Of("win.title");
    public static readonly LocalText ProgressTitle = LocalText.Of("win.progressTitle");
    public static readonly LocalText VideoText = LocalText.Of("win.video");
    public static readonly LocalText NoThanksText = LocalText.Of("win.noThanks");

    /// <summary>The meter is drawn at this many times its picture's size.</summary>
    public const float MeterScale = 1.1f;

    public static void Build(UIYouSuvived win, RectTransform content)
    {
        win.isGameLayer = true;
        UIBuilder.Image(content, "Dim", RoundArt.Dim).Stretch();
        // The tween's fields are filled in along the way, each as soon as the object it points to
        // has been made, so the component is complete only when Build returns.
        var tween = content.GameObject.AddComponent<TweenSurvived>();
        win.tweenSurvived = tween;

        var panel = RoundArt.Picture(content, "Panel", "UI/panel").Place(0f, -40f, 1160f, 860f);
        panel.PreserveAspect = false;
        panel.RaycastTarget = true;
        tween.youSurvivedPanel = panel.GameObject;

        win.namePlayer = UIBuilder.Label(panel, "Name", string.Empty, 38f, RoundArt.InkSoft).Place(UIAnchor.Top, new Vector2(0f, -96f), new Vector2(800f, 54f));
        BuildProgress(win, panel.RectTransform);
        BuildMeter(win, panel.RectTransform);

        // The reward sits in the gap between the meter and the buttons with room on both sides.
        var rewardPanel = UIBuilder.Image(panel, "XRewardPanel", RoundArt.Chip).Place(0f, -178f, 400f, 88f);
        rewardPanel.RaycastTarget = false;
        var coinStart = RoundArt.Picture(rewardPanel, "Coin", "Item/Coin").Place(UIAnchor.Left, new Vector2(14f, 0f), new Vector2(72f, 72f));
        // Shows win.reward as it stands while the screen is being built; a later change of the
        // reward has to be written to xRewardText as well. The left margin of 100 clears the coin,
        // which ends at 14 + 72 = 86.
        win.xRewardText = UIBuilder.Label(rewardPanel, "Value", win.reward.ToString(CultureInfo.InvariantCulture), 54f, RoundArt.Gold).Stretch(100f, 0f, 20f, 0f);
        win.xRewardText.Bold = true;
        tween.xRewardPanel = rewardPanel.GameObject;
        tween.CoinCurrent = coinStart.Transform;
        // The reward panel has a single picture, so coins and rubies share the coin as their place
        // here.
        tween.RubyCurrent = coinStart.Transform;

        var buttons = UIBuilder.Node(panel, "Buttons").Place(UIAnchor.Bottom, new Vector2(0f, 40f), new Vector2(1000f, 150f));
        win.btnVideo = RoundArt.PillButton(buttons, "Video", "UI/button_green", "UI/video", VideoText, 46f).Place(-200f, 0f, 480f, 140f);
        win.btnVideo.OnClick.AddListener(win.OnClickVideo);
        // Fetched before the rate and the amount are added to the button, so the search can't
        // return one of those labels. It relies on PillButton having made a caption.
        var videoLabel = win.btnVideo.GetComponentInChildren<Label>(includeInactive: true)!;
        // The right margin of 250 keeps the caption off the rate: on the 480 wide button the
        // caption runs from 104 to 230, and the rate label starts at 480 - 150 - 100 = 230.
        videoLabel.Stretch(104f, 14f, 250f, 0f);
        win.rateRewardText = UIBuilder.Label(win.btnVideo, "Rate", "x2", 50f, RoundArt.Gold).Place(UIAnchor.Right, new Vector2(-150f, 6f), new Vector2(100f, 80f));
        win.rateRewardText.Bold = true;
        win.coinReward = UIBuilder.Label(win.btnVideo, "CoinReward", "1000", 42f, Color.White, TextAnchor.MiddleLeft).Place(UIAnchor.Right, new Vector2(-22f, 6f), new Vector2(130f, 80f));
        win.coinReward.Bold = true;
        win.btnNoThank = RoundArt.PillButton(buttons, "NoThanks", "UI/button_grey", NoThanksText, 38f).Place(270f, 0f, 380f, 116f);
        win.btnNoThank.OnClick.AddListener(win.OnClickNoThank);
        tween.BtnxReward = buttons.GameObject;

        var title = RoundArt.Picture(content, "Title", "UI/button_orange").Place(0f, 400f, 640f, 150f);
        title.PreserveAspect = false;
        TextUI.Label(title, "Text", LocalText.Pattern("<b>{0}</b>", Title), 66f, Color.White).Stretch(0f, 18f, 0f, 0f);
        tween.youSurvivedTitle = title.GameObject;

        var balance = RewardLayout.Balance(content);
        // Either icon may be missing from the balance, and its transform is then left null in the
        // tween.
        tween.CoinTransform = balance.coinIcon?.Transform;
        tween.RubyTransform = balance.rubyIcon?.Transform;
        tween.RewardTween = RewardLayout.FlyingIconSet(content);
    }

    private static void BuildProgress(UIYouSuvived win, RectTransform panel)
    {
        // Across the 900 wide row the title takes 0 to 200, the bar 200 to 760 and the skin
        // picture 780 to 880, so widening one means moving the next.
        var row = UIBuilder.Node(panel, "Progress").Place(UIAnchor.Top, new Vector2(0f, -160f), new Vector2(900f, 80f));
        TextUI.Label(row, "Title", ProgressTitle, 34f, RoundArt.Ink, TextAnchor.MiddleLeft).Place(UIAnchor.Left, Vector2.Zero, new Vector2(200f, 60f));
        var back = RoundArt.Picture(row, "Back", "UI/bar_back").Place(UIAnchor.Left, new Vector2(200f, 0f), new Vector2(560f, 56f));
        back.PreserveAspect = false;
        var fill = RoundArt.Picture(back, "Fill", "UI/bar_fill").Stretch();
        fill.PreserveAspect = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // Starts empty, in step with the "0%" label below; the bar and the label are separate, so
        // whoever sets one must set the other.
        fill.FillAmount = 0f;
        win.processImg = fill;
        win.proccessText = UIBuilder.Label(back, "Percent", "0%", 32f, Color.White).Stretch();
        win.proccessText.Bold = true;
        RoundArt.Picture(row, "Skin", "Item/Skin").Place(UIAnchor.Right, new Vector2(-20f, 0f), new Vector2(100f, 100f));
    }
}
