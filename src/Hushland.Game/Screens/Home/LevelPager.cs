using Hushland.Game.Audio;
using Hushland.Game.Shared;
using Hushland.Platform.Core;
using LumSdk.UI;

namespace Hushland.Game.Screens.Home;

/// <summary>
/// Shows the level tiles a page at a time when there are more than fit on one screen, with the page
/// selector's numbers and arrows to choose the page.
/// </summary>
public sealed class LevelPager : Behaviour
{
    public LevelSelector[] Tiles { get; set; } = [];

    public int PageSize { get; set; } = 6;

    /// <summary>The page numbers and arrows; its pages count from 1.</summary>
    public LumPageController? Pages { get; set; }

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
