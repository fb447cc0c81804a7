using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Round;

/// <summary>One slot of the reward popup: a picture and, for currencies, the amount.</summary>
public sealed class UIItemReward : Behaviour
{
#pragma warning disable IDE1006 // the slot's field names
    public Image? imgIcon;
    public Label? nameText;
#pragma warning restore IDE1006
}
