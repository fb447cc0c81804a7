using System.Numerics;
using Hushland.Platform.Core;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Hushland.Platform.Physics;

// Contact tracking: after each step the touching contacts of the simulation are folded into pairs of
// colliders, and the difference from the previous step becomes enter, stay and exit callbacks.
public sealed partial class PhysicsWorld2D
{
    private readonly Dictionary<long, ContactPair> _pairs = new();
    private readonly List<ContactPair> _livePairs = new();
    private readonly List<ContactPair> _entered = new();
    private readonly List<ContactPair> _exited = new();
    private readonly Stack<ContactPair> _pairPool = new();

    private void UpdateContacts()
    {
        // Solid contacts come from the simulation (it never makes contacts with triggers, see
        // SolidContactsOnly); trigger overlaps are found by FindTriggerOverlaps.
        var head = _world.ContactList;
        for (Contact c = head.Next; c != head; c = c.Next)
        {
            if (c.IsTouching
                && c.FixtureA.Tag is Collider2D a
                && c.FixtureB.Tag is Collider2D b
                && a.Participating
                && b.Participating)
            {
                Touch(a, b, isTrigger: false, c);
            }
        }
        FindTriggerOverlaps();

        // Pairs not seen this step have ended; keep the rest in their order.
        var step = StepCount;
        var kept = 0;
        for (var i = 0; i < _livePairs.Count; i++)
        {
            var pair = _livePairs[i];
            if (pair.Ended)
            {
                continue;
            }
            if (pair.SeenStep == step)
            {
                _livePairs[kept++] = pair;
                continue;
            }
            pair.Ended = true;
            _pairs.Remove(ContactPair.KeyOf(pair.A, pair.B));
            _exited.Add(pair);
        }
        _livePairs.RemoveRange(kept, _livePairs.Count - kept);
        _livePairs.AddRange(_entered);
    }

    /// <summary>Records that two colliders overlap in this step (once per pair, whatever the number of pieces).</summary>
    private void Touch(Collider2D a, Collider2D b, bool isTrigger, Contact? contact)
    {
        var key = ContactPair.KeyOf(a, b);
        Touch(key, PairOf(key), a, b, isTrigger, contact);
    }

    /// <summary><see cref="Touch(Collider2D, Collider2D, bool, Contact?)"/> with the pair already looked up.</summary>
    private void Touch(long key, ContactPair? pair, Collider2D a, Collider2D b, bool isTrigger, Contact? contact)
    {
        var step = StepCount;
        if (pair is not null)
        {
            if (pair.SeenStep == step)
            {
                return; // another piece of the same two colliders
            }
            if (pair.IsTrigger != isTrigger)
            {
                // A collider turned trigger (or back): the old kind of contact ends, the new one begins.
                pair.Ended = true;
                _exited.Add(pair);
                pair = BeginPair(key, a, b, isTrigger, step);
            }
            pair.SeenStep = step;
        }
        else
        {
            pair = BeginPair(key, a, b, isTrigger, step);
        }
        if (contact is not null)
        {
            ReadGeometry(contact, pair);
        }
    }

    /// <summary>The live pair of two colliders, if they touched in an earlier step or earlier in this one.</summary>
    private ContactPair? PairOf(long key) => _pairs.GetValueOrDefault(key);

    private ContactPair BeginPair(long key, Collider2D a, Collider2D b, bool isTrigger, long step)
    {
        var pair = _pairPool.Count > 0 ? _pairPool.Pop() : new ContactPair();
        if (a.Id > b.Id)
        {
            (a, b) = (b, a);
        }
        pair.Begin(a, b, isTrigger, step);
        _pairs[key] = pair;
        _entered.Add(pair);
        return pair;
    }

    private static void ReadGeometry(Contact contact, ContactPair pair)
    {
        contact.GetWorldManifold(out var normal, out FixedArray2<AVector2> points);
        var count = contact.Manifold.PointCount;
        var point = count >= 2 ? (points[0] + points[1]) * 0.5f : points[0];
        var n = normal.ToNumerics();
        // The library's normal points from its fixture A to its fixture B; ours from pair.A to pair.B.
        pair.Normal = contact.FixtureA.Tag == pair.A ? n : -n;
        pair.Point = point.ToNumerics();
    }

    private void DeliverContacts()
    {
        var step = StepCount;
        // Exits first: a body that leaves one trigger and enters the next in the same step hears it in that order.
        for (var i = 0; i < _exited.Count; i++)
        {
            var pair = _exited[i];
            Notify(pair, ContactPhase.Exit);
            pair.Clear();
            _pairPool.Push(pair);
        }
        _exited.Clear();
        for (var i = 0; i < _entered.Count; i++)
        {
            Notify(_entered[i], ContactPhase.Enter);
        }
        _entered.Clear();
        // Callbacks cannot change the live list (contacts are only read after a step), so walk it directly.
        for (var i = 0; i < _livePairs.Count; i++)
        {
            var pair = _livePairs[i];
            if (pair.EnteredStep != step)
            {
                Notify(pair, ContactPhase.Stay);
            }
        }
    }

    private void Notify(ContactPair pair, ContactPhase phase)
    {
        var callback = CallbackFlag(pair.IsTrigger, phase);
        if (!Hears(pair.A, callback) && !Hears(pair.B, callback))
        {
            return; // most stays reach no one: skip building their reports
        }
        pair.RefreshCollisions();
        NotifySide(pair.A, pair.B, pair.ForA, pair.IsTrigger, phase);
        NotifySide(pair.B, pair.A, pair.ForB, pair.IsTrigger, phase);
    }

    private static bool Hears(Collider2D collider, BehaviourCallbacks callback) =>
        (collider.GameObject.Callbacks & callback) != 0 || (collider.Owner is { } body && (body.GameObject.Callbacks & callback) != 0);

    private void NotifySide(Collider2D self, Collider2D other, Collision2D? collision, bool isTrigger, ContactPhase phase)
    {
        var own = self.GameObject;
        NotifyObject(own, other, collision, isTrigger, phase);
        var bodyObject = self.Owner?.GameObject;
        if (bodyObject is not null && bodyObject != own)
        {
            NotifyObject(bodyObject, other, collision, isTrigger, phase);
        }
    }

    private void NotifyObject(GameObject target, Collider2D other, Collision2D? collision, bool isTrigger, ContactPhase phase)
    {
        var callback = CallbackFlag(isTrigger, phase);
        if ((target.Callbacks & callback) == 0 || target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return;
        }
        var listeners = target.ContactListeners;
        // Only the behaviours there when the callback round began; one added by a callback waits for the next contact.
        var count = listeners.Count;
        for (var i = 0; i < count && i < listeners.Count; i++)
        {
            var behaviour = listeners[i];
            if (behaviour.IsDestroyed || (behaviour.Callbacks & callback) == 0)
            {
                continue;
            }
            try
            {
                switch (callback)
                {
                    case BehaviourCallbacks.TriggerEnter: behaviour.OnTriggerEnter2D(other); break;
                    case BehaviourCallbacks.TriggerStay: behaviour.OnTriggerStay2D(other); break;
                    case BehaviourCallbacks.TriggerExit: behaviour.OnTriggerExit2D(other); break;
                    case BehaviourCallbacks.CollisionEnter: behaviour.OnCollisionEnter2D(collision!); break;
                    case BehaviourCallbacks.CollisionStay: behaviour.OnCollisionStay2D(collision!); break;
                    default: behaviour.OnCollisionExit2D(collision!); break;
                }
            }
            catch (Exception e)
            {
                _engine.Log.Exception(e, $"{behaviour}.{CallbackName(isTrigger, phase)}");
            }
        }
    }

    private static BehaviourCallbacks CallbackFlag(bool isTrigger, ContactPhase phase) => (isTrigger, phase) switch
    {
        (true, ContactPhase.Enter) => BehaviourCallbacks.TriggerEnter,
        (true, ContactPhase.Stay) => BehaviourCallbacks.TriggerStay,
        (true, _) => BehaviourCallbacks.TriggerExit,
        (false, ContactPhase.Enter) => BehaviourCallbacks.CollisionEnter,
        (false, ContactPhase.Stay) => BehaviourCallbacks.CollisionStay,
        _ => BehaviourCallbacks.CollisionExit,
    };

    private static string CallbackName(bool isTrigger, ContactPhase phase) => (isTrigger, phase) switch
    {
        (true, ContactPhase.Enter) => "OnTriggerEnter2D",
        (true, ContactPhase.Stay) => "OnTriggerStay2D",
        (true, _) => "OnTriggerExit2D",
        (false, ContactPhase.Enter) => "OnCollisionEnter2D",
        (false, ContactPhase.Stay) => "OnCollisionStay2D",
        _ => "OnCollisionExit2D",
    };
}
