using Hushland.Game.Screens.Home;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Wardrobe;

/// <summary>
/// One tile of a wardrobe row: the card (its button) with the skin's or box's medallion and name, the
/// worn tick or the padlock in the corner, the chip along the bottom (worn, owned, or the way to get
/// it) and the gold frame of the selected tile.
/// </summary>
public sealed class WardrobeTile : Behaviour
{
    public static readonly Color LockedTint = new(0.55f, 0.55f, 0.6f);

    public Button? Card { get; set; }

    public GameObject? Frame { get; set; }

    public Image? Picture { get; set; }

    public Label? NameText { get; set; }

    public GameObject? WornBadge { get; set; }

    public GameObject? LockBadge { get; set; }

    public Image? ChipIcon { get; set; }

    public Label? ChipText { get; set; }

    /// <summary>What the tile shows, or null for an empty place at the end of a row.</summary>
    public WardrobeEntry? Entry { get; private set; }

    /// <summary>Called with the tile's entry when the card is tapped.</summary>
    public Action<WardrobeEntry>? Tapped { get; set; }

    /// <summary>Shows <paramref name="entry"/> (null hides the tile) as worn, selected or not, with the chip the wardrobe chose.</summary>
    public void Show(WardrobeEntry? entry, bool worn, bool selected, string? chipIcon, LocalText chipText)
    {
        Entry = entry;
        GameObject.SetActive(entry is not null);
        if (entry is null)
        {
            return;
        }
        Frame?.SetActive(selected);
        if (Picture is not null)
        {
            Picture.Sprite = HomeArt.Sprite(this, entry.Icon);
            Picture.Color = entry.Owned ? Color.White : LockedTint;
        }
        if (NameText is not null)
        {
            NameText.SetText(entry.DisplayName);
        }
        WornBadge?.SetActive(worn);
        LockBadge?.SetActive(!entry.Owned);
        if (ChipIcon is not null)
        {
            ChipIcon.GameObject.SetActive(chipIcon is not null);
            ChipIcon.Sprite = chipIcon is null ? null : HomeArt.Sprite(this, chipIcon);
        }
        if (ChipText is not null)
        {
            ChipText.SetText(chipText);
            // With an icon the text moves over to make room for it.
            ChipText.RectTransform.OffsetMin = new System.Numerics.Vector2(chipIcon is null ? 8f : 56f, 0f);
        }
    }

    /// <summary>The card's button: the entry goes to whoever listens.</summary>
    public void Tap()
    {
        if (Entry is not null)
        {
            Tapped?.Invoke(Entry);
        }
    }
}
