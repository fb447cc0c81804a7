using System.Numerics;
using Hushland.Game.Data;
using Hushland.Game.Round;
using Hushland.Game.Shared;
using Hushland.Platform.Core;
using Hushland.Platform.Physics;
using Hushland.Platform.Rendering;

namespace Hushland.Game.Content.Templates;

/// <summary>The item boxes "Box/&lt;kind&gt;": a crate picture, a trigger to be picked up from, on the hint layer.</summary>
public static class BoxTemplates
{
    public const float Size = 0.9f;

    public static void Register(ResourceRegistry resources)
    {
        foreach (var kind in Enum.GetValues<TypeMission>())
        {
            var k = kind;
            resources.RegisterTemplate("Box/" + k, root => Build(root, k));
        }
    }

    private static void Build(GameObject root, TypeMission kind)
    {
        root.Tag = "Box";
        // The last seconds' hint arrows look for their targets on this layer.
        root.Layer = LevelLayers.Hint;
        var sprite = root.AddComponent<SpriteRenderer>();
        sprite.Sprite = root.Engine.Resources.LoadSprite("Box/" + kind);
        sprite.Size = new Vector2(Size);
        sprite.SortingOrder = LevelLayers.PropOrder;
        var trigger = root.AddComponent<CircleCollider2D>();
        trigger.Radius = Size * 0.5f;
        trigger.IsTrigger = true;
        var box = root.AddComponent<BoxScript>();
        box.type = kind;
        box.spriteRender = sprite;
    }
}
