using Hushland.Game.Battle;
using Hushland.Game.Data;
using Hushland.Game.Round;
using Hushland.Game.Screens.Round;
using Hushland.Game.Shared;
using Hushland.Platform.Core;

namespace Hushland.Desktop;

/// <summary>Runs the engine with no window, as fast as it can, for checks and simulations.</summary>
internal static class HeadlessHost
{
    /// <summary>Longest round a headless run waits for, in game seconds.</summary>
    private const double MaxRoundSeconds = 900;

    /// <summary>Longest wait from the outcome back to the home screen (win screen, scare, offers).</summary>
    private const double MaxScreensSeconds = 120;

    public static int Run(Engine engine, HostOptions options)
    {
        // One physics step a frame: the fastest pace at which the game still sees every step.
        var runner = new HeadlessRunner(engine, 1.0 / 50.0);
        // A level named without a frame count plays one round: with the bot under --autoplay, otherwise
        // with no input at all (what a player who never touches the keys would get).
        if (options is { Level: { } level, Frames: null })
        {
            return options.Mode == GameMode.Battle ? PlayBattle(engine, runner, level, options.Seed) : PlayRound(engine, runner, level, options.Seed);
        }
        runner.StepFrames(options.Frames ?? 600);
        return 0;
    }

    /// <summary>
    /// Plays one round (with the bot when the level's setup added it, else untouched), then on through
    /// the screens a window would show (taking their plain choices) back to the home screen, so the save
    /// is what a window would have stored; prints how the round ended and what it earned.
    /// </summary>
    private static int PlayRound(Engine engine, HeadlessRunner runner, int level, ulong? seed)
    {
        StaticData.LEVEL = level;
        new GameObject(engine.Scenes.PersistentScene, "PlainChoices").AddComponent<PlainChoices>();
        var entered = runner.RunUntil(() => GameManager.Instance is not null && UserData.Instance is { IsLoaded: true }, MaxRoundSeconds);
        var (coins, rubies) = Balance();
        var ended = entered && runner.RunUntil(() => GameManager.Instance is { Outcome: not RoundOutcome.None }, MaxRoundSeconds);
        var gm = GameManager.Instance;
        var result = !ended || gm is null ? "timeout" : gm.Outcome.ToString().ToLowerInvariant();
        var seconds = gm?.OutcomeSeconds ?? (float)MaxRoundSeconds;
        // Progress towards the missions: deliveries of a kind beyond its count do not add to it.
        var required = gm?.levelData.Items.Sum(m => m.missionNumber) ?? 0;
        var delivered = gm is null ? 0 : gm.StatusMissions.Zip(gm.levelData.Items, (done, asked) => Math.Min(done.missionNumber, asked.missionNumber)).Sum();
        var killer = result == "death" ? " by=" + StaticData.ENEMY_STRING : "";

        if (ended && !runner.RunUntil(() => engine.Scenes.ActiveScene.Name == UserData.HomeScene && GameManager.Instance is null, MaxScreensSeconds))
        {
            engine.Log.Warning("the round's screens did not lead back home");
        }
        runner.StepFrames(2); // the home screen's first frames: the balances it shows are final
        var (coinsAfter, rubiesAfter) = Balance();
        Console.WriteLine(FormattableString.Invariant(
            $"round: level={level} seed={seed ?? 0} result={result} seconds={seconds:F1} delivered={delivered}/{required}{killer} coins=+{coinsAfter - coins} rubies=+{rubiesAfter - rubies}"));
        return 0;
    }

    /// <summary>
    /// Plays one battle with the bot steering the monster, then on through its result screen back home,
    /// so the save holds what a window would have stored; prints how it ended and what it caught.
    /// </summary>
    private static int PlayBattle(Engine engine, HeadlessRunner runner, int level, ulong? seed)
    {
        StaticData.LEVEL = level;
        new GameObject(engine.Scenes.PersistentScene, "PlainChoices").AddComponent<PlainChoices>();
        var entered = runner.RunUntil(() => BattleManager.Instance is not null && UserData.Instance is { IsLoaded: true }, MaxRoundSeconds);
        var (coins, _) = Balance();
        var ended = entered && runner.RunUntil(() => BattleManager.Instance is { Outcome: not BattleOutcome.None }, MaxRoundSeconds);
        var bm = BattleManager.Instance;
        var result = ended && bm?.Result is { } r ? (r.Won ? "win" : "loss") : "unfinished";
        var seconds = bm?.OutcomeSeconds ?? (float)MaxRoundSeconds;
        var caught = bm?.Caught ?? 0;
        var friends = bm?.Friends.Count ?? 0;
        var (delivered, required) = bm?.MissionProgress ?? (0, 0);
        var how = bm?.Outcome.ToString().ToLowerInvariant() ?? "none";
        if (ended && !runner.RunUntil(() => engine.Scenes.ActiveScene.Name == UserData.HomeScene && BattleManager.Instance is null, MaxScreensSeconds))
        {
            engine.Log.Warning("the battle's screens did not lead back home");
        }
        runner.StepFrames(2);
        var (coinsAfter, _) = Balance();
        Console.WriteLine(FormattableString.Invariant(
            $"round: mode=battle level={level} seed={seed ?? 0} result={result} seconds={seconds:F1} caught={caught}/{friends} ended={how} delivered={delivered}/{required} coins=+{coinsAfter - coins}"));
        return 0;
    }

    private static (long Coins, long Rubies) Balance() =>
        UserData.Instance?.GameData is { } d ? (d.coin, d.ruby) : (0, 0);
}
