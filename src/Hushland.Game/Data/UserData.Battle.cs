namespace Hushland.Game.Data;

// The battle mode's records and its coins, which go to the progress record.
public sealed partial class UserData
{
    private BattleRecords? _battles;

    /// <summary>The battle records, read from the store on first use.</summary>
    public BattleRecords Battles => _battles ??= BattleRecords.Load(Engine);

    /// <summary>
    /// Counts a finished battle on map <paramref name="level"/> and pays its coins: the progress record
    /// and the battle record go in one write of the store, so a crash keeps both or neither. True when
    /// the battle set a new best on that map.
    /// </summary>
    public bool RecordBattle(int level, int caught, bool won, float seconds, int coins)
    {
        if (!IsLoaded)
        {
            Log.Warning("RecordBattle before the save game was loaded; nothing written");
            return false;
        }
        var best = Battles.Count(level, caught, won, seconds);
        GameData.AddCoin(coins);
        Engine.Storage.WriteTogether(() =>
        {
            SaveLocalData();
            Battles.Save(Engine);
        });
        return best;
    }
}
