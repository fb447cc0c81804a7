using Hushland.Platform.Core;

namespace Hushland.Game.Data;

/// <summary>The disguise box catalogue.</summary>
public sealed class SkinBoxInitData
{
    public const string ResourcePath = "SkinBoxInitData";

    public List<BoxItem> BoxItems = new();

    /// <summary>The catalogue of <paramref name="engine"/>'s content, loaded on first use; null when the asset is missing.</summary>
    public static SkinBoxInitData? Instance(Engine engine) => Catalogue<SkinBoxInitData>.Get(engine, ResourcePath);

    public List<BoxItem> GetBoxItems() => BoxItems;

    /// <summary>The first box marked default; throws when there is none.</summary>
    public BoxItem GetBoxDefault() =>
        FindDefault() ?? throw new KeyNotFoundException("box catalogue has no default box");

    /// <summary>Display name of the box with key <paramref name="boxType"/>; throws for an unknown key.</summary>
    public string GetBoxName(string boxType)
    {
        foreach (var box in BoxItems)
        {
            if (string.Equals(box.BoxObject.name, boxType, StringComparison.Ordinal))
            {
                return box.BoxObject.nameType;
            }
        }
        throw new KeyNotFoundException($"box catalogue has no box '{boxType}'");
    }

    internal BoxItem? FindDefault()
    {
        foreach (var box in BoxItems)
        {
            if (box.isDefauseBox)
            {
                return box;
            }
        }
        return null;
    }
}
