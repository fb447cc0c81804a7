using Hushland.Game.Audio;
using Hushland.Game.Data;
using Hushland.Game.Monetisation;
using Hushland.Game.Screens.Home;
using Hushland.Game.Screens.Round;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using LumSdk.UI;

namespace Hushland.Game.Screens.Wardrobe;

// What the player does in the wardrobe: choose and wear, buy, watch a video. Every change is made
// and saved by WardrobeRules before anything is shown for it.
public sealed partial class WardrobeView
{
    /// <summary>A tile: it comes on the stage, and an owned one is worn.</summary>
    public void OnTileTapped(WardrobeEntry entry)
    {
        Play("ButtonClick");
        _selected = entry;
        if (entry.Owned)
        {
            WardrobeRules.Wear(Engine, entry);
        }
        Redraw();
    }

    private void WearChosen(WardrobeEntry entry)
    {
        Play("ButtonClick");
        WardrobeRules.Wear(Engine, entry);
        Redraw();
    }

    /// <summary>
    /// A purchase: short of the price, the notice that leads to the top-up; otherwise the question,
    /// and on yes the sale (which refuses a second one, so a repeated yes charges nothing).
    /// </summary>
    private void Buy(WardrobeEntry entry, bool withRubies)
    {
        Play("ButtonClick");
        var price = withRubies ? WardrobeRules.RubyPrice(entry) : WardrobeRules.CoinPrice(entry);
        if (price is not { } cost || entry.Owned)
        {
            return;
        }
        if (WardrobeRules.Balance(withRubies) < cost)
        {
            UIPopup.OpenPopup(WardrobeTexts.NoticeTitle, WardrobeTexts.NotEnough, ok =>
            {
                if (ok)
                {
                    LumLayerController.Instance?.ShowLayer(withRubies ? HomeLayers.GetMoreRuby : HomeLayers.GetMoreCoin);
                }
            }, false);
            return;
        }
        UIPopup.OpenPopup(WardrobeTexts.BuyTitle, WardrobeTexts.ConfirmBuy(entry.DisplayName), LocalText.Plain("  " + WardrobeTexts.Price(cost)), null, ok =>
        {
            if (ok && WardrobeRules.Buy(Engine, entry, withRubies))
            {
                Unlocked(entry);
            }
        }, true, null);
        LumLayerController.Instance?.GetLayer<UIPopup>()?.SetIconImg(withRubies ? "Ruby" : "Coin");
    }

    /// <summary>
    /// A rewarded video for the entry. The reward counts whether or not the wardrobe is still open
    /// when the video ends; only the showing of it needs the wardrobe.
    /// </summary>
    private void WatchVideo(WardrobeEntry entry)
    {
        Play("ButtonClick");
        var engine = Engine;
        var ads = AdServices.Of(engine);
        ads.ShowRewardedVideo(ads.Settings.rewardNewSkin, () =>
        {
            var unlocked = WardrobeRules.CountVideo(engine, entry);
            if (!this.IsAlive())
            {
                if (unlocked)
                {
                    WardrobeRules.Wear(engine, entry);
                }
                return;
            }
            if (unlocked)
            {
                Unlocked(entry);
            }
            else
            {
                Play("CollectRuby");
                Redraw();
            }
        });
    }

    /// <summary>Won (and saved): worn at once, then celebrated with the reward popup.</summary>
    private void Unlocked(WardrobeEntry entry)
    {
        _selected = entry;
        WardrobeRules.Wear(Engine, entry);
        Redraw();
        if (LumLayerController.Instance?.ShowLayer(UIPopupNewSkin.LayerName) is UIPopupNewSkin popup)
        {
            var gift = entry.IsSkin
                ? new CID_Object { itemType = ItemType.Skin, skinType = entry.Key }
                : new CID_Object { itemType = ItemType.box, boxType = entry.Key };
            popup.Init([gift], false, true);
        }
    }

    private static void Play(string sound) => AudioManager.instance?.Play(sound);
}
