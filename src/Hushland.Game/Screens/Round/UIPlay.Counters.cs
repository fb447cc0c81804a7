/*
 * Keeps the HUD's counts and short-lived banners in step with the round. InitMissions and InitUser
 * set up the mission slots and the player's counter when UIPlay.Init runs, and the update methods
 * then change what those set up. missionTextList ties the two halves together: InitMissions files
 * a slot's label under its mission kind, and UpdateMission looks it up there. The banners are
 * switched on at once and put away by a delayed call.
 */
using System.Globalization;
using Hushland.Game.Data;
using Hushland.Game.Texts;
using Hushland.Platform.Tweening;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Round;

// The mission slots, the player's and friends' counters, and the two banners.
public sealed partial class UIPlay
{
    public static readonly LocalText FriendFoundText = LocalText.Of("hud.friendFound");

    /// <summary>
    /// The mission's counter: deliveries of a kind already complete (a friend was carrying one when the
    /// last came in) still count for whoever brought them, but the counter stops at the target.
    /// </summary>
    public void UpdateMission(TypeMission type, int number, int total)
    {
        // A kind that got no label in InitMissions is ignored, for example when there were more
        // missions than slots.
        if (missionTextList.TryGetValue((int)type, out var text))
        {
            text.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Min(number, total), total);
        }
    }

    public void UpdateMissionUser() => uiUser?.AddItem();

    public void UpdateFriend(int name) => uiFriendManager?.UpdateFriend(name);

    public void RemoveFriend(int name)
    {
        // The cross comes first, so the friend is marked as caught even on a HUD without the
        // banner label.
        uiFriendManager?.ClearFriend(name);
        if (friendNameWasFound is null)
        {
            return;
        }
        friendNameWasFound.SetText(FriendFoundText);
        friendNameWasFound.GameObject.SetActive(true);
        Invoke(nameof(HideFriendBanner), HideFriendBanner, 3f);
    }

    public void ClearUser() => uiUser?.ClearUser();

    public void ReviveUser() => uiUser?.Revive();

    public void OnTimeUp()
    {
        if (timeUp is null)
        {
            return;
        }
        timeUp.GameObject.SetActive(true);
        var t = timeUp.Transform;
        // A scale tween still running from an earlier call would pull against the new one.
        t.KillTweens();
        t.LocalScale = new System.Numerics.Vector3(3f, 3f, 1f);
        // The text shrinks from three times its size in half a second while the fade below takes a
        // full one; the banner goes after two.
        t.ScaleTo(new System.Numerics.Vector3(1f, 1f, 1f), 0.5f).SetEase(Ease.InBack);
        if (timeUp.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = 0f;
            group.FadeTo(1f, 1f);
        }
        Invoke(nameof(HideTimeUp), HideTimeUp, 2f);
    }

    private void InitUser()
    {
        if (uiUser is null)
        {
            return;
        }
        var skin = UserData.Instance?.GameData.currentSkin?.SkinObject?.name;
        if (uiUser.imgIcon is not null)
        {
            uiUser.imgIcon.Sprite = Engine.Resources.LoadSprite("Avatar/" + (string.IsNullOrEmpty(skin) ? "skin1" : skin));
        }
        uiUser.number = 0;
        uiUser.Show();
        uiUser.xObject?.SetActive(false);
    }

    private void InitMissions(List<ItemObject> items)
    {
        missionTextList.Clear();
        // Slots are kept from one call to the next: with five filled last time and three now, the
        // last two must not stay on show.
        HideChildren(parentMissionTransform);
        HideChildren(findMissionTransform);
        for (var i = 0; i < items.Count; i++)
        {
            var kind = (int)items[i].typeMission;
            // A kind outside the sprite table gives an empty picture instead of an index error.
            var icon = kind >= 0 && kind < sprites.Length ? sprites[kind] : null;
            // The position in the list picks the slot, while the kind picks the picture and the
            // key: a first mission of kind 4 fills slot 0 with sprites[4] and is found under 4.
            if (parentMissionTransform is not null && i < parentMissionTransform.Transform.ChildCount)
            {
                var slot = parentMissionTransform.Transform.GetChild(i);
                slot.GameObject.SetActive(true);
                SetIcon(slot, icon);
                if (slot.ChildCount > 1 && slot.GetChild(1).GetComponent<Label>() is { } text)
                {
                    text.Text = string.Format(CultureInfo.InvariantCulture, "0/{0}", items[i].missionNumber);
                    // Two missions of the same kind share one key, so the later label replaces the
                    // earlier and alone gets the updates.
                    missionTextList[kind] = text;
                }
                slot.GameObject.Name = kind.ToString(CultureInfo.InvariantCulture);
            }
            if (findMissionTransform is not null && i < findMissionTransform.Transform.ChildCount)
            {
                var slot = findMissionTransform.Transform.GetChild(i);
                slot.GameObject.SetActive(true);
                SetIcon(slot, icon);
                slot.GameObject.Name = kind.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    private static void SetIcon(Platform.Core.Transform slot, Platform.Rendering.Sprite? icon)
    {
        if (slot.ChildCount > 0 && slot.GetChild(0).GetComponent<Image>() is { } image)
        {
            image.Sprite = icon;
        }
    }

    private static void HideChildren(RectTransform? parent)
    {
        if (parent is null)
        {
            return;
        }
        for (var i = 0; i < parent.Transform.ChildCount; i++)
        {
            parent.Transform.GetChild(i).GameObject.SetActive(false);
        }
    }

    private void HideFriendBanner() => friendNameWasFound?.GameObject.SetActive(false);

    private void HideTimeUp() => timeUp?.GameObject.SetActive(false);
}
