/*
 * Exercises the layer stack's bookkeeping: which layers are shown in a position, which wait in the
 * cache for reuse, and which callbacks a layer receives on the way. Probe layers record their
 * callbacks by name in Calls, and Reset clears that record so that a test sees just what its next
 * action caused. Shown and Cached read the two sides of the stack. Hiding moves a layer from the
 * first to the second, unless it is destroyed, and showing the same name again takes it back out.
 */
using Hushland.Platform.Core;
using LumSdk.UI;

namespace Hushland.Game.Tests.LumSdk;

public class LayerStackTests
{
    [Fact]
    public void Each_layer_of_a_position_is_drawn_five_higher_and_a_hundred_nearer_and_named_by_its_place()
    {
        using var s = new StackScene();
        var first = s.Show("UIPopup");
        var second = s.Show("UIPopup");
        var third = s.Show("UIPopup");
        // Order is 400 + 5 × index and distance is 600 − 100 × index, so the third layer, index 2,
        // gets 410 and 400.
        Assert.Equal(new[] { 400, 405, 410 }, new[] { first, second, third }.Select(l => l.canvas!.SortingOrder));
        Assert.Equal(new[] { 600f, 500f, 400f }, new[] { first, second, third }.Select(l => l.canvas!.PlaneDistance));
        // The name suffix counts from one while layerIndex counts from zero.
        Assert.Equal("UIPopup_3", third.GameObject.Name);
        Assert.Equal(new[] { 0, 1, 2 }, s.Shown(LumLayer.Position.Top).Select(l => l.layerIndex));

        var bottom = s.Show("A"); // another position starts from its own values
        Assert.Equal(0, bottom.canvas!.SortingOrder);
        Assert.Equal(1000f, bottom.canvas.PlaneDistance);
        Assert.Equal("A_1", bottom.GameObject.Name);
        Assert.Equal(3, s.Shown(LumLayer.Position.Top).Distinct().Count()); // the same name made three instances
    }

    [Fact]
    public void A_made_layer_is_initialised_started_shown_and_enabled_and_the_one_below_is_disabled()
    {
        using var s = new StackScene();
        var a = s.Show("A");
        Assert.Equal(new[] { "StartLayer", "ShowLayer", "EnableLayer" }, a.Calls);
        Assert.Equal("A", a.layerKey);
        Assert.True(a.isLayerAnimOpenDone); // a layer without animation is open at once
        Assert.Equal("UI", a.canvas!.SortingLayerName);
        Assert.Equal(Hushland.Platform.UI.CanvasRenderMode.ScreenSpaceCamera, a.canvas.RenderMode);

        // Drops the calls from showing A, leaving only what showing B does to it.
        a.Reset();
        var b = s.Show("B");
        Assert.Equal(new[] { "DisableLayer" }, a.Calls);
        Assert.False(a.graphicRaycaster!.Enabled);
        Assert.True(b.graphicRaycaster!.Enabled);
        Assert.True(s.Stack.IsCurrentLayer("B"));
        Assert.False(s.Stack.IsCurrentLayer("A"));
        Assert.Same(b, s.Stack.GetCurrentLayer(LumLayer.Position.Bootom));
    }

    [Fact]
    public void A_layer_without_animation_is_cached_and_inactive_as_soon_as_it_is_hidden()
    {
        using var s = new StackScene();
        var a = s.Show("A");
        var b = s.Show("B").Reset();
        a.Reset();
        // B has no clip to wait for, so it is inactive and in the cache when HideLayer returns,
        // with no frame stepped.
        s.Stack.HideLayer(b);
        Assert.False(b.GameObject.ActiveSelf);
        Assert.Equal(new LumLayer[] { b }, s.Cached("B"));
        Assert.Equal(new[] { "BeforeHideLayer", "HideLayer" }, b.Calls);
        Assert.Equal(new[] { "ReloadLayer", "EnableLayer" }, a.Calls); // the layer below is current again

        // A second entry in the cache would let one instance be handed out for two later shows, so
        // a repeated hide must add nothing and call nothing.
        s.Stack.HideLayer(b); // not shown any more: nothing changes
        Assert.Single(s.Cached("B"));
        Assert.Equal(new[] { "BeforeHideLayer", "HideLayer" }, b.Calls);
    }

    [Fact]
    public void An_animated_layer_is_cached_only_when_its_closing_clip_reports_done()
    {
        using var s = new StackScene();
        var pop = s.Show("Pop");
        // Lets the opening finish before the hide, so that the closing clip is the one being
        // timed.
        s.Runner.StepSeconds(0.5);
        s.Stack.HideLayer(pop);
        // While its closing clip runs the layer is in neither list: it has left the shown ones at
        // once, but its object stays active and cannot be reused yet.
        Assert.Empty(s.Shown(LumLayer.Position.Top));
        Assert.True(pop.GameObject.ActiveSelf);
        Assert.Empty(s.Cached("Pop"));
        s.Runner.StepSeconds(LumLayerMotion.PopupCloseSeconds + 0.05);
        Assert.False(pop.GameObject.ActiveSelf);
        Assert.Equal(new LumLayer[] { pop }, s.Cached("Pop"));
        Assert.False(pop.isLayerAnimOpenDone);
    }

    [Fact]
    public void Hiding_from_the_middle_renumbers_those_above_and_reloads_the_one_below_without_enabling_it()
    {
        using var s = new StackScene();
        var a = s.Show("A");
        var b = s.Show("B");
        var c = s.Show("A");
        var d = s.Show("B");
        a.Reset();
        // With B gone from index 1, C moves from 2 to 1 and the last layer from 3 to 2. The last
        // one is still current, so A gets ReloadLayer but no EnableLayer.
        s.Stack.HideLayer(b);
        Assert.Equal(new LumLayer[] { a, c, d }, s.Shown(LumLayer.Position.Bootom));
        Assert.Equal(new[] { 0, 1, 2 }, new[] { a, c, d }.Select(l => l.layerIndex));
        Assert.Equal(new[] { "ReloadLayer" }, a.Calls);
    }

    [Fact]
    public void Hidden_layers_of_one_name_are_reused_first_hidden_first_without_being_started_again()
    {
        using var s = new StackScene();
        var first = s.Show("A");
        var second = s.Show("A");
        s.Stack.HideLayer(first);
        s.Stack.HideLayer(second);
        // Empties the record so that a second StartLayer would show up in the comparison below.
        first.Reset();
        var again = s.Show("A");
        Assert.Same(first, again);
        Assert.True(again.GameObject.ActiveSelf);
        Assert.Equal(new[] { "ShowLayer", "EnableLayer" }, again.Calls);
        // The cache works as a queue: it held first and then second, so two shows drain it in that
        // order and the third has to make a new instance.
        Assert.Same(second, s.Show("A"));
        Assert.NotSame(first, s.Show("A")); // the cache is empty: a fresh one
        Assert.Equal(3, s.Shown(LumLayer.Position.Bootom).Distinct().Count());
    }

    [Fact]
    public void A_layer_that_allows_destroying_is_never_cached()
    {
        using var s = new StackScene();
        var temp = s.Show("Temp");
        s.Stack.HideLayer(temp);
        // The callback runs during HideLayer, but the object counts as destroyed only after the
        // next frame.
        Assert.Contains("DestroyLayer", temp.Calls);
        Assert.Empty(s.Cached("Temp"));
        s.Runner.StepFrame();
        Assert.True(temp.IsDestroyed);
        var fresh = s.Show("Temp");
        Assert.NotSame(temp, fresh);
        Assert.Contains("StartLayer", fresh.Calls);
    }

    [Fact]
    public void The_mask_follows_mini_windows_and_game_layers_go_once_the_last_one_is_gone()
    {
        using var s = new StackScene();
        var game = s.Show("Game");
        // With no mini window involved, a hidden game layer is cached like others; the purge is
        // set off later by the last mini window closing.
        s.Stack.HideLayer(game);
        Assert.Single(s.Cached("Game"));
        var mini = s.Show("Mini");
        Assert.True(s.Stack.layerMiniMask!.ActiveSelf);
        var mini2 = s.Show("Mini");
        // One of two mini windows is hidden, so the mask has to stay on for the one that remains.
        s.Stack.HideLayer(mini2);
        Assert.True(s.Stack.layerMiniMask.ActiveSelf);
        Assert.True(mini.graphicRaycaster!.Enabled); // a covered mini window keeps its input
        s.Stack.HideLayer(mini);
        Assert.False(s.Stack.layerMiniMask.ActiveSelf);
        s.Runner.StepFrames(2); // the purge waits for the window to be inactive, checked each frame
        Assert.Empty(s.Cached("Game"));
        Assert.True(game.IsDestroyed);
        Assert.Equal(new[] { "DisableLayer", "BeforeHideLayer", "HideLayer", "DestroyLayer" }, game.Calls.TakeLast(4));
        // The purge takes game layers alone; both mini windows stay cached for reuse.
        Assert.Equal(2, s.Cached("Mini").Count);
    }

    [Fact]
    public void By_name_the_bottom_layer_is_found_first_by_type_the_top_one()
    {
        using var s = new StackScene(templates: e => { });
        s.RegisterProbe<OtherLayer>("Twin", LumLayer.Position.Bootom, LumLayer.AnimType.None);
        // Both layers share the name "Twin" and the type OtherLayer but sit in different
        // positions, so the lookups below can differ only by the order in which they search.
        var top = s.Engine.Resources.RegisterTemplate("Tests/TwinTop", root =>
            LumLayerBuilder.Build<OtherLayer>(root, LumLayer.Position.Top, LumLayer.AnimType.None, (_, _) => { }));
        var bottom = s.Show("Twin");
        var upper = (OtherLayer)s.Stack.ShowLayer(s.Stack.CreateLayer("Twin", top))!;
        Assert.Same(bottom, s.Stack.GetLayer("Twin"));
        Assert.Same(upper, s.Stack.GetLayer<OtherLayer>());
        Assert.True(s.Stack.IsLayerExisted("Twin"));
        Assert.True(s.Stack.IsLayerExisted<OtherLayer>());
        Assert.False(s.Stack.IsLayerExisted("Nope"));

        s.Stack.HideLayer(upper);
        s.Stack.HideLayer(bottom);
        // Both cache lookups give the bottom layer, although the upper one was hidden first and
        // was the one found by type while shown.
        Assert.Same(bottom, s.Stack.GetLayerCache<OtherLayer>()); // the same walk over the cache
        Assert.Same(bottom, s.Stack.GetLayerCache("Twin"));
    }

    [Fact]
    public void A_name_without_a_template_shows_nothing_and_changes_nothing()
    {
        using var s = new StackScene();
        var a = s.Show("A").Reset();
        Assert.Null(s.Stack.ShowLayer("NoSuchLayer"));
        Assert.Equal(new LumLayer[] { a }, s.Shown(LumLayer.Position.Bootom));
        Assert.Empty(a.Calls);
        Assert.False(s.Stack.layerMiniMask!.ActiveSelf);
        // The cast picks the overload taking a layer; a bare null would fit the one taking a name
        // as well.
        Assert.Null(s.Stack.ShowLayer((LumLayer?)null));
    }

    [Fact]
    public void Close_runs_the_close_action_and_turns_input_off_even_for_a_layer_not_shown()
    {
        using var s = new StackScene();
        var a = s.Show("A");
        var closes = 0;
        // The counter tells a Close, which runs this action, from a hide made through the stack,
        // which does not.
        a.SetActionClose(() => closes++);
        a.Close();
        Assert.Equal(1, closes);
        Assert.Empty(s.Shown(LumLayer.Position.Bootom));
        var b = s.Show("B");
        s.Stack.HideLayer(b);
        b.SetActionClose(() => closes++);
        // Hiding left the object inactive; switching it on by hand gives a layer that is active
        // yet only cached.
        b.GameObject.SetActive(true);
        b.Close(); // cached, not shown: the stack is unchanged
        Assert.Equal(2, closes);
        Assert.False(b.graphicRaycaster!.Enabled);
        Assert.Single(s.Cached("B"));
    }

    [Fact]
    public void Hiding_everything_hides_each_layer_without_its_close_action_and_purges_game_layers()
    {
        using var s = new StackScene();
        var closes = 0;
        var a = s.Show("A");
        a.SetActionClose(() => closes++);
        var game = s.Show("Game");
        var mini = s.Show("Mini");
        var slide = s.Show("Slide");
        // One layer without animation, one game layer, one mini window and one sliding layer are
        // up, so a single call has to deal with all these kinds.
        s.Stack.HideAllLayer();
        Assert.All(new[] { LumLayer.Position.Bootom, LumLayer.Position.Middle, LumLayer.Position.Top }, p => Assert.Empty(s.Shown(p)));
        Assert.Equal(0, closes);
        Assert.False(s.Stack.layerMiniMask!.ActiveSelf);
        Assert.Equal(new[] { "DisableLayer", "BeforeHideLayer", "HideLayer" }, mini.Calls.TakeLast(3));
        Assert.Single(s.Cached("A"));
        // No frame is stepped before this check: here the purge is done by the time HideAllLayer
        // returns, whereas after closing the last mini window it takes further frames.
        Assert.Empty(s.Cached("Game"));
        Assert.Contains("DestroyLayer", game.Calls);
        // A sliding layer is parked off the right edge for its next opening.
        Assert.Equal(1920f, slide.gContentAll!.GetComponent<Hushland.Platform.UI.RectTransform>()!.AnchoredPosition.X, 2);

        s.Stack.CloseAllPopupBottom(); // nothing named "LPopup": nothing happens
        Assert.Empty(s.Shown(LumLayer.Position.Bootom));
    }

    [Fact]
    public void Ready_layers_are_made_at_start_into_the_cache_and_the_first_layer_is_shown()
    {
        // The lists are filled in the configure callback because the stack reads them as it
        // starts. "NotThere" has no template and must be skipped without stopping the first layer
        // from being shown.
        using var s = new StackScene(configure: st =>
        {
            st.readyLayers.Add("B");
            st.readyLayers.Add("NotThere");
            st.firstLayer = "A";
        });
        var ready = (ProbeLayer)s.Cached("B").Single();
        Assert.False(ready.GameObject.ActiveSelf);
        // The ready layer goes through a full show and hide without EnableLayer, so it never
        // becomes the current layer while being prepared.
        Assert.Equal(new[] { "StartLayer", "ShowLayer", "BeforeHideLayer", "HideLayer" }, ready.Calls);
        var first = (ProbeLayer)s.Stack.GetCurrentLayer(LumLayer.Position.Bootom)!;
        Assert.Equal("A", first.layerKey);
        Assert.Equal("FirstLoadLayer", first.Calls.Last());
        Assert.Same(ready, s.Show("B"));

        // B was shown on top of A just before; afterwards A is the one layer left in the position.
        s.Stack.GotoLogin();
        Assert.Equal("A", s.Stack.GetCurrentLayer(LumLayer.Position.Bootom)!.layerKey);
        Assert.Single(s.Shown(LumLayer.Position.Bootom));
    }

    [Fact]
    public void After_a_scene_load_the_stack_keeps_itself_and_holds_no_layer_of_the_old_scene()
    {
        using var s = new StackScene();
        // The two scenes bring a rival stack in different ways: "Next" goes through Create,
        // "Other" adds the component directly. The existing instance must survive both.
        s.Engine.Scenes.Register("Next", scene => LumLayerController.Create(scene.Engine));
        s.Engine.Scenes.Register("Other", scene => scene.Engine.CreateObject("Second").AddComponent<LumLayerController>());
        // Leaves something in each place that has to be emptied: a shown layer, a cached one and a
        // mini window with its mask on.
        s.Show("A");
        var b = s.Show("B");
        s.Stack.HideLayer(b);
        s.Show("Mini");
        s.Engine.Scenes.LoadScene("Next");
        s.Runner.StepFrame();
        Assert.Same(s.Stack, LumLayerController.Instance);
        Assert.All(s.Stack.layers.Values, Assert.Empty);
        Assert.All(s.Stack.layerCaches.Values, Assert.Empty);
        Assert.False(s.Stack.layerMiniMask!.ActiveSelf);

        s.Engine.Scenes.LoadScene("Other"); // a scene with a stack of its own: the newcomer removes itself
        s.Runner.StepFrames(2);
        Assert.Same(s.Stack, LumLayerController.Instance);
        Assert.Single(s.Engine.FindObjectsOfType<LumLayerController>());
        var a = s.Show("A");
        // Numbering starts from one again, which shows that the old scene's layers no longer count
        // towards the index.
        Assert.Equal("A_1", a.GameObject.Name);
    }
}
