using System.Runtime.CompilerServices;
using Hushland.Platform.Core;

namespace Hushland.Game.Screens.Battle;

/// <summary>
/// Which mode the home screen's level list shows: the battle panel once the player chose it (or came
/// back from a battle), until the survival tab is chosen again. Kept for the engine's run, not saved.
/// </summary>
public static class BattleChoice
{
    private static readonly ConditionalWeakTable<Engine, StrongBox<bool>> Chosen = new();

    /// <summary>True when the home screen of <paramref name="engine"/> opens on the battle panel.</summary>
    public static bool IsChosen(Engine engine) => Chosen.TryGetValue(engine, out var box) && box.Value;

    public static void Choose(Engine engine, bool battle) => Chosen.GetOrCreateValue(engine).Value = battle;
}
