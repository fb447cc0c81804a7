/*
 * Taps level one and follows the loading bar from hidden, through a rising percentage, to hidden
 * again with its text and fill back at zero.
 */
using Hushland.Game.Tests.Data;
using LumSdk.UI;

namespace Hushland.Game.Tests.Screens.Home;

[Collection(GameSingletons.Name)]
public class LoadingPanelTests
{
    [Fact]
    public void The_loading_bar_counts_its_percentage_up_while_a_level_loads_and_starts_from_zero_next_time()
    {
        using var w = new HomeWorld();
        var bar = w.Engine.FindObjectOfType<LumProgressBar>(includeInactive: true)!;
        Assert.False(bar.GameObject.ActiveInHierarchy);

        w.ClickTile(1); // half a second of the load has run
        Assert.True(bar.GameObject.ActiveInHierarchy);
        var early = bar.currentPercent;
        Assert.InRange(early, 0f, 30f);
        w.Runner.StepSeconds(0.5);
        Assert.True(bar.currentPercent > early);
        // The text is rounded to a whole number, so 42.4 reads "42%", while the fill below uses
        // the unrounded percentage divided by 100.
        Assert.Equal(bar.currentPercent.ToString("F0", System.Globalization.CultureInfo.InvariantCulture) + "%", bar.txtProgress!.Text);
        Assert.Equal(bar.currentPercent / 100f, bar.imgProgress!.FillAmount, 3);
        w.Runner.StepSeconds(2);
        // About three seconds after the tap: 0.5 in the click, then 0.5 and 2.
        Assert.False(bar.GameObject.ActiveInHierarchy);
        Assert.Equal(("0%", 0f), (bar.txtProgress.Text, bar.imgProgress.FillAmount));
    }
}
