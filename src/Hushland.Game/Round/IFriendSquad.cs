using System.Numerics;
using Hushland.Game.Data;

namespace Hushland.Game.Round;

/// <summary>What the round controller asks of the friend squad.</summary>
public interface IFriendSquad
{
    void GenerateFriend(List<FriendObj> friends, Vector3 start);

    void NotifyMakeNoise();

    void PlayEmotionTimeout();

    void PlayEmotionWin();

    void PlayEmotionLose();

    void Stop();

    void Recover();
}
