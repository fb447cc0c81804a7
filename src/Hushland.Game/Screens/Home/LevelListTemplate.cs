using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Home;

/// <summary>
/// The home scene's level list, on a canvas of its own just above the home screen layer: the mode
/// tabs and one tile per level in a grid of three by two, paged when there are more levels.
/// </summary>
public static class LevelListTemplate
{
    public const int SortingOrder = 1;
    public const int Columns = 3;
    public const int Rows = 2;
    private const float ColumnGap = 36f;
    private const float RowGap = 28f;
    private static readonly Vector2 GridSize = new(1000f, 820f);

    public static StartMainUIManager Build(Scene scene, IReadOnlyList<int> levels)
    {
        var root = scene.CreateObject("LevelList");
        var canvas = UIBuilder.AddCanvas(root, SortingOrder);
        var manager = root.AddComponent<StartMainUIManager>();

        // The mode tabs sit in the top bar, between the wallet and the screen buttons of the home layer.
        var survivor = HomeArt.SpriteButton(canvas, "SurvivorTab", "UI/button_orange", "生存模式", 36f)
            .Place(UIAnchor.Top, new Vector2(-110f, -48f), new Vector2(240f, 84f));
        survivor.OnClick.AddListener(manager.SoundBtnClick);
        var hostile = HomeArt.SpriteButton(canvas, "HostileTab", "UI/button_grey", "对抗模式", 36f)
            .Place(UIAnchor.Top, new Vector2(150f, -48f), new Vector2(240f, 84f));
        hostile.OnClick.AddListener(manager.SelectBattleMode);
        manager.HostileMode = hostile.GameObject;

        // Right of the figure's stage and below the top bar.
        var grid = UIBuilder.Node(canvas, "SurvivorMode").Place(UIAnchor.Bottom, new Vector2(240f, 30f), GridSize);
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
        if (levels.Count > perPage)
        {
            AddPager(grid, tiles, perPage);
        }
        return manager;
    }

    private static void AddPager(RectTransform grid, LevelSelector[] tiles, int perPage)
    {
        var pager = grid.GameObject.AddComponent<LevelPager>();
        pager.Tiles = tiles;
        pager.PageSize = perPage;
        pager.Previous = HomeArt.SpriteButton(grid, "Previous", "UI/button_blue", "←", 64f).Place(UIAnchor.Left, new Vector2(-90f, 0f), new Vector2(90f, 150f));
        pager.Next = HomeArt.SpriteButton(grid, "Next", "UI/button_blue", "→", 64f).Place(UIAnchor.Right, new Vector2(90f, 0f), new Vector2(90f, 150f));
    }
}
