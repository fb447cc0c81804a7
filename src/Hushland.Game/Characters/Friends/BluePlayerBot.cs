using System.Numerics;
using Hushland.Game.Round;
using Hushland.Game.Shared;
using Hushland.Platform.Core;

namespace Hushland.Game.Characters.Friends;

/// <summary>
/// Plays the monster as a person would: it follows its nose (the arrows) to the nearest friend out in
/// the open, a carrier first, runs straight at it once nothing stands between them, and otherwise
/// walks the waypoints there. A disguised friend it passes by unless it bumps into one. With nobody
/// to scent it keeps watch over the win area and the boxes, where the friends must come.
/// </summary>
public sealed class BluePlayerBot : Behaviour
{
    private const float ThinkSeconds = 0.05f;
    private const float ReplanSeconds = 0.5f;
    private const float ArriveDistance = 0.6f;
    private const float BodyHalfWidth = 0.45f;
    private const float StuckSeconds = 1f;

    /// <summary>A carrier counts as this much nearer: it is the one about to score.</summary>
    private const float CarrierBonus = 4f;

    /// <summary>How far the one it chases may move before the way to it is planned again.</summary>
    private const float GoalSlack = 2f;

    private readonly RouteFollower _route = new(BodyHalfWidth, ArriveDistance, ReplanSeconds, GoalSlack);
    private BluePlayer? _monster;
    private float _thinkIn;
    private Vector2 _steer;
    private int _watch;

    protected override void Start() => _monster = GetComponent<BluePlayer>();

    protected override void Update()
    {
        if (_monster is not { } monster)
        {
            return;
        }
        if (!StaticData.IsPlay || !StaticData.ISREADY || !monster.notKilling || CurrentRound.Friends is not { } round)
        {
            monster.Steer = Vector2.Zero;
            return;
        }
        _thinkIn -= Time.DeltaTime;
        if (_thinkIn <= 0f)
        {
            _thinkIn = ThinkSeconds;
            Think(monster, round);
        }
        monster.Steer = _steer;
    }

    private void Think(BluePlayer monster, IFriendRound round)
    {
        var me = GameManager.Flat(Transform.Position);
        var prey = Nearest(monster, me);
        Vector2 goal;
        if (prey is not null)
        {
            goal = GameManager.Flat(prey.Transform.Position);
            if (_route.CanGoStraight(Engine.Physics, me, goal))
            {
                _steer = Toward(goal - me);
                _route.Forget();
                return;
            }
        }
        else
        {
            goal = Watch(round, me);
        }
        _steer = Toward(_route.Target(Engine.Physics, round.Planner, me, goal, ThinkSeconds) - me);
        _route.WatchStuck(me, ThinkSeconds, 0.05f, StuckSeconds);
    }

    /// <summary>The friend to chase: free, in the open, the nearest (a carrier counted nearer).</summary>
    private static Friend? Nearest(BluePlayer monster, Vector2 me)
    {
        Friend? best = null;
        var bestScore = float.MaxValue;
        foreach (var f in monster.Prey)
        {
            if (!f.IsAlive() || !BluePlayer.Scented(f))
            {
                continue;
            }
            var score = Vector2.Distance(GameManager.Flat(f.Transform.Position), me) - (f.box ? CarrierBonus : 0f);
            if (score < bestScore)
            {
                bestScore = score;
                best = f;
            }
        }
        return best;
    }

    /// <summary>With nobody scented: the win area, then each box in turn, and round again.</summary>
    private Vector2 Watch(IFriendRound round, Vector2 me)
    {
        var spots = new List<Vector2> { round.WinPosition };
        var destinations = round.GetAllyWaypoints();
        if (destinations.Count > 0)
        {
            spots.Add(destinations[_watch % destinations.Count]);
        }
        var goal = spots[_watch % spots.Count];
        if (Vector2.Distance(me, goal) < 1.5f)
        {
            _watch++;
        }
        return goal;
    }

    private static Vector2 Toward(Vector2 d) => d.LengthSquared() > 1e-4f ? Vector2.Normalize(d) : Vector2.Zero;
}
