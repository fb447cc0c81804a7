/*
 * Plays through the battle mode from the home screen: switching tabs, the notice shown when there
 * are no battle maps, and a whole battle fought by the bot with the return home. Each test builds
 * its own HomeWorld, clicks buttons found by Named or through MapTile, and checks what the screens
 * then show. The last one also follows the result into the stored records.
 */
using Hushland.Game.Audio;
using Hushland.Game.Battle;
using Hushland.Game.Content;
using Hushland.Game.Data;
using Hushland.Game.Screens.Battle;
using Hushland.Game.Screens.Home;
using Hushland.Game.Tests.Data;
using Hushland.Game.Tests.Screens.Home;
using Hushland.Platform.UI;

namespace Hushland.Game.Tests.Battle;

[Collection(GameSingletons.Name)]
public class BattleLoopTests
{
    private static Button Named(HomeWorld w, string name) =>
        w.Engine.FindObjectsOfType<Button>().Single(b => b.GameObject.Name == name);

    private static BattleMapTile MapTile(HomeWorld w, int level) =>
        w.Engine.FindObjectsOfType<BattleMapTile>().Single(t => t.level == level);

    [Fact]
    public void The_battle_tab_shows_the_battle_maps_in_place_of_the_levels_and_the_survival_tab_brings_them_back()
    {
        using var w = new HomeWorld();
        var list = w.Engine.FindObjectOfType<StartMainUIManager>()!;
        w.Click(Named(w, "HostileTab"));

        Assert.Null(w.Popup);
        Assert.True(list.HostileMode!.ActiveSelf);
        Assert.False(list.SurvivorMode!.ActiveSelf);
        var battles = BattleInitData.Instance(w.Engine)!;
        // The two sequences are compared in order, so there must be one tile for each listed
        // level, in the same order as the list.
        Assert.Equal(battles.Levels(), w.Engine.FindObjectsOfType<BattleMapTile>().Select(t => t.level));
        Assert.True(battles.Levels().Count >= 3, "fewer than three battle maps");
        var first = battles.ListOfLevels[0];
        Assert.Equal((first.name, "还没玩过", "3 个伙伴  ·  100 秒"), (MapTile(w, first.level).textTittle!.Text, MapTile(w, first.level).textBestCaught!.Text, MapTile(w, first.level).textInfo!.Text));

        w.Click(Named(w, "SurvivorTab"));
        Assert.True(list.SurvivorMode.ActiveSelf);
        Assert.False(list.HostileMode.ActiveSelf);
    }

    [Fact]
    public void Without_a_battle_map_in_the_content_the_battle_tab_says_the_mode_is_coming_and_the_notice_closes()
    {
        // An empty list is registered under the path of the battle maps, so the tab has nothing to
        // show and the survival panel stays active behind the popup.
        using var w = new HomeWorld(engine => engine.Resources.RegisterText(BattleInitData.ResourcePath, """{"ListOfLevels":[]}"""));
        w.Click(Named(w, "HostileTab"));

        var popup = w.Popup!;
        Assert.Equal(("即将来临", " 我们正在更新!"), (popup.txtTitle!.Text, popup.txtInfo!.Text));
        Assert.True(w.Engine.FindObjectOfType<StartMainUIManager>()!.SurvivorMode!.ActiveSelf);
        w.Click(popup.btCancel!);
        Assert.Null(w.Popup);
    }

    [Fact]
    public void The_bot_wins_a_battle_on_the_first_map_within_five_seeds_and_home_shows_the_record_on_the_battle_panel()
    {
        var outcomes = new List<BattleOutcome>();
        // One seed may go against the bot, so up to five fresh worlds are tried and the first win
        // ends the test. The using declaration disposes each world at the end of its pass, also on
        // continue and return.
        for (var seed = 1UL; seed <= 5; seed++)
        {
            using var w = new HomeWorld(engine => GameContent.Register(engine, autoplay: true), seed: seed);
            w.Click(Named(w, "HostileTab"));
            w.Click(MapTile(w, 1).GetComponentInChildren<Button>()!);
            // The pattern is false while Instance is still null, so the wait covers loading the
            // battle as well as fighting it.
            Assert.True(w.Runner.RunUntil(() => BattleManager.Instance is { Outcome: not BattleOutcome.None }, 300), "the battle did not end");
            var battle = BattleManager.Instance!;
            outcomes.Add(battle.Outcome);
            if (battle.Outcome != BattleOutcome.Caught)
            {
                continue;
            }
            // Single also fails if two music tracks play together.
            Assert.Equal("BattleMusic", AudioManager.instance!.sounds.Take(AudioManager.MusicTracks).Single(s => s.source!.IsPlaying).name);
            Assert.True(w.Runner.RunUntil(() => w.Stack.GetLayer<UIBattleResult>() is not null, 10), "no result screen");
            w.Stack.GetLayer<UIBattleResult>()!.OnClickHome();
            Assert.True(w.Runner.RunUntil(() => w.Engine.Scenes.ActiveScene.Name == UserData.HomeScene, 10), "did not return home");
            w.Runner.StepSeconds(1);

            Assert.True(w.Engine.FindObjectOfType<StartMainUIManager>()!.HostileMode!.ActiveSelf, "home did not come back to the battle panel");
            Assert.Equal("最多抓到: 3/3", MapTile(w, 1).textBestCaught!.Text);
            // Loaded anew from the engine's storage, so the win must have been saved and not only
            // shown on the tile.
            Assert.Equal(1, BattleRecords.Load(w.Engine).Find(1)!.wins);
            return;
        }
        Assert.Fail("no win in five seeds: " + string.Join(", ", outcomes));
    }
}
