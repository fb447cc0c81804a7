using System.Collections;
using Hushland.Game.Audio;
using Hushland.Game.Data;
using Hushland.Game.Shared;
using Hushland.Platform.Timing;
using LumSdk.UI;

namespace Hushland.Game.Battle;

// The clock, the catches, and the end: paid and recorded at once, the result screen a moment later.
public sealed partial class BattleManager
{
    private readonly HashSet<int> _caught = new();
    private float _enteredAt = -1f;

    /// <summary>How the battle ended; None while it goes on.</summary>
    public BattleOutcome Outcome { get; private set; }

    /// <summary>Seconds of scaled time from the doors opening to the end.</summary>
    public float OutcomeSeconds { get; private set; }

    /// <summary>Friends caught so far; each counts once.</summary>
    public int Caught => _caught.Count;

    /// <summary>The battle as it ended, paid and recorded; null while it goes on.</summary>
    public BattleResult? Result { get; private set; }

    /// <summary>The clock: whole seconds down from the limit; the friends win when it reaches 0.</summary>
    private IEnumerator SessionGame()
    {
        StaticData.ISREADY = true;
        currentTime = StaticData.TIME_MAX;
        while (currentTime > 0)
        {
            yield return new WaitForSeconds(1f);
            currentTime -= 1;
        }
        hud?.OnTimeUp();
        End(BattleOutcome.Timeout);
    }

    /// <summary>
    /// A friend fell to the monster (its own death calls this). Each friend counts once, and only while
    /// the battle is live; the last one wins the battle.
    /// </summary>
    public void RemoveFriend(int id)
    {
        if (!StaticData.IsPlay || id < 0 || id >= Friends.Count || !_caught.Add(id))
        {
            return;
        }
        Log.Info($"battle: caught friend {id} ({Caught}/{Friends.Count})");
        AudioManager.instance?.Play("PowerPunch");
        Vibration.Vibrate(Engine, Vibration.CaughtStrength, Vibration.CaughtSeconds);
        hud?.Caught(id, Caught, Friends.Count);
        if (Caught >= Friends.Count)
        {
            End(BattleOutcome.Caught);
        }
    }

    /// <summary>
    /// The battle is over: play stops, the winners show it, and the coins and the record are saved at
    /// once, before any screen, so quitting now keeps them. The result screen follows a moment later.
    /// </summary>
    private void End(BattleOutcome outcome)
    {
        if (Outcome != BattleOutcome.None)
        {
            return;
        }
        Outcome = outcome;
        OutcomeSeconds = _enteredAt < 0 ? 0 : Time.Elapsed - _enteredAt;
        MarkEnded();
        StaticData.IsPlay = false;
        StopAllCoroutines();
        hud?.OnEndGame();
        var won = outcome == BattleOutcome.Caught;
        if (won)
        {
            monster?.TurnOnWin();
            AudioManager.instance?.Play("StateWin");
        }
        else
        {
            monster?.TurnOnLose();
            friendManager?.Stop();
            friendManager?.Cheer();
            friendManager?.PlayEmotionWin();
            AudioManager.instance?.Play("Lose");
        }
        Events.Post(this, GameEvents.OnFinish);
        Result = Record(outcome);
        Log.Info($"battle: {outcome} after {OutcomeSeconds:F1} s, caught {Caught}/{Friends.Count}, +{Result.Coins} coins");
        Invoke(ShowResult, BattleRules.ResultDelaySeconds);
    }

    private BattleResult Record(BattleOutcome outcome)
    {
        var won = outcome == BattleOutcome.Caught;
        var coins = BattleRules.Coins(Caught, won);
        var user = UserData.Instance;
        var best = user?.RecordBattle(StaticData.LEVEL, Caught, won, OutcomeSeconds, coins) ?? false;
        var record = user?.Battles.Find(StaticData.LEVEL);
        return new BattleResult(StaticData.LEVEL, levelData.name, outcome, Caught, Friends.Count, OutcomeSeconds, user is null ? 0 : coins, best,
            record?.bestCaught ?? Caught, record?.bestSeconds ?? 0f);
    }

    private void ShowResult()
    {
        AudioManager.instance?.Play(Result?.Won == true ? "Win" : "Lose");
        if (Result is not null && LumLayerController.Instance?.ShowLayer(ResultLayer) is IBattleResult screen)
        {
            screen.Init(Result);
        }
    }
}
