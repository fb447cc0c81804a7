using Hushland.Game.Texts;

namespace Hushland.Game.Data;

/// <summary>
/// The names the catalogues give levels, skins and disguises, in the language in use. The catalogues
/// are authored in Chinese, so their own names are the Chinese; the other tables name each entry by
/// its key ("level.name.3", "skin.name.skin7", "disguise.name.tree").
/// </summary>
public static class CatalogueNames
{
    public const string LevelPrefix = "level.name.";
    public const string SkinPrefix = "skin.name.";
    public const string DisguisePrefix = "disguise.name.";

    public static LocalText Level(int level, string? catalogueName) => LocalText.Named(LevelPrefix + level, catalogueName ?? string.Empty);

    public static LocalText Skin(ID_SkinObject skin) => LocalText.Named(SkinPrefix + skin.name, skin.nameType ?? string.Empty);

    public static LocalText Disguise(ID_BoxObject box) => LocalText.Named(DisguisePrefix + box.name, box.nameType ?? string.Empty);
}
