using System.Numerics;
using Hushland.Platform.Core;

namespace Hushland.Platform.UI;

/// <summary>
/// The on-screen stick. Pressing and dragging inside its rectangle gives a direction: the pointer's
/// offset from the centre over the rectangle's half size, clamped to length 1, and zero inside the
/// dead zone. While no pointer holds it, it reports the device vector the keyboard or gamepad gives
/// (<see cref="SetDeviceInput"/>; the engine's <see cref="UIInput"/> feeds the input state's movement
/// to every active stick). The <see cref="Handle"/> child moves with the value.
/// </summary>
public sealed class Joystick : Behaviour, IPointerDownHandler, IInitializePotentialDragHandler, IDragHandler, IPointerUpHandler
{
    private float _deadZone;
    private Vector2 _pointerInput;
    private Vector2 _deviceInput;
    private bool _held;
    private RectTransform? _handle;
    private bool _resting;

    /// <summary>The knob, a child anchored at the stick's centre; optional.</summary>
    public RectTransform? Handle
    {
        get => _handle;
        set
        {
            _handle = value;
            _resting = false;
        }
    }

    /// <summary>Length below which the value is zero, 0..1.</summary>
    public float DeadZone
    {
        get => _deadZone;
        set => _deadZone = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>How far the handle travels at full tilt, in half sizes of the stick.</summary>
    public float HandleRange { get; set; } = 1f;

    /// <summary>The direction now, length at most 1.</summary>
    public Vector2 Direction { get; private set; }

    public float Horizontal => Direction.X;

    public float Vertical => Direction.Y;

    /// <summary>True while a pointer holds the stick (device input is ignored then).</summary>
    public bool IsHeld => _held;

    public RectTransform RectTransform => UIObjects.EnsureRect(GameObject);

    /// <summary>The keyboard or gamepad vector, used while no pointer holds the stick.</summary>
    public void SetDeviceInput(Vector2 input)
    {
        if (_resting && !_held && input == Vector2.Zero)
        {
            return; // fed every frame: an untouched stick stays centred without laying out its knob again
        }
        _deviceInput = input;
        Apply();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        _held = true;
        Track(eventData.Position);
    }

    /// <summary>The stick follows the pointer from the first pixel, not after the drag threshold.</summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (_held)
        {
            Track(eventData.Position);
        }
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    internal override void OnAttached() => UIObjects.EnsureRect(GameObject);

    protected internal override void OnEnable() => Engine.UI.Register(this);

    protected internal override void OnDisable()
    {
        Engine.UI.Unregister(this);
        _deviceInput = Vector2.Zero;
        Release();
    }

    private void Release()
    {
        _held = false;
        _pointerInput = Vector2.Zero;
        Apply();
    }

    private void Track(Vector2 screen)
    {
        var rt = RectTransform;
        if (!rt.ScreenPointToLocal(screen, out var local))
        {
            return;
        }
        var rect = rt.Rect;
        var radius = rect.Size * 0.5f;
        if (radius.X <= 0f || radius.Y <= 0f)
        {
            return;
        }
        _pointerInput = (local - rect.Center) / radius;
        Apply();
    }

    private void Apply()
    {
        Direction = Shape(_held ? _pointerInput : _deviceInput);
        if (Handle.IsAlive())
        {
            Handle!.AnchoredPosition = Direction * RectTransform.Rect.Size * 0.5f * HandleRange;
        }
        _resting = Direction == Vector2.Zero && _deviceInput == Vector2.Zero;
    }

    private Vector2 Shape(Vector2 raw)
    {
        if (!float.IsFinite(raw.X) || !float.IsFinite(raw.Y))
        {
            return Vector2.Zero;
        }
        var length = raw.Length();
        if (length <= _deadZone || length == 0f)
        {
            return Vector2.Zero;
        }
        return length > 1f ? raw / length : raw;
    }
}
