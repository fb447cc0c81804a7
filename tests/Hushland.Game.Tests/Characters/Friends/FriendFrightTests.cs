using System.Numerics;
using Hushland.Game.Characters.Friends;
using Hushland.Game.Content.Templates;
using Hushland.Game.Shared;
using Hushland.Platform.Core;
using Hushland.Testing;
using static Hushland.Game.Tests.Characters.Friends.FriendLevel;

namespace Hushland.Game.Tests.Characters.Friends;

[Collection("GameSingletons")]
public class FriendFrightTests
{
    /// <summary>Frame slack when timing a leg: the walk starts a frame after the plan, and frames are 1/60 s.</summary>
    // A leg's time within a few frames: the body's own drift adds to the walk a little, and more on a
    // long slow leg, so the allowance grows with the leg (a hidden leg still takes 2.5 times a visible one).
    private static double Slack(double seconds) => Math.Max(0.05, seconds * 0.012);

    [Fact]
    public void A_friend_frightened_while_searching_searches_on_at_full_speed_in_the_open()
    {
        using var w = Open(edit: BoxesBeyondTheWall);
        w.Enter();
        var friend = RunUntil(w, f => f.state == StateFriend.Detect && f.run);
        var monster = Monster(w, Flat(friend.Transform.Position) + new Vector2(3, 0));
        Frighten(w, friend, monster);

        // The fright's moment passes (it would hide now, but a search starts in the open again): the
        // friend never keeps a "Hide" tag it no longer hides under, so monsters still see it.
        for (var frames = 0; friend.dangerous; frames++)
        {
            Assert.True(frames < 60, "the fright's moment never passed");
            w.Runner.StepFrame();
            Assert.Equal("Player", friend.Tag);
        }
        Assert.False(friend.hide);
        Assert.False(friend.dangerous);
        Assert.Same(monster.Transform, friend.enemyTransform);
        Assert.Equal(StateFriend.Detect, friend.state);
        Assert.True(Walking(w, friend, "DetectGift"));

        var from = Flat(friend.Transform.Position);
        var leg = friend.listPathDetect[0];
        Assert.True(Vector2.Distance(from, leg) > 2f, "a leg long enough to tell the speeds apart");
        var seconds = SecondsToReach(w, friend, leg);
        Assert.Equal(Vector2.Distance(from, leg) / FriendTemplate.Speed, seconds, Slack(seconds));
        Assert.Equal("Player", friend.Tag);
    }

    [Fact]
    public void A_friend_frightened_while_carrying_hides_slows_to_forty_percent_and_comes_out_past_ten_units()
    {
        using var w = Open();
        w.Enter();
        var friend = RunUntil(w, f => f.state == StateFriend.Return);
        w.Runner.StepSeconds(0.2);
        var monster = Monster(w, Flat(friend.Transform.Position));
        Frighten(w, friend, monster);

        StepUntilTagged(w, friend, "Hide");
        Assert.True(friend.hide);
        Assert.False(friend.spriteRendererBox!.GameObject.ActiveSelf);
        Assert.Equal(StateFriend.Return, friend.state);
        Assert.True(Walking(w, friend, "DetectPathReturn")); // planned home afresh

        var from = Flat(friend.Transform.Position);
        var leg = friend.listPathReturn[0];
        Assert.True(Vector2.Distance(from, leg) > 2f, "a leg long enough to tell the speeds apart");
        var seconds = SecondsToReach(w, friend, leg);
        Assert.Equal(Vector2.Distance(from, leg) / (FriendTemplate.Speed * 0.4f), seconds, Slack(seconds));
        Assert.Equal(FriendTemplate.Speed * 0.4f, friend.SpeedReal, 4);

        // Ten units is not yet far enough; a little more is.
        foreach (var (away, hidden) in new[] { (9.9f, true), (10.1f, false) })
        {
            monster.Transform.Position = friend.Transform.Position + new Vector3(away, 0, 0);
            w.Runner.StepFrame();
            Assert.Equal(hidden, friend.hide);
        }
        Assert.Equal("Player", friend.Tag);
        Assert.Null(friend.enemyTransform);
        Assert.True(friend.spriteRendererBox.GameObject.ActiveSelf);
        Assert.Equal(StateFriend.Return, friend.state);
        Assert.True(Walking(w, friend, "DetectPathReturn"));
        w.Runner.StepSeconds(0.1);
        Assert.Equal(FriendTemplate.Speed, friend.SpeedReal);
    }

    [Theory]
    [InlineData("Orange", StaticParam.tired_emo)]
    [InlineData("Green", StaticParam.green_emo)]
    [InlineData("Dreamface", StaticParam.dream_face_emo)]
    [InlineData("Blue", StaticParam.blue_emo)]
    [InlineData("Obuga", StaticParam.blue_emo)]
    [InlineData(null, StaticParam.blue_emo)]
    public void Each_kind_of_monster_brings_on_its_own_face_of_fear(string? kind, string emotion)
    {
        using var engine = TestEngines.Create(new EngineOptions { ContentRoot = ResourceRegistry.FindContentRoot(), InMemoryStorage = true });
        BossTemplates.Register(engine.Resources);
        var enemy = kind is null ? engine.CreateObject("Enemy") : engine.Resources.Instantiate("Monsters/" + kind);
        enemy.Tag = "Enemy";
        Assert.Equal(emotion, Friend.EmotionFor(enemy));
    }
}
