namespace Hushland.Platform.Input;

/// <summary>
/// The keys the game reads; the host maps its devices onto them, the movement keys and the hide key
/// through the player's <see cref="InputBindings"/>.
/// </summary>
public enum Key
{
    Up,
    Down,
    Left,
    Right,
    Enter,
    Escape,
    Tab,
    Backspace,
    FullScreen,
    Hide,

    /// <summary>The letter A itself (it also moves left); read only by developer hooks.</summary>
    A,

    /// <summary>The letter B itself; read only by developer hooks.</summary>
    B,
}
