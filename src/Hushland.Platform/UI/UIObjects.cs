using Hushland.Platform.Core;

namespace Hushland.Platform.UI;

/// <summary>Small helpers shared by the user-interface components.</summary>
internal static class UIObjects
{
    /// <summary>Every user-interface component lives on an object with a rectangle.</summary>
    public static RectTransform EnsureRect(GameObject gameObject) =>
        gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>The first live, enabled component of type T on <paramref name="node"/> or above it, with the object it sits on.</summary>
    public static T? FindHandler<T>(GameObject? node) where T : class
    {
        for (var t = node?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T handler && IsLive(components[i]))
                {
                    return handler;
                }
            }
        }
        return null;
    }

    public static bool IsLive(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.IsActiveAndEnabled);
}
