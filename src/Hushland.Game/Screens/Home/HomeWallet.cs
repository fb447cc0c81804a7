using System.Numerics;
using Hushland.Game.Screens.Round;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Home;

/// <summary>
/// The coin and ruby counters a popup over the home screen draws exactly over the home screen's,
/// opaque so the dimmed ones do not show through: they count up as rewards arrive, and their icons are
/// where the rewards fly.
/// </summary>
internal static class HomeWallet
{
    public static BalanceDisplay Build(RectTransform content)
    {
        var wallet = UIBuilder.Node(content, "Wallet").Place(UIAnchor.TopLeft, new Vector2(40f, -40f), new Vector2(660f, 100f));
        var display = wallet.GameObject.AddComponent<BalanceDisplay>();
        (display.coinIcon, display.coinText) = Counter(wallet, "Coin", "Item/Coin", 40f);
        (display.rubyIcon, display.rubyText) = Counter(wallet, "Ruby", "Item/Ruby", 390f);
        return display;
    }

    private static (RectTransform Icon, Label Value) Counter(RectTransform wallet, string name, string sprite, float x)
    {
        var pill = UIBuilder.Image(wallet, name, HomeArt.PillColor.WithAlpha(1f)).Place(UIAnchor.Left, new Vector2(x, 0f), new Vector2(270f, 76f));
        pill.RaycastTarget = false;
        var icon = RoundArt.Picture(pill, "Icon", sprite).Place(UIAnchor.Left, new Vector2(-44f, 0f), new Vector2(96f, 96f));
        var value = UIBuilder.Label(pill, "Value", "0", 42f, Color.White).Place(0f, 0f, 170f, 70f);
        value.Bold = true;
        // The icon is placed by its left edge; rewards land on its middle.
        var centre = UIBuilder.Node(icon, "Centre").Place(0f, 0f, 1f, 1f);
        return (centre, value);
    }
}
