using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.Tweening;
using Hushland.Platform.UI;

namespace LumSdk.UI;

/// <summary>
/// Builds layer templates in code: a root canvas with the layer component, a content root
/// "ContentAll" (stretched, with a canvas group) that the animations move, scale and fade, and for
/// animated types an animator whose clips end in the layer's done callbacks.
/// </summary>
public static class LumLayerBuilder
{
    public const string Folder = "UI/Layers";
    public const float SlideSeconds = 0.35f;
    public const float PopupOpenSeconds = 0.3f;
    public const float PopupCloseSeconds = 0.2f;
    public const float FadeSeconds = 0.25f;

    /// <summary>Registers the template "UI/Layers/<paramref name="name"/>"; <paramref name="build"/> fills the content root.</summary>
    public static Template Register<T>(Engine engine, string name, LumLayer.Position position, LumLayer.AnimType animType,
        Action<T, RectTransform> build) where T : LumLayer, new() =>
        engine.Resources.RegisterTemplate(Folder + "/" + name, root => Build(root, position, animType, build));

    /// <summary>Turns <paramref name="root"/> into a layer of type T and returns it.</summary>
    public static T Build<T>(GameObject root, LumLayer.Position position, LumLayer.AnimType animType, Action<T, RectTransform> build)
        where T : LumLayer, new()
    {
        var canvas = UIBuilder.AddCanvas(root);
        var layer = root.AddComponent(new T());
        layer.position = position;
        layer.layerAnimType = animType;
        layer.canvas = canvas;
        var content = UIBuilder.Panel(canvas, "ContentAll");
        var group = UIBuilder.Group(content);
        layer.gContentAll = content.GameObject;
        if (animType != LumLayer.AnimType.None)
        {
            // Screens open and close on real time: one shown over a paused round (time scale 0) still moves.
            var anim = root.AddComponent<UIAnimator>();
            anim.UnscaledTime = true;
            AddClips(layer, anim, content, group);
        }
        build(layer, content);
        layer.ResetPosition();
        return layer;
    }

    /// <summary>The clips of the layer's type, each ending in its done callback.</summary>
    public static void AddClips(LumLayer layer, UIAnimator anim, RectTransform content, CanvasGroup group)
    {
        var t = content.Transform;
        switch (layer.layerAnimType)
        {
            case LumLayer.AnimType.Slide:
                anim.AddClip(Clip(LumLayer.AnimKey.Open, SlideSeconds, layer.OnLayerOpenDone)
                    .Move(content, Vector2.UnitX, Vector2.Zero, Ease.OutCubic, inParentSizes: true));
                anim.AddClip(Clip(LumLayer.AnimKey.Close, SlideSeconds, layer.OnLayerCloseDone)
                    .Move(content, Vector2.Zero, Vector2.UnitX, Ease.InCubic, inParentSizes: true));
                anim.AddClip(Clip(LumLayer.AnimKey.Hide, SlideSeconds, layer.OnLayerSlideHideDone)
                    .Move(content, Vector2.Zero, -Vector2.UnitX, Ease.InCubic, inParentSizes: true));
                anim.AddClip(Clip(LumLayer.AnimKey.ReOpen, SlideSeconds, layer.OnLayerReOpenDone)
                    .Move(content, -Vector2.UnitX, Vector2.Zero, Ease.OutCubic, inParentSizes: true));
                break;
            case LumLayer.AnimType.Popup:
                anim.AddClip(Clip(LumLayer.AnimKey.OpenPopup, PopupOpenSeconds, layer.OnLayerOpenPopupDone)
                    .Scale(t, 0.6f, 1f, Ease.OutBack)
                    .Fade(group, 0f, 1f, Ease.OutQuad));
                anim.AddClip(Clip(LumLayer.AnimKey.ClosePopup, PopupCloseSeconds, layer.OnLayerPopupCloseDone)
                    .Scale(t, 1f, 0.8f, Ease.InQuad)
                    .Fade(group, 1f, 0f, Ease.InQuad));
                break;
            default:
                anim.AddClip(Clip(LumLayer.AnimKey.Open, FadeSeconds, layer.OnLayerOpenDone)
                    .Scale(t, 0.96f, 1f, Ease.OutQuad)
                    .Fade(group, 0f, 1f, Ease.OutQuad));
                anim.AddClip(Clip(LumLayer.AnimKey.Close, FadeSeconds, layer.OnLayerCloseDone)
                    .Fade(group, 1f, 0f, Ease.InQuad));
                anim.AddClip(Clip(LumLayer.AnimKey.Hide, FadeSeconds, layer.OnLayerSlideHideDone)
                    .Fade(group, 1f, 0f, Ease.InQuad));
                anim.AddClip(Clip(LumLayer.AnimKey.ReOpen, FadeSeconds, layer.OnLayerReOpenDone)
                    .Fade(group, 0f, 1f, Ease.OutQuad));
                break;
        }
    }

    private static UIClip Clip(LumLayer.AnimKey key, float seconds, Action ended) =>
        new(LumLayer.TriggerName(key), seconds) { Ended = ended };
}
