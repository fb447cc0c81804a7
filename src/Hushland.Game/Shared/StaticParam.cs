/*
 * Holds the emotion bubble's animation names as constant strings and gathers them by hand in one
 * array, so a new name must be added in both places or code that walks the array will miss it.
 */
namespace Hushland.Game.Shared;

/// <summary>Animation names of the emotion bubble shown above a character's head.</summary>
public static class StaticParam
{
    /// <summary>
    /// The value differs from the identifier because C# allows no question mark in a name.
    /// </summary>
    public const string emo2 = "?_emo";
    public const string blue_emo = "blue_emo";
    public const string cry2_emo = "cry2_emo";
    public const string cry_emo = "cry_emo";
    public const string dream_face_emo = "dream_face_emo";
    public const string green_emo = "green_emo";
    public const string here_emo = "here_emo";
    /// <summary>
    /// The identifier lacks the value's suffix, so nameof would give "hurry_up", not
    /// "hurry_up_emo".
    /// </summary>
    public const string hurry_up = "hurry_up_emo";
    public const string poke_emo = "poke_emo";
    public const string run_emo = "run_emo";
    public const string scare_emo = "scare_emo";
    public const string smile_emo = "smile_emo";
    public const string tamgiac_emo_begin = "tamgiac_emo_begin";
    public const string tamgiac_emo_loop = "tamgiac_emo_loop";
    public const string tired_emo = "tired_emo";

    /// <summary>Every emotion above, for readying their pictures when a level loads.</summary>
    public static readonly string[] All =
    [
        emo2, blue_emo, cry2_emo, cry_emo, dream_face_emo, green_emo, here_emo, hurry_up, poke_emo, run_emo,
        scare_emo, smile_emo, tamgiac_emo_begin, tamgiac_emo_loop, tired_emo,
    ];
}
