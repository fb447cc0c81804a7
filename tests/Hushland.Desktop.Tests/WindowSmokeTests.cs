namespace Hushland.Desktop.Tests;

[Trait("Category", "Smoke")]
public sealed class WindowSmokeTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "hushland-smoke-" + Guid.NewGuid().ToString("N"));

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
        var why = GameProcess.WindowUnavailableReason();
        Skip.If(why is not null, why);
        var png = Path.Combine(_dir, "demo.png");
        var (code, output) = GameProcess.Run(["--scene", "DemoRoom", "--frames", "45", "--screenshot", png, "--data-dir", _dir], windowed: true, TimeSpan.FromMinutes(2));
        Assert.True(code == 0, output);
        using var shot = new Screenshot(png);
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        Assert.True(shot.DistinctColours() > 50, "the frame looks blank");

        // The hero stands in the middle of the window, carrying the only light.
        var lit = shot.Brightness(560, 300, 160, 120);
        var dark = shot.Brightness(20, 20, 160, 120);
        Assert.True(lit > dark * 3 && lit > 0.2, $"inside the light {lit:F3}, outside {dark:F3}");

        // Its name is drawn in white just above its head.
        Assert.True(shot.BrightPixels(600, 290, 80, 40) > 20, "no text pixels where the name label should be");
    }

    [SkippableFact]
    public void The_game_opens_on_the_home_screen_with_the_first_level_open_and_the_next_locked()
    {
        var why = GameProcess.WindowUnavailableReason();
        Skip.If(why is not null, why);
        var png = Path.Combine(_dir, "home.png");
        var (code, output) = GameProcess.Run(["--frames", "60", "--screenshot", png, "--data-dir", _dir], windowed: true, TimeSpan.FromMinutes(2));
        Assert.True(code == 0, output);
        using var shot = new Screenshot(png);
        Assert.True(shot.DistinctColours() > 100, "the frame looks blank");

        // Level 1's card shows its cream plate; level 2's is the grey locked one with its padlock.
        var open = shot.Brightness(490, 210, 120, 80);
        var locked = shot.Brightness(700, 210, 120, 80);
        Assert.True(open > 0.75 && locked < 0.65, $"open plate {open:F3}, locked plate {locked:F3}");
    }

    [Fact]
    public void A_headless_autoplay_round_reports_how_it_ended()
    {
        var (code, output) = GameProcess.Run(["--headless", "--autoplay", "--level", "1", "--seed", "2", "--data-dir", _dir], windowed: false, TimeSpan.FromMinutes(2));
        Assert.True(code == 0, output);
        var line = output.Split('\n').Single(l => l.StartsWith("round: ", StringComparison.Ordinal));
        Assert.Matches(@"^round: level=1 seed=2 result=(win|death|timeout) seconds=\d+\.\d delivered=\d+/\d+", line);
    }

    [Fact]
    public void The_version_flag_prints_the_game_and_its_version_and_touches_no_save()
    {
        var (code, output) = GameProcess.Run(["--version", "--data-dir", _dir], windowed: false, TimeSpan.FromMinutes(1));
        Assert.Equal((0, $"Hushland {Game.GameVersion.Current}"), (code, output.Trim()));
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
        Assert.True(File.Exists(Path.Combine(_dir, "hushland.log")));
    }
}
