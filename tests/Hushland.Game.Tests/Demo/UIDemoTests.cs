/*
 * Runs the UI demo scene in a headless engine without content and checks its stacked layers, their
 * order and a click on the popup's confirm button. The scene is registered before it is loaded,
 * and 1.5 seconds are stepped so that the opening animations finish before the checks. The cleanup
 * sits in a finally block so that a failed check does not leave persistent layers behind.
 */
using Hushland.Game.Demo;
using Hushland.Game.Tests.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using Hushland.Testing;
using LumSdk.UI;

namespace Hushland.Game.Tests.Demo;

public class UIDemoTests
{
    [Fact]
    public void The_demo_shows_a_popup_over_a_slid_in_layer_over_the_home_layer()
    {
        var engine = TestEngines.Create(new EngineOptions { WithoutContent = true, InMemoryStorage = true });
        var runner = new HeadlessRunner(engine);
        try
        {
            UIDemo.Register(engine);
            Assert.True(engine.Scenes.LoadScene(UIDemo.SceneName));
            runner.StepSeconds(1.5);
            var stack = LumLayerController.Instance!;
            var popup = stack.GetLayer<UIPopup>()!;
            var slide = stack.GetLayer(UIDemo.SlideLayer)!;
            Assert.Equal(Words.Chinese(UIDemo.PopupMessage), popup.txtInfo!.Text);
            Assert.True(popup.isLayerAnimOpenDone);
            Assert.True(slide.isLayerAnimOpenDone);
            Assert.True(stack.GetLayer(UIDemo.HomeLayer)!.GameObject.ActiveSelf); // a layer without animation stays under the slide

            var canvases = new List<Canvas>();
            engine.UI.CollectCanvases(canvases);
            // A later place in the collected list means the popup lies over the slide.
            Assert.True(canvases.IndexOf(popup.canvas!) > canvases.IndexOf(slide.canvas!));
            var graphics = new List<Graphic>();
            popup.canvas!.CollectGraphics(graphics);
            Assert.Contains(graphics, g => g is Label { Text: "提示" });
            // Single also requires that exactly one graphic is named "Panel"; its alpha must reach
            // 1 to three decimals, so the fade is complete.
            Assert.Equal(1f, graphics.Single(g => g.Name == "Panel").GetEffectiveAlpha(), 3);

            // The confirm button answers a click at its place on the screen.
            var ok = popup.btOk!;
            var centre = ok.GetComponent<RectTransform>()!.GetCanvasBounds().Center;
            // The centre is in canvas units, while the pointer takes screen units, hence the
            // conversion. Press and release each need a frame of their own; set together before
            // one step, only the release would be seen.
            engine.UI.SetPointer(popup.canvas.CanvasToScreen(centre), true);
            runner.StepFrame();
            engine.UI.SetPointer(popup.canvas.CanvasToScreen(centre), false);
            runner.StepFrame();
            Assert.False(stack.IsLayerExisted<UIPopup>());
        }
        finally
        {
            foreach (var root in engine.Scenes.PersistentScene.Roots.ToList())
            {
                engine.Destroy(root);
            }
            runner.StepFrame();
        }
    }
}
