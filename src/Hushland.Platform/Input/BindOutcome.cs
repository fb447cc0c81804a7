namespace Hushland.Platform.Input;

/// <summary>What came of asking to bind a key or button to an action.</summary>
public enum BindOutcome
{
    /// <summary>The binding is made.</summary>
    Bound,

    /// <summary>It was already bound there: nothing changed.</summary>
    Unchanged,

    /// <summary>The key or button has a fixed use (pause, confirm, full screen, typing) and cannot be bound.</summary>
    Reserved,

    /// <summary>The key or button is bound to an action already (<see cref="BindResult.Owner"/>); nothing changed.</summary>
    Taken,
}
