/*
 * Pins down the JSON form of records made of public fields: the exact text written, what reading
 * does with missing or unknown fields, and how broken text is handled. The nested classes supply
 * the shapes, from plain numbers to lists, arrays and nested objects, and most tests compare
 * against Record.
 */
using Hushland.Platform.Storage;

namespace Hushland.Platform.Tests.Storage;

public class JsonRecordTests
{
    /// <summary>
    /// Values are stored by number, so the order matters: Ruby is written as 2, and moving a member
    /// would change what stored text means.
    /// </summary>
    public enum Kind
    {
        None,
        Coin,
        Ruby,
    }

    public class Entry
    {
        public int id;
        public Kind kind;
        public bool owned;
    }

    public class Record
    {
        public string name = "";
        public int level;
        public float time;
        public List<Entry> entries = new();
        public int[] counts = [];
        public Entry best = new();

        // Properties are not data and must not be written.
        public int Derived => level * 2;
    }

    /// <summary>
    /// Inherited fields are written before the class's own, so extra comes last.
    /// </summary>
    public class Derived : Record
    {
        public long extra;
    }

    private static Record Sample() => new()
    {
        name = "小明",
        level = 3,
        time = 1.5f,
        entries = [new Entry { id = 1, kind = Kind.Ruby, owned = true }, new Entry { id = 2 }],
        counts = [4, 0],
        best = new Entry { id = 9, kind = Kind.Coin },
    };

    [Fact]
    public void A_nested_record_is_written_compactly_in_field_order_with_enums_as_numbers()
    {
        Assert.Equal(
            """{"name":"小明","level":3,"time":1.5,"entries":[{"id":1,"kind":2,"owned":true},{"id":2,"kind":0,"owned":false}],"counts":[4,0],"best":{"id":9,"kind":1,"owned":false}}""",
            JsonRecord.Serialize(Sample()));
        Assert.Equal(
            """{"name":"","level":0,"time":0,"entries":[],"counts":[],"best":{"id":0,"kind":0,"owned":false},"extra":7}""",
            JsonRecord.Serialize(new Derived { extra = 7 }));
    }

    [Fact]
    public void Reading_matches_fields_by_name_keeps_defaults_for_missing_ones_and_ignores_unknown_ones()
    {
        var back = JsonRecord.Deserialize<Record>(JsonRecord.Serialize(Sample()))!;
        // Record has no value equality, so the two are compared through their text.
        Assert.Equal(JsonRecord.Serialize(Sample()), JsonRecord.Serialize(back));

        // Names match by exact case, so "Name" is as unknown as "colour", and an unknown value is
        // skipped with everything nested in it. Missing fields keep what their initializers gave
        // them.
        var partial = JsonRecord.Deserialize<Record>("""{"level":5,"unknown":{"deep":[1,2]},"Name":"wrong case","entries":[{"id":4,"colour":"red"}]}""")!;
        Assert.Equal(5, partial.level);
        Assert.Equal("", partial.name);
        Assert.Single(partial.entries);
        Assert.Equal(4, partial.entries[0].id);
        Assert.Equal(Kind.None, partial.entries[0].kind);
        Assert.Empty(partial.counts);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("""{"level":"three"}""")]
    [InlineData("""{"level":1""")]
    [InlineData("null")]
    public void Malformed_text_is_reported_instead_of_thrown(string text)
    {
        // The text "null" is valid JSON but yields no record, so it counts as a failure like the
        // rest, with an error to show.
        Assert.False(JsonRecord.TryDeserialize<Record>(text, out var value, out var error));
        Assert.Null(value);
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Theory]
    [InlineData("""{"name":"a\uD800b","level":3}""", "a\uFFFDb")]
    [InlineData("""{"name":"\udc00","level":3}""", "\uFFFD")]
    [InlineData("""{"name":"\uD83D\uDE00 ok","level":3}""", "\uD83D\uDE00 ok")]
    [InlineData("""{"name":"\\uD800 is text","level":3}""", "\\uD800 is text")]
    [InlineData("""{"name":"quote \" then \uD800","level":3}""", "quote \" then \uFFFD")]
    public void A_lone_surrogate_reads_as_a_replacement_character_and_the_rest_of_the_record_is_kept(string json, string name)
    {
        // Half a pair becomes U+FFFD whichever half it is, while a proper pair stays. An escaped
        // backslash before uD800 makes it ordinary text, and an escaped quote does not end the
        // string. Checking level shows that reading went on past the repaired name.
        Assert.True(JsonRecord.TryDeserialize<Record>(json, out var record, out var error), error);
        Assert.Equal((name, 3), (record!.name, record.level));
        Assert.Equal(record.name, JsonRecord.Deserialize<Record>(JsonRecord.Serialize(record))!.name);
    }

    [Fact]
    public void A_raw_lone_surrogate_in_the_text_reads_as_a_replacement_character()
    {
        // Not theory data: the test runner cannot carry a lone surrogate into a theory.
        Assert.True(JsonRecord.TryDeserialize<Record>("{\"name\":\"raw \uD800\",\"level\":3}", out var record, out var error), error);
        // This literal puts the surrogate itself into the text, where the raw literals above hold
        // a six-character escape.
        Assert.Equal(("raw \uFFFD", 3), (record!.name, record.level));
    }
}
