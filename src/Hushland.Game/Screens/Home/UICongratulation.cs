/*
 * Shows a given message in one label until the click handler plays a sound and closes the layer;
 * without a label, Init does nothing.
 */
using Hushland.Game.Audio;
using Hushland.Game.Texts;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Screens.Home;

/// <summary>Confirms a level unlock.</summary>
public sealed class UICongratulation : LumLayer
{
    public Label? contentText;

    public void Init(string content) => Init(LocalText.Plain(content));

    public void Init(LocalText content) => contentText?.SetText(content);

    public void OnClickClose()
    {
        AudioManager.instance?.Play("ButtonClick");
        Close();
    }
}
