using Hushland.Game.Data;
using Hushland.Game.Shared;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Home;

/// <summary>The name of the skin the figure wears, kept up to date when the skin changes.</summary>
public sealed class SkinNameLabel : Behaviour
{
    public Label? Label { get; set; }

    public void Refresh()
    {
        if (Label is not null)
        {
            Label.SetText(UserData.Instance?.GameData.currentSkin?.SkinObject is { } skin ? CatalogueNames.Skin(skin) : LocalText.Plain(string.Empty));
        }
    }

    protected override void Start()
    {
        Events.AddObserver(this, GameEvents.ChangeSkin, Refresh);
        Refresh();
    }
}
