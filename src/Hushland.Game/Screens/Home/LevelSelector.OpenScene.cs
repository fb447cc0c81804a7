using Hushland.Game.Audio;
using Hushland.Game.Data;
using Hushland.Game.Scenes;
using Hushland.Game.Shared;
using LumSdk.UI;

namespace Hushland.Game.Screens.Home;

// Tapping the tile: start an open level, or explain or sell a locked one.
public sealed partial class LevelSelector
{
    public const string UnlockedText = "解锁成功 ";

    /// <summary>The tile's button.</summary>
    public void OpenScene()
    {
        AudioManager.instance?.Play("ButtonClick");
        var user = UserData.Instance;
        if (levelObj is null || user is null)
        {
            return;
        }
        var n = levelObj.level;
        if (levelObj.status)
        {
            SelectedLevel = n;
            LoadScene.Instance?.LoadSceneAndLoading("Level_" + n);
            return;
        }
        var data = user.GameData;
        if (data.level < n)
        {
            // With the corner close: a notice without any button could never be dismissed.
            UIPopup.OpenPopup("提示", "你必须通过 " + PreviousLevelName(n) + " 阶段.", true);
            return;
        }
        if (data.ruby < UnlockPrice)
        {
            UIPopup.OpenPopup("提示", "不够!", ok =>
            {
                if (ok)
                {
                    LumLayerController.Instance?.ShowLayer(HomeLayers.GetMoreRuby);
                }
            }, false);
            return;
        }
        UIPopup.OpenPopup("开启", "确定解锁？ ", "  10", string.Empty, ok =>
        {
            if (ok)
            {
                Unlock(n);
            }
        }, true, null);
        // The sprite "ruby" is the picture Item/Ruby; picture paths are case-sensitive here.
        LumLayerController.Instance?.GetLayer<UIPopup>()?.SetIconImg("Ruby");
    }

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
        user.SaveLocalData();
        if (LumLayerController.Instance?.ShowLayer(HomeLayers.Congratulation) is UICongratulation done)
        {
            done.Init(UnlockedText);
        }
    }

    /// <summary>The catalogue name of level <paramref name="n"/> − 1 of world 1; empty when the catalogue has none.</summary>
    private string PreviousLevelName(int n)
    {
        var list = InitData.Instance(Engine)?.GetWorldData().Find(w => w.world == 1)?.ListOfLevels;
        return list?.Find(l => l.level == n - 1)?.name ?? string.Empty;
    }
}
