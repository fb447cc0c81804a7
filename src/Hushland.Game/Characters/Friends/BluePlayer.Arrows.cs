using System.Numerics;
using Hushland.Game.Characters.Player;
using Hushland.Game.Round;
using Hushland.Game.Shared;
using Hushland.Platform.Core;

namespace Hushland.Game.Characters.Friends;

// The hunter's nose: an arrow towards every friend still free and out in the open. A friend in its
// disguise gives no scent, so its arrow goes out where it hid.
public sealed partial class BluePlayer
{
    /// <summary>An arrow closer than this to its friend (the friend is on screen) is not shown.</summary>
    private const float ArrowRestDistance = 2f;

    /// <summary>How often it looks for the friends of the scene again (they all come at the start).</summary>
    private const float LookForPreySeconds = 2f;

#pragma warning disable IDE1006 // the arrows' names the player's arrows have too
    public Transform[] ObjectInstructions = [];
    public Vector2 minpos = new(-7.5f, -4f);
    public Vector2 maxpos = new(7.5f, 6f);
#pragma warning restore IDE1006

    private readonly List<Friend> _prey = new();
    private float _lookForPreyIn;

    /// <summary>The friends it hunts, as last looked up.</summary>
    public IReadOnlyList<Friend> Prey => _prey;

    /// <summary>True when the friend is free and in the open: the one the monster can scent.</summary>
    public static bool Scented(Friend f) =>
        f.GameObject.ActiveInHierarchy && f.state is not (StateFriend.Die or StateFriend.Idle) && f.GameObject.CompareTag("Player");

    protected override void LateUpdate()
    {
        _lookForPreyIn -= Time.DeltaTime;
        if (_lookForPreyIn <= 0f)
        {
            _lookForPreyIn = LookForPreySeconds;
            _prey.Clear();
            _prey.AddRange(Engine.FindObjectsOfType<Friend>());
            _prey.Sort((a, b) => a.ID.CompareTo(b.ID));
        }
        var me = GameManager.Flat(Transform.Position);
        var hunting = StaticData.IsPlay && StaticData.ISREADY;
        for (var i = 0; i < ObjectInstructions.Length; i++)
        {
            var arrow = ObjectInstructions[i];
            if (!hunting || i >= _prey.Count || !_prey[i].IsAlive() || !Scented(_prey[i]))
            {
                arrow.GameObject.SetActive(false);
                continue;
            }
            var target = GameManager.Flat(_prey[i].Transform.Position);
            arrow.Position = new Vector3(me + Player.Player.HintOffset(target - me, minpos, maxpos), Transform.Position.Z);
            arrow.GameObject.SetActive(Vector2.Distance(target, GameManager.Flat(arrow.Position)) > ArrowRestDistance);
            HintArrow.PointAt(arrow, target - me);
        }
    }
}
