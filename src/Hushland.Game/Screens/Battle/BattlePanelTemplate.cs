using System.Numerics;
using Hushland.Game.Screens.Home;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Battle;

/// <summary>
/// Builds the home screen's battle panel where the level grid stands: a title and a line on how the
/// battle plays, then one card per battle map in the level tiles' style, three to a row.
/// </summary>
public static class BattlePanelTemplate
{
    public const int Columns = 3;
    private const float ColumnGap = 36f;
    private const float RowGap = 40f;
    private const float TwoRowScale = 0.88f;
    private static readonly Vector2 CardSize = new(300f, 300f);

    /// <param name="parent">the level list's canvas</param>
    /// <param name="levels">the battle maps, in the catalogue's order</param>
    /// <param name="at">where the panel's centre stands (the level grid's place)</param>
    /// <param name="size">the panel's size (the level grid's)</param>
    public static BattlePanel Build(Component parent, IReadOnlyList<int> levels, Vector2 at, Vector2 size)
    {
        var root = UIBuilder.Node(parent, "HostileMode").Place(UIAnchor.Bottom, at, size);
        var panel = root.GameObject.AddComponent<BattlePanel>();
        var title = TextUI.Label(root, "Title", BattleTexts.PanelTitle, 54f, HomeArt.Gold).Place(UIAnchor.Top, new Vector2(0f, -10f), new Vector2(size.X, 70f));
        title.Bold = true;
        TextUI.Label(root, "Hint", BattleTexts.PanelHint, 30f, Color.White).Place(UIAnchor.Top, new Vector2(0f, -86f), new Vector2(size.X - 40f, 90f));
        var tiles = new BattleMapTile[Math.Min(levels.Count, Columns * 2)];
        // One row sits in the middle of the space under the title; two fill it down to the screen's foot,
        // their cards a little smaller so the hint (two lines in English) keeps clear of the first.
        var twoRows = tiles.Length > Columns;
        var scale = twoRows ? TwoRowScale : 1f;
        var pitch = (CardSize.Y + LevelTileTemplate.Above + RowGap) * scale;
        var firstRow = twoRows ? 62f : 0f;
        for (var i = 0; i < tiles.Length; i++)
        {
            var columns = Math.Min(Columns, tiles.Length - i / Columns * Columns);
            var x = (i % Columns - (columns - 1) / 2f) * (CardSize.X + ColumnGap);
            var y = firstRow - i / Columns * pitch;
            tiles[i] = Tile(root, levels[i], new Vector2(x * scale, y));
            tiles[i].Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
        if (tiles.Length == 0)
        {
            TextUI.Label(root, "None", BattleTexts.NoBattles, 36f, Color.White).Place(0f, 0f, size.X, 80f);
        }
        panel.Tiles = tiles;
        root.GameObject.SetActive(false);
        return panel;
    }

    private static BattleMapTile Tile(Component parent, int level, Vector2 position)
    {
        var node = UIBuilder.Node(parent, "Battle_" + level).Place(position.X, position.Y, CardSize.X, CardSize.Y);
        var tile = node.GameObject.AddComponent<BattleMapTile>();
        tile.level = level;
        var card = UIBuilder.Button(node, "Card", string.Empty, 10f, Color.White, Color.White).Stretch();
        ((Image)card.TargetGraphic!).Sprite = HomeArt.Sprite(node, "UI/level_tile");
        card.OnClick.AddListener(tile.OpenBattle);
        // The monster and the two best lines stand on the card's cream plate, the clock line on its blue foot.
        var monster = HomeArt.Picture(card, "Monster", "Monsters/Blue/idle").Place(UIAnchor.Top, new Vector2(0f, -40f), new Vector2(100f, 100f));
        monster.RaycastTarget = false;
        tile.textBestCaught = Line(card, "BestCaught", 27f, HomeArt.Ink, -2f);
        tile.textBestTime = Line(card, "BestTime", 27f, HomeArt.Ink, -38f);
        tile.textInfo = Line(card, "Info", 24f, Color.White, -108f);
        tile.textInfo.Bold = true;

        var tag = HomeArt.Picture(card, "NameTag", "UI/button_orange").Place(UIAnchor.Top, new Vector2(0f, LevelTileTemplate.Above), new Vector2(236f, 72f));
        tag.PreserveAspect = false;
        tag.RaycastTarget = false;
        tile.textTittle = UIBuilder.Label(tag, "Title", string.Empty, 34f, Color.White).Place(0f, 4f, 220f, 60f);
        tile.textTittle.Bold = true;
        return tile;
    }

    private static Label Line(Component parent, string name, float size, Color color, float y)
    {
        var label = UIBuilder.Label(parent, name, string.Empty, size, color).Place(0f, y, 270f, 44f);
        label.RaycastTarget = false;
        return label;
    }
}
