/*
 * Checks the repair of stored values that parse but make no sense. The main theory writes a sound
 * record, patches single fields in its JSON, restarts `UserData` and compares the repaired value
 * both in memory and in the store. The unrepaired text must remain under a `.repaired.` key, which
 * sets this path apart from the `.damaged.` one for unreadable documents. Further tests show that
 * sound data is left alone, that counters stop at the largest integer while playing, and that the
 * separate skin progress number follows the same pattern.
 */
using System.Text.Json.Nodes;
using Hushland.Game.Data;
using Hushland.Platform.Storage;

namespace Hushland.Game.Tests.Data;

/// <summary>Impossible values in a stored progress record are brought to the nearest sound ones as it loads.</summary>
[Collection(GameSingletons.Name)]
public class SaveRepairTests : IDisposable
{
    // No home scene: the skin store must stay up across the restart, as it does on the game's kept object.
    private readonly DataWorld _world = new();

    // The JSON reader used to patch the document refuses a lone surrogate; it is put back in as text.
    private const string LoneSurrogate = "\\udc00";

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Read from the shipped catalogue, as the repair gives the record one entry for each level of
    /// world one.
    /// </summary>
    private int CatalogueLevels => InitData.Instance(_world.Engine)!.GetWorldDataByWorld(1).ListOfLevels.Count;

    /// <summary>
    /// Builds the JSON array as text, which lets the cases contain duplicate, unknown or negative
    /// entries.
    /// </summary>
    private static string Records(IEnumerable<(int Level, int Survive, int Die)> records) =>
        "[" + string.Join(",", records.Select(r => $$"""{"name":"L{{r.Level}}","level":{{r.Level}},"status":true,"survive":{{r.Survive}},"die":{{r.Die}}}""")) + "]";

    /// <summary>
    /// Each row is a label, the fields to overwrite, a reader for the repaired value and the value
    /// expected. With twelve levels in the catalogue, level 999 becomes 13, one past the last. The
    /// first of two duplicate records wins, so 4 is kept and 9 dropped. Records 77 and 0 are
    /// removed, 2 stays in front and the missing levels follow in order. NaN and the infinities are
    /// written as strings because JSON has no number for them.
    /// </summary>
    public static TheoryData<string, string, Func<SGameData, object>, object> Cases => new()
    {
        { "negative coins", """{"coin":-5}""", d => d.coin, 0 },
        { "negative rubies", """{"ruby":-2147483648}""", d => d.ruby, 0 },
        { "vip 7", """{"vip":7}""", d => d.vip, 1 },
        { "vip below 0", """{"vip":-3}""", d => d.vip, 0 },
        { "spin flag 2", """{"TIME_SPIN_FLAG":2}""", d => d.TIME_SPIN_FLAG, 1 },
        { "spin flag below 0", """{"TIME_SPIN_FLAG":-1}""", d => d.TIME_SPIN_FLAG, 0 },
        { "cooldown NaN", """{"TIME_SPIN_CURRENT":"NaN"}""", d => d.TIME_SPIN_CURRENT, 0f },
        { "cooldown minus infinity", """{"TIME_SPIN_CURRENT":"-Infinity"}""", d => d.TIME_SPIN_CURRENT, 0f },
        { "cooldown infinite", """{"TIME_SPIN_CURRENT":"Infinity"}""", d => d.TIME_SPIN_CURRENT, float.MaxValue },
        { "level 0 keeps the coins", """{"level":0,"coin":900}""", d => (d.level, d.coin), (1, 900) },
        { "level below 1", """{"level":-4}""", d => d.level, 1 },
        { "level past the catalogue", """{"level":999}""", d => d.level, 13 },
        { "negative counts", $$"""{"SurviveLevels":{{Records([(1, -3, -1)])}}}""", d => (d.FindLevel(1)!.survive, d.FindLevel(1)!.die), (0, 0) },
        { "duplicate level records", $$"""{"SurviveLevels":{{Records([(1, 4, 0), (1, 9, 9), (2, 1, 0)])}}}""", d => (d.SurviveLevels.Count(r => r.level == 1), d.FindLevel(1)!.survive), (1, 4) },
        { "100,000 level records", $$"""{"SurviveLevels":{{Records(Enumerable.Range(1, 100_000).Select(l => (l, 1, 0)))}}}""", d => d.SurviveLevels.Length, 12 },
        { "records of levels not in the catalogue", $$"""{"SurviveLevels":{{Records([(77, 1, 0), (0, 1, 0), (2, 3, 0)])}}}""", d => string.Join(",", d.SurviveLevels.Select(r => r.level)), "2,1,3,4,5,6,7,8,9,10,11,12" },
        { "unknown current skin", """{"currentSkin":{"SkinObject":{"skinType":1,"value":0,"name":"ghost","nameType":"鬼"},"isDefauseSkin":false,"current":0,"IsOpen":true}}""", d => d.currentSkin.SkinObject.name, "skin1" },
        { "current skin not owned", """{"currentSkin":{"SkinObject":{"skinType":1,"value":0,"name":"skin2","nameType":"兔"},"isDefauseSkin":false,"current":0,"IsOpen":true}}""", d => d.currentSkin.SkinObject.name, "skin1" },
        { "a million-character name", $$"""{"name":"{{new string('名', 1_000_000)}}","coin":3}""", d => (d.name, d.coin), (new string('名', PlayerName.MaxLength), 3) },
        { "a lone surrogate in the name", """{"name":"阿LONESURROGATE杰","coin":3}""", d => (d.name, d.coin), ("阿\uFFFD杰", 3) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_impossible_value_is_repaired_when_loading_logged_and_the_document_kept_as_it_was(string what, string patch, Func<SGameData, object> actual, object expected)
    {
        // The skin store loads first, as in the game, so that ownership of the current skin can be checked.
        _world.Start<SkinItemData>();
        var user = _world.Start<UserData>();
        var document = JsonNode.Parse(_world.Store.GetString(SaveKeys.GAMEDATA))!.AsObject();
        // Overwrites whole top-level fields, so a patch of `SurviveLevels` replaces the complete
        // list, and fields it does not name keep their sound values.
        foreach (var (field, value) in JsonNode.Parse(patch)!.AsObject())
        {
            // A `JsonNode` can have only one parent; assigning it without cloning would throw,
            // since it still belongs to the patch.
            document[field] = value?.DeepClone();
        }
        // The exact text is held in a variable because the copy kept aside is later compared with
        // it character for character.
        var damaged = document.ToJsonString().Replace("LONESURROGATE", LoneSurrogate, StringComparison.Ordinal);
        _world.Store.SetString(SaveKeys.GAMEDATA, damaged);

        var next = _world.Restart(user);

        var stored = JsonRecord.Deserialize<SGameData>(_world.Store.GetString(SaveKeys.GAMEDATA))!;
        // `Equals` compares boxed values, so the expected one must have the same type as the
        // field: `0f` for the cooldown, not `0`.
        Assert.True(Equals(expected, actual(next.GameData)), $"{what}: {actual(next.GameData)}");
        // A repair made only in memory would pass the check above; reading the store again shows
        // it was written back.
        Assert.True(Equals(expected, actual(stored)), $"{what}, as stored: {actual(stored)}");
        Assert.Equal(1, _world.LogLines("GAMEDATA: repaired impossible values"));
        Assert.Equal(damaged, _world.Store.GetString($"GAMEDATA.repaired.{DataWorld.StartTime}"));
        // Holds for every case, including those that do not touch the levels: one record per
        // catalogue level after loading.
        Assert.Equal(CatalogueLevels, next.GameData.SurviveLevels.Length);
        // A repairable record must not be treated as unreadable, which would swap it for the last
        // good copy and lose its sound fields.
        Assert.Equal(0, _world.LogLines("damaged"));
    }

    [Fact]
    public void A_sound_record_is_loaded_without_any_repair()
    {
        var user = _world.Start<UserData>();
        user.GameData.AddCoin(50);
        user.UpdateLevelWin(1);

        _world.Restart(user);

        // On failure the message prints the recent log, which names what the load believed it had
        // to repair.
        Assert.True(_world.LogLines("repaired") == 0, string.Join("\n", _world.Engine.Log.Recent.Select(l => l.Text)));
        Assert.Empty(_world.Store.KeysStartingWith("GAMEDATA.repaired"));
    }

    [Fact]
    public void Counts_stop_at_the_largest_value_instead_of_wrapping()
    {
        var user = _world.Start<UserData>();
        user.GameData.FindLevel(1)!.survive = int.MaxValue;
        user.GameData.FindLevel(1)!.die = int.MaxValue;
        // Ten below the limit, so adding 500 would overflow; the sum must stop at `int.MaxValue`
        // instead of turning negative.
        user.GameData.coin = int.MaxValue - 10;
        user.GameData.ruby = 3;

        user.UpdateLevelWin(1);
        user.UpdateLevelDie(1);
        user.GameData.AddCoin(500);
        // The lower side is not limited during play: 3 - 10 gives -7. Only loading a stored record
        // raises a negative balance to 0.
        user.GameData.AddRuby(-10);

        Assert.Equal((int.MaxValue, int.MaxValue), (user.GameData.FindLevel(1)!.survive, user.GameData.FindLevel(1)!.die));
        Assert.Equal((int.MaxValue, -7), (user.GameData.coin, user.GameData.ruby));
    }

    /// <summary>
    /// The allowed values are 0, 25, 50 and 75. 37 is 12 from 25 and 13 from 50, so it goes down;
    /// 63 is 13 from 50 and 12 from 75, so it goes up. Values beyond either end take that end, so
    /// 1000 gives 75, not 100.
    /// </summary>
    [Theory]
    [InlineData(1000, 75)]
    [InlineData(-50, 0)]
    [InlineData(37, 25)]
    [InlineData(63, 75)]
    public void An_impossible_skin_progress_is_brought_to_the_nearest_quarter_and_the_old_value_kept(int stored, int expected)
    {
        _world.Store.SetInt(SaveKeys.Proccess, stored);

        Assert.Equal(expected, SkinProgress.Load(_world.Engine));
        // The load also writes the repaired number back, so the next load finds a sound value.
        Assert.Equal(expected, _world.Store.GetInt(SaveKeys.Proccess));
        Assert.Equal(stored, _world.Store.GetInt($"Proccess.repaired.{DataWorld.StartTime}"));
    }

    [Fact]
    public void A_sound_skin_progress_reads_as_it_is_and_one_of_another_kind_is_kept_aside()
    {
        _world.Store.SetInt(SaveKeys.Proccess, 50);
        Assert.Equal(50, SkinProgress.Load(_world.Engine));
        // The dot in the prefix excludes the `Proccess` key itself, leaving only copies kept
        // aside.
        Assert.Empty(_world.Store.KeysStartingWith("Proccess."));

        _world.Store.SetString(SaveKeys.Proccess, "fifty");
        // Text cannot be rounded to a quarter, so progress restarts at 0 and the old value goes
        // under `.damaged.`, not `.repaired.`.
        Assert.Equal(0, SkinProgress.Load(_world.Engine));
        Assert.Equal("fifty", _world.Store.GetString($"Proccess.damaged.{DataWorld.StartTime}"));
    }
}
