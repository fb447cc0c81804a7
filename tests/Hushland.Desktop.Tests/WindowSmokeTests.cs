/*
 * Runs the built game as a player would start it and judges it from outside. The screenshot tests
 * measure brightness and white pixels in fixed rectangles of the window. The others run without a
 * window and read the exit code, the printed "round:" line and the files in the data folder. Each
 * test passes its own _dir as the data folder, and the game creates it when it needs one.
 */
namespace Hushland.Desktop.Tests;

[Trait("Category", "Smoke")]
public sealed class WindowSmokeTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "hushland-smoke-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Some runs end without making the folder, and deleting one that is not there would throw.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_dir))
        {
            Directory.Delete(_dir, recursive: true);
        }
    }

    [SkippableFact]
    public void The_demo_room_draws_a_lit_circle_in_the_dark_with_its_text()
    {
        using var shot = GameProcess.Screenshot(_dir, "demo.png", "--scene", "DemoRoom", "--frames", "45");
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        Assert.True(shot.DistinctColours() > 50, "the frame looks blank");

        // The hero stands in the middle of the window, carrying the only light.
        var lit = shot.Brightness(560, 300, 160, 120);
        // A corner well away from the hero, measured over a rectangle of the same size.
        var dark = shot.Brightness(20, 20, 160, 120);
        // The ratio alone would pass on a nearly black frame, where 0.004 is more than three times
        // 0.001, so the lit part must also be over 0.2.
        Assert.True(lit > dark * 3 && lit > 0.2, $"inside the light {lit:F3}, outside {dark:F3}");

        // Its name is drawn in white just above its head.
        Assert.True(shot.BrightPixels(600, 290, 80, 40) > 20, "no text pixels where the name label should be");
    }

    [SkippableFact]
    public void The_game_opens_on_the_home_screen_with_the_first_level_open_and_the_next_locked()
    {
        // Once the level tiles have popped in.
        using var shot = GameProcess.Screenshot(_dir, "home.png", "--frames", "60");
        Assert.True(shot.DistinctColours() > 100, "the frame looks blank");

        // Level 1's card shows its cream plate; level 2's is the grey locked one with its padlock.
        var open = shot.Brightness(490, 210, 120, 80);
        var locked = shot.Brightness(700, 210, 120, 80);
        // The gap between 0.65 and 0.75 keeps two plates of about the same brightness from passing
        // as one open and one locked.
        Assert.True(open > 0.75 && locked < 0.65, $"open plate {open:F3}, locked plate {locked:F3}");
    }

    [SkippableFact]
    public void The_first_frame_shown_is_the_home_screen_filling_the_window()
    {
        using var shot = GameProcess.Screenshot(_dir, "first.png", "--frames", "1");
        Assert.True(shot.DistinctColours() > 100, "the frame looks blank");

        // The player's name in white on its bar, and the brick wall behind reaching the window's far corner
        // (a first frame of the size the window opened at would leave it black).
        Assert.True(shot.BrightPixels(190, 225, 110, 25) > 20, "no name on the home screen's name bar");
        Assert.True(shot.Brightness(1100, 600, 100, 80) > 0.2, "the lower right of the window is not drawn");
    }

    [Theory]
    [InlineData(1, 1, "win")]    // the win screen pays, the skin bar moves, the survival is counted
    [InlineData(2, 11, "death")] // the revive offer is declined, the death screen records the loss
    public void A_headless_autoplay_round_plays_on_to_home_and_leaves_the_save_a_window_would(int level, int seed, string expected)
    {
        // Numbers are written with the invariant culture, so the arguments do not depend on the
        // language of the machine.
        var (code, output) = GameProcess.Run(["--headless", "--autoplay", "--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", _dir], windowed: false, TimeSpan.FromMinutes(2));
        Assert.True(code == 0, output);
        // Single also fails the test if the round is reported twice or not at all.
        var line = output.Split('\n').Single(l => l.StartsWith("round: ", StringComparison.Ordinal));
        // Group 1 is the result, 3 the coins and 4 the rubies; group 2 is the optional "by=" part.
        // The pattern runs to the end of the line, so any field added to it has to be added here.
        var m = System.Text.RegularExpressions.Regex.Match(line,
            $@"^round: level={level} seed={seed} result=(win|death|timeout) seconds=\d+\.\d delivered=\d+/\d+( by=\w+)? coins=\+(\d+) rubies=\+(\d+)$");
        Assert.True(m.Success, line);
        Assert.Equal(expected, m.Groups[1].Value);

        // The save is opened only after the game has ended, since two users of one data folder
        // would shut each other out.
        using var store = new Hushland.Platform.Storage.KeyValueStore(Path.Combine(_dir, Hushland.Platform.Storage.KeyValueStore.FileName));
        var saved = Hushland.Platform.Storage.JsonRecord.Deserialize<Hushland.Game.Data.SGameData>(store.GetString(Hushland.Game.Data.SaveKeys.GAMEDATA))!;
        var played = saved.FindLevel(level)!;
        // The save is new, so the one round played is the whole count: a win gives (1, 0) and a
        // death (0, 1).
        Assert.Equal(expected == "win" ? (1, 0) : (0, 1), (played.survive, played.die));
        Assert.Equal(int.Parse(m.Groups[3].Value, System.Globalization.CultureInfo.InvariantCulture), saved.coin); // a new save starts with none
        Assert.Equal(int.Parse(m.Groups[4].Value, System.Globalization.CultureInfo.InvariantCulture), saved.ruby);
        if (expected == "win")
        {
            // The comparison with the printed line would also hold if both said 0, so a win is
            // asked to pay something.
            Assert.True(saved.coin > 0);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    public void Left_alone_a_round_is_never_won_the_friends_help_but_the_player_must_deliver(int level)
    {
        // There is no --autoplay here, so nobody plays the hero and only the friends can deliver.
        var (code, output) = GameProcess.Run(["--headless", "--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seed", "3", "--data-dir", _dir], windowed: false, TimeSpan.FromMinutes(2));
        Assert.True(code == 0, output);
        var line = output.Split('\n').Single(l => l.StartsWith("round: ", StringComparison.Ordinal));
        // The pattern has no end mark, so what follows the delivered count is left unchecked.
        // Groups 2 and 3 are the delivered and the needed number.
        var m = System.Text.RegularExpressions.Regex.Match(line, $@"^round: level={level} seed=3 result=(win|death|timeout) seconds=\d+\.\d delivered=(\d+)/(\d+)");
        Assert.True(m.Success, line);
        // Both a death and a timeout are accepted; which of them ends the round is not the point
        // here.
        Assert.NotEqual("win", m.Groups[1].Value);
        Assert.True(int.Parse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture) < int.Parse(m.Groups[3].Value, System.Globalization.CultureInfo.InvariantCulture), line);
    }

    [Theory]
    [InlineData("--headless", "--autoplay")]
    [InlineData("--headless")]
    public void A_level_that_does_not_exist_is_refused_at_once_with_the_levels_that_do(params string[] mode)
    {
        var (code, output) = GameProcess.Run([.. mode, "--level", "99", "--data-dir", _dir], windowed: false, TimeSpan.FromMinutes(1));
        Assert.Equal(2, code);
        // Only the start of the list is compared, so adding levels at its end does not break the
        // test.
        Assert.Contains("level 99 does not exist; the levels that can be played: 1, 2, 3", output);
        Assert.DoesNotContain("round:", output);
    }

    [Fact]
    public void The_version_flag_prints_the_game_and_its_version_and_touches_no_save()
    {
        var (code, output) = GameProcess.Run(["--version", "--data-dir", _dir], windowed: false, TimeSpan.FromMinutes(1));
        Assert.Equal((0, $"Hushland {Game.GameVersion.Current}"), (code, output.Trim()));
        // The test has not made _dir itself, so finding it would mean that the game had.
        Assert.False(Directory.Exists(_dir), "the version flag made a data folder");
    }

    [Fact]
    public void Bad_flags_are_refused_with_the_usage_and_headless_runs_need_no_window()
    {
        var (badCode, badOutput) = GameProcess.Run(["--level", "zero"], windowed: false, TimeSpan.FromMinutes(1));
        Assert.Equal(2, badCode);
        Assert.Contains("usage:", badOutput);

        var (code, output) = GameProcess.Run(["--headless", "--frames", "120", "--data-dir", _dir], windowed: false, TimeSpan.FromMinutes(1));
        Assert.True(code == 0, output);
        // The log in the data folder shows that the run got as far as setting the folder up,
        // without any window.
        Assert.True(File.Exists(Path.Combine(_dir, "hushland.log")));
    }
}
