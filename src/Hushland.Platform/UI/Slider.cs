using Hushland.Platform.Core;
using Hushland.Platform.Input;

namespace Hushland.Platform.UI;

/// <summary>
/// A horizontal slider over 0..1. A press on its rectangle sets the value from the pointer's place and
/// a drag follows it; while it is focused the left and right keys move it by <see cref="Step"/>. The
/// <see cref="Fill"/> image shows the value as its fill amount and the <see cref="Handle"/> sits at it.
/// </summary>
public sealed class Slider : Selectable, IPointerDownHandler, IInitializePotentialDragHandler, IDragHandler, IPointerUpHandler
{
    private float _value;
    private bool _held;

    /// <summary>The value, 0..1; setting it clamps it, moves fill and handle and raises <see cref="OnValueChanged"/> when it changed.</summary>
    public float Value
    {
        get => _value;
        set
        {
            if (Set(value))
            {
                OnValueChanged.Invoke(_value, e => Log.Exception(e, $"{this} value changed"));
            }
        }
    }

    /// <summary>How far one key press moves the value.</summary>
    public float Step { get; set; } = 0.05f;

    /// <summary>A filled image whose amount is the value; optional.</summary>
    public Image? Fill { get; set; }

    /// <summary>The knob, a child anchored at the slider's left edge; optional.</summary>
    public RectTransform? Handle { get; set; }

    /// <summary>Raised whenever the value changes, while dragging too.</summary>
    public UIEvent<float> OnValueChanged { get; } = new();

    /// <summary>Raised once the player has settled on a value: the pointer let go, or a key step.</summary>
    public UIEvent<float> OnValueCommitted { get; } = new();

    public RectTransform RectTransform => UIObjects.EnsureRect(GameObject);

    /// <summary>Shows <paramref name="value"/> without telling the listeners (a screen filling itself in).</summary>
    public void SetValueWithoutNotify(float value) => Set(value);

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }
        _held = true;
        Select();
        Track(eventData.Position);
    }

    /// <summary>The value follows the pointer from the first pixel, not after the drag threshold.</summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (_held && IsInteractable())
        {
            Track(eventData.Position);
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!_held)
        {
            return;
        }
        _held = false;
        Commit();
    }

    internal override void OnAttached() => UIObjects.EnsureRect(GameObject);

    protected internal override void OnEnable() => Refresh();

    protected internal override void OnDisable()
    {
        base.OnDisable();
        _held = false;
    }

    protected internal override void Update()
    {
        if (!IsSelected || !IsInteractable())
        {
            return;
        }
        var move = (Engine.Input.WasPressed(Key.Right) ? 1 : 0) - (Engine.Input.WasPressed(Key.Left) ? 1 : 0);
        if (move != 0)
        {
            Value = _value + move * Step;
            Commit();
        }
    }

    private void Commit() => OnValueCommitted.Invoke(_value, e => Log.Exception(e, $"{this} value committed"));

    private void Track(System.Numerics.Vector2 screen)
    {
        var rt = RectTransform;
        if (!rt.ScreenPointToLocal(screen, out var local))
        {
            return;
        }
        var rect = rt.Rect;
        if (rect.Width <= 0f)
        {
            return;
        }
        Value = (local.X - rect.XMin) / rect.Width;
    }

    private bool Set(float value)
    {
        var clamped = float.IsNaN(value) ? _value : Math.Clamp(value, 0f, 1f);
        // Key steps land on whole steps, not on 0.7000001.
        clamped = MathF.Round(clamped * 1000f) / 1000f;
        var changed = clamped != _value;
        _value = clamped;
        Refresh();
        return changed;
    }

    private void Refresh()
    {
        if (Fill.IsAlive())
        {
            Fill!.FillAmount = _value;
        }
        if (Handle.IsAlive())
        {
            var width = RectTransform.Rect.Width;
            Handle!.AnchoredPosition = new System.Numerics.Vector2(width * _value, Handle.AnchoredPosition.Y);
        }
    }
}
