using Hushland.Game.Characters.Bosses;
using static Hushland.Game.Characters.Bosses.BossMode;

namespace Hushland.Game.Tests.Characters;

public class BossModeTests
{
    /// <summary>Every pair of modes and whether a monster may go from one to the other (the table of <see cref="BossMode"/>).</summary>
    public static TheoryData<BossMode, BossMode, bool> Changes() => new()
    {
        { Patrol, Patrol, false }, { Patrol, Chase, true }, { Patrol, Kill, true },
        { Chase, Patrol, true }, { Chase, Chase, true }, { Chase, Kill, true },
        { Kill, Patrol, true }, { Kill, Chase, false }, { Kill, Kill, false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_monster_changes_mode_only_along_the_table(BossMode from, BossMode to, bool allowed) =>
        Assert.Equal(allowed, BossBase.CanChange(from, to));

    [Fact]
    public void The_table_covers_every_pair_of_modes()
    {
        var modes = Enum.GetValues<BossMode>();
        Assert.Equal(modes.Length * modes.Length, Changes().Count);
    }
}
