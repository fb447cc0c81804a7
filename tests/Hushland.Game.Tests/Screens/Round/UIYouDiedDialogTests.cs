/*
 * Checks the death screen from its opening ending to its summary. It first shows either the
 * killer's jump scare or the time-up picture, and about three seconds later swaps that for a
 * dialog with the cause, a row per mission and the recorded loss. Which ending plays depends on
 * how the round was lost: a catch names its monster in `StaticData.ENEMY_STRING`, and the screen
 * leaves that field cleared. Tests open the screen directly with `Open` or reach it by declining
 * the time-out offer, then step the runner past the three seconds.
 */
using Hushland.Game.Data;
using Hushland.Game.Scenes;
using Hushland.Game.Screens.Round;
using Hushland.Game.Shared;
using Hushland.Game.Texts;
using Hushland.Platform.UI;

namespace Hushland.Game.Tests.Screens.Round;

[Collection("GameSingletons")]
public class UIYouDiedDialogTests
{
    [Theory]
    [InlineData(5, "Obuga")]
    [InlineData(2, "Green")]
    [InlineData(1, "Blue")]
    public void A_catch_shows_the_killers_jump_scare_with_its_sound(int level, string killer)
    {
        using var w = new ScreensWorld(level: level);
        w.Enter();
        StaticData.ENEMY_STRING = killer;
        var died = UIYouDiedDialog.Open(w.Gm)!;
        w.Runner.StepFrame();
        Assert.True(died.uiJumScare!.ActiveSelf);
        Assert.False(died.uiTimeUp!.ActiveSelf);
        Assert.False(died.uiDialog!.ActiveSelf);
        // All faces sit under the jump scare object, so the list of active names must hold the
        // killer and nothing else.
        Assert.Equal([killer], Faces(died).Where(f => f.ActiveSelf).Select(f => f.Name));
        Assert.Contains(killer, w.Sounds);
        // The name is used up on opening; left in place, it could put this monster's face on a
        // later ending.
        Assert.Equal(string.Empty, StaticData.ENEMY_STRING);
        Assert.Contains(123, w.Ads.Interstitials);
        w.Runner.StepSeconds(3.1);
        Assert.Equal("Monsters/" + killer + "/idle", died.causePicture!.Sprite!.Path);
        Assert.Contains(died.Words(DeathLayout.CaughtText), died.causeText!.Text);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(5, false)]
    [InlineData(5, true)] // caught earlier, revived, then the clock ran out: the clock ended it
    public void A_time_out_shows_its_own_ending_and_no_monsters_face_on_any_level(int level, bool caughtBefore)
    {
        using var w = new ScreensWorld(level: level);
        w.Enter();
        if (caughtBefore)
        {
            // Brings a monster's name into the round and then revives, so the later time-out has
            // an earlier catch that it must not mistake for its own cause.
            StaticData.ENEMY_STRING = "Blue";
            w.Gm.ProcessDeath();
            w.Runner.StepSeconds(3.1);
            w.Shown<UIReviveDialog>(UIReviveDialog.LayerName)!.OnClickVideo();
            w.Ads.Watch();
        }
        // Steps by the time really left, since a revived round has already used some of it. The
        // extra 3.2 seconds cover the two-second wait before the offer.
        w.Runner.StepSeconds(w.Gm.currentTime + 3.2); // the clock runs out: the time-out offer
        var timeout = w.Shown<UIPopupMoreBoosterItem>(UIPopupMoreBoosterItem.LayerName)!;
        // Marks the place in the sound log, so the check for scare sounds looks only at what was
        // played after the offer was declined.
        var sounds = w.Sounds.Count;
        timeout.OnClickClose();
        var died = w.Shown<UIYouDiedDialog>(UIYouDiedDialog.LayerName)!;
        w.Runner.StepFrame();
        Assert.True(died.TimedOut);
        Assert.True(died.uiTimeUp!.ActiveSelf);
        Assert.False(died.uiJumScare!.ActiveSelf);
        Assert.DoesNotContain(Faces(died), f => f.ActiveSelf);
        Assert.DoesNotContain(w.Sounds.Skip(sounds), DeathLayout.ScareKinds.Contains);
        Assert.Equal(string.Empty, StaticData.ENEMY_STRING);
        w.Runner.StepSeconds(3.1);
        Assert.False(died.uiTimeUp.ActiveSelf);
        Assert.True(died.uiDialog!.ActiveSelf);
        Assert.Equal("UI/clock", died.causePicture!.Sprite!.Path);
        Assert.Contains(died.Words(DeathLayout.TimeUpText), died.causeText!.Text);
    }

    [Fact]
    public void Three_seconds_later_the_summary_fills_a_row_per_mission_ticks_the_done_ones_and_records_the_loss()
    {
        using var w = new ScreensWorld();
        w.Enter();
        // The player brings the only card asked for (1/1), and friend 0 brings one of two of the
        // other item (1/2). That leaves one finished and one unfinished mission for the rows.
        w.Gm.AddMission(TypeMission.the_tu, -1);
        w.Gm.AddMission(TypeMission.hop_cuu_thuong, 0);
        var died = UIYouDiedDialog.Open(w.Gm)!;
        w.Runner.StepSeconds(2.9);
        Assert.False(died.uiDialog!.ActiveSelf);
        // At 2.9 seconds the loss is not counted yet. It is recorded together with the summary,
        // which the next step reaches at 3.1 seconds.
        Assert.Equal(0, w.Data.FindLevel(1)!.die);
        w.Runner.StepSeconds(0.2);
        Assert.False(died.uiJumScare!.ActiveSelf);
        Assert.True(died.uiDialog.ActiveSelf);
        var rows = died.uiItemDies;
        // The screen holds four rows, and those beyond the level's two missions are switched off.
        Assert.Equal([true, true, false, false], rows.Select(r => r.GameObject.ActiveSelf));
        Assert.Equal(["1/2", "1/1"], rows.Take(2).Select(r => r.textValue!.Text));
        Assert.Equal([false, true], rows.Take(2).Select(r => r.tickObj!.ActiveSelf));
        Assert.Equal([false, true], rows.Take(2).Select(r => r.TickBtn!.GameObject.ActiveSelf && r.TickBtn.Interactable));
        Assert.Equal("Avatar/the_tu", rows[1].iconImg!.Sprite!.Path);
        Assert.Equal(256f, rows[1].iconImg!.RectTransform.SizeDelta.X);
        // Two rows one row's step apart, and the card no taller than they need.
        var y = rows.Take(2).Select(r => r.GetComponent<RectTransform>()!.AnchoredPosition.Y).ToArray();
        // The step is negative because Y grows upwards, so the second row lies 128 units below the
        // first.
        Assert.Equal(-128f, y[1] - y[0], 3);
        Assert.Equal(DeathLayout.PanelHeight(2), died.panel!.SizeDelta.Y, 3);
        Assert.True(DeathLayout.PanelHeight(2) < DeathLayout.PanelHeight(4));
        Assert.Equal(1, w.Data.FindLevel(1)!.die);
        // Read from storage as well as from memory, so the loss would survive a restart.
        Assert.Equal(1, w.Stored().FindLevel(1)!.die);
    }

    [Theory]
    [InlineData(true, "Level_1")]
    [InlineData(false, LoadScene.HomeScene)]
    public void Retry_reloads_the_level_and_home_goes_home_after_asking_for_an_interstitial(bool retry, string scene)
    {
        using var w = new ScreensWorld();
        var died = UIYouDiedDialog.Open(w.Gm)!;
        w.Runner.StepSeconds(3.1);
        if (retry)
        {
            died.OnClickContinue();
        }
        else
        {
            died.OnClickClose();
        }
        // Only the way home asks for this interstitial; a retry must not.
        Assert.Equal(!retry, w.Ads.Interstitials.Contains(118));
        // The scene change is not complete at the click, so frames have to run before the active
        // scene is read.
        w.Runner.StepFrames(2);
        Assert.Equal(scene, w.Engine.Scenes.ActiveScene.Name);
    }

    /// <summary>
    /// Includes the inactive faces, so callers filter by `ActiveSelf` themselves.
    /// </summary>
    private static List<Hushland.Platform.Core.GameObject> Faces(UIYouDiedDialog died) =>
        died.uiJumScare!.Transform.Children.Select(c => c.GameObject).ToList();
}
