using Hushland.Game.Audio;
using Hushland.Game.Shared;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Screens.Home;

/// <summary>
/// Shows the level tiles a page at a time when there are more than fit on one screen, with the page
/// selector's numbers and arrows to choose the page. Each page is shown as a world of its own,
/// named with its number and the levels on it.
/// </summary>
public sealed class LevelPager : Behaviour
{
    public LevelSelector[] Tiles { get; set; } = [];

    public int PageSize { get; set; } = 6;

    /// <summary>The page numbers and arrows; its pages count from 1.</summary>
    public LumPageController? Pages { get; set; }

    /// <summary>The title naming the page shown as a world ("World 2 · Levels 7–12").</summary>
    public Label? WorldTitle { get; set; }

    /// <summary>{0}: the world (the page, from 1); {1} and {2}: its first and last level.</summary>
    public static readonly LocalText WorldText = LocalText.Of("level.world");

    /// <summary>The page shown, from 0.</summary>
    public int Page { get; private set; }

    public int PageCount => Math.Max(1, (Tiles.Length + PageSize - 1) / PageSize);

    /// <summary>Shows page <paramref name="page"/> (from 0) of the tiles.</summary>
    public void Show(int page)
    {
        Page = Math.Clamp(page, 0, PageCount - 1);
        for (var i = 0; i < Tiles.Length; i++)
        {
            Tiles[i].GameObject.SetActive(i / PageSize == Page);
        }
        if (Tiles.Length > 0)
        {
            var first = Tiles[Page * PageSize].selectedLevel;
            var last = Tiles[Math.Min(Tiles.Length, (Page + 1) * PageSize) - 1].selectedLevel;
            WorldTitle?.SetText(WorldText.With(Page + 1, first, last));
        }
    }

    protected override void Start()
    {
        Pages?.InitPage(PageCount, page =>
        {
            AudioManager.instance?.Play("ButtonClick");
            Show(page - 1);
            // The page's tiles pop in as it comes into view.
            Events.Post(this, GameEvents.LoadItems);
        });
        Show(0);
    }
}
