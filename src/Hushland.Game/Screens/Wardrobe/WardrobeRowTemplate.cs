/*
 * Builds one reusable list view that can serve as a heading or as a row of four tiles. Register
 * stores Build under Path, and must run before WardrobeTemplate fetches that template for its
 * list. Build lays the heading and the tiles over the same area and hands both to WardrobeRow,
 * whose ShowHeading and ShowTiles then hide the part not wanted. BuildTile creates each tile's
 * pictures and labels and wires them to a WardrobeTile.
 */
using System.Numerics;
using Hushland.Game.Screens.Home;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Wardrobe;

/// <summary>The wardrobe list's view, "UI/Wardrobe/Row": a heading and a row of <see cref="Columns"/> tiles, whichever the item is.</summary>
public static class WardrobeRowTemplate
{
    public const string Path = "UI/Wardrobe/Row";
    public const int Columns = 4;
    public const int HeadingHeight = 70;
    public const int RowHeight = 312;
    public static readonly Vector2 TileSize = new(240f, 292f);

    /// <summary>The room between tiles, and at each end of a row.</summary>
    public const float Gap = 22f;

    public static Template Register(ResourceRegistry resources) => resources.RegisterTemplate(Path, Build);

    private static void Build(GameObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        var row = root.AddComponent<WardrobeRow>();
        var heading = UIBuilder.Label(rect, "Heading", string.Empty, 40f, HomeArt.Cream, TextAnchor.MiddleLeft).Stretch(Gap, 0f, Gap, 0f);
        heading.Bold = true;
        row.Heading = heading;
        var tiles = new WardrobeTile[Columns];
        for (var i = 0; i < Columns; i++)
        {
            // Centres the tiles on the row: with four columns and a pitch of 240 + 22 = 262, x
            // runs -393, -131, 131, 393. The 2f matters, as integer division would give 1 instead
            // of 1.5 and shift the row sideways. Vertically, (312 - 292) / 2 leaves 10 above and
            // below.
            var x = (i - (Columns - 1) / 2f) * (TileSize.X + Gap);
            tiles[i] = BuildTile(rect, i, new Vector2(x, -(RowHeight - TileSize.Y) / 2f));
        }
        row.Tiles = tiles;
    }

    private static WardrobeTile BuildTile(RectTransform row, int index, Vector2 position)
    {
        var node = UIBuilder.Node(row, "Tile" + index).Place(UIAnchor.Top, position, TileSize);
        // Made before the card so that it lies behind it, showing as a 9-unit rim; neighbouring
        // rims take 18 of the 22 between tiles.
        var frame = UIBuilder.Image(node, "Frame", HomeArt.Gold, HomeArt.Sprite(node, "UI/panel")).Stretch(-9f, -9f, -9f, -9f);
        frame.RaycastTarget = false;
        var card = UIBuilder.Button(node, "Card", string.Empty, 10f, Color.White, Color.White).Stretch();
        ((Image)card.TargetGraphic!).Sprite = HomeArt.Sprite(node, "UI/panel");
        var picture = HomeArt.Picture(card, "Picture", "Avatar/skin1").Place(UIAnchor.Top, new Vector2(0f, -16f), new Vector2(184f, 184f));
        picture.RaycastTarget = false;
        var name = UIBuilder.Label(card, "Name", string.Empty, 30f, HomeArt.Ink).Place(UIAnchor.Top, new Vector2(0f, -204f), new Vector2(228f, 40f));
        name.Bold = true;
        var chip = UIBuilder.Image(card, "Chip", HomeArt.PillColor).Place(UIAnchor.Bottom, new Vector2(0f, 10f), new Vector2(204f, 46f));
        chip.RaycastTarget = false;
        var chipIcon = HomeArt.Picture(chip, "Icon", "Item/Coin").Place(UIAnchor.Left, new Vector2(6f, 0f), new Vector2(44f, 44f));
        chipIcon.RaycastTarget = false;
        // The left inset of 56 clears the icon, which ends at 6 + 44 = 50.
        var chipText = UIBuilder.Label(chip, "Text", string.Empty, 28f, Color.White).Stretch(56f, 0f, 8f, 0f);
        chipText.Bold = true;
        var worn = HomeArt.Picture(card, "Worn", "UI/check").Place(UIAnchor.TopRight, new Vector2(14f, 18f), new Vector2(76f, 76f));
        worn.RaycastTarget = false;
        var locked = HomeArt.Picture(card, "Lock", "UI/lock").Place(UIAnchor.TopRight, new Vector2(12f, 16f), new Vector2(62f, 62f));
        locked.RaycastTarget = false;

        var tile = node.GameObject.AddComponent<WardrobeTile>();
        tile.Card = card;
        tile.Frame = frame.GameObject;
        tile.Picture = picture;
        tile.NameText = name;
        tile.WornBadge = worn.GameObject;
        tile.LockBadge = locked.GameObject;
        tile.ChipIcon = chipIcon;
        tile.ChipText = chipText;
        // The card takes the tap for the whole tile, which is why the pictures over it are not
        // raycast targets.
        card.OnClick.AddListener(tile.Tap);
        return tile;
    }
}
