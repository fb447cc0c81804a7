/*
 * Pins how the game's catalogues are loaded and searched. Lookup rules are tested on small
 * catalogues built in memory, while loading is tested through a DataWorld, whose engine supplies
 * the resource text, the log and the random seed. Replacement text has to be registered before the
 * first Instance call, since the result is then kept for that engine. Missing keys are not handled
 * alike: level, skin and box lookups throw, whereas a friend lookup returns null.
 */
using Hushland.Game.Data;
using Hushland.Platform.Storage;

namespace Hushland.Game.Tests.Data;

public class CatalogueTests
{
    /// <summary>
    /// Two records share level 1 and differ in name, so a test can tell which of the duplicates a
    /// lookup returned.
    /// </summary>
    private static InitData TwoLevelOnes()
    {
        var first = new LevelData { name = "先", level = 1, timeout = 60 };
        var second = new LevelData { name = "后", level = 1, timeout = 90 };
        return new InitData { WORLDS = [new WORLD { world = 1, ListOfLevels = [first, second, new LevelData { name = "二", level = 2 }] }] };
    }

    /// <summary>
    /// Entry i gets friend type i and skin "look" plus i, which lets tests read a friend's position
    /// in the list from its type.
    /// </summary>
    private static FriendData Friends(int count) => new()
    {
        Friends = Enumerable.Range(0, count).Select(i => new FriendObj { friendType = (FriendType)i, skinId = $"look{i}" }).ToList(),
    };

    [Fact]
    public void Level_lookups_take_the_first_match_and_fail_for_a_missing_level_or_world()
    {
        var catalogue = TwoLevelOnes();

        Assert.Equal("先", catalogue.GetLevelData(1, 1).name);
        Assert.Equal("二", catalogue.GetLevelData(2, 1).name);
        // The first argument is the level and the second the world: this call misses the level in
        // an existing world, and the next one misses the world itself.
        Assert.Throws<KeyNotFoundException>(() => catalogue.GetLevelData(0, 1));
        Assert.Throws<KeyNotFoundException>(() => catalogue.GetLevelData(1, 2));
        Assert.Throws<KeyNotFoundException>(() => catalogue.GetWorldDataByWorld(2));
    }

    [Fact]
    public void A_converted_level_record_is_closed_and_unplayed_whatever_the_level()
    {
        var record = new LevelData { name = "雪山营地", level = 5, friendNumber = 4, timeout = 100, radiusLight = 4.5f }.ConvertToLevelObject();

        // Friend count, timeout and light radius are not carried over. The comparison is on
        // serialised text, so the names and order of the fields are pinned as well.
        Assert.Equal("""{"name":"雪山营地","level":5,"status":false,"survive":0,"die":0}""", JsonRecord.Serialize(record));
    }

    [Fact]
    public void A_catalogue_is_loaded_once_per_engine_and_afresh_for_a_new_engine()
    {
        using var a = new DataWorld();
        a.Engine.Resources.RegisterText(InitData.ResourcePath, JsonRecord.Serialize(TwoLevelOnes()));
        // This world gets no replacement text, so it loads the regular catalogue with 12 levels in
        // world 1, against 3 in the other one.
        using var b = new DataWorld();

        var first = InitData.Instance(a.Engine);
        Assert.NotNull(first);
        Assert.Same(first, InitData.Instance(a.Engine));
        Assert.Equal(3, first.GetWorldDataByWorld(1).ListOfLevels.Count);
        var other = InitData.Instance(b.Engine);
        Assert.NotSame(first, other);
        Assert.Equal(12, other!.GetWorldDataByWorld(1).ListOfLevels.Count);
    }

    [Fact]
    public void A_malformed_catalogue_gives_nothing_and_one_error_line()
    {
        using var world = new DataWorld();
        world.Engine.Resources.RegisterText(SkinInitData.ResourcePath, "{ not json");

        Assert.Null(SkinInitData.Instance(world.Engine));
        Assert.Equal(1, world.LogLines("SkinInitData"));
    }

    [Theory]
    [InlineData(5, 4, 3, new[] { 4, 0, 1 })]
    [InlineData(5, 2, 0, new int[0])]
    [InlineData(5, 3, 7, new[] { 3, 4, 0, 1, 2, 3, 4 })]
    [InlineData(5, -1, 2, new[] { 4, 0 })]
    public void A_friend_group_is_a_run_of_consecutive_entries_that_wraps(int size, int start, int count, int[] expected)
    {
        // Positions wrap in both directions. With 5 entries, start 4 and count 3 give 4, 0, 1;
        // start -1 means entry 4; and a count of 7 runs past the list's length, so entries 3 and 4
        // appear twice.
        var group = Friends(size).GetGroupFriend(count, start);

        Assert.Equal(expected, group.Select(f => (int)f.friendType));
    }

    [Fact]
    public void A_random_friend_group_starts_anywhere_and_stays_consecutive()
    {
        var starts = new HashSet<int>();
        // The seed fixes the random start, so the same 40 worlds are tried on each run and the
        // result does not vary.
        for (var seed = 1UL; seed <= 40; seed++)
        {
            using var world = new DataWorld(seed);
            var catalogue = FriendData.Instance(world.Engine)!;
            var n = catalogue.Friends.Count;
            var group = catalogue.GetGroupFriend(4).Select(f => catalogue.Friends.IndexOf(f)).ToList();

            Assert.Equal(4, group.Count);
            for (var i = 1; i < group.Count; i++)
            {
                // The remainder lets the last entry be followed by entry 0.
                Assert.Equal((group[i - 1] + 1) % n, group[i]);
            }
            starts.Add(group[0]);
        }
        // A start that ignored the random source would give a single value here; the bound asks
        // for variety, not for an even spread.
        Assert.True(starts.Count > 5, $"only {starts.Count} different starts in 40 seeds");
    }

    [Fact]
    public void An_empty_friend_catalogue_gives_an_empty_group()
    {
        // Covers both the random and the given start: wrapping by a list length of zero would
        // divide by zero, so the empty list needs its own way out.
        Assert.Empty(Friends(0).GetGroupFriend(3));
        Assert.Empty(Friends(0).GetGroupFriend(3, 1));
    }

    [Fact]
    public void A_friend_is_found_by_its_look_and_the_cover_is_ignored()
    {
        var catalogue = Friends(3);
        // This entry repeats the look of entry 1 under another type, so the result below shows
        // that the earlier entry wins.
        catalogue.Friends.Add(new FriendObj { friendType = FriendType.Friend_9, skinId = "look1" });

        Assert.Equal(FriendType.Friend_1, catalogue.GetFriendByskinName("look1", "any cover")!.friendType);
        Assert.Null(catalogue.GetFriendByskinName("nobody", ""));
    }

    [Fact]
    public void Skin_and_box_lookups_take_the_first_match_and_fail_for_an_unknown_key()
    {
        var skins = new SkinInitData
        {
            SkinItems =
            [
                new SkinItem { SkinObject = new ID_SkinObject { name = "a", nameType = "甲" } },
                new SkinItem { SkinObject = new ID_SkinObject { name = "b", nameType = "乙" }, isDefauseSkin = true },
                new SkinItem { SkinObject = new ID_SkinObject { name = "b", nameType = "丙" }, isDefauseSkin = true },
            ],
        };
        var boxes = new SkinBoxInitData { BoxItems = [new BoxItem { BoxObject = new ID_BoxObject { name = "tree", nameType = "小树" } }] };

        // Items 1 and 2 are both marked as default and share the name "b"; the first of them must
        // win here and in the name lookup.
        Assert.Same(skins.SkinItems[1], skins.GetSkinDefault());
        Assert.Equal("乙", skins.GetSkinName("b"));
        Assert.Throws<KeyNotFoundException>(() => skins.GetSkinName("c"));
        Assert.Equal("小树", boxes.GetBoxName("tree"));
        // The one box is not marked as default, and the lookup throws instead of falling back to
        // it.
        Assert.Throws<KeyNotFoundException>(() => boxes.GetBoxDefault());
        Assert.Throws<KeyNotFoundException>(() => boxes.GetBoxName("carton"));
    }
}
