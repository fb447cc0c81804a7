using Hushland.Platform.Core;

namespace Hushland.Game.Data;

/// <summary>
/// The disguise box ownership store and the box in use. Works like <see cref="SkinItemData"/> on
/// boxes; keys are compared ordinally.
/// </summary>
public sealed class BoxItemData : Behaviour
{
    public UserSkinBoxData userSkinBoxData = new();

    public static BoxItemData? Instance { get; private set; }

    /// <summary>Reads the store (or makes it from the catalogue) and saves.</summary>
    public void LoadSkinBoxData()
    {
        var catalogue = SkinBoxInitData.Instance(Engine);
        if (catalogue is null)
        {
            Log.Error("SKINBOXDATA: the box catalogue is missing; the store has no boxes");
        }
        var stored = StoredDocument.Read<UserSkinBoxData>(Engine, SaveKeys.SKINBOXDATA, d => d.Fault(), (d, repair) => d.Repair(repair, catalogue));
        if (stored is null)
        {
            userSkinBoxData = UserSkinBoxData.CreateFrom(catalogue);
        }
        else
        {
            userSkinBoxData = stored;
            var added = userSkinBoxData.MergeCatalogue(catalogue);
            if (added > 0)
            {
                Log.Info($"SKINBOXDATA: added {added} box(es) new to the catalogue");
            }
        }
        SaveSkinBoxData();
    }

    public void SaveSkinBoxData() => StoredDocument.Write(Engine, SaveKeys.SKINBOXDATA, userSkinBoxData);

    /// <summary>Draws an unowned coin box, marks it owned and returns it; null when none is left. Does not save.</summary>
    public BoxItem? GetSkinBoxRnd()
    {
        var box = Draw();
        if (box is not null)
        {
            box.IsOpen = true;
        }
        return box;
    }

    /// <summary>Draws an unowned coin box without marking it; null when none is left.</summary>
    public BoxItem? GetSkinBoxRndNotSet() => Draw();

    /// <summary>As <see cref="GetSkinBoxRnd"/>, then saves.</summary>
    public BoxItem? AddSkinBoxRnd()
    {
        var box = GetSkinBoxRnd();
        SaveSkinBoxData();
        return box;
    }

    /// <summary>Marks owned the first box with the same key; saves either way.</summary>
    public void SetSkinBox(BoxItem boxItem)
    {
        var own = Find(boxItem);
        if (own is not null)
        {
            own.IsOpen = true;
        }
        SaveSkinBoxData();
    }

    /// <summary>Counts one advertisement view towards the box; true when that view unlocked it. Saves either way.</summary>
    public bool AddAdsSkinBox(BoxItem boxItem)
    {
        var own = Find(boxItem);
        if (own is null)
        {
            SaveSkinBoxData();
            return false;
        }
        own.current = Saturating.Add(own.current, 1);
        var unlocked = own.current >= own.BoxObject.value;
        if (unlocked)
        {
            own.IsOpen = true;
        }
        SaveSkinBoxData();
        return unlocked;
    }

    /// <summary>Position of that very record in the player's list, or -1.</summary>
    public int GetIndexOfSkinBox(BoxItem boxItem) => userSkinBoxData.boxItems.IndexOf(boxItem);

    /// <summary>Every unowned box, of any kind, in list order.</summary>
    public BoxItem[] GetFilterBox() => userSkinBoxData.boxItems.FindAll(b => !b.IsOpen).ToArray();

    /// <summary>True when the player owns a box with the same key.</summary>
    public bool CheckIsExist(BoxItem boxItem) =>
        userSkinBoxData.boxItems.Exists(b => b.IsOpen && SameKey(b, boxItem));

    /// <summary>Makes <paramref name="boxItem"/> the box the player hides in, and saves.</summary>
    public void OnSelectBox(BoxItem boxItem)
    {
        userSkinBoxData.currentBox = boxItem;
        SaveSkinBoxData();
    }

    protected override void Awake()
    {
        Instance = this;
        // Loaded as soon as the store exists, so that screens starting in the same frame see it.
        LoadSkinBoxData();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private BoxItem? Draw() => OwnershipDraw.Pick(
        userSkinBoxData.boxItems,
        b => b.BoxObject.boxType == BoxType.Coin && !b.IsOpen,
        b => b.BoxObject.name,
        Random);

    private BoxItem? Find(BoxItem boxItem) => userSkinBoxData.boxItems.Find(b => SameKey(b, boxItem));

    private static bool SameKey(BoxItem a, BoxItem b) =>
        string.Equals(a.BoxObject.name, b.BoxObject.name, StringComparison.Ordinal);
}
