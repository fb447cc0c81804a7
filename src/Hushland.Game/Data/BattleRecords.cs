using Hushland.Platform.Core;

namespace Hushland.Game.Data;

/// <summary>
/// The battle mode's own document "BATTLEDATA": one record per battle map played. It sits beside the
/// progress document, which keeps its shape; a battle's coins go to the progress document and its
/// record here, in one write of the store.
/// </summary>
public sealed class BattleRecords
{
    public List<BattleLevelRecord> levels = new();

    /// <summary>The record of map <paramref name="level"/>, or null when it was never played.</summary>
    public BattleLevelRecord? Find(int level) => levels.Find(r => r.level == level);

    /// <summary>
    /// Counts one battle on map <paramref name="level"/>; says whether it set a new best (more catches,
    /// or a faster win). Stores nothing: the caller writes the document.
    /// </summary>
    public bool Count(int level, int caught, bool won, float seconds)
    {
        var record = Find(level);
        if (record is null)
        {
            record = new BattleLevelRecord { level = level };
            levels.Add(record);
        }
        record.played = Saturating.Add(record.played, 1);
        var best = caught > record.bestCaught;
        record.bestCaught = Math.Max(record.bestCaught, caught);
        if (won)
        {
            record.wins = Saturating.Add(record.wins, 1);
            var fastest = record.bestSeconds <= 0f || seconds < record.bestSeconds;
            if (fastest)
            {
                record.bestSeconds = seconds;
            }
            best |= fastest;
        }
        return best;
    }

    /// <summary>The stored document, repaired where no battle can leave it; a new one when there is none or it cannot be used.</summary>
    public static BattleRecords Load(Engine engine) =>
        StoredDocument.Read<BattleRecords>(engine, SaveKeys.BATTLEDATA, d => d.levels is null ? "levels is missing" : null, (d, repair) => d.Repair(repair))
        ?? new BattleRecords();

    /// <summary>Writes the document and its last good copy together.</summary>
    public void Save(Engine engine) => StoredDocument.Write(engine, SaveKeys.BATTLEDATA, this);

    private void Repair(SaveRepair repair)
    {
        var seen = new HashSet<int>();
        var before = levels.Count;
        levels.RemoveAll(r => r is null || !seen.Add(r.level));
        if (levels.Count != before)
        {
            repair.Note($"{before - levels.Count} empty or second record(s) of a map dropped");
        }
        foreach (var r in levels)
        {
            var what = $"map {r.level}";
            r.played = repair.Clamp(r.played, 0, int.MaxValue, what + " played");
            r.wins = repair.Clamp(r.wins, 0, r.played, what + " wins");
            r.bestCaught = repair.Clamp(r.bestCaught, 0, int.MaxValue, what + " bestCaught");
            r.bestSeconds = repair.Clamp(r.bestSeconds, 0f, float.MaxValue, what + " bestSeconds");
        }
    }
}
