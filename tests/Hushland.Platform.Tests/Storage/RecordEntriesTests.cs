/*
 * Checks that LoadJson leaves no null holes in what it returns: a list entry that is null, or
 * lacks a needed value, is dropped with a warning that gives its path. The small classes below
 * give the loader nested objects, lists and arrays to walk. Each test registers JSON text under
 * the name "Calendar", loads it by that name, then compares the surviving entries and the log.
 */
using Hushland.Platform.Core;

namespace Hushland.Platform.Tests.Storage;

public class RecordEntriesTests
{
    public class Reward
    {
        public int amount;
        public string kind = "";
    }

    public class Day
    {
        /// <summary>
        /// Reference fields in these classes start non-null, so a null found after loading can only
        /// have come from the JSON.
        /// </summary>
        public string name = "";
        public Reward[] rewards = [];
        public Reward main = new();
    }

    public class Calendar
    {
        public List<Day> days = new();
        public List<Reward> extras = new();
        public string title = "";
    }

    /// <summary>
    /// A complete day named "one". The theory relies on that name to tell kept entries from skipped
    /// ones.
    /// </summary>
    private const string Good = """{"name":"one","rewards":[{"amount":1,"kind":"coin"}],"main":{"amount":5,"kind":"ruby"}}""";

    /// <summary>
    /// The index in a warning is the position in the JSON, before anything is dropped. The fourth
    /// row shows a hole one level down: the reward lacks its kind, so the whole day goes and none
    /// remain.
    /// </summary>
    [Theory]
    [InlineData("""{"days":[""" + Good + ",null," + Good + "]}", 2, "Calendar: days[1] is null; skipped")]
    [InlineData("""{"days":[""" + Good + """,{"name":"two","rewards":[],"main":null}]}""", 1, "Calendar: days[1] has no 'main'; skipped")]
    [InlineData("""{"days":[{"name":null,"rewards":[],"main":{"amount":1,"kind":"a"}},""" + Good + "]}", 1, "Calendar: days[0] has no 'name'; skipped")]
    [InlineData("""{"days":[{"name":"x","rewards":[],"main":{"amount":1,"kind":null}}]}""", 0, "Calendar: days[0] has a 'main' that has no 'kind'; skipped")]
    [InlineData("""{"days":null,"extras":[null]}""", 0, "Calendar: 'days' is null; read as an empty list")]
    public void Entries_with_a_hole_are_skipped_with_a_warning_and_the_rest_is_kept(string json, int days, string warning)
    {
        using var engine = Testing.TestEngines.Create(new EngineOptions { WithoutContent = true, InMemoryStorage = true });
        engine.Resources.RegisterText("Calendar", json);

        var calendar = engine.Resources.LoadJson<Calendar>("Calendar")!;

        Assert.Equal(days, calendar.days.Count);
        Assert.All(calendar.days, d => Assert.Equal("one", d.name));
        Assert.True(engine.Log.Contains(warning, LogLevel.Warning), string.Join("\n", engine.Log.Recent.Select(l => l.Text)));
        // Matters for the last row, whose extras list holds a single null that must not survive.
        Assert.DoesNotContain(calendar.extras, e => e is null);
    }

    [Fact]
    public void A_null_inside_an_entry_s_own_list_drops_only_that_reward()
    {
        using var engine = Testing.TestEngines.Create(new EngineOptions { WithoutContent = true, InMemoryStorage = true });
        engine.Resources.RegisterText("Calendar", """{"days":[{"name":"one","rewards":[null,{"amount":2,"kind":"coin"}],"main":{"amount":5,"kind":"ruby"}}]}""");

        var day = Assert.Single(engine.Resources.LoadJson<Calendar>("Calendar")!.days);

        // The null at rewards[0] is dropped without costing the day its place, and the reward
        // behind it, with amount 2, moves up to be the only one.
        Assert.Equal(2, Assert.Single(day.rewards).amount);
        Assert.True(engine.Log.Contains("Calendar: days[0].rewards[0] is null; skipped", LogLevel.Warning));
    }
}
