namespace Hushland.Platform.Input;

/// <summary>The keys the game reads; the host maps its devices onto them.</summary>
public enum Key
{
    Up,
    Down,
    Left,
    Right,
    Enter,
    Escape,
    Space,
    Tab,
    Backspace,
    FullScreen,
    Hide,
}
