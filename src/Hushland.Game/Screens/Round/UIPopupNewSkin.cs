/*
 * Presents rewards in a fixed set of slots and adds nothing to the player's data itself. ShowLayer
 * animates the panel, while Init stores the gifts and starts ShowReward, which fills the slots one
 * frame later. With a claim button, the player's click saves the user and skin data and shrinks
 * the panel before closing; without one, a timer set in Init closes the layer.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Hushland.Game.Data;
using Hushland.Game.Round;
using Hushland.Platform.Core;
using Hushland.Platform.Timing;
using Hushland.Platform.Tweening;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Screens.Round;

/// <summary>
/// Lists rewards another screen has already granted (skins, boxes, coins, rubies) with a claim
/// button; opened without one it closes itself after two seconds.
/// </summary>
public sealed class UIPopupNewSkin : LumLayer
{
    public const string LayerName = "UIPopupNewSkin";
    public const float CurrencyIconSize = 420f;

#pragma warning disable IDE1006 // the popup's field names
    public UIItemReward[] uiItemRewards = [];
    public GameObject? parentObject;
    public GameObject? panel;
    public Button? btnClaim;
    public CID_Object[] giftObj = [];
    public int monney;
#pragma warning restore IDE1006

    public override void ShowLayer()
    {
        base.ShowLayer();
        StartCoroutine(OnShowLayer());
    }

    public void Init(CID_Object[] giftObj, bool isRandom, bool isClaim)
    {
        btnClaim?.GameObject.SetActive(isClaim);
        if (parentObject is not null)
        {
            // Children left visible by an earlier showing are hidden at once, because ShowReward
            // switches slots on only in a later frame.
            for (var i = 0; i < parentObject.Transform.ChildCount; i++)
            {
                parentObject.Transform.GetChild(i).GameObject.SetActive(false);
            }
        }
        // The array is copied because ShowReward reads it a frame later, when the caller may have
        // put other gifts into its own array.
        this.giftObj = [.. giftObj];
        StartCoroutine(ShowReward());
        if (!isClaim)
        {
            // The panel takes 1 s to grow, so when Init follows ShowLayer directly about 1 s is
            // left at full size.
            Invoke(nameof(Close), Close, 2f);
        }
    }

    public void OnClickClaim()
    {
        Play("ButtonClick");
        Play("SuccessReward");
        // Both stores are written here, before the closing animation starts, so the save does not
        // depend on that animation finishing.
        UserData.Instance?.SaveLocalData();
        SkinItemData.Instance?.SaveSkinData();
        StartCoroutine(OnClose());
    }

    private IEnumerator OnShowLayer()
    {
        Play("UnlockAchievement");
        if (panel is not null)
        {
            panel.Transform.LocalScale = Vector3.Zero;
            panel.Transform.ScaleTo(1f, 1f).SetEase(Ease.OutExpo);
        }
        if (btnClaim is not null)
        {
            // The button stays at zero scale while the panel grows for 1 s, and pops out only
            // after the wait below.
            btnClaim.Transform.LocalScale = Vector3.Zero;
        }
        yield return new WaitForSeconds(1f);
        btnClaim?.Transform.ScaleTo(1f, 1f).SetEase(Ease.OutElastic);
    }

    private IEnumerator ShowReward()
    {
        yield return null;
        for (var i = 0; i < uiItemRewards.Length; i++)
        {
            var slot = uiItemRewards[i];
            // Slots and gifts are paired by index: with three slots and two gifts, slot 2 is
            // hidden. Gifts past the last slot are not displayed.
            if (i >= giftObj.Length)
            {
                slot.GameObject.SetActive(false);
                continue;
            }
            slot.GameObject.SetActive(true);
            Fill(slot, giftObj[i]);
        }
    }

    private void Fill(UIItemReward slot, CID_Object gift)
    {
        var icon = slot.imgIcon;
        switch (gift.itemType)
        {
            // Skins and boxes are recognised by their picture alone, so the amount label is hidden
            // and the sprite keeps its own size.
            case ItemType.Skin or ItemType.box:
                slot.nameText?.GameObject.SetActive(false);
                if (icon is not null)
                {
                    icon.Sprite = Engine.Resources.LoadSprite(gift.itemType == ItemType.Skin ? "Avatar/" + gift.skinType : "SkinBox/" + gift.boxType);
                    icon.SetNativeSize();
                }
                break;
            // Every other item type is treated as an amount: a Value of 50 reads "+ 50", and the
            // icon is forced to a 420 square whatever the sprite's size.
            default:
                if (slot.nameText is not null)
                {
                    slot.nameText.GameObject.SetActive(true);
                    slot.nameText.Text = string.Format(CultureInfo.InvariantCulture, "+ {0}", gift.Value);
                }
                if (icon is not null)
                {
                    icon.Sprite = Engine.Resources.LoadSprite("Item/" + gift.itemType);
                    icon.RectTransform.SizeDelta = new Vector2(CurrencyIconSize, CurrencyIconSize);
                }
                break;
        }
    }

    private IEnumerator OnClose()
    {
        panel?.Transform.ScaleTo(0f, 0.5f).SetEase(Ease.InOutExpo);
        // Waits out the 0.5 s shrink; keep the two durations equal.
        yield return new WaitForSeconds(0.5f);
        Close();
    }

    private void Play(string sound) => RoundAudio.Play(Engine, sound);
}
