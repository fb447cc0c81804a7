/*
 * Fills one summary row from a pair of mission records, the first giving the delivered count and
 * the second the target and the picture. Their kinds aren't compared, so the caller must pass two
 * records of the same mission.
 */
using System.Globalization;
using Hushland.Game.Data;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Round;

/// <summary>One mission's row in the death screen's summary: its item, how many were delivered, a tick when it was done.</summary>
public sealed class UIItemDie : Behaviour
{
#pragma warning disable IDE1006 // the summary row's field names
    public Image? iconImg;
    public Label? textValue;
    public Button? TickBtn;
    public GameObject? tickObj;
#pragma warning restore IDE1006

    public void InitData(ItemObject StatusMission, ItemObject TotalMission)
    {
        if (iconImg is not null)
        {
            iconImg.Sprite = Engine.Resources.LoadSprite(MissionPictures.Of(TotalMission.typeMission));
            iconImg.SetNativeSize();
        }
        if (textValue is not null)
        {
            textValue.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", StatusMission.missionNumber, TotalMission.missionNumber);
        }
        // Reaching the target is enough: 2 of 3 leaves the tick off, 3 of 3 and 4 of 3 turn it on,
        // and a target of zero is done from the start.
        var done = StatusMission.missionNumber >= TotalMission.missionNumber;
        tickObj?.SetActive(done);
        if (TickBtn is not null)
        {
            TickBtn.GameObject.SetActive(done);
            TickBtn.Interactable = done;
        }
    }
}
