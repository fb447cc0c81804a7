namespace Hushland.Game.Data;

/// <summary>
/// One rebindable action as stored in "DESKTOPSETTING": the action's name ("Up", "Down", "Left",
/// "Right", "Hide"), its keyboard keys and its gamepad button, all by name so the stored form reads
/// plainly and survives a reordering of the names in code.
/// </summary>
public sealed class KeyBindingData
{
    public string action = string.Empty;
    public string[] keys = [];
    public string button = string.Empty;
}
