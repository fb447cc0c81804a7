using System.Runtime.CompilerServices;
using Hushland.Game.Texts;
using Hushland.Platform.Core;

namespace Hushland.Game.Data;

/// <summary>
/// Short messages for the player about something the game mended on its own (a damaged save set
/// aside, a record restored from its last good copy), waiting for the home screen to show them. The
/// log has the details; these say in the player's words what happened, in the language in use when
/// they are shown. One list per engine.
/// </summary>
public static class PlayerNotices
{
    private static readonly ConditionalWeakTable<Engine, List<LocalText>> Pending = new();

    /// <summary>Adds a message unless the same one is already waiting.</summary>
    public static void Post(Engine engine, LocalText text)
    {
        var list = Pending.GetOrCreateValue(engine);
        var texts = GameTexts.Of(engine);
        var words = texts.Resolve(text);
        if (!list.Exists(t => texts.Resolve(t) == words))
        {
            list.Add(text);
        }
    }

    public static bool Any(Engine engine) => Pending.TryGetValue(engine, out var list) && list.Count > 0;

    /// <summary>Every waiting message, oldest first; the list is empty afterwards.</summary>
    public static List<LocalText> TakeAll(Engine engine)
    {
        if (!Pending.TryGetValue(engine, out var list))
        {
            return [];
        }
        var taken = list.ToList();
        list.Clear();
        return taken;
    }

    /// <summary>Every waiting message as one text, a line each; the list is empty afterwards.</summary>
    public static LocalText TakeAllAsOne(Engine engine)
    {
        var taken = TakeAll(engine);
        var pattern = string.Join("\n", Enumerable.Range(0, taken.Count).Select(i => "{" + i + "}"));
        return LocalText.Pattern(pattern, [.. taken]);
    }
}
