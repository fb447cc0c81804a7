using Hushland.Game.Data;
using Hushland.Game.Texts;
using Hushland.Platform.UI;

namespace Hushland.Game.Round;

/// <summary>What the round controller asks of the in-round HUD layer.</summary>
public interface IRoundHud
{
    /// <summary>The on-screen stick the player steers with.</summary>
    Joystick? joystick { get; }

    void Init(List<CFriendObj> friends, List<ItemObject> items);

    void UIEnterGame();

    void UpdateMissionUser();

    void UpdateFriend(int id);

    void RemoveFriend(int id);

    void UpdateMission(TypeMission typeMission, int delivered, int required);

    void OnTimeUp();

    void OnEndGame();

    void ClearUser();

    void UIReviveGame(float seconds);

    void StopTimeCountdown();

    /// <summary>The round countdown's exact time left while it runs; below 0 when it does not.</summary>
    float TimeCountdownLeft { get; }

    /// <summary>Sets the round countdown to <paramref name="time"/> and runs it.</summary>
    void ResumeTimeCountDown(float time);

    void OnClose();

    /// <summary>Shows a line of the first round's guide; null puts it away.</summary>
    void ShowGuide(LocalText? text);
}
