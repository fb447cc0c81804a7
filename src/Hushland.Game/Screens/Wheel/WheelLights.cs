using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Wheel;

/// <summary>
/// The wheel's rim lights and the glow on the winning sector. The two sets of bulbs take turns: slowly
/// while the wheel waits, fast while it turns; when it stops they flash together and the sector under
/// the pointer glows until the next spin.
/// </summary>
public sealed class WheelLights : Behaviour
{
    public const float IdleSeconds = 0.5f;
    public const float SpinningSeconds = 0.08f;
    public const float FlashSeconds = 0.16f;
    public const float FlashFor = 2.4f;

    /// <summary>How fast the winning glow breathes, in cycles per second.</summary>
    private const float GlowRate = 1.6f;

    private Mode _mode = Mode.Idle;
    private float _step;
    private float _flashLeft;
    private bool _phase;
    private float _glowTime;

    public Image? lightsA;
    public Image? lightsB;
    public Image? winGlow;

    private enum Mode
    {
        Idle,
        Spinning,
        Flashing,
    }

    /// <summary>The wheel starts turning: the chase speeds up and the last win's glow goes out.</summary>
    public void Spin()
    {
        _mode = Mode.Spinning;
        winGlow?.GameObject.SetActive(false);
    }

    /// <summary>The wheel has stopped on a prize.</summary>
    public void Won()
    {
        _mode = Mode.Flashing;
        _flashLeft = FlashFor;
        _glowTime = 0f;
        winGlow?.GameObject.SetActive(true);
        Show(true, true);
    }

    protected override void Awake()
    {
        winGlow?.GameObject.SetActive(false);
        Show(true, false);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        _step += dt;
        var period = _mode switch
        {
            Mode.Spinning => SpinningSeconds,
            Mode.Flashing => FlashSeconds,
            _ => IdleSeconds,
        };
        if (_mode == Mode.Flashing)
        {
            _flashLeft -= dt;
            if (_flashLeft <= 0f)
            {
                _mode = Mode.Idle;
            }
        }
        if (_step >= period)
        {
            _step = 0f;
            _phase = !_phase;
            if (_mode == Mode.Flashing)
            {
                Show(_phase, _phase);
            }
            else
            {
                Show(_phase, !_phase);
            }
        }
        if (winGlow is { } glow && glow.GameObject.ActiveSelf)
        {
            _glowTime += dt;
            var breath = 0.5f + 0.5f * MathF.Cos(_glowTime * GlowRate * 2f * MathF.PI);
            glow.Color = glow.Color.WithAlpha(0.55f + 0.45f * breath);
        }
    }

    private void Show(bool a, bool b)
    {
        lightsA?.GameObject.SetActive(a);
        lightsB?.GameObject.SetActive(b);
    }
}
