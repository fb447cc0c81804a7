using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;

namespace Hushland.Platform.UI;

/// <summary>
/// A user-interface surface. A root canvas (no canvas above it) covers the screen: its size in
/// canvas units is the screen size divided by <see cref="ScaleFactor"/>, centred on the canvas origin,
/// y up. Canvases are drawn bottom to top by <see cref="SortingOrder"/> (ties in hierarchy order), and
/// input goes to the topmost one hit. A nested canvas is laid out like any child; with
/// <see cref="OverrideSorting"/> it is drawn and hit as a canvas of its own at its own sorting order.
/// </summary>
/// <remarks>
/// Drawing: take the canvases from <see cref="UIInput.CollectCanvases"/>, then for each one
/// <see cref="CollectGraphics(List{Graphic}, List{UIRect?})"/> (clip each graphic to its rectangle
/// there), and for each graphic its <see cref="Graphic.GetDrawRect"/>,
/// <see cref="Graphic.GetDrawRotation"/> and <see cref="Graphic.GetDrawColor"/>; turn canvas units into
/// pixels with <see cref="ToScreenRect"/> or <see cref="CanvasToScreen"/> of the root canvas.
/// </remarks>
public sealed class Canvas : Behaviour
{
    private float _scaleFactor = 1f;

    /// <summary>Draw order among canvases: higher draws on top and is hit first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Distance from the camera in camera mode; kept for the screen stack, not used for drawing.</summary>
    public float PlaneDistance { get; set; } = 100f;

    /// <summary>Kept for callers; every canvas is drawn after the world whatever its sorting layer.</summary>
    public string SortingLayerName { get; set; } = "Default";

    /// <summary>Overlay or camera mode; kept for the screen stack, drawing is the same.</summary>
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>The camera of camera mode; kept for callers, drawing does not depend on it.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>The resolution the canvas is authored for (used when <see cref="ScaleWithScreenSize"/>).</summary>
    public Vector2 ReferenceResolution { get; set; } = CanvasScale.ReferenceResolution;

    /// <summary>True: the scale factor follows the screen by <see cref="CanvasScale.GetScale(float, float, Vector2)"/> instead of the value set.</summary>
    public bool ScaleWithScreenSize { get; set; }

    /// <summary>Nested canvases only: draw and hit this canvas at its own sorting order.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Canvas units to pixels. A nested canvas uses its root's.</summary>
    public float ScaleFactor
    {
        get
        {
            var root = RootCanvas;
            if (root != this)
            {
                return root.ScaleFactor;
            }
            if (ScaleWithScreenSize)
            {
                var screen = Engine.UI.ScreenSize;
                return CanvasScale.GetScale(screen.X, screen.Y, ReferenceResolution);
            }
            return _scaleFactor;
        }
        set => _scaleFactor = value > 0f && float.IsFinite(value) ? value : 1f;
    }

    /// <summary>The canvas this one is nested in, or null for a root canvas.</summary>
    public Canvas? ParentCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>();

    public bool IsRootCanvas => ParentCanvas is null;

    /// <summary>The outermost canvas of this one's tree (itself when it is a root).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var c = ParentCanvas; c is not null; c = c.ParentCanvas)
            {
                root = c;
            }
            return root;
        }
    }

    /// <summary>True for canvases drawn as an entry of their own: roots and overriding nested canvases.</summary>
    public bool IsSortingRoot => OverrideSorting || IsRootCanvas;

    /// <summary>Size in canvas units: the screen over the scale factor for a root, the laid-out rectangle for a nested canvas.</summary>
    public Vector2 Size
    {
        get
        {
            if (!IsRootCanvas)
            {
                return GetComponent<RectTransform>()?.Size ?? Vector2.Zero;
            }
            var screen = Engine.UI.ScreenSize;
            return new Vector2(screen.X, screen.Y) / ScaleFactor;
        }
    }

    /// <summary>The input receiver on this canvas's object, if any.</summary>
    public GraphicRaycaster? Raycaster => GetComponent<GraphicRaycaster>();

    /// <summary>A screen pixel (origin upper left, y down) in canvas units of this canvas's root.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var s = ScaleFactor;
        var size = Engine.UI.ScreenSize;
        return new Vector2((screen.X - size.X * 0.5f) / s, (size.Y * 0.5f - screen.Y) / s);
    }

    /// <summary>A point in canvas units as a screen pixel (origin upper left, y down).</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint)
    {
        var s = ScaleFactor;
        var size = Engine.UI.ScreenSize;
        return new Vector2(canvasPoint.X * s + size.X * 0.5f, size.Y * 0.5f - canvasPoint.Y * s);
    }

    /// <summary>A rectangle in canvas units as screen pixels: X, Y become the upper-left corner.</summary>
    public UIRect ToScreenRect(UIRect rect)
    {
        var s = ScaleFactor;
        var topLeft = CanvasToScreen(new Vector2(rect.XMin, rect.YMax));
        return new UIRect(topLeft.X, topLeft.Y, rect.Width * s, rect.Height * s);
    }

    /// <summary>
    /// Fills <paramref name="into"/> (cleared first) with the graphics this canvas draws, in draw order:
    /// depth first, each object before its children, children in sibling order. Inactive objects,
    /// disabled graphics, fully transparent ones and the trees of nested canvases that draw themselves
    /// are left out. Allocates nothing once the list has grown to size.
    /// </summary>
    public void CollectGraphics(List<Graphic> into) => CollectGraphics(into, null);

    /// <summary>
    /// As <see cref="CollectGraphics(List{Graphic})"/>, and <paramref name="clips"/> (cleared first)
    /// receives, for each graphic at the same index, the rectangle in canvas units that the
    /// <see cref="RectMask2D"/>s above it clip it to, or null when nothing clips it.
    /// </summary>
    public void CollectGraphics(List<Graphic> into, List<UIRect?>? clips)
    {
        into.Clear();
        clips?.Clear();
        if (!IsActiveAndEnabled)
        {
            return;
        }
        var parent = Transform.Parent;
        var alpha = parent is null ? 1f : CanvasGroup.AlphaOf(parent.GameObject);
        Collect(GameObject, alpha, null, into, clips, start: true);
    }

    private static void Collect(GameObject node, float alpha, UIRect? clip, List<Graphic> into, List<UIRect?>? clips, bool start)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { Enabled: true, IsSortingRoot: true } when !start:
                    return;
                case CanvasGroup { Enabled: true } g:
                    alpha *= g.Alpha;
                    break;
            }
        }
        if (alpha <= 0f)
        {
            return;
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true, IsDestroyed: false } g && g.Color.A * g.TintColor.A > 0f)
            {
                into.Add(g);
                clips?.Add(clip);
            }
        }
        // The mask clips its children, not the object's own graphics (they fill the mask anyway).
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is RectMask2D { Enabled: true, IsDestroyed: false } mask)
            {
                clip = RectMask2D.Intersect(clip, mask.CanvasRect);
            }
        }
        var t = node.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            Collect(t.GetChild(i).GameObject, alpha, clip, into, clips, start: false);
        }
    }

    /// <summary>A root canvas is the frame of its tree: its own transform stays at the origin, unscaled.</summary>
    internal void KeepRootTransform()
    {
        var t = Transform;
        if (t.LocalPosition != Vector3.Zero)
        {
            t.LocalPosition = Vector3.Zero;
        }
        if (t.LocalRotation != 0f)
        {
            t.LocalRotation = 0f;
        }
        if (t.LocalScale != Vector3.One)
        {
            t.LocalScale = Vector3.One;
        }
    }

    internal override void OnAttached() => UIObjects.EnsureRect(GameObject);

    protected internal override void OnEnable() => Engine.UI.Register(this);

    protected internal override void OnDisable() => Engine.UI.Unregister(this);

    protected internal override void OnDestroy() => Engine.UI.Unregister(this);
}
