using System.Globalization;
using Hushland.Game.Data;
using Hushland.Game.Screens.Home;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Daily;

/// <summary>
/// One day tile of the daily reward screen: the day's caption, its rewards, and one of three looks:
/// ahead (not reached yet), ready (reached and waiting), or claimed (with the check mark).
/// </summary>
public sealed class UIDailyItem : Behaviour
{
    /// <summary>The tile's caption, with the day's number from 1.</summary>
    public static readonly LocalText DayCaption = LocalText.Of("daily.day");

    /// <summary>The looks a tile can take.</summary>
    public enum Look
    {
        Ahead,
        Ready,
        Claimed,
    }

#pragma warning disable IDE1006 // the tile's field names
    public Label? textDay;
    public Button? btnItem;
    public GameObject? objectCheck;
    public SubItem[] subItems = [];
    public int Index;
#pragma warning restore IDE1006

    /// <summary>The card behind the tile; its picture tells a waiting day from the others.</summary>
    public Image? Card { get; set; }

    /// <summary>The caption's ribbon, bright on reached days.</summary>
    public Image? Ribbon { get; set; }

    /// <summary>The pulsing glow behind a waiting day.</summary>
    public GameObject? Glow { get; set; }

    /// <summary>The rewards, faded on claimed days.</summary>
    public CanvasGroup? Content { get; set; }

    /// <summary>The screen the tile belongs to; a tap on a waiting day claims it there.</summary>
    public UIDailyReward? Owner { get; set; }

    /// <summary>The look the tile shows now.</summary>
    public Look Shown { get; private set; }

    public void Init(DailyItem dailyItem, int iIndex, bool isReceived, bool reach)
    {
        Index = iIndex;
        textDay?.SetText(DayCaption.With(iIndex + 1));
        var entries = dailyItem.id_object;
        for (var j = 0; j < entries.Length && j < subItems.Length; j++)
        {
            var slot = subItems[j];
            var entry = entries[j];
            slot.GameObject.SetActive(true);
            if (slot.iconImg is not null)
            {
                slot.iconImg.Sprite = Engine.Resources.LoadSprite("Item/" + entry.itemType);
            }
            if (entry.itemType != ItemType.Skin && slot.textValue is not null)
            {
                slot.textValue.Text = "+" + entry.Value.ToString(CultureInfo.InvariantCulture);
            }
        }
        if (btnItem is not null)
        {
            btnItem.Interactable = reach && !isReceived;
        }
        objectCheck?.SetActive(isReceived);
        ShowLook(isReceived ? Look.Claimed : reach ? Look.Ready : Look.Ahead);
    }

    /// <summary>The day was claimed: the check mark shows and the tile takes no more taps.</summary>
    public void Refresh()
    {
        objectCheck?.SetActive(true);
        if (btnItem is not null)
        {
            btnItem.Interactable = false;
        }
        ShowLook(Look.Claimed);
    }

    /// <summary>A tap on a waiting day takes that day's reward (see <see cref="UIDailyReward.OnClickDay"/>).</summary>
    public void OnClickButtonListener() => Owner?.OnClickDay(Index);

    private void ShowLook(Look look)
    {
        Shown = look;
        if (Card is not null)
        {
            Card.Sprite = Engine.Resources.LoadSprite(look == Look.Ready ? DailyArt.TileReady : DailyArt.Tile);
            Card.Color = look == Look.Claimed ? DailyArt.ClaimedTint : Color.White;
        }
        if (Ribbon is not null)
        {
            Ribbon.Sprite = Engine.Resources.LoadSprite(look == Look.Ahead ? "UI/button_grey" : look == Look.Ready ? "UI/button_orange" : "UI/button_green");
        }
        if (textDay is not null)
        {
            // The grey ribbon is light: dark text reads on it, white on the bright ones.
            textDay.Color = look == Look.Ahead ? HomeArt.Ink : Color.White;
        }
        Glow?.SetActive(look == Look.Ready);
        if (Content is not null)
        {
            Content.Alpha = look == Look.Claimed ? 0.6f : 1f;
        }
    }
}
