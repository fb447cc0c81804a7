using Hushland.Game.Screens.Round;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.Input;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Settings;

// The key table: press a cell, then the key (or, in the gamepad column, the button) it should be.
// A key that has a fixed use or drives another action already is refused with a line saying why,
// and the old binding stays; Esc gives up waiting. Every binding made is stored at once by the
// settings owner.
public sealed partial class UISetting
{
    public KeyBindingCell[] keyCells = [];
    public Label? keyMessage;

    /// <summary>The cell waiting for its new key, or null.</summary>
    public KeyBindingCell? Rebinding { get; private set; }

    // The frame the wait began: the key that pressed the cell (Enter on a focused cell) is not its answer.
    private long _rebindFrame = -1;

    private InputBindings Bindings => Engine.Input.Bindings;

    /// <summary>The cell waits for the next key or button; pressing another cell moves the wait there.</summary>
    public void StartRebind(KeyBindingCell cell)
    {
        Play("ButtonClick");
        Rebinding = cell;
        _rebindFrame = Time.FrameCount;
        ShowMessage(null);
        ShowKeys();
    }

    public void CancelRebind()
    {
        Rebinding = null;
        ShowKeys();
    }

    /// <summary>Gives the waiting cell <paramref name="key"/>, or says why not.</summary>
    public BindResult Rebind(PhysicalKey key)
    {
        if (Rebinding is not { IsPad: false } cell)
        {
            return new BindResult(BindOutcome.Unchanged);
        }
        return Answer(cell, Bindings.BindKey(cell.Action, cell.Slot, key), KeyNames.Of(key));
    }

    /// <summary>Gives the waiting gamepad cell <paramref name="button"/>, or says why not.</summary>
    public BindResult Rebind(PadButton button)
    {
        if (Rebinding is not { IsPad: true } cell)
        {
            return new BindResult(BindOutcome.Unchanged);
        }
        return Answer(cell, Bindings.BindButton(cell.Action, button), KeyNames.Of(button));
    }

    /// <summary>Every action back to its default keys and button.</summary>
    public void ResetKeys()
    {
        Play("ButtonClick");
        Rebinding = null;
        if (!Bindings.IsDefault)
        {
            Bindings.Reset();
            _changed = true;
        }
        ShowMessage(SettingTexts.KeysReset);
        ShowKeys();
    }

    private BindResult Answer(KeyBindingCell cell, BindResult result, LocalText what)
    {
        switch (result.Outcome)
        {
            case BindOutcome.Reserved:
                Play("Warning");
                ShowMessage(SettingTexts.KeyReserved.With(what));
                return result; // still waiting: the player may press another key
            case BindOutcome.Taken:
                Play("Warning");
                ShowMessage(SettingTexts.KeyTaken.With(what, KeyNames.Action(result.Owner)));
                return result;
            case BindOutcome.Bound:
                _changed = true;
                ShowMessage(SettingTexts.KeyBound.With(what, KeyNames.Action(cell.Action)));
                break;
            default:
                ShowMessage(null);
                break;
        }
        Rebinding = null;
        ShowKeys();
        return result;
    }

    /// <summary>While a cell waits, the next key or button pressed is its answer; Esc gives up.</summary>
    private bool UpdateRebind()
    {
        if (Rebinding is null)
        {
            return false;
        }
        if (Time.FrameCount == _rebindFrame)
        {
            return true;
        }
        if (Engine.Input.WasPressed(Key.Escape))
        {
            CancelRebind();
        }
        else if (Rebinding.IsPad && Engine.Input.ButtonPressed is { } button and not PadButton.Start)
        {
            Rebind(button);
        }
        else if (!Rebinding.IsPad && Engine.Input.KeyPressed is { } key and not PhysicalKey.Escape)
        {
            Rebind(key);
        }
        return true;
    }

    /// <summary>Each cell shows its binding, the waiting one what it waits for.</summary>
    private void ShowKeys()
    {
        foreach (var cell in keyCells)
        {
            if (cell.label is null)
            {
                continue;
            }
            var waiting = cell == Rebinding;
            cell.label.SetText(waiting ? (cell.IsPad ? SettingTexts.PressButton : SettingTexts.PressKey) : BindingName(cell));
            cell.label.FontSize = waiting ? 22f : 28f;
            cell.label.Color = waiting ? Color.White : RoundArt.Ink;
            if (cell.back is not null)
            {
                cell.back.Sprite = RoundArt.Sprite(cell, waiting ? "UI/button_orange" : "UI/field");
            }
        }
    }

    private LocalText BindingName(KeyBindingCell cell)
    {
        if (cell.IsPad)
        {
            return Bindings.ButtonOf(cell.Action) is { } button ? KeyNames.Of(button) : SettingTexts.Unbound;
        }
        return Bindings.KeyAt(cell.Action, cell.Slot) is { } key ? KeyNames.Of(key) : SettingTexts.Unbound;
    }

    private void ShowMessage(LocalText? text)
    {
        if (keyMessage is not null)
        {
            keyMessage.SetText(text ?? LocalText.Plain(string.Empty));
        }
    }
}
