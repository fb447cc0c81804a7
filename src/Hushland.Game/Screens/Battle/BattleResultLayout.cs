/*
 * Builds the battle result once and fills the fields of UIBattleResult with the parts that screen
 * changes: labels, badge, coin, buttons and balance. Most labels start without text, so the screen
 * has to set them for each result. The dim comes first and the title after the panel, since the
 * title overlaps the panel's edge.
 */
using System.Numerics;
using Hushland.Game.Screens.Round;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Battle;

/// <summary>
/// The battle result's layout, in the win screen's style: a title ribbon over a cream panel with the
/// map's name, the catches and the time, the best line and its new-record badge, the coins paid and
/// the two buttons; the balance top right.
/// </summary>
internal static class BattleResultLayout
{
    public static void Build(UIBattleResult screen, RectTransform content)
    {
        screen.isGameLayer = true;
        UIBuilder.Image(content, "Dim", RoundArt.Dim).Stretch();

        // Centred 40 below the middle and 820 high, so its top edge lies at 370; the texts
        // anchored to the top count down from there.
        var panel = RoundArt.Picture(content, "Panel", "UI/panel").Place(0f, -40f, 1160f, 820f);
        panel.PreserveAspect = false;
        panel.RaycastTarget = true;
        screen.mapText = UIBuilder.Label(panel, "Map", string.Empty, 40f, RoundArt.InkSoft).Place(UIAnchor.Top, new Vector2(0f, -100f), new Vector2(800f, 56f));
        // Runs from 190 to 300 below the panel's top, exactly where the time line begins; a taller
        // label here means moving the lines under it.
        screen.caughtText = UIBuilder.Label(panel, "Caught", string.Empty, 84f, RoundArt.Ink).Place(UIAnchor.Top, new Vector2(0f, -190f), new Vector2(900f, 110f));
        screen.caughtText.Bold = true;
        screen.timeText = UIBuilder.Label(panel, "Time", string.Empty, 52f, RoundArt.Ink).Place(UIAnchor.Top, new Vector2(0f, -300f), new Vector2(900f, 70f));
        screen.bestText = UIBuilder.Label(panel, "Best", string.Empty, 36f, RoundArt.InkSoft).Place(UIAnchor.Top, new Vector2(0f, -380f), new Vector2(960f, 56f));
        var badge = RoundArt.Banner(panel, "NewBest", BattleTexts.NewBest, 40f, Color.White, new Color(0.86f, 0.27f, 0.27f, 1f))
            .Place(UIAnchor.TopRight, new Vector2(-70f, -170f), new Vector2(230f, 70f));
        badge.Transform.LocalRotation = -12f;
        // The object is kept, not the label, so that the whole badge can be switched on or off.
        screen.newBestObject = badge.GameObject;

        var reward = UIBuilder.Image(panel, "Reward", RoundArt.Chip).Place(0f, -120f, 400f, 96f);
        reward.RaycastTarget = false;
        var coin = RoundArt.Picture(reward, "Coin", "Item/Coin").Place(UIAnchor.Left, new Vector2(14f, 0f), new Vector2(80f, 80f));
        screen.coinStart = coin.Transform;
        // The left inset of 100 keeps the amount clear of the coin, which ends at 94 (14 + 80).
        screen.coinText = UIBuilder.Label(reward, "Value", "+0", 54f, RoundArt.Gold).Stretch(100f, 0f, 20f, 0f);
        screen.coinText.Bold = true;

        var buttons = UIBuilder.Node(panel, "Buttons").Place(UIAnchor.Bottom, new Vector2(0f, 40f), new Vector2(1000f, 150f));
        // Again spans -430 to -10 and Home 60 to 420, which leaves 70 between them inside the 1000
        // wide row.
        screen.btnAgain = RoundArt.PillButton(buttons, "Again", "UI/button_green", BattleTexts.Again, 46f).Place(-220f, 0f, 420f, 130f);
        screen.btnAgain.OnClick.AddListener(screen.OnClickAgain);
        screen.btnHome = RoundArt.PillButton(buttons, "Home", "UI/button_grey", BattleTexts.Home, 42f).Place(240f, 0f, 360f, 116f);
        screen.btnHome.OnClick.AddListener(screen.OnClickHome);

        // Spans 305 to 455, so it covers the panel's top edge at 370 and still ends above the
        // map's name, which starts at 270.
        var title = RoundArt.Picture(content, "Title", "UI/button_orange").Place(0f, 380f, 700f, 150f);
        title.PreserveAspect = false;
        screen.titleImage = title;
        screen.titleText = UIBuilder.Label(title, "Text", string.Empty, 62f, Color.White).Stretch(0f, 18f, 0f, 0f);

        screen.balance = RewardLayout.Balance(content);
        screen.flyingIcons = RewardLayout.FlyingIconSet(content, UIBattleResult.FlyingCoins);
    }
}
