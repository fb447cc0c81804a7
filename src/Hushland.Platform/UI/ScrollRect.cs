using System.Numerics;
using Hushland.Platform.Core;

namespace Hushland.Platform.UI;

/// <summary>
/// A scroll view: a viewport rectangle through which a larger content rectangle (a child of the
/// viewport) is dragged, flicked or moved with the mouse wheel, along one axis or both. A flick goes
/// on with inertia; content pulled past an end is held back elastically and springs back when let
/// go. The position is also offered normalised (0 left or bottom, 1 right or top), and every change
/// of it raises <see cref="OnValueChanged"/>. Give the viewport a <see cref="RectMask2D"/> so that
/// what lies outside it is neither drawn nor hit.
/// </summary>
/// <remarks>
/// Units are the viewport's (the content is expected unscaled under it). The motion, bounds and
/// normalised position are in ScrollRect.Motion.cs and ScrollRect.Bounds.cs.
/// </remarks>
public sealed partial class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private bool _dragging;

    /// <summary>The rectangle that moves; a child of <see cref="Viewport"/>.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The window the content is seen through; this object's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>True: the content moves left and right.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>True: the content moves up and down.</summary>
    public bool Vertical { get; set; } = true;

    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>How long content pulled past an end takes to spring back, in seconds (roughly).</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>True: a flick goes on after the pointer lets go, slowing down.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of the velocity a flick keeps after one second (0 stops at once, 1 never slows).</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>How far one notch of the mouse wheel moves the content, in viewport units.</summary>
    public float ScrollSensitivity { get; set; } = 120f;

    /// <summary>How quickly a wheel move glides to its place: the share of the way left covered per second is 1 − e^(−rate).</summary>
    public float WheelGlideRate { get; set; } = 18f;

    /// <summary>The content's velocity in viewport units per second (a drag's, a flick's, a wheel glide's).</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Raised with the normalised position whenever the content's position (or either rectangle's size) changed, once a frame at most, after the frame's updates.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>True while the pointer drags the content.</summary>
    public bool IsDragging => _dragging;

    public RectTransform RectTransform => UIObjects.EnsureRect(GameObject);

    /// <summary>The viewport in use: <see cref="Viewport"/>, or this object's rectangle.</summary>
    public RectTransform ViewRect => Viewport.IsAlive() ? Viewport! : RectTransform;

    /// <summary>Stops a flick or a wheel glide where the content is now.</summary>
    public void StopMovement()
    {
        Velocity = Vector2.Zero;
        _wheelPending = Vector2.Zero;
    }

    /// <summary>A press stops the content, so a tap on a flicking list catches it.</summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => StopMovement();

    public void OnBeginDrag(PointerEventData eventData)
    {
        // From where the pointer went down: the content stays under the finger, the threshold's travel included.
        if (!Content.IsAlive() || !ViewRect.ScreenPointToLocal(eventData.PressPosition, out var local))
        {
            return;
        }
        UpdateBounds();
        _pointerStart = local;
        _contentStart = Content!.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || !Content.IsAlive() || !ViewRect.ScreenPointToLocal(eventData.Position, out var local))
        {
            return;
        }
        UpdateBounds();
        var position = _contentStart + (local - _pointerStart);
        // Past an end the content follows the pointer less and less: the farther, the stiffer.
        var offset = CalculateOffset(position - Content!.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovementType.Elastic)
        {
            if (offset.X != 0f)
            {
                position.X -= RubberDelta(offset.X, _viewBounds.Width);
            }
            if (offset.Y != 0f)
            {
                position.Y -= RubberDelta(offset.Y, _viewBounds.Height);
            }
        }
        SetContentAnchoredPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    /// <summary>
    /// The wheel moves the content by <see cref="ScrollSensitivity"/> a notch, gliding there: turning
    /// it away from the player shows what lies above (or, in a list that only moves sideways, what
    /// lies to the left). It stops at the ends instead of pulling past them.
    /// </summary>
    public void OnScroll(PointerEventData eventData)
    {
        if (!Content.IsAlive())
        {
            return;
        }
        UpdateBounds();
        var wheel = eventData.ScrollDelta;
        Vector2 move;
        if (Horizontal && !Vertical)
        {
            move = new Vector2(MathF.Abs(wheel.X) > MathF.Abs(wheel.Y) ? -wheel.X : wheel.Y, 0f);
        }
        else if (Vertical && !Horizontal)
        {
            move = new Vector2(0f, MathF.Abs(wheel.X) > MathF.Abs(wheel.Y) ? wheel.X : -wheel.Y);
        }
        else
        {
            move = new Vector2(-wheel.X, -wheel.Y);
        }
        Velocity = Vector2.Zero;
        _wheelPending += move * ScrollSensitivity;
        if (MovementType != ScrollMovementType.Unrestricted)
        {
            _wheelPending += CalculateOffset(_wheelPending);
        }
    }

    /// <summary>Moves the content to <paramref name="position"/> on the axes that scroll.</summary>
    private void SetContentAnchoredPosition(Vector2 position)
    {
        var content = Content!;
        var current = content.AnchoredPosition;
        if (!Horizontal)
        {
            position.X = current.X;
        }
        if (!Vertical)
        {
            position.Y = current.Y;
        }
        if (position != current)
        {
            content.AnchoredPosition = position;
            UpdateBounds();
        }
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        StopMovement();
    }

    internal override void OnAttached() => UIObjects.EnsureRect(GameObject);
}
