namespace Hushland.Game.Data;

/// <summary>The player's disguise boxes and the one in use, stored under "SKINBOXDATA".</summary>
public sealed class UserSkinBoxData
{
    public List<BoxItem> boxItems = new();
    public BoxItem currentBox = new();
    public int CoinPrize;

    /// <summary>A new store: a copy of the catalogue's boxes, hiding in the catalogue's default box.</summary>
    public static UserSkinBoxData CreateFrom(SkinBoxInitData? catalogue)
    {
        var data = new UserSkinBoxData { CoinPrize = 2500 };
        data.MergeCatalogue(catalogue);
        var fallback = catalogue?.FindDefault();
        if (fallback is not null)
        {
            data.currentBox = StoredDocument.Copy(fallback);
        }
        return data;
    }

    /// <summary>Appends a copy of every catalogue box whose key the player's list lacks; returns how many.</summary>
    public int MergeCatalogue(SkinBoxInitData? catalogue)
    {
        if (catalogue is null)
        {
            return 0;
        }
        var added = 0;
        foreach (var box in catalogue.BoxItems)
        {
            if (!boxItems.Exists(b => string.Equals(b.BoxObject.name, box.BoxObject.name, StringComparison.Ordinal)))
            {
                boxItems.Add(StoredDocument.Copy(box));
                added++;
            }
        }
        return added;
    }

    /// <summary>
    /// Drops second records of a box, brings negative view counts to 0, and hides the player in the
    /// catalogue's default box when the stored one is unknown or not owned.
    /// </summary>
    internal void Repair(SaveRepair repair, SkinBoxInitData? catalogue)
    {
        var duplicates = OwnedRecords.DropRepeats(boxItems, b => b.BoxObject.name);
        if (duplicates > 0)
        {
            repair.Note($"{duplicates} second record(s) of a box dropped");
        }
        foreach (var box in boxItems)
        {
            box.current = repair.Clamp(box.current, 0, int.MaxValue, $"current of box '{box.BoxObject.name}'");
        }
        var key = currentBox.BoxObject.name;
        var known = catalogue is null || catalogue.BoxItems.Exists(b => string.Equals(b.BoxObject.name, key, StringComparison.Ordinal));
        var owned = boxItems.Exists(b => b.IsOpen && string.Equals(b.BoxObject.name, key, StringComparison.Ordinal));
        if ((known && owned) || catalogue?.FindDefault() is not { } fallback)
        {
            return;
        }
        repair.Note($"currentBox '{Platform.Storage.DataFolder.Shorten(key ?? string.Empty, 40)}' {(known ? "is not owned" : "is not in the catalogue")} → '{fallback.BoxObject.name}'");
        currentBox = StoredDocument.Copy(fallback);
    }

    /// <summary>What makes a parsed document unusable, or null when it is sound.</summary>
    internal string? Fault()
    {
        if (boxItems is null)
        {
            return "no boxItems";
        }
        if (boxItems.Exists(b => b?.BoxObject is null))
        {
            return "a box without identity";
        }
        return currentBox?.BoxObject is null ? "no currentBox" : null;
    }
}
