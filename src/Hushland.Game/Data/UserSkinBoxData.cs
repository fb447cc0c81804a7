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
