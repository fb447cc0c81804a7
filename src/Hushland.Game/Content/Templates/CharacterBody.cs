using System.Numerics;
using Hushland.Game.Shared;
using Hushland.Platform.Core;
using Hushland.Platform.Physics;
using Hushland.Platform.Rendering;

namespace Hushland.Game.Content.Templates;

/// <summary>
/// What the player and the friends are built from alike: a round body tagged "Player" on its own
/// layer, pushed by forces, a solid collider at its feet, a wider trigger that meets boxes, walls and
/// monsters, and a name label over its head. The solid slides along walls without friction.
/// </summary>
public static class CharacterBody
{
    public const float SolidRadius = 0.35f;
    public const float TriggerRadius = 0.55f;

    /// <summary>Makes <paramref name="root"/> a character's body and returns its rigid body.</summary>
    public static Rigidbody2D Build(GameObject root, int layer, float mass, float linearDrag)
    {
        root.Tag = "Player";
        root.Layer = layer;
        var body = root.AddComponent<Rigidbody2D>();
        body.Mass = mass;
        body.LinearDrag = linearDrag;
        body.FixedRotation = true;
        var solid = root.AddComponent<CircleCollider2D>();
        solid.Radius = SolidRadius;
        // No grip: pressed against a wall the character slides along it instead of sticking to it.
        solid.Friction = 0f;
        var trigger = root.AddComponent<CircleCollider2D>();
        trigger.Radius = TriggerRadius;
        trigger.IsTrigger = true;
        return body;
    }

    /// <summary>The name label over a character's head.</summary>
    public static TextMesh NameLabel(Transform parent)
    {
        var name = new GameObject("Name", parent);
        name.Transform.LocalPosition = new Vector3(0, 1.5f, 0);
        var label = name.AddComponent<TextMesh>();
        label.CharacterSize = 0.4f;
        label.SortingOrder = LevelLayers.CharacterOrder + 5;
        return label;
    }
}
