using Hushland.Platform.Core;

namespace Hushland.Desktop;

/// <summary>Runs the engine with no window, as fast as it can, for checks and simulations.</summary>
internal static class HeadlessHost
{
    /// <summary>Longest round an autoplay run waits for, in game seconds.</summary>
    private const double MaxRoundSeconds = 900;

    public static int Run(Engine engine, HostOptions options)
    {
        // One physics step a frame: the fastest pace at which the game still sees every step.
        var runner = new HeadlessRunner(engine, 1.0 / 50.0);
        if (options is { Autoplay: true, Level: { } level })
        {
            return PlayRound(engine, runner, level, options.Seed);
        }
        runner.StepFrames(options.Frames ?? 600);
        return 0;
    }

    /// <summary>Plays one round with the bot and prints how it ended.</summary>
    private static int PlayRound(Engine engine, HeadlessRunner runner, int level, ulong? seed)
    {
        Hushland.Game.Shared.StaticData.LEVEL = level;
        var ended = runner.RunUntil(() => Hushland.Game.Round.GameManager.Instance is { Outcome: not Hushland.Game.Round.RoundOutcome.None }, MaxRoundSeconds);
        var gm = Hushland.Game.Round.GameManager.Instance;
        var result = !ended || gm is null ? "timeout" : gm.Outcome.ToString().ToLowerInvariant();
        var seconds = gm?.OutcomeSeconds ?? (float)MaxRoundSeconds;
        // Progress towards the missions: deliveries of a kind beyond its count do not add to it.
        var required = gm?.levelData.Items.Sum(m => m.missionNumber) ?? 0;
        var delivered = gm is null ? 0 : gm.StatusMissions.Zip(gm.levelData.Items, (done, asked) => Math.Min(done.missionNumber, asked.missionNumber)).Sum();
        var killer = result == "death" ? " by=" + Hushland.Game.Shared.StaticData.ENEMY_STRING : "";
        Console.WriteLine(FormattableString.Invariant($"round: level={level} seed={seed ?? 0} result={result} seconds={seconds:F1} delivered={delivered}/{required}{killer}"));
        return 0;
    }
}
