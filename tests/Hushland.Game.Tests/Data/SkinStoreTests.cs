/*
 * Tests the stores of owned skins and hiding boxes: how they are filled from a catalogue, how
 * items are drawn, opened by advertisements or set as owned, and what is saved after each change.
 * Skin tests run on a small catalogue registered by the constructor, so their expected keys do not
 * depend on shipped content; box tests use the shipped one. A test starts the component, calls it
 * and compares its list with the JSON in the store. Items passed in are often new objects with
 * only a matching key, as the stores look them up by name.
 */
using Hushland.Game.Data;
using Hushland.Platform.Storage;

namespace Hushland.Game.Tests.Data;

[Collection(GameSingletons.Name)]
public class SkinStoreTests : IDisposable
{
    /// <summary>
    /// One entry for each situation: an owned default, two unowned coin skins, a coin skin already
    /// owned, and one of each advertisement kind. Only `coin_a` and `coin_b` can therefore be drawn
    /// at random.
    /// </summary>
    private static readonly SkinInitData Catalogue = new()
    {
        SkinItems =
        [
            Skin("hero", SkinType.Default, open: true, isDefault: true),
            Skin("coin_a", SkinType.Coin),
            Skin("video", SkinType.VideoADS, value: 3),
            Skin("coin_owned", SkinType.Coin, open: true),
            Skin("coin_b", SkinType.Coin),
            Skin("ruby", SkinType.RubyADS, value: 2),
        ],
    };

    private readonly DataWorld _world = new();

    /// <summary>
    /// Runs before each test body, so the text is in place when the first component starts and
    /// reads the catalogue.
    /// </summary>
    public SkinStoreTests() =>
        _world.Engine.Resources.RegisterText(SkinInitData.ResourcePath, JsonRecord.Serialize(Catalogue));

    public void Dispose() => _world.Dispose();

    private static SkinItem Skin(string key, SkinType kind, int value = 0, bool open = false, bool isDefault = false) => new()
    {
        SkinObject = new ID_SkinObject { skinType = kind, value = value, name = key, nameType = key },
        isDefauseSkin = isDefault,
        IsOpen = open,
    };

    private string Stored => _world.Store.GetString(SaveKeys.SKINDATA);

    /// <summary>
    /// `Single` also fails if the key is missing or appears twice in the store.
    /// </summary>
    private SkinItem Own(SkinItemData store, string key) => store.userSkinData.skinItems.Single(s => s.SkinObject.name == key);

    [Fact]
    public void A_new_store_is_a_copy_of_the_catalogue_with_its_prizes_and_is_saved()
    {
        var store = _world.Start<SkinItemData>();

        var data = store.userSkinData;
        Assert.Equal(JsonRecord.Serialize(Catalogue.SkinItems), JsonRecord.Serialize(data.skinItems));
        // The items match in content but must be different objects; otherwise marking a skin as
        // owned would also change the shared catalogue.
        Assert.DoesNotContain(data.skinItems, s => SkinInitData.Instance(_world.Engine)!.SkinItems.Contains(s));
        Assert.Equal((1000, 50), (data.CoinPrize, data.RubyPrize));
        Assert.Equal(JsonRecord.Serialize(data), Stored);
    }

    [Fact]
    public void A_loaded_store_always_has_a_ruby_prize_of_fifty_and_gains_skins_new_to_the_catalogue()
    {
        // A save with one skin, owned although the catalogue has it locked, and a ruby prize of 7
        // that loading must replace.
        _world.Store.SetString(SaveKeys.SKINDATA,
            """{"skinItems":[{"SkinObject":{"skinType":1,"value":0,"name":"coin_a","nameType":"coin_a"},"isDefauseSkin":false,"current":0,"IsOpen":true}],"CoinPrize":1000,"RubyPrize":7}""");

        var store = _world.Start<SkinItemData>();

        Assert.Equal(50, store.userSkinData.RubyPrize);
        Assert.Equal(50, JsonRecord.Deserialize<UserSkinData>(Stored)!.RubyPrize);
        // Stored skins keep their place and the missing ones are appended in catalogue order, so
        // `hero` comes after `coin_a` here.
        Assert.Equal(["coin_a", "hero", "video", "coin_owned", "coin_b", "ruby"], store.userSkinData.skinItems.Select(s => s.SkinObject.name));
        // Ownership comes from the save, not from the catalogue, where this skin is locked.
        Assert.True(Own(store, "coin_a").IsOpen);
        Assert.False(Own(store, "coin_b").IsOpen);
    }

    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(3UL)]
    [InlineData(4UL)]
    public void Random_draws_take_only_unowned_coin_skins_until_none_is_left(ulong seed)
    {
        using var world = new DataWorld(seed);
        // The test needs its own world for the seed, so the constructor's registration on `_world`
        // does not reach it.
        world.Engine.Resources.RegisterText(SkinInitData.ResourcePath, JsonRecord.Serialize(Catalogue));
        var store = world.Start<SkinItemData>();

        // `GetSkinRndNotSet` only looks: after twenty calls both coin skins must still be unowned,
        // as the count of 2 below shows.
        var peeked = Enumerable.Range(0, 20).Select(_ => store.GetSkinRndNotSet()!.SkinObject.name).ToHashSet();
        // The first argument is the set allowed; one seed may happen to show only one of the two
        // keys.
        Assert.Subset(new HashSet<string> { "coin_a", "coin_b" }, peeked);
        Assert.Equal(2, store.GetFilterSkin().Count(s => s.SkinObject.skinType == SkinType.Coin));

        var first = store.GetSkinRnd()!;
        var second = store.GetSkinRnd()!;

        // The draw order depends on the seed, so the names are sorted before comparing.
        Assert.Equal(["coin_a", "coin_b"], new[] { first.SkinObject.name, second.SkinObject.name }.Order());
        Assert.True(first.IsOpen && second.IsOpen);
        // The draw returns the store's own item, not a copy, so a caller that changes it changes
        // the store.
        Assert.Same(Own(store, first.SkinObject.name), first);
        // Both kinds of draw return null once no unowned coin skin is left, so callers must handle
        // null.
        Assert.Null(store.GetSkinRnd());
        Assert.Null(store.GetSkinRndNotSet());
        Assert.False(Own(store, "video").IsOpen || Own(store, "ruby").IsOpen);
    }

    [Fact]
    public void The_filter_lists_unowned_skins_of_every_kind_in_list_order()
    {
        var store = _world.Start<SkinItemData>();

        // `hero` and `coin_owned` are missing because they are owned; unlike the random draw, the
        // filter keeps advertisement skins.
        Assert.Equal(["coin_a", "video", "coin_b", "ruby"], store.GetFilterSkin().Select(s => s.SkinObject.name));
    }

    [Fact]
    public void An_advertisement_skin_of_value_three_opens_on_the_third_view()
    {
        var store = _world.Start<SkinItemData>();
        // This object has a value of 0, so the three views needed must come from the store's own
        // record of that name.
        var video = Skin("video", SkinType.VideoADS);

        // The array is evaluated from left to right, so the calls count as views one, two and
        // three, and only the last opens the skin.
        Assert.Equal([false, false, true], new[] { store.AddAdsSkin(video), store.AddAdsSkin(video), store.AddAdsSkin(video) });
        Assert.True(store.CheckIsExist(video));
        Assert.Contains(JsonRecord.Deserialize<UserSkinData>(Stored)!.skinItems, s => s.SkinObject.name == "video" && s.IsOpen && s.current == 3);
    }

    [Fact]
    public void Setting_a_skin_marks_it_owned_and_an_unknown_key_changes_nothing_but_still_saves()
    {
        var store = _world.Start<SkinItemData>();
        store.SetSkin(Skin("coin_b", SkinType.Coin));
        Assert.True(Own(store, "coin_b").IsOpen);
        var skinsBefore = JsonRecord.Serialize(store.userSkinData.skinItems);
        // Changed in memory only. Finding 5 in the store afterwards proves that the call with an
        // unknown key still saved.
        store.userSkinData.CoinPrize = 5;

        store.SetSkin(Skin("nobody", SkinType.Coin));

        Assert.Equal(skinsBefore, JsonRecord.Serialize(store.userSkinData.skinItems));
        Assert.Equal(5, JsonRecord.Deserialize<UserSkinData>(Stored)!.CoinPrize);
        // The index lookup compares objects, not names: a new item with the same key gives -1,
        // while the store's own item gives its position, 4.
        Assert.Equal(-1, store.GetIndexOfSkin(Skin("coin_b", SkinType.Coin)));
        Assert.Equal(4, store.GetIndexOfSkin(Own(store, "coin_b")));
    }

    [Fact]
    public void A_new_box_store_hides_in_the_default_carton_and_draws_only_unowned_coin_boxes()
    {
        var boxes = _world.Start<BoxItemData>();

        var data = boxes.userSkinBoxData;
        Assert.Equal(("carton", 2500), (data.currentBox.BoxObject.name, data.CoinPrize));
        Assert.Equal(JsonRecord.Serialize(data), _world.Store.GetString(SaveKeys.SKINBOXDATA));
        var drawn = new List<BoxItem>();
        // Ends when the draw returns null. This relies on each draw marking its box as owned;
        // otherwise the loop would not stop.
        while (boxes.AddSkinBoxRnd() is { } box)
        {
            drawn.Add(box);
        }
        Assert.NotEmpty(drawn);
        Assert.All(drawn, b => Assert.Equal(BoxType.Coin, b.BoxObject.boxType));
        Assert.Equal(drawn.Count, drawn.Distinct().Count());
        // Boxes of other kinds remain, but no coin box may be left once the draws have run out.
        Assert.All(boxes.GetFilterBox(), b => Assert.NotEqual(BoxType.Coin, b.BoxObject.boxType));

        var tree = data.boxItems.Single(b => b.BoxObject.name == "tree");
        boxes.OnSelectBox(tree);

        Assert.Equal("tree", JsonRecord.Deserialize<UserSkinBoxData>(_world.Store.GetString(SaveKeys.SKINBOXDATA))!.currentBox.BoxObject.name);
    }

    [Fact]
    public void A_box_opens_on_its_last_advertisement_view_or_when_set_and_each_change_is_saved()
    {
        var boxes = _world.Start<BoxItemData>();
        // Reads the document anew on each call, so the checks see what was saved and not the
        // component's memory.
        BoxItem Stored(string key) =>
            JsonRecord.Deserialize<UserSkinBoxData>(_world.Store.GetString(SaveKeys.SKINBOXDATA))!.boxItems.Single(b => b.BoxObject.name == key);
        BoxItem Key(string key) => new() { BoxObject = new ID_BoxObject { name = key } }; // a record of that key, as a screen holds it

        Assert.False(boxes.AddAdsSkinBox(Key("tnt_box"))); // three views open it
        Assert.Equal((1, false), (Stored("tnt_box").current, Stored("tnt_box").IsOpen));
        Assert.False(boxes.CheckIsExist(Key("tnt_box")));
        // Views two and three; the first was counted above, so the second call here reaches the
        // limit.
        Assert.Equal([false, true], new[] { boxes.AddAdsSkinBox(Key("tnt_box")), boxes.AddAdsSkinBox(Key("tnt_box")) });
        Assert.Equal((3, true), (Stored("tnt_box").current, Stored("tnt_box").IsOpen));
        Assert.True(boxes.CheckIsExist(Key("tnt_box")));

        Assert.False(Stored("tree").IsOpen);
        // Setting a box opens it at once, without any advertisement views.
        boxes.SetSkinBox(Key("tree"));
        Assert.True(Stored("tree").IsOpen);
        // An unknown key is reported as not opened instead of throwing.
        Assert.False(boxes.AddAdsSkinBox(Key("nobody")));
    }

    [Fact]
    public void A_damaged_skin_store_is_kept_aside_and_made_anew()
    {
        // Valid JSON, but a skin without its `SkinObject` cannot be used, so it counts as damaged.
        // The fresh store has no last good copy, which leaves the catalogue as the source.
        const string damaged = """{"skinItems":[{"SkinObject":null}]}""";
        _world.Store.SetString(SaveKeys.SKINDATA, damaged);

        var store = _world.Start<SkinItemData>();

        Assert.Equal(damaged, _world.Store.GetString($"SKINDATA.damaged.{DataWorld.StartTime}"));
        Assert.Equal(Catalogue.SkinItems.Count, store.userSkinData.skinItems.Count);
    }
}
