/*
 * Turns the text of a map into a TiledMap, stopping at the first fault it checks for with a
 * MapFormatException that names the file and, where known, the layer or object. ReadFile fetches
 * the text and hands it to Read, which checks the header and then sends each layer through
 * ReadLayer. That method adds object layers to one flat list, calling itself for groups, and has
 * ReadObject build each object. Props and the small helpers Str, Bool and Num pull single fields
 * out of the JSON. No state is kept between calls.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Hushland.Game.Content.Tiled;

/// <summary>
/// Reads the map editor's JSON format (.tmj): the header, custom properties and object layers.
/// Tile layers are not used by the game's maps (floors are objects with a picture) and are refused, so a
/// map that relies on them fails loudly instead of loading empty.
/// </summary>
public static class TiledReader
{
    /// <summary>
    /// Failures to open or read the file become MapFormatException, so a caller handles them in the
    /// same way as faults in the content.
    /// </summary>
    public static TiledMap ReadFile(string path)
    {
        string text;
        try
        {
            text = System.IO.File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new MapFormatException(path, null, $"cannot be read: {e.Message}");
        }
        return Read(text, path);
    }

    /// <summary>
    /// Works on text from anywhere: the file name is not opened here, only quoted in errors and
    /// stored in the map.
    /// </summary>
    public static TiledMap Read(string json, string file)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            // The parser counts lines from 0, hence the + 1 to match what a text editor shows.
            throw new MapFormatException(file, null, $"is not valid JSON (line {e.LineNumber + 1}): {e.Message}");
        }
        // The elements are views into the document and die with it, so everything kept in the map
        // is copied out as strings, numbers and lists before this block ends.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new MapFormatException(file, null, "is not a map (the top level is not an object)");
            }
            var orientation = Str(root, "orientation", "orthogonal");
            if (orientation != "orthogonal")
            {
                throw new MapFormatException(file, null, $"has {orientation} orientation; only orthogonal maps are supported");
            }
            // The header gives the map size in tiles, so it is multiplied by the tile size to get
            // pixels: width 40 with tilewidth 32 gives 1280. A missing width or height gives 0.
            var tileWidth = Num(root, "tilewidth", 32, file, null);
            var tileHeight = Num(root, "tileheight", 32, file, null);
            var layers = new List<TiledLayer>();
            if (root.TryGetProperty("layers", out var layersElement) && layersElement.ValueKind == JsonValueKind.Array)
            {
                foreach (var layer in layersElement.EnumerateArray())
                {
                    ReadLayer(layer, file, layers, "");
                }
            }
            return new TiledMap
            {
                File = file,
                PixelWidth = Num(root, "width", 0, file, null) * tileWidth,
                PixelHeight = Num(root, "height", 0, file, null) * tileHeight,
                Properties = Props(root, file, "map"),
                Layers = layers,
            };
        }
    }

    /// <summary>
    /// Appends to the shared list instead of returning a layer, because a group can yield several
    /// or none. Layers A, group (B, C), D come out as A, B, C, D; that order matters, since
    /// TiledMap.Layer returns the first layer with a matching name.
    /// </summary>
    private static void ReadLayer(JsonElement layer, string file, List<TiledLayer> into, string prefix)
    {
        var name = prefix + Str(layer, "name", "");
        var type = Str(layer, "type", "");
        switch (type)
        {
            case "objectgroup":
                var objects = new List<TiledObject>();
                if (layer.TryGetProperty("objects", out var list) && list.ValueKind == JsonValueKind.Array)
                {
                    foreach (var o in list.EnumerateArray())
                    {
                        objects.Add(ReadObject(o, file, name));
                    }
                }
                into.Add(new TiledLayer { Name = name, Visible = Bool(layer, "visible", true), Objects = objects });
                break;
            case "group":
                // Groups only organise the editor's view; their layers count as top-level layers.
                if (layer.TryGetProperty("layers", out var inner) && inner.ValueKind == JsonValueKind.Array)
                {
                    foreach (var l in inner.EnumerateArray())
                    {
                        ReadLayer(l, file, into, "");
                    }
                }
                break;
            case "tilelayer" or "imagelayer":
                throw new MapFormatException(file, $"layer '{name}'", $"is a {type}; the game's maps use object layers only");
            // A layer without a type arrives here too, with an empty type in the message.
            default:
                throw new MapFormatException(file, $"layer '{name}'", $"has unknown layer type '{type}'");
        }
    }

    private static TiledObject ReadObject(JsonElement o, string file, string layer)
    {
        // The id is read first so that later errors can point at the object, as in "layer 'Walls'
        // object #12".
        var id = (int)Num(o, "id", 0, file, layer);
        var where = $"layer '{layer}' object #{id}";
        if (o.TryGetProperty("gid", out _))
        {
            throw new MapFormatException(file, where, "is a tile object; place shapes or points instead");
        }
        // Stays null unless the object has a polygon, which is how TiledObject tells polygons from
        // its other shapes.
        List<Vector2>? polygon = null;
        if (o.TryGetProperty("polygon", out var poly))
        {
            polygon = new List<Vector2>();
            foreach (var p in poly.EnumerateArray())
            {
                polygon.Add(new Vector2(Num(p, "x", 0, file, where), Num(p, "y", 0, file, where)));
            }
            if (polygon.Count < 3)
            {
                throw new MapFormatException(file, where, $"is a polygon with {polygon.Count} corners; it needs at least 3");
            }
        }
        if (o.TryGetProperty("polyline", out _))
        {
            throw new MapFormatException(file, where, "is a polyline; walls must be closed polygons or rectangles");
        }
        var width = Num(o, "width", 0, file, where);
        var height = Num(o, "height", 0, file, where);
        // Zero is allowed: an object without these fields, such as a point, reads as 0 by 0.
        if (width < 0 || height < 0)
        {
            throw new MapFormatException(file, where, "has a negative size");
        }
        // Class takes the older "type" field only when "class" is absent or not a string.
        return new TiledObject
        {
            Id = id,
            Name = Str(o, "name", ""),
            Class = Str(o, "class", Str(o, "type", "")),
            X = Num(o, "x", 0, file, where),
            Y = Num(o, "y", 0, file, where),
            Width = width,
            Height = height,
            Rotation = Num(o, "rotation", 0, file, where),
            Visible = Bool(o, "visible", true),
            IsPoint = Bool(o, "point", false),
            IsEllipse = Bool(o, "ellipse", false),
            Polygon = polygon,
            Properties = Props(o, file, where),
        };
    }

    private static Dictionary<string, TiledProperty> Props(JsonElement e, string file, string where)
    {
        // Names are case-sensitive: "Speed" and "speed" are two properties.
        var result = new Dictionary<string, TiledProperty>(StringComparer.Ordinal);
        if (!e.TryGetProperty("properties", out var props) || props.ValueKind != JsonValueKind.Array)
        {
            return result;
        }
        foreach (var p in props.EnumerateArray())
        {
            var name = Str(p, "name", "");
            if (name.Length == 0)
            {
                throw new MapFormatException(file, where, "has a property without a name");
            }
            // Values are kept as text and converted later by TiledProperty. Numbers keep their
            // exact spelling, so 3.0 stays "3.0", which TryInt accepts as 3; a missing value
            // becomes empty text.
            var value = p.TryGetProperty("value", out var v)
                ? v.ValueKind switch
                {
                    JsonValueKind.String => v.GetString() ?? "",
                    JsonValueKind.Number => v.GetRawText(),
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    _ => v.GetRawText(),
                }
                : "";
            // A repeated name overwrites the earlier entry, so the last one counts.
            result[name] = new TiledProperty(name, Str(p, "type", "string"), value);
        }
        return result;
    }

    /// <summary>
    /// A value of another kind gives the fallback without an error, unlike in Num.
    /// </summary>
    private static string Str(JsonElement e, string name, string fallback) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? fallback : fallback;

    /// <summary>
    /// Only a JSON true or false counts; the string "true" gives the fallback.
    /// </summary>
    private static bool Bool(JsonElement e, string name, bool fallback) =>
        e.TryGetProperty(name, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : fallback;

    /// <summary>
    /// The fallback covers only a missing field. A present one must be a number or a string holding
    /// one, with a point as decimal mark whatever the machine's culture: "12.5" gives 12.5, while
    /// null or 1e999, which is not finite as a double, throws.
    /// </summary>
    private static float Num(JsonElement e, string name, float fallback, string file, string? where)
    {
        if (!e.TryGetProperty(name, out var v))
        {
            return fallback;
        }
        if (v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d) && double.IsFinite(d))
        {
            return (float)d;
        }
        if (v.ValueKind == JsonValueKind.String && float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f))
        {
            return f;
        }
        throw new MapFormatException(file, where, $"field '{name}' is not a number ({v.GetRawText()})");
    }
}
