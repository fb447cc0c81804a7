using System.Numerics;
using Hushland.Platform.Core;

namespace Hushland.Platform.UI;

public sealed partial class UIInput
{
    private readonly PointerEventData _data = new();
    private bool _wasDown;
    private GameObject? _hovered;
    private int _idleFrames;

    /// <summary>How often a still pointer's hover is refreshed, in frames.</summary>
    private const int IdleHoverFrames = 6;

    /// <summary>
    /// One pointer step: hover changes (exit then enter), then a press (down, focus, potential drag),
    /// a held move (begin drag past the threshold, drag) or a release (up, click when released over
    /// the object that took the press and no drag took it away, drop on what is under a dragging
    /// pointer, end drag); then the wheel, to the scroll handler under the pointer.
    /// </summary>
    private void ProcessPointer()
    {
        var position = _pointer;
        // A still pointer with no button held only needs its hover refreshed now and then (for what
        // moves under it); hit-testing every canvas every frame would cost more than the rest of the UI.
        var wheel = _wheel;
        _wheel = Vector2.Zero;
        if (!_pointerDown && !_wasDown && wheel == Vector2.Zero && position == _data.Position && ++_idleFrames % IdleHoverFrames != 0)
        {
            return;
        }
        var hit = Raycast(position)?.GameObject;
        IsPointerOverUI = hit is not null;
        _data.Delta = position - _data.Position;
        _data.Position = position;
        _data.PointerCurrentRaycast = hit;

        UpdateHover(hit);
        if (_pointerDown && !_wasDown)
        {
            Press(hit);
        }
        else if (_pointerDown)
        {
            Move();
        }
        else if (_wasDown)
        {
            Release(hit);
        }
        _wasDown = _pointerDown;
        if (wheel != Vector2.Zero)
        {
            _data.ScrollDelta = wheel;
            ExecuteHierarchy<IScrollHandler>(hit, static (h, e) => h.OnScroll(e));
            _data.ScrollDelta = Vector2.Zero;
        }
    }

    private void Press(GameObject? hit)
    {
        _data.PressPosition = _data.Position;
        _data.Delta = Vector2.Zero;
        _data.EligibleForClick = true;
        _data.Dragging = false;
        _data.UseDragThreshold = true;

        var selectable = UIObjects.FindHandler<Selectable>(hit);
        Select(selectable is not null && selectable.IsInteractable() ? selectable : null);

        var pressed = ExecuteHierarchy<IPointerDownHandler>(hit, static (h, e) => h.OnPointerDown(e));
        _data.PointerPress = pressed ?? HandlerObject<IPointerClickHandler>(hit);
        _data.PointerDrag = HandlerObject<IDragHandler>(hit);
        if (_data.PointerDrag is not null)
        {
            Execute<IInitializePotentialDragHandler>(_data.PointerDrag, static (h, e) => h.OnInitializePotentialDrag(e));
        }
    }

    private void Move()
    {
        var drag = _data.PointerDrag;
        if (!drag.IsAlive())
        {
            return;
        }
        var moving = _data.Delta != Vector2.Zero;
        if (moving && !_data.Dragging)
        {
            var travel = _data.Position - _data.PressPosition;
            if (!_data.UseDragThreshold || travel.LengthSquared() >= DragThreshold * DragThreshold)
            {
                Execute<IBeginDragHandler>(drag!, static (h, e) => h.OnBeginDrag(e));
                _data.Dragging = true;
                if (_data.PointerPress != drag && _data.PointerPress is { } press)
                {
                    // The drag takes the press: the pressed object is released and will not be clicked.
                    Execute<IPointerUpHandler>(press, static (h, e) => h.OnPointerUp(e));
                    _data.EligibleForClick = false;
                    _data.PointerPress = null;
                }
            }
        }
        if (moving && _data.Dragging)
        {
            Execute<IDragHandler>(drag!, static (h, e) => h.OnDrag(e));
        }
    }

    private void Release(GameObject? hit)
    {
        var press = _data.PointerPress;
        if (press.IsAlive())
        {
            Execute<IPointerUpHandler>(press!, static (h, e) => h.OnPointerUp(e));
            if (_data.EligibleForClick && HandlerObject<IPointerClickHandler>(hit) == press)
            {
                Execute<IPointerClickHandler>(press!, static (h, e) => h.OnPointerClick(e));
            }
        }
        var drag = _data.PointerDrag;
        if (drag.IsAlive() && _data.Dragging)
        {
            ExecuteHierarchy<IDropHandler>(hit, static (h, e) => h.OnDrop(e));
            Execute<IEndDragHandler>(drag!, static (h, e) => h.OnEndDrag(e));
        }
        _data.PointerPress = null;
        _data.PointerDrag = null;
        _data.Dragging = false;
        _data.EligibleForClick = false;
    }

    /// <summary>Exit for every object the pointer left (that is not above the new one), enter for every object it reached.</summary>
    private void UpdateHover(GameObject? hit)
    {
        if (hit == _hovered)
        {
            return;
        }
        var old = _hovered.IsAlive() ? _hovered : null;
        _hovered = hit;
        for (var t = old?.Transform; t is not null; t = t.Parent)
        {
            if (hit is null || !hit.Transform.IsChildOf(t))
            {
                Execute<IPointerExitHandler>(t.GameObject, static (h, e) => h.OnPointerExit(e));
            }
        }
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            if (old is null || !old.Transform.IsChildOf(t))
            {
                Execute<IPointerEnterHandler>(t.GameObject, static (h, e) => h.OnPointerEnter(e));
            }
        }
    }

    /// <summary>The nearest object from <paramref name="node"/> up that has a live handler of type T.</summary>
    private static GameObject? HandlerObject<T>(GameObject? node) where T : class
    {
        for (var t = node?.Transform; t is not null; t = t.Parent)
        {
            if (HasHandler<T>(t.GameObject))
            {
                return t.GameObject;
            }
        }
        return null;
    }

    private static bool HasHandler<T>(GameObject go) where T : class
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && UIObjects.IsLive(components[i]))
            {
                return true;
            }
        }
        return false;
    }

    private GameObject? ExecuteHierarchy<T>(GameObject? node, Action<T, PointerEventData> call) where T : class
    {
        var target = HandlerObject<T>(node);
        if (target is not null)
        {
            Execute(target, call);
        }
        return target;
    }

    /// <summary>Calls every live handler of type T on exactly this object; a throwing handler is logged.</summary>
    private void Execute<T>(GameObject target, Action<T, PointerEventData> call) where T : class
    {
        if (target.IsDestroyed)
        {
            return;
        }
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && UIObjects.IsLive(components[i]))
            {
                try
                {
                    call(handler, _data);
                }
                catch (Exception e)
                {
                    _engine.Log.Exception(e, $"{components[i]} {typeof(T).Name}");
                }
            }
        }
    }
}
