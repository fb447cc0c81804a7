using System.Numerics;
using Hushland.Game.Round;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;

namespace Hushland.Game.Content.Templates;

/// <summary>
/// The effects spawned by name: confetti at the win area, the aim ring of the win, the hit bursts of
/// the monsters and the blood of a kill. Each removes itself (or goes back to its pool) when it has played.
/// </summary>
public static class EffectTemplates
{
    public const string Folder = "Effects/";

    public static readonly string[] Keys =
        [GameManager.EffectConfetti, GameManager.EffectAim, "3D_Hit_03", "3D_Hit_05", "3D_Hit_06", "BloodPunch", "Blood 1", "Blood 2", "BloodDead"];

    private static readonly Color[] Confetti =
        [new(1f, 0.35f, 0.45f), new(1f, 0.85f, 0.2f), new(0.3f, 0.8f, 1f), new(0.55f, 1f, 0.4f), new(0.85f, 0.5f, 1f)];

    /// <summary>Registers every effect under "Effects/&lt;key&gt;" and returns the templates for a spawner.</summary>
    public static Template[] Register(ResourceRegistry resources)
    {
        return
        [
            resources.RegisterTemplate(Folder + GameManager.EffectConfetti, r => Burst(r, Confetti, ParticleShape.Square, 60, 3f, 7f, 1.4f, 90f, 120f)),
            resources.RegisterTemplate(Folder + GameManager.EffectAim, r => Picture(r, "Effects/aim", 3f, grow: true, hold: 0.6f)),
            resources.RegisterTemplate(Folder + "3D_Hit_03", r => Burst(r, [new(0.4f, 0.7f, 1f), Color.White], ParticleShape.Star, 24, 2f, 5f, 0.6f)),
            resources.RegisterTemplate(Folder + "3D_Hit_05", r => Burst(r, [new(0.75f, 0.45f, 1f), new(0.3f, 0.2f, 0.5f)], ParticleShape.Circle, 30, 1.5f, 4f, 0.8f)),
            resources.RegisterTemplate(Folder + "3D_Hit_06", r => Burst(r, [new(1f, 0.6f, 0.2f), new(1f, 0.9f, 0.5f)], ParticleShape.Spark, 26, 2.5f, 6f, 0.6f)),
            resources.RegisterTemplate(Folder + "BloodPunch", r => Picture(r, "Effects/punch", 1.6f, grow: true, hold: 0.3f)),
            resources.RegisterTemplate(Folder + "Blood 1", r => Picture(r, "Effects/blood", 1.2f, grow: false, hold: 1.5f)),
            resources.RegisterTemplate(Folder + "Blood 2", r => Picture(r, "Effects/blood", 1.6f, grow: false, hold: 1.5f)),
            resources.RegisterTemplate(Folder + "BloodDead", r => Picture(r, "Effects/blood", 2.2f, grow: false, hold: 4f)),
        ];
    }

    private static void Burst(GameObject root, Color[] colours, ParticleShape shape, int count, float speedMin, float speedMax, float life, float direction = 90f, float spread = 360f)
    {
        var emitter = root.AddComponent<ParticleEmitter>();
        emitter.Colors = colours;
        emitter.Shape = shape;
        emitter.Burst = count;
        emitter.SpeedMin = speedMin;
        emitter.SpeedMax = speedMax;
        emitter.LifetimeMin = life * 0.6f;
        emitter.LifetimeMax = life;
        emitter.Direction = direction;
        emitter.Spread = spread;
        emitter.SortingOrder = 30;
        emitter.PlayOnEnable = true;
        root.AddComponent<ParticleEffect>();
    }

    /// <summary>A picture that pops (or just appears), holds, then fades out and goes.</summary>
    private static void Picture(GameObject root, string sprite, float size, bool grow, float hold)
    {
        var r = root.AddComponent<SpriteRenderer>();
        r.Sprite = root.Engine.Resources.LoadSprite(sprite);
        r.Size = new Vector2(size);
        r.SortingOrder = grow ? 30 : -40;
        var fade = root.AddComponent<Fade>();
        fade.sprite = r;
        fade.wait = hold;
        fade.speed = 1.5f;
        if (grow)
        {
            root.AddComponent<PopIn>();
        }
    }
}
