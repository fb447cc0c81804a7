using Hushland.Platform.Core;
using Hushland.Platform.Tweening;

namespace Hushland.Platform.UI;

/// <summary>
/// Opacity and input switches for a whole subtree: alphas of nested groups multiply down the tree;
/// a group that is not interactable makes every button and field under it inert; one that does not
/// block raycasts lets the pointer pass through its graphics. A disabled group has no effect.
/// </summary>
public sealed class CanvasGroup : Behaviour, IAlphaTarget
{
    private float _alpha = 1f;

    /// <summary>Opacity multiplied into everything below, 0..1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    // Buttons and graphics ask up their whole chain every frame; most objects on it hold no group.
    internal override void OnAttached() => GameObject.CanvasGroupCount++;

    internal override void OnDetached() => GameObject.CanvasGroupCount--;

    /// <summary>The group on <paramref name="node"/>, or null; objects without one are passed at once.</summary>
    internal static CanvasGroup? On(GameObject node) => node.CanvasGroupCount == 0 ? null : node.GetComponent<CanvasGroup>();

    /// <summary>The product of the alphas of every enabled group on <paramref name="node"/> and above it.</summary>
    public static float AlphaOf(GameObject node)
    {
        var alpha = 1f;
        for (var t = node.Transform; t is not null; t = t.Parent)
        {
            var g = On(t.GameObject);
            if (g is { Enabled: true })
            {
                alpha *= g._alpha;
            }
        }
        return alpha;
    }

    /// <summary>False when an enabled group on <paramref name="node"/> or above it is not interactable.</summary>
    public static bool AllowsInteraction(GameObject node)
    {
        for (var t = node.Transform; t is not null; t = t.Parent)
        {
            var g = On(t.GameObject);
            if (g is { Enabled: true, Interactable: false })
            {
                return false;
            }
        }
        return true;
    }
}
