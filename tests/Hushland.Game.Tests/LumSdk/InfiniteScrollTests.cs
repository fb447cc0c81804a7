/*
 * Checks a scrolling list that shows many items through a small pool of reused views. Each test
 * builds a ListScene with a viewport size, a direction and a size for each item, calls InitData
 * with the item count, then drives the pointer or the list and steps frames. Results are read from
 * the scene: Fills records the fills made, Shown maps each visible item to its offset, and the
 * scroll position tells where the content rests. The tests cover the pool size, recycling, pulls
 * past either end, moves to an end, and edits of the data.
 */
using System.Numerics;
using LumSdk.UI;

namespace Hushland.Game.Tests.LumSdk;

public class InfiniteScrollTests
{
    /// <summary>
    /// Both values have to match the layout the scene gives the list, because AssertCovered works
    /// out offsets from them. With items of 100, item 3 starts at 10 + 3 × 102 = 316.
    /// </summary>
    private const int Padding = 10;
    private const int Spacing = 2;

    /// <summary>
    /// A vertical list truncates the quotient and a sideways one rounds it. Spacing takes no part:
    /// 700 / 102 would truncate to 6 and give 10 views in the first case, not 11.
    /// </summary>
    [Theory]
    [InlineData(true, 700f, new[] { 100 }, 11)] // 700 div 100, + 4
    [InlineData(true, 700f, new[] { 100, 150, 60 }, 10)] // average over the fifty: 104 (integer), 700 div 104 = 6, + 4
    [InlineData(false, 1000f, new[] { 300 }, 7)] // 3.33 rounds to 3, + 4
    [InlineData(false, 750f, new[] { 300 }, 6)] // 2.5 rounds to even: 2, + 4
    [InlineData(false, 1050f, new[] { 300 }, 8)] // 3.5 rounds to even: 4, + 4
    public void The_list_makes_as_many_views_as_the_viewport_holds_plus_four(bool vertical, float length, int[] sizes, int views)
    {
        using var scene = new ListScene(vertical ? new Vector2(400f, length) : new Vector2(length, 400f), vertical, i => sizes[i % sizes.Length]);
        scene.List.InitData(50);
        Assert.Equal(views, scene.List.Views.Count);
    }

    [Fact]
    public void Three_items_in_views_for_ten_are_all_shown_the_rest_hidden_and_scrolling_recycles_nothing()
    {
        // 600 / 100 + 4 makes ten views, while three items need only about 316 units, so the
        // content is shorter than the viewport.
        using var scene = new ListScene(new Vector2(400f, 600f), true, _ => 100);
        scene.List.InitData(3);
        Assert.Equal(10, scene.List.Views.Count);
        Assert.Equal([0, 1, 2], scene.Shown().Keys.Order());
        Assert.Equal(3, scene.List.Views.Count(v => v.ActiveSelf));
        // Emptied so that only fills caused by the drag can be counted below.
        scene.Fills.Clear();

        scene.Drag(0f, 0f, 0f, 200f, steps: 10);
        // Leaves time for the content to spring back, since a list this short has nowhere to
        // scroll to and must come to rest at 0.
        scene.Runner.StepSeconds(2);

        Assert.Empty(scene.Fills);
        Assert.Equal(0f, scene.Scroll.Content!.AnchoredPosition.Y, 0.01f);
    }

    /// <summary>Every item that reaches into the viewport is shown by a view at its own offset.</summary>
    private static void AssertCovered(ListScene scene, bool vertical, float viewport, int size, int count)
    {
        // Scrolling down raises the content's Y, while scrolling sideways takes its X below zero,
        // so X is negated to give a distance that grows in both directions.
        var along = vertical ? scene.Scroll.Content!.AnchoredPosition.Y : -scene.Scroll.Content!.AnchoredPosition.X;
        var shown = scene.Shown();
        for (var i = 0; i < count; i++)
        {
            var start = Padding + i * (size + Spacing);
            // Both comparisons are strict, so an item that only touches an edge is not required.
            // Item 0 spans 10 to 110 and may be gone once the list has scrolled 110.
            if (start < along + viewport && start + size > along)
            {
                Assert.True(shown.TryGetValue(i, out var offset), $"item {i} is on screen at {along} but no view shows it ({string.Join(",", shown.Keys.Order())})");
                Assert.Equal(vertical ? -start : start, offset);
            }
        }
    }

    [Theory]
    [InlineData(true, 300f)] // a slow drag
    [InlineData(true, 2500f)] // a long one
    [InlineData(false, 2500f)]
    public void Dragging_and_flicking_through_a_long_list_keeps_every_visible_item_shown_moving_one_view_a_frame_at_most(bool vertical, float distance)
    {
        const int count = 100;
        const int size = 100;
        const float viewport = 600f;
        using var scene = new ListScene(vertical ? new Vector2(400f, viewport) : new Vector2(viewport, 400f), vertical, _ => size);
        scene.List.InitData(count);
        // InitData fills the first views itself; those must not count towards the one fill allowed
        // for each move.
        scene.Fills.Clear();
        var (dx, dy) = vertical ? (0f, distance) : (-distance, 0f);

        // Down the list in 25-unit moves (a fast drag), let go with its speed, then ride the flick out.
        var steps = (int)(distance / 25f);
        scene.Pointer(0f, vertical ? -250f : 0f, true);
        for (var i = 1; i <= steps; i++)
        {
            var before = scene.Fills.Count;
            var p = new Vector2(dx, dy) * i / steps;
            scene.Pointer(p.X, (vertical ? -250f : 0f) + p.Y, true);
            // Items are 102 apart and a move is 25, so at most one item can cross an edge and one
            // refill is enough to keep up.
            Assert.InRange(scene.Fills.Count - before, 0, 1);
            AssertCovered(scene, vertical, viewport, size, count);
        }
        scene.Pointer(dx, (vertical ? -250f : 0f) + dy, false);
        for (var frame = 0; frame < 240; frame++)
        {
            var before = scene.Fills.Count;
            scene.Runner.StepFrame();
            Assert.InRange(scene.Fills.Count - before, 0, 1);
            AssertCovered(scene, vertical, viewport, size, count);
        }
        // Guards the limits above, which would also hold if the list had never recycled a view.
        Assert.NotEmpty(scene.Fills);

        // And back to the top with the wheel, a notch at a time.
        scene.Pointer(0f, 0f, false);
        // The start of the list is 1 on the vertical scale but 0 on the horizontal one. The cap of
        // 200 notches makes a wheel that does nothing fail at the last assertion instead of
        // looping forever.
        for (var notch = 0; notch < 200 && (vertical ? scene.Scroll.VerticalNormalizedPosition < 1f : scene.Scroll.HorizontalNormalizedPosition > 0f); notch++)
        {
            scene.Engine.UI.Scroll(new Vector2(0f, 1f));
            scene.Runner.StepFrames(3);
            AssertCovered(scene, vertical, viewport, size, count);
        }
        scene.Runner.StepSeconds(1);
        AssertCovered(scene, vertical, viewport, size, count);
        Assert.Contains(0, scene.Shown().Keys);
    }

    [Fact]
    public void A_pull_past_the_top_shows_its_label_switches_it_at_the_threshold_and_the_release_loads_once()
    {
        var pulls = new List<LumInfiniteScroll.Direction>();
        using var scene = new ListScene(new Vector2(400f, 600f), true, _ => 100, l => l.OnPull = pulls.Add);
        scene.List.InitData(30);
        var label = scene.List.TopLabel!;
        Assert.False(label.GameObject.ActiveSelf);

        // The content follows a pull past the end less and less: 200 of pointer for about 90 of content.
        scene.Drag(0f, 250f, 0f, -200f, steps: 10, release: false);
        scene.Runner.StepFrame();
        var pulled = -scene.Scroll.Content!.AnchoredPosition.Y;
        // In this band the label is visible with its first text; beyond 127.5 the text changes, as
        // the next step shows.
        Assert.InRange(pulled, 85f, 127.5f);
        Assert.Equal((true, "Pull to refresh"), (label.GameObject.ActiveSelf, label.Text));

        // The pointer went down at 250 and is now at -250, a pull of 500 in all, still held.
        scene.Pointer(0f, -250f, true);
        scene.Runner.StepFrame();
        Assert.True(-scene.Scroll.Content.AnchoredPosition.Y > 127.5f);
        Assert.Equal("Release to load", label.Text);
        // Passing the threshold alone loads nothing; the callback waits for the release.
        Assert.Empty(pulls);

        scene.Pointer(0f, -250f, false);
        scene.Runner.StepSeconds(1);
        // Comparing the whole list also proves that the spring back after the release does not
        // report a second pull.
        Assert.Equal([LumInfiniteScroll.Direction.Top], pulls);
        Assert.False(label.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(30)] // longer than the viewport: the pull counts from where the end was
    [InlineData(3)] // shorter: the pull is the content's own offset
    public void A_pull_past_the_bottom_loads_the_bottom_and_a_short_pull_loads_nothing(int count)
    {
        var pulls = new List<LumInfiniteScroll.Direction>();
        using var scene = new ListScene(new Vector2(400f, 600f), true, _ => 100, l => l.OnPull = pulls.Add);
        scene.List.InitData(count);
        // 0 is the bottom of the vertical scale, so the pulls below start from the end of the
        // list.
        scene.Scroll.VerticalNormalizedPosition = 0f;
        scene.Runner.StepFrames(2);
        Assert.False(scene.List.BottomLabel!.GameObject.ActiveSelf);

        scene.Drag(0f, -200f, 0f, 150f, steps: 6);
        scene.Runner.StepSeconds(1);
        // A pull of 150 stays under the threshold and leaves the list of pulls empty, so the
        // single Bottom further down can come only from the pull of 550.
        Assert.Empty(pulls);

        scene.Drag(0f, -250f, 0f, 550f, steps: 10);
        scene.Runner.StepSeconds(1);
        Assert.Equal([LumInfiniteScroll.Direction.Bottom], pulls);
    }

    [Fact]
    public void Two_moves_to_a_side_300_milliseconds_apart_start_one_and_the_move_lands_on_the_end()
    {
        using var scene = new ListScene(new Vector2(400f, 600f), true, _ => 100);
        scene.List.InitData(100);

        scene.List.MoveToSide(LumInfiniteScroll.Direction.Bottom);
        scene.Runner.StepSeconds(0.3);
        // Comes 0.3 s after the first move and is dropped. It is not queued either, as the list
        // still rests at the bottom more than a second later.
        scene.List.MoveToSide(LumInfiniteScroll.Direction.Top);
        scene.Runner.StepSeconds(0.3);
        Assert.Equal(0f, scene.Scroll.VerticalNormalizedPosition, 0.001f);
        scene.Runner.StepSeconds(1);
        Assert.Equal(0f, scene.Scroll.VerticalNormalizedPosition, 0.001f);

        // By now 1.6 s have passed since the first move, and a new one is accepted again.
        scene.List.MoveToSide(LumInfiniteScroll.Direction.Top);
        scene.Runner.StepSeconds(1);
        Assert.Equal(1f, scene.Scroll.VerticalNormalizedPosition, 0.001f);
    }

    [Fact]
    public void Back_and_next_move_a_sideways_list_to_its_ends_without_waiting()
    {
        using var scene = new ListScene(new Vector2(1000f, 300f), false, _ => 200);
        scene.List.InitData(12);
        scene.List.OnNext();
        scene.Runner.StepSeconds(1);
        Assert.Equal(1f, scene.Scroll.HorizontalNormalizedPosition, 0.001f);
        scene.List.OnBack();
        scene.Runner.StepFrames(2);
        // Only two frames after OnBack, yet it takes effect: had it been ignored as in MoveToSide,
        // the list would have ended at 0.
        scene.List.OnNext();
        scene.Runner.StepSeconds(1);
        Assert.Equal(1f, scene.Scroll.HorizontalNormalizedPosition, 0.001f);
        scene.List.OnBack();
        scene.Runner.StepSeconds(1);
        Assert.Equal(0f, scene.Scroll.HorizontalNormalizedPosition, 0.001f);
    }

    [Fact]
    public void Refilling_removing_and_adding_keep_the_views_true_to_the_data()
    {
        var labels = Enumerable.Range(0, 40).Select(i => "item" + i).ToList();
        using var scene = new ListScene(new Vector2(400f, 600f), true, _ => 100);
        // The callback reads labels when a view is filled, so the data has to be changed before
        // the list is told to refill.
        scene.List.OnFill = (i, view) => view.GetComponentInChildren<Platform.UI.Label>()!.Text = labels[i];
        scene.List.InitData(labels.Count);
        // Takes the position of a view in Views, not an item index; the two agree here because the
        // list has not scrolled.
        string Text(int slot) => scene.List.Views[slot].GetComponentInChildren<Platform.UI.Label>()!.Text;

        labels[1] = "changed";
        scene.List.UpdateVisible();
        Assert.Equal("changed", Text(1));

        labels.RemoveAt(1);
        // The label is already gone from the data, so the refill made inside this call finds item2
        // at index 1.
        scene.List.Recycle(1);
        Assert.Equal(39, scene.List.Count);
        Assert.Equal(["item0", "item2", "item3"], Enumerable.Range(0, 3).Select(Text));

        scene.List.RecycleAll();
        Assert.DoesNotContain(scene.List.Views, v => v.ActiveSelf);

        // Ten more at the top, as a "load earlier" does: the items that were first stay on screen.
        scene.List.InitData(labels.Count);
        labels.InsertRange(0, Enumerable.Range(0, 10).Select(i => "new" + i));
        scene.List.ApplyDataTo(labels.Count, 10, LumInfiniteScroll.Direction.Top);
        // Ten new items of 100 plus 2 spacing push the content by 1020. The old first item, now
        // index 10, starts at 1030 and so still appears 10 below the top edge.
        Assert.Equal(10 * 102f, scene.Scroll.Content!.AnchoredPosition.Y, 0.01f);
        var shown = scene.List.Views.Where(v => v.ActiveSelf).Select(v => v.GetComponentInChildren<Platform.UI.Label>()!.Text).ToList();
        Assert.Contains("item0", shown);
        Assert.Contains("item2", shown);
    }
}
