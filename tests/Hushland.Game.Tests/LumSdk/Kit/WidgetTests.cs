/*
 * Drives the UI widgets the way a player would and reads back what they show. Look builds the
 * two-look buttons that the pager, tab and button tests share. Widgets whose lists must be
 * complete when they wake are put on a node that is switched off, wired up, and then switched on.
 * Time-based widgets are advanced by stepping the runner, and their expected values follow from
 * speed, duration and elapsed time.
 */
using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using LumSdk.Support;
using LumSdk.UI;

namespace Hushland.Game.Tests.LumSdk.Kit;

public class WidgetTests
{
    /// <summary>
    /// The second-look lists run parallel to the graphic lists: colour i in colorImageAll belongs
    /// to image i in imageAll, and the same goes for the texts. The ordinary look is white with the
    /// name as label, the other grey with red text.
    /// </summary>
    private static LumButton Look(Component parent, string name)
    {
        var image = UIBuilder.Image(parent, name, Color.White);
        var button = image.GameObject.AddComponent<LumButton>();
        var label = UIBuilder.Label(image, "Text", name, 20f, Color.White);
        button.imageAll.Add(image);
        button.colorImageAll.Add(Color.Grey);
        button.textAll.Add(label);
        button.colorTextAll.Add(Color.Red);
        return button;
    }

    /// <summary>
    /// Makes a pager with the given number of page buttons and the four arrows. The list comes back
    /// empty and fills only if the test passes selected.Add to InitPage. The caller disposes the
    /// world.
    /// </summary>
    private static (KitWorld W, LumPageController Pages, List<int> Selected) Pager(int buttons)
    {
        var w = new KitWorld();
        var row = UIBuilder.Node(w.Canvas, "Pages");
        row.GameObject.SetActive(false);
        var pages = row.GameObject.AddComponent<LumPageController>();
        for (var i = 0; i < buttons; i++)
        {
            var b = Look(row, "Page" + i);
            pages.btPages.Add(b);
            // Button and label are added in the same step, because slot i of both lists must
            // describe the same page.
            pages.txtPages.Add(b.textAll[0]);
        }
        pages.btBackAll = Look(row, "First");
        pages.btBack = Look(row, "Back");
        pages.btNext = Look(row, "Next");
        pages.btNextAll = Look(row, "Last");
        // Switched on last, so the controller wakes with its buttons and arrows in place.
        row.GameObject.SetActive(true);
        var selected = new List<int>();
        return (w, pages, selected);
    }

    private static string Window(LumPageController p) => string.Join(" ", p.numberPages) + " @" + p.currentPage;

    [Fact]
    public void The_page_window_follows_the_current_page()
    {
        var (w, pages, selected) = Pager(5);
        using var _ = w;
        pages.InitPage(12, selected.Add);
        Assert.Equal("1 2 3 4 5 @1", Window(pages));
        // InitPage lands on page 1 without reporting it as a selection.
        Assert.Empty(selected);
        var steps = new List<string>();
        // The window moves only as far as it must to show a neighbour on each side of the current
        // page. Page 4 still has 5 beside it in 1 to 5, but page 5 needs 6, so the window becomes
        // 2 to 6.
        for (var i = 0; i < 4; i++)
        {
            pages.btNext!.Press();
            steps.Add(Window(pages));
        }
        Assert.Equal(["1 2 3 4 5 @2", "1 2 3 4 5 @3", "1 2 3 4 5 @4", "2 3 4 5 6 @5"], steps);
        pages.btNextAll!.Press();
        Assert.Equal("8 9 10 11 12 @12", Window(pages));
        // The first slot shows 8 at this point. Going there moves the window back by one, to 7 to
        // 11, so that page 7 can be reached.
        pages.btPages[0].Press();
        Assert.Equal("7 8 9 10 11 @8", Window(pages));
        pages.btPages[1].Press(); // the current page's button does nothing
        Assert.Equal([2, 3, 4, 5, 12, 8], selected);
        Assert.Equal(["7", "8", "9"], pages.txtPages.Take(3).Select(t => t!.Text));
        // Yellow marks the current page, which is now 8 in the second slot.
        Assert.Equal((Color.White, Color.Yellow), (pages.txtPages[0]!.Color, pages.txtPages[1]!.Color));
    }

    /// <summary>
    /// The single arrows need one page in their direction, the double ones at least two: on page 2
    /// back works but first does not, and on page 11 of 12 next works but last does not. With no
    /// pages at all, every arrow is off.
    /// </summary>
    [Theory]
    [InlineData(12, 1, "back:False first:False next:True last:True")]
    [InlineData(12, 2, "back:True first:False next:True last:True")]
    [InlineData(12, 11, "back:True first:True next:True last:False")]
    [InlineData(12, 12, "back:True first:True next:False last:False")]
    [InlineData(2, 1, "back:False first:False next:True last:False")]
    [InlineData(0, 0, "back:False first:False next:False last:False")]
    public void The_arrows_can_only_be_pressed_where_there_is_somewhere_to_go(int max, int page, string expected)
    {
        var (w, pages, _) = Pager(5);
        using var __ = w;
        pages.InitPage(max, null);
        // Sets the page directly, so SetupButton is needed to bring the arrows in line; InitPage
        // before it supplies the page count.
        pages.currentPage = page;
        pages.SetupButton();
        Assert.Equal(expected, $"back:{pages.btBack!.Interactable} first:{pages.btBackAll!.Interactable} next:{pages.btNext!.Interactable} last:{pages.btNextAll!.Interactable}");
    }

    [Fact]
    public void Page_buttons_past_the_last_page_keep_their_numbers_but_take_the_dimmed_look()
    {
        var (w, pages, _) = Pager(5);
        using var __ = w;
        // Three pages on five buttons: slots 4 and 5 get their numbers but cannot be pressed,
        // while the third still has the normal look.
        pages.InitPage(3, null);
        Assert.Equal([true, true, true, false, false], pages.btPages.Select(b => b.Interactable));
        Assert.Equal(["4", "5"], pages.txtPages.Skip(3).Select(t => t!.Text));
        Assert.Equal((Color.Grey, Color.Red), (pages.btPages[4].imageAll[0]!.Color, pages.btPages[4].textAll[0]!.Color));
        Assert.Equal(Color.White, pages.btPages[2].imageAll[0]!.Color);
    }

    [Fact]
    public void A_two_look_button_swaps_looks_and_objects_with_its_flag()
    {
        using var w = new KitWorld();
        var button = Look(w.Canvas, "Buy");
        var on = UIBuilder.Node(button, "Glow").GameObject;
        var off = UIBuilder.Node(button, "Lock").GameObject;
        button.goActives.Add(on);
        button.goInActives.Add(off);
        // Replaces the label's text only while the button is off; the "Buy" checked at the end
        // shows that the normal text is remembered and put back.
        button.valueTextAll.Add("Sold out");
        button.LumInteractable = false;
        Assert.Equal((Color.Grey, Color.Red, "Sold out", false, true),
            (button.imageAll[0]!.Color, button.textAll[0]!.Color, button.textAll[0]!.Text, on.ActiveSelf, off.ActiveSelf));
        button.LumInteractable = true;
        Assert.Equal((Color.White, Color.White, "Buy", true, false),
            (button.imageAll[0]!.Color, button.textAll[0]!.Color, button.textAll[0]!.Text, on.ActiveSelf, off.ActiveSelf));
    }

    [Fact]
    public void Fake_progress_fills_at_the_pace_of_a_whole_bar_and_a_full_bar_starts_again_from_99()
    {
        using var w = new KitWorld();
        var fill = UIBuilder.Image(w.Canvas, "Fill", Color.White);
        fill.Type = ImageType.Filled;
        var bar = fill.GameObject.AddComponent<LumProgressBar>();
        bar.imgProgress = fill;
        bar.txtProgress = UIBuilder.Label(w.Canvas, "Text", string.Empty, 20f, Color.White);
        bar.SetProgress(40f);
        Assert.Equal(("40%", 0.4f), (bar.txtProgress.Text, fill.FillAmount));
        // The 10 seconds are the time for a whole bar, so progress runs at 10 percent a second
        // wherever it starts. From 40, three seconds lead to about 70 and the full 60 percent take
        // six.
        bar.RunFakeProgress(10f);
        w.Runner.StepSeconds(3.0);
        Assert.InRange(bar.currentPercent, 69f, 71f);
        // After 5.9 s in total the bar is at about 99, and the next 0.2 s carry it past the end,
        // where it must stop at exactly 100.
        w.Runner.StepSeconds(2.9);
        Assert.True(bar.currentPercent < 100f);
        w.Runner.StepSeconds(0.2);
        Assert.Equal((100f, "100%", 1f), (bar.currentPercent, bar.txtProgress.Text, fill.FillAmount));

        bar.RunFakeProgress(10f);
        // At the same pace the last percent takes 0.1 s, so 0.15 s is enough to fill it again.
        Assert.Equal(99f, bar.currentPercent);
        w.Runner.StepSeconds(0.15);
        Assert.Equal(100f, bar.currentPercent);
        bar.SetProgress(10f);
        bar.RunFakeProgress(10f);
        bar.StopFakeProgress();
        // A second of running would have added about 10 percent; a value still at 10 shows that
        // the stop took hold.
        w.Runner.StepSeconds(1f);
        Assert.Equal(10f, bar.currentPercent);
    }

    [Fact]
    public void A_counting_number_counts_to_its_target_and_shows_money_short_from_its_threshold()
    {
        using var w = new KitWorld();
        var text = UIBuilder.Label(w.Canvas, "Coins", string.Empty, 20f, Color.White);
        var count = text.GameObject.AddComponent<LumTextValueChange>();
        count.txtNumber = text;
        count.isMoney = true;
        count.isSubMoney = true;
        // Amounts below this are written in full with separators, like 1,500, and larger ones are
        // shortened, so 123456 reads 123K.
        count.minSubMoney = 10000f;
        count.SetNumber(500f);
        Assert.Equal("500", text.Text);
        count.UpdateNumber(1500f);
        // Had the new duration been taken, the number would still be near 500 half a second later,
        // outside the range below.
        count.SetTimeRun(5f); // ignored while counting
        w.Runner.StepSeconds(0.5);
        Assert.InRange(count.number, 900f, 1100f);
        // Halfway is about 1000, and frame steps may leave it on either side, so the text is
        // accepted with or without a separator.
        Assert.Matches("^1,0[0-9]{2}$|^9[0-9]{2}$", text.Text);
        w.Runner.StepSeconds(0.6);
        Assert.Equal(("1,500", 1500f), (text.Text, count.number));
        count.UpdateNumber(123456f);
        w.Runner.StepSeconds(0.1);
        // Stopping early jumps to the target: only 0.1 s has run, yet the label already shows the
        // final 123K. The duration can be changed again after that.
        count.StopValueChange();
        Assert.Equal("123K", text.Text);
        count.SetTimeRun(2f);
        Assert.Equal(2f, count.timeRun);
    }

    [Fact]
    public void Tabs_slide_the_highlight_cross_fade_the_labels_and_give_the_chosen_tab_its_other_look()
    {
        using var w = new KitWorld();
        var bar = UIBuilder.Node(w.Canvas, "Tabs");
        bar.GameObject.SetActive(false);
        var tabs = bar.GameObject.AddComponent<LumButtonSlide>();
        tabs.goSelected = UIBuilder.Node(bar, "Highlight").Transform;
        tabs.timeChange = 0.3f;
        tabs.scaleSelected = true;
        tabs.scaleTarget = 1.2f;
        tabs.cTextNormal = Color.White;
        tabs.cTextSelected = Color.Black;
        for (var i = 0; i < 3; i++)
        {
            // Tabs stand 200 apart, so the highlight has to travel from 0 to 400 to reach the
            // third one.
            var b = Look(bar, "Tab" + i).Place(i * 200f, 0f, 180f, 60f);
            tabs.buttons.Add(b);
            tabs.transButtons.Add(b.Transform);
            tabs.txtButtons.Add(b.textAll[0]);
        }
        bar.GameObject.SetActive(true);
        var changes = 0;
        // Attached before Init, so the single change counted later also shows that neither Init
        // nor pressing the current tab is reported.
        tabs.OnTabChange.AddListener(() => changes++);
        tabs.Init(0);
        Assert.Equal(Vector3.Zero, tabs.goSelected.LocalPosition);
        Assert.Equal(Color.Black, tabs.txtButtons[0]!.Color);

        tabs.buttons[2].Press();
        // Half of the 0.3 s change time: the label is between white and black and the highlight is
        // on its way. The wide ranges leave room for easing and frame steps.
        w.Runner.StepSeconds(0.15);
        var midway = tabs.txtButtons[2]!.Color;
        Assert.InRange(midway.R, 0.2f, 0.8f);
        Assert.InRange(tabs.goSelected.LocalPosition.X, 100f, 399f);
        w.Runner.StepSeconds(0.3);
        Assert.Equal((2, 0, 400f), (tabs.currentIndex, tabs.lastIndex, tabs.goSelected.LocalPosition.X));
        Assert.Equal((Color.White, Color.Black), (tabs.txtButtons[0]!.Color, tabs.txtButtons[2]!.Color));
        // The chosen tab takes the button's second look, grey, and the one left behind returns to
        // white.
        Assert.Equal((Color.Grey, Color.White), (tabs.buttons[2].imageAll[0]!.Color, tabs.buttons[0].imageAll[0]!.Color));
        Assert.Equal((1f, 1.2f), (tabs.transButtons[0].LocalScale.X, tabs.transButtons[2].LocalScale.X));
        tabs.buttons[2].Press(); // already current
        Assert.Equal(1, changes);

        tabs.SetNone(false);
        // Index -1 stands for no tab; the highlight is hidden, and the old tab loses its larger
        // scale and its second look.
        Assert.Equal((-1, false, 1f), (tabs.currentIndex, tabs.goSelected.GameObject.ActiveSelf, tabs.transButtons[2].LocalScale.X));
        Assert.Equal(Color.White, tabs.buttons[2].imageAll[0]!.Color);
    }

    [Fact]
    public void Running_text_enters_on_the_right_crosses_the_strip_and_hides_at_the_end()
    {
        using var w = new KitWorld();
        var strip = UIBuilder.Node(w.Canvas, "Strip").Place(0f, 0f, 400f, 40f);
        var label = UIBuilder.Label(strip, "Text", string.Empty, 20f, Color.White).Place(0f, 0f, 10f, 40f);
        var banner = UIBuilder.Node(w.Canvas, "Banner").GameObject;
        var run = strip.GameObject.AddComponent<LumTextRun>();
        run.rectContain = strip;
        run.rectText = label.RectTransform;
        run.txtContain = label;
        run.speed = 500f;
        run.isAutoHide = true;
        run.goHide = banner;
        run.Init("一条很长的通知文字");
        Assert.Equal(LumTextRun.ParkedX, label.Transform.LocalPosition.X);
        var textWidth = label.RectTransform.Size.X;
        // The label was placed 10 wide, so a larger width shows that Init fitted it to the text.
        // The start position depends on that width.
        Assert.True(textWidth > 10f);
        w.Runner.StepSeconds(1.05);
        // Half the text plus half the 400-wide strip puts the label just outside the right edge,
        // and 50 more is a gap. The end is the same distance to the left.
        Assert.Equal(textWidth / 2f + 200f + 50f, run.startX, 2);
        Assert.Equal(-run.startX, run.endX);
        Assert.True(run.IsMoving);
        // The way from startX to -startX is twice startX, covered at 500 a second; the extra 0.1 s
        // allows for frame steps.
        w.Runner.StepSeconds(2f * run.startX / 500f + 0.1f);
        Assert.Equal(run.endX, label.Transform.LocalPosition.X, 2);
        Assert.False(banner.ActiveSelf);
    }

    [Theory]
    [InlineData(LumGradient.Type.Vertical, 0f, 1f, 0f)] // top start colour, bottom end colour
    [InlineData(LumGradient.Type.Horizontal, 0f, 1f, 0f)]
    [InlineData(LumGradient.Type.Vertical, 0.5f, 0.5f, 0f)] // shifted: the top half of the way, the bottom clamped
    public void A_gradient_replaces_the_vertex_colours_from_edge_to_edge(LumGradient.Type type, float offset, float far, float near)
    {
        using var w = new KitWorld();
        // Red has no green in it, so any green read from the far corner must come from the
        // gradient and not from the image's own colour.
        var image = UIBuilder.Image(w.Canvas, "Panel", Color.Red).Place(0f, 0f, 200f, 100f);
        var gradient = image.GameObject.AddComponent<LumGradient>();
        gradient.GradientType = type;
        gradient.Offset = offset;
        gradient.StartColor = Color.White;
        gradient.EndColor = Color.Black;
        var mesh = new List<UIVertex>();
        // BuildMesh answers whether the vertices were changed: true with the gradient on, false
        // once it is disabled below.
        Assert.True(image.BuildMesh(mesh));
        // Corners: lower left, upper left, upper right, lower right.
        var farCorner = type == LumGradient.Type.Vertical ? mesh[1] : mesh[3];
        Assert.Equal((far, near), (farCorner.Color.G, mesh[0].Color.G));
        Assert.Equal(1f, farCorner.Color.A);
        gradient.Enabled = false;
        Assert.False(image.BuildMesh(mesh));
    }

    [Fact]
    public void Upward_and_downward_swipes_are_reported_only_when_allowed_and_one_gesture_per_press()
    {
        using var w = new KitWorld();
        var area = UIBuilder.Image(w.Canvas, "Area", Color.White).Place(0f, 0f, 400f, 400f);
        var hand = area.GameObject.AddComponent<LumHandAction>();
        // Each drag covers at least 120 in four moves, so an upward one passes this limit at its
        // second move, 60, and stays beyond it. One report per press is still expected.
        hand.maxRange = 50f;
        var reports = new List<HandAction>();
        hand.OnHandActionCallback.AddListener(() => reports.Add(hand.handAction));
        var c = w.ScreenCentre(area);
        w.Drag(c, c + new Vector2(0f, 120f)); // not allowed: a quick press that reported nothing is a tap
        hand.allowUpDown = true;
        w.Drag(c, c + new Vector2(0f, 120f)); // screen y runs down: the finger moved down
        w.Drag(c, c - new Vector2(0f, 120f));
        // Sideways movement outweighs the 10 of vertical drift, so this counts as a swipe to the
        // left, reported as Back.
        w.Drag(c, c + new Vector2(-150f, 10f));
        Assert.Equal([HandAction.Click, HandAction.Down, HandAction.Up, HandAction.Back], reports);
    }
}
