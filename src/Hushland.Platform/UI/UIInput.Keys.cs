using Hushland.Platform.Core;
using Hushland.Platform.Input;

namespace Hushland.Platform.UI;

public sealed partial class UIInput
{
    private Selectable? _selected;

    /// <summary>Moves focus to <paramref name="selectable"/> (null: nothing focused); the old control is told first.</summary>
    public void Select(Selectable? selectable)
    {
        if (selectable == _selected)
        {
            return;
        }
        var old = _selected;
        _selected = selectable;
        if (old.IsAlive())
        {
            old!.OnDeselected();
        }
        if (selectable is not null && _selected == selectable)
        {
            selectable.OnSelected();
        }
    }

    /// <summary>True when focus rests on <paramref name="selectable"/>, even while it is being switched off.</summary>
    internal bool HoldsFocus(Selectable selectable) => _selected == selectable;

    /// <summary>Enter submits the focused control; typed text and composition go to a focused field.</summary>
    private void ProcessKeys()
    {
        var focused = Selected;
        if (focused is InputField field)
        {
            if (_typed.Length > 0)
            {
                field.Type(_typed.ToString());
            }
            if (_composition is not null)
            {
                field.SetComposition(_composition);
            }
        }
        _typed.Clear();
        _composition = null;
        if (focused is not null && _engine.Input.WasPressed(Key.Enter))
        {
            focused.OnSubmit();
        }
    }
}
