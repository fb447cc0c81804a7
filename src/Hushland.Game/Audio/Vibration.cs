using Hushland.Game.Data;
using Hushland.Platform.Core;

namespace Hushland.Game.Audio;

/// <summary>
/// The vibration switch on a desktop: a rumble of the gamepad, where the pad has motors. Like the
/// sounds, a rumble asked for while the switch is off does nothing.
/// </summary>
public static class Vibration
{
    /// <summary>A short buzz: the switch was just turned on.</summary>
    public const float TapStrength = 0.4f;
    public const float TapSeconds = 0.15f;

    /// <summary>The player was caught.</summary>
    public const float CaughtStrength = 0.9f;
    public const float CaughtSeconds = 0.6f;

    /// <summary>Rumbles at <paramref name="strength"/> (0..1) for <paramref name="seconds"/>, if the vibration switch is on.</summary>
    public static void Vibrate(Engine engine, float strength, float seconds)
    {
        if (SaveSetting.instance?.settingData.isVibrationOn ?? true)
        {
            engine.Input.Rumble(strength, seconds);
        }
    }
}
