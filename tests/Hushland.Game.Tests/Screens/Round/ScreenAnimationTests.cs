/*
 * Checks two screen animations on a headless engine: the panel scaling of TweenSpinManager and the
 * flying icons of TweenGetMore. TweenSpinManager publishes one shared static instance, so its
 * tests follow which component holds it as objects are created, hidden and shown again. The
 * TweenGetMore test needs the real content, because it compares the sprites given to the icons;
 * the other two run without content.
 */
using Hushland.Game.Screens.Round;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using Hushland.Testing;

namespace Hushland.Game.Tests.Screens.Round;

[Collection("GameSingletons")]
public class ScreenAnimationTests
{
    [Fact]
    public void The_shared_scale_out_shrinks_its_panels_and_a_second_one_removes_only_its_own_object()
    {
        using var engine = TestEngines.Create(new EngineOptions { WithoutContent = true, InMemoryStorage = true });
        var runner = new HeadlessRunner(engine);
        var panel = engine.CreateObject("Panel");
        var first = engine.CreateObject("First").AddComponent(new TweenSpinManager { ObjScale = [panel] });
        // 0.6 seconds is enough for the scaling to finish, both here on opening and below on
        // closing.
        runner.StepSeconds(0.6);
        Assert.Equal(1f, panel.Transform.LocalScale.X, 3);
        var holder = engine.CreateObject("Second");
        // The first manager is still active, so the newcomer destroys its own holder and leaves
        // the shared instance alone.
        holder.AddComponent(new TweenSpinManager());
        runner.StepFrame();
        Assert.True(holder.IsDestroyed);
        Assert.Same(first, TweenSpinManager.instance);
        TweenSpinManager.instance!.OnCloseLayer();
        runner.StepSeconds(0.6);
        Assert.Equal(0f, panel.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_panel_animation_on_a_screen_put_away_hands_the_shared_instance_on_and_takes_it_back_when_shown_again()
    {
        // Two screens each with their own: the first one shown and put away must not keep the second
        // from animating (the second would otherwise remove itself and its screen's close would do nothing).
        using var engine = TestEngines.Create(new EngineOptions { WithoutContent = true, InMemoryStorage = true });
        var runner = new HeadlessRunner(engine);
        var first = engine.CreateObject("First").AddComponent(new TweenSpinManager());
        runner.StepFrame();
        // Hiding the holder is what frees the shared place; while it stayed active, the second
        // manager would remove itself as in the test above.
        first.GameObject.SetActive(false);

        var second = engine.CreateObject("Second").AddComponent(new TweenSpinManager());
        runner.StepFrame();
        Assert.False(second.IsDestroyed);
        Assert.Same(second, TweenSpinManager.instance);

        second.GameObject.SetActive(false);
        first.GameObject.SetActive(true);
        // No frame is stepped after the two SetActive calls, so the instance must change hands
        // within them. The second is hidden first, leaving the place free for the first to take
        // back.
        Assert.Same(first, TweenSpinManager.instance);
        // The static instance outlives this engine, so both possible holders are destroyed and a
        // frame is stepped before the engine is disposed.
        engine.Destroy(first.GameObject);
        engine.Destroy(second.GameObject);
        runner.StepFrame();
    }

    [Fact]
    public void The_mixed_burst_sends_the_first_icon_to_the_rubies_and_the_rest_to_the_coins()
    {
        using var engine = TestEngines.Create(new EngineOptions { ContentRoot = ResourceRegistry.FindContentRoot(), InMemoryStorage = true });
        var runner = new HeadlessRunner(engine);
        var canvas = UIBuilder.AddCanvas(engine.CreateObject("Canvas"));
        GameObject At(string name, float x, float y)
        {
            var node = UIBuilder.Image(canvas, name, Color.White).Place(x, y, 60f, 60f);
            return node.GameObject;
        }
        var icons = Enumerable.Range(0, 4).Select(i => At("Icon" + i, 0f, 0f)).ToArray();
        var tween = canvas.GameObject.AddComponent(new TweenGetMore
        {
            TweenObj = icons,
            objCurrent = At("From", 0f, -200f).Transform,
            coinTransform = At("Coins", 600f, 400f).Transform,
            rubyTransform = At("Rubies", 300f, 400f).Transform,
        });
        // The component needs this frame to start up, which hides the icons until the burst is
        // asked for.
        runner.StepFrame();
        Assert.All(icons, i => Assert.False(i.ActiveSelf));
        tween.OnTweenObj();
        // Sprites are read before another frame is stepped: OnTweenObj itself hands them out, by
        // index, with icon 0 as the ruby and icons 1 to 3 as coins.
        Assert.Equal("Item/Ruby", icons[0].GetComponent<Image>()!.Sprite!.Path);
        Assert.All(icons.Skip(1), i => Assert.Equal("Item/Coin", i.GetComponent<Image>()!.Sprite!.Path));
        runner.StepSeconds(2.5);
        // The targets differ in x alone (rubies 300, coins 600, both at y 400), so x is enough to
        // tell where an icon landed.
        Assert.Equal(300f, icons[0].Transform.Position.X, 1);
        Assert.All(icons.Skip(1), i => Assert.Equal(600f, i.Transform.Position.X, 1));
        Assert.All(icons, i => Assert.Equal(0.6f, i.Transform.LocalScale.X, 2));
    }
}
