using Hushland.Game.Data;
using Hushland.Game.Round;
using Hushland.Platform.UI;

namespace Hushland.Game.Battle;

/// <summary>What the battle asks of its HUD layer.</summary>
public interface IBattleHud : IRoundClock
{
    /// <summary>The on-screen stick the monster is steered with.</summary>
    Joystick? joystick { get; }

    /// <summary>The friends to hunt and the missions they carry items for.</summary>
    void Init(List<CFriendObj> friends, List<ItemObject> missions);

    /// <summary>The start countdown shows <paramref name="secondsLeft"/>; 0 takes it away.</summary>
    void ShowStart(int secondsLeft);

    /// <summary>The battle opens: the clock runs from <paramref name="seconds"/>.</summary>
    void EnterGame(float seconds);

    /// <summary>The friend with this index was caught, the <paramref name="caught"/>th of <paramref name="total"/>.</summary>
    void Caught(int id, int caught, int total);

    /// <summary>The friend with this index delivered an item.</summary>
    void FriendDelivered(int id);

    void UpdateMission(TypeMission typeMission, int delivered, int required);

    void OnTimeUp();

    /// <summary>The battle is over: the settings screen closes and the clock stops.</summary>
    void OnEndGame();

    void OnClose();
}
