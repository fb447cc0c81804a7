using System.Numerics;
using Hushland.Game.Characters.Bosses;
using Hushland.Game.Characters.Looks;
using Hushland.Game.Content.Levels;
using Hushland.Game.Shared;
using Hushland.Platform.Animation;
using Hushland.Platform.Core;
using Hushland.Platform.Physics;
using Hushland.Platform.Rendering;

namespace Hushland.Game.Content.Templates;

/// <summary>
/// The five monsters "Monsters/&lt;Kind&gt;": tag "Enemy", a body pushed by the chase force, a solid
/// collider that kills, a wide trigger that is its sight, and a mirrored visual child with the
/// animator. A level places them with its authored values through <see cref="Place"/>.
/// </summary>
public static class BossTemplates
{
    public const float SightRadius = 4f;
    public const float BodyRadius = 0.7f;
    public const float ArtSize = 5f;

    public static void Register(ResourceRegistry resources)
    {
        foreach (var kind in LevelMapParser.BossKinds)
        {
            var k = kind;
            resources.RegisterTemplate("Monsters/" + k, root => Build(root, k));
        }
    }

    /// <summary>Makes the monster a level places, with its authored values; pivots become marker objects.</summary>
    public static GameObject Place(LevelBoss b, Transform parent)
    {
        var engine = parent.Engine;
        var o = engine.Resources.Instantiate("Monsters/" + b.Kind, new Vector3(b.Position, 0), 0f, parent);
        o.Name = string.IsNullOrEmpty(b.Name) ? b.Kind + "Boss" : b.Name;
        if (b.Kind == "Green" && !o.Name.Contains("GreenBoss", StringComparison.Ordinal))
        {
            o.Name += " GreenBoss"; // the player's warning listens for this name
        }
        var boss = o.GetComponent<BossBase>()!;
        boss.isChase = b.IsChase;
        boss.isMoveWayPoint = b.IsMoveWayPoint;
        boss.Range = b.Range;
        boss.Speed = b.Speed;
        if (boss is OrangeBoss orange && b.Pivots.Count == 2)
        {
            orange.pivot1 = Marker(parent, o.Name + " pivot1", b.Pivots[0]);
            orange.pivot2 = Marker(parent, o.Name + " pivot2", b.Pivots[1]);
            o.SetActive(false); // it places itself between its pivots when enabled
            o.SetActive(true);
        }
        return o;
    }

    private static Transform Marker(Transform parent, string name, Vector2 at)
    {
        var m = new GameObject(name, parent);
        m.Transform.Position = new Vector3(at, 0);
        return m.Transform;
    }

    /// <summary>What a monster's object is made of, whoever steers it: its body, its two colliders and its look.</summary>
    internal readonly record struct MonsterBody(Rigidbody2D Body, CircleCollider2D Solid, Animator Animator, SpriteRenderer Art, GameObject Visual);

    /// <summary>
    /// Makes <paramref name="root"/> a monster of <paramref name="kind"/>: tag "Enemy" on the monsters'
    /// layer, a body pushed by forces, a solid collider, a trigger that is its sight, and the mirrored
    /// visual child with the animator of <paramref name="poses"/> and the kind's picture.
    /// </summary>
    internal static MonsterBody BuildBody(GameObject root, string kind, AnimatorController poses, float linearDrag, float bodyRadius, float sightRadius)
    {
        root.Tag = "Enemy";
        root.Layer = LevelLayers.Enemy;
        var body = root.AddComponent<Rigidbody2D>();
        body.Mass = 1f;
        body.LinearDrag = linearDrag;
        body.FixedRotation = true;
        var solid = root.AddComponent<CircleCollider2D>();
        solid.Radius = bodyRadius;
        var sight = root.AddComponent<CircleCollider2D>();
        sight.Radius = sightRadius;
        sight.IsTrigger = true;

        var visual = new GameObject("Visual", root.Transform);
        visual.Transform.LocalScale = new Vector3(0.7f);
        var animator = visual.AddComponent<Animator>();
        animator.Controller = poses;
        var art = new GameObject("Art", visual.Transform);
        art.Transform.LocalPosition = new Vector3(0, -0.9f, 0);
        var r = art.AddComponent<SpriteRenderer>();
        r.Sprite = root.Engine.Resources.LoadSprite($"Monsters/{kind}/idle");
        r.Size = new Vector2(ArtSize);
        r.SortingOrder = LevelLayers.CharacterOrder + 2;
        return new MonsterBody(body, solid, animator, r, visual);
    }

    private static void Build(GameObject root, string kind)
    {
        var (body, solid, animator, r, visual) = BuildBody(root, kind, BossPoses.Controller, 2f, BodyRadius, SightRadius);

        BossBase boss = kind switch
        {
            "Green" => root.AddComponent<GreenBoss>(),
            "Dreamface" => root.AddComponent<DreamFaceBoss>(),
            "Obuga" => root.AddComponent<OBugaBoss>(),
            "Orange" => root.AddComponent<OrangeBoss>(),
            _ => root.AddComponent<BlueBoss>(),
        };
        boss.animator = animator;
        boss.Body = body;
        boss.emotionBubble = PlayerTemplate.EmotionBubble(root.Transform, new Vector3(0.9f, 3f, 0));
        var view = visual.AddComponent<BossPoseView>();
        view.Kind = kind;
        view.Animator = animator;
        view.Body = r;
        view.Shadow = boss as OBugaBoss;
        view.Solid = solid;
        if (kind == "Green")
        {
            root.AddComponent<GreenEvent>().greenBoss = (GreenBoss)boss;
        }
    }
}
