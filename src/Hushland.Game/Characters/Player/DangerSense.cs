using System.Numerics;
using Hushland.Game.Audio;
using Hushland.Game.Characters.Bosses;
using Hushland.Game.Round;
using Hushland.Game.Shared;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;

namespace Hushland.Game.Characters.Player;

/// <summary>
/// Warns the player of monsters before they are in sight: a heartbeat that beats faster and louder as
/// the nearest monster comes closer (heard through walls), and a faint red glow round a monster that
/// stands just beyond the edge of the light, in the open, so a shape is seen in the dark before the
/// light reaches it. Only while the round is live.
/// </summary>
public sealed class DangerSense : Behaviour
{
    public const string HeartbeatSound = "Heartbeat";

    /// <summary>Farther than this (world units) no monster is heard.</summary>
    public const float HearRange = 10f;

    /// <summary>Nearer than this the heartbeat is at its fastest and loudest.</summary>
    public const float NearRange = 2.5f;

    public const float SlowestBeat = 1.3f;
    public const float FastestBeat = 0.42f;

    /// <summary>How far beyond the light's edge a monster still glows.</summary>
    public const float GlowBand = 2.5f;

    public const float GlowIntensity = 0.5f;
    public const float GlowRadius = 1.5f;

    private const float LookRoundSeconds = 5f;

    /// <summary>With no monster found, the next look is sooner: a level may add its monsters after the player.</summary>
    private const float LookAgainWhenNoneSeconds = 0.5f;

    private readonly List<BossBase> _monsters = new();
    private readonly Dictionary<BossBase, Light2D> _glows = new();
    private float _lookAgainIn;
    private float _beatIn;

    public Player? Player { get; set; }

    /// <summary>Distance to the nearest monster (infinity when there is none).</summary>
    public float NearestDistance { get; private set; } = float.PositiveInfinity;

    /// <summary>The heartbeat's nearness: 0 out of hearing, 1 at its closest.</summary>
    public float Nearness { get; private set; }

    /// <summary>Heartbeats played so far (for tests).</summary>
    public int Beats { get; private set; }

    protected override void Awake() => Player ??= GetComponent<Player>();

    protected override void Update()
    {
        var live = StaticData.IsPlay && StaticData.ISREADY && Player is { IsAlivePlayer: true };
        LookRound();
        var me = GameManager.Flat(Transform.Position);
        NearestDistance = float.PositiveInfinity;
        foreach (var m in _monsters)
        {
            if (Present(m))
            {
                NearestDistance = MathF.Min(NearestDistance, Vector2.Distance(me, GameManager.Flat(m.Transform.Position)));
            }
        }
        Nearness = live ? Math.Clamp((HearRange - NearestDistance) / (HearRange - NearRange), 0f, 1f) : 0f;
        Heartbeat();
        Glow(live, me);
    }

    /// <summary>A monster that can hurt: in the scene, and (for the shadow that sinks) risen.</summary>
    private static bool Present(BossBase m) => !m.IsDestroyed && m.GameObject.ActiveInHierarchy && m is not OBugaBoss { IsRisen: false };

    private void LookRound()
    {
        _lookAgainIn -= Time.DeltaTime;
        if (_lookAgainIn > 0f)
        {
            return;
        }
        // Monsters come with the level; a slow look-round catches one added later without walking the
        // scene every frame.
        _monsters.Clear();
        _monsters.AddRange(Engine.FindObjectsOfType<BossBase>());
        _monsters.RemoveAll(m => m.IsDestroyed);
        _lookAgainIn = _monsters.Count > 0 ? LookRoundSeconds : LookAgainWhenNoneSeconds;
    }

    private void Heartbeat()
    {
        if (Nearness <= 0f)
        {
            _beatIn = 0f;
            return;
        }
        _beatIn -= Time.DeltaTime;
        if (_beatIn > 0f)
        {
            return;
        }
        _beatIn = SlowestBeat + (FastestBeat - SlowestBeat) * Nearness;
        Beats++;
        AudioManager.instance?.Play(HeartbeatSound, 0.25f + 0.75f * Nearness);
    }

    private void Glow(bool live, Vector2 me)
    {
        var light = Player?.LightObject;
        // With the player's light off (the light-up booster) the whole map is lit: a glow would darken it.
        var canGlow = live && light is { GameObject.ActiveInHierarchy: true };
        foreach (var m in _monsters)
        {
            var strength = 0f;
            if (canGlow && Present(m))
            {
                var at = GameManager.Flat(m.Transform.Position);
                var beyond = Vector2.Distance(me, at) - light!.PointLightOuterRadius;
                // Inside the light's reach a monster in the open is lit, and one behind a wall is hidden.
                if (beyond >= 0f && beyond < GlowBand && InOpen(me, at))
                {
                    strength = GlowIntensity * Math.Clamp(1f - beyond / GlowBand, 0f, 1f);
                }
            }
            SetGlow(m, strength);
        }
    }

    /// <summary>True when no wall or sight blocker stands between the two points.</summary>
    private bool InOpen(Vector2 from, Vector2 to)
    {
        var d = to - from;
        var length = d.Length();
        return length < 1e-4f || Engine.Physics.Raycast(from, d / length, length, LevelLayers.SightMask) is null;
    }

    /// <summary>The monster's glow at this strength; a glow at none is switched off (an active light darkens the map).</summary>
    private void SetGlow(BossBase m, float strength)
    {
        if (!_glows.TryGetValue(m, out var glow))
        {
            if (strength <= 0f || m.IsDestroyed)
            {
                return;
            }
            var o = new GameObject("EdgeGlow", m.Transform);
            glow = o.AddComponent<Light2D>();
            glow.PointLightOuterRadius = GlowRadius;
            glow.InnerFraction = 0.2f;
            glow.Color = new Color(1f, 0.35f, 0.3f);
            _glows[m] = glow;
        }
        if (glow.IsDestroyed)
        {
            return;
        }
        glow.Intensity = strength;
        glow.Enabled = strength > 0f;
    }

    /// <summary>The glow a monster shows now, 0 when none (for tests).</summary>
    public float GlowOf(BossBase m) => _glows.TryGetValue(m, out var g) && !g.IsDestroyed && g.Enabled ? g.Intensity : 0f;
}
