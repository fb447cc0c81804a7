using System.Numerics;
using Hushland.Game.Data;
using Hushland.Game.Round;
using Hushland.Game.Shared;
using Hushland.Platform.Physics;

namespace Hushland.Game.Characters.Friends;

public sealed partial class Friend
{
    /// <summary>Closer than this to a box it runs at, the friend takes the item.</summary>
    public const float PickUpDistance = 0.5f;

    /// <summary>The carried picture appears this long after a pick-up.</summary>
    public const float ShowCarriedDelay = 0.3f;

    private static readonly Vector2 HeadProbeOffset = new(0, 1.8f);
    private const float HeadProbeLength = 2f;

    /// <summary>
    /// Running at a box: straight at it, or a quarter turn to slide along a wall in the way. A box that
    /// vanished (someone else took it) sends the friend back to searching.
    /// </summary>
    private void Approach()
    {
        if (Target is null)
        {
            return;
        }
        var me = Position2;
        var v3 = Target.Position - Transform.Position;
        var v = new Vector2(v3.X, v3.Y);
        var d = v.Length();
        hit = Engine.Physics.Raycast(me, v, d, LevelLayers.ObstacleMask);
        var head = me + HeadProbeOffset;
        var overHead = Engine.Physics.Raycast(head, GameManager.Flat(Target.Position) - head, HeadProbeLength, LevelLayers.ObstacleMask);
        if (hit is not null)
        {
            DirectionFriend = d > 1e-5f ? new Vector2(-v.Y, v.X) / d : Vector2.Zero;
        }
        else if (v3.LengthSquared() >= 9.99999944e-11f)
        {
            var u = Vector3.Normalize(v3);
            DirectionFriend = new Vector2(u.X, u.Y);
        }
        // Wedged under a wall: step out right next to the box. Only a step nearer, though: by a box that
        // stands under a wall the probe keeps hitting, and jumping back every frame would hold the
        // friend a unit short of the box for good.
        if (overHead is not null && d > DirectionFriend.Length())
        {
            Transform.Position = new Vector3(GameManager.Flat(Target.Position) - DirectionFriend, Target.Position.Z);
        }
        if (!Target.GameObject.ActiveSelf || Target.GetComponent<BoxScript>() is { IsAlive: false })
        {
            Target = null;
            ChangeState(StateFriend.Detect);
            FriendStartGame();
        }
    }

    protected override void OnTriggerStay2D(Collider2D c)
    {
        // A friend running from a monster passes boxes by.
        if (state == StateFriend.Die || _fleeing)
        {
            return;
        }
        var other = c.GameObject;
        if (other.CompareTag("Box"))
        {
            n = 0;
            MeetBox(c);
        }
        else if (other.CompareTag("Wall") && state == StateFriend.Follow)
        {
            n++;
            // Rubbing along a wall on the way to a box for more than a moment: go straight to the box.
            if (n >= 2 && Target is not null)
            {
                Transform.Position = Target.Position;
                n = 0;
            }
        }
    }

    protected override void OnCollisionStay2D(Collision2D collision)
    {
        if (state == StateFriend.Follow && collision.GameObject.CompareTag("Box")
            && collision.GameObject.GetComponent<BoxScript>() is { IsAlive: true } b && Wanted(b))
        {
            PickUp(b, withEmotion: false);
        }
    }

    /// <summary>A box of a kind whose count is met is nothing to stop for: friends fetch what the round still needs.</summary>
    private static bool Wanted(BoxScript b) => GameManager.Instance?.StillNeeded(b.type) != false;

    private void MeetBox(Collider2D c)
    {
        if (c.GetComponent<BoxScript>() is { } passed && !Wanted(passed))
        {
            return;
        }
        if (state == StateFriend.Detect)
        {
            PlayEmotionGetItem();
            StopCoroutine(nameof(DetectGift));
            Engine.Tweens.Kill(Transform);
            Target = c.Transform;
            ChangeState(StateFriend.Follow);
        }
        else if (state == StateFriend.Follow
            && Target is not null && Target.GameObject.ActiveSelf
            && Vector2.Distance(Position2, GameManager.Flat(c.Transform.Position)) < PickUpDistance
            && c.GetComponent<BoxScript>() is { } b)
        {
            PickUp(b, withEmotion: true);
        }
    }

    /// <summary>Takes the item out of the box and heads home with it.</summary>
    private void PickUp(BoxScript b, bool withEmotion)
    {
        b.Hide();
        box = true;
        typeMission = b.type;
        // The picture is set even while hiding, so that coming out shows the right item.
        if (spriteRendererBox is not null)
        {
            spriteRendererBox.Sprite = Engine.Resources.LoadSprite(MissionPictures.Of(typeMission));
        }
        if (!hide)
        {
            CancelInvoke(nameof(show));
            Invoke(show, ShowCarriedDelay);
        }
        ChangeState(StateFriend.Return);
        if (withEmotion)
        {
            PlayEmotionGetItem();
        }
        ReturnToBeginPoint();
    }

    /// <summary>Reveals the carried picture, unless the friend has started hiding meanwhile.</summary>
    public void show() => ShowCarried(box && !hide);
}
