using Hushland.Game.Audio;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Screens.Home;

/// <summary>Confirms a level unlock.</summary>
public sealed class UICongratulation : LumLayer
{
    public Label? contentText;

    public void Init(string content)
    {
        if (contentText is not null)
        {
            contentText.Text = content;
        }
    }

    public void OnClickClose()
    {
        AudioManager.instance?.Play("ButtonClick");
        Close();
    }
}
