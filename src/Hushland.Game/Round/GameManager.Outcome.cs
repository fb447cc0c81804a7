using System.Collections;
using System.Numerics;
using Hushland.Game.Audio;
using Hushland.Game.Data;
using Hushland.Game.Shared;
using Hushland.Platform.Timing;
using Hushland.Platform.Tweening;
using LumSdk.UI;

namespace Hushland.Game.Round;

public sealed partial class GameManager
{
    private const float ExtraTimeSeconds = 15f;
    private const float TimeoutEmotionsBelow = 20f;

    /// <summary>The round timer: whole seconds down from the limit (plus booster time); time up when it passes 0.</summary>
    // The clocks wait a second at a time all round; one wait serves every second.
    private static readonly WaitForSeconds OneSecond = new(1f);

    private IEnumerator SessionGame()
    {
        StaticData.ISREADY = true;
        currentTime = StaticData.TIME_MAX + addTime;
        while (currentTime >= 0)
        {
            yield return OneSecond;
            currentTime -= 1;
            if (currentTime <= TimeoutEmotionsBelow)
            {
                friendManager?.PlayEmotionTimeout();
            }
        }
        CloseSettings();
        uiPlay?.OnTimeUp();
        friendManager?.Stop();
        MarkEnded();
        StaticData.IsPlay = false;
        Conclude(RoundOutcome.Timeout);
        yield return new WaitForSeconds(2f);
        ShowTimeoutPopup();
    }

    /// <summary>The clock after a revive (or a resume): it goes on from the time left.</summary>
    private IEnumerator ReviveSession()
    {
        while (currentTime >= 0)
        {
            yield return OneSecond;
            currentTime -= 1;
        }
        CloseSettings();
        uiPlay?.OnTimeUp();
        Events.Post(this, GameEvents.TurnOnLose);
        Events.Post(this, GameEvents.OnFinish);
        MarkEnded();
        StaticData.IsPlay = false;
        Conclude(RoundOutcome.Timeout);
        yield return new WaitForSeconds(2f);
        ShowTimeoutPopup();
    }

    /// <summary>Fifteen more seconds after a time-out.</summary>
    private IEnumerator RecoverTime()
    {
        currentTime = ExtraTimeSeconds;
        yield return new WaitForSeconds(1f);
        player?.RecoverPlayer();
        friendManager?.Recover();
        while (currentTime >= 0)
        {
            yield return new WaitForSeconds(1f);
            currentTime -= 1;
            if ((int)currentTime % 5 == 0)
            {
                friendManager?.PlayEmotionTimeout();
            }
        }
        CloseSettings();
        uiPlay?.OnTimeUp();
        player?.TurnOnLose();
        friendManager?.Stop();
        Events.Post(this, GameEvents.OnFinish);
        MarkEnded();
        StaticData.IsPlay = false;
        yield return new WaitForSeconds(2f);
        ShowTimeoutPopup();
    }

    private IEnumerator process_lose()
    {
        yield return new WaitForSeconds(2f);
        friendManager?.Stop();
        yield return new WaitForSeconds(1f);
        ShowUILose();
    }

    /// <summary>The player was killed: the live round ends and, after a pause, the revive dialog opens.</summary>
    public void ProcessDeath()
    {
        if (!StaticData.IsPlay)
        {
            return;
        }
        Conclude(RoundOutcome.Death);
        Vibration.Vibrate(Engine, Vibration.CaughtStrength, Vibration.CaughtSeconds);
        CloseSettings();
        uiPlay?.ClearUser();
        uiPlay?.OnEndGame();
        StopTimers();
        StartCoroutine(process_lose());
        MarkEnded();
        StaticData.IsPlay = false;
    }

    /// <summary>Like a death, with defeat emotions instead of crossing out the player's counter.</summary>
    public void ProcessLose()
    {
        if (!StaticData.IsPlay)
        {
            return;
        }
        // A lose ends the round as a death does; without its outcome a watcher would wait for one that never comes.
        Conclude(RoundOutcome.Death);
        CloseSettings();
        player?.PlayLoseEmotion();
        friendManager?.PlayEmotionLose();
        uiPlay?.OnEndGame();
        StopTimers();
        StartCoroutine(process_lose());
        MarkEnded();
        StaticData.IsPlay = false;
    }

    /// <summary>After the revive video: the round goes on from the time left at the death.</summary>
    public void Revive()
    {
        Events.Post(this, GameEvents.BossStartGame);
        StaticData.IsPlay = true;
        uiPlay?.UIReviveGame(currentTime);
        StartCoroutine(ReviveSession());
        player?.RevivePlayer();
        friendManager?.Recover();
    }

    /// <summary>After the time-out video: fifteen more seconds.</summary>
    public void Recover()
    {
        Events.Post(this, GameEvents.BossStartGame);
        StaticData.IsPlay = true;
        uiPlay?.UIReviveGame(ExtraTimeSeconds);
        StartCoroutine(RecoverTime());
    }

    /// <summary>The player gave up (or the offer ran out): everyone shows defeat.</summary>
    public void TurnLose()
    {
        player?.TurnOnLose();
        Events.Post(this, GameEvents.TurnOnLose);
    }

    public void ShowUILose()
    {
        StopAllCoroutines();
        Events.Post(this, GameEvents.OnFinish);
        AudioManager.instance?.Play("Lose");
        LumLayerController.Instance?.ShowLayer("UIReviveDialog");
    }

    public void ShowUIWin()
    {
        StopAllCoroutines();
        Events.Post(this, GameEvents.OnFinish);
        AudioManager.instance?.Play("Win");
        if (LumLayerController.Instance?.ShowLayer("UIYouSuvived") is IRoundResult win)
        {
            win.Init(string.Empty);
        }
    }

    /// <summary>Every mission is complete: the win is saved at once, and the win screen follows six seconds later.</summary>
    private void WinGame()
    {
        Conclude(RoundOutcome.Win);
        friendManager?.PlayEmotionWin();
        player?.PlayWinEmotion();
        AudioManager.instance?.Play("StateWin");
        MarkEnded();
        StaticData.IsPlay = false;
        StopAllCoroutines();
        UserData.Instance?.UpdateLevelWin(StaticData.LEVEL);
        Events.Post(this, GameEvents.TurnOnWin);
        Events.Post(this, GameEvents.OnFinish);
        player?.TurnOnWin();
        uiPlay?.OnEndGame();
        if (cCamera is not null && winAreaObject is not null)
        {
            var p = winAreaObject.Transform.Position;
            cCamera.Transform.MoveTo(new Vector3(p.X, p.Y, p.Z - 10f), 2f).SetEase(Ease.InOutQuad);
        }
        winAreaObject?.GetComponent<WinAreaScript>()?.WinEffect();
        Invoke(ShowUIWin, 6f);
    }

    private void StopTimers()
    {
        StopCoroutine(nameof(SessionGame));
        StopCoroutine(nameof(RecoverTime));
        StopCoroutine(nameof(ReviveSession));
    }

    private void ShowTimeoutPopup()
    {
        if (LumLayerController.Instance?.ShowLayer("UIPopupMoreBoosterItem") is ITimeoutPopup popup)
        {
            popup.Init();
        }
    }

    private static void CloseSettings() => LumLayerController.Instance?.GetLayer("UISetting")?.Close();
}
