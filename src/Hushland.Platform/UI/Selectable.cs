using Hushland.Platform.Core;

namespace Hushland.Platform.UI;

/// <summary>
/// Base of the controls that can be focused (<see cref="Button"/>, <see cref="InputField"/>): a press
/// focuses the control under the pointer, and the Enter key submits the focused one.
/// </summary>
public abstract class Selectable : Behaviour
{
    /// <summary>False makes the control inert (it still takes the pointer, so what lies below does not).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>True when this control is the engine's focused control.</summary>
    public bool IsSelected => Engine.UI.Selected == this;

    /// <summary>Interactable, active, enabled, and not under a canvas group that forbids interaction.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    /// <summary>Makes this the focused control.</summary>
    public void Select() => Engine.UI.Select(this);

    /// <summary>Focus arrived.</summary>
    internal virtual void OnSelected()
    {
    }

    /// <summary>Focus left.</summary>
    internal virtual void OnDeselected()
    {
    }

    /// <summary>The Enter key while focused.</summary>
    internal virtual void OnSubmit()
    {
    }

    /// <summary>A control that goes away gives up focus (a field ends its edit).</summary>
    protected internal override void OnDisable()
    {
        if (Engine.UI.HoldsFocus(this))
        {
            Engine.UI.Select(null);
        }
    }
}
