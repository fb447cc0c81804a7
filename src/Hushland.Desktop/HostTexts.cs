using Hushland.Game.Texts;
using Hushland.Platform.Core;

namespace Hushland.Desktop;

/// <summary>
/// The string tables for what the host says before (or without) an engine: the window's title and the
/// message box of a fault that stops the start. Read straight from the content folder; an entry that
/// neither the language's table nor the Chinese one has (a broken installation may have lost them)
/// is the short English line kept here, so the box always says something a player can act on.
/// </summary>
internal sealed class HostTexts
{
    public const string WindowTitle = "window.title";

    private static readonly Dictionary<string, string> LastResort = new(StringComparer.Ordinal)
    {
        [WindowTitle] = "Hushland",
        ["fault.content"] = "The game's files are incomplete or damaged. Please reinstall the game.",
        ["fault.crash"] = "The game ran into an error and stopped.",
        ["fault.inUse"] = "The game is already running with this save folder.",
        ["fault.locked"] = "Another program is holding the save file.",
        ["fault.readOnly"] = "The save file or folder is read-only; nothing was changed.",
        ["fault.badFolder"] = "The save folder cannot be used; please choose another.",
        ["fault.disk"] = "The disk failed or is full; the save was not changed.",
    };

    private readonly StringTable[] _tables;

    public HostTexts(string language, string? contentRoot = null)
    {
        var root = contentRoot ?? ResourceRegistry.FindContentRoot();
        StringTable Load(string lang) => root is null
            ? StringTable.Parse(lang, "{}", "none")
            : StringTable.LoadFile(lang, Path.Combine(root, StringTable.Folder, lang + ".json"));
        _tables = language == GameTexts.Chinese ? [Load(GameTexts.Chinese)] : [Load(language), Load(GameTexts.Chinese)];
    }

    public string this[string key]
    {
        get
        {
            foreach (var table in _tables)
            {
                if (table.TryGet(key, out var text))
                {
                    return text;
                }
            }
            return LastResort.GetValueOrDefault(key, key);
        }
    }
}
