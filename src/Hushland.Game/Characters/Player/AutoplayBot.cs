using System.Numerics;
using Hushland.Game.Characters.Bosses;
using Hushland.Game.Round;
using Hushland.Game.Shared;
using Hushland.Platform.Core;

namespace Hushland.Game.Characters.Player;

/// <summary>
/// Plays the player's character as a person would: it walks the friends' waypoints to the nearest
/// box still in play, carries the item home, and hides while a monster (other than the one that
/// swallows hiders) is close, creeping on in its disguise and coming out once the monster has gone.
/// It never takes a booster.
/// </summary>
public sealed class AutoplayBot : Behaviour
{
    private const float ArriveDistance = 0.45f;
    private const float DangerDistance = 3.2f;
    private const float SafeMargin = 2.3f;

    /// <summary>Seconds of warning it wants before a monster could reach it: hiding takes effect only after a moment.</summary>
    private const float WarningSeconds = 0.9f;
    private const float SwallowDistance = 1.8f;
    private const float ReplanSeconds = 6f;
    private const float BodyHalfWidth = 0.3f;
    private const float StuckSeconds = 1.2f;

    /// <summary>How often it looks round and decides again; a person reacts in about this time too.</summary>
    private const float ThinkSeconds = 0.05f;

    private readonly RouteFollower _route = new(BodyHalfWidth, ArriveDistance, ReplanSeconds, goalSlack: 0f);
    private readonly List<BossBase> _bosses = new();
    private Player? _player;
    private float _lookAgainIn;
    private float _thinkIn;
    private bool _holding;
    private Vector2? _box;
    private Vector2 _target;

    protected override void Start() => _player = GetComponent<Player>();

    protected override void Update()
    {
        if (_player is null || GameManager.Instance is not { } gm || !StaticData.IsPlay || !_player.IsAlivePlayer)
        {
            if (_player is not null)
            {
                _player.Steer = Vector2.Zero;
            }
            return;
        }
        var me = GameManager.Flat(Transform.Position);
        _thinkIn -= Time.DeltaTime;
        if (_thinkIn > 0)
        {
            // Between decisions it keeps going the way it chose: towards its waypoint, or holding still.
            if (!_holding)
            {
                var ahead = _target - me;
                _player.Steer = ahead.LengthSquared() > 1e-4f ? Vector2.Normalize(ahead) : Vector2.Zero;
            }
            return;
        }
        _thinkIn = ThinkSeconds;
        Think(gm, me);
    }

    private void Think(GameManager gm, Vector2 me)
    {
        var player = _player!;
        _holding = true;
        if (Swallower(me, out var slime))
        {
            // Hidden, it stops chasing; but it swallows hiders it touches: step out of its way.
            var away = Vector2.Normalize(me - slime + new Vector2(1e-3f, 0));
            player.Steer = _route.CanGoStraight(Engine.Physics, me, me + away * 1.5f) ? away : new Vector2(-away.Y, away.X);
            _route.Replan();
            return;
        }
        if (Danger(me, out var threat, out var monster))
        {
            if (!player.hide)
            {
                player.HideAndSneek();
            }
            if (Vector2.Distance(threat, me) < 1.4f)
            {
                // A monster that walks right onto a hider: step aside from it.
                player.Steer = Vector2.Normalize(me - threat + new Vector2(0.01f, 0));
                return;
            }
            if (monster is GreenBoss)
            {
                // The swallower notices a hider that moves into its view: keep still until it has passed.
                player.Steer = Vector2.Zero;
                return;
            }
            // Otherwise creep on in the disguise: most monsters pass a hider by, and one that keeps
            // still (or keeps its rounds close by) would hold a waiting hider until the time is up.
        }
        else if (player.hide && !Lurking(me))
        {
            player.HideAndSneek();
        }

        var goal = player.box ? GameManager.Win_Pos : NearestBox(gm, me);
        // Head for the farthest point of the route in clear view, as a person cuts corners, rather
        // than back to a waypoint already passed.
        _target = _route.Target(Engine.Physics, gm.Planner, me, goal, ThinkSeconds);
        _holding = false;
        var d = _target - me;
        player.Steer = d.LengthSquared() > 1e-4f ? Vector2.Normalize(d) : Vector2.Zero;
        // Wedged on a corner: skip to the next point of the route, or plan afresh.
        _route.WatchStuck(me, ThinkSeconds, 0.02f * (ThinkSeconds * 60f), StuckSeconds);
    }

    /// <summary>True when no obstacle stands on the line from a to b (a monster there can be seen).</summary>
    private bool InView(Vector2 a, Vector2 b) =>
        Engine.Physics.Raycast(a, Vector2.Normalize(b - a + new Vector2(1e-4f, 0)), Vector2.Distance(a, b), LevelLayers.ObstacleMask) is null;

    /// <summary>How much nearer another box must be before it turns from the one it set off for.</summary>
    private const float BoxLoyalty = 2f;

    /// <summary>
    /// The box to fetch: the nearest still needed, but it keeps to the one it chose while that one is
    /// in play and not much farther, or two boxes as far off as each other would turn it back and
    /// forth on the spot with every step.
    /// </summary>
    private Vector2 NearestBox(GameManager gm, Vector2 me)
    {
        var nearest = gm.NearestNeededBox(me);
        if (_box is { } chosen && nearest is { } other && gm.NearestNeededBox(chosen) is { } still
            && Vector2.DistanceSquared(still, chosen) < 1e-4f
            && Vector2.Distance(me, chosen) < Vector2.Distance(me, other) + BoxLoyalty)
        {
            return chosen;
        }
        _box = nearest;
        return nearest ?? me;
    }

    private bool Danger(Vector2 me, out Vector2 threat, out BossBase? monster)
    {
        threat = default;
        monster = null;
        _lookAgainIn -= ThinkSeconds;
        if (_lookAgainIn <= 0)
        {
            // Monsters come with the level; a slow look-round catches any added later without
            // walking the whole scene every moment.
            _lookAgainIn = 10f;
            _bosses.Clear();
            _bosses.AddRange(Engine.FindObjectsOfType<BossBase>());
        }
        foreach (var b in _bosses)
        {
            if (b.IsDestroyed || b.killing)
            {
                continue;
            }
            var p = GameManager.Flat(b.Transform.Position);
            if (Vector2.Distance(p, me) < Reach(b) && InView(me, p))
            {
                threat = p;
                monster = b;
                return true;
            }
        }
        return false;
    }

    /// <summary>How near a monster may come before it hides: farther for the fast ones.</summary>
    private static float Reach(BossBase monster) => MathF.Max(DangerDistance, monster.Speed * WarningSeconds + 1f);

    /// <summary>The green monster, close enough to touch soon, and in clear view.</summary>
    private bool Swallower(Vector2 me, out Vector2 at)
    {
        at = default;
        foreach (var b in _bosses)
        {
            if (b is not GreenBoss green || green.IsDestroyed || green.killing)
            {
                continue;
            }
            var p = GameManager.Flat(green.Transform.Position);
            var d = Vector2.Distance(p, me);
            if (d < SwallowDistance && InView(me, p))
            {
                at = p;
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// A monster close by, or a little farther in clear view: reason to stay hidden. One that keeps its
    /// rounds on the far side of a wall is no reason to wait out the clock in a disguise.
    /// </summary>
    private bool Lurking(Vector2 me)
    {
        foreach (var b in _bosses)
        {
            if (b.IsDestroyed)
            {
                continue;
            }
            var p = GameManager.Flat(b.Transform.Position);
            var d = Vector2.Distance(p, me);
            if (d < Reach(b)
                || (d < Reach(b) + SafeMargin && InView(me, p)))
            {
                return true;
            }
        }
        return false;
    }
}
