using System.Text.RegularExpressions;

namespace LumSdk;

// Rich text: the tag wrappers labels understand, and the helpers that take tags and spaces out.
public static partial class LumCommon
{
    public static string FillColorString(string text, string codeColor) => "<color=" + codeColor + ">" + text + "</color>";

    public static string SetSizeString(string text, int percent) => "<size=" + percent + "%>" + text + "</size>";

    public static string SetItalicsString(string text) => "<i>" + text + "</i>";

    public static string SetBoldString(string text) => "<b>" + text + "</b>";

    public static string SetSizeItalicsString(string text, int percent) => SetItalicsString(SetSizeString(text, percent));

    /// <summary>Wraps the text in an align tag for "left", "center" or "right"; any other value returns it unchanged.</summary>
    public static string SetAlign(string text, string align) => align switch
    {
        "left" or "center" or "right" => "<align=\"" + align + "\">" + text + "</align>",
        _ => text,
    };

    /// <summary>Every "&lt;br/&gt;" becomes a line break.</summary>
    public static string StringReplate(string str) => str.Replace("<br/>", "\n");

    /// <summary>Every space becomes a line break: one word a line.</summary>
    public static string GetStraightString(string text) => text.Replace(" ", "\n");

    /// <summary>The text without any tag.</summary>
    public static string ConvertStringHTML(string text) => Regex.Replace(text, "<[^>]+>", string.Empty, RegexOptions.IgnoreCase);
}
