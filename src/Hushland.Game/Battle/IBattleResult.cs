namespace Hushland.Game.Battle;

/// <summary>The screen a battle ends on.</summary>
public interface IBattleResult
{
    /// <summary>Shows how the battle went; it has been paid and recorded already.</summary>
    void Init(BattleResult result);
}
