using System.Numerics;
using System.Text.Json.Nodes;
using Hushland.Game.Characters.Friends;
using Hushland.Game.Tests.Content;
using Hushland.Game.Tests.Round;
using Hushland.Platform.Core;

namespace Hushland.Game.Tests.Characters.Friends;

/// <summary>
/// The test map played by the real friend squad, without its monster (it would catch friends by
/// chance). The start is at (2, −9) left of the middle wall; the win area is at (17, −9) beyond it,
/// reached over the top past the waypoints (4, −1) and (14, −1). Box spots lie along y = −10 by the
/// start unless a test moves them.
/// </summary>
internal static class FriendLevel
{
    public static readonly Vector2 Start = new(2, -9);

    public static RoundWorld Open(int friends = 2, Action<MapFixture>? edit = null) =>
        new(realSquad: true, friends: friends, editMap: m =>
        {
            m.LayerNamed("Bosses")["objects"] = new JsonArray();
            edit?.Invoke(m);
        });

    /// <summary>Box spots beyond the wall, near the win area: searches are long, the way home short.</summary>
    public static void BoxesBeyondTheWall(MapFixture m) =>
        m.LayerNamed("BoxPoints")["objects"] = new JsonArray(MapFixture.Point(300, 15, 5, 0), MapFixture.Point(301, 16, 5, 1), MapFixture.Point(302, 17, 5, 2));

    /// <summary>Steps frame by frame until some friend satisfies the condition; fails after <paramref name="maxSeconds"/>.</summary>
    public static Friend RunUntil(RoundWorld w, Func<Friend, bool> condition, double maxSeconds = 30)
    {
        Friend? found = null;
        var ok = w.Runner.RunUntil(() => (found = w.RealSquad.Friends.FirstOrDefault(condition)) is not null, maxSeconds);
        Assert.True(ok, $"no friend got there within {maxSeconds} s");
        return found!;
    }

    /// <summary>Seconds until the friend stands on <paramref name="point"/> (a leg's end).</summary>
    public static double SecondsToReach(RoundWorld w, Friend friend, Vector2 point, double maxSeconds = 30)
    {
        var t0 = w.Engine.Time.ElapsedPrecise;
        var ok = w.Runner.RunUntil(() => Vector2.Distance(Flat(friend.Transform.Position), point) < 1e-3f, maxSeconds);
        Assert.True(ok, $"{friend.Name} did not reach {point} within {maxSeconds} s");
        return w.Engine.Time.ElapsedPrecise - t0;
    }

    /// <summary>Steps until the friend wears <paramref name="tag"/>.</summary>
    public static void StepUntilTagged(RoundWorld w, Friend friend, string tag, double maxSeconds = 2) =>
        Assert.True(w.Runner.RunUntil(() => friend.Tag == tag, maxSeconds), $"{friend.Name} never got the tag {tag}");

    /// <summary>Something the friend takes fright of, standing where the test puts it.</summary>
    public static GameObject Monster(RoundWorld w, Vector2 at)
    {
        var o = w.Engine.CreateObject("Monster");
        o.Transform.Position = new Vector3(at, 0);
        return o;
    }

    /// <summary>What a monster's approach leaves behind when the friend decides to hide from it.</summary>
    public static void Frighten(RoundWorld w, Friend friend, GameObject monster)
    {
        friend.dangerous = true;
        friend.time_wait = w.Engine.Time.Elapsed;
        friend.enemyTransform = monster.Transform;
    }

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    public static bool Walking(RoundWorld w, Friend f, string routine) => w.Engine.Scheduler.IsRunning(f, routine);
}
