using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Texts;

/// <summary>
/// Labels, buttons and text fields whose words come from the string tables, made as
/// <see cref="UIBuilder"/> makes them, and <see cref="SetText"/> for a label made elsewhere.
/// </summary>
public static class TextUI
{
    /// <summary>Shows <paramref name="text"/> on the label in the language in use, and keeps it so.</summary>
    public static Label SetText(this Label label, LocalText text)
    {
        var keeper = label.GetComponent<LocalizedLabel>() ?? label.GameObject.AddComponent<LocalizedLabel>();
        keeper.Show(label, text);
        return label;
    }

    /// <summary>The words of <paramref name="text"/> now, in the language in use where <paramref name="anyInTree"/> lives.</summary>
    public static string Words(this Component anyInTree, LocalText text) => GameTexts.Of(anyInTree.Engine).Resolve(text);

    public static Label Label(Component parent, string name, LocalText text, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        UIBuilder.Label(parent, name, string.Empty, fontSize, color, alignment).SetText(text);

    /// <summary>A button as <see cref="UIBuilder.Button"/> makes it, its label child "Text" showing <paramref name="text"/>.</summary>
    public static Button Button(Component parent, string name, LocalText text, float fontSize, Color background, Color textColor)
    {
        var button = UIBuilder.Button(parent, name, string.Empty, fontSize, background, textColor);
        button.GetComponentInChildren<Label>(includeInactive: true)!.SetText(text);
        return button;
    }

    /// <summary>A text field as <see cref="UIBuilder.InputField"/> makes it, with <paramref name="placeholder"/> in its empty state.</summary>
    public static InputField InputField(Component parent, string name, LocalText placeholder, float fontSize, Color background, Color textColor)
    {
        var field = UIBuilder.InputField(parent, name, string.Empty, fontSize, background, textColor);
        ((Label)field.Placeholder!).SetText(placeholder);
        return field;
    }
}
