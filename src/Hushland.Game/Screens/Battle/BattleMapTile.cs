using Hushland.Game.Audio;
using Hushland.Game.Battle;
using Hushland.Game.Data;
using Hushland.Game.Scenes;
using Hushland.Game.Shared;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Battle;

/// <summary>One battle map on the home screen's battle panel: its name, its friends and clock, the player's best there; tapping it starts the battle.</summary>
public sealed class BattleMapTile : Behaviour
{
#pragma warning disable IDE1006 // the tile's field names, as the level tiles have them
    public int level;
    public Label? textTittle;
    public Label? textInfo;
    public Label? textBestCaught;
    public Label? textBestTime;
#pragma warning restore IDE1006

    /// <summary>Shows the battle and the player's record on its map (null: never played).</summary>
    public void InitDatas(LevelData battle, BattleLevelRecord? record)
    {
        level = battle.level;
        SetText(textTittle, CatalogueNames.Level(battle.level, battle.name));
        SetText(textInfo, BattleTexts.FriendsAndClock.With(battle.friendNumber, (int)battle.timeout));
        if (record is null || record.played == 0)
        {
            SetText(textBestCaught, BattleTexts.NeverPlayed);
            SetText(textBestTime, LocalText.Plain(string.Empty));
            return;
        }
        SetText(textBestCaught, BattleTexts.BestCaught.With(record.bestCaught, battle.friendNumber));
        SetText(textBestTime, record.bestSeconds > 0f ? BattleTexts.BestTime.With(BattleTexts.Clock(record.bestSeconds)) : BattleTexts.NoWinYet);
    }

    /// <summary>The tile's button: the battle on this map, through the loading screen, with the battle's music.</summary>
    public void OpenBattle()
    {
        AudioManager.instance?.Play("ButtonClick");
        StaticData.LEVEL = level;
        LoadScene.Instance?.LoadSceneAndLoading(BattleManager.ScenePrefix + level);
        AudioManager.instance?.PlayTrack(AudioManager.BattleMusic);
    }

    private static void SetText(Label? label, LocalText text) => label?.SetText(text);
}
