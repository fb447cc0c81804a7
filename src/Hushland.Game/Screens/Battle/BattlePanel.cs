using Hushland.Game.Data;
using Hushland.Platform.Core;

namespace Hushland.Game.Screens.Battle;

/// <summary>The home screen's battle panel: one tile per battle map, set up from the battle catalogue and the player's records each time it shows.</summary>
public sealed class BattlePanel : Behaviour
{
    public BattleMapTile[] Tiles = [];

    /// <summary>True when there is a battle to play.</summary>
    public bool HasBattles => Tiles.Length > 0;

    protected override void OnEnable() => Refresh();

    /// <summary>Fills every tile in from the catalogue and the records.</summary>
    public void Refresh()
    {
        var battles = BattleInitData.Instance(Engine);
        var records = UserData.Instance?.Battles;
        foreach (var tile in Tiles)
        {
            if (battles?.Find(tile.level) is { } battle)
            {
                tile.InitDatas(battle, records?.Find(tile.level));
            }
        }
    }
}
