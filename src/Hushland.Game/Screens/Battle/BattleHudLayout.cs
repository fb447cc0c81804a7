/*
 * Builds the battle HUD's widgets under the given content node and hands those that change during
 * play to the fields of UIBattle, which works with them from then on. Clock, stick and mission
 * list come from HudLayout, shared with the round HUD's style, and the rest is placed here by
 * anchor and offset. Texts with fixed words, such as the goal's, are kept in no field.
 */
using System.Numerics;
using Hushland.Game.Battle;
using Hushland.Game.Screens.Round;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Battle;

/// <summary>
/// The battle HUD's layout, in the round HUD's style: the friends to hunt top left, the clock top
/// centre with the catch count under it, the friends' missions and the settings top right, the stick
/// bottom left and the goal bottom right; the countdown and the banners across the middle.
/// </summary>
internal static class BattleHudLayout
{
    public static void Build(UIBattle hud, RectTransform content)
    {
        hud.isGameLayer = true;

        // The row and its manager sit on the same object, so what is put under it is laid out side
        // by side, 14 units apart.
        var friends = UIBuilder.Node(content, "Friends").Place(UIAnchor.TopLeft, new Vector2(34f, -34f), new Vector2(720f, 150f));
        friends.GameObject.AddComponent<RowLayout>().Spacing = 14f;
        hud.uiFriendManager = friends.GameObject.AddComponent<UIFriendManager>();

        (hud.gameTimeObj, hud.timeCountDown) = HudLayout.Clock(content);
        // Starts at zero of zero; the field assigned below is how the HUD reaches the label to
        // change it.
        var caught = RoundArt.Banner(content, "Caught", BattleTexts.Caught.With(0, 0), 40f, RoundArt.Gold, RoundArt.Chip)
            .Place(UIAnchor.Top, new Vector2(0f, -148f), new Vector2(300f, 64f));
        caught.Bold = true;
        hud.caughtText = caught;

        BuildMissions(hud, content);
        var settings = RoundArt.IconButton(content, "Settings", "UI/settings").Place(UIAnchor.TopRight, new Vector2(-30f, -26f), new Vector2(112f, 112f));
        settings.OnClick.AddListener(hud.OnClickSetting);

        hud.joystick = HudLayout.Stick(content);
        RoundArt.Banner(content, "Goal", BattleTexts.Goal, 38f, Color.White, RoundArt.Chip)
            .Place(UIAnchor.BottomRight, new Vector2(-40f, 54f), new Vector2(360f, 70f));

        // The text starts with the full StartSeconds from the battle's rules, so a changed
        // countdown length shows here without an edit.
        hud.startText = RoundArt.Banner(content, "Start", BattleTexts.Start.With(BattleRules.StartSeconds), 80f, Color.White, new Color(0f, 0f, 0f, 0.6f)).Place(0f, 200f, 760f, 140f);
        hud.startText.Bold = true;
        // Hidden until needed, like the two banners below; each is stored in its field first,
        // which is how it can be shown later.
        hud.startText.GameObject.SetActive(false);
        hud.caughtBanner = RoundArt.Banner(content, "CaughtBanner", BattleTexts.CaughtBanner, 72f, Color.White, new Color(0f, 0f, 0f, 0.6f))
            .Place(0f, 250f, 640f, 120f);
        hud.caughtBanner.Bold = true;
        hud.caughtBanner.GameObject.SetActive(false);
        hud.timeUp = RoundArt.Banner(content, "TimeUp", BattleTexts.TimeUp, 120f, RoundArt.Gold, new Color(0.35f, 0f, 0.02f, 0.7f))
            .Place(0f, 60f, 820f, 220f);
        hud.timeUp.GameObject.SetActive(false);
    }

    private static void BuildMissions(UIBattle hud, RectTransform content)
    {
        var missions = HudLayout.Missions(content);
        hud.missionTransform = missions;
        // Starts 166 units in from the right edge, clear of the settings button, which takes up 30
        // to 142 (30 + 112).
        TextUI.Label(content, "MissionsTitle", BattleTexts.MissionsTitle, 28f, Color.White).Place(UIAnchor.TopRight, new Vector2(-166f, -142f), new Vector2(300f, 40f));
    }
}
