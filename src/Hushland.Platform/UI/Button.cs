using Hushland.Platform.Core;

namespace Hushland.Platform.UI;

/// <summary>
/// A clickable control. A click (press and release on it) or the Enter key while it is focused raises
/// <see cref="OnClick"/> when it is interactable. Its <see cref="TargetGraphic"/> is tinted by state:
/// normal, highlighted (pointer over it), pressed, disabled.
/// </summary>
public class Button : Selectable, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Graphic? _targetGraphic;
    private bool _pressed;
    private bool _hovered;

    /// <summary>Raised by a click or by Enter while focused, when interactable.</summary>
    public UIEvent OnClick { get; } = new();

    /// <summary>The graphic tinted by state; by default the first graphic on the button's object.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic.IsAlive() ? _targetGraphic : _targetGraphic = GetComponent<Graphic>();
        set => _targetGraphic = value;
    }

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The tint the target graphic has now, from the button's state.</summary>
    public Color CurrentTint => !IsInteractable() ? DisabledColor
        : _pressed ? PressedColor
        : _hovered ? HighlightedColor
        : NormalColor;

    /// <summary>Clicks the button from code: raises <see cref="OnClick"/> when it is interactable.</summary>
    public void Press()
    {
        if (!IsInteractable())
        {
            return;
        }
        OnClick.Invoke(e => Log.Exception(e, $"{this} click"));
    }

    public void OnPointerClick(PointerEventData eventData) => Press();

    public void OnPointerDown(PointerEventData eventData)
    {
        _pressed = true;
        RefreshTint();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        RefreshTint();
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        _hovered = true;
        RefreshTint();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        _hovered = false;
        RefreshTint();
    }

    internal override void OnSubmit() => Press();

    protected internal override void OnEnable() => RefreshTint();

    protected internal override void LateUpdate() => RefreshTint();

    protected internal override void OnDisable()
    {
        _pressed = false;
        _hovered = false;
        base.OnDisable();
        RefreshTint();
    }

    private void RefreshTint()
    {
        var target = TargetGraphic;
        if (target is not null)
        {
            target.TintColor = CurrentTint;
        }
    }
}
