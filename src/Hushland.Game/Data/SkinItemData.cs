using Hushland.Platform.Core;

namespace Hushland.Game.Data;

/// <summary>
/// The skin ownership store: which skins the player owns and how far each advertisement-unlocked skin
/// has come. Keys are compared ordinally.
/// </summary>
public sealed class SkinItemData : Behaviour
{
    public UserSkinData userSkinData = new();

    public static SkinItemData? Instance { get; private set; }

    /// <summary>Reads the store (or makes it from the catalogue), pins <see cref="UserSkinData.RubyPrize"/> at 50 and saves.</summary>
    public void LoadSkinData()
    {
        var catalogue = SkinInitData.Instance(Engine);
        if (catalogue is null)
        {
            Log.Error("SKINDATA: the skin catalogue is missing; the store has no skins");
        }
        var stored = StoredDocument.Read<UserSkinData>(Engine, SaveKeys.SKINDATA, d => d.Fault(), (d, repair) => d.Repair(repair));
        if (stored is null)
        {
            userSkinData = UserSkinData.CreateFrom(catalogue);
        }
        else
        {
            userSkinData = stored;
            var added = userSkinData.MergeCatalogue(catalogue);
            if (added > 0)
            {
                Log.Info($"SKINDATA: added {added} skin(s) new to the catalogue");
            }
        }
        userSkinData.RubyPrize = 50;
        SaveSkinData();
    }

    public void SaveSkinData() => StoredDocument.Write(Engine, SaveKeys.SKINDATA, userSkinData);

    /// <summary>Draws an unowned coin skin, marks it owned and returns it; null when none is left. Does not save.</summary>
    public SkinItem? GetSkinRnd()
    {
        var skin = Draw();
        if (skin is not null)
        {
            skin.IsOpen = true;
        }
        return skin;
    }

    /// <summary>Draws an unowned coin skin without marking it; null when none is left.</summary>
    public SkinItem? GetSkinRndNotSet() => Draw();

    /// <summary>As <see cref="GetSkinRnd"/>, then saves.</summary>
    public SkinItem? AddSkinRnd()
    {
        var skin = GetSkinRnd();
        SaveSkinData();
        return skin;
    }

    /// <summary>Marks owned the first skin with the same key; saves either way.</summary>
    public void SetSkin(SkinItem skinItem)
    {
        var own = Find(skinItem);
        if (own is not null)
        {
            own.IsOpen = true;
        }
        SaveSkinData();
    }

    /// <summary>Counts one advertisement view towards the skin; true when that view unlocked it. Saves either way.</summary>
    public bool AddAdsSkin(SkinItem skinItem)
    {
        var own = Find(skinItem);
        if (own is null)
        {
            SaveSkinData();
            return false;
        }
        own.current = Saturating.Add(own.current, 1);
        var unlocked = own.current >= own.SkinObject.value;
        if (unlocked)
        {
            own.IsOpen = true;
        }
        SaveSkinData();
        return unlocked;
    }

    /// <summary>Position of that very record in the player's list, or -1.</summary>
    public int GetIndexOfSkin(SkinItem skinItem) => userSkinData.skinItems.IndexOf(skinItem);

    /// <summary>Every unowned skin, of any kind, in list order.</summary>
    public SkinItem[] GetFilterSkin() => userSkinData.skinItems.FindAll(s => !s.IsOpen).ToArray();

    /// <summary>True when the player owns a skin with the same key.</summary>
    public bool CheckIsExist(SkinItem skinItem) =>
        userSkinData.skinItems.Exists(s => s.IsOpen && SameKey(s, skinItem));

    protected override void Awake()
    {
        Instance = this;
        // Loaded as soon as the store exists, so that screens starting in the same frame see it.
        LoadSkinData();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private SkinItem? Draw() => OwnershipDraw.Pick(
        userSkinData.skinItems,
        s => s.SkinObject.skinType == SkinType.Coin && !s.IsOpen,
        s => s.SkinObject.name,
        Random);

    private SkinItem? Find(SkinItem skinItem) => userSkinData.skinItems.Find(s => SameKey(s, skinItem));

    private static bool SameKey(SkinItem a, SkinItem b) =>
        string.Equals(a.SkinObject.name, b.SkinObject.name, StringComparison.Ordinal);
}
