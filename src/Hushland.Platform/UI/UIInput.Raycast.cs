using System.Numerics;
using Hushland.Platform.Core;

namespace Hushland.Platform.UI;

public sealed partial class UIInput
{
    private static readonly Comparison<Canvas> DrawOrder = CompareDrawOrder;

    /// <summary>
    /// The topmost graphic at a screen pixel that takes input: canvases from the highest sorting order
    /// down, within a canvas the last drawn first. Only raycast targets count, on active objects, whose
    /// canvas has an enabled <see cref="GraphicRaycaster"/>, not under a canvas group that lets
    /// raycasts through, and not clipped away by a <see cref="RectMask2D"/>.
    /// </summary>
    public Graphic? Raycast(Vector2 screen)
    {
        SortCanvases();
        for (var i = _sorted.Count - 1; i >= 0; i--)
        {
            var canvas = _sorted[i];
            if (!AncestorsBlock(canvas.Transform.Parent))
            {
                continue;
            }
            var hit = Hit(canvas.GameObject, screen, raycasterOn: false, start: true);
            if (hit is not null)
            {
                return hit;
            }
        }
        return null;
    }

    private void SortCanvases()
    {
        _sorted.Clear();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (c.IsActiveAndEnabled && c.IsSortingRoot)
            {
                _sorted.Add(c);
            }
        }
        _sorted.Sort(DrawOrder);
    }

    private static bool AncestorsBlock(Transform? from)
    {
        for (var t = from; t is not null; t = t.Parent)
        {
            if (CanvasGroup.On(t.GameObject) is { Enabled: true, BlocksRaycasts: false })
            {
                return false;
            }
        }
        return true;
    }

    private static Graphic? Hit(GameObject node, Vector2 screen, bool raycasterOn, bool start)
    {
        if (!node.ActiveInHierarchy)
        {
            return null;
        }
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { Enabled: true } c:
                    if (!start && c.IsSortingRoot)
                    {
                        return null; // hit on its own turn
                    }
                    raycasterOn = c.Raycaster is { IsActiveAndEnabled: true };
                    break;
                case CanvasGroup { Enabled: true, BlocksRaycasts: false }:
                    return null;
                case RectMask2D { Enabled: true } mask when !mask.RectTransform.ContainsScreenPoint(screen):
                    return null; // clipped away: nothing under the mask is there to hit
            }
        }
        var t = node.Transform;
        for (var i = t.ChildCount - 1; i >= 0; i--)
        {
            var hit = Hit(t.GetChild(i).GameObject, screen, raycasterOn, start: false);
            if (hit is not null)
            {
                return hit;
            }
        }
        if (!raycasterOn)
        {
            return null;
        }
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { Enabled: true, RaycastTarget: true, IsDestroyed: false } g && g.HitTest(screen))
            {
                return g;
            }
        }
        return null;
    }

    private static int CompareDrawOrder(Canvas a, Canvas b)
    {
        var order = a.SortingOrder.CompareTo(b.SortingOrder);
        return order != 0 ? order : CompareHierarchy(a.Transform, b.Transform);
    }

    /// <summary>Hierarchy order: active scene before kept objects, roots in order, parents before children, siblings in order.</summary>
    internal static int CompareHierarchy(Transform a, Transform b)
    {
        if (a == b)
        {
            return 0;
        }
        var da = Depth(a);
        var db = Depth(b);
        var x = a;
        var y = b;
        while (da > db)
        {
            x = x.Parent!;
            da--;
        }
        while (db > da)
        {
            y = y.Parent!;
            db--;
        }
        if (x == y)
        {
            return Depth(a) > Depth(b) ? 1 : -1; // one is inside the other: the outer one draws first
        }
        while (x.Parent != y.Parent)
        {
            x = x.Parent!;
            y = y.Parent!;
        }
        if (x.Parent is null && x.GameObject.Scene != y.GameObject.Scene)
        {
            return SceneRank(x.GameObject).CompareTo(SceneRank(y.GameObject));
        }
        return x.GetSiblingIndex().CompareTo(y.GetSiblingIndex());
    }

    private static int Depth(Transform t)
    {
        var d = 0;
        for (var p = t.Parent; p is not null; p = p.Parent)
        {
            d++;
        }
        return d;
    }

    private static int SceneRank(GameObject g) => g.Scene == g.Engine.Scenes.PersistentScene ? 1 : 0;
}
