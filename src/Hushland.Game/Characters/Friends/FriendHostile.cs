using System.Numerics;
using Hushland.Game.Round;
using Hushland.Game.Shared;
using Hushland.Platform.Core;

namespace Hushland.Game.Characters.Friends;

/// <summary>
/// A friend's mind in the battle, where the monster is the player's: it fetches and delivers as a
/// friend does, and keeps an eye out for the monster. Once it sees the monster (near enough, with
/// nothing in the way) it either runs, or freezes for a moment and slips into its disguise (always
/// when the monster is already close); hidden, it comes out once the monster is far. It does not
/// react again while it hides or runs.
/// </summary>
public sealed class FriendHostile : Behaviour
{
    /// <summary>The battle's friends walk at this pace: a little slower than the monster runs.</summary>
    public const float BattleSpeed = 3.5f;

    /// <summary>How far a friend sees the monster in clear view.</summary>
    public const float SightDistance = 7f;

    /// <summary>Closer than this, running is hopeless: the friend hides.</summary>
    public const float CloseDistance = 3f;

    /// <summary>Chance in a hundred that a friend who sees the monster farther off hides rather than runs.</summary>
    public const int HideChancePercent = 40;

    /// <summary>How often it looks round; a person reacts in about this time too.</summary>
    public const float LookSeconds = 0.25f;

    private Friend? _friend;
    private float _lookIn;
    private float _hideAt = -1f;

    /// <summary>The monster it watches for.</summary>
    public Transform? Monster { get; set; }

    /// <summary>True between the fright and the disguise, while the friend stands frozen.</summary>
    public bool Startled => _hideAt >= 0f;

    protected override void Awake() => _friend = GetComponent<Friend>();

    protected override void Update()
    {
        if (_friend is not { } friend || Monster is null || !StaticData.IsPlay || !StaticData.ISREADY)
        {
            return;
        }
        if (Startled)
        {
            if (Time.Elapsed >= _hideAt)
            {
                _hideAt = -1f;
                friend.HideFrom(Monster);
            }
            return;
        }
        _lookIn -= Time.DeltaTime;
        if (_lookIn > 0)
        {
            return;
        }
        _lookIn = LookSeconds;
        if (friend.state is StateFriend.Die or StateFriend.Idle || friend.hide || friend.IsFleeing)
        {
            return;
        }
        var me = GameManager.Flat(Transform.Position);
        var monster = GameManager.Flat(Monster.Position);
        var d = Vector2.Distance(me, monster);
        if (d > SightDistance || !InView(me, monster, d))
        {
            return;
        }
        if (d < CloseDistance || Random.Range(0, 100) < HideChancePercent || !friend.Flee(monster))
        {
            friend.Startle();
            _hideAt = Time.Elapsed + Friend.HideDelay;
        }
    }

    /// <summary>True when no wall or sight blocker stands between the two.</summary>
    private bool InView(Vector2 from, Vector2 to, float distance) =>
        distance < 1e-3f || Engine.Physics.Raycast(from, (to - from) / distance, distance, LevelLayers.SightMask) is null;
}
