using System.Numerics;
using Hushland.Game.Screens.Battle;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Screens.Home;

/// <summary>
/// The home scene's level list, on a canvas of its own just above the home screen layer: the mode
/// tabs and one tile per level in a grid of three by two, paged with the page selector when there are
/// more levels than fit.
/// </summary>
public static class LevelListTemplate
{
    public const int SortingOrder = 1;
    public const int Columns = 3;
    public const int Rows = 2;
    private const float ColumnGap = 36f;
    private const float RowGap = 28f;
    private static readonly Vector2 GridSize = new(1000f, 820f);
    private static readonly Vector2 GridPlace = new(240f, 30f);

    /// <param name="scene">the home scene</param>
    /// <param name="levels">the survival levels, one tile each</param>
    /// <param name="battles">the battle maps, one card each on the battle panel</param>
    public static StartMainUIManager Build(Scene scene, IReadOnlyList<int> levels, IReadOnlyList<int>? battles = null)
    {
        var root = scene.CreateObject("LevelList");
        var canvas = UIBuilder.AddCanvas(root, SortingOrder);
        var manager = root.AddComponent<StartMainUIManager>();

        // The mode tabs sit in the top bar, between the wallet and the screen buttons of the home layer.
        var survivor = HomeArt.SpriteButton(canvas, "SurvivorTab", HomeArt.TabOn, LocalText.Of("home.survivalMode"), 36f)
            .Place(UIAnchor.Top, new Vector2(-110f, -48f), new Vector2(240f, 84f));
        survivor.OnClick.AddListener(manager.SelectSurvivorMode);
        var hostile = HomeArt.SpriteButton(canvas, "HostileTab", HomeArt.TabOff, LocalText.Of("home.battleMode"), 36f)
            .Place(UIAnchor.Top, new Vector2(150f, -48f), new Vector2(240f, 84f));
        hostile.OnClick.AddListener(manager.SelectBattleMode);
        manager.SurvivorTab = survivor.TargetGraphic as Image;
        manager.HostileTab = hostile.TargetGraphic as Image;
        manager.HostileMode = BattlePanelTemplate.Build(canvas, battles ?? [], GridPlace, GridSize).GameObject;

        // Right of the figure's stage and below the top bar.
        var grid = UIBuilder.Node(canvas, "SurvivorMode").Place(UIAnchor.Bottom, GridPlace, GridSize);
        manager.SurvivorMode = grid.GameObject;
        var tiles = new LevelSelector[levels.Count];
        var perPage = Columns * Rows;
        var card = LevelTileTemplate.CardSize;
        var rowPitch = LevelTileTemplate.Above + card.Y + LevelTileTemplate.Below + RowGap;
        var firstRow = GridSize.Y / 2f - LevelTileTemplate.Above - card.Y / 2f;
        for (var i = 0; i < levels.Count; i++)
        {
            var slot = i % perPage;
            var x = (slot % Columns - (Columns - 1) / 2f) * (card.X + ColumnGap);
            var y = firstRow - slot / Columns * rowPitch;
            tiles[i] = LevelTileTemplate.Build(grid, levels[i], new Vector2(x, y));
        }
        manager.SurviveModeSelect = tiles;
        AddPopIn(grid, tiles, perPage);
        if (levels.Count > perPage)
        {
            AddPager(grid, tiles, perPage);
        }
        return manager;
    }

    /// <summary>The tiles pop in when the home screen opens and whenever a page is turned; the first three pages are animated.</summary>
    private static void AddPopIn(RectTransform grid, LevelSelector[] tiles, int perPage)
    {
        var pop = grid.GameObject.AddComponent<TweenManager>();
        GameObject[] Page(int page) => tiles.Skip(page * perPage).Take(perPage).Select(t => t.GameObject).ToArray();
        pop.ItemPage1 = Page(0);
        pop.ItemPage2 = Page(1);
        pop.ItemPage3 = Page(2);
    }

    /// <summary>At most this many page numbers show at once; the first and last arrows come when there are more pages.</summary>
    public const int PageButtons = 5;

    private static void AddPager(RectTransform grid, LevelSelector[] tiles, int perPage)
    {
        var pager = grid.GameObject.AddComponent<LevelPager>();
        pager.Tiles = tiles;
        pager.PageSize = perPage;
        var pages = (tiles.Length + perPage - 1) / perPage;
        // Held switched off while it is wired: the selector takes its buttons when it wakes.
        // In the band between the mode tabs and the name tags of the first row.
        var row = UIBuilder.Node(grid, "Pages").Place(UIAnchor.Top, new Vector2(0f, 82f), new Vector2(900f, 56f));
        row.GameObject.SetActive(false);
        var selector = row.GameObject.AddComponent<LumPageController>();
        selector.cNormalPage = Color.White;
        selector.cCurrentPage = HomeArt.Gold;
        var count = Math.Min(pages, PageButtons);
        const float pitch = 76f;
        for (var i = 0; i < count; i++)
        {
            var x = (i - (count - 1) / 2f) * pitch;
            var (button, label) = PagerButton(row, "Page" + (i + 1), "UI/button_blue", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 42f);
            button.Place(x, 0f, 64f, 56f);
            selector.btPages.Add(button);
            selector.txtPages.Add(label);
        }
        var edge = (count - 1) / 2f * pitch + pitch;
        selector.btBack = PagerButton(grid, "Previous", "UI/button_blue", "←", 64f).Button.Place(UIAnchor.Left, new Vector2(-90f, 0f), new Vector2(90f, 150f));
        selector.btNext = PagerButton(grid, "Next", "UI/button_blue", "→", 64f).Button.Place(UIAnchor.Right, new Vector2(90f, 0f), new Vector2(90f, 150f));
        if (pages > PageButtons)
        {
            selector.btBackAll = PagerButton(row, "First", "UI/button_blue", "«", 40f).Button.Place(-edge, 0f, 64f, 56f);
            selector.btNextAll = PagerButton(row, "Last", "UI/button_blue", "»", 40f).Button.Place(edge, 0f, 64f, 56f);
        }
        // Each page of six is a world of its own: its name and levels on a dark pill left of the numbers.
        const float titleWidth = 330f;
        var pill = UIBuilder.Image(row, "World", HomeArt.PillColor).Place(-(edge + 24f + titleWidth / 2f), 0f, titleWidth, 56f);
        pager.WorldTitle = TextUI.Label(pill, "Title", LocalText.Plain(string.Empty), 32f, HomeArt.Gold).Stretch();
        pager.WorldTitle.Bold = true;
        row.GameObject.SetActive(true);
        pager.Pages = selector;
    }

    /// <summary>A picture button with a label whose alternate look (when it cannot be pressed) is dimmed.</summary>
    private static (LumButton Button, Label Label) PagerButton(Component parent, string name, string sprite, string text, float fontSize)
    {
        var image = HomeArt.Picture(parent, name, sprite);
        image.PreserveAspect = false;
        var button = image.GameObject.AddComponent<LumButton>();
        button.TargetGraphic = image;
        var label = UIBuilder.Label(image, "Text", text, fontSize, Color.White).Stretch();
        label.Bold = true;
        button.imageAll.Add(image);
        button.colorImageAll.Add(new Color(0.55f, 0.55f, 0.6f, 0.55f));
        button.textAll.Add(label);
        button.colorTextAll.Add(new Color(1f, 1f, 1f, 0.45f));
        return (button, label);
    }
}
