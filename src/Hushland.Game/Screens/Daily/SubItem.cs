using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Daily;

/// <summary>One reward slot of a day tile: the reward's picture and its amount.</summary>
public sealed class SubItem : Behaviour
{
#pragma warning disable IDE1006 // the tile's field names
    public Label? textValue;
    public Image? iconImg;
#pragma warning restore IDE1006
}
