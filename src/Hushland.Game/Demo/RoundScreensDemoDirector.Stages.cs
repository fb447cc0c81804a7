using Hushland.Game.Data;
using Hushland.Game.Round;
using Hushland.Game.Screens.Round;
using Hushland.Game.Shared;

namespace Hushland.Game.Demo;

// What each stage does at its start and as it goes.
public sealed partial class RoundScreensDemoDirector
{
    private bool _opened;
    private bool _done;

    /// <summary>Every stage but the start runs fast through the start countdown first (the booster closes by itself on the way).</summary>
    private void Begin(GameManager gm)
    {
        if (Stage != "Start")
        {
            Time.TimeScale = 12f;
        }
    }

    /// <summary>Once the round is entered: the stage's screen.</summary>
    private void Open(GameManager gm)
    {
        Time.TimeScale = 1f;
        _time = 0f;
        switch (Stage)
        {
            case "UIPlay" or "TimeUp":
                Deliver(gm);
                gm.RemoveFriend(1);
                if (Stage == "TimeUp")
                {
                    gm.uiPlay?.OnTimeUp();
                }
                break;
            case "UIYouSuvived" or "UIYouSuvived.Paid":
                Deliver(gm);
                gm.ShowUIWin();
                break;
            case "UINewSkin" or "UINewSkin.Coins":
                // The fourth win: the progress runs from 75 to the top and the win screen opens the offer itself.
                if (Stage == "UINewSkin.Coins" && SkinItemData.Instance is { } skins)
                {
                    skins.userSkinData.skinItems.ForEach(s => s.IsOpen = true); // in memory only: every skin owned
                }
                UIYouSuvived.Proccess = 75;
                gm.ShowUIWin();
                break;
            case "UIReviveDialog":
                // A monster's catch: three seconds later the controller opens the revive offer.
                StaticData.ENEMY_STRING = "Blue";
                gm.ProcessDeath();
                break;
            case "UIPopupNewSkin":
                if (Stack?.ShowLayer(UIPopupNewSkin.LayerName) is UIPopupNewSkin popup)
                {
                    popup.Init(
                    [
                        new CID_Object { itemType = ItemType.Skin, Value = 1, skinType = "skin5" },
                        new CID_Object { itemType = ItemType.Coin, Value = 200 },
                        new CID_Object { itemType = ItemType.Ruby, Value = 5 },
                    ], true, true);
                }
                break;
            case "UIPopupMoreBoosterItem":
                gm.uiPlay?.OnTimeUp();
                if (Stack?.ShowLayer(UIPopupMoreBoosterItem.LayerName) is UIPopupMoreBoosterItem timeout)
                {
                    timeout.Init();
                }
                break;
            case "SponsoredBreak":
                OpenBreak();
                break;
            default:
                if (Stage.StartsWith("UIYouDiedDialog.", StringComparison.Ordinal))
                {
                    Deliver(gm);
                    var kind = Stage["UIYouDiedDialog.".Length..];
                    StaticData.ENEMY_STRING = kind is "Summary" or "TimeUp" ? "Blue" : kind;
                    gm.TurnLose();
                    gm.CloseGame();
                    UIYouDiedDialog.Open(gm, timedOut: kind == "TimeUp");
                }
                break;
        }
    }

    private void Tick(GameManager gm)
    {
        if (Stage == "Start" || _done)
        {
            return;
        }
        if (!_opened)
        {
            if (StaticData.ISREADY)
            {
                _opened = true;
                Open(gm);
            }
            return;
        }
        if (Stage == "UIYouSuvived.Paid" && _time > 2.6f)
        {
            _done = true;
            (Stack?.GetLayer(UIYouSuvived.LayerName) as UIYouSuvived)?.OnClickNoThank();
        }
    }
}
