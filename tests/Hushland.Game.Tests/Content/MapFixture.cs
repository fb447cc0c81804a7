using System.Text.Json.Nodes;

namespace Hushland.Game.Tests.Content;

/// <summary>
/// A small editor map built in code: a 20×12-unit room at 32 px per unit with a wall across the
/// middle that leaves a gap at the top, waypoints on both sides of the gap, two box spots, a start, a
/// win area and an Orange monster with its pivots. Tests change it to make one fault at a time.
/// </summary>
public sealed class MapFixture
{
    public const float Ppu = 32;

    public JsonObject Root { get; }

    public MapFixture()
    {
        Root = new JsonObject
        {
            ["orientation"] = "orthogonal",
            ["width"] = 20,
            ["height"] = 12,
            ["tilewidth"] = 32,
            ["tileheight"] = 32,
            ["properties"] = new JsonArray(Prop(LevelProp, "float", Ppu)),
            ["layers"] = new JsonArray(
                Layer("Walls", Rect(1, 9 * 32, 2 * 32, 32, 10 * 32)),
                Layer("AllyPoints", Point(10, 4, 1, 1), Point(11, 14, 1, 0)),
                Layer("BossPoints", Point(20, 4, 1), Point(21, 14, 1)),
                Layer("BoxPoints", Point(30, 3, 6), Point(31, 17, 9)),
                Layer("Start", Point(40, 2, 9)),
                Layer("WinArea", Ellipse(50, 16 * 32, 8 * 32, 64, 64)),
                Layer("Pivots", Point(60, 5, 11), Point(61, 15, 11)),
                Layer("Bosses", WithProps(Point(70, 12, 11), Prop("kind", "string", "Orange"), Prop("pivot1", "object", 60), Prop("pivot2", "object", 61)))),
        };
    }

    private const string LevelProp = "pixelsPerUnit";

    public string Json => Root.ToJsonString();

    public JsonArray Layers => Root["layers"]!.AsArray();

    public JsonObject LayerNamed(string name) => Layers.Select(l => l!.AsObject()).First(l => (string)l["name"]! == name);

    public static JsonObject Layer(string name, params JsonObject[] objects) =>
        new() { ["type"] = "objectgroup", ["name"] = name, ["objects"] = new JsonArray(objects) };

    /// <summary>A point at (x, y) in units from the top left, optionally with an "order".</summary>
    public static JsonObject Point(int id, float x, float y, int? order = null)
    {
        var o = new JsonObject { ["id"] = id, ["name"] = $"p{id}", ["x"] = x * Ppu, ["y"] = y * Ppu, ["point"] = true };
        if (order is { } n)
        {
            o["properties"] = new JsonArray(Prop("order", "int", n));
        }
        return o;
    }

    public static JsonObject Rect(int id, float x, float y, float w, float h, float rotation = 0) =>
        new() { ["id"] = id, ["name"] = $"r{id}", ["x"] = x, ["y"] = y, ["width"] = w, ["height"] = h, ["rotation"] = rotation };

    public static JsonObject Ellipse(int id, float x, float y, float w, float h)
    {
        var o = Rect(id, x, y, w, h);
        o["ellipse"] = true;
        return o;
    }

    public static JsonObject WithProps(JsonObject o, params JsonObject[] props)
    {
        o["properties"] = new JsonArray(props);
        return o;
    }

    public static JsonObject Prop(string name, string type, JsonNode value) =>
        new() { ["name"] = name, ["type"] = type, ["value"] = value };
}
