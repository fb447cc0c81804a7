using Hushland.Platform.Core;
using Hushland.Platform.Input;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Settings;

/// <summary>One cell of the settings screen's key table: an action's first or second key, or its gamepad button.</summary>
public sealed class KeyBindingCell : Behaviour
{
    /// <summary>The <see cref="Slot"/> of the gamepad column.</summary>
    public const int PadSlot = -1;

    public Key Action { get; set; }

    /// <summary>0 or 1 for the keyboard keys, <see cref="PadSlot"/> for the button.</summary>
    public int Slot { get; set; }

    public bool IsPad => Slot == PadSlot;

    public Button? button;
    public Label? label;
    public Image? back;
}
