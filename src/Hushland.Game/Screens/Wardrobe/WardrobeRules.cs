using Hushland.Game.Data;
using Hushland.Game.Screens.Round;
using Hushland.Game.Shared;
using Hushland.Platform.Core;

namespace Hushland.Game.Screens.Wardrobe;

/// <summary>
/// What the wardrobe may do with the stores: list the skins and boxes, tell which are worn, wear an
/// owned one, sell one for coins or rubies and count a watched video towards one. Every change is
/// saved before the caller shows anything, and what belongs together (a skin and its price, a video's
/// count and its ruby) in one transaction of the store, so a crash keeps all of it or none.
/// </summary>
public static class WardrobeRules
{
    /// <summary>Wins from an empty skin progress bar to the new-skin offer.</summary>
    public const int WinsPerSkin = 100 / UIYouSuvived.ProgressStep;

    /// <summary>Every skin of the store, in its order.</summary>
    public static List<WardrobeEntry> Skins() =>
        SkinItemData.Instance?.userSkinData.skinItems.Select(WardrobeEntry.Of).ToList() ?? [];

    /// <summary>Every disguise box of the store, in its order.</summary>
    public static List<WardrobeEntry> Boxes() =>
        BoxItemData.Instance?.userSkinBoxData.boxItems.Select(WardrobeEntry.Of).ToList() ?? [];

    /// <summary>True for the skin the player character wears and the box it hides in.</summary>
    public static bool IsWorn(WardrobeEntry entry) => string.Equals(entry.Key, WornKey(entry.IsSkin), StringComparison.Ordinal);

    /// <summary>The worn skin's key (the save game's) or the worn box's (the box store's, its default box when it has none).</summary>
    public static string? WornKey(bool skin)
    {
        if (skin)
        {
            return UserData.Instance?.GameData.currentSkin?.SkinObject?.name;
        }
        var boxes = BoxItemData.Instance?.userSkinBoxData;
        return boxes?.currentBox?.BoxObject?.name is { Length: > 0 } key ? key : boxes?.boxItems.Find(b => b.isDefauseBox)?.BoxObject.name;
    }

    /// <summary>Wins still to play before the win screen offers a new skin: a quarter of the bar a win.</summary>
    public static int WinsToNextSkin()
    {
        var step = UIYouSuvived.ProgressStep;
        return Math.Clamp((100 - UIYouSuvived.Proccess + step - 1) / step, 1, WinsPerSkin);
    }

    /// <summary>The coin price from the entry's store, or null when it is not sold for coins (or the store has no sound price).</summary>
    public static int? CoinPrice(WardrobeEntry entry)
    {
        if (!entry.ForCoins)
        {
            return null;
        }
        var price = entry.IsSkin ? SkinItemData.Instance?.userSkinData.CoinPrize : BoxItemData.Instance?.userSkinBoxData.CoinPrize;
        return price is > 0 ? price : null;
    }

    /// <summary>The ruby price from the skin store, or null when it is not sold for rubies.</summary>
    public static int? RubyPrice(WardrobeEntry entry) =>
        entry.ForRubies && SkinItemData.Instance?.userSkinData.RubyPrize is > 0 and var price ? price : null;

    /// <summary>
    /// Wears an owned skin (the save game keeps it; the home figure follows at "ChangeSkin") or box
    /// (the box store keeps it). False, with nothing changed, for one not owned.
    /// </summary>
    public static bool Wear(Engine engine, WardrobeEntry entry)
    {
        if (!entry.Owned)
        {
            return false;
        }
        if (IsWorn(entry))
        {
            return true;
        }
        if (entry.Skin is { } skin && UserData.Instance is { } user)
        {
            user.OnSelectSkin(skin);
            engine.Events.Post(null, GameEvents.ChangeSkin);
            return true;
        }
        if (entry.Box is { } box && BoxItemData.Instance is { } boxes)
        {
            boxes.OnSelectBox(box);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Sells the entry for its coin or ruby price: owned and paid in one write of the store, then the
    /// balance event. False, with nothing changed, when it is owned already, not sold that way, or
    /// the balance is short.
    /// </summary>
    public static bool Buy(Engine engine, WardrobeEntry entry, bool withRubies)
    {
        var price = withRubies ? RubyPrice(entry) : CoinPrice(entry);
        var user = UserData.Instance;
        if (entry.Owned || price is not { } cost || user is null || Balance(withRubies) < cost)
        {
            return false;
        }
        engine.Storage.WriteTogether(() =>
        {
            MarkOwned(entry);
            if (withRubies)
            {
                user.GameData.AddRuby(-cost);
            }
            else
            {
                user.GameData.AddCoin(-cost);
            }
            user.SaveLocalData();
        });
        engine.Events.Post(null, withRubies ? GameEvents.UpdateRuby : GameEvents.UpdateCoin);
        engine.Log.Info($"wardrobe: bought {entry} for {cost} {(withRubies ? "rubies" : "coins")}");
        return true;
    }

    /// <summary>
    /// The reward of one watched video for the entry: the view counts towards it (at its threshold it
    /// is owned) and, as every watched video does, brings one ruby, both in one write of the store.
    /// True when this view unlocked it. A video for something owned meanwhile still brings its ruby.
    /// </summary>
    public static bool CountVideo(Engine engine, WardrobeEntry entry)
    {
        var unlocked = false;
        engine.Storage.WriteTogether(() =>
        {
            if (!entry.Owned && entry.ByVideo)
            {
                unlocked = entry.Skin is { } skin
                    ? SkinItemData.Instance?.AddAdsSkin(skin) == true
                    : entry.Box is { } box && BoxItemData.Instance?.AddAdsSkinBox(box) == true;
            }
            if (UserData.Instance is { } user)
            {
                user.GameData.AddRuby(1);
                user.SaveLocalData();
            }
        });
        engine.Events.Post(null, GameEvents.UpdateRuby);
        engine.Log.Info($"wardrobe: a video for {entry}: {entry.VideosWatched}/{entry.VideosNeeded}{(unlocked ? ", unlocked" : string.Empty)}");
        return unlocked;
    }

    /// <summary>The coins or rubies the player has.</summary>
    public static int Balance(bool rubies) => UserData.Instance?.GameData is { } d ? (rubies ? d.ruby : d.coin) : 0;

    /// <summary>
    /// A fingerprint of everything the tiles show (ownership, video counts, what is worn): it changes
    /// whenever a store or the save game changed, whoever changed it.
    /// </summary>
    public static int Signature()
    {
        var hash = new HashCode();
        foreach (var skin in SkinItemData.Instance?.userSkinData.skinItems ?? [])
        {
            hash.Add(skin.IsOpen);
            hash.Add(skin.current);
        }
        foreach (var box in BoxItemData.Instance?.userSkinBoxData.boxItems ?? [])
        {
            hash.Add(box.IsOpen);
            hash.Add(box.current);
        }
        hash.Add(WornKey(true), StringComparer.Ordinal);
        hash.Add(WornKey(false), StringComparer.Ordinal);
        hash.Add(UIYouSuvived.Proccess);
        return hash.ToHashCode();
    }

    private static void MarkOwned(WardrobeEntry entry)
    {
        if (entry.Skin is { } skin)
        {
            SkinItemData.Instance?.SetSkin(skin);
        }
        else if (entry.Box is { } box)
        {
            BoxItemData.Instance?.SetSkinBox(box);
        }
    }
}
