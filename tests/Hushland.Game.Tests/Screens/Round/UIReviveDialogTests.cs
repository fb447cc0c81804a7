/*
 * Checks the revive offer that follows a monster's catch, with its two ways out: a video that puts
 * the player back in the round, or closing and running out of time, which lead to the death
 * screen. Each test starts from `Dead()`, which enters a round, kills the player and waits for the
 * dialog. The caller owns the returned world and disposes it.
 */
using Hushland.Game.Screens.Round;
using Hushland.Game.Shared;

namespace Hushland.Game.Tests.Screens.Round;

[Collection("GameSingletons")]
public class UIReviveDialogTests
{
    [Fact]
    public void The_offer_counts_seven_seconds_down_and_a_watched_video_revives_for_a_ruby()
    {
        using var w = Dead();
        var dialog = w.Shown<UIReviveDialog>(UIReviveDialog.LayerName)!;
        // 6.5 of the seven seconds are left, and the label cuts that to "6".
        w.Runner.StepSeconds(0.5);
        Assert.Equal("6", dialog.textCountDown!.Text);
        var rubies = w.Data.ruby;
        dialog.OnClickVideo();
        Assert.Equal([59], w.Ads.Rewarded);
        Assert.Contains("UnlockAchievement", w.Sounds);
        w.Ads.Watch();
        Assert.Equal(rubies + 1, w.Data.ruby);
        Assert.Equal(rubies + 1, w.Stored().ruby);
        Assert.True(StaticData.IsPlay);
        Assert.Contains("player.RevivePlayer", w.Calls);
        // Either of the two sounds will do, so the test does not depend on which one is played.
        Assert.Contains(w.Sounds, s => s is "gru1" or "gru2");
        // Gone at once: its button cannot ask for a second revive on the way out.
        dialog.GameObject.GetComponentsInChildren<Hushland.Platform.UI.Button>(includeInactive: true).First(b => b.GameObject.Name == "Video").Press();
        Assert.Equal([59], w.Ads.Rewarded);
        // Longer than the whole countdown: one still running after the revive would reach zero
        // here and open the death screen.
        w.Runner.StepSeconds(8);
        Assert.Null(w.Shown<UIReviveDialog>(UIReviveDialog.LayerName));
        Assert.Null(w.Shown<UIYouDiedDialog>(UIYouDiedDialog.LayerName));
    }

    [Fact]
    public void Every_death_offers_the_revive_again()
    {
        using var w = Dead();
        w.Shown<UIReviveDialog>(UIReviveDialog.LayerName)!.OnClickVideo();
        w.Ads.Watch();
        w.Runner.StepSeconds(1);
        w.Gm.ProcessDeath();
        w.Runner.StepSeconds(3.1);
        var again = w.Shown<UIReviveDialog>(UIReviveDialog.LayerName);
        Assert.NotNull(again);
        // Reading "6" again half a second in shows that the second offer counts from seven anew
        // and does not go on from where the first one stopped.
        w.Runner.StepSeconds(0.5);
        Assert.Equal("6", again!.textCountDown!.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Giving_up_or_running_out_ends_the_round_on_the_death_screen(bool pressClose)
    {
        using var w = Dead();
        var dialog = w.Shown<UIReviveDialog>(UIReviveDialog.LayerName)!;
        // Taken before the dialog is left, so clicks made during the setup do not count. Closing
        // must then add two clicks and running out only one.
        var clicks = w.Sounds.Count(s => s == "ButtonClick");
        if (pressClose)
        {
            dialog.OnClickClose();
        }
        else
        {
            w.Runner.StepSeconds(7.1);
        }
        // The HUD clicks as it closes; the dialog's own click belongs to its button, not to the time running out.
        Assert.Equal(clicks + 1 + (pressClose ? 1 : 0), w.Sounds.Count(s => s == "ButtonClick"));
        Assert.Null(w.Shown<UIReviveDialog>(UIReviveDialog.LayerName));
        Assert.NotNull(w.Shown<UIYouDiedDialog>(UIYouDiedDialog.LayerName));
        Assert.Null(w.Shown<UIPlay>(UIPlay.LayerName));
        Assert.Contains("player.TurnOnLose", w.Calls);
        // Neither way of giving up may ask for a rewarded video.
        Assert.Empty(w.Ads.Rewarded);
    }

    /// <summary>A monster caught the player in a live round; three seconds later the revive dialog is up.</summary>
    private static ScreensWorld Dead()
    {
        var w = new ScreensWorld();
        w.Enter();
        // Names the monster that made the catch; `ProcessDeath()` itself takes no argument for it.
        StaticData.ENEMY_STRING = "Blue";
        w.Gm.ProcessDeath();
        w.Runner.StepSeconds(3.1);
        Assert.NotNull(w.Shown<UIReviveDialog>(UIReviveDialog.LayerName));
        return w;
    }
}
