using Hushland.Platform.Core;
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

    /// <summary>The clips of the layer's kind (see <see cref="LumLayerMotion"/>), each ending in its done callback.</summary>
    public static void AddClips(LumLayer layer, UIAnimator anim, RectTransform content, CanvasGroup group)
    {
        foreach (var clip in LumLayerMotion.Of(layer.layerAnimType).Clips)
        {
            anim.AddClip(clip.Tracks(Clip(clip.Key, clip.Seconds, layer.DoneCallback(clip.Key)), content, group));
        }
    }

    private static UIClip Clip(LumLayer.AnimKey key, float seconds, Action ended) =>
        new(LumLayer.TriggerName(key), seconds) { Ended = ended };
}
