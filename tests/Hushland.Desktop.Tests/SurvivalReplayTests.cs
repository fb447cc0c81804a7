/*
 * Plays each recorded round again in a headless game process and compares the result line with the
 * recorded one, character for character. The level and seed of each run are read from the recorded
 * line itself, so the file decides which rounds are played.
 */
namespace Hushland.Desktop.Tests;

/// <summary>
/// Survival rounds replay exactly: every level played by the bot over seeds 1 to 5 ends as recorded in
/// SurvivalReplay.txt. A change meant to change how survival plays records the file again
/// (tools/record-survival-replay.sh); any other change, a new mode beside it included, leaves it as it is.
/// </summary>
public sealed class SurvivalReplayTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "hushland-replay-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The folder is made only by the games that run, so it may not exist if the test fails early.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_dir))
        {
            Directory.Delete(_dir, recursive: true);
        }
    }

    [Fact]
    public void Every_level_and_seed_plays_the_survival_round_it_played_when_it_was_recorded()
    {
        var root = RepositoryRoot();
        var recorded = File.ReadAllLines(Path.Combine(root, "tests", "Hushland.Desktop.Tests", "SurvivalReplay.txt"))
            .Where(l => l.StartsWith("round: ", StringComparison.Ordinal))
            .ToList();
        // An empty record would leave nothing to compare and the test would pass without playing a
        // round.
        Assert.NotEmpty(recorded);
        var runs = recorded.Select(l => (Level: Field(l, "level"), Seed: Field(l, "seed"))).ToList();
        var played = new string[runs.Count];
        // Each run writes only to its own index, which needs no lock and keeps the order of the
        // record for the Zip below. Half the cores are used but at least two runs go at once: 8
        // cores give 4, 2 cores give 2.
        Parallel.For(0, runs.Count, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) }, i =>
        {
            var (level, seed) = runs[i];
            // Every level and seed pair has its own data folder, since two games cannot share one.
            var (code, output) = GameProcess.Run(
                ["--headless", "--autoplay", "--level", level, "--seed", seed, "--data-dir", Path.Combine(_dir, $"{level}-{seed}")],
                windowed: false, TimeSpan.FromMinutes(3));
            // A failed run or a missing line becomes a short text that matches no recorded line,
            // so it is reported along with the other differences.
            played[i] = code == 0 ? output.Split('\n').SingleOrDefault(l => l.StartsWith("round: ", StringComparison.Ordinal))?.Trim() ?? "(no round line)" : $"(exit {code})";
        });
        var differ = recorded.Zip(played, (want, got) => (want, got)).Where(p => p.want != p.got).Select(p => $"recorded {p.want}\nplayed   {p.got}").ToList();
        Assert.True(differ.Count == 0, string.Join("\n", differ));
    }

    /// <summary>
    /// For the name "level", the part "level=3" gives "3". Single throws if the field is missing or
    /// appears twice.
    /// </summary>
    private static string Field(string line, string name) =>
        line.Split(' ').Single(p => p.StartsWith(name + "=", StringComparison.Ordinal))[(name.Length + 1)..];

    private static string RepositoryRoot()
    {
        // Climbs from the folder of the test binaries until it meets the one that holds the
        // solution file.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Hushland.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("no Hushland.slnx above the test binaries");
    }
}
