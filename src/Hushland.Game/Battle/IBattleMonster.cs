using Hushland.Platform.UI;

namespace Hushland.Game.Battle;

/// <summary>What the battle asks of the monster the player steers.</summary>
public interface IBattleMonster
{
    /// <summary>The on-screen stick it follows (keys and pad steer it as well).</summary>
    Joystick? joystick { get; set; }

    /// <summary>Gets ready for the battle: the light it carries reaches this far.</summary>
    void InitMonster(float lightRadius);

    /// <summary>It caught them all.</summary>
    void TurnOnWin();

    /// <summary>The friends got away.</summary>
    void TurnOnLose();
}
