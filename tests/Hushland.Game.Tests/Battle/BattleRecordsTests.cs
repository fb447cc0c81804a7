/*
 * Checks how battle records are kept per map, in memory and in storage. The first test feeds a
 * series of battles to one BattleRecords and compares the best after each; the second writes raw
 * text under the storage key and reads it back through Load, once with impossible values and once
 * with text that is not JSON.
 */
using Hushland.Game.Data;
using Hushland.Game.Tests.Data;
using Hushland.Platform.Core;
using Hushland.Testing;

namespace Hushland.Game.Tests.Battle;

[Collection(GameSingletons.Name)]
public class BattleRecordsTests
{
    [Fact]
    public void The_best_on_a_map_keeps_the_most_catches_and_the_fastest_win_and_says_when_a_battle_beat_it()
    {
        var records = new BattleRecords();
        (int Caught, bool Won, float Seconds, bool NewBest, int Best, float Fastest)[] battles =
        [
            (2, false, 90f, true, 2, 0f),  // the first battle is a best of catches
            (1, false, 90f, false, 2, 0f), // fewer catches: nothing new
            (3, true, 70f, true, 3, 70f),  // the first win
            (3, true, 80f, false, 3, 70f), // a slower win
            (3, true, 55f, true, 3, 55f),  // a faster one
        ];
        // The rows build on each other, so their order matters. A fastest time of 0 stands for no
        // win yet: the first two battles last 90 seconds but are lost, and leave it at 0.
        foreach (var b in battles)
        {
            Assert.Equal(b.NewBest, records.Count(4, b.Caught, b.Won, b.Seconds));
            var r = records.Find(4)!;
            Assert.Equal((b.Best, b.Fastest), (r.bestCaught, r.bestSeconds));
        }
        Assert.Equal((5, 3), (records.Find(4)!.played, records.Find(4)!.wins));
        Assert.Null(records.Find(1));
    }

    [Fact]
    public void A_stored_document_with_impossible_values_is_repaired_and_a_damaged_one_kept_aside()
    {
        using var engine = TestEngines.Create(new EngineOptions { WithoutContent = true, InMemoryStorage = true });
        engine.Storage.SetString(SaveKeys.BATTLEDATA,
            """{"levels":[{"level":1,"played":-4,"wins":9,"bestCaught":-1,"bestSeconds":"NaN"},{"level":1,"played":7},{"level":3,"played":2,"wins":1,"bestCaught":2,"bestSeconds":61.5}]}""");
        var repaired = BattleRecords.Load(engine);
        // Of the two entries for level 1 the first is kept: played reads 0, from -4, and not the 7
        // of the second.
        Assert.Equal(2, repaired.levels.Count);
        var first = repaired.Find(1)!;
        Assert.Equal((0, 0, 0, 0f), (first.played, first.wins, first.bestCaught, first.bestSeconds));
        Assert.Equal((2, 1, 2, 61.5f), (repaired.Find(3)!.played, repaired.Find(3)!.wins, repaired.Find(3)!.bestCaught, repaired.Find(3)!.bestSeconds));

        engine.Storage.SetString(SaveKeys.BATTLEDATA, "{not json");
        Assert.Empty(BattleRecords.Load(engine).levels);
        // A single copy also shows that the repaired document above was not set aside.
        Assert.Single(engine.Storage.KeysStartingWith(SaveKeys.BATTLEDATA + ".damaged."));
    }
}
