using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Wardrobe;

/// <summary>One view of the wardrobe's list: a section heading, or a row of tiles.</summary>
public sealed class WardrobeRow : Behaviour
{
    public Label? Heading { get; set; }

    public WardrobeTile[] Tiles { get; set; } = [];

    /// <summary>Shows the heading alone.</summary>
    public void ShowHeading(LocalText text)
    {
        if (Heading is not null)
        {
            Heading.GameObject.SetActive(true);
            Heading.SetText(text);
        }
        foreach (var tile in Tiles)
        {
            tile.GameObject.SetActive(false);
        }
    }

    /// <summary>Shows the tiles (each filled by the wardrobe), no heading.</summary>
    public void ShowTiles()
    {
        Heading?.GameObject.SetActive(false);
    }
}
