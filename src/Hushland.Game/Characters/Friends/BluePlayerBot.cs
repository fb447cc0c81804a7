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

    private readonly List<Vector2> _route = new();
    private BluePlayer? _monster;
    private Vector2 _goal;
    private int _next;
    private float _thinkIn;
    private float _replanIn;
    private float _stuckFor;
    private Vector2 _lastPosition;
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
            if (Clear(me, goal))
            {
                _steer = Toward(goal - me);
                _route.Clear();
                return;
            }
        }
        else
        {
            goal = Watch(round, me);
        }
        _replanIn -= ThinkSeconds;
        if (_route.Count == 0 || _replanIn <= 0f || Vector2.Distance(goal, _goal) > 2f)
        {
            Plan(round, me, goal);
        }
        while (_next < _route.Count && Vector2.Distance(me, _route[_next]) < ArriveDistance)
        {
            _next++;
        }
        // Head for the farthest point of the route in clear view, cutting corners.
        while (_next + 1 < _route.Count && Clear(me, _route[_next + 1]))
        {
            _next++;
        }
        var target = _next < _route.Count ? _route[_next] : goal;
        _steer = Toward(target - me);

        _stuckFor = Vector2.Distance(me, _lastPosition) < 0.05f ? _stuckFor + ThinkSeconds : 0f;
        _lastPosition = me;
        if (_stuckFor > StuckSeconds)
        {
            // Wedged on a corner: skip to the next point, and plan afresh soon.
            _stuckFor = 0f;
            _next++;
            _replanIn = 0f;
        }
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

    private void Plan(IFriendRound round, Vector2 me, Vector2 goal)
    {
        _goal = goal;
        _next = 0;
        _replanIn = ReplanSeconds;
        if (!round.Planner.PlanFriendSearch(me, goal, _route))
        {
            _route.Clear();
            _route.Add(goal);
        }
    }

    private static Vector2 Toward(Vector2 d) => d.LengthSquared() > 1e-4f ? Vector2.Normalize(d) : Vector2.Zero;

    /// <summary>True when the monster's whole width can go straight from a to b.</summary>
    private bool Clear(Vector2 a, Vector2 b)
    {
        var d = b - a;
        var length = d.Length();
        if (length < 1e-3f)
        {
            return true;
        }
        var dir = d / length;
        var side = new Vector2(-dir.Y, dir.X) * BodyHalfWidth;
        return Engine.Physics.Raycast(a + side, dir, length, LevelLayers.SightMask) is null
            && Engine.Physics.Raycast(a - side, dir, length, LevelLayers.SightMask) is null;
    }
}
