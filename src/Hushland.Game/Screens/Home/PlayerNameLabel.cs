using Hushland.Game.Data;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Home;

/// <summary>The player's name on the home screen, kept up to date when a screen above it changes the name.</summary>
public sealed class PlayerNameLabel : Behaviour
{
    public Label? Label { get; set; }

    protected override void Update()
    {
        var name = UserData.Instance?.GameData.name ?? string.Empty;
        if (Label is not null && Label.Text != name)
        {
            Label.Text = name;
        }
    }
}
