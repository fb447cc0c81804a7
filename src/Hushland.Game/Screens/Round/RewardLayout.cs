using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Round;

/// <summary>Pieces the reward screens share: the balance in the top right corner and the icons that fly into it.</summary>
internal static class RewardLayout
{
    public const int FlyingIcons = 8;

    /// <summary>Coin and ruby counters, top right; their icons are the flights' targets.</summary>
    public static BalanceDisplay Balance(RectTransform content)
    {
        var holder = UIBuilder.Node(content, "Balance").Place(UIAnchor.TopRight, new Vector2(-40f, -34f), new Vector2(540f, 100f));
        var display = holder.GameObject.AddComponent<BalanceDisplay>();
        (display.coinIcon, display.coinText) = Counter(holder, "Coin", "Item/Coin", new Vector2(-280f, 0f));
        (display.rubyIcon, display.rubyText) = Counter(holder, "Ruby", "Item/Ruby", new Vector2(0f, 0f));
        return display;
    }

    /// <summary>Hidden icons drawn above everything else of the screen (add them last).</summary>
    public static GameObject[] FlyingIconSet(RectTransform content, int count = FlyingIcons)
    {
        var icons = new GameObject[count];
        for (var i = 0; i < icons.Length; i++)
        {
            var icon = RoundArt.Picture(content, "Fly" + i, i == 0 ? "Item/Ruby" : "Item/Coin").Place(0f, 0f, 64f, 64f);
            icon.GameObject.SetActive(false);
            icons[i] = icon.GameObject;
        }
        return icons;
    }

    private static (RectTransform Icon, Label Text) Counter(RectTransform holder, string name, string sprite, Vector2 offset)
    {
        var chip = UIBuilder.Image(holder, name, RoundArt.Chip.WithAlpha(1f)).Place(UIAnchor.Right, offset, new Vector2(250f, 84f));
        chip.RaycastTarget = false;
        var text = UIBuilder.Label(chip, "Value", "0", 44f, Color.White, TextAnchor.MiddleRight).Stretch(80f, 0f, 24f, 0f);
        text.Bold = true;
        var icon = RoundArt.Picture(chip, "Icon", sprite).Place(UIAnchor.Left, new Vector2(-14f, 0f), new Vector2(100f, 100f));
        return (icon.RectTransform, text);
    }
}
