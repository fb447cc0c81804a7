/*
 * Plays a whole round with the bot steering, from the click on the level tile through a death and
 * a revival to the win, and then compares the names set on each animator with the parameters its
 * controller declares. The check reads what the animators recorded during play, so it covers only
 * poses the round really reached.
 */
using Hushland.Game.Characters.Looks;
using Hushland.Game.Characters.Player;
using Hushland.Game.Content;
using Hushland.Game.Round;
using Hushland.Game.Screens.Round;
using Hushland.Game.Shared;
using Hushland.Game.Tests.Screens.Home;
using Hushland.Platform.Animation;

namespace Hushland.Game.Tests.Characters;

[Collection("GameSingletons")]
public class CharacterAnimationTests
{
    [Fact]
    public void Every_name_a_character_or_monster_sets_on_its_animator_is_declared_by_its_state_table()
    {
        // A round that passes through every pose: the bot runs, carries and hides; the player dies and is
        // revived; the round is won, and the friends run, carry and celebrate along the way.
        using var w = new HomeWorld(engine => GameContent.Register(engine, autoplay: true));
        w.ClickTile(1);
        Assert.True(w.Runner.RunUntil(() => StaticData.ISREADY && StaticData.IsPlay, 20), "the round did not start");
        w.Runner.StepSeconds(8);
        var player = GameManager.Instance!.PlayerObject!.GetComponent<Player>()!;
        // The death is forced, since the bot might never meet a monster; without it the hit and
        // revive poses would not be set.
        player.Death("Blue");
        Assert.True(w.Runner.RunUntil(() => w.Stack.GetLayer<UIReviveDialog>() is not null, 5), "no revive offer");
        w.Stack.GetLayer<UIReviveDialog>()!.OnClickVideo();
        Assert.True(w.Runner.RunUntil(() => w.Stack.GetLayer<UIYouSuvived>() is not null, 200), "the round was not won");
        w.Runner.StepSeconds(1);

        // Inactive objects are included, so that characters switched off by the end of the round
        // are still checked.
        var all = w.Engine.FindObjectsOfType<Animator>(includeInactive: true);
        var animators = all.Where(a => a.Controller == CharacterPoses.Controller).ToList();
        Assert.True(animators.Count >= 2, "the player and at least one friend");
        Assert.Contains(all, a => a.Controller == BossPoses.Controller);
        // Animators without a controller have no table to compare with and are skipped. Each
        // mismatch is listed as object name and parameter, so a failure shows where to look.
        var undeclared = all.Where(a => a.Controller is not null)
            .SelectMany(a => a.NamesSet.Where(n => !a.Controller!.Parameters.Contains(n)).Select(n => $"{a.GameObject.Name}: {n}"))
            .Distinct()
            .ToList();
        Assert.Empty(undeclared);
        var set = animators.SelectMany(a => a.NamesSet).ToHashSet();
        // An empty mismatch list would also result if nothing had been animated, so these poses
        // must be among the names set.
        foreach (var pose in new[] { CharacterAnimations.RunNormal, CharacterAnimations.Box, CharacterAnimations.HitTrigger1, CharacterAnimations.ReviveTrigger, CharacterAnimations.WinTrigger })
        {
            Assert.Contains(pose, set); // the round above really went through it
        }
    }
}
