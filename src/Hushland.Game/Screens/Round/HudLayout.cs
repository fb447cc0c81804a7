/*
 * Builds the in-round HUD in code and stores the pieces that change during play in the fields of
 * UIPlay. Build runs one step per screen area; each step creates its objects under content, sets
 * their starting visibility and hooks up its button clicks. The start panel is left visible while
 * the clock and the banners begin hidden, so showing them is up to the HUD logic. Clock, Stick,
 * Missions and BuildFriend need only a parent or root object and no UIPlay, so they also work
 * apart from the full HUD. Offsets are fixed numbers, so moving one piece means checking its
 * neighbours.
 */
using System.Numerics;
using Hushland.Game.Data;
using Hushland.Game.Monetisation;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Screens.Round;

/// <summary>
/// The HUD's layout: the team's counters top left, the clock (or the start countdown with the items
/// to look for) top centre, the missions and settings top right, the stick bottom left and the hide
/// button bottom right; the two banners across the middle.
/// </summary>
internal static class HudLayout
{
    /// <summary>
    /// Sizes both the icon row of the start panel and the counter row top right, so a change here
    /// has to fit the fixed widths of both.
    /// </summary>
    public const int MissionSlots = 4;
    /// <summary>
    /// These are text keys looked up by name; the compiler does not notice a misspelt one.
    /// </summary>
    public static readonly LocalText TimeUpText = LocalText.Of("hud.timeUp");
    public static readonly LocalText FindText = LocalText.Of("hud.find");
    public static readonly LocalText YouText = LocalText.Of("hud.you");

    /// <summary>
    /// Read as red, green, blue, alpha: 255, 90, 90, 255, a light opaque red.
    /// </summary>
    private static readonly Color TimerSpecial = Color.FromRgba32(0xFF5A5AFF);

    /// <summary>
    /// Needs a content already attached to an engine, because the controls step reads the input
    /// bindings through content.Engine.
    /// </summary>
    public static void Build(UIPlay hud, RectTransform content)
    {
        hud.isGameLayer = true;
        // The array follows the numeric order of the enum, not the order of declaration. An index
        // equals the mission's value only while the values run from zero without gaps or
        // duplicates.
        hud.sprites = Enum.GetValues<TypeMission>().OrderBy(k => (int)k).Select(k => RoundArt.Sprite(content, MissionPictures.Of(k))).ToArray();
        BuildTeam(hud, content);
        BuildClock(hud, content);
        BuildStart(hud, content);
        BuildMissions(hud, content);
        BuildControls(hud, content);
        BuildBanners(hud, content);
        // The round's banner strip: the player's hint arrows keep out of the band along the bottom edge while ads show.
        content.GameObject.AddComponent<startShowMyBanner>();
    }

    /// <summary>The counter of one friend, also the template "UI/UIPrefabs/UIFriend".</summary>
    public static void BuildFriend(GameObject root)
    {
        // The RectTransform has to come first: Counter hangs its pictures on it. The counter is
        // 124 wide, so five of them with gaps of 14 take 5 * 124 + 4 * 14 = 676 of the friends
        // row's 720 units.
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(124f, 150f);
        var friend = root.AddComponent<UIFriend>();
        (friend.imgIcon, friend.textNumber, friend.xObject) = Counter(rect, 112f);
    }

    private static void BuildTeam(UIPlay hud, RectTransform content)
    {
        // Starts 34 from the left and is 150 wide, so it ends at 184 and leaves 16 units before
        // the friends row at 200.
        var user = UIBuilder.Node(content, "User").Place(UIAnchor.TopLeft, new Vector2(34f, -26f), new Vector2(150f, 178f));
        hud.uiUser = user.GameObject.AddComponent<UIUser>();
        (hud.uiUser.imgIcon, hud.uiUser.textNumber, hud.uiUser.xObject) = Counter(user, 140f);
        // The offset of -6 and 6 pushes the chip a little out over the top left corner of the
        // player's counter.
        RoundArt.Banner(user, "You", YouText, 28f, Color.White, RoundArt.Chip).Place(UIAnchor.TopLeft, new Vector2(-6f, 6f), new Vector2(52f, 52f));

        var friends = UIBuilder.Node(content, "Friends").Place(UIAnchor.TopLeft, new Vector2(200f, -34f), new Vector2(720f, 150f));
        friends.GameObject.AddComponent<RowLayout>().Spacing = 14f;
        // Sits on the same object as the RowLayout, so counters added as children of that object
        // are lined up by the row.
        hud.uiFriendManager = friends.GameObject.AddComponent<UIFriendManager>();
    }

    /// <summary>A round avatar badge with its number in a pill below and a cross over it.</summary>
    private static (Image Icon, Label Number, GameObject Cross) Counter(RectTransform parent, float size)
    {
        // The badge hangs from the parent's top and the pill stands on its bottom, so the parent's
        // height decides how far they overlap. The player's counter has 140 + 46 = 186 units of
        // content in 178, a friend's 112 + 46 = 158 in 150: eight units of overlap in both.
        var badge = RoundArt.Picture(parent, "Badge", "UI/badge_circle").Place(UIAnchor.Top, Vector2.Zero, new Vector2(size, size));
        var icon = RoundArt.Picture(badge, "Icon", "Avatar/skin1").Place(0f, 0f, size * 0.84f, size * 0.84f);
        var pill = UIBuilder.Image(parent, "NumberBack", RoundArt.Chip).Place(UIAnchor.Bottom, Vector2.Zero, new Vector2(size * 0.62f, 46f));
        pill.RaycastTarget = false;
        var number = UIBuilder.Label(pill, "Number", "0", 36f, Color.White).Stretch();
        number.Bold = true;
        // A child of the badge, so it stays centred on the avatar whatever size the counter has.
        // It starts hidden, and the caller gets its object to switch it on.
        var cross = RoundArt.Picture(badge, "Cross", "UI/close").Place(0f, 0f, size * 0.8f, size * 0.8f);
        cross.GameObject.SetActive(false);
        return (icon, number, cross.GameObject);
    }

    private static void BuildClock(UIPlay hud, RectTransform content)
    {
        (hud.gameTimeObj, hud.timeCountDown) = Clock(content);
        // Only the HUD's clock starts hidden; the public Clock method returns its clock visible.
        hud.gameTimeObj.SetActive(false);
    }

    /// <summary>The round clock top centre: minutes and seconds counting down, red in the last ten.</summary>
    public static (GameObject Clock, LumCountDownLite Countdown) Clock(RectTransform content)
    {
        var clock = UIBuilder.Image(content, "GameTime", RoundArt.Chip).Place(UIAnchor.Top, new Vector2(0f, -26f), new Vector2(300f, 112f));
        clock.RaycastTarget = false;
        RoundArt.Picture(clock, "Icon", "UI/clock").Place(UIAnchor.Left, new Vector2(18f, 0f), new Vector2(86f, 86f));
        var text = UIBuilder.Label(clock, "Time", "00:00", 62f, Color.White).Stretch(96f, 0f, 10f, 0f);
        text.Bold = true;
        // The component sits on the label it writes to. No duration is set here, so the caller
        // uses the returned countdown for that.
        var countdown = text.GameObject.AddComponent<LumCountDownLite>();
        countdown.txtCountDown = text;
        countdown.typeCountDown = LumCountDownType.MINUS;
        countdown.colorNormal = Color.White;
        countdown.colorSpecial = TimerSpecial;
        countdown.timeShowSpecial = 10;
        return (clock.GameObject, countdown);
    }

    /// <summary>The stick bottom left, drawn with the round's pad and knob.</summary>
    public static Joystick Stick(RectTransform content)
    {
        // Both colours are white so that the sprites set below keep their own colours instead of
        // being tinted.
        var stick = UIBuilder.Joystick(content, "Joystick", 330f, Color.White, Color.White)
            .Place(UIAnchor.BottomLeft, new Vector2(80f, 70f), new Vector2(330f, 330f));
        if (stick.GetComponent<Image>() is { } pad)
        {
            pad.Sprite = RoundArt.Sprite(content, "UI/joystick_base");
        }
        // A stick without a handle, or a handle without an Image, is left as it was built; the
        // same goes for the pad above.
        if (stick.Handle?.GetComponent<Image>() is { } knob)
        {
            knob.Sprite = RoundArt.Sprite(content, "UI/joystick_handle");
        }
        return stick;
    }

    private static void BuildStart(UIPlay hud, RectTransform content)
    {
        // The clock ends 26 + 112 = 138 below the top edge, so a panel starting at 146 clears it
        // by 8 units.
        var panel = RoundArt.Picture(content, "StartGame", "UI/panel").Place(UIAnchor.Top, new Vector2(0f, -146f), new Vector2(900f, 250f));
        panel.PreserveAspect = false;
        // Shows the full start time from the outset, so the panel reads correctly before the first
        // countdown update.
        hud.textStartUI = TextUI.Label(panel, "StartText", UIPlay.StartText(UIPlay.StartSeconds), 52f, RoundArt.Ink).Place(UIAnchor.Top, new Vector2(0f, -26f), new Vector2(840f, 70f));
        hud.textStartUI.Bold = true;
        TextUI.Label(panel, "FindTitle", FindText, 32f, RoundArt.InkSoft).Place(UIAnchor.Top, new Vector2(0f, -96f), new Vector2(840f, 40f));
        // Anchored to the bottom, it covers 138 to 230 of the panel's 250 units, just below the
        // title line that ends at 136.
        var find = UIBuilder.Node(panel, "FindMission").Place(UIAnchor.Bottom, new Vector2(0f, 20f), new Vector2(840f, 92f));
        find.GameObject.AddComponent<RowLayout>().Align = 0.5f;
        for (var i = 0; i < MissionSlots; i++)
        {
            // The position is zero for every slot because the RowLayout on the parent spreads them
            // out.
            var slot = RoundArt.Picture(find, "Slot" + i, "UI/badge_circle").Place(0f, 0f, 92f, 92f);
            RoundArt.Picture(slot, "Icon", "Avatar/hop_cuu_thuong").Place(0f, 0f, 76f, 76f);
        }
        // Only the row is handed over, so code that fills the slots has to reach them as its
        // children. Keep the slot order and the child names in step with that code.
        hud.findMissionTransform = find;
        hud.startGameObj = panel.GameObject;
    }

    private static void BuildMissions(UIPlay hud, RectTransform content)
    {
        hud.parentMissionTransform = Missions(content);

        var settings = RoundArt.IconButton(content, "Settings", "UI/settings").Place(UIAnchor.TopRight, new Vector2(-30f, -26f), new Vector2(112f, 112f));
        // The handler belongs to the hud, which is why the gear is built here and not in Missions.
        settings.OnClick.AddListener(hud.OnClickSetting);
    }

    /// <summary>The row of mission slots top right, left of the gear: each an item's icon and its count.</summary>
    public static RectTransform Missions(RectTransform content)
    {
        // The gear takes 30 + 112 = 142 units from the right edge; starting at 166 leaves a gap of
        // 24.
        var missions = UIBuilder.Node(content, "Missions").Place(UIAnchor.TopRight, new Vector2(-166f, -26f), new Vector2(700f, 112f));
        var row = missions.GameObject.AddComponent<RowLayout>();
        // Packs the slots towards the gear, so the free space of a short row is on the left. Three
        // slots take 3 * 166 + 2 * 14 = 526 of the 700 units.
        row.Align = 1f;
        row.Spacing = 14f;
        for (var i = 0; i < MissionSlots; i++)
        {
            var slot = UIBuilder.Image(missions, "Slot" + i, RoundArt.Chip).Place(0f, 0f, 166f, 112f);
            slot.RaycastTarget = false;
            RoundArt.Picture(slot, "Icon", "Avatar/hop_cuu_thuong").Place(UIAnchor.Left, new Vector2(8f, 0f), new Vector2(80f, 80f));
            // The insets leave 166 - 86 - 6 = 74 units for the count, to the right of the icon.
            var text = UIBuilder.Label(slot, "Count", "0/0", 40f, Color.White).Stretch(86f, 0f, 6f, 0f);
            text.Bold = true;
        }
        return missions;
    }

    private static void BuildControls(UIPlay hud, RectTransform content)
    {
        hud.joystick = Stick(content);

        // Its centre is 90 + 115 = 205 units from the right edge, the same as the hint's 70 + 135.
        // The hint ends 114 above the bottom edge, 6 below the button, so move the two together.
        var hide = RoundArt.IconButton(content, "Hide", "UI/badge_circle").Place(UIAnchor.BottomRight, new Vector2(-90f, 120f), new Vector2(230f, 230f));
        RoundArt.Picture(hide, "Icon", "UI/hide").Place(0f, 0f, 150f, 150f);
        hide.OnClick.AddListener(hud.OnClickHide);
        hud.hideKeyText = RoundArt.Banner(content, "HideText", UIPlay.HideHint(content.Engine.Input.Bindings), 38f, Color.White, RoundArt.Chip)
            .Place(UIAnchor.BottomRight, new Vector2(-70f, 54f), new Vector2(270f, 60f));
    }

    private static void BuildBanners(UIPlay hud, RectTransform content)
    {
        // Covers 195 to 305 above the centre, while the time-up banner covers -50 to 170, so both
        // can be shown at once without touching.
        hud.friendNameWasFound = RoundArt.Banner(content, "FriendFound", UIPlay.FriendFoundText, 60f, Color.White, new Color(0f, 0f, 0f, 0.6f))
            .Place(0f, 250f, 640f, 110f);
        hud.friendNameWasFound.Bold = true;
        hud.friendNameWasFound.GameObject.SetActive(false);
        hud.timeUp = RoundArt.Banner(content, "TimeUp", TimeUpText, 120f, RoundArt.Gold, new Color(0.35f, 0f, 0.02f, 0.7f))
            .Place(0f, 60f, 820f, 220f);
        hud.timeUp.GameObject.SetActive(false);
        // The first round's guide, below the character and clear of the stick, the hide button, the tip
        // strip under it and an arrow pointing straight down from the character.
        hud.guideText = RoundArt.Banner(content, "Guide", LocalText.Plain(string.Empty), 44f, Color.White, new Color(0.08f, 0.11f, 0.21f, 0.85f))
            .Place(UIAnchor.Bottom, new Vector2(0f, 130f), new Vector2(900f, 88f));
        hud.guideText.Bold = true;
        hud.guideText.GameObject.SetActive(false);
    }
}
