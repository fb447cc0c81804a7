using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace LumSdk.UI;

/// <summary>The stack's object as the game sets it up.</summary>
public partial class LumLayerController
{
    /// <summary>"加载中…", on every loading cover.</summary>
    public static readonly LocalText LoadingText = LocalText.Of("loading.title");

    public const int LoadingSortingOrder = 1000;

    /// <summary>
    /// Makes the stack's object (kept across scene loads): a full-screen canvas whose rectangle is
    /// <see cref="rectMain"/>, the dimming mask behind mini windows and the loading indicator, and beside
    /// it the notification banners' own canvas (<see cref="Notify.LumNotifyController"/>). When a
    /// stack already lives, that one is returned and nothing is made. <paramref name="configure"/> runs
    /// before the stack's first frame, so settings such as <see cref="firstLayer"/> take effect.
    /// </summary>
    public static LumLayerController Create(Engine engine, Action<LumLayerController>? configure = null)
    {
        if (Instance is { } live && live.Engine == engine)
        {
            return live;
        }
        // The banners' canvas comes first, so that the stack finds it when it wakes.
        Notify.LumNotifyController.Create(engine);
        var go = engine.CreateObject("LumLayerController");
        var canvas = UIBuilder.AddCanvas(go, 0);

        var mask = UIBuilder.SubCanvas(canvas, "LayerMiniMask", 0);
        UIBuilder.Image(mask, "Dim", new Color(0f, 0f, 0f, 0.55f)).Stretch();
        mask.GameObject.SetActive(false);

        var loadingCanvas = UIBuilder.SubCanvas(canvas, "LayerLoading", LoadingSortingOrder);
        var loading = loadingCanvas.GameObject.AddComponent<LumLoading>();
        var visual = UIBuilder.Panel(loadingCanvas, "Visual");
        UIBuilder.Image(visual, "Dim", new Color(0f, 0f, 0f, 0.4f)).Stretch();
        TextUI.Label(visual, "Text", LoadingText, 48f, Color.White).Place(0f, 0f, 600f, 100f);
        visual.GameObject.SetActive(false);
        loading.gVisual = visual.GameObject;

        var stack = go.AddComponent<LumLayerController>();
        stack.rectMain = go.GetComponent<RectTransform>();
        stack.layerMiniMask = mask.GameObject;
        stack.layerLoading = loading;
        stack.uiCanvasScalers.Add(canvas);
        configure?.Invoke(stack);
        // The mask sits just under the first mini window.
        mask.SortingOrder = StartValue(stack.deepOrderStarts, LumLayer.Position.Middle) - 1;
        return stack;
    }
}
