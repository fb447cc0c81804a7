/*
 * Pins the JSON text that JsonRecord produces for five saved records by comparing objects built in
 * code with literal strings. Skin and Box build the nested items, and AssertRoundTrip checks
 * writing and reading in one call. The tests work on plain objects, with no engine or store. A
 * failure after a field is renamed, added or moved, or an enum renumbered, means that saves
 * already on a player's device no longer match the code.
 */
using Hushland.Game.Data;
using Hushland.Platform.Storage;

namespace Hushland.Game.Tests.Data;

/// <summary>Each stored document is written in exactly its field order and reads back to the same bytes.</summary>
public class StoredFormatTests
{
    private static SkinItem Skin(SkinType kind, int value, string key, string label, bool isDefault, int current, bool open) => new()
    {
        SkinObject = new ID_SkinObject { skinType = kind, value = value, name = key, nameType = label },
        isDefauseSkin = isDefault,
        current = current,
        IsOpen = open,
    };

    /// <summary>
    /// Leaves current unset, so the expected text shows 0 for it, and uses the key for both name
    /// and nameVariable.
    /// </summary>
    private static BoxItem Box(BoxType kind, string key, string label, bool isDefault, bool open) => new()
    {
        BoxObject = new ID_BoxObject { boxType = kind, value = 0, name = key, nameType = label, nameVariable = key },
        isDefauseBox = isDefault,
        IsOpen = open,
    };

    /// <summary>
    /// The first check covers writing. The second starts from the text, so a field that is written
    /// but not read back falls to its default and changes the output; only a value other than the
    /// default can reveal that.
    /// </summary>
    private static void AssertRoundTrip<T>(T record, string expected) where T : class
    {
        Assert.Equal(expected, JsonRecord.Serialize(record));
        Assert.Equal(expected, JsonRecord.Serialize(JsonRecord.Deserialize<T>(expected)));
    }

    [Fact]
    public void GAMEDATA()
    {
        var record = new SGameData
        {
            name = "小明",
            coin = 120,
            ruby = 3,
            level = 2,
            world = 1,
            vip = 1,
            TIME_SPIN_CURRENT = 12.5f,
            TIME_SPIN_FLAG = 1,
            currentSkin = Skin(SkinType.Coin, 0, "ninja", "小忍者", false, 0, true),
            SurviveLevels =
            [
                new LevelObject { name = "废弃仓库", level = 1, status = true, survive = 2, die = 1 },
                new LevelObject { name = "午夜学校", level = 2 },
            ],
            BoxKey = "carton",
        };

        // The pieces join into one line without spaces or breaks; each later piece opens with the
        // comma that separates it from the field before.
        AssertRoundTrip(record,
            """{"name":"小明","coin":120,"ruby":3,"level":2,"world":1,"vip":1,"TIME_SPIN_CURRENT":12.5,"TIME_SPIN_FLAG":1"""
            + ""","currentSkin":{"SkinObject":{"skinType":1,"value":0,"name":"ninja","nameType":"小忍者"},"isDefauseSkin":false,"current":0,"IsOpen":true}"""
            + ""","SurviveLevels":[{"name":"废弃仓库","level":1,"status":true,"survive":2,"die":1},{"name":"午夜学校","level":2,"status":false,"survive":0,"die":0}]"""
            + ""","BoxKey":"carton"}""");
    }

    /// <summary>
    /// isMusicOn is left unset to pin its default, which is true.
    /// </summary>
    [Fact]
    public void SETTINGDATA() =>
        AssertRoundTrip(new SettingData { isSoundOn = false, isVibrationOn = false },
            """{"isSoundOn":false,"isMusicOn":true,"isVibrationOn":false}""");

    [Fact]
    public void SKINDATA()
    {
        var record = new UserSkinData
        {
            skinItems = [Skin(SkinType.Default, 0, "hero", "小英雄", true, 0, true), Skin(SkinType.VideoADS, 3, "robot", "机器人", false, 1, false)],
            CoinPrize = 1000,
            RubyPrize = 50,
        };

        // Enums are stored as numbers, here 2 for Default and 0 for VideoADS, so reordering
        // SkinType would change the meaning of existing saves.
        AssertRoundTrip(record,
            """{"skinItems":[{"SkinObject":{"skinType":2,"value":0,"name":"hero","nameType":"小英雄"},"isDefauseSkin":true,"current":0,"IsOpen":true},"""
            + """{"SkinObject":{"skinType":0,"value":3,"name":"robot","nameType":"机器人"},"isDefauseSkin":false,"current":1,"IsOpen":false}]"""
            + ""","CoinPrize":1000,"RubyPrize":50}""");
    }

    [Fact]
    public void SKINBOXDATA()
    {
        // currentBox is a full copy, not a reference into boxItems. The open "tree" here and the
        // closed one in the list are both written unchanged, because the serialiser does not
        // reconcile them.
        var record = new UserSkinBoxData
        {
            boxItems = [Box(BoxType.Default, "carton", "纸箱", true, true), Box(BoxType.Coin, "tree", "小树", false, false)],
            currentBox = Box(BoxType.Coin, "tree", "小树", false, true),
            CoinPrize = 2500,
        };

        AssertRoundTrip(record,
            """{"boxItems":[{"BoxObject":{"boxType":2,"value":0,"name":"carton","nameType":"纸箱","nameVariable":"carton"},"isDefauseBox":true,"current":0,"IsOpen":true},"""
            + """{"BoxObject":{"boxType":1,"value":0,"name":"tree","nameType":"小树","nameVariable":"tree"},"isDefauseBox":false,"current":0,"IsOpen":false}]"""
            + ""","currentBox":{"BoxObject":{"boxType":1,"value":0,"name":"tree","nameType":"小树","nameVariable":"tree"},"isDefauseBox":false,"current":0,"IsOpen":true}"""
            + ""","CoinPrize":2500}""");
    }

    [Fact]
    public void DAILYDATA()
    {
        // Just the second and third of the seven flags are set, so a shifted or reversed list
        // would not match.
        var record = new DailyObject
        {
            receiveDay = 2,
            firstTime = 1_700_000_000,
            previousTime = 1_700_172_800,
            StatusList = [false, true, true, false, false, false, false],
        };

        AssertRoundTrip(record,
            """{"receiveDay":2,"firstTime":1700000000,"previousTime":1700172800,"StatusList":[false,true,true,false,false,false,false]}""");
    }

    [Fact]
    public void Missing_fields_keep_their_empty_values_and_unknown_fields_are_ignored()
    {
        // The unknown array sits between two known fields, so it has to be skipped whole for level
        // to be read. Absent strings, lists and nested objects come out empty rather than null,
        // and the float 0 is written as "0".
        var record = JsonRecord.Deserialize<SGameData>("""{"coin":7,"extra":[1,2],"level":3}""")!;

        Assert.Equal(
            """{"name":"","coin":7,"ruby":0,"level":3,"world":0,"vip":0,"TIME_SPIN_CURRENT":0,"TIME_SPIN_FLAG":0"""
            + ""","currentSkin":{"SkinObject":{"skinType":0,"value":0,"name":"","nameType":""},"isDefauseSkin":false,"current":0,"IsOpen":false}"""
            + ""","SurviveLevels":[],"BoxKey":""}""",
            JsonRecord.Serialize(record));
    }
}
