/*
 * Checks which graphic UISystem-level raycasts return when several lie under one screen point.
 * Each test stacks images on canvases with different sorting orders, turns a centre-based offset
 * into a screen point with UIScene.Px, and asks Engine.UI.Raycast for the winner. Properties are
 * then changed on the live scene and the same point is asked again, so an answer must follow the
 * current state.
 */
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Platform.Tests.UI;

public class RaycastTests
{
    [Fact]
    public void The_topmost_canvas_wins_then_the_last_drawn_graphic_within_it()
    {
        var ui = new UIScene(sortingOrder: 0);
        var low = UIBuilder.Image(ui.Canvas, "Low", Color.White).Place(0f, 0f, 400f, 400f);
        var high = ui.NewCanvas("High", 5);
        // HighImage spans x 0..200 and its child 75..125. So x 100 lies on all three images, 180
        // on HighImage and Low, −150 on Low alone, and −500 on nothing.
        var highImage = UIBuilder.Image(high, "HighImage", Color.White).Place(100f, 0f, 200f, 200f);
        var highChild = UIBuilder.Image(highImage, "OnTop", Color.White).Place(0f, 0f, 50f, 50f);

        Assert.Equal(highChild, ui.Engine.UI.Raycast(UIScene.Px(100f, 0f)));
        Assert.Equal(highImage, ui.Engine.UI.Raycast(UIScene.Px(180f, 0f)));
        Assert.Equal(low, ui.Engine.UI.Raycast(UIScene.Px(-150f, 0f)));
        Assert.Null(ui.Engine.UI.Raycast(UIScene.Px(-500f, 0f)));

        high.SortingOrder = -1; // now drawn below: the low canvas takes the overlap
        Assert.Equal(low, ui.Engine.UI.Raycast(UIScene.Px(100f, 0f)));
        high.SortingOrder = 0; // same order: the canvas later in the hierarchy is on top
        Assert.Equal(highChild, ui.Engine.UI.Raycast(UIScene.Px(100f, 0f)));
    }

    [Fact]
    public void Non_targets_inactive_objects_passing_groups_and_switched_off_receivers_let_the_pointer_through()
    {
        var ui = new UIScene();
        var below = UIBuilder.Image(ui.Canvas, "Below", Color.White).Place(0f, 0f, 400f, 400f);
        var top = ui.NewCanvas("Top", 10);
        var cover = UIBuilder.Image(top, "Cover", Color.White).Place(0f, 0f, 400f, 400f);
        var at = UIScene.Px(0f, 0f);
        Assert.Equal(cover, ui.Engine.UI.Raycast(at));

        cover.RaycastTarget = false;
        Assert.Equal(below, ui.Engine.UI.Raycast(at));
        // Put back before the next switch is tried, so that each fall-through to the image below
        // has a single cause.
        cover.RaycastTarget = true;

        cover.GameObject.SetActive(false);
        Assert.Equal(below, ui.Engine.UI.Raycast(at));
        cover.GameObject.SetActive(true);

        var group = UIBuilder.Group(top);
        group.BlocksRaycasts = false;
        Assert.Equal(below, ui.Engine.UI.Raycast(at));
        group.BlocksRaycasts = true;
        // The group stays inert from here to the end, so the last checks hold for an inert cover.
        group.Interactable = false; // inert, but it still covers what lies below
        Assert.Equal(cover, ui.Engine.UI.Raycast(at));

        top.Raycaster!.Enabled = false;
        Assert.Equal(below, ui.Engine.UI.Raycast(at));

        // A fully transparent target still blocks: invisible blockers are a normal way to catch touches.
        top.Raycaster.Enabled = true;
        cover.Alpha = 0f;
        Assert.Equal(cover, ui.Engine.UI.Raycast(at));
    }

    [Fact]
    public void A_nested_canvas_takes_input_only_through_its_own_receiver_and_at_its_own_order()
    {
        var ui = new UIScene();
        var sub = UIBuilder.SubCanvas(ui.Canvas, "Popup", 20);
        var inSub = UIBuilder.Image(sub, "Button", Color.White).Place(0f, 0f, 100f, 100f);
        var over = ui.NewCanvas("Over", 10);
        var overImage = UIBuilder.Image(over, "Bar", Color.White).Place(0f, 0f, 300f, 300f);
        Assert.Equal(inSub, ui.Engine.UI.Raycast(UIScene.Px(0f, 0f))); // 20 beats 10 though its root is at 0
        // The root canvas still has its own receiver, yet it does not answer for the popup at
        // order 20: the hit goes to the bar at 10.
        sub.Raycaster!.Enabled = false;
        Assert.Equal(overImage, ui.Engine.UI.Raycast(UIScene.Px(0f, 0f)));
    }
}
