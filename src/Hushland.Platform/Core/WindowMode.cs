namespace Hushland.Platform.Core;

/// <summary>
/// Whether the game fills the screen. The host attaches its window and applies every change to it
/// (the F11 key and the settings screen both come through here, so they always agree); headless, the
/// state is only kept.
/// </summary>
public sealed class WindowMode
{
    private Action<bool>? _apply;
    private bool _askedBeforeWindow;

    /// <summary>True while the game fills the screen.</summary>
    public bool IsFullScreen { get; private set; }

    /// <summary>True once a window is attached that can change.</summary>
    public bool HasWindow => _apply is not null;

    /// <summary>Raised after every change, with the new state.</summary>
    public event Action<bool>? Changed;

    /// <summary>Fills the screen or returns to a window; nothing happens when the state is already that.</summary>
    public void SetFullScreen(bool fullScreen)
    {
        if (fullScreen == IsFullScreen)
        {
            return;
        }
        _apply?.Invoke(fullScreen);
        _askedBeforeWindow = _apply is null;
        IsFullScreen = fullScreen;
        Changed?.Invoke(fullScreen);
    }

    public void ToggleFullScreen() => SetFullScreen(!IsFullScreen);

    /// <summary>
    /// Called by the host once its window exists: the state the window starts in and how to change it.
    /// A change asked for before the window existed (a stored choice read at start-up) is applied now.
    /// </summary>
    public void Attach(bool isFullScreen, Action<bool> apply)
    {
        _apply = apply;
        if (_askedBeforeWindow && IsFullScreen != isFullScreen)
        {
            apply(IsFullScreen);
        }
        else
        {
            IsFullScreen = isFullScreen;
        }
        _askedBeforeWindow = false;
    }
}
