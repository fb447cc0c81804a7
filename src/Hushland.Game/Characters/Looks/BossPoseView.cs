using System.Numerics;
using Hushland.Game.Characters.Bosses;
using Hushland.Platform.Animation;
using Hushland.Platform.Core;
using Hushland.Platform.Physics;
using Hushland.Platform.Rendering;

namespace Hushland.Game.Characters.Looks;

/// <summary>
/// Shows a monster's pose: two walking frames, the attack for a moment after a kill, a gentle breath
/// when still. The shadow monster sinks into a puddle while down, and is harmless then: its solid
/// collider is off until it rises.
/// </summary>
public sealed class BossPoseView : Behaviour
{
    private const float WalkFrameSeconds = 0.22f;
    private const float AttackSeconds = 1.2f;

    private SpriteLookup? _sprites;

    public string Kind { get; set; } = "Blue";

    public Animator? Animator { get; set; }

    public SpriteRenderer? Body { get; set; }

    public OBugaBoss? Shadow { get; set; }

    public Collider2D? Solid { get; set; }

    private float _sink = 1f;

    protected override void LateUpdate()
    {
        if (Animator is null || Body is null)
        {
            return;
        }
        var t = Animator.StateTime;
        string picture;
        switch (Animator.CurrentState)
        {
            case BossPoses.Walk:
                picture = (int)(t / WalkFrameSeconds) % 2 == 0 ? "walk1" : "walk2";
                break;
            case BossPoses.Attack:
                picture = "attack";
                if (t > AttackSeconds)
                {
                    Animator.Play(BossPoses.Idle);
                }
                break;
            default:
                picture = "idle";
                break;
        }
        Body.Sprite = (_sprites ??= new SpriteLookup(Engine.Resources, $"Monsters/{Kind}/")).Get(picture);
        var breath = 1f + MathF.Sin(Time.Elapsed * 2.5f) * 0.02f;
        var sinkTarget = Shadow is { IsRisen: false } ? 0.15f : 1f;
        _sink += (sinkTarget - _sink) * Math.Clamp(Time.DeltaTime * 4f, 0f, 1f);
        Body.Transform.LocalScale = new Vector3(1f, breath * _sink, 1f);
        Body.Alpha = Shadow is null ? 1f : 0.45f + 0.55f * _sink;
        if (Solid is not null && Shadow is not null && !Shadow.killing)
        {
            Solid.Enabled = Shadow.IsRisen;
        }
    }
}
