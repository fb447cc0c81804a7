using System.Globalization;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Round;

/// <summary>The player's delivery counter on the HUD, with a cross while the player is dead.</summary>
public sealed class UIUser : Behaviour
{
#pragma warning disable IDE1006 // the HUD's field names
    public Image? imgIcon;
    public Label? textNumber;
    public GameObject? xObject;
    public int number;
#pragma warning restore IDE1006

    public void AddItem()
    {
        number++;
        Show();
    }

    public void ClearUser() => xObject?.SetActive(true);

    public void Revive() => xObject?.SetActive(false);

    internal void Show()
    {
        if (textNumber is not null)
        {
            textNumber.Text = number.ToString(CultureInfo.InvariantCulture);
        }
    }
}
