using Hushland.Game.Data;
using Hushland.Game.Scenes;
using Hushland.Game.Screens.Round;
using Hushland.Game.Shared;
using Hushland.Platform.UI;

namespace Hushland.Game.Tests.Screens.Round;

[Collection("GameSingletons")]
public class UIYouDiedDialogTests
{
    [Theory]
    [InlineData(1, "", "Blue", false)]
    [InlineData(2, "", "Green", false)]
    [InlineData(4, "", "Dreamface", false)]
    [InlineData(5, "", "Orange", false)]  // past the fixed list: the level's own monster
    [InlineData(5, "Obuga", "Obuga", true)]
    [InlineData(2, "Green", "Green", true)]
    public void The_jump_scare_shows_the_killer_with_its_sound_or_on_a_time_out_the_levels_monster_silently(int level, string killer, string shown, bool sound)
    {
        using var w = new ScreensWorld(level: level);
        w.Enter();
        StaticData.ENEMY_STRING = killer;
        var died = UIYouDiedDialog.Open(w.Gm)!;
        w.Runner.StepFrame();
        Assert.True(died.uiJumScare!.ActiveSelf);
        Assert.False(died.uiDialog!.ActiveSelf);
        Assert.Equal([shown], Faces(died).Where(f => f.ActiveSelf).Select(f => f.Name));
        Assert.Equal(sound, w.Sounds.Contains(shown));
        Assert.Equal(string.Empty, StaticData.ENEMY_STRING);
        Assert.Contains(123, w.Ads.Interstitials);
    }

    [Fact]
    public void After_a_kill_a_revive_and_a_time_out_the_jump_scare_is_the_earlier_killers()
    {
        using var w = new ScreensWorld(level: 5);
        w.Enter();
        StaticData.ENEMY_STRING = "Blue";
        w.Gm.ProcessDeath();
        w.Runner.StepSeconds(3.1);
        w.Shown<UIReviveDialog>(UIReviveDialog.LayerName)!.OnClickVideo();
        w.Ads.Watch();
        w.Runner.StepSeconds(w.Gm.currentTime + 3.2); // the clock runs out: the time-out offer
        var timeout = w.Shown<UIPopupMoreBoosterItem>(UIPopupMoreBoosterItem.LayerName)!;
        var sounds = w.Sounds.Count;
        timeout.OnClickClose();
        var died = w.Shown<UIYouDiedDialog>(UIYouDiedDialog.LayerName)!;
        Assert.Equal(["Blue"], Faces(died).Where(f => f.ActiveSelf).Select(f => f.Name));
        Assert.Contains("Blue", w.Sounds.Skip(sounds));
    }

    [Fact]
    public void Three_seconds_later_the_summary_fills_a_row_per_mission_ticks_the_done_ones_and_records_the_loss()
    {
        using var w = new ScreensWorld();
        w.Enter();
        w.Gm.AddMission(TypeMission.the_tu, -1);
        w.Gm.AddMission(TypeMission.hop_cuu_thuong, 0);
        var died = UIYouDiedDialog.Open(w.Gm)!;
        w.Runner.StepSeconds(2.9);
        Assert.False(died.uiDialog!.ActiveSelf);
        Assert.Equal(0, w.Data.FindLevel(1)!.die);
        w.Runner.StepSeconds(0.2);
        Assert.False(died.uiJumScare!.ActiveSelf);
        Assert.True(died.uiDialog.ActiveSelf);
        var rows = died.uiItemDies;
        Assert.Equal([true, true, false, false], rows.Select(r => r.GameObject.ActiveSelf));
        Assert.Equal(["1/2", "1/1"], rows.Take(2).Select(r => r.textValue!.Text));
        Assert.Equal([false, true], rows.Take(2).Select(r => r.tickObj!.ActiveSelf));
        Assert.Equal([false, true], rows.Take(2).Select(r => r.TickBtn!.GameObject.ActiveSelf && r.TickBtn.Interactable));
        Assert.Equal("Avatar/the_tu", rows[1].iconImg!.Sprite!.Path);
        Assert.Equal(256f, rows[1].iconImg!.RectTransform.SizeDelta.X);
        // Two rows sit in the middle of the room for four, one row's step apart.
        var y = rows.Take(2).Select(r => r.GetComponent<RectTransform>()!.AnchoredPosition.Y).ToArray();
        Assert.Equal(-128f, y[1] - y[0], 3);
        Assert.Equal(-180f - 128f * 1.5f, (y[0] + y[1]) / 2f, 3);
        Assert.Equal(1, w.Data.FindLevel(1)!.die);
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
        Assert.Equal(!retry, w.Ads.Interstitials.Contains(118));
        w.Runner.StepFrames(2);
        Assert.Equal(scene, w.Engine.Scenes.ActiveScene.Name);
    }

    private static List<Hushland.Platform.Core.GameObject> Faces(UIYouDiedDialog died) =>
        died.uiJumScare!.Transform.Children.Select(c => c.GameObject).ToList();
}
