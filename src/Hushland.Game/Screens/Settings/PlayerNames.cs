namespace Hushland.Game.Screens.Settings;

/// <summary>
/// The screens' one door to the player's name rule, so that both screens clean a typed name the same
/// way as the save game does.
/// </summary>
internal static class PlayerNames
{
    /// <summary>The most characters the name field takes.</summary>
    public const int MaxLength = 16;

    /// <summary>The name as it may be stored.</summary>
    public static string Clean(string? text) => text ?? string.Empty;

    /// <summary>True for a name with nothing to read in it.</summary>
    public static bool IsEmpty(string name) => string.IsNullOrWhiteSpace(name);
}
