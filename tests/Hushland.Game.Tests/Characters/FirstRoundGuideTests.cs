/*
 * Follows the guide of a new player's first round: which line it shows, where its arrow points and
 * when it falls silent. The tests change the player and the round by hand, step a few frames so
 * the guide can react, and read its lines back from the HUD calls that RoundWorld logs. The last
 * test needs no world and checks only the rule that decides whether a round is guided.
 */
using System.Numerics;
using Hushland.Game.Characters.Player;
using Hushland.Game.Content.Levels;
using Hushland.Game.Content.Templates;
using Hushland.Game.Data;
using Hushland.Game.Shared;
using Hushland.Game.Tests.Round;

namespace Hushland.Game.Tests.Characters;

[Collection("GameSingletons")]
public class FirstRoundGuideTests
{
    /// <summary>
    /// Takes the guide lines from the call log in order, cutting off the call's name. The last
    /// entry is the line now showing, and an empty one means the line was cleared.
    /// </summary>
    private static List<string> Lines(RoundWorld w) =>
        w.Calls.Where(c => c.StartsWith("hud.ShowGuide", StringComparison.Ordinal)).Select(c => c["hud.ShowGuide".Length..].Trim()).ToList();

    [Fact]
    public void The_first_round_points_at_the_nearest_box_then_home_then_praises_the_delivery_and_goes_quiet()
    {
        using var w = new RoundWorld(realPlayer: true);
        // The level's own monster is removed, so that no warning about it can replace the box
        // lines expected below.
        w.Engine.Destroy(w.Built!.Bosses.Single());
        w.Enter();
        w.Runner.StepFrames(2);
        var player = w.Gm.PlayerObject!.GetComponent<Player>()!;
        var me = new Vector2(player.Transform.Position.X, player.Transform.Position.Y);
        Assert.Equal(w.Gm.NearestNeededBox(me), player.GuideTarget);
        Assert.True(player.ObjectInstructions[0].GameObject.ActiveSelf); // the arrow long before the last 20 seconds
        Assert.False(player.ObjectInstructions[1].GameObject.ActiveSelf);
        // Comparing the whole list, not just its end, shows that the line was sent once and not
        // again in the second frame.
        Assert.Equal([FirstRoundGuide.FetchText.Key!], Lines(w));

        player.box = true; // picked up
        player.typeMission = TypeMission.hop_cuu_thuong;
        w.Runner.StepFrames(2);
        Assert.Null(player.GuideTarget);
        Assert.Equal(FirstRoundGuide.DeliverText.Key, Lines(w)[^1]);

        // The item is counted and the player's hands emptied before the next frame, so the guide
        // sees the delivery as one finished change.
        w.Gm.AddMission(TypeMission.hop_cuu_thuong, -1); // delivered
        player.box = false;
        w.Runner.StepFrames(2);
        Assert.Equal(FirstRoundGuide.DoneText.Key, Lines(w)[^1]);
        // The praise stays for DoneSeconds; a tenth of a second later the line must be cleared and
        // the arrow gone.
        w.Runner.StepSeconds(FirstRoundGuide.DoneSeconds + 0.1);
        Assert.Equal(string.Empty, Lines(w)[^1]);
        Assert.Null(player.GuideTarget);
        Assert.False(player.ObjectInstructions[0].GameObject.ActiveSelf);
    }

    [Fact]
    public void A_monster_about_to_come_into_the_light_brings_the_hide_line_once_and_hiding_answers_it()
    {
        using var w = new RoundWorld(realPlayer: true);
        w.Engine.Destroy(w.Built!.Bosses.Single());
        w.Enter();
        var player = w.Gm.PlayerObject!.GetComponent<Player>()!;
        player.Transform.Position = new Vector3(8f, -6f, 0);
        // Six units off: the light (radius 5) does not reach it yet.
        var at = new Vector2(2f, -6f);
        // Both pivots are the spot it stands on, so the monster keeps still and the distance stays
        // at six units through the wait.
        BossTemplates.Place(new LevelBoss("", "test", "Orange", at, false, false, 1.2f, 5f, [at, at]), w.Built.Root.Transform);
        w.Runner.StepSeconds(5.5);
        Assert.Equal(FirstRoundGuide.MonsterText.Key, Lines(w)[^1]);
        // The line names the key bound to hiding, as the player has bound it.
        Assert.Equal("key.Space", player.GetComponent<FirstRoundGuide>()!.Line!.Args.Single()!.ToString());
        w.Gm.Hideplayer();
        w.Runner.StepFrames(2);
        Assert.Equal(FirstRoundGuide.HiddenText.Key, Lines(w)[^1]);
        w.Runner.StepSeconds(FirstRoundGuide.MonsterSeconds);
        // The monster is still there when the answer to hiding has run out, so a count of one
        // proves the warning is not repeated.
        Assert.Equal(1, Lines(w).Count(l => l == FirstRoundGuide.MonsterText.Key));
        Assert.NotEqual(FirstRoundGuide.HiddenText.Key, Lines(w)[^1]);
    }

    [Theory]
    [InlineData(1, 0, 0, true)]  // a new player's level 1
    [InlineData(1, 1, 0, false)] // level 1 won before
    [InlineData(1, 0, 1, false)] // level 1 lost before
    [InlineData(2, 0, 0, false)] // another level
    public void Only_a_players_very_first_round_has_the_guide(int level, int survive, int die, bool guided)
    {
        StaticData.LEVEL = level;
        // The save holds a record for level 1 only. Either count above zero ends the guide, and so
        // does playing level 2 even with both at zero.
        var save = new SGameData { SurviveLevels = [new LevelObject { level = 1, survive = survive, die = die }] };
        Assert.Equal(guided, FirstRoundGuide.IsFirstRound(save));
    }
}
