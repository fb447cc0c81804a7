/*
 * Pins the bounds, spread and repeatability of GameRandom's draws. The seeds are fixed, so a run
 * that passes will pass again with the same generator.
 */
using Hushland.Platform.Core;

namespace Hushland.Platform.Tests.Core;

public class GameRandomTests
{
    [Fact]
    public void Integer_draws_never_reach_the_upper_bound_and_cover_the_rest()
    {
        var random = new GameRandom(7);
        var seen = new HashSet<int>();
        for (var i = 0; i < 10_000; i++)
        {
            var v = random.Range(0, 10);
            Assert.InRange(v, 0, 9);
            seen.Add(v);
        }
        Assert.Equal(10, seen.Count);
        // An empty range gives back its lower bound, and a range of width one has a single
        // possible result.
        Assert.Equal(5, random.Range(5, 5));
        Assert.Equal(-3, random.Range(-3, -2));
    }

    [Fact]
    public void Float_draws_stay_inside_both_ends_and_spread_evenly()
    {
        var random = new GameRandom(3);
        for (var i = 0; i < 10_000; i++)
        {
            Assert.InRange(random.Range(-2f, 2f), -2f, 2f);
        }
        var mean = Enumerable.Range(0, 10_000).Average(_ => random.Value);
        // The mean of 10,000 even draws from 0 to 1 strays from 0.5 by about 0.003, so a margin of
        // 0.02 fails only on a real bias.
        Assert.InRange(mean, 0.48, 0.52);
    }

    [Fact]
    public void One_seed_reproduces_the_same_sequence()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        var c = new GameRandom(43);
        var sa = Enumerable.Range(0, 50).Select(_ => a.Range(0, 1000)).ToList();
        var sb = Enumerable.Range(0, 50).Select(_ => b.Range(0, 1000)).ToList();
        var sc = Enumerable.Range(0, 50).Select(_ => c.Range(0, 1000)).ToList();
        Assert.Equal(sa, sb);
        Assert.NotEqual(sa, sc);
    }
}
