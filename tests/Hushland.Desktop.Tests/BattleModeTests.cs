/*
 * Runs the real game executable as a child process through GameProcess and judges battle mode from
 * the outside: by exit code, printed output, the save store left in the data folder and, in a
 * window, the pixels of a screenshot. xUnit makes a new instance for each case, so each case has
 * its own temporary folder, which Dispose removes afterwards. The headless battles are read back
 * twice, once from the printed line and once from the store, and the two must agree.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Hushland.Game.Data;
using Hushland.Platform.Storage;

namespace Hushland.Desktop.Tests;

public sealed class BattleModeTests : IDisposable
{
    /// <summary>
    /// Only the name is made here, not the folder. A run may end without creating it, which is why
    /// Dispose looks before deleting.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "hushland-battle-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir))
        {
            Directory.Delete(_dir, recursive: true);
        }
    }

    [Fact]
    public void A_headless_autoplay_battle_prints_its_line_pays_and_records_and_the_bot_wins_one_of_five_seeds()
    {
        var results = new List<string>();
        for (var seed = 1; seed <= 5; seed++)
        {
            // Each seed gets its own data folder and so a new save. With a shared one, coins and
            // the played count would add up over the runs and the equality checks below would
            // fail.
            var dir = Path.Combine(_dir, seed.ToString(CultureInfo.InvariantCulture));
            var (code, output) = GameProcess.Run(
                ["--headless", "--autoplay", "--mode", "battle", "--level", "1", "--seed", seed.ToString(CultureInfo.InvariantCulture), "--data-dir", dir],
                windowed: false, TimeSpan.FromMinutes(2));
            Assert.True(code == 0, output);
            // Single throws unless exactly one round line was printed. Trim takes off a carriage
            // return, which would otherwise keep the pattern's closing anchor from matching.
            var line = output.Split('\n').Single(l => l.StartsWith("round: ", StringComparison.Ordinal)).Trim();
            var m = Regex.Match(line, $@"^round: mode=battle level=1 seed={seed} result=(win|loss) seconds=\d+\.\d caught=(\d)/3 .*coins=\+(\d+)$");
            Assert.True(m.Success, line);
            results.Add(m.Groups[1].Value);
            var caught = int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
            // A win and three catches must come together: 3/3 reported as a loss fails here, and
            // so does 2/3 reported as a win.
            Assert.Equal(m.Groups[1].Value == "win", caught == 3);

            using var store = new KeyValueStore(Path.Combine(dir, KeyValueStore.FileName));
            var saved = JsonRecord.Deserialize<SGameData>(store.GetString(SaveKeys.GAMEDATA))!;
            Assert.Equal(int.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture), saved.coin); // a new save starts with none
            var record = JsonRecord.Deserialize<BattleRecords>(store.GetString(SaveKeys.BATTLEDATA))!.Find(1)!;
            Assert.Equal((1, m.Groups[1].Value == "win" ? 1 : 0, caught), (record.played, record.wins, record.bestCaught));
        }
        // One win among the five seeds is enough; any single seed may lose.
        Assert.Contains("win", results);
    }

    [Theory]
    [InlineData(new[] { "--mode", "battle", "--level", "2" }, "--level 2: map 2 has no battle; the battle maps: 1, 3, 4, 10, 12")]
    [InlineData(new[] { "--mode", "fight" }, "--mode wants survival or battle, not 'fight'")]
    public void A_battle_that_does_not_exist_or_a_mode_that_does_not_is_refused_at_once(string[] args, string expected)
    {
        var (code, output) = GameProcess.Run(["--headless", "--autoplay", .. args, "--data-dir", _dir], windowed: false, TimeSpan.FromMinutes(1));
        Assert.Equal(2, code);
        Assert.Contains(expected, output);
        Assert.DoesNotContain("round:", output);
    }

    [SkippableFact]
    [Trait("Category", "Smoke")]
    public void A_battle_opens_in_the_window_with_the_monster_lit_in_the_dark_and_its_hud()
    {
        using var shot = GameProcess.Screenshot(_dir, "battle.png", "--mode", "battle", "--level", "3", "--frames", "400");
        Assert.True(shot.DistinctColours() > 100, "the frame looks blank");
        // The camera is on the monster, which carries the only light; the corners of the map are dark.
        var lit = shot.Brightness(560, 300, 160, 120);
        var dark = shot.Brightness(300, 620, 120, 80);
        // Both halves are needed, since the ratio alone would pass on an almost black frame: 0.30
        // against 0.10 passes, 0.30 against 0.20 fails, and 0.10 against 0.01 fails too.
        Assert.True(lit > dark * 2 && lit > 0.2, $"inside the light {lit:F3}, outside {dark:F3}");
        // The clock and the catch count stand top centre, in white and gold on their chips.
        Assert.True(shot.BrightPixels(560, 20, 160, 60) > 40, "no clock");
    }
}
