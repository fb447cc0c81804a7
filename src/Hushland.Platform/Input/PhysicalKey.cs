namespace Hushland.Platform.Input;

/// <summary>
/// A key on the keyboard as the host reports it, before any binding: what a player can bind a game
/// action to, and what the reserved keys are. The names are the ones the desktop host's keyboard
/// library uses, so it maps them by name; they are also the stored form of the key bindings.
/// </summary>
public enum PhysicalKey
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    NumPad0, NumPad1, NumPad2, NumPad3, NumPad4, NumPad5, NumPad6, NumPad7, NumPad8, NumPad9,
    Up, Down, Left, Right,
    Space, Enter, Escape, Tab, Back, Delete, Insert, Home, End, PageUp, PageDown,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    OemComma, OemPeriod, OemQuestion, OemSemicolon, OemQuotes, OemOpenBrackets, OemCloseBrackets,
    OemMinus, OemPlus, OemPipe, OemTilde,
    Multiply, Add, Subtract, Decimal, Divide,
}
