using Hushland.Game.Data;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Home;

/// <summary>The name of the skin the figure wears, kept up to date when the skin changes.</summary>
public sealed class SkinNameLabel : Behaviour
{
    /// <summary>Where the tables name skins: "skin.name." and the skin's name; the catalogue's own name is the Chinese.</summary>
    public const string NamePrefix = "skin.name.";

    public Label? Label { get; set; }

    /// <summary>A skin's name in the language in use.</summary>
    public static LocalText SkinName(ID_SkinObject skin) => LocalText.Named(NamePrefix + skin.name, skin.nameType ?? string.Empty);

    public void Refresh()
    {
        if (Label is not null)
        {
            Label.SetText(UserData.Instance?.GameData.currentSkin?.SkinObject is { } skin ? SkinName(skin) : LocalText.Plain(string.Empty));
        }
    }

    protected override void Start()
    {
        Events.AddObserver(this, "ChangeSkin", Refresh);
        Refresh();
    }
}
