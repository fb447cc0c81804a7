using Hushland.Platform.Input;

namespace Hushland.Game.Texts;

/// <summary>
/// How keys, gamepad buttons and the rebindable actions are named on screen: a key with a name of
/// its own in the tables ("空格" / "Space"), otherwise its plain sign (W, 5, F7, ↑).
/// </summary>
public static class KeyNames
{
    /// <summary>Where the tables name keys: "key." and the key's name ("key.Space").</summary>
    public const string KeyPrefix = "key.";

    /// <summary>Where the tables name gamepad buttons: "pad." and the button's name ("pad.DPadUp").</summary>
    public const string ButtonPrefix = "pad.";

    /// <summary>Where the tables name the actions: "action." and the action's name ("action.Hide").</summary>
    public const string ActionPrefix = "action.";

    public static LocalText Of(PhysicalKey key) => LocalText.Named(KeyPrefix + key, Sign(key));

    public static LocalText Of(PadButton button) => LocalText.Named(ButtonPrefix + button, Sign(button));

    /// <summary>The name of the first key bound to <paramref name="action"/>, or "-" when none is.</summary>
    public static LocalText FirstKeyOf(InputBindings bindings, Key action) =>
        bindings.KeysOf(action).Select(Of).FirstOrDefault() ?? LocalText.Plain("-");

    /// <summary>An action's name ("上移" / "Move up").</summary>
    public static LocalText Action(Key action) => LocalText.Of(ActionPrefix + action);

    /// <summary>The sign of a key that every language writes the same way.</summary>
    public static string Sign(PhysicalKey key) => key switch
    {
        >= PhysicalKey.D0 and <= PhysicalKey.D9 => ((int)(key - PhysicalKey.D0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        PhysicalKey.Up => "↑",
        PhysicalKey.Down => "↓",
        PhysicalKey.Left => "←",
        PhysicalKey.Right => "→",
        PhysicalKey.OemComma => ",",
        PhysicalKey.OemPeriod => ".",
        PhysicalKey.OemQuestion => "/",
        PhysicalKey.OemSemicolon => ";",
        PhysicalKey.OemQuotes => "'",
        PhysicalKey.OemOpenBrackets => "[",
        PhysicalKey.OemCloseBrackets => "]",
        PhysicalKey.OemMinus => "-",
        PhysicalKey.OemPlus => "=",
        PhysicalKey.OemPipe => "\\",
        PhysicalKey.OemTilde => "`",
        _ => key.ToString(),
    };

    public static string Sign(PadButton button) => button switch
    {
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.LeftTrigger => "LT",
        PadButton.RightTrigger => "RT",
        PadButton.LeftStick => "LS",
        PadButton.RightStick => "RS",
        _ => button.ToString(),
    };
}
