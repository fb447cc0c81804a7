namespace Hushland.Game.Data;

/// <summary>The player's skins with their ownership state, stored under "SKINDATA".</summary>
public sealed class UserSkinData
{
    public List<SkinItem> skinItems = new();
    public int CoinPrize;
    public int RubyPrize;

    /// <summary>A new store: a copy of the catalogue's skins in catalogue order.</summary>
    public static UserSkinData CreateFrom(SkinInitData? catalogue)
    {
        var data = new UserSkinData { CoinPrize = 1000 };
        data.MergeCatalogue(catalogue);
        return data;
    }

    /// <summary>
    /// Appends a copy of every catalogue skin whose key the player's list lacks, so that skins added
    /// to the catalogue after the store was made can be won too. Returns how many were added.
    /// </summary>
    public int MergeCatalogue(SkinInitData? catalogue)
    {
        if (catalogue is null)
        {
            return 0;
        }
        var added = 0;
        foreach (var skin in catalogue.SkinItems)
        {
            if (!skinItems.Exists(s => string.Equals(s.SkinObject.name, skin.SkinObject.name, StringComparison.Ordinal)))
            {
                skinItems.Add(StoredDocument.Copy(skin));
                added++;
            }
        }
        return added;
    }

    /// <summary>Drops second records of a skin (lookups take the first) and brings negative view counts to 0.</summary>
    internal void Repair(SaveRepair repair)
    {
        var duplicates = OwnedRecords.DropRepeats(skinItems, s => s.SkinObject.name);
        if (duplicates > 0)
        {
            repair.Note($"{duplicates} second record(s) of a skin dropped");
        }
        foreach (var skin in skinItems)
        {
            skin.current = repair.Clamp(skin.current, 0, int.MaxValue, $"current of skin '{skin.SkinObject.name}'");
        }
    }

    /// <summary>What makes a parsed document unusable, or null when it is sound.</summary>
    internal string? Fault()
    {
        if (skinItems is null)
        {
            return "no skinItems";
        }
        return skinItems.Exists(s => s?.SkinObject is null) ? "a skin without identity" : null;
    }
}
