namespace Hushland.Game.Shared;

/// <summary>
/// The disguises a character can hide in, by the key the box catalogue gives each (`nameVariable`).
/// The same key names the disguise's picture and the hiding flag a character sets on its animator.
/// </summary>
public static class DisguiseKinds
{
    /// <summary>The disguise worn when nothing else is chosen or known.</summary>
    public const string Carton = "carton";

    public static IReadOnlyList<string> All { get; } = [Carton, "drum_box", "shove", "snow", "tree", "tnt_box", "gift_box", "toe"];
}
