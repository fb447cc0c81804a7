using System.Numerics;
using Hushland.Game.Audio;
using Hushland.Game.Characters.Bosses;
using Hushland.Game.Characters.Player;
using Hushland.Game.Content.Levels;
using Hushland.Game.Content.Templates;
using Hushland.Game.Tests.Round;

namespace Hushland.Game.Tests.Characters;

[Collection("GameSingletons")]
public class DangerSenseTests
{
    /// <summary>
    /// The test map with its orange monster taken away and a still blue one put where the test says;
    /// the player's light has radius 5. The map's wall runs from x 9 to 10, up to y −2. The monster is an
    /// orange one whose beat starts and ends where it stands, so it keeps still.
    /// </summary>
    private static (RoundWorld World, Player Player, DangerSense Sense, BossBase? Monster) Setup(Vector2? monsterAt, Vector2 playerAt)
    {
        var w = new RoundWorld(realPlayer: true);
        w.Engine.Destroy(w.Built!.Bosses.Single());
        w.Enter();
        BossBase? monster = null;
        if (monsterAt is { } at)
        {
            monster = BossTemplates.Place(new LevelBoss("", "test", "Orange", at, false, false, 1.2f, 5f, [at, at]), w.Built.Root.Transform).GetComponent<BossBase>()!;
            w.Runner.StepFrame();
        }
        var player = w.Gm.PlayerObject!.GetComponent<Player>()!;
        player.Transform.Position = new Vector3(playerAt, 0);
        w.Runner.StepSeconds(LookRound); // the sense looks round for monsters now and then
        return (w, player, player.GetComponent<DangerSense>()!, monster);
    }

    /// <summary>Long enough for the sense to have looked round once since the monster was put there.</summary>
    private const double LookRound = 5.2;

    private static int BeatsIn(RoundWorld w, DangerSense sense, double seconds)
    {
        var before = sense.Beats;
        w.Runner.StepSeconds(seconds);
        return sense.Beats - before;
    }

    [Fact]
    public void The_heartbeat_comes_faster_and_louder_as_a_monster_comes_nearer_even_through_a_wall_and_not_at_all_out_of_hearing()
    {
        var beats = new List<int>();
        var loudness = new List<float>();
        foreach (var playerX in new[] { -8f, 3.5f, 7f })
        {
            // The monster beyond the wall at x 12; the player 20, 8.5 and 5 units off on the near side.
            var (w, _, sense, _) = Setup(new Vector2(12f, -6f), new Vector2(playerX, -6f));
            using var _ = w;
            beats.Add(BeatsIn(w, sense, 6));
            loudness.Add(w.Engine.FindObjectOfType<AudioManager>()!.sounds.First(s => s.name == DangerSense.HeartbeatSound).source!.Volume);
        }
        Assert.Equal(0, beats[0]);
        Assert.True(beats[1] > 0 && beats[2] > beats[1], string.Join(", ", beats));
        Assert.True(loudness[2] > loudness[1], string.Join(", ", loudness));
    }

    [Fact]
    public void No_heartbeat_without_a_monster_or_once_the_round_has_stopped()
    {
        var (w, _, sense, _) = Setup(null, new Vector2(5f, -6f));
        using (w)
        {
            Assert.Equal(0, BeatsIn(w, sense, 3));
            Assert.Equal(float.PositiveInfinity, sense.NearestDistance);
        }

        var (w2, player, sense2, _) = Setup(new Vector2(2f, -6f), new Vector2(5f, -6f));
        using var _ = w2;
        Assert.True(BeatsIn(w2, sense2, 2) > 0);
        player.Death("Orange");
        Assert.Equal(0, BeatsIn(w2, sense2, 3));
    }

    [Theory]
    [InlineData(5f, -6f, 0f, false)]     // inside the light: seen, no glow needed
    [InlineData(2.2f, -6f, 0f, true)]    // just beyond the light's edge in the open: a faint glow
    [InlineData(-1f, -6f, 0f, false)]    // far out in the dark: nothing
    [InlineData(12f, -4f, 7f, false)]    // beyond the edge but behind the wall: nothing
    public void A_monster_just_beyond_the_light_in_the_open_glows_faintly(float mx, float my, float px, bool glows)
    {
        var (w, _, sense, monster) = Setup(new Vector2(mx, my), new Vector2(px == 0f ? 8.2f : px, -6f));
        using var _ = w;
        Assert.Equal(glows, sense.GlowOf(monster!) > 0f);
    }

    [Fact]
    public void With_the_light_up_booster_no_monster_glows_since_a_glow_would_darken_the_lit_map()
    {
        var (w, player, sense, monster) = Setup(new Vector2(2.2f, -6f), new Vector2(8.2f, -6f));
        using var _ = w;
        Assert.True(sense.GlowOf(monster!) > 0f);
        player.LightUp();
        w.Runner.StepFrames(2);
        Assert.Equal(0f, sense.GlowOf(monster!));
    }
}
