/*
 * Checks the notification controller that the stack brings with it: queued text banners, the
 * running strip and the endlessly scrolling message. A new StackScene is made per test, since
 * xUnit builds a fresh instance of the class each time, and Dispose tears it down so the
 * controller's static instance starts over. Texts go in through AddNotify, the runner moves time
 * on, and the tests read the banner list directly or through Watch, which records how the
 * displayed text changes.
 */
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using LumSdk.Notify;
using LumSdk.UI;

namespace Hushland.Game.Tests.LumSdk;

/// <summary>The notification banners, through the stack that the game sets up with them.</summary>
public sealed class NotifyTests : IDisposable
{
    private readonly StackScene _s = new();

    public void Dispose() => _s.Dispose();

    private LumNotifyController Notify => LumNotifyController.Of(_s.Engine)!;

    /// <summary>
    /// The banner list can still be null before a text is posted, which counts as nothing showing.
    /// </summary>
    private List<LumNotifyItem> Showing => Notify.notis?.Where(n => n.GameObject.ActiveSelf).ToList() ?? [];

    /// <summary>What the banners show at each step of <paramref name="step"/> seconds over <paramref name="seconds"/>.</summary>
    private List<string> Watch(double seconds, double step = 0.1)
    {
        var seen = new List<string>();
        for (var t = 0.0; t < seconds; t += step)
        {
            _s.Runner.StepSeconds(step);
            // A banner on its way out still has an active object but isActive is false, so it adds
            // nothing here; with no active banner the sample is an empty string.
            var now = string.Join("+", Showing.Where(n => n.isActive).Select(n => n.currentItem?.content));
            // Only changes are kept, so a text that stays up over twenty samples gives one entry.
            if (seen.Count == 0 || seen[^1] != now)
            {
                seen.Add(now);
            }
        }
        return seen;
    }

    [Fact]
    public void The_banners_have_a_canvas_above_every_layer_that_follows_the_stack_scale()
    {
        var canvas = Notify.canvas!;
        Assert.True(canvas.SortingOrder > LumLayerController.LoadingSortingOrder);
        _s.Show("Pop");
        Assert.True(canvas.SortingOrder > _s.Stack.GetLayer("Pop")!.canvas!.SortingOrder);
        _s.Engine.UI.SetScreenSize(1280, 720);
        _s.Runner.StepFrame();
        // The new width gives 1280 / 1920, about 0.667, and the banners' canvas has to match the
        // stack's scale without being told separately.
        Assert.Equal(_s.Stack.canvasScale, canvas.ScaleFactor, 4);
        Assert.Equal(1280f / 1920f, canvas.ScaleFactor, 3);
    }

    [Fact]
    public void Texts_posted_at_once_are_shown_one_after_another_by_one_banner_and_repeats_are_dropped()
    {
        Notify.AddNotify("一");
        Notify.AddNotify("一"); // the text on display
        Notify.AddNotify("二");
        Notify.AddNotify("二"); // the last queued
        Notify.AddNotify("三");
        Notify.AddNotify("");
        Notify.AddNotify(null);

        Assert.Single(Notify.notis!);
        // Each one-character text stays 2 seconds, so the three take about 6 of the 8 seconds
        // watched; the closing empty entry is what Watch records once no banner is active.
        Assert.Equal(["一", "二", "三", ""], Watch(8));

        // Gone: the same text is shown again.
        Notify.AddNotify("一");
        Assert.Equal("一", Showing.Single().currentItem!.content);
        Assert.Single(Notify.notis!);
    }

    [Fact]
    public void A_second_banner_is_made_only_for_a_text_that_comes_while_the_first_is_leaving()
    {
        Notify.AddNotify("first");
        _s.Runner.StepSeconds(2.1); // its stay is over: it is on its way up
        Assert.False(Notify.notis![0].isActive);
        Notify.AddNotify("second");
        Assert.Equal(2, Notify.notis.Count);
        _s.Runner.StepSeconds(1);
        // Only 1 of the second text's 2 seconds has passed, so its banner can still take another
        // text, while the first has had time to switch off.
        Notify.AddNotify("third"); // joins the second, which is showing
        Assert.Equal(2, Notify.notis.Count);
        Assert.False(Notify.notis[0].GameObject.ActiveSelf);
    }

    /// <summary>
    /// The stay is 2 seconds plus the whole number of fifteens in the length: 29 characters give 2
    /// + 1 = 3, and 30 give 2 + 2 = 4.
    /// </summary>
    [Theory]
    [InlineData(10, 2.0)]
    [InlineData(29, 3.0)]
    [InlineData(30, 4.0)]
    [InlineData(45, 5.0)]
    public void A_text_stays_its_base_delay_plus_a_second_per_fifteen_characters(int length, double stay)
    {
        var text = new string('字', length);
        Notify.AddNotify(text);
        var banner = Notify.notis!.Single();
        Assert.Equal(2f, banner.timeDelay);
        // Samples 0.05 seconds before and after the end of the stay. isActive falls at that
        // moment, but the object remains on until the leaving time has also run out.
        _s.Runner.StepSeconds(stay - 0.05);
        Assert.True(banner.isActive);
        _s.Runner.StepSeconds(0.1);
        Assert.False(banner.isActive);
        _s.Runner.StepSeconds(LumNotifyItem.GoneAfterSeconds);
        Assert.False(banner.GameObject.ActiveSelf);
    }

    [Fact]
    public void Banners_come_and_go_while_the_game_time_stands_still()
    {
        // With game time stopped, a banner timed by it would neither fade in nor leave.
        _s.Engine.Time.TimeScale = 0f;
        Notify.AddNotify("暂停中");
        var banner = Notify.notis!.Single();
        _s.Runner.StepSeconds(0.3);
        Assert.Equal(1f, banner.group!.Alpha);
        _s.Runner.StepSeconds(3);
        Assert.False(banner.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_running_strip_shows_runs_in_from_the_right_and_stops_where_it_is_when_hidden()
    {
        Notify.ShowNotifyRun("跑马灯消息");
        var strip = Notify.goTextRun!;
        Assert.True(strip.ActiveSelf);
        var text = Notify.lumTextRun!.rectText!;
        _s.Runner.StepSeconds(1.5);
        Assert.True(Notify.lumTextRun.IsMoving);
        var x = text.Transform.LocalPosition.X;
        // The upper bound lies 1 short of the start, so the text must have moved left and not
        // merely be waiting there.
        Assert.InRange(x, Notify.lumTextRun.endX, Notify.lumTextRun.startX - 1f);

        Notify.HideNotifyRun();
        _s.Runner.StepSeconds(1);
        Assert.False(strip.ActiveSelf);
        Assert.False(Notify.lumTextRun.IsMoving);
        // Equal to the position read before hiding: the second that passed while hidden must not
        // move the text.
        Assert.Equal(x, text.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_scrolling_message_crosses_its_strip_and_starts_again_without_end()
    {
        var strip = UIBuilder.Image(Notify.canvas!, "Strip", Color.Black).Place(0f, 0f, 600f, 60f);
        // The text hangs from a node on the strip's right edge, so its local x measures how far it
        // has travelled in from that edge.
        var start = UIBuilder.Node(strip, "Start").Place(UIAnchor.Right, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(10f, 60f));
        var text = UIBuilder.Label(start, "Text", string.Empty, 36f, Color.White, TextAnchor.MiddleLeft);
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        var message = strip.GameObject.AddComponent<LumNotifyMessage>();
        (message.txtInfo, message.rectParent, message.rectText, message.rectScreen, message.speed) = (text, start, text.RectTransform, strip.RectTransform, 600f);

        message.Init("一条消息");
        _s.Runner.StepFrame();
        // To clear the strip the text has to cover its own width plus the strip's 600, less the
        // allowance.
        var distance = text.RectTransform.Size.X + 600f - LumNotifyMessage.EdgeAllowance;
        Assert.True(distance > 600f - LumNotifyMessage.EdgeAllowance);
        var lowest = 0f;
        var restarted = false;
        for (var i = 0; i < 120; i++)
        {
            _s.Runner.StepFrame();
            var x = text.Transform.LocalPosition.X;
            // A restart shows as a jump to the right after the text came within 20 of the far end.
            // The test runs before lowest is updated, so it compares with earlier frames.
            restarted |= x > lowest + 1f && lowest < -distance + 20f;
            lowest = MathF.Min(lowest, x);
        }
        // The text is sampled only once a frame, so its lowest reading may fall up to 20 short of
        // the full distance, but it may not overshoot by more than 1.
        Assert.InRange(lowest, -distance - 1f, -distance + 20f);
        Assert.True(restarted);
    }

    [Fact]
    public void A_second_controller_removes_itself()
    {
        var first = Notify;
        var again = LumNotifyController.Create(_s.Engine);
        Assert.Same(first, again);
        // Create hands back the existing controller; adding the component by hand gets round that,
        // so the extra one has to destroy itself by the next frame.
        var extra = _s.Engine.CreateObject("Extra").AddComponent<LumNotifyController>();
        _s.Runner.StepFrame();
        Assert.True(extra.IsDestroyed);
        Assert.Same(first, LumNotifyController.Instance);
    }
}
