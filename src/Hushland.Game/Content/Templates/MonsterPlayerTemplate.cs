using System.Numerics;
using Hushland.Game.Battle;
using Hushland.Game.Characters.Friends;
using Hushland.Game.Characters.Looks;
using Hushland.Game.Characters.Player;
using Hushland.Game.Lighting;
using Hushland.Game.Shared;
using Hushland.Platform.Animation;
using Hushland.Platform.Core;
using Hushland.Platform.Physics;
using Hushland.Platform.Rendering;

namespace Hushland.Game.Content.Templates;

/// <summary>
/// The monster the player steers in a battle, "Friends/BluePlayer": the blue monster's look, tagged
/// "Enemy" on the monsters' layer (so friends take fright and bodies meet as with any monster), a body
/// pushed by its force, a solid collider that catches, a trigger that notices friends close by, the
/// light it carries, the camera on it, and an arrow for every friend it may hunt.
/// </summary>
public static class MonsterPlayerTemplate
{
    public const string Path = BattleManager.MonsterTemplate;
    /// <summary>With its force of 6 this settles near 4.8 units a second: faster than a friend runs.</summary>
    public const float LinearDrag = 1.25f;

    /// <summary>Small enough for a one-unit doorway: the art is big, the body that meets walls and friends is not.</summary>
    public const float BodyRadius = 0.42f;
    public const float NoticeRadius = 2.5f;
    public const float LightRadius = 6f;

    /// <summary>One arrow per friend a battle can have.</summary>
    public const int Arrows = 5;

    public static void Register(ResourceRegistry resources) => resources.RegisterTemplate(Path, Build);

    private static void Build(GameObject root)
    {
        var (body, solid, animator, r, visual) = BossTemplates.BuildBody(root, "Blue", MonsterPoses.Controller, LinearDrag, BodyRadius, NoticeRadius);
        var view = visual.AddComponent<BossPoseView>();
        view.Kind = "Blue";
        view.Animator = animator;
        view.Body = r;
        view.Solid = solid;

        var monster = root.AddComponent<BluePlayer>();
        monster.Body = body;
        monster.Radius = BodyRadius;
        monster.animator = animator;
        var light = new GameObject("Light", root.Transform);
        var lamp = light.AddComponent<Light2D>();
        lamp.PointLightOuterRadius = LightRadius;
        // As the player's light: walls and sight blockers stop it.
        light.AddComponent<WallShadow>().Light = lamp;
        monster.LightObject = light;
        monster.nameText = CharacterBody.NameLabel(root.Transform);
        monster.ObjectInstructions = Enumerable.Range(0, Arrows)
            .Select(i => PlayerTemplate.Arrow(root.Transform, $"ArrowPrey{i}", new Color(1f, 0.45f, 0.4f)))
            .ToArray();
        root.AddComponent<PlayerAIM>();
    }
}
