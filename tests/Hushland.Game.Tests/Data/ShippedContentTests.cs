/*
 * Loads each shipped catalogue through its class's `Instance` method and checks the rules its
 * entries must meet. The tests go through `Loaded`, which also requires that the engine's log
 * holds no warning. They start no components and write no saves, so a failure points at the
 * content files or their parsing. Anyone editing that content must keep these counts, orders and
 * unique names.
 */
using Hushland.Game.Data;
using Hushland.Platform.Core;

namespace Hushland.Game.Tests.Data;

/// <summary>The catalogues under content/data parse and keep the rules the rest of the game relies on.</summary>
public class ShippedContentTests : IDisposable
{
    /// <summary>
    /// The order matters: the box catalogue is compared with this list position by position.
    /// </summary>
    private static readonly string[] Disguises = ["carton", "drum_box", "shove", "snow", "tree", "tnt_box", "gift_box", "toe"];

    private readonly DataWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Levels_of_world_one_are_numbered_from_one_without_gaps_and_are_playable()
    {
        var levels = Loaded(InitData.Instance).GetWorldDataByWorld(1).ListOfLevels;

        Assert.True(levels.Count >= 6);
        // Comparing with the sequence 1, 2, 3 and so on catches gaps, duplicates and wrong order
        // in one step.
        Assert.Equal(Enumerable.Range(1, levels.Count), levels.Select(l => l.level));
        foreach (var level in levels)
        {
            Assert.False(string.IsNullOrWhiteSpace(level.name));
            Assert.InRange(level.Items.Count, 1, 3);
            // A level may not ask for the same mission type twice; two entries of one type would
            // leave a distinct count of 1 against 2 items.
            Assert.Equal(level.Items.Count, level.Items.Select(i => i.typeMission).Distinct().Count());
            // `Enum.IsDefined` is needed because an enum variable can hold a number that has no
            // named member.
            Assert.All(level.Items, i => Assert.True(Enum.IsDefined(i.typeMission) && i.missionNumber > 0));
            Assert.True(level.timeout > 0 && level.radiusLight > 0 && level.friendNumber >= 0, level.name);
        }
    }

    [Fact]
    public void Sixteen_friends_each_with_its_own_type_name_and_look()
    {
        var friends = Loaded(FriendData.Instance).GetFriendData();

        Assert.Equal(16, friends.Count);
        // Friend types must cover the values 0 to 15 in list order, so an entry's position equals
        // its type's number.
        Assert.Equal(Enumerable.Range(0, 16), friends.Select(f => (int)f.friendType));
        Assert.Equal(16, friends.Select(f => f.skinId).Distinct().Count());
        Assert.Equal(16, friends.Select(f => f.name).Distinct().Count());
        Assert.All(friends, f => Assert.False(string.IsNullOrWhiteSpace(f.name) || string.IsNullOrWhiteSpace(f.skinId)));
    }

    [Fact]
    public void Skins_have_distinct_keys_exactly_one_owned_default_and_mostly_coin_kinds()
    {
        var skins = Loaded(SkinInitData.Instance).GetSkinItems();

        Assert.True(skins.Count >= 12);
        Assert.Equal(skins.Count, skins.Select(s => s.SkinObject.name).Distinct().Count());
        // Exactly one skin may be the default. It must be owned from the start, while every other
        // skin starts locked.
        var defaults = skins.Where(s => s.isDefauseSkin).ToList();
        var only = Assert.Single(defaults);
        Assert.True(only.IsOpen && only.SkinObject.skinType == SkinType.Default);
        Assert.All(skins.Where(s => !s.isDefauseSkin), s => Assert.False(s.IsOpen));
        // Integer division rounds down, so 13 skins need at least 7 of the coin kind, and 12 also
        // need 7.
        Assert.True(skins.Count(s => s.SkinObject.skinType == SkinType.Coin) > skins.Count / 2);
        // A skin opened by advertisements needs a positive value, since that is the number of
        // views it takes.
        Assert.Contains(skins, s => s.SkinObject.skinType == SkinType.VideoADS && s.SkinObject.value > 0);
        Assert.Contains(skins, s => s.SkinObject.skinType == SkinType.RubyADS);
        Assert.All(skins, s => Assert.False(string.IsNullOrWhiteSpace(s.SkinObject.nameType)));
    }

    [Fact]
    public void The_eight_disguises_with_the_carton_as_the_owned_default()
    {
        var boxes = Loaded(SkinBoxInitData.Instance).GetBoxItems();

        // Both name fields must carry the same keys in the same order, so either can identify a
        // box.
        Assert.Equal(Disguises, boxes.Select(b => b.BoxObject.nameVariable));
        Assert.Equal(Disguises, boxes.Select(b => b.BoxObject.name));
        var only = Assert.Single(boxes, b => b.isDefauseBox);
        Assert.Equal("carton", only.BoxObject.name);
        Assert.True(only.IsOpen);
        Assert.All(boxes, b => Assert.False(string.IsNullOrWhiteSpace(b.BoxObject.nameType)));
    }

    [Fact]
    public void Seven_reward_days_with_a_skin_on_day_seven_and_one_mid_week()
    {
        var days = Loaded(DailyInitData.Instance).GetDailyItems();

        Assert.Equal(Enumerable.Range(1, 7), days.Select(d => d.day));
        Assert.All(days, d => Assert.InRange(d.id_object.Length, 1, 2));
        // Only coins and rubies need a positive amount; a skin reward is exempt.
        Assert.All(days.SelectMany(d => d.id_object).Where(o => o.itemType is ItemType.Coin or ItemType.Ruby), o => Assert.True(o.Value > 0));
        // The list starts at zero, so index 6 is day seven. The next check skips day one and takes
        // five entries, days two to six.
        Assert.Contains(days[6].id_object, o => o.itemType == ItemType.Skin);
        Assert.Contains(days.Skip(1).Take(5), d => d.id_object.Any(o => o.itemType == ItemType.Skin));
        Assert.Contains(days, d => d.id_object.Any(o => o.itemType == ItemType.Ruby));
    }

    /// <summary>Loads a catalogue from the shipped files; it must parse without a warning.</summary>
    private T Loaded<T>(Func<Engine, T?> load) where T : class
    {
        // The catalogue has to be loaded before the log is read, as a parsing problem is only
        // logged during the load.
        var catalogue = load(_world.Engine);
        Assert.DoesNotContain(_world.Engine.Log.Recent, l => l.Level >= LogLevel.Warning);
        // Fails on null and on a derived type, and returns the value as non-null `T` for the
        // caller.
        return Assert.IsType<T>(catalogue);
    }
}
