/*
 * Sets up a saved balance on a HomeWorld and gives wardrobe tests their access to the screen and
 * to storage. Open has to come first, because View throws while the wardrobe is not on the stack,
 * and Entry, Tiles and TapTile go through View. StoredSkins and StoredBoxes deserialise storage on
 * each read, so they show what was saved and not the live objects.
 */
using System.Numerics;
using Hushland.Game.Data;
using Hushland.Game.Monetisation;
using Hushland.Game.Screens.Wardrobe;
using Hushland.Game.Tests.Screens.Home;
using Hushland.Game.Tests.Screens.Round;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Tests.Screens.Wardrobe;

/// <summary>The home world with an advertising channel the test drives, and the wardrobe opened by its button.</summary>
internal sealed class WardrobeWorld : IDisposable
{
    public WardrobeWorld(int coins = 0, int rubies = 0)
    {
        // Ads is set by its initialiser, which runs before this constructor body, so the callback
        // finds it ready.
        Home = new HomeWorld(e => AdServices.Of(e).Channel = Ads);
        Home.Data.coin = coins;
        Home.Data.ruby = rubies;
        UserData.Instance!.SaveLocalData();
    }

    public HomeWorld Home { get; }

    public FakeAdChannel Ads { get; } = new();

    public WardrobeView View => Home.Stack.GetLayer<UISkin>()?.wardrobe ?? throw new InvalidOperationException("the wardrobe is not open");

    public UserSkinData StoredSkins => Platform.Storage.JsonRecord.Deserialize<UserSkinData>(Home.Engine.Storage.GetString(SaveKeys.SKINDATA))!;

    public UserSkinBoxData StoredBoxes => Platform.Storage.JsonRecord.Deserialize<UserSkinBoxData>(Home.Engine.Storage.GetString(SaveKeys.SKINBOXDATA))!;

    public WardrobeView Open()
    {
        Home.Click(Home.Engine.FindObjectsOfType<Button>().Single(b => b.GameObject.Name == "Skin"));
        return View;
    }

    public WardrobeEntry Entry(string key) => View.Entries.Single(e => e.Key == key);

    /// <summary>The tiles on the shelf now, by key.</summary>
    public Dictionary<string, WardrobeTile> Tiles() =>
        View.List!.Views.Where(v => v.ActiveSelf)
            .SelectMany(v => v.GetComponentsInChildren<WardrobeTile>())
            .Where(t => t.Entry is not null)
            .ToDictionary(t => t.Entry!.Key);

    /// <summary>Wheels the shelf down until the tile of <paramref name="key"/> lies wholly in view, then taps it.</summary>
    public WardrobeTile TapTile(string key)
    {
        var viewport = View.List!.Scroll!.ViewRect;
        // The pointer takes screen coordinates, so the centre of the viewport is converted from
        // the canvas; the wheel then acts on the shelf beneath it.
        var shelf = viewport.RootCanvas!.CanvasToScreen(viewport.GetCanvasBounds().Center);
        for (var notch = 0; notch < 40; notch++)
        {
            // Looked up again after each notch, since scrolling puts other entries on the recycled
            // views.
            if (Tiles().TryGetValue(key, out var tile) && Inside(viewport, tile))
            {
                Home.Click(tile.Card!);
                return tile;
            }
            Home.Engine.UI.SetPointer(shelf, false);
            Home.Engine.UI.Scroll(new Vector2(0f, -1f));
            // Lets the scroll settle before the next look. The wheel turns downwards only, so a
            // tile above the present position ends in the exception after 40 notches.
            Home.Runner.StepSeconds(0.4);
        }
        throw new InvalidOperationException($"the tile of {key} never came into view");
    }

    private static bool Inside(RectTransform viewport, WardrobeTile tile)
    {
        var view = viewport.GetCanvasBounds();
        var card = tile.GetComponent<RectTransform>()!.GetCanvasBounds();
        return card.YMin >= view.YMin && card.YMax <= view.YMax;
    }

    public void Dispose() => Home.Dispose();
}
