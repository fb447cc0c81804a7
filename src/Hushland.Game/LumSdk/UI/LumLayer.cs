using System.Numerics;
using Hushland.Game.Shared;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace LumSdk.UI;

/// <summary>
/// The base of every screen: a canvas made from a template and shown, covered, hidden, cached and
/// reused by the screen stack (<see cref="LumLayerController"/>). Screens override the lifecycle
/// operations and call the base first. The animation step and its done callbacks are in
/// LumLayer.Animation.cs.
/// </summary>
public partial class LumLayer : Behaviour
{
    /// <summary>The slide parks content at least this far to the right; wider canvases park it one canvas width away.</summary>
    public const float SlideParkDistance = 1334f;

    // Field names follow the package's stored layer settings; they are set by the templates.
    public LumDragLayerEvent? dragMini;
    public GameObject? gContentAll;
    public AnimType layerAnimType;
    public bool allowDestroy;
    public bool isGameLayer;
    public bool lockCanvasScale;
    public Position position;
    public GraphicRaycaster?[] childGraphicRaycasters = [];
    public List<LumLayerChildOrder> childOrders = new();
    public UIAnimator? anim;
    public Canvas? canvas;
    public GraphicRaycaster? graphicRaycaster;
    public int layerIndex;
    public string layerKey = string.Empty;
    public bool isLayerAnimOpenDone;
    public Action? onActionClose;

    /// <summary>Which of the stack's three lists a layer joins.</summary>
    public enum Position
    {
        Bootom = 0,
        Middle = 1,
        Top = 2,
    }

    /// <summary>How a layer opens and closes.</summary>
    public enum AnimType
    {
        None = 0,
        Slide = 1,
        Popup = 2,
        Normal = 3,
    }

    /// <summary>The animations; each name is also the trigger that plays it.</summary>
    public enum AnimKey
    {
        OpenPopup = 0,
        Open = 1,
        ReOpen = 2,
        Close = 3,
        ClosePopup = 4,
        Hide = 5,
    }

    // ---- lifecycle the screens override -------------------------------------------------------

    public virtual void ReloadCanvasScale(float screenRatio, float screenScale)
    {
        if (!lockCanvasScale && canvas is not null)
        {
            canvas.ScaleFactor = screenScale;
        }
    }

    /// <summary>Full-screen scale, whatever <see cref="lockCanvasScale"/> says (the banner went away).</summary>
    public virtual void HideBanner()
    {
        if (canvas is not null)
        {
            var screen = Engine.UI.ScreenSize;
            canvas.ScaleFactor = LumLayerController.GetScale(screen.X, screen.Y, CanvasScale.ReferenceResolution);
        }
    }

    /// <summary>Once, right after the layer was made from its template.</summary>
    public virtual void StartLayer()
    {
        if (layerAnimType == AnimType.None)
        {
            isLayerAnimOpenDone = true;
        }
    }

    /// <summary>Only on the stack's first layer.</summary>
    public virtual void FirstLoadLayer()
    {
    }

    /// <summary>Every time the layer is taken for showing (made or reused).</summary>
    public virtual void ShowLayer()
    {
        if (canvas is not null)
        {
            canvas.SortingLayerName = "UI";
        }
    }

    public virtual void EnableLayer() => SetGraphicRaycaster(true);

    /// <summary>The layer became current again because the one above it was hidden.</summary>
    public virtual void ReloadLayer()
    {
    }

    public virtual void BeforeHideLayer()
    {
    }

    /// <summary>Covered by another layer: input off, except for mini windows, which keep theirs.</summary>
    public virtual void DisableLayer()
    {
        if (position != Position.Middle)
        {
            SetGraphicRaycaster(false);
        }
    }

    /// <summary>The layer leaves the screen; screens reset their content here.</summary>
    public virtual void HideLayer()
    {
    }

    /// <summary>Just before the layer's object is destroyed.</summary>
    public virtual void DestroyLayer()
    {
    }

    /// <summary>How every screen leaves: the close action, input off, then the stack hides it.</summary>
    public virtual void Close()
    {
        onActionClose?.Invoke();
        SetGraphicRaycaster(false);
        LumLayerController.Instance?.HideLayer(this);
    }

    // ---- set-up and helpers -------------------------------------------------------------------

    public void InitLayer(string layerKey, float screenRatio, float screenScale)
    {
        Events.AddObserver(this, GameEvents.HideBanner, HideBanner);
        isLayerAnimOpenDone = false;
        this.layerKey = layerKey;
        canvas = GetComponent<Canvas>();
        anim = GetComponent<UIAnimator>();
        graphicRaycaster = GetComponent<GraphicRaycaster>();
        if (!lockCanvasScale && canvas is not null)
        {
            canvas.ScaleFactor = screenScale;
        }
    }

    public void SetLayerIndex(int index) => layerIndex = index;

    public void SetActionClose(Action? action) => onActionClose = action;

    public void SetGraphicRaycaster(bool isEnable)
    {
        if (graphicRaycaster is not null)
        {
            graphicRaycaster.Enabled = isEnable;
        }
        foreach (var r in childGraphicRaycasters)
        {
            if (r.IsAlive())
            {
                r!.Enabled = isEnable;
            }
        }
    }

    public void SetSortOrder(int order)
    {
        if (canvas is not null)
        {
            canvas.SortingOrder = order;
        }
        foreach (var child in childOrders)
        {
            if (child.IsAlive())
            {
                child.ResetOrder(order);
            }
        }
    }

    /// <summary>Puts the content where opening starts: a sliding layer's content parked off the right edge, any other at the origin.</summary>
    public void ResetPosition()
    {
        if (gContentAll is null)
        {
            return;
        }
        if (layerAnimType == AnimType.Slide)
        {
            var rect = gContentAll.GetComponent<RectTransform>();
            if (rect is not null)
            {
                var park = new Vector2(SlideDistance(), 0f);
                rect.OffsetMin = park;
                rect.OffsetMax = park;
            }
            return;
        }
        gContentAll.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// How far a slide parks the content: the package's 1334 units leave part of a 1920-unit canvas
    /// covered, so the content goes at least one canvas width away.
    /// </summary>
    private float SlideDistance()
    {
        var width = canvas?.Size.X ?? 0f;
        return MathF.Max(SlideParkDistance, width);
    }
}
