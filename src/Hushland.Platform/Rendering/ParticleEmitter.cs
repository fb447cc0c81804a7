using System.Numerics;
using Hushland.Platform.Core;

namespace Hushland.Platform.Rendering;

/// <summary>
/// A simple particle effect: a burst (and optionally a steady rate) of shapes flying out of the
/// transform, slowing, falling and fading. Simulated by the engine once per frame, so headless runs
/// see the same particles a window would.
/// </summary>
public sealed class ParticleEmitter : RenderComponent
{
    private Particle[] _particles = new Particle[64];
    private float _playTime;
    private float _rateDebt;

    public int Burst { get; set; } = 24;

    /// <summary>Particles per second while playing, after the burst.</summary>
    public float Rate { get; set; }

    /// <summary>How long the emitter keeps emitting at <see cref="Rate"/>.</summary>
    public float Duration { get; set; } = 0.5f;

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    public float LifetimeMin { get; set; } = 0.6f;

    public float LifetimeMax { get; set; } = 1.2f;

    public float SpeedMin { get; set; } = 2f;

    public float SpeedMax { get; set; } = 5f;

    /// <summary>Centre of the emission cone in degrees (90 = up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Width of the emission cone in degrees (360 = all around).</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Downward pull in units per second squared.</summary>
    public float Gravity { get; set; } = 4f;

    /// <summary>Fraction of speed kept per second.</summary>
    public float Damping { get; set; } = 0.35f;

    public float SizeStart { get; set; } = 0.25f;

    public float SizeEnd { get; set; } = 0.05f;

    public ParticleShape Shape { get; set; } = ParticleShape.Square;

    /// <summary>Each particle takes one of these colours at random.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    public bool IsPlaying { get; private set; }

    public int Count { get; private set; }

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, Count);

    /// <summary>True while emitting or while particles are still alive.</summary>
    public bool IsAlive => IsPlaying || Count > 0;

    public void Play()
    {
        IsPlaying = true;
        _playTime = 0;
        _rateDebt = 0;
        Emit(Burst);
    }

    public void Stop() => IsPlaying = false;

    public void Clear()
    {
        Count = 0;
        IsPlaying = false;
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        base.OnHierarchyActiveChanged(active);
        if (active && PlayOnEnable)
        {
            Play();
        }
        if (!active)
        {
            Clear();
        }
    }

    /// <summary>Adds <paramref name="count"/> particles at the emitter's position now.</summary>
    public void Emit(int count)
    {
        var random = Engine.Random;
        var origin = new Vector2(Transform.Position.X, Transform.Position.Y);
        for (var i = 0; i < count; i++)
        {
            if (Count == _particles.Length)
            {
                Array.Resize(ref _particles, _particles.Length * 2);
            }
            var angle = (Direction + random.Range(-Spread / 2f, Spread / 2f)) * (MathF.PI / 180f);
            var speed = random.Range(SpeedMin, SpeedMax);
            _particles[Count++] = new Particle
            {
                Position = origin,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Life = random.Range(LifetimeMin, LifetimeMax),
                Rotation = random.Range(0f, 360f),
                Spin = random.Range(-360f, 360f),
                Color = Colors.Length == 0 ? Color.White : Colors[random.Range(0, Colors.Length)],
            };
        }
    }

    /// <summary>Size of a particle at its age.</summary>
    public float SizeAt(in Particle p) => SizeStart + (SizeEnd - SizeStart) * p.Progress;

    internal void Simulate(float dt)
    {
        if (IsPlaying)
        {
            _playTime += dt;
            if (Rate > 0)
            {
                _rateDebt += Rate * dt;
                var n = (int)_rateDebt;
                _rateDebt -= n;
                Emit(n);
            }
            if (_playTime >= Duration)
            {
                if (Loop)
                {
                    Play();
                }
                else
                {
                    IsPlaying = false;
                }
            }
        }
        var keep = MathF.Pow(Math.Clamp(Damping, 0f, 1f), dt);
        var write = 0;
        for (var i = 0; i < Count; i++)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                continue;
            }
            p.Velocity = p.Velocity * keep - new Vector2(0, Gravity * dt);
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            _particles[write++] = p;
        }
        Count = write;
    }
}
