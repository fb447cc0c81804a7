/*
 * Tests the text countdowns, the count-up and the flip-digit clocks by setting a value, starting,
 * stepping frames and reading the labels. Lite builds a text countdown and Digits a pair of flip
 * digits, which Show and Clock read back as strings. Time passes in two ways: the runner's steps
 * make the counts tick, while AdvanceClock between pausing and resuming stands for time away,
 * which a running count settles on resume. Callbacks are attached before the count starts so that
 * no tick is missed.
 */
using Hushland.Platform.Animation;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Tests.LumSdk;

public class CountdownTests
{
    private static (StackScene S, LumCountDownLite Count, Label Text) Lite(LumCountDownType type = LumCountDownType.SECONDS)
    {
        var s = new StackScene();
        var canvas = UIBuilder.AddCanvas(s.Engine.CreateObject("Hud"));
        var text = UIBuilder.Label(canvas, "Timer", string.Empty, 40f, Color.White);
        var count = text.GameObject.AddComponent<LumCountDownLite>();
        count.txtCountDown = text;
        count.typeCountDown = type;
        return (s, count, text);
    }

    [Fact]
    public void A_fraction_shows_rounded_up_and_the_first_tick_waits_only_the_fraction()
    {
        var (s, count, text) = Lite();
        using var _ = s;
        var ticks = new List<int>();
        count.OnChangeNumber = ticks.Add;
        count.SetSeconds(12.3f);
        Assert.Equal("13", text.Text);
        // A value that is set but not started already reads as done: the flag is false only while
        // a count runs, not just until zero is reached.
        Assert.True(count.isCountDone);
        count.StartCountDown(null);
        // At sixty frames a second the fraction 0.3 takes 18 frames, so the label holds at 17 and
        // changes on the next; each later tick takes a full 60.
        s.Runner.StepFrames(17); // 0.283 s
        Assert.Equal("13", text.Text);
        s.Runner.StepFrame(); // 0.3 s
        Assert.Equal("12", text.Text);
        s.Runner.StepFrames(59);
        Assert.Equal("12", text.Text);
        s.Runner.StepFrame();
        Assert.Equal("11", text.Text);
        Assert.Equal(new[] { 12, 11 }, ticks);
        Assert.Equal(11f, count.GetSeconds(), 2); // 1.3 s of 12.3 have gone
    }

    [Fact]
    public void A_count_from_zero_completes_at_its_first_tick_then_runs_the_start_action()
    {
        var (s, count, _) = Lite();
        using var __ = s;
        var order = new List<string>();
        count.OnCountDownComplete = () => order.Add("complete");
        count.SetSeconds(0f);
        count.StartCountDown(() => order.Add("action"));
        // Even a count from zero waits a whole second for its first tick, so nothing has happened
        // at 0.95 and both callbacks have run by 1.05.
        s.Runner.StepSeconds(0.95);
        Assert.Empty(order);
        s.Runner.StepSeconds(0.1);
        Assert.Equal(new[] { "complete", "action" }, order);
        Assert.True(count.isCountDone);
    }

    [Fact]
    public void The_warning_colour_comes_on_once_at_the_tick_that_shows_the_threshold()
    {
        var (s, count, text) = Lite();
        using var _ = s;
        var specials = new List<string>();
        count.timeShowSpecial = 10;
        count.OnShowSpecial = () => specials.Add(text.Text);
        count.SetSeconds(30f);
        count.StartCountDown(null);
        // From 30, nineteen ticks have shown 11, still above the threshold of 10; the twentieth,
        // within the next second, shows 10 and sets off the warning.
        s.Runner.StepSeconds(19.5);
        Assert.Empty(specials);
        Assert.Equal(count.colorNormal, text.Color);
        s.Runner.StepSeconds(1);
        Assert.Single(specials);
        Assert.Equal(count.colorSpecial, text.Color);
        s.Runner.StepSeconds(5);
        Assert.Single(specials);
        count.SetSeconds(30f); // a new value clears it
        Assert.Equal(count.colorNormal, text.Color);
        Assert.False(count.isShowSpecial);
    }

    /// <summary>
    /// With the automatic format the display grows to fit the value but keeps the units of its
    /// type: 3725 seconds become 01:02:05, while 59 under MINUS stays 00:59. Without it the leading
    /// unit takes the overflow, so 3725 under MINUS reads 62:05. 93784 is one day (86400) plus 2
    /// hours, 3 minutes and 4 seconds.
    /// </summary>
    [Theory]
    [InlineData(LumCountDownType.SECONDS, true, false, 3725f, "01:02:05")]
    [InlineData(LumCountDownType.SECONDS, true, false, 59f, "59")]
    [InlineData(LumCountDownType.MINUS, true, false, 59f, "00:59")]
    [InlineData(LumCountDownType.SECONDS, false, true, 7f, "07s")]
    [InlineData(LumCountDownType.SECONDS, false, false, 125f, "125")]
    [InlineData(LumCountDownType.MINUS, false, false, 3725f, "62:05")]
    [InlineData(LumCountDownType.DAYS, false, false, 93784f, "01 DAY, 02:03:04")]
    [InlineData(LumCountDownType.SECONDS, true, false, 180000f, "02 DAYS, 02:00:00")]
    public void The_display_follows_the_format(LumCountDownType type, bool auto, bool suffix, float seconds, string expected)
    {
        var (s, count, text) = Lite(type);
        using var _ = s;
        count.autoChangeType = auto;
        count.showSecondText = suffix;
        count.SetSeconds(seconds);
        Assert.Equal(expected, text.Text);
    }

    /// <summary>
    /// Of thirty seconds a pause of 20 leaves 10; one of 45 would leave less than nothing, so the
    /// count stops at 00 and completes.
    /// </summary>
    [Theory]
    [InlineData(20, "10", false)]
    [InlineData(45, "00", true)]
    public void A_pause_is_taken_off_the_count_on_resume(long pauseSeconds, string shown, bool completed)
    {
        var (s, count, text) = Lite();
        using var _ = s;
        var done = 0;
        var completions = 0;
        count.OnCountDownComplete = () => completions++;
        count.SetSeconds(30f);
        count.StartCountDown(() => done++);
        s.Engine.SetApplicationPaused(true);
        s.AdvanceClock(pauseSeconds);
        s.Engine.SetApplicationPaused(false);
        Assert.Equal(shown, text.Text);
        // No frame has run since the resume, so an overrun count completes inside the resume call
        // itself, once for each callback.
        Assert.Equal(completed ? 1 : 0, done);
        Assert.Equal(completed ? 1 : 0, completions);
        Assert.Equal(!completed, !count.isCountDone);
        if (!completed)
        {
            // Ten seconds are left; the extra 0.05 is a margin of three frames past the last tick.
            s.Runner.StepSeconds(10.05);
            Assert.Equal(1, done); // the start action survives the resume
        }
    }

    [Theory]
    [InlineData("stopped")]
    [InlineData("reset")]
    public void A_stopped_or_reset_count_ticks_no_more_and_never_completes_not_even_after_a_pause(string how)
    {
        var (s, count, text) = Lite();
        using var _ = s;
        var ticks = new List<int>();
        var completions = 0;
        count.OnChangeNumber = ticks.Add;
        count.OnCountDownComplete = () => completions++;
        count.SetSeconds(5f);
        // The start action and the completion callback raise the same counter, so its zero at the
        // end rules out both.
        count.StartCountDown(() => completions++);
        s.Runner.StepSeconds(1.01);
        if (how == "stopped")
        {
            count.StopCountDown();
        }
        else
        {
            // Setting a new value also halts a running count; it would need another start to tick
            // again.
            count.SetSeconds(3f);
        }
        var shown = text.Text;

        s.Runner.StepSeconds(10);
        // The pause is longer than the time left in either case, so a halted count that still
        // settled pauses would complete here.
        s.Engine.SetApplicationPaused(true);
        s.AdvanceClock(20);
        s.Engine.SetApplicationPaused(false);
        s.Runner.StepSeconds(2);

        Assert.Equal(how == "stopped" ? "04" : "03", shown);
        Assert.Equal(shown, text.Text);
        Assert.Equal([4], ticks);
        Assert.Equal(0, completions);
        Assert.True(count.isCountDone);
    }

    [Fact]
    public void Text_only_and_colour_set_the_warning_flag_and_stop_the_count()
    {
        var (s, count, text) = Lite();
        using var _ = s;
        count.SetSeconds(10f);
        count.StartCountDown(null);
        count.ShowTextOnly("时间到", isSpecial: true);
        Assert.Equal("时间到", text.Text);
        Assert.True(count.isShowSpecial);
        Assert.True(count.isCountDone);
        s.Runner.StepSeconds(2);
        Assert.Equal("时间到", text.Text);
        // Going back to the normal colour clears the warning flag, while the grey below sets it;
        // the flag follows the colour and not the time left.
        count.SetColor(count.colorNormal, stopAll: false);
        Assert.False(count.isShowSpecial);
        count.SetColor(new Color(0.5f, 0.5f, 0.5f), stopAll: true);
        Assert.True(count.isShowSpecial);
        Assert.Equal(0f, count.GetSeconds());
    }

    [Fact]
    public void Counting_up_shows_whole_seconds_and_ticks_as_each_whole_second_is_reached()
    {
        using var s = new StackScene();
        var text = UIBuilder.Label(UIBuilder.AddCanvas(s.Engine.CreateObject("Hud")), "Up", string.Empty, 40f, Color.White);
        var up = text.GameObject.AddComponent<LumCountUpLite>();
        up.txtCountDown = text;
        // Counting up cuts the fraction off where counting down rounds it up: 12.3 shows 12, and
        // 13 is due after 0.7 seconds, between the two steps below.
        up.SetSeconds(12.3f);
        Assert.Equal("12", text.Text);
        up.StartCountUp();
        s.Runner.StepSeconds(0.68);
        Assert.Equal("12", text.Text);
        s.Runner.StepSeconds(0.04);
        Assert.Equal("13", text.Text);
        s.Engine.SetApplicationPaused(true);
        s.AdvanceClock(100);
        s.Engine.SetApplicationPaused(false);
        // Time away is added here: about 13.02 plus 100 gives 113 whole seconds.
        Assert.Equal("113", text.Text);
        up.StopCountUp();
        s.Runner.StepSeconds(3);
        Assert.Equal("113", text.Text);
    }

    /// <summary>
    /// Builds the two digits of one unit, tens first, in the order that Show reads them. Each gets
    /// the three labels and the animator a flip works on.
    /// </summary>
    private static LumClockItem[] Digits(Canvas canvas, string name)
    {
        LumClockItem Make(string n)
        {
            var node = UIBuilder.Node(canvas, n);
            var item = node.GameObject.AddComponent<LumClockItem>();
            item.txt1 = UIBuilder.Label(node, "T1", string.Empty, 40f, Color.White);
            item.txt2 = UIBuilder.Label(node, "T2", string.Empty, 40f, Color.White);
            item.txt3 = UIBuilder.Label(node, "T3", string.Empty, 40f, Color.White);
            item.anim = node.GameObject.AddComponent<Animator>();
            return item;
        }

        return [Make(name + "Tens"), Make(name + "Units")];
    }

    /// <summary>
    /// Reads txt1, which takes the new digit as soon as a flip begins, so the result is right even
    /// in the middle of one. Both entries must be there.
    /// </summary>
    private static string Show(LumClockItem?[] items) => items[0]!.txt1!.Text + items[1]!.txt1!.Text;

    /// <summary>What a flip countdown shows: "dd hh:mm:ss" for the units it has.</summary>
    private static string Clock(LumCountDown count)
    {
        // A unit without digits is left out, so a seconds-only countdown gives "10" and not
        // "::10".
        var time = string.Join(":", new[] { count.itemHours, count.itemMins, count.itemSecs }.Where(i => i.Length > 0).Select(Show));
        return count.itemDays.Length > 0 ? Show(count.itemDays) + " " + time : time;
    }

    [Fact]
    public void A_flip_digit_asked_for_the_digit_it_shows_does_not_flip()
    {
        using var s = new StackScene();
        var item = Digits(UIBuilder.AddCanvas(s.Engine.CreateObject("C")), "D")[0];
        item.SetText(4);
        item.StartAminText(4);
        // Without this rule a tens digit would flip at each tick although it changes only every
        // tenth.
        Assert.False(item.anim!.IsTriggerSet("Change"));
        item.animSpeed = 2f;
        item.StartAminText(5);
        Assert.True(item.anim.IsTriggerSet("Change"));
        // During a flip txt2 holds the digit that leaves and txt1 the one that arrives.
        Assert.Equal("4", item.txt2!.Text);
        Assert.Equal("5", item.txt1!.Text);
        Assert.Equal(2f, item.anim.Speed);
    }

    [Fact]
    public void The_flip_countdown_borrows_minutes_rounds_a_fraction_up_and_fades_in_near_the_end()
    {
        using var s = new StackScene();
        var canvas = UIBuilder.AddCanvas(s.Engine.CreateObject("C"));
        var count = canvas.GameObject.AddComponent<LumCountDown>();
        count.type = LumCountDownType.MINUS;
        count.itemMins = Digits(canvas, "M");
        count.itemSecs = Digits(canvas, "S");
        count.canvasGroup = UIBuilder.Group(canvas);
        count.timeShowCanvas = 58;
        count.timeShowSpecial = 5;
        var specials = 0;
        var done = 0;
        count.AddListener(() => done++, () => specials++);

        // 119.5 rounds up to 120 and the carry reaches the minutes: 02 and 00. That is above 58,
        // so the group stays invisible.
        count.SetSeconds(119.5f);
        Assert.Equal("02", Show(count.itemMins));
        Assert.Equal("00", Show(count.itemSecs));
        Assert.Equal(0f, count.canvasGroup.Alpha);

        // The first tick leaves 60, shown as 01:00; the second has to borrow a minute and shows
        // 00:59.
        count.SetSeconds(61f);
        count.StartCountDown();
        s.Runner.StepSeconds(1.01);
        Assert.Equal("01:00", Show(count.itemMins) + ":" + Show(count.itemSecs));
        s.Runner.StepSeconds(1);
        Assert.Equal("00:59", Show(count.itemMins) + ":" + Show(count.itemSecs));
        // 3.31 seconds have now gone: the count reached 58 at three, which leaves time for the
        // whole quarter-second fade.
        s.Runner.StepSeconds(1.3);
        Assert.Equal(1f, count.canvasGroup.Alpha, 3); // at 58 left it faded in over a quarter second
        Assert.Equal(0, specials); // the warning is against the time left, not the seconds digit
        // 56 ticks of the 61 are over, leaving five, the warning threshold; the six seconds after
        // that pass zero.
        s.Runner.StepSeconds(53);
        Assert.Equal(1, specials);
        s.Runner.StepSeconds(6);
        Assert.Equal(1, done);
        Assert.True(count.isCountDone);
        Assert.False(count.isCounDown);
    }

    [Fact]
    public void A_stopped_flip_countdown_stays_stopped_after_a_pause()
    {
        using var s = new StackScene();
        var canvas = UIBuilder.AddCanvas(s.Engine.CreateObject("C"));
        var count = canvas.GameObject.AddComponent<LumCountDown>();
        count.itemSecs = Digits(canvas, "S");
        count.SetSeconds(30f);
        count.StartCountDown();
        s.Runner.StepSeconds(2.01);
        s.Engine.SetApplicationPaused(true);
        s.AdvanceClock(20);
        s.Engine.SetApplicationPaused(false);
        // Two ticks and a pause of 20 take 30 down to 8.
        Assert.Equal("08", Show(count.itemSecs));
        count.StopCountDown();
        s.Engine.SetApplicationPaused(true);
        s.AdvanceClock(3);
        s.Engine.SetApplicationPaused(false);
        s.Runner.StepSeconds(2);
        // Had the stopped count still taken the three-second pause off, it would show 05.
        Assert.Equal("08", Show(count.itemSecs));
    }

    /// <summary>
    /// The values put the resumed time on a border, so the next tick must borrow through the units:
    /// 3661 − 61 is 01:00:00, then 00:59:59; 176461 − 3661 is two days exactly, then 01 23:59:59.
    /// The null rows have a pause longer than the count, so they complete.
    /// </summary>
    [Theory]
    [InlineData(LumCountDownType.SECONDS, 30f, 20L, "10", "09")]
    [InlineData(LumCountDownType.HOURS, 3661f, 61L, "01:00:00", "00:59:59")]
    [InlineData(LumCountDownType.DAYS, 176461f, 3661L, "02 00:00:00", "01 23:59:59")]
    [InlineData(LumCountDownType.SECONDS, 30f, 45L, null, null)]
    [InlineData(LumCountDownType.DAYS, 90061f, 100000L, null, null)]
    public void A_flip_countdown_takes_a_pause_off_its_whole_time_and_goes_on_or_completes(
        LumCountDownType type, float start, long pause, string? resumed, string? aSecondLater)
    {
        using var s = new StackScene();
        var canvas = UIBuilder.AddCanvas(s.Engine.CreateObject("C"));
        var count = canvas.GameObject.AddComponent<LumCountDown>();
        count.type = type;
        count.itemSecs = Digits(canvas, "S");
        // Relies on the enum running from seconds up to days: a type gets digits for its own unit
        // and the smaller ones, and empty arrays for the rest.
        count.itemMins = type >= LumCountDownType.MINUS ? Digits(canvas, "M") : [];
        count.itemHours = type >= LumCountDownType.HOURS ? Digits(canvas, "H") : [];
        count.itemDays = type >= LumCountDownType.DAYS ? Digits(canvas, "D") : [];
        var done = 0;
        count.AddListener(() => done++, null);
        count.SetSeconds(start);
        count.StartCountDown();

        s.Engine.SetApplicationPaused(true);
        s.AdvanceClock(pause);
        s.Engine.SetApplicationPaused(false);

        if (resumed is null)
        {
            // Checked before any frame runs, so the completion has to come from the resume.
            Assert.Equal(1, done);
            Assert.True(count.isCountDone);
            s.Engine.SetApplicationPaused(true); // a count that has completed neither starts again nor completes again
            s.Engine.SetApplicationPaused(false);
            Assert.False(count.isCounDown);
            s.Runner.StepSeconds(2);
            Assert.Equal(1, done);
            return;
        }
        Assert.Equal(resumed, Clock(count));
        s.Runner.StepSeconds(1.01);
        Assert.Equal(aSecondLater, Clock(count));
        Assert.Equal(0, done);
        Assert.True(count.isCounDown);
    }

    [Fact]
    public void The_flip_clock_shows_minutes_and_seconds_and_stops_at_zero()
    {
        using var s = new StackScene();
        var canvas = UIBuilder.AddCanvas(s.Engine.CreateObject("C"));
        var clock = canvas.GameObject.AddComponent<LumClock>();
        clock.itemMins = Digits(canvas, "M");
        clock.itemSecs = Digits(canvas, "S");
        clock.Setup(3725f); // hours are not shown
        Assert.Equal("02:05", Show(clock.itemMins) + ":" + Show(clock.itemSecs));
        clock.Setup(2f);
        // Setup alone sets the clock going; unlike the countdowns it needs no start call.
        s.Runner.StepSeconds(1.01);
        Assert.Equal("00:01", Show(clock.itemMins) + ":" + Show(clock.itemSecs));
        // Five seconds go well past the one that is left, so a clock that ran on below zero would
        // show it.
        s.Runner.StepSeconds(5);
        Assert.Equal("00:00", Show(clock.itemMins) + ":" + Show(clock.itemSecs));
    }
}
