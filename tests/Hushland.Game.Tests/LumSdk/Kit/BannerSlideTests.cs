/*
 * Drives a picture carousel from download to slide. Carousel builds the banner with its slots,
 * loading markers, dots and two fake end pictures, and swaps in a stub for the web fetch. Each
 * test then calls Init with the addresses and steps frames so that the pictures arrive. From there
 * the tests move the strip by button, swipe or timer and read indexCurrent and the strip's X,
 * which is minus the index times Width when at rest. The caller owns the returned world and must
 * dispose of it.
 */
using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using LumSdk;
using LumSdk.Support;
using LumSdk.UI;

namespace Hushland.Game.Tests.LumSdk.Kit;

public class BannerSlideTests
{
    private const float Width = 600f;

    /// <summary>A carousel of <paramref name="slots"/> slots on a touch area, fed by a stub fetch with one picture per address.</summary>
    private static (KitWorld W, LumBannerSlide Banner, StubFetch Fetch, List<string> Urls) Carousel(int slots, int pictures, bool files = true)
    {
        var w = new KitWorld(files);
        var stub = new StubFetch();
        // Has to be in place before Init, which starts the downloads; the stub also counts the
        // requests in Asked.
        WebFetch.Of(w.Engine).Fetch = stub;
        var urls = Enumerable.Range(1, pictures).Select(i => $"https://cdn.example/banners/b{i}.png").ToList();
        foreach (var u in urls)
        {
            stub.Answers[u] = FileAndImageTests.Checker().EncodeToPNG();
        }
        var area = UIBuilder.Image(w.Canvas, "Area", Color.White).Place(0f, 0f, Width, 300f);
        // Inactive while it is wired up, so that the banner does not start with its slots and dots
        // still absent.
        area.GameObject.SetActive(false);
        var banner = area.GameObject.AddComponent<LumBannerSlide>();
        banner.lumHandAction = area.GameObject.AddComponent<LumHandAction>();
        banner.lumHandAction.maxRange = 100f;
        banner.width = Width;
        banner.timeMove = 0.3f;
        // 100 s here and in delayFirst keep the automatic slide out of every test that does not
        // set shorter times.
        banner.countDownDefault = 100f;
        banner.delayFirst = 100f;
        var strip = UIBuilder.Node(area, "Strip");
        banner.goImgBanner = strip.Transform;
        banner.imgBannerFakeTop = UIBuilder.Image(strip, "FakeTop", Color.White);
        banner.imgBannerFakeBottom = UIBuilder.Image(strip, "FakeBottom", Color.White);
        for (var i = 0; i < slots; i++)
        {
            var slot = UIBuilder.Image(strip, "Slot" + i, Color.White);
            // The pictures let the pointer through, so that swipes and taps reach the touch area
            // behind them.
            slot.RaycastTarget = false;
            banner.imgBanners.Add(slot);
            banner.goLoadings.Add(UIBuilder.Node(slot, "Loading").GameObject);
            // The dots sit under the pictures, off the touch area.
            banner.btDots.Add(UIBuilder.Button(w.Canvas, "Dot" + i, string.Empty, 10f, Color.White, Color.White).Place(i * 40f, -300f, 30f, 30f));
        }
        area.GameObject.SetActive(true);
        return (w, banner, stub, urls);
    }

    [Fact]
    public void Pictures_download_once_and_later_runs_load_them_from_the_files()
    {
        var (w, banner, stub, urls) = Carousel(3, 3);
        using var _ = w;
        banner.Init(urls);
        // The markers are on before any frame has run, so they show while the downloads are
        // pending.
        Assert.All(banner.goLoadings, g => Assert.True(g.ActiveSelf));
        w.Runner.StepFrames(3);
        Assert.Equal(3, stub.Asked.Count);
        Assert.All(banner.goLoadings, g => Assert.False(g.ActiveSelf));
        Assert.All(banner.imgBanners, i => Assert.Equal((1f, 4f), (i.Color.A, i.Sprite!.PixelWidth)));
        // The fake after the last slot repeats the first picture and the one before the first slot
        // repeats the last, so a wrap can slide on without a visible break.
        Assert.Same(banner.imgBanners[0].Sprite, banner.imgBannerFakeBottom!.Sprite);
        Assert.Same(banner.imgBanners[2].Sprite, banner.imgBannerFakeTop!.Sprite);
        // The slots stand at 0, 600 and 1200, which puts the fakes at -600 and 1800.
        Assert.Equal((-Width, Width * 3), (banner.imgBannerFakeTop.Transform.LocalPosition.X, banner.imgBannerFakeBottom.Transform.LocalPosition.X));
        // The file takes its name from the last part of the address.
        Assert.True(FileHelper.Exists(w.Engine, "b2.png"));
        // Copied, so that the old textures can still be checked whatever the next Init does to the
        // list.
        var loaded = banner.texBanners.ToList();

        banner.Init(urls.Take(2).ToList()); // another list: the old pictures go
        w.Runner.StepFrames(3);
        Assert.All(loaded, t => Assert.True(t.IsDestroyed));
        Assert.Equal(3, stub.Asked.Count); // both came from the files
        // Two pictures leave the third slot without content, and it is hidden.
        Assert.False(banner.imgBanners[2].GameObject.ActiveSelf);
    }

    [Fact]
    public void The_same_list_again_neither_reloads_nor_moves_and_a_failed_picture_keeps_its_marker()
    {
        var (w, banner, stub, urls) = Carousel(3, 3, files: false);
        using var _ = w;
        // With no answer stored for it, the second picture fails to load.
        stub.Answers.TryRemove(urls[1], out var _);
        banner.Init(urls);
        w.Runner.StepFrames(3);
        banner.BtNextClickListener();
        w.Runner.StepSeconds(0.5);
        Assert.Equal(-Width, banner.goImgBanner!.LocalPosition.X);
        Assert.True(banner.goLoadings[1].ActiveSelf);
        Assert.Equal(0f, banner.imgBanners[1].Color.A);

        // A new list with equal contents: the banner compares the addresses, not the list object.
        // The count of 3 shows that the failed picture is not asked for again either.
        banner.Init(urls.ToList());
        w.Runner.StepFrames(3);
        Assert.Equal(3, stub.Asked.Count);
        Assert.Equal((1, -Width), (banner.indexCurrent, banner.goImgBanner.LocalPosition.X));
    }

    [Fact]
    public void With_two_pictures_back_from_the_first_slides_straight_and_next_from_the_last_wraps_through_the_fake()
    {
        var (w, banner, _, urls) = Carousel(3, 2);
        using var __ = w;
        banner.Init(urls);
        w.Runner.StepFrames(3);
        var xs = new List<float>();
        banner.BtBackClickListener();
        for (var i = 0; i < 30; i++)
        {
            w.Runner.StepFrame();
            xs.Add(banner.goImgBanner!.LocalPosition.X);
        }
        Assert.Equal(1, banner.indexCurrent);
        // A wrap to the left would have taken the strip towards +600, where the copy of the last
        // picture comes into view.
        Assert.True(xs.All(x => x <= 0f && x >= -Width)); // never out to the fake copy of the last
        Assert.Equal(-Width, xs[^1]);

        xs.Clear();
        banner.BtNextClickListener();
        for (var i = 0; i < 30; i++)
        {
            w.Runner.StepFrame();
            xs.Add(banner.goImgBanner!.LocalPosition.X);
        }
        Assert.Equal(0, banner.indexCurrent);
        // With two pictures the copy of the first is reached at -1200. The limit of -1140 is
        // enough to prove the way out, even if no sampled frame catches the strip at the very end
        // before it jumps to 0.
        Assert.Contains(xs, x => x < -Width * 1.9f); // out over the fake copy of the first
        Assert.Equal(0f, xs[^1]); // then jumped home
        // The dot of the current picture cannot be pressed; the others can.
        Assert.False(banner.btDots[0].Interactable);
        Assert.True(banner.btDots[1].Interactable);
    }

    [Fact]
    public void A_swipe_right_shows_the_picture_before_and_a_tap_reports_the_current_one()
    {
        var (w, banner, _, urls) = Carousel(3, 3);
        using var __ = w;
        banner.Init(urls);
        w.Runner.StepFrames(3);
        var clicks = new List<int>();
        // Reads indexClick when the event is raised, so the list holds the value each click
        // reported.
        banner.OnBannerClick.AddListener(() => clicks.Add(banner.indexClick));
        var centre = w.ScreenCentre(banner);

        w.Drag(centre, centre + new Vector2(200f, 0f));
        Assert.Equal(2, banner.indexCurrent); // from the first, back wraps to the last
        // Lets the slide finish before the next swipe begins.
        w.Runner.StepSeconds(0.5);
        w.Drag(centre, centre - new Vector2(200f, 0f));
        Assert.Equal(0, banner.indexCurrent);
        // Neither swipe may count as a tap as well.
        Assert.Empty(clicks);

        w.Engine.UI.SetPointer(centre, true);
        w.Runner.StepFrame();
        w.Engine.UI.SetPointer(centre, false);
        w.Runner.StepFrame();
        Assert.Equal([0], clicks);
        Assert.Equal(HandAction.Click, banner.lumHandAction!.handAction);
    }

    [Fact]
    public void The_automatic_slide_waits_its_first_delay_then_moves_on_each_countdown()
    {
        var (w, banner, _, urls) = Carousel(3, 3);
        using var __ = w;
        banner.delayFirst = 1f;
        banner.countDownDefault = 2f;
        banner.Init(urls);
        w.Runner.StepSeconds(2.9);
        Assert.Equal(0, banner.indexCurrent);
        w.Runner.StepSeconds(0.2);
        // The first slide starts at 1 + 2 = 3 s. At 3.1 s it is still under way, so the index
        // changes when a slide starts, not when it ends.
        Assert.Equal(1, banner.indexCurrent);
        w.Runner.StepSeconds(1.6);
        Assert.Equal(1, banner.indexCurrent);
        w.Runner.StepSeconds(0.2); // countdown − slide time after the last slide
        Assert.Equal(2, banner.indexCurrent);
        banner.StopAutoSlide();
        w.Runner.StepSeconds(5);
        // Five seconds would hold at least two more countdowns of 2 s.
        Assert.Equal(2, banner.indexCurrent);
    }
}
