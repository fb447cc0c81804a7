using Hushland.Game.Audio;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using LumSdk.UI;

namespace Hushland.Game.Screens.Wardrobe;

// The shelf: headed sections of tile rows on the recycling list, and the tabs that follow them.
public sealed partial class WardrobeView
{
    /// <summary>How long a tab's move to its section holds the tabs still (the move itself takes a quarter second).</summary>
    private const float TabMoveSeconds = 0.4f;

    private readonly List<ShelfItem> _items = new();
    private int _boxHeadingIndex;
    private double _tabsHeldUntil;

    /// <summary>The list's items: a section heading (Tiles null) or a row of tiles.</summary>
    private readonly record struct ShelfItem(bool Skins, WardrobeEntry[]? Tiles);

    private void BuildItems()
    {
        _items.Clear();
        AddSection(true, _skins);
        _boxHeadingIndex = _items.Count;
        AddSection(false, _boxes);
    }

    private void AddSection(bool skins, List<WardrobeEntry> entries)
    {
        if (entries.Count == 0)
        {
            return;
        }
        _items.Add(new ShelfItem(skins, null));
        for (var i = 0; i < entries.Count; i += WardrobeRowTemplate.Columns)
        {
            _items.Add(new ShelfItem(skins, entries.Skip(i).Take(WardrobeRowTemplate.Columns).ToArray()));
        }
    }

    private int ItemHeight(int index) =>
        index < _items.Count && _items[index].Tiles is null ? WardrobeRowTemplate.HeadingHeight : WardrobeRowTemplate.RowHeight;

    private void FillRow(int index, GameObject view)
    {
        var row = view.GetComponent<WardrobeRow>();
        if (row is null || index >= _items.Count)
        {
            return;
        }
        var item = _items[index];
        if (item.Tiles is null)
        {
            row.ShowHeading(item.Skins ? WardrobeTexts.SkinsHeading : WardrobeTexts.BoxesHeading);
            return;
        }
        row.ShowTiles();
        for (var i = 0; i < row.Tiles.Length; i++)
        {
            var entry = i < item.Tiles.Length ? item.Tiles[i] : null;
            var tile = row.Tiles[i];
            tile.Tapped = OnTileTapped;
            if (entry is null)
            {
                tile.Show(null, false, false, null, LocalText.Plain(string.Empty));
                continue;
            }
            var worn = WardrobeRules.IsWorn(entry);
            var (icon, text) = Chip(entry, worn);
            tile.Show(entry, worn, entry == _selected, icon, text);
        }
    }

    /// <summary>What a tile's chip says: worn, owned, or the first way to get it (videos so far, or the price).</summary>
    private static (string? Icon, LocalText Text) Chip(WardrobeEntry entry, bool worn)
    {
        if (worn)
        {
            return (null, WardrobeTexts.Worn);
        }
        if (entry.Owned)
        {
            return (null, WardrobeTexts.Owned);
        }
        if (entry.ByVideo)
        {
            return ("UI/video", LocalText.Plain(WardrobeTexts.Count(entry.VideosWatched, entry.VideosNeeded)));
        }
        if (WardrobeRules.CoinPrice(entry) is { } coins)
        {
            return ("Item/Coin", LocalText.Plain(WardrobeTexts.Price(coins)));
        }
        if (WardrobeRules.RubyPrice(entry) is { } rubies)
        {
            return ("Item/Ruby", LocalText.Plain(WardrobeTexts.Price(rubies)));
        }
        return ("UI/lock", LocalText.Plain("?"));
    }

    /// <summary>A tab: its section comes up (the skins from the top, the disguises at the bottom).</summary>
    private void ChooseTab(int tab)
    {
        AudioManager.instance?.Play("ButtonClick");
        Tabs?.ButtonSelectedClickListener(tab);
        _tabsHeldUntil = Time.RealtimeSinceStartupPrecise + TabMoveSeconds;
        List?.MoveToSide(tab == 0 ? LumInfiniteScroll.Direction.Top : LumInfiniteScroll.Direction.Bottom);
    }

    /// <summary>As the shelf scrolls, the tab of the section at the middle of the view lights up.</summary>
    private void FollowTabs()
    {
        if (Tabs is null || List?.Scroll is not { } scroll || Time.RealtimeSinceStartupPrecise < _tabsHeldUntil)
        {
            return;
        }
        var content = scroll.Content!;
        var middle = content.AnchoredPosition.Y + scroll.ViewRect.Size.Y / 2f;
        var boxesStart = List.TopPadding;
        for (var i = 0; i < _boxHeadingIndex; i++)
        {
            boxesStart += ItemHeight(i) + List.ItemSpacing;
        }
        var tab = _boxes.Count > 0 && middle >= boxesStart ? 1 : 0;
        if (tab != Tabs.currentIndex)
        {
            Tabs.ButtonSelectedClickListener(tab);
        }
    }
}
