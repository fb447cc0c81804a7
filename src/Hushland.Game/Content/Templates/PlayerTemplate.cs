using System.Numerics;
using Hushland.Game.Characters.Looks;
using Hushland.Game.Characters.Player;
using Hushland.Game.Lighting;
using Hushland.Game.Shared;
using Hushland.Platform.Animation;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;

namespace Hushland.Game.Content.Templates;

/// <summary>
/// The player's character "Friends/User": a round body pushed by forces, a solid collider at its
/// feet and a wider trigger for pick-ups, its light, name label, emotion bubble and the arrows.
/// The round adds the look as its first child.
/// </summary>
public static class PlayerTemplate
{
    public const string Path = "Friends/User";
    public const float Mass = 1f;

    /// <summary>With force 6 this settles near 4 units a second (9 boosted, 2.4 hidden).</summary>
    public const float LinearDrag = 1.5f;

    public const int HintArrows = 3;

    public static void Register(ResourceRegistry resources) => resources.RegisterTemplate(Path, Build);

    private static void Build(GameObject root)
    {
        var body = CharacterBody.Build(root, LevelLayers.Player, Mass, LinearDrag);

        var player = root.AddComponent<Player>();
        player.Body = body;
        root.AddComponent<PlayerAIM>();
        var sense = root.AddComponent<DangerSense>();
        sense.Player = player;
        var guide = root.AddComponent<FirstRoundGuide>();
        guide.Player = player;
        guide.Sense = sense;

        var light = new GameObject("Light", root.Transform).AddComponent<Light2D>();
        light.PointLightOuterRadius = 5f;
        // Walls and sight blockers stop the light: the next room stays dark.
        light.GameObject.AddComponent<WallShadow>().Light = light;
        player.LightObject = light;

        player.nameText = CharacterBody.NameLabel(root.Transform);

        player.emotionBubble = EmotionBubble(root.Transform, new Vector3(0.5f, 1.75f, 0));
        player.ObjectInstructionsWin = Arrow(root.Transform, "ArrowWin", new Color(1f, 0.85f, 0.25f));
        player.ObjectInstructions = Enumerable.Range(0, HintArrows)
            .Select(i => Arrow(root.Transform, $"ArrowHint{i}", new Color(0.55f, 0.9f, 1f)))
            .ToArray();
    }

    /// <summary>A bubble above a character's head that shows its emotion pictures; hidden until asked.</summary>
    public static SkeletonAnimation EmotionBubble(Transform parent, Vector3 at)
    {
        var bubble = new GameObject("Emotion", parent);
        bubble.Transform.LocalPosition = at;
        var skeleton = bubble.AddComponent<SkeletonAnimation>();
        var art = new GameObject("Art", bubble.Transform);
        var r = art.AddComponent<SpriteRenderer>();
        r.Size = new Vector2(1.1f);
        r.SortingOrder = LevelLayers.CharacterOrder + 10;
        var view = bubble.AddComponent<EmotionBubbleView>();
        view.Skeleton = skeleton;
        view.Renderer = r;
        view.ReadyPictures();
        bubble.SetActive(false);
        return skeleton;
    }

    /// <summary>An arrow: a holder, whose first child is the pointer (turned to point), whose first child is the distance label.</summary>
    internal static Transform Arrow(Transform parent, string name, Color tint)
    {
        var arrow = new GameObject(name, parent);
        var holder = new GameObject("Holder", arrow.Transform);
        var pointer = new GameObject("Pointer", holder.Transform);
        var label = new GameObject("Distance", pointer.Transform);
        label.Transform.LocalPosition = new Vector3(0, -0.1f, 0);
        var text = label.AddComponent<TextMesh>();
        text.CharacterSize = 0.32f;
        text.Bold = true;
        text.SortingOrder = LevelLayers.CharacterOrder + 16;
        // The way must be seen wherever the arrow stands, in the light or out in the dark.
        text.AboveDarkness = true;
        var art = new GameObject("Art", pointer.Transform);
        // The picture points right; turned a quarter so that the pointer at rest points up.
        art.Transform.LocalRotation = 90f;
        art.Transform.LocalPosition = new Vector3(0, 0.55f, 0);
        var r = art.AddComponent<SpriteRenderer>();
        r.Sprite = parent.Engine.Resources.LoadSprite("Effects/arrow");
        r.Size = new Vector2(0.9f);
        r.Color = tint;
        r.SortingOrder = LevelLayers.CharacterOrder + 15;
        r.AboveDarkness = true;
        arrow.SetActive(false);
        return arrow.Transform;
    }
}
