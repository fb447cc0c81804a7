/*
 * Converts a map read from the editor into a layout, stopping with a MapFormatException at the
 * first thing it cannot accept. Parse checks the map's own properties and scale, indexes all
 * objects by id, then walks the layers, checks each object's properties and hands it to Add, which
 * picks the target list by layer name. The nested ObjectReader holds the file name and scale and
 * does the unit conversion for shapes, points and monsters. Sorting the three point lists comes
 * last, once they are full. A missing start or win area is not rejected here; the layout simply
 * keeps null.
 */
using System.Numerics;
using Hushland.Game.Content.Tiled;

namespace Hushland.Game.Content.Levels;

/// <summary>
/// Turns an editor map into a <see cref="LevelLayout"/>: pixels (y down, origin top left) become world
/// units (y up), points are ordered, and every layer and property name is checked against the ones the
/// game knows, so a typo in the editor is an error that names the object rather than a silent gap.
/// </summary>
public static class LevelMapParser
{
    public const string PixelsPerUnitProperty = "pixelsPerUnit";

    /// <summary>The monster kinds a map may place.</summary>
    public static readonly IReadOnlySet<string> BossKinds = new HashSet<string>(StringComparer.Ordinal) { "Blue", "Green", "Dreamface", "Obuga", "Orange" };

    /// <summary>
    /// Serves as both the list of accepted layers and the properties each may carry; the empty key
    /// stands for the map itself. A new layer needs an entry here and a case in Add: without the
    /// entry Parse rejects it, and without the case its objects are dropped silently. Names are
    /// case-sensitive.
    /// </summary>
    private static readonly Dictionary<string, string[]> KnownProperties = new(StringComparer.Ordinal)
    {
        [""] = [PixelsPerUnitProperty, "theme", "darkness", "name"],
        ["Floor"] = ["sprite", "tile"],
        ["Decor"] = ["sprite", "sortingOrder"],
        ["Walls"] = ["sprite", "tile"],
        ["SightBlockers"] = ["sprite", "tile"],
        ["Doors"] = ["sprite", "openSprite", LevelShape.OpensAfterProperty],
        ["BossPoints"] = ["order"],
        ["AllyPoints"] = ["order"],
        ["BoxPoints"] = ["order"],
        ["Start"] = [],
        ["WinArea"] = [],
        ["Bosses"] = ["kind", "isChase", "isMoveWayPoint", "Range", "Speed", "pivot1", "pivot2"],
        ["Pivots"] = [],
        ["Hints"] = [],
    };

    public static LevelLayout Parse(TiledMap map)
    {
        var file = map.File;
        CheckProperties(file, "map", map.Properties, "");
        // The scale divides every coordinate, so it has to be known and above zero before any
        // object is read.
        if (!map.Properties.TryGetValue(PixelsPerUnitProperty, out var ppuProp) || !ppuProp.TryFloat(out var ppu) || ppu <= 0)
        {
            throw new MapFormatException(file, null, $"needs a positive map property '{PixelsPerUnitProperty}'");
        }
        var layout = new LevelLayout { File = file, PixelsPerUnit = ppu, Size = new Vector2(map.PixelWidth, map.PixelHeight) / ppu };
        // The remaining map properties are passed on as plain text; the scale is left out because
        // it has its own field.
        foreach (var (name, p) in map.Properties)
        {
            if (name != PixelsPerUnitProperty)
            {
                layout.Properties[name] = p.Value;
            }
        }

        // Covers every layer and is built before the main loop, so a monster can refer to a pivot
        // in a layer that comes later. If an id occurs twice the first object wins, where a plain
        // ToDictionary would throw.
        var byId = map.Layers.SelectMany(l => l.Objects).GroupBy(o => o.Id).ToDictionary(g => g.Key, g => g.First());
        var reader = new ObjectReader(file, ppu);
        foreach (var layer in map.Layers)
        {
            // An unnamed layer would match the empty key reserved for the map, hence the extra
            // length test.
            if (!KnownProperties.ContainsKey(layer.Name) || layer.Name.Length == 0)
            {
                throw new MapFormatException(file, $"layer '{layer.Name}'", $"is not a layer the game knows (known: {string.Join(", ", KnownProperties.Keys.Where(k => k.Length > 0))})");
            }
            foreach (var o in layer.Objects)
            {
                CheckProperties(file, o.Describe(layer.Name), o.Properties, layer.Name);
                Add(layout, layer.Name, o, reader, byId);
            }
        }
        // Sort is not stable, so points with equal order may end up in either sequence.
        layout.BossPoints.Sort(ByOrder);
        layout.AllyPoints.Sort(ByOrder);
        layout.BoxPoints.Sort(ByOrder);
        return layout;
    }

    private static int ByOrder(LevelPoint a, LevelPoint b) => a.Order.CompareTo(b.Order);

    /// <summary>
    /// Files one object under its layer. Parse has already checked the layer name and the property
    /// names, so only values and geometry can still fail here.
    /// </summary>
    private static void Add(LevelLayout layout, string layer, TiledObject o, ObjectReader r, Dictionary<int, TiledObject> byId)
    {
        var label = o.Describe(layer);
        switch (layer)
        {
            case "Floor":
                layout.Floors.Add(r.Shape(o, label, requireSprite: true));
                break;
            case "Decor":
                layout.Decor.Add(r.Shape(o, label, requireSprite: true));
                break;
            case "Walls":
                layout.Walls.Add(r.Shape(o, label, requireSprite: false));
                break;
            case "SightBlockers":
                layout.SightBlockers.Add(r.Shape(o, label, requireSprite: false));
                break;
            case "Doors":
                var door = r.Shape(o, label, requireSprite: false);
                // Only validates the text; the parsed count is discarded and the string stays
                // among the door's properties. A door without the property passes unchecked.
                if (door.Properties.TryGetValue(LevelShape.OpensAfterProperty, out var after) && !LevelShape.TryDeliveries(after, out _))
                {
                    throw new MapFormatException(r.File, label, $"'{LevelShape.OpensAfterProperty}' must be a whole number of deliveries, 0 or more (got '{after}')");
                }
                layout.Doors.Add(door);
                break;
            case "Hints":
                // Hints alone among the shape layers accept a bare point, which becomes a small
                // square.
                layout.Hints.Add(o.IsPoint ? r.PointShape(o, label) : r.Shape(o, label, requireSprite: false));
                break;
            case "WinArea":
                // A second area is an error rather than an overwrite, so the result does not
                // depend on object order.
                if (layout.WinArea is not null)
                {
                    throw new MapFormatException(r.File, label, "is a second win area; a level has exactly one");
                }
                layout.WinArea = r.Shape(o, label, requireSprite: false);
                break;
            case "Start":
                if (layout.Start is not null)
                {
                    throw new MapFormatException(r.File, label, "is a second start point; a level has exactly one");
                }
                layout.Start = r.Point(o, label);
                break;
            case "BossPoints":
                layout.BossPoints.Add(r.Point(o, label));
                break;
            case "AllyPoints":
                layout.AllyPoints.Add(r.Point(o, label));
                break;
            case "BoxPoints":
                layout.BoxPoints.Add(r.Point(o, label));
                break;
            case "Bosses":
                layout.Bosses.Add(r.Boss(o, label, byId));
                break;
            case "Pivots":
                break; // only referred to by monsters
        }
    }

    private static void CheckProperties(string file, string where, IReadOnlyDictionary<string, TiledProperty> props, string layer)
    {
        // An unknown layer name yields an empty list, which would make any property an error.
        var known = KnownProperties.GetValueOrDefault(layer) ?? [];
        foreach (var name in props.Keys)
        {
            if (!known.Contains(name))
            {
                throw new MapFormatException(file, where, $"has property '{name}', which the game does not know"
                    + (known.Length == 0 ? " (this layer takes none)" : $" (known here: {string.Join(", ", known)})"));
            }
        }
    }

    /// <summary>Converts one object's editor geometry into world units.</summary>
    private sealed class ObjectReader(string file, float ppu)
    {
        public string File { get; } = file;

        /// <summary>
        /// Negating y turns the editor's downward axis into the world's upward one. At 32 pixels
        /// per unit, (64, 96) becomes (2, -3).
        /// </summary>
        public Vector2 World(float x, float y) => new(x / ppu, -y / ppu);

        public LevelPoint Point(TiledObject o, string label)
        {
            // An object with no width and no height falls through to its own X and Y. One with
            // only a single positive side goes to Shape, which rejects it unless it is a polygon.
            if (!o.IsPoint && (o.Width > 0 || o.Height > 0))
            {
                // A small shape works as a marker too: its centre is the point.
                var centre = Shape(o, label, requireSprite: false).Center;
                return new LevelPoint(o.Name, label, centre, Order(o, label));
            }
            return new LevelPoint(o.Name, label, World(o.X, o.Y), Order(o, label));
        }

        /// <summary>A point marker drawn as a tiny square, for layers whose entries are shapes.</summary>
        public LevelShape PointShape(TiledObject o, string label)
        {
            // The square spans 0.1 to each side of the point, so its size is 0.2 by 0.2 world
            // units.
            var c = World(o.X, o.Y);
            const float h = 0.1f;
            return new LevelShape
            {
                Name = o.Name,
                Label = label,
                Center = c,
                Size = new Vector2(2 * h),
                Corners = [c + new Vector2(-h, -h), c + new Vector2(h, -h), c + new Vector2(h, h), c + new Vector2(-h, h)],
            };
        }

        /// <summary>
        /// Builds a shape from a rectangle, ellipse or polygon. Sprite and point checks come before
        /// any geometry, and the caller decides whether a picture is mandatory.
        /// </summary>
        public LevelShape Shape(TiledObject o, string label, bool requireSprite)
        {
            var props = o.Properties.ToDictionary(p => p.Key, p => p.Value.Value, StringComparer.Ordinal);
            var sprite = props.GetValueOrDefault("sprite");
            if (requireSprite && string.IsNullOrWhiteSpace(sprite))
            {
                throw new MapFormatException(File, label, "needs a 'sprite' property naming its picture");
            }
            if (o.IsPoint)
            {
                throw new MapFormatException(File, label, "is a point; this layer needs a rectangle, ellipse or polygon");
            }
            var (s, c) = MathF.SinCos(o.Rotation * (MathF.PI / 180f));
            // Rotates a local pixel offset about the object's X and Y, then converts to world
            // units. With the object at (0, 0), rotation 90 and scale 32, the local corner (64, 0)
            // turns to (0, 64) and lands at (0, -2).
            Vector2 Place(Vector2 local) => World(o.X + local.X * c - local.Y * s, o.Y + local.X * s + local.Y * c);

            if (o.Polygon is { } polygon)
            {
                var corners = polygon.Select(Place).ToList();
                // Centre and size come from the bounding box of the placed corners, not from the
                // centroid. The corners already include the rotation, so the shape reports 0;
                // passing the angle on would turn it twice.
                var min = corners.Aggregate(Vector2.Min);
                var max = corners.Aggregate(Vector2.Max);
                return new LevelShape
                {
                    Name = o.Name,
                    Label = label,
                    Kind = ShapeKind.Polygon,
                    Center = (min + max) / 2,
                    Size = max - min,
                    Rotation = 0,
                    Corners = corners,
                    Sprite = sprite,
                    Properties = props,
                };
            }
            if (o.Width <= 0 || o.Height <= 0)
            {
                throw new MapFormatException(File, label, "has no size; give it a width and a height");
            }
            // Opposite corners 0 and 2 give the centre even when the box is turned, because the
            // object rotates about its X and Y rather than its middle. Size stays unrotated, and
            // the angle changes sign because the y axis is flipped. Ellipses get the corners of
            // their enclosing box.
            Vector2[] box = [Place(new(0, 0)), Place(new(o.Width, 0)), Place(new(o.Width, o.Height)), Place(new(0, o.Height))];
            return new LevelShape
            {
                Name = o.Name,
                Label = label,
                Kind = o.IsEllipse ? ShapeKind.Ellipse : ShapeKind.Rectangle,
                Center = (box[0] + box[2]) / 2,
                Size = new Vector2(o.Width, o.Height) / ppu,
                Rotation = -o.Rotation,
                Corners = box,
                Sprite = sprite,
                Properties = props,
            };
        }

        /// <summary>
        /// Reads one monster, resolving its pivot ids through the map-wide index. Optional settings
        /// fall back to defaults only when absent.
        /// </summary>
        public LevelBoss Boss(TiledObject o, string label, Dictionary<int, TiledObject> byId)
        {
            var props = o.Properties;
            // A missing kind becomes an empty string, which fails the same check as a misspelt
            // one.
            var kind = props.TryGetValue("kind", out var k) ? k.Value : "";
            if (!BossKinds.Contains(kind))
            {
                throw new MapFormatException(File, label, $"has kind '{kind}'; a monster is one of {string.Join(", ", BossKinds)}");
            }
            var pivots = new List<Vector2>();
            foreach (var key in new[] { "pivot1", "pivot2" })
            {
                if (!props.TryGetValue(key, out var p))
                {
                    continue;
                }
                // Text that is not a number and an id that no object has are reported alike. The
                // pivot is the target's X and Y, whatever shape it has.
                if (!p.TryInt(out var id) || !byId.TryGetValue(id, out var target))
                {
                    throw new MapFormatException(File, label, $"property '{key}' must refer to an object of the map (got '{p.Value}')");
                }
                pivots.Add(World(target.X, target.Y));
            }
            // Other kinds may have no pivot, one or two; the list keeps pivot1 ahead of pivot2.
            if (kind == "Orange" && pivots.Count != 2)
            {
                throw new MapFormatException(File, label, "is an Orange monster; it needs both 'pivot1' and 'pivot2'");
            }
            // A sized object puts the monster at its centre; a point or an object without size
            // uses X and Y directly.
            var position = o.IsPoint || (o.Width <= 0 && o.Height <= 0) ? World(o.X, o.Y) : Shape(o, label, false).Center;
            return new LevelBoss(
                o.Name, label, kind, position,
                Bool(props, "isChase", true, label),
                Bool(props, "isMoveWayPoint", true, label),
                Float(props, "Range", 1.2f, label),
                Float(props, "Speed", 5f, label),
                pivots);
        }

        /// <summary>
        /// Without an 'order' property the object id is used, so explicit orders and ids are sorted
        /// on one scale: order 3 comes before an unmarked point with id 7.
        /// </summary>
        private int Order(TiledObject o, string label)
        {
            if (!o.Properties.TryGetValue("order", out var p))
            {
                return o.Id;
            }
            return p.TryInt(out var v) ? v : throw new MapFormatException(File, label, $"'order' must be a whole number (got '{p.Value}')");
        }

        private bool Bool(IReadOnlyDictionary<string, TiledProperty> props, string key, bool fallback, string label) =>
            !props.TryGetValue(key, out var p) ? fallback
            : p.TryBool(out var v) ? v
            : throw new MapFormatException(File, label, $"'{key}' must be true or false (got '{p.Value}')");

        /// <summary>
        /// A value that is present but unreadable, infinite or NaN throws instead of taking the
        /// fallback, so a typing slip does not pass for a default.
        /// </summary>
        private float Float(IReadOnlyDictionary<string, TiledProperty> props, string key, float fallback, string label) =>
            !props.TryGetValue(key, out var p) ? fallback
            : p.TryFloat(out var v) && float.IsFinite(v) ? v
            : throw new MapFormatException(File, label, $"'{key}' must be a number (got '{p.Value}')");
    }
}
