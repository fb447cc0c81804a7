/*
 * Checks which size SizedCache hands out for a request, and when it lets go of what it holds. Make
 * builds a cache whose release callback writes the thing's name into _released, so a test can read
 * both what went and in which order. Frames stands in for the game's drawing loop by beginning
 * frames one after another. Nothing is drawn: the things are named objects, and a lookup alone
 * counts as use.
 */
using Hushland.Desktop.Rendering;

namespace Hushland.Desktop.Tests;

public class SizedCacheTests
{
    private sealed class Thing(string name)
    {
        public string Name { get; } = name;
    }

    private readonly List<string> _released = new();

    /// <summary>
    /// The callback writes to the test's own list, and xUnit makes a new instance of the class for
    /// each test, so no release from another test shows up in it.
    /// </summary>
    private SizedCache<Thing> Make() => new(t => _released.Add(t.Name));

    /// <summary>
    /// The frame begins before eachFrame runs, so a lookup made there counts as use in the frame
    /// just begun.
    /// </summary>
    private static void Frames(SizedCache<Thing> cache, int count, Action? eachFrame = null)
    {
        for (var i = 0; i < count; i++)
        {
            cache.BeginFrame();
            eachFrame?.Invoke();
        }
    }

    /// <summary>
    /// 16.5 is past the step 16 and goes up to 24, while an exact 16 stays. 5000 gets 1024, so the
    /// step can be smaller than the size asked for once the largest is reached.
    /// </summary>
    [Theory]
    [InlineData(1f, 16)]
    [InlineData(16f, 16)]
    [InlineData(16.5f, 24)]
    [InlineData(700f, 768)]
    [InlineData(5000f, 1024)]
    public void A_size_rounds_up_to_a_step_and_stops_at_the_largest(float pixels, int step) =>
        Assert.Equal(step, SizedCache<Thing>.StepFor(pixels));

    [Fact]
    public void A_larger_step_up_to_twice_the_size_serves_a_request_but_not_a_smaller_one()
    {
        var cache = Make();
        cache.Add("a", 256, new Thing("a256"));
        // 256 is exactly twice 128, so the upper bound includes the double itself.
        Assert.True(cache.TryGet("a", 128, out var got));
        Assert.Equal("a256", got.Name);
        Assert.False(cache.TryGet("a", 96, out _));  // 256 is more than twice 96
        Assert.False(cache.TryGet("a", 384, out _)); // never a smaller one
        Assert.False(cache.TryGet("b", 256, out _));
    }

    [Fact]
    public void What_is_used_stays_and_what_goes_unused_for_the_limit_is_released()
    {
        var cache = Make();
        cache.Add("kept", 64, new Thing("kept"));
        cache.Add("idle", 64, new Thing("idle"));

        // The run is the sum of the cache's own two constants, so the test still fits if either is
        // changed.
        Frames(cache, SizedCache<Thing>.UnusedFrames + SizedCache<Thing>.SweepFrames, () => cache.TryGet("kept", 64, out _));

        Assert.Equal(["idle"], _released);
        Assert.True(cache.TryGet("kept", 64, out _));
        Assert.False(cache.TryGet("idle", 64, out _));
    }

    [Fact]
    public void A_scenes_own_things_stay_unused_until_the_next_scene_then_go_like_the_rest()
    {
        var cache = Make();
        cache.Add("desk", 192, new Thing("desk"), kept: true);
        cache.Add("blood", 96, new Thing("blood"));

        Frames(cache, SizedCache<Thing>.UnusedFrames + SizedCache<Thing>.SweepFrames);
        Assert.Equal(["blood"], _released);
        Assert.True(cache.TryGet("desk", 192, out _));

        // KeepNone only takes the mark away. The lookup just above counted as a use of the desk,
        // so a full run of unused frames has to pass again before it goes.
        cache.KeepNone();
        Frames(cache, SizedCache<Thing>.UnusedFrames + SizedCache<Thing>.SweepFrames);
        Assert.Equal(["blood", "desk"], _released);
    }

    [Fact]
    public void A_new_scene_keeps_what_it_finds_or_makes_and_the_last_scenes_other_things_go_at_once()
    {
        var cache = Make();
        cache.Add("sofa", 192, new Thing("sofa"), kept: true);
        cache.Add("panel", 1024, new Thing("panel"), kept: true);
        cache.Add("cat", 256, new Thing("cat"));

        // The next scene's load: it wants the sofa (met by the one at hand) and a new rug.
        cache.KeepNone();
        // Finding the sofa with keep: true marks it for the new scene; without that, ReleaseUnkept
        // would take it along with the panel.
        Assert.True(cache.TryGet("sofa", 128, out _, keep: true));
        cache.Add("rug", 384, new Thing("rug"), kept: true);
        cache.ReleaseUnkept();
        // No frame has begun since the cache was made, so these two went through ReleaseUnkept and
        // not through disuse.
        Assert.Equal(["cat", "panel"], _released.Order());

        // The sofa out of sight for long in the new scene is not made again when it comes back.
        Frames(cache, SizedCache<Thing>.UnusedFrames + SizedCache<Thing>.SweepFrames);
        Assert.True(cache.TryGet("sofa", 192, out _));
        Assert.True(cache.TryGet("rug", 384, out _));
    }

    [Fact]
    public void A_picture_growing_to_a_large_size_lets_go_of_the_steps_it_outgrew_unless_they_were_drawn_this_frame()
    {
        var cache = Make();
        cache.Add("scare", 384, new Thing("384"));
        cache.BeginFrame();
        cache.Add("scare", 512, new Thing("512"));
        cache.BeginFrame();
        cache.Add("other", 16, new Thing("other16"));
        // Drawn at two sizes in one frame (a small copy beside a large one): both stay.
        cache.TryGet("other", 16, out _);
        cache.Add("other", 1024, new Thing("other1024"));
        // The 384 and 512 were last used in earlier frames and go; other16 was used in this frame
        // and stays beside other1024.
        cache.Add("scare", 1024, new Thing("1024"));

        Assert.Equal(["384", "512"], _released);
        Assert.True(cache.TryGet("other", 16, out _));
        Assert.Equal(3, cache.Count);
        cache.Clear();
        // Clear releases the three that were left, which join the two already in the list. Ordinal
        // order compares text, so "1024" comes before "384".
        Assert.Equal(["1024", "384", "512", "other1024", "other16"], _released.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Small_sizes_of_a_picture_stay_side_by_side()
    {
        var cache = Make();
        cache.Add("emote", 48, new Thing("48"));
        cache.BeginFrame();
        cache.Add("emote", 96, new Thing("96"));
        cache.BeginFrame();
        cache.Add("emote", 384, new Thing("384"));

        Assert.Empty(_released);
        // The 96 would also be allowed, being exactly twice 48, yet the closer step is the one
        // handed out.
        Assert.True(cache.TryGet("emote", 48, out var small));
        Assert.Equal("48", small.Name);
    }
}
