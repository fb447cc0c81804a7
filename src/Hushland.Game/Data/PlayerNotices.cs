using System.Runtime.CompilerServices;
using Hushland.Platform.Core;

namespace Hushland.Game.Data;

/// <summary>
/// Short messages for the player about something the game mended on its own (a damaged save set
/// aside, a record restored from its last good copy), waiting for the home screen to show them. The
/// log has the details; these say in the player's words what happened. One list per engine.
/// </summary>
public static class PlayerNotices
{
    private static readonly ConditionalWeakTable<Engine, List<string>> Pending = new();

    /// <summary>Adds a message unless the same one is already waiting.</summary>
    public static void Post(Engine engine, string text)
    {
        var list = Pending.GetOrCreateValue(engine);
        if (!list.Contains(text))
        {
            list.Add(text);
        }
    }

    public static bool Any(Engine engine) => Pending.TryGetValue(engine, out var list) && list.Count > 0;

    /// <summary>Every waiting message, oldest first; the list is empty afterwards.</summary>
    public static List<string> TakeAll(Engine engine)
    {
        if (!Pending.TryGetValue(engine, out var list))
        {
            return [];
        }
        var taken = list.ToList();
        list.Clear();
        return taken;
    }
}
