/*
 * Turns a parsed layout into game objects under one "Level" root, with the camera as a separate
 * scene object. Build works group by group: scenery first, then point markers, start, win area and
 * camera, and finally doors and monsters, which are also added to the BuiltLevel it returns. Small
 * helpers place an object, give it a collider that fits its shape or cover it with tiles. Optional
 * hooks run along the way, and Finish is called last, when everything exists. A layout without a
 * win area makes the build throw.
 */
using System.Globalization;
using System.Numerics;
using Hushland.Game.Shared;
using Hushland.Platform.Core;
using Hushland.Platform.Physics;
using Hushland.Platform.Rendering;

namespace Hushland.Game.Content.Levels;

/// <summary>
/// Builds a level scene from its layout: floors and walls drawn as tiles, solid walls and sight
/// blockers, decor, doors, the marker groups the round reads, the win area, hint targets, monster
/// markers and a camera. What the round adds (behaviours) comes through <see cref="LevelBuildHooks"/>.
/// </summary>
public static class LevelSceneBuilder
{
    public const string DefaultWallSprite = "Tiles/wall_brick";
    public const string DefaultDoorSprite = "Props/door_closed";

    /// <summary>The picture of a door that opens on deliveries, so a player sees it is not like the others.</summary>
    public const string DefaultLockedDoorSprite = "Props/door_locked";

    /// <summary>
    /// Without hooks an empty set is used, so each callback below is skipped and monsters become
    /// bare marker objects.
    /// </summary>
    public static BuiltLevel Build(Scene scene, LevelLayout layout, int level, LevelBuildHooks? hooks = null)
    {
        hooks ??= new LevelBuildHooks();
        var resources = scene.Engine.Resources;
        var root = scene.CreateObject("Level");
        root.AddComponent<LevelInfo>().Layout = layout;
        root.GetComponent<LevelInfo>()!.Level = level;
        // Darkness belongs to the engine's rendering, not to this scene, so a map with no colour
        // or an unreadable one leaves the current value in place.
        if (layout.Properties.TryGetValue("darkness", out var dark) && Color.TryParseHex(dark, out var darkness))
        {
            scene.Engine.Rendering.Darkness = darkness;
        }

        var floors = Group(root, "Floor");
        foreach (var f in layout.Floors)
        {
            // The sprite name is present for parsed maps, since the parser refuses floor and decor
            // objects without one.
            Tiles(floors, f, resources.LoadSprite(f.Sprite!), LevelLayers.FloorOrder);
        }

        var decor = Group(root, "Decor");
        foreach (var d in layout.Decor)
        {
            var o = Placed(decor, d);
            var r = o.AddComponent<SpriteRenderer>();
            r.Sprite = resources.LoadSprite(d.Sprite!);
            r.Size = d.Size;
            // An absent or non-integer value falls back to the common decor order.
            r.SortingOrder = d.Properties.TryGetValue("sortingOrder", out var so) && int.TryParse(so, NumberStyles.Integer, CultureInfo.InvariantCulture, out var order)
                ? order
                : LevelLayers.DecorOrder;
        }

        var walls = Group(root, "Walls");
        foreach (var w in layout.Walls)
        {
            var o = Solid(walls, w, LevelLayers.Obstacle, "Wall");
            // Only rectangles are covered with tiles; ellipse and polygon walls get a collider and
            // no picture. The tiles hang under the wall object itself, which already has the right
            // place and rotation.
            if (w.Kind == ShapeKind.Rectangle)
            {
                Tiles(o.Transform, w, resources.LoadSprite(w.Sprite ?? DefaultWallSprite), LevelLayers.WallOrder, local: true);
            }
        }

        var blockers = Group(root, "SightBlockers");
        foreach (var b in layout.SightBlockers)
        {
            var o = Solid(blockers, b, LevelLayers.SightBlocker, "Untagged");
            // A blocker without a picture is still solid, just not drawn.
            if (b.Sprite is not null)
            {
                var r = o.AddComponent<SpriteRenderer>();
                r.Sprite = resources.LoadSprite(b.Sprite);
                r.Size = b.Size;
                r.SortingOrder = LevelLayers.PropOrder;
            }
        }

        var hints = Group(root, "Hints");
        foreach (var h in layout.Hints)
        {
            var o = Placed(hints, h);
            o.Layer = LevelLayers.Hint;
            var c = o.AddComponent<CircleCollider2D>();
            // The smaller side sets the radius, with 0.1 as the minimum. A hint drawn as a point
            // is 0.2 wide and so gets exactly 0.1.
            c.Radius = Math.Max(0.1f, Math.Min(h.Size.X, h.Size.Y) / 2);
            c.IsTrigger = true;
        }

        var boxGroup = Markers(root, "BoxPointGroup", layout.BoxPoints);
        var allyGroup = Markers(root, "AllyPointGroup", layout.AllyPoints);
        var bossGroup = Markers(root, "BossPointGroup", layout.BossPoints);
        var start = new GameObject("StartupTransform", root.Transform);
        // A layout with no start point puts the start, and with it the camera, at the world
        // origin.
        start.Transform.Position = new Vector3(layout.Start?.Position ?? Vector2.Zero, 0);

        var win = BuildWinArea(root, layout, resources);
        // BuildWinArea has already thrown if the layout has no win area, so it is not null here.
        hooks.DecorateWinArea?.Invoke(win, layout.WinArea!);

        var camera = scene.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.Position = start.Transform.Position;
        camera.AddComponent<Camera>().OrthographicSize = 8f;

        // Created before doors and monsters because their loops add to its lists.
        var built = new BuiltLevel
        {
            Level = level,
            Layout = layout,
            Root = root,
            WinArea = win,
            BoxPointGroup = boxGroup,
            AllyPointGroup = allyGroup,
            BossPointGroup = bossGroup,
            StartupTransform = start.Transform,
            Camera = camera,
        };

        var doors = Group(root, "Doors");
        foreach (var d in layout.Doors)
        {
            var o = Solid(doors, d, LevelLayers.Obstacle, "Wall");
            o.Name = string.IsNullOrEmpty(d.Name) ? "Door" : d.Name;
            // The door picture is drawn lying across; a door in a wall that runs up and down turns it.
            var visual = new GameObject("Visual", o.Transform);
            // Compares the unrotated sides. A door 1 wide and 3 high has its picture turned by 90
            // degrees and sized 3 by 1, which covers the 1 by 3 opening. Only the child is turned,
            // so the collider keeps the shape's own size and rotation.
            var upright = d.Size.Y > d.Size.X;
            visual.Transform.LocalRotation = upright ? 90f : 0f;
            var r = visual.AddComponent<SpriteRenderer>();
            // A picture named in the map wins; otherwise the locked one is used when the door
            // waits for at least one delivery.
            r.Sprite = resources.LoadSprite(d.Sprite ?? (d.OpensAfter > 0 ? DefaultLockedDoorSprite : DefaultDoorSprite));
            r.Size = upright ? new Vector2(d.Size.Y, d.Size.X) : d.Size;
            r.SortingOrder = LevelLayers.PropOrder;
            hooks.DecorateDoor?.Invoke(o, d);
            built.Doors.Add(o);
        }

        var monsters = Group(root, "Monsters");
        foreach (var b in layout.Bosses)
        {
            // The result is null when there is no hook or when the hook declines, and a plain
            // object is then placed at the monster's position.
            var o = hooks.CreateBoss?.Invoke(b, monsters);
            if (o is null)
            {
                o = new GameObject(string.IsNullOrEmpty(b.Name) ? $"Boss {b.Kind}" : b.Name, monsters);
                o.Transform.Position = new Vector3(b.Position, 0);
            }
            (o.GetComponent<LevelBossMarker>() ?? o.AddComponent<LevelBossMarker>()).Boss = b;
            // The marker line above reuses a LevelBossMarker the hook may have added, so the
            // object does not get a second one from here.
            built.Bosses.Add(o);
        }

        hooks.Finish?.Invoke(built);
        return built;
    }

    private static Transform Group(GameObject root, string name) => new GameObject(name, root.Transform).Transform;

    /// <summary>An object at the shape's centre, turned by its rotation.</summary>
    private static GameObject Placed(Transform parent, LevelShape shape)
    {
        var o = new GameObject(string.IsNullOrEmpty(shape.Name) ? shape.Label : shape.Name, parent);
        o.Transform.Position = new Vector3(shape.Center, 0);
        // Polygon corners already contain the rotation, so turning the object as well would apply
        // it twice.
        o.Transform.Rotation = shape.Kind == ShapeKind.Polygon ? 0 : shape.Rotation;
        return o;
    }

    /// <summary>A static solid on a layer: a box for rectangles, a circle for ellipses, the outline for polygons.</summary>
    private static GameObject Solid(Transform parent, LevelShape shape, int layer, string tag)
    {
        var o = Placed(parent, shape);
        o.Layer = layer;
        o.Tag = tag;
        switch (shape.Kind)
        {
            case ShapeKind.Rectangle:
                o.AddComponent<BoxCollider2D>().Size = shape.Size;
                break;
            case ShapeKind.Ellipse:
                // A circle cannot follow an uneven ellipse, so the smaller radius is used and the
                // collider stays within the outline.
                o.AddComponent<CircleCollider2D>().Radius = Math.Min(shape.Size.X, shape.Size.Y) / 2;
                break;
            default:
                // Collider points are relative to the object, which Placed puts at the shape's
                // centre, hence the subtraction.
                o.AddComponent<PolygonCollider2D>().Points = shape.Corners.Select(c => c - shape.Center).ToArray();
                break;
        }
        return o;
    }

    /// <summary>
    /// Covers a rectangle with copies of a tile picture, clipped to whole tiles: one renderer that
    /// repeats the picture, so the whole floor or wall is drawn in one piece.
    /// </summary>
    private static void Tiles(Transform parent, LevelShape shape, Sprite? sprite, int order, bool local = false)
    {
        // Tile size in world units; a missing or unreadable value, or one of 0.05 or less, means
        // 1. The lower limit also keeps the tile count from growing without bound.
        var tile = shape.Properties.TryGetValue("tile", out var t) && float.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) && size > 0.05f
            ? size
            : 1f;
        // With local set, the parent is already placed on the shape; otherwise a holder is created
        // there first.
        var holder = local ? parent : Placed(parent, shape).Transform;
        // Rounds to a whole number of tiles, at least one, then stretches them to fit. A floor 7.4
        // wide with tile 1 gets 7 tiles of about 1.057 each, so none is cut at the edge.
        var nx = Math.Max(1, (int)MathF.Round(shape.Size.X / tile));
        var ny = Math.Max(1, (int)MathF.Round(shape.Size.Y / tile));
        var o = new GameObject("Tiles", holder);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Size = shape.Size;
        r.TileSize = new Vector2(shape.Size.X / nx, shape.Size.Y / ny);
        r.SortingOrder = order;
    }

    /// <summary>
    /// Children are created in list order, which the parser has sorted, so a child's index follows
    /// the point's rank. Unnamed points are named after that index.
    /// </summary>
    private static Transform Markers(GameObject root, string name, List<LevelPoint> points)
    {
        var group = new GameObject(name, root.Transform).Transform;
        for (var i = 0; i < points.Count; i++)
        {
            var p = new GameObject(string.IsNullOrEmpty(points[i].Name) ? $"Point {i}" : points[i].Name, group);
            p.Transform.Position = new Vector3(points[i].Position, 0);
        }
        return group;
    }

    /// <summary>The win area: a trigger, the fill picture as its first child and the finished picture (hidden) as its second.</summary>
    private static GameObject BuildWinArea(GameObject root, LevelLayout layout, ResourceRegistry resources)
    {
        var shape = layout.WinArea ?? throw new InvalidOperationException($"{layout.File}: the level has no win area");
        var win = new GameObject("WinArea", root.Transform);
        win.Transform.Position = new Vector3(shape.Center, 0);
        var trigger = win.AddComponent<CircleCollider2D>();
        // The trigger is a circle with a radius of at least 0.5, taken from the shorter side,
        // while the pictures are squares of the longer side. An area 4 by 2 gets radius 1 and
        // pictures 4 by 4.
        trigger.Radius = Math.Max(0.5f, Math.Min(shape.Size.X, shape.Size.Y) / 2);
        trigger.IsTrigger = true;
        var side = Math.Max(shape.Size.X, shape.Size.Y);
        // The empty pad is always there, so players can find the goal before anything is delivered.
        var pad = win.AddComponent<SpriteRenderer>();
        pad.Sprite = resources.LoadSprite("WinArea/fill0");
        pad.Size = new Vector2(side);
        pad.SortingOrder = LevelLayers.DecorOrder;

        // Fill starts with the same picture as the pad and is sorted one step above it, and Done
        // one step higher again. Creation order matters, because it makes Fill the first child and
        // Done the second.
        var fill = new GameObject("Fill", win.Transform);
        var fr = fill.AddComponent<SpriteRenderer>();
        fr.Sprite = resources.LoadSprite("WinArea/fill0");
        fr.Size = new Vector2(side);
        fr.SortingOrder = LevelLayers.DecorOrder + 1;

        var done = new GameObject("Done", win.Transform);
        var dr = done.AddComponent<SpriteRenderer>();
        dr.Sprite = resources.LoadSprite("WinArea/done");
        dr.Size = new Vector2(side);
        dr.SortingOrder = LevelLayers.DecorOrder + 2;
        done.SetActive(false);
        return win;
    }
}
