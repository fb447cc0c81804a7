using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace LumSdk.UI;

/// <summary>
/// The drag handle of a mini window: dragging moves the window with the pointer, kept within
/// <see cref="rectScreen"/> less the paddings; a press may bring it to the front among its siblings
/// and of the stack's middle list.
/// </summary>
public class LumDragLayerEvent : Behaviour
{
    public EventTrigger? trigger;

    /// <summary>x: margin from the lower edge, y: from the upper edge.</summary>
    public Vector2 paddingTB;

    /// <summary>x: margin from the left edge, y: from the right edge.</summary>
    public Vector2 paddingLR;

    /// <summary>The area the window may move in (read once); the window's parent rectangle when unset.</summary>
    public RectTransform? rectScreen;

    public bool allowLocalSort;
    public bool allowGlobalSort;
    public CanvasGroup? canvasGroup;
    public Vector2 maxPos;
    public Vector2 minPos;
    public Vector3 offset;
    public bool isStop;

    protected override void Start()
    {
        trigger ??= GetComponent<EventTrigger>() ?? GameObject.AddComponent<EventTrigger>();
        trigger.Add(EventTriggerType.Drag, OnDrag);
        trigger.Add(EventTriggerType.InitializePotentialDrag, OnInitializePotentialDrag);
        var area = rectScreen ?? Transform.Parent?.GameObject.GetComponent<RectTransform>();
        var size = area?.Size ?? Vector2.Zero;
        minPos = new Vector2(paddingLR.X - size.X / 2f, paddingTB.X - size.Y / 2f);
        maxPos = new Vector2(size.X / 2f - paddingLR.Y, size.Y / 2f - paddingTB.Y);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (allowLocalSort)
        {
            Transform.SetAsLastSibling();
        }
        if (allowGlobalSort)
        {
            LumLayerController.Instance?.FocusMiniGame(this);
        }
        var here = Transform.Position - PointerWorld();
        offset = here with { Z = 0f };
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isStop)
        {
            return;
        }
        var p = PointerWorld();
        Transform.Position = new Vector3(p.X + offset.X, p.Y + offset.Y, Transform.Position.Z + offset.Z);
        Transform.LocalPosition = FixedMove();
    }

    /// <summary>The local position clamped to the bounds, z 0.</summary>
    public Vector3 FixedMove()
    {
        var lp = Transform.LocalPosition;
        var x = lp.X > maxPos.X ? maxPos.X : lp.X < minPos.X ? minPos.X : lp.X;
        var y = lp.Y > maxPos.Y ? maxPos.Y : lp.Y < minPos.Y ? minPos.Y : lp.Y;
        return new Vector3(x, y, 0f);
    }

    private Vector3 PointerWorld()
    {
        var stack = LumLayerController.Instance;
        if (stack is not null)
        {
            return stack.GetMousePoint();
        }
        var canvas = GetComponent<RectTransform>()?.RootCanvas;
        var p = canvas?.ScreenToCanvas(Engine.UI.PointerPosition) ?? Vector2.Zero;
        return new Vector3(p, 0f);
    }
}
