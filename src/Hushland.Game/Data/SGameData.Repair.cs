using Hushland.Platform.Storage;

namespace Hushland.Game.Data;

// Bringing a stored progress record's impossible values to the nearest sound ones as it loads.
public sealed partial class SGameData
{
    /// <summary>
    /// Repairs what no play can produce: negative currencies, flags outside 0 and 1, a cooldown that is
    /// not a number, level records that are duplicated, negative or not in the catalogue, a progress
    /// counter outside 1 to one past the last level, a name too long or not storable, and a current
    /// skin that is unknown or not owned. <paramref name="owned"/> is the skin store, when loaded.
    /// </summary>
    internal void Repair(SaveRepair repair, InitData? levels, SkinInitData? skins, UserSkinData? owned)
    {
        var cleanName = PlayerName.Clean(name);
        if (cleanName != name)
        {
            repair.Note($"name of {name.Length} characters → '{cleanName}'");
            name = cleanName;
        }
        coin = repair.Clamp(coin, 0, int.MaxValue, "coin");
        ruby = repair.Clamp(ruby, 0, int.MaxValue, "ruby");
        vip = repair.Clamp(vip, 0, 1, "vip");
        TIME_SPIN_FLAG = repair.Clamp(TIME_SPIN_FLAG, 0, 1, "TIME_SPIN_FLAG");
        // Past the cooldown's length is sound (the next frame ends it); below zero or not a number is not.
        TIME_SPIN_CURRENT = repair.Clamp(TIME_SPIN_CURRENT, 0f, float.MaxValue, "TIME_SPIN_CURRENT");
        var catalogue = levels?.FindWorld(1)?.ListOfLevels;
        RepairLevels(repair, catalogue);
        level = repair.Clamp(level, 1, catalogue is null ? int.MaxValue : catalogue.Count + 1, "level");
        RepairSkin(repair, skins, owned);
    }

    private void RepairLevels(SaveRepair repair, List<LevelData>? catalogue)
    {
        var known = catalogue?.Select(l => l.level).ToHashSet();
        var seen = new HashSet<int>();
        var kept = new List<LevelObject>(Math.Min(SurviveLevels.Length, 1024));
        int unknown = 0, duplicates = 0, counts = 0;
        foreach (var record in SurviveLevels)
        {
            if (known is not null && !known.Contains(record.level))
            {
                unknown++;
                continue;
            }
            // Lookups take the first record of a level, so a later one was never played.
            if (!seen.Add(record.level))
            {
                duplicates++;
                continue;
            }
            if (record.survive < 0 || record.die < 0)
            {
                counts++;
                record.survive = Math.Max(0, record.survive);
                record.die = Math.Max(0, record.die);
            }
            kept.Add(record);
        }
        if (unknown > 0)
        {
            repair.Note($"{unknown} level record(s) for levels the catalogue does not have dropped");
        }
        if (duplicates > 0)
        {
            repair.Note($"{duplicates} second record(s) of a level dropped");
        }
        if (counts > 0)
        {
            repair.Note($"negative win or loss counts of {counts} level(s) → 0");
        }
        if (kept.Count != SurviveLevels.Length)
        {
            SurviveLevels = kept.ToArray();
        }
    }

    private void RepairSkin(SaveRepair repair, SkinInitData? skins, UserSkinData? owned)
    {
        var key = currentSkin.SkinObject.name ?? string.Empty;
        var known = skins is null || skins.SkinItems.Exists(s => string.Equals(s.SkinObject.name, key, StringComparison.Ordinal));
        var isOwned = owned is null || owned.skinItems.Exists(s => s.IsOpen && string.Equals(s.SkinObject.name, key, StringComparison.Ordinal));
        if ((known && isOwned) || skins?.FindDefault() is not { } fallback)
        {
            return;
        }
        repair.Note($"currentSkin '{DataFolder.Shorten(key, 40)}' {(known ? "is not owned" : "is not in the catalogue")} → '{fallback.SkinObject.name}'");
        currentSkin = StoredDocument.Copy(fallback);
    }
}
