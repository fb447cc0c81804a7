using System.Collections.Concurrent;
using System.Reflection;

namespace Hushland.Platform.Core;

/// <summary>The per-frame and contact callbacks a behaviour type actually overrides.</summary>
[Flags]
internal enum BehaviourCallbacks
{
    None = 0,
    FixedUpdate = 1 << 0,
    Update = 1 << 1,
    LateUpdate = 1 << 2,
    TriggerEnter = 1 << 3,
    TriggerStay = 1 << 4,
    TriggerExit = 1 << 5,
    CollisionEnter = 1 << 6,
    CollisionStay = 1 << 7,
    CollisionExit = 1 << 8,

    /// <summary>Any trigger or collision callback.</summary>
    Contacts = TriggerEnter | TriggerStay | TriggerExit | CollisionEnter | CollisionStay | CollisionExit,
}

/// <summary>
/// Finds out once per type which callbacks it overrides, so the frame and the contact reports skip
/// the behaviours that would only run the empty base method. Most behaviours override one or two.
/// </summary>
internal static class BehaviourCallbackTable
{
    private static readonly ConcurrentDictionary<Type, BehaviourCallbacks> Known = new();

    private static readonly (string Method, BehaviourCallbacks Flag)[] Methods =
    [
        (nameof(Behaviour.FixedUpdate), BehaviourCallbacks.FixedUpdate),
        (nameof(Behaviour.Update), BehaviourCallbacks.Update),
        (nameof(Behaviour.LateUpdate), BehaviourCallbacks.LateUpdate),
        (nameof(Behaviour.OnTriggerEnter2D), BehaviourCallbacks.TriggerEnter),
        (nameof(Behaviour.OnTriggerStay2D), BehaviourCallbacks.TriggerStay),
        (nameof(Behaviour.OnTriggerExit2D), BehaviourCallbacks.TriggerExit),
        (nameof(Behaviour.OnCollisionEnter2D), BehaviourCallbacks.CollisionEnter),
        (nameof(Behaviour.OnCollisionStay2D), BehaviourCallbacks.CollisionStay),
        (nameof(Behaviour.OnCollisionExit2D), BehaviourCallbacks.CollisionExit),
    ];

    public static BehaviourCallbacks Of(Type type) => Known.GetOrAdd(type, Find);

    private static BehaviourCallbacks Find(Type type)
    {
        var found = BehaviourCallbacks.None;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var (name, flag) in Methods)
        {
            // Every override of the one virtual method shares its base definition; only the declaring type differs.
            foreach (var method in type.GetMethods(flags))
            {
                if (method.Name == name && method.GetBaseDefinition().DeclaringType == typeof(Behaviour)
                    && method.DeclaringType != typeof(Behaviour))
                {
                    found |= flag;
                    break;
                }
            }
        }
        return found;
    }
}
