namespace Hushland.Platform.UI;

/// <summary>
/// A one-line text entry. A press on it focuses it; while focused it receives the text the host types
/// (<see cref="UIInput.TypeText"/>) and the text being composed by an input method
/// (<see cref="UIInput.SetComposition"/>), shown after the text until it is committed. Enter, or focus
/// moving away, ends the edit and raises <see cref="OnEndEdit"/>.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private const string Caret = "|";
    private string _text = string.Empty;
    private string _composition = string.Empty;
    private int _characterLimit;

    /// <summary>The label that shows the text (rich text is switched off on it).</summary>
    public Label? TextComponent { get; set; }

    /// <summary>Shown while there is no text; optional.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>The committed text; setting it cuts it to the limit and raises <see cref="OnValueChanged"/> when it changed.</summary>
    public string Text
    {
        get => _text;
        set
        {
            var clipped = Clip(value ?? string.Empty);
            if (clipped == _text)
            {
                Refresh();
                return;
            }
            _text = clipped;
            Refresh();
            OnValueChanged.Invoke(_text, e => Log.Exception(e, $"{this} value changed"));
        }
    }

    /// <summary>Most characters the text may hold; 0 means no limit. Lowering it cuts the text.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            Text = _text;
        }
    }

    /// <summary>Text the input method is composing, not yet part of <see cref="Text"/>.</summary>
    public string Composition => _composition;

    public bool IsFocused { get; private set; }

    public UIEvent<string> OnValueChanged { get; } = new();

    /// <summary>Raised once per edit with the text, when Enter is pressed or focus moves away.</summary>
    public UIEvent<string> OnEndEdit { get; } = new();

    /// <summary>Focuses the field for typing.</summary>
    public void ActivateInputField() => Select();

    /// <summary>Ends the edit (raising <see cref="OnEndEdit"/>) and gives up focus.</summary>
    public void DeactivateInputField()
    {
        if (IsSelected)
        {
            Engine.UI.Select(null);
        }
        else
        {
            EndEdit();
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable() && !IsSelected)
        {
            Select();
        }
    }

    /// <summary>Typed characters: printable ones are appended (up to the limit), a backspace deletes one, other control characters are ignored.</summary>
    internal void Type(string typed)
    {
        if (!IsFocused || !IsInteractable())
        {
            return;
        }
        var text = _text;
        foreach (var c in typed)
        {
            if (c == '\b')
            {
                if (text.Length > 0)
                {
                    var cut = text.Length >= 2 && char.IsLowSurrogate(text[^1]) && char.IsHighSurrogate(text[^2]) ? 2 : 1;
                    text = text[..^cut];
                }
            }
            else if (!char.IsControl(c))
            {
                text += c;
            }
        }
        Text = text;
    }

    internal void SetComposition(string composition)
    {
        _composition = IsFocused ? composition : string.Empty;
        Refresh();
    }

    internal override void OnSelected()
    {
        if (!IsInteractable())
        {
            return;
        }
        IsFocused = true;
        Refresh();
    }

    internal override void OnDeselected() => EndEdit();

    internal override void OnSubmit() => DeactivateInputField();

    protected internal override void OnEnable() => Refresh();

    private void EndEdit()
    {
        if (!IsFocused)
        {
            return;
        }
        IsFocused = false;
        _composition = string.Empty;
        Refresh();
        OnEndEdit.Invoke(_text, e => Log.Exception(e, $"{this} end edit"));
    }

    private string Clip(string value)
    {
        if (_characterLimit <= 0 || value.Length <= _characterLimit)
        {
            return value;
        }
        var end = _characterLimit;
        if (char.IsHighSurrogate(value[end - 1]))
        {
            end--; // never keep half a character
        }
        return value[..end];
    }

    private void Refresh()
    {
        if (TextComponent is not null)
        {
            TextComponent.RichText = false;
            TextComponent.Text = _text + _composition + (IsFocused ? Caret : string.Empty);
        }
        if (Placeholder is not null)
        {
            Placeholder.Enabled = _text.Length == 0 && _composition.Length == 0 && !IsFocused;
        }
    }
}
