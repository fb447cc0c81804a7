using System.Numerics;
using Hushland.Game.Characters.Looks;
using Hushland.Game.Shared;
using Hushland.Platform.Animation;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;

namespace Hushland.Game.Content.Templates;

/// <summary>
/// The character looks "Friends/&lt;key&gt;": an animator with the shared pose table, the carried
/// item's picture as the first child (above the head) and the body's picture as the second.
/// Sizes are in the look's own units; characters wear it at scale 0.7.
/// </summary>
public static class LookTemplates
{
    public const float BodySize = 3.1f;
    public static readonly Vector3 BodyOffset = new(0, -0.5f, 0);
    public static readonly Vector3 CarriedOffset = new(0, 2.25f, 0);
    public const float CarriedSize = 1.2f;

    /// <summary>Registers a look for every character folder of the art.</summary>
    public static List<string> Register(ResourceRegistry resources)
    {
        var keys = Keys(resources);
        foreach (var key in keys)
        {
            var k = key;
            resources.RegisterTemplate("Friends/" + k, root => Build(root, k));
        }
        return keys;
    }

    /// <summary>The look keys there is art for: the folders under Characters/ that hold pose pictures.</summary>
    public static List<string> Keys(ResourceRegistry resources) =>
        resources.SpritePaths("Characters")
            .Select(p => p.Split('/'))
            .Where(parts => parts.Length == 3)
            .Select(parts => parts[1])
            .Distinct()
            .ToList();

    private static void Build(GameObject root, string key)
    {
        var resources = root.Engine.Resources;
        var animator = root.AddComponent<Animator>();
        animator.Controller = CharacterPoses.Controller;

        var carried = new GameObject("Carried", root.Transform);
        carried.Transform.LocalPosition = CarriedOffset;
        var item = carried.AddComponent<SpriteRenderer>();
        item.Size = new Vector2(CarriedSize);
        item.SortingOrder = LevelLayers.CharacterOrder + 1;

        var bodyObject = new GameObject("Body", root.Transform);
        bodyObject.Transform.LocalPosition = BodyOffset;
        var body = bodyObject.AddComponent<SpriteRenderer>();
        body.Sprite = resources.LoadSprite($"Characters/{key}/idle");
        body.Size = new Vector2(BodySize);
        body.SortingOrder = LevelLayers.CharacterOrder;

        var view = root.AddComponent<CharacterPoseView>();
        view.LookKey = key;
        view.Animator = animator;
        view.Body = body;
    }
}
