using Hushland.Platform.Core;

namespace Hushland.Game.Data;

/// <summary>The skin catalogue.</summary>
public sealed class SkinInitData
{
    public const string ResourcePath = "SkinInitData";

    public List<SkinItem> SkinItems = new();

    /// <summary>The catalogue of <paramref name="engine"/>'s content, loaded on first use; null when the asset is missing.</summary>
    public static SkinInitData? Instance(Engine engine) => Catalogue<SkinInitData>.Get(engine, ResourcePath);

    public List<SkinItem> GetSkinItems() => SkinItems;

    /// <summary>The first skin marked default; throws when there is none.</summary>
    public SkinItem GetSkinDefault() =>
        FindDefault() ?? throw new KeyNotFoundException("skin catalogue has no default skin");

    /// <summary>Display name of the skin with key <paramref name="skinType"/>; throws for an unknown key.</summary>
    public string GetSkinName(string skinType)
    {
        foreach (var skin in SkinItems)
        {
            if (string.Equals(skin.SkinObject.name, skinType, StringComparison.Ordinal))
            {
                return skin.SkinObject.nameType;
            }
        }
        throw new KeyNotFoundException($"skin catalogue has no skin '{skinType}'");
    }

    internal SkinItem? FindDefault()
    {
        foreach (var skin in SkinItems)
        {
            if (skin.isDefauseSkin)
            {
                return skin;
            }
        }
        return null;
    }
}
