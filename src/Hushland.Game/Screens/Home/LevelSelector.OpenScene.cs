/*
 * Decides what a tap on a level tile does. OpenScene tests in a fixed order: an open level starts,
 * a level too far ahead gets a notice, a short balance gets an offer of more rubies, and only then
 * is the player asked to buy. A yes runs Unlock, which takes the price, opens the level in the
 * save game and saves.
 */
using Hushland.Game.Audio;
using Hushland.Game.Data;
using Hushland.Game.Scenes;
using Hushland.Game.Shared;
using Hushland.Game.Texts;
using LumSdk.UI;

namespace Hushland.Game.Screens.Home;

// Tapping the tile: start an open level, or explain or sell a locked one.
public sealed partial class LevelSelector
{
    public static readonly LocalText UnlockedText = LocalText.Of("level.unlocked");
    public static readonly LocalText NeedPreviousText = LocalText.Of("level.needPrevious");
    public static readonly LocalText NotEnoughText = LocalText.Of("level.notEnough");
    public static readonly LocalText UnlockTitle = LocalText.Of("level.unlockTitle");
    public static readonly LocalText UnlockQuestion = LocalText.Of("level.unlockQuestion");

    /// <summary>The tile's button.</summary>
    public void OpenScene()
    {
        AudioManager.instance?.Play("ButtonClick");
        var user = UserData.Instance;
        // Until InitDatas has given the tile its record, a tap only plays the click.
        if (levelObj is null || user is null)
        {
            return;
        }
        var n = levelObj.level;
        if (levelObj.status)
        {
            // The setter also writes StaticData.LEVEL, so it runs before the level's scene is
            // loaded.
            SelectedLevel = n;
            LoadScene.Instance?.LoadSceneAndLoading("Level_" + n);
            return;
        }
        var data = user.GameData;
        // With data.level at 3, locked level 4 stops here and the notice names level 3; with
        // data.level at 4 it goes on to the price.
        if (data.level < n)
        {
            // With the corner close: a notice without any button could never be dismissed.
            UIPopup.OpenPopup(HomeDirector.NoticeTitle, NeedPreviousText.With(PreviousLevelName(n)), true);
            return;
        }
        if (data.ruby < UnlockPrice)
        {
            UIPopup.OpenPopup(HomeDirector.NoticeTitle, NotEnoughText, ok =>
            {
                if (ok)
                {
                    LumLayerController.Instance?.ShowLayer(HomeLayers.GetMoreRuby);
                }
            }, false);
            return;
        }
        UIPopup.OpenPopup(UnlockTitle, UnlockQuestion, LocalText.Plain("  10"), null, ok =>
        {
            if (ok)
            {
                Unlock(n);
            }
        }, true, null);
        // The sprite "ruby" is the picture Item/Ruby; picture paths are case-sensitive here.
        LumLayerController.Instance?.GetLayer<UIPopup>()?.SetIconImg("Ruby");
    }

    /// <summary>
    /// Does not check the balance itself: OpenScene has compared it with the price before asking.
    /// </summary>
    private void Unlock(int n)
    {
        var user = UserData.Instance;
        if (user is null)
        {
            return;
        }
        lockedObj?.SetActive(false);
        AudioManager.instance?.Play("UnlockAchievement");
        user.GameData.AddRuby(-UnlockPrice);
        Events.Post(this, GameEvents.UpdateRuby);
        user.OpenLevelSurvival(n);
        // Comes after both the price and the level have changed, so one save holds the two
        // together.
        user.SaveLocalData();
        // When the popup does not open, the unlock still stands and only the message is left out.
        if (LumLayerController.Instance?.ShowLayer(HomeLayers.Congratulation) is UICongratulation done)
        {
            done.Init(UnlockedText);
        }
    }

    /// <summary>The name of level <paramref name="n"/> − 1 of world 1; empty when the catalogue has none.</summary>
    private LocalText PreviousLevelName(int n)
    {
        var list = InitData.Instance(Engine)?.GetWorldData().Find(w => w.world == 1)?.ListOfLevels;
        return list?.Find(l => l.level == n - 1) is { } level ? CatalogueNames.Level(level.level, level.name) : LocalText.Plain(string.Empty);
    }
}
