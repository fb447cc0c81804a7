/*
 * Checks how `PlayerName.Clean` shortens and filters a typed name, and that `UserData` applies the
 * same rule before saving. Two tests call `Clean` directly; the last goes through `SaveNameUser`,
 * the store and a restart, so the stored name must already satisfy the check made on loading.
 */
using Hushland.Game.Data;

namespace Hushland.Game.Tests.Data;

[Collection(GameSingletons.Name)]
public class PlayerNameTests
{
    [Theory]
    [InlineData("阿杰", "阿杰")]
    [InlineData("Player111", "Player111")]
    [InlineData("a name that goes on and on", "a name that goes")]
    [InlineData("多多多多多多多多多多多多多多多多多多多多", "多多多多多多多多多多多多多多多多")]
    [InlineData("line\nbreak\ttab\u0000nul", "linebreaktabnul")]
    [InlineData("😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀", "😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀")]
    [InlineData("e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301", "e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void A_name_is_cut_by_the_characters_a_reader_sees_and_keeps_only_what_can_be_stored(string? typed, string kept)
    {
        // The limit counts visible characters, not UTF-16 units: sixteen emoji take 32 units and
        // sixteen accented letters 32, yet both fit whole.
        Assert.Equal(kept, PlayerName.Clean(typed));
    }

    [Fact]
    public void Half_of_a_pair_becomes_a_replacement_character_and_a_million_characters_are_cut_at_once()
    {
        // Not theory data: the test runner cannot carry a lone surrogate into a theory.
        Assert.Equal("阿\uFFFD杰\uFFFD", PlayerName.Clean("阿\uD800杰\uDC00"));
        Assert.Equal(new string('a', PlayerName.MaxLength), PlayerName.Clean(new string('a', 1_000_000)));
    }

    [Fact]
    public void A_name_typed_in_is_stored_capped_and_reads_back_the_same()
    {
        using var world = new DataWorld();
        var user = world.Start<UserData>();

        user.SaveNameUser(new string('名', 100) + "\uD800");
        var next = world.Restart(user);

        Assert.Equal(new string('名', PlayerName.MaxLength), next.GameData.name);
        // A name cut only on loading would also read back correctly, but would log a repair; zero
        // such lines shows the cut happened on saving.
        Assert.Equal(0, world.LogLines("repaired"));
    }
}
