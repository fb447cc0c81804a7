/*
 * Records what a round asks of its HUD, player and friend squad as text lines in one static list,
 * so a test can check both the calls and their order across the three. FakeHud, FakePlayer and
 * FakeSquad do no work of their own: each method adds a line starting with "hud.", "player.",
 * "squad." or the layer's key. RoundWorld puts them in the round's way and empties the list and
 * the hook at the start of each world, because both outlive a single test.
 */
using System.Numerics;
using Hushland.Game.Data;
using Hushland.Game.Round;
using Hushland.Game.Texts;
using Hushland.Platform.Animation;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Tests.Round;

/// <summary>Stand-ins for the HUD, the player and the friend squad that write down what the round asks of them.</summary>
internal static class RoundFakes
{
    public static List<string> Calls { get; } = new();

    /// <summary>Called with each HUD call as it happens, for tests that look at the world at that moment.</summary>
    public static Action<string>? HudCalled { get; set; }

    public static void Hud(string call)
    {
        // The line is stored before the hook runs, so a hook that reads Calls finds the current
        // call as the last entry.
        Calls.Add(call);
        HudCalled?.Invoke(call);
    }
}

internal sealed class FakeHud : LumLayer, IRoundHud, IRoundResult, ITimeoutPopup
{
    public Joystick? joystick => null;

    public void Init(List<CFriendObj> friends, List<ItemObject> items) => RoundFakes.Calls.Add($"hud.Init {friends.Count} friends, {items.Count} missions");

    public void UIEnterGame() => RoundFakes.Calls.Add("hud.UIEnterGame");

    public void UpdateMissionUser() => RoundFakes.Calls.Add("hud.UpdateMissionUser");

    /// <summary>
    /// Goes through RoundFakes.Hud, as RemoveFriend does, so HudCalled fires for these two; the
    /// other HUD methods only add their line.
    /// </summary>
    public void UpdateFriend(int id) => RoundFakes.Hud($"hud.UpdateFriend {id}");

    public void RemoveFriend(int id) => RoundFakes.Hud($"hud.RemoveFriend {id}");

    /// <summary>
    /// One first-aid item of two delivered is recorded as "hud.UpdateMission hop_cuu_thuong 1/2".
    /// </summary>
    public void UpdateMission(TypeMission typeMission, int delivered, int required) => RoundFakes.Calls.Add($"hud.UpdateMission {typeMission} {delivered}/{required}");

    public void OnTimeUp() => RoundFakes.Calls.Add("hud.OnTimeUp");

    public void OnEndGame() => RoundFakes.Calls.Add("hud.OnEndGame");

    public void ClearUser() => RoundFakes.Calls.Add("hud.ClearUser");

    public void UIReviveGame(float seconds) => RoundFakes.Calls.Add($"hud.UIReviveGame {seconds}");

    public void StopTimeCountdown() => RoundFakes.Calls.Add("hud.StopTimeCountdown");

    /// <summary>What the stand-in reports as the countdown's time left.</summary>
    public float TimeCountdownLeft { get; set; } = 12.5f;

    public void ResumeTimeCountDown(float time) => RoundFakes.Calls.Add($"hud.ResumeTimeCountDown {time}");

    public void OnClose() => RoundFakes.Calls.Add("hud.OnClose");

    /// <summary>
    /// A null text leaves nothing after the space: "hud.ShowGuide ".
    /// </summary>
    public void ShowGuide(LocalText? text) => RoundFakes.Calls.Add($"hud.ShowGuide {text}");

    /// <summary>
    /// RoundWorld registers this class under four layer names, so the layer's key, not "hud.",
    /// tells which one was initialised. Both short Init overloads write the same line.
    /// </summary>
    public void Init(string text) => RoundFakes.Calls.Add($"{layerKey}.Init");

    public void Init() => RoundFakes.Calls.Add($"{layerKey}.Init");
}

/// <summary>
/// RoundWorld adds this to the "Friends/User" template unless the real player is asked for. Its
/// three properties stay null until something assigns them.
/// </summary>
internal sealed class FakePlayer : Behaviour, IRoundPlayer
{
    public Animator? animator { get; set; }

    public SpriteRenderer? boxSpriteRenderer { get; set; }

    public Joystick? joystick { get; set; }

    private void Note(string what) => RoundFakes.Calls.Add("player." + what);

    public void InitPlayer() => Note("InitPlayer");

    public void HideAndSneek() => Note("HideAndSneek");

    public void PlayWinEmotion() => Note("PlayWinEmotion");

    public void TurnOnWin() => Note("TurnOnWin");

    public void PlayLoseEmotion() => Note("PlayLoseEmotion");

    public void TurnOnLose() => Note("TurnOnLose");

    public void RevivePlayer() => Note("RevivePlayer");

    public void RecoverPlayer() => Note("RecoverPlayer");

    public void BoostSpeed() => Note("BoostSpeed");

    public void LightUp() => Note("LightUp");
}

/// <summary>
/// A plain object, not a component: RoundWorld hands it to the round controller's friendManager
/// through the level's setup hook.
/// </summary>
internal sealed class FakeSquad : IFriendSquad
{
    private static void Note(string what) => RoundFakes.Calls.Add("squad." + what);

    /// <summary>
    /// Only the number of friends is recorded; the start position is not.
    /// </summary>
    public void GenerateFriend(List<FriendObj> friends, Vector3 start) => Note($"GenerateFriend {friends.Count}");

    public void NotifyMakeNoise() => Note("NotifyMakeNoise");

    public void PlayEmotionTimeout() => Note("PlayEmotionTimeout");

    public void PlayEmotionWin() => Note("PlayEmotionWin");

    public void PlayEmotionLose() => Note("PlayEmotionLose");

    public void Stop() => Note("Stop");

    public void Recover() => Note("Recover");
}
