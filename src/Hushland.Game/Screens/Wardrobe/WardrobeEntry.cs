using Hushland.Game.Data;
using Hushland.Game.Texts;

namespace Hushland.Game.Screens.Wardrobe;

/// <summary>
/// One tile of the wardrobe: a skin or a disguise box, as the ownership store holds it (the very
/// record, so what the store changes the tile shows), with the ways it can still be won.
/// </summary>
public sealed class WardrobeEntry
{
    private WardrobeEntry(SkinItem? skin, BoxItem? box)
    {
        Skin = skin;
        Box = box;
    }

    public SkinItem? Skin { get; }

    public BoxItem? Box { get; }

    public bool IsSkin => Skin is not null;

    /// <summary>The catalogue key: the skin's or the box's name.</summary>
    public string Key => Skin?.SkinObject.name ?? Box!.BoxObject.name;

    /// <summary>What the player reads under the picture.</summary>
    public LocalText DisplayName => Skin is not null ? CatalogueNames.Skin(Skin.SkinObject) : CatalogueNames.Disguise(Box!.BoxObject);

    /// <summary>The round medallion of the tile: the skin's avatar or the box's icon.</summary>
    public string Icon => (IsSkin ? "Avatar/" : "SkinBox/") + Key;

    public bool Owned => Skin?.IsOpen ?? Box!.IsOpen;

    /// <summary>Rewarded videos towards it: watched so far and needed in all (zero when it is not won by videos).</summary>
    public int VideosWatched => Skin?.current ?? Box!.current;

    public int VideosNeeded => ByVideo ? Math.Max(1, Skin?.SkinObject.value ?? Box!.BoxObject.value) : 0;

    /// <summary>Won by watching rewarded videos (video skins and boxes, and ruby skins, which also sell for rubies).</summary>
    public bool ByVideo => Skin is { } s
        ? s.SkinObject.skinType is SkinType.VideoADS or SkinType.RubyADS
        : Box!.BoxObject.boxType == BoxType.VideoADS;

    /// <summary>A coin skin: one is drawn for the player at the top of the win screen's progress bar.</summary>
    public bool ByWins => Skin?.SkinObject.skinType == SkinType.Coin;

    /// <summary>Sold for coins: coin skins and coin boxes, at their store's price.</summary>
    public bool ForCoins => Skin is { } s ? s.SkinObject.skinType == SkinType.Coin : Box!.BoxObject.boxType == BoxType.Coin;

    /// <summary>Sold for rubies: ruby skins, at the skin store's ruby price.</summary>
    public bool ForRubies => Skin?.SkinObject.skinType == SkinType.RubyADS;

    public static WardrobeEntry Of(SkinItem skin) => new(skin, null);

    public static WardrobeEntry Of(BoxItem box) => new(null, box);

    public override string ToString() => (IsSkin ? "skin " : "box ") + Key;
}
