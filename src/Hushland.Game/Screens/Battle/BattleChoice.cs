namespace Hushland.Game.Screens.Battle;

/// <summary>
/// Which mode the home screen's level list shows: the battle panel once the player chose it (or came
/// back from a battle), until the survival tab is chosen again. Kept for the run, not saved.
/// </summary>
public static class BattleChoice
{
    public static bool Chosen { get; set; }
}
