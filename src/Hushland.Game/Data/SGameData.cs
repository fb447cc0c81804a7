using Hushland.Game.Shared;

namespace Hushland.Game.Data;

/// <summary>
/// The player's progress, stored as one document under "GAMEDATA". Impossible values in a stored
/// document are repaired as it loads (SGameData.Repair.cs).
/// </summary>
public sealed partial class SGameData
{
    public string name = string.Empty;
    public int coin;
    public int ruby;

    /// <summary>1 plus the number of different levels won at least once.</summary>
    public int level;

    public int world;

    /// <summary>1 once any purchase has removed the advertisements.</summary>
    public int vip;

    /// <summary>Elapsed seconds of the fortune-wheel cooldown.</summary>
    public float TIME_SPIN_CURRENT;

    /// <summary>1 while the wheel cooldown runs.</summary>
    public int TIME_SPIN_FLAG;

    public SkinItem currentSkin = new();
    public LevelObject[] SurviveLevels = [];
    public string BoxKey = string.Empty;

    /// <summary>
    /// New-save values: one closed record per level of world 1 with the first one open, and the
    /// catalogue's default skin. A missing catalogue leaves the lists empty (the caller logs it).
    /// </summary>
    public void Init(InitData? levels, SkinInitData? skins)
    {
        name = "Player111";
        vip = 0;
        TIME_SPIN_CURRENT = 0;
        TIME_SPIN_FLAG = 0;
        coin = 0;
        ruby = 0;
        level = 1;
        world = 1;
        var defaultSkin = skins?.FindDefault();
        currentSkin = defaultSkin is null ? new SkinItem() : StoredDocument.Copy(defaultSkin);
        var list = levels?.FindWorld(1)?.ListOfLevels ?? [];
        SurviveLevels = list.Select(l => l.ConvertToLevelObject()).ToArray();
        if (SurviveLevels.Length > 0)
        {
            SurviveLevels[0].status = true;
        }
        BoxKey = DisguiseKinds.Carton;
    }

    /// <summary>
    /// Appends a closed record for every level of world 1 that this save has none for, so that levels
    /// added to the catalogue after the save was made get a tile and can be opened. The first record
    /// is kept open, as in a new save. Returns how many records were added.
    /// </summary>
    public int MergeLevels(InitData? levels)
    {
        var list = levels?.FindWorld(1)?.ListOfLevels;
        var added = new List<LevelObject>();
        if (list is not null)
        {
            foreach (var catalogueLevel in list)
            {
                if (FindLevel(catalogueLevel.level) is null && !added.Exists(r => r.level == catalogueLevel.level))
                {
                    added.Add(catalogueLevel.ConvertToLevelObject());
                }
            }
        }
        if (added.Count > 0)
        {
            SurviveLevels = [.. SurviveLevels, .. added];
        }
        if (SurviveLevels.Length > 0)
        {
            SurviveLevels[0].status = true;
        }
        return added.Count;
    }

    /// <summary>Adds coins (takes them for a negative amount), stopping at the largest count instead of wrapping.</summary>
    public void AddCoin(int amount) => coin = Saturating.Add(coin, amount);

    /// <summary>Adds rubies (takes them for a negative amount), stopping at the largest count instead of wrapping.</summary>
    public void AddRuby(int amount) => ruby = Saturating.Add(ruby, amount);

    /// <summary>The first record of level <paramref name="lv"/>, or null.</summary>
    public LevelObject? FindLevel(int lv) => Array.Find(SurviveLevels, r => r.level == lv);

    /// <summary>What makes a parsed document unusable, or null when it is sound.</summary>
    internal string? Fault()
    {
        if (name is null || BoxKey is null || currentSkin?.SkinObject is null)
        {
            return "a record field is null";
        }
        if (SurviveLevels is null || Array.Exists(SurviveLevels, r => r is null || r.name is null))
        {
            return "SurviveLevels is missing or holds an empty record";
        }
        return null;
    }
}
