/*
 * Shows how many items one friend has delivered, counting on the record it was given;
 * UIFriendManager finds the counter by that record's id.
 */
using System.Globalization;
using Hushland.Game.Data;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Round;

/// <summary>One friend's delivery counter on the HUD, with a cross once the friend is caught.</summary>
public sealed class UIFriend : Behaviour
{
    public const string TemplatePath = "UI/UIPrefabs/UIFriend";

#pragma warning disable IDE1006 // the HUD's field names
    public CFriendObj cFriendObj = new();
    public Image? imgIcon;
    public Label? textNumber;
    public GameObject? xObject;
#pragma warning restore IDE1006

    public void InitStatusFriend(CFriendObj record)
    {
        cFriendObj = record;
        if (imgIcon is not null)
        {
            imgIcon.Sprite = Engine.Resources.LoadSprite("Avatar/" + record.skinId);
        }
        // The count starts from whatever number the record carries; it isn't set to zero here.
        Show();
        // UIFriendManager reuses counters, so a cross left from an earlier friend has to come off.
        xObject?.SetActive(false);
    }

    public void AddItem()
    {
        cFriendObj.number++;
        Show();
    }

    public void ClearFriend() => xObject?.SetActive(true);

    private void Show()
    {
        if (textNumber is not null)
        {
            textNumber.Text = cFriendObj.number.ToString(CultureInfo.InvariantCulture);
        }
    }
}
