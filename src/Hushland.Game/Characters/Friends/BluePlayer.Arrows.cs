using System.Numerics;
using Hushland.Game.Characters.Player;
using Hushland.Game.Round;
using Hushland.Game.Shared;
using Hushland.Platform.Core;

namespace Hushland.Game.Characters.Friends;

// The hunter's nose: an arrow on a ring round the monster towards every friend still free and out in
// the open. A friend in its disguise gives no scent, so its arrow goes out where it hid. The ring lies
// inside the monster's light: the dark map hides everything beyond it, arrows too.
public sealed partial class BluePlayer
{
    /// <summary>How far from the monster the arrows stand.</summary>
    public const float CompassRadius = 2.6f;

    /// <summary>A friend this close is in plain view: its arrow is not shown.</summary>
    private const float InViewDistance = 4f;

    /// <summary>How often it looks for the friends of the scene again (they all come at the start).</summary>
    private const float LookForPreySeconds = 2f;

#pragma warning disable IDE1006 // the arrows' name the player's arrows have too
    public Transform[] ObjectInstructions = [];
#pragma warning restore IDE1006

    private readonly HintArrow _hint = new();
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
            var offset = GameManager.Flat(_prey[i].Transform.Position) - me;
            var distance = offset.Length();
            arrow.GameObject.SetActive(distance > InViewDistance);
            arrow.Position = new Vector3(me + offset / MathF.Max(distance, 1e-3f) * CompassRadius, Transform.Position.Z);
            _hint.PointAt(Engine, arrow, offset);
        }
    }
}
